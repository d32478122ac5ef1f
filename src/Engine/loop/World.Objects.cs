using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class World
{
    private readonly Stack<CloneMap> _cloneMaps = new();

    internal CloneMap RentCloneMap() => _cloneMaps.Count > 0 ? _cloneMaps.Pop() : new CloneMap();

    internal void ReturnCloneMap(CloneMap map)
    {
        map.Clear();
        _cloneMaps.Push(map);
    }

    /// <summary>Creates a live root object in the active scene (or a child of <paramref name="parent"/>).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null, Node? node = null)
    {
        if (parent is not null) return parent.AddChild(name, node);
        var o = new SceneObject(this, name, null, isTemplate: false, node);
        Scenes.ActiveScene.AddRoot(o);
        o.RefreshActive(notify: true);
        return o;
    }

    /// <summary>
    /// Creates the root of a template: an object tree kept outside every scene whose components
    /// receive no notifications. <see cref="Instantiate(SceneObject, SceneObject?)"/> makes live copies.
    /// </summary>
    public SceneObject CreateTemplate(string name, Node? node = null) =>
        new(this, name, null, isTemplate: true, node);

    /// <summary>
    /// Copies <paramref name="original"/> (a template or a live object) with its whole subtree; the
    /// copy's root is named "&lt;name&gt;(Clone)". Under <paramref name="parent"/> the copy keeps the
    /// original's local pose; without one it becomes a root of the active scene at the original's
    /// world pose. Every creation step of the copy runs before this call returns, every first-frame
    /// step at the next first-frame stage.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null) =>
        Instantiator.Copy(this, original, parent, null, null);

    /// <summary>Copies <paramref name="original"/> and places the copy's root at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Instantiator.Copy(this, original, parent, position, rotation);

    /// <summary>Copies the object of <paramref name="original"/> and returns the copy's matching component.</summary>
    public T Instantiate<T>(T original, SceneObject? parent = null) where T : Component =>
        (T)Instantiator.CopyComponentOwner(this, original, parent, null, null);

    /// <summary>Copies the object of <paramref name="original"/> at a world pose and returns the copy's matching component.</summary>
    public T Instantiate<T>(T original, Vector3 position, Quaternion rotation, SceneObject? parent = null) where T : Component =>
        (T)Instantiator.CopyComponentOwner(this, original, parent, position, rotation);

    /// <summary>First object active in the hierarchy with this name, searching the active then the persistent scene; or null.</summary>
    public SceneObject? Find(string name)
    {
        return FindIn(Scenes.ActiveScene, name) ?? FindIn(Scenes.PersistentScene, name);

        static SceneObject? FindIn(Scene scene, string name)
        {
            var roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                var hit = FindActive(roots[i], name);
                if (hit is not null) return hit;
            }
            return null;
        }

        static SceneObject? FindActive(SceneObject o, string name)
        {
            if (!o.ActiveInHierarchy) return null;
            if (o.Name == name) return o;
            for (int i = 0; i < o.Node.ChildCount; i++)
            {
                var hit = FindActive(o.Node.GetChild(i).Object, name);
                if (hit is not null) return hit;
            }
            return null;
        }
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the active and persistent scenes, in scene order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        var active = Scenes.ActiveScene.RootObjects;
        for (int i = 0; i < active.Count; i++) active[i].GetComponentsInChildren(list, includeInactive);
        var persistent = Scenes.PersistentScene.RootObjects;
        for (int i = 0; i < persistent.Count; i++) persistent[i].GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the scenes, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        return FindIn(Scenes.ActiveScene, includeInactive) ?? FindIn(Scenes.PersistentScene, includeInactive);

        static T? FindIn(Scene scene, bool includeInactive)
        {
            var roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                var hit = roots[i].GetComponentInChildren<T>(includeInactive);
                if (hit is not null) return hit;
            }
            return null;
        }
    }

    /// <summary>Number of live objects in the active and persistent scenes (templates not counted).</summary>
    public int CountObjects()
    {
        int n = 0;
        var active = Scenes.ActiveScene.RootObjects;
        for (int i = 0; i < active.Count; i++) n += CountTree(active[i]);
        var persistent = Scenes.PersistentScene.RootObjects;
        for (int i = 0; i < persistent.Count; i++) n += CountTree(persistent[i]);
        return n;

        static int CountTree(SceneObject o)
        {
            int c = 1;
            for (int i = 0; i < o.Node.ChildCount; i++) c += CountTree(o.Node.GetChild(i).Object);
            return c;
        }
    }
}
