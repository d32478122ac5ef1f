namespace ArenaBrawl.Engine;

/// <summary>
/// Sends the lifecycle notifications of one world: creation, enable and disable, first-frame
/// registration and per-hook lists. Creation steps of a subtree that becomes active all run before
/// any of its enable notifications, and first-frame steps wait for the next first-frame stage.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly Stack<List<SceneObject>> _pool = new();
    private readonly Stack<List<Component>> _componentPool = new();
    private readonly List<Behaviour> _pendingStart = new();

    internal readonly HookList Updates = new(0);
    internal readonly HookList FixedSteps = new(1);
    internal readonly HookList LateUpdates = new(2);

    public Lifecycle(World world) => _world = world;

    public int PendingStartCount => _pendingStart.Count;

    public void Activate(SceneObject root, bool notify)
    {
        var list = Rent();
        CollectBecomingActive(root, list);
        if (notify)
        {
            var comps = Snapshot(list);
            foreach (var c in comps)
            {
                if (c.Object.ActiveInHierarchy) Create(c);
            }
            foreach (var c in comps)
            {
                if (c.Created && !c.Destroyed && c.IsActiveAndEnabled && !c.EnableNotified) SetEnableState(c, true);
            }
            Return(comps);
        }
        Return(list);
    }

    public void Deactivate(SceneObject root, bool notify)
    {
        var list = Rent();
        CollectBecomingInactive(root, list);
        var comps = Snapshot(list);
        foreach (var c in comps)
        {
            if (c is Behaviour b) _world.StopTimedWork(b);
            if (notify && c.EnableNotified && !c.IsActiveAndEnabled) SetEnableState(c, false);
        }
        Return(comps);
        Return(list);
    }

    /// <summary>A component added to an active object: creation step, then enable if enabled.</summary>
    public void AwakeAndEnable(Component c)
    {
        Create(c);
        if (!c.Destroyed && c.Enabled && c.Object.ActiveInHierarchy) SetEnableState(c, true);
    }

    /// <summary>The enabled flag of a created component changed on an active object.</summary>
    public void SyncEnabled(Component c)
    {
        bool want = c.IsActiveAndEnabled;
        if (want != c.EnableNotified) SetEnableState(c, want);
    }

    /// <summary>The creation and first-frame steps of <paramref name="b"/> now, whether or not its object is active.</summary>
    public void StartNow(Behaviour b)
    {
        Create(b);
        if (b.Destroyed || b.Started) return;
        b.Started = true;
        if ((b.Hooks & HookMask.Start) == 0) return;
        try
        {
            b.OnStart();
        }
        catch (Exception e)
        {
            _world.Log.Exception($"{b.GetType().Name}.OnStart on '{b.Object.Name}'", e);
        }
    }

    /// <summary>Runs the first-frame steps of every behaviour waiting for one, including ones enabled meanwhile.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            b.StartQueued = false;
            if (b.Destroyed || b.Started || !b.EnableNotified) continue;
            b.Started = true;
            if ((b.Hooks & HookMask.Start) == 0) continue;
            try
            {
                b.OnStart();
            }
            catch (Exception e)
            {
                _world.Log.Exception($"{b.GetType().Name}.OnStart on '{b.Object.Name}'", e);
            }
        }
        _pendingStart.Clear();
    }

    /// <summary>Disable notification and list removal for a component about to be destroyed.</summary>
    public void Retire(Component c)
    {
        if (c.EnableNotified) SetEnableState(c, false);
        if (c is Behaviour b) _world.StopTimedWork(b);
    }

    /// <summary><see cref="Retire"/> for every component of objects about to be destroyed.</summary>
    public void RetireAll(IReadOnlyList<SceneObject> objects)
    {
        var comps = Snapshot(objects);
        foreach (var c in comps) Retire(c);
        Return(comps);
    }

    private void CollectBecomingActive(SceneObject o, List<SceneObject> list)
    {
        bool parentActive = o.Node.Parent is null ? !o.IsTemplate : o.Node.Parent.Object.ActiveInHierarchy;
        bool now = !o.IsDestroyed && o.ActiveSelf && parentActive && !o.IsTemplate;
        if (!now || o.ActiveInHierarchy) return;
        o.SetActiveInHierarchyFlag(true);
        list.Add(o);
        for (int i = 0; i < o.Node.ChildCount; i++) CollectBecomingActive(o.Node.GetChild(i).Object, list);
    }

    private static void CollectBecomingInactive(SceneObject o, List<SceneObject> list)
    {
        if (!o.ActiveInHierarchy) return;
        o.SetActiveInHierarchyFlag(false);
        list.Add(o);
        for (int i = 0; i < o.Node.ChildCount; i++) CollectBecomingInactive(o.Node.GetChild(i).Object, list);
    }

    private void Create(Component c)
    {
        if (c.Created || c.Destroyed) return;
        c.Created = true;
        if (c is Behaviour b) b.Hooks = HookCache.For(b.GetType());
        try
        {
            c.OnCreate();
        }
        catch (Exception e)
        {
            _world.Log.Exception($"{c.GetType().Name}.OnCreate on '{c.Object.Name}'", e);
        }
    }

    private void SetEnableState(Component c, bool on)
    {
        c.EnableNotified = on;
        if (c is Behaviour b)
        {
            if (on)
            {
                if (!b.Started && !b.StartQueued)
                {
                    b.StartQueued = true;
                    _pendingStart.Add(b);
                }
                if ((b.Hooks & HookMask.Update) != 0) Updates.Add(b);
                if ((b.Hooks & HookMask.FixedStep) != 0) FixedSteps.Add(b);
                if ((b.Hooks & HookMask.LateUpdate) != 0) LateUpdates.Add(b);
            }
            else
            {
                Updates.Remove(b);
                FixedSteps.Remove(b);
                LateUpdates.Remove(b);
            }
        }
        try
        {
            if (on) c.OnEnable();
            else c.OnDisable();
        }
        catch (Exception e)
        {
            _world.Log.Exception($"{c.GetType().Name}.{(on ? "OnEnable" : "OnDisable")} on '{c.Object.Name}'", e);
        }
    }

    /// <summary>
    /// The components of <paramref name="objects"/> as they are now: hooks may add, destroy or detach
    /// components, so a notification walk never goes over an object's live list.
    /// </summary>
    private List<Component> Snapshot(IReadOnlyList<SceneObject> objects)
    {
        var comps = _componentPool.Count > 0 ? _componentPool.Pop() : new List<Component>();
        for (int i = 0; i < objects.Count; i++)
        {
            var own = objects[i].Components;
            for (int j = 0; j < own.Count; j++) comps.Add(own[j]);
        }
        return comps;
    }

    private List<SceneObject> Rent() => _pool.Count > 0 ? _pool.Pop() : new List<SceneObject>();

    private void Return(List<SceneObject> list)
    {
        list.Clear();
        _pool.Push(list);
    }

    private void Return(List<Component> comps)
    {
        comps.Clear();
        _componentPool.Push(comps);
    }
}
