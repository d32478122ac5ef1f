namespace ArenaBrawl.Engine;

/// <summary>A scene: an ordered list of root objects. Loading another scene destroys the active one's objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, bool isPersistent)
    {
        Name = name;
        IsPersistent = isPersistent;
    }

    /// <summary>The scene's name as registered.</summary>
    public string Name { get; }

    /// <summary>True for the scene that keeps objects alive across scene loads.</summary>
    public bool IsPersistent { get; }

    /// <summary>Root objects in scene order. Do not keep the list across frames.</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Appends the root objects, in scene order, to <paramref name="results"/>.</summary>
    public void GetRootObjects(List<SceneObject> results) => results.AddRange(_roots);

    internal int IndexOfRoot(SceneObject o) => _roots.IndexOf(o);

    internal void AddRoot(SceneObject o)
    {
        o.OwnScene = this;
        _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        if (!_roots.Remove(o)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    /// <inheritdoc />
    public override string ToString() => $"Scene({Name})";
}
