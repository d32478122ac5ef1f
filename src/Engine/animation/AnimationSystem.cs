namespace ArenaBrawl.Engine;

/// <summary>
/// Evaluates every enabled animator of the world once per frame, after the timed calls, routines
/// and tweens and before the after-per-frame hooks, with the frame's game time (so time scale 0
/// stops animation), and fires their clip events. The first enabled animator of a world adds it;
/// animators register themselves while enabled. An animator
/// enabled during the pass is first evaluated in the next frame.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private static readonly SystemPlace[] Stages = [new(SystemStage.Animate, SystemOrder.AnimateAnimation)];

    /// <inheritdoc />
    protected internal override IReadOnlyList<SystemPlace> Places => Stages;

    private readonly List<Animator?> _animators = new();
    private readonly Dictionary<(Type, string), AnimationEventInvoker?> _invokers = new();
    private readonly HashSet<(AnimationClip, string)> _unreceived = new();
    private int _holes;
    private bool _running;

    /// <summary>Number of animators registered (enabled and active).</summary>
    public int AnimatorCount => _animators.Count - _holes;

    /// <inheritdoc />
    protected internal override void OnAnimate(float dt)
    {
        _running = true;
        int n = _animators.Count;
        for (int i = 0; i < n; i++)
        {
            var animator = _animators[i];
            if (animator is null) continue;
            try
            {
                animator.Evaluate(dt, this);
            }
            catch (Exception e)
            {
                World.Log.Exception($"Animator on '{animator.Object.Name}'", e);
            }
        }
        _running = false;
        if (_holes > 0) Compact();
    }

    internal void Register(Animator animator)
    {
        if (animator.SystemSlot >= 0) return;
        animator.SystemSlot = _animators.Count;
        _animators.Add(animator);
    }

    internal void Unregister(Animator animator)
    {
        int slot = animator.SystemSlot;
        if (slot < 0 || slot >= _animators.Count || _animators[slot] != animator) return;
        _animators[slot] = null;
        animator.SystemSlot = -1;
        _holes++;
        if (!_running) Compact();
    }

    /// <summary>Calls the event's method on every enabled behaviour of the animator's object that has it.</summary>
    internal void Fire(Animator animator, AnimationClip clip, AnimationEvent e)
    {
        var components = animator.Object.Components;
        bool received = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            var invoker = InvokerFor(b.GetType(), e.MethodName);
            if (invoker is null) continue;
            received = true;
            try
            {
                invoker.Call(b, e);
            }
            catch (Exception ex)
            {
                World.Log.Exception($"{b.GetType().Name}.{e.MethodName} (event of clip '{clip.Name}') on '{b.Object.Name}'", ex);
            }
        }
        if (!received && _unreceived.Add((clip, e.MethodName)))
        {
            World.Log.Warning($"Event '{e.MethodName}' of clip '{clip.Name}' on '{animator.Object.Name}': no enabled behaviour there has such a method.");
        }
    }

    private AnimationEventInvoker? InvokerFor(Type type, string method)
    {
        if (!_invokers.TryGetValue((type, method), out var invoker))
        {
            invoker = AnimationEventInvoker.Find(type, method);
            _invokers.Add((type, method), invoker);
        }
        return invoker;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _animators.Count; r++)
        {
            var a = _animators[r];
            if (a is null) continue;
            a.SystemSlot = w;
            _animators[w++] = a;
        }
        _animators.RemoveRange(w, _animators.Count - w);
        _holes = 0;
    }
}
