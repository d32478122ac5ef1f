namespace ArenaBrawl.Engine;

public sealed partial class World
{
    private readonly List<IEngineObject> _endOfFrame = new();
    private readonly List<(double Due, IEngineObject Target)> _delayed = new();
    private readonly List<SceneObject> _destroyScratch = new();

    /// <summary>
    /// Destroys an object and its subtree at the end of this frame (<paramref name="delay"/> 0) or
    /// after <paramref name="delay"/> seconds of game time. Until then it stays alive.
    /// </summary>
    public void Destroy(SceneObject? target, float delay = 0f) => Queue(target, delay);

    /// <summary>Destroys a component at the end of this frame or after a delay in game seconds.</summary>
    public void Destroy(Component? target, float delay = 0f) => Queue(target, delay);

    /// <summary>Destroys an object and its subtree now: disable notifications, then destroy notifications.</summary>
    public void DestroyImmediate(SceneObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        _destroyScratch.Clear();
        target.VisitTree(_destroyScratch.Add);
        var tree = _destroyScratch.ToArray();
        _destroyScratch.Clear();
        if (target.ActiveInHierarchy) target.SetActiveInHierarchyFlagTree(false);
        Lifecycle.RetireAll(tree);
        foreach (var o in tree)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++) DestroyComponentCore(comps[i]);
            o.MarkDestroyed();
        }
        if (target.Node.Parent is null) target.OwnScene?.RemoveRoot(target);
        target.Node.DetachForDestroy();
    }

    /// <summary>Destroys one component now (disable, then destroy notification) and detaches it.</summary>
    public void DestroyImmediate(Component? target)
    {
        if (target is null || target.Destroyed) return;
        Lifecycle.Retire(target);
        DestroyComponentCore(target);
        target.Object.Detach(target);
    }

    private void DestroyComponentCore(Component c)
    {
        if (c.Destroyed) return;
        bool wasCreated = c.Created;
        c.Destroyed = true;
        if (!wasCreated) return;
        try
        {
            c.OnDestroy();
        }
        catch (Exception e)
        {
            Log.Exception($"{c.GetType().Name}.OnDestroy on '{c.Object.Name}'", e);
        }
    }

    private void Queue(IEngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is SceneObject so) so.MarkDestroyQueued();
        if (delay > 0f && float.IsFinite(delay)) _delayed.Add((Time.GameTimeExact + delay, target));
        else _endOfFrame.Add(target);
    }

    internal void StopTimedWork(Behaviour b)
    {
        Invokes.Cancel(b, null);
        Routines.StopAll(b);
    }

    private void RunDelayedDestroys()
    {
        if (_delayed.Count == 0) return;
        double now = Time.GameTimeExact;
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].Due <= now + 1e-9)
            {
                _endOfFrame.Add(_delayed[i].Target);
                _delayed.RemoveAt(i);
            }
        }
    }

    private void RunEndOfFrameDestroys()
    {
        for (int i = 0; i < _endOfFrame.Count; i++)
        {
            switch (_endOfFrame[i])
            {
                case SceneObject o: DestroyImmediate(o); break;
                case Component c: DestroyImmediate(c); break;
            }
        }
        _endOfFrame.Clear();
    }
}
