namespace ArenaBrawl.Engine;

/// <summary>
/// An object of a scene (or of a template kept outside every scene): a name, a tag, a layer, an
/// own active flag, a node and an ordered list of components. Create one with
/// <see cref="World.CreateObject"/>, <see cref="World.CreateTemplate"/> or <see cref="AddChild"/>.
/// </summary>
public sealed partial class SceneObject : IEngineObject
{
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _destroyed;
    private bool _destroyQueued;
    private int _layer;

    internal SceneObject(World world, string name, Scene? scene, bool isTemplate, Node? node)
    {
        World = world;
        Name = name;
        _scene = scene;
        IsTemplate = isTemplate;
        Node = node ?? new Node();
        Node.Object = this;
    }

    /// <summary>The engine world this object lives in.</summary>
    public World World { get; }

    /// <summary>The object's name (not unique).</summary>
    public string Name { get; set; }

    /// <summary>A tag tested by game code ("Untagged" unless set).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index in [0, 31]; physics queries and the collision matrix filter on it.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "A layer is in [0, 31].");
            if (_layer == value) return;
            _layer = value;
            for (int i = 0; i < _components.Count; i++) _components[i].OnLayerChanged();
        }
    }

    /// <summary>The node holding this object's place in the hierarchy and its pose.</summary>
    public Node Node { get; }

    /// <summary>
    /// True for objects of a template: they belong to no scene and never receive notifications;
    /// instantiating the template makes live copies.
    /// </summary>
    public bool IsTemplate { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active (always false for templates).</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <inheritdoc />
    public bool IsDestroyed => _destroyed;

    /// <summary>True once destruction has been requested (the object may still be alive until the end of the frame).</summary>
    public bool IsDestroyQueued => _destroyQueued || _destroyed;

    /// <summary>The object's parent, or null for a root.</summary>
    public SceneObject? Parent => Node.Parent?.Object;

    /// <summary>True when the tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Creates a child object at the local origin of this one (a template child under a template).</summary>
    public SceneObject AddChild(string name, Node? node = null)
    {
        var child = new SceneObject(World, name, null, IsTemplate, node);
        Node.AttachChildRaw(child.Node);
        child.RefreshActive(notify: true);
        return child;
    }

    /// <summary>
    /// Sets the own active flag. Becoming active in the hierarchy runs pending creation steps and
    /// enable notifications; becoming inactive sends disable notifications and stops the timed calls
    /// and routines of the object's behaviours.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_destroyed || _activeSelf == active) return;
        _activeSelf = active;
        RefreshActive(notify: true);
    }

    /// <summary>Keeps this root object alive across scene loads (moves it to the persistent scene).</summary>
    public void DontDestroyOnLoad()
    {
        if (IsTemplate || _destroyed) return;
        var root = Node.Root.Object;
        World.Scenes.MakePersistent(root);
    }

    internal void SetActiveSelfRaw(bool value) => _activeSelf = value;

    internal void MarkDestroyQueued() => _destroyQueued = true;

    internal void MarkDestroyed() => _destroyed = true;

    /// <inheritdoc />
    public override string ToString() => $"SceneObject({Name})";
}
