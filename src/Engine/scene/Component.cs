namespace ArenaBrawl.Engine;

/// <summary>
/// A piece of behaviour or data attached to a scene object. The engine calls the lifecycle hooks:
/// <see cref="OnCreate"/> once when the object first becomes active in the hierarchy, then
/// <see cref="OnEnable"/> / <see cref="OnDisable"/> whenever the component starts or stops being
/// active and enabled, and <see cref="OnDestroy"/> once when it is destroyed (only if it was created).
/// Fields are copied member by member when the object is instantiated; see <see cref="OnCopied"/>.
/// </summary>
public abstract class Component : IEngineObject
{
    private SceneObject _object = null!;
    private bool _enabled = true;
    internal bool Created;
    internal bool EnableNotified;
    internal bool Destroyed;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Object => _object;

    /// <summary>The node of the object this component is attached to.</summary>
    public Node Node => _object.Node;

    /// <summary>The engine world of the object.</summary>
    public World World => _object.World;

    /// <summary>The object's name.</summary>
    public string Name => _object.Name;

    /// <inheritdoc />
    public bool IsDestroyed => Destroyed;

    /// <summary>
    /// The component's own enabled flag. Turning it on or off on an active object sends the enable
    /// or disable notification at once.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Destroyed && _object.ActiveInHierarchy && Created) World.Lifecycle.SyncEnabled(this);
        }
    }

    /// <summary>True when enabled, not destroyed and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && _object.ActiveInHierarchy;

    internal void Bind(SceneObject owner) => _object = owner;

    internal void SetEnabledRaw(bool value) => _enabled = value;

    /// <summary>Called once, when the object first becomes active in the hierarchy (before <see cref="OnEnable"/>).</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called when the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called when the component stops being active and enabled (also before destruction).</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component or its object is destroyed, if it had been created.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called after the object or one of its ancestors changed parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>Called after the object's layer changed.</summary>
    protected internal virtual void OnLayerChanged() { }

    /// <summary>
    /// Called on a fresh copy after its fields were copied from <paramref name="source"/> during
    /// instantiation, before any hook runs. Override to copy state the member-wise copy leaves out
    /// (dictionaries, delegates, native handles) or to make private copies of shared assets.
    /// </summary>
    protected internal virtual void OnCopied(Component source, CloneMap map) { }

    /// <summary>First component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => _object.GetComponent<T>();

    /// <summary>First component of type <typeparamref name="T"/> on the object or a descendant.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        _object.GetComponentInChildren<T>(includeInactive);

    /// <summary>First component of type <typeparamref name="T"/> on the object or an ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = true) where T : class =>
        _object.GetComponentInParent<T>(includeInactive);

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name}({(_object is null ? "?" : _object.Name)})";
}
