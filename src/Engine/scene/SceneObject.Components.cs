namespace ArenaBrawl.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = new();

    /// <summary>The components in the order they were added. Do not keep the list across frames.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Adds a component. On an object that is active in the hierarchy its creation step runs at once,
    /// then its enable notification.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        if (_activeInHierarchy) World.Lifecycle.AwakeAndEnable(c);
        return c;
    }

    /// <summary>Adds a component of a runtime type (which needs a public parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        var c = ComponentFactory.Create(type);
        Attach(c);
        if (_activeInHierarchy) World.Lifecycle.AwakeAndEnable(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.Bind(this);
        _components.Add(c);
    }

    internal void Detach(Component c) => _components.Remove(c);

    /// <summary>First component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        }
        return null;
    }

    /// <summary>True and the component when this object has one of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object, appended to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
        }
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>
    /// First component of type <typeparamref name="T"/> on this object or a descendant, depth-first;
    /// objects inactive in the hierarchy only when <paramref name="includeInactive"/> is set.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var hit = Node.GetChild(i).Object.GetComponentInChildren<T>(includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, depth-first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return;
        GetComponents(results);
        for (int i = 0; i < Node.ChildCount; i++) Node.GetChild(i).Object.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, depth-first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>First component of type <typeparamref name="T"/> on this object or an ancestor, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = true) where T : class
    {
        for (var n = Node; n is not null; n = n.Parent)
        {
            if (!includeInactive && !n.Object._activeInHierarchy && !IsTemplate) continue;
            var hit = n.Object.GetComponent<T>();
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>First descendant (depth-first, inactive included) with the given name, or null.</summary>
    public SceneObject? FindRecursive(string name) => Node.FindRecursive(name)?.Object;

    /// <summary>Descendant by a '/'-separated path of child names, or null.</summary>
    public SceneObject? Find(string path) => Node.Find(path)?.Object;
}
