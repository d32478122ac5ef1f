namespace ArenaBrawl.Engine;

/// <summary>
/// A subsystem plugged into the frame loop of a world (physics, animation, navigation, UI). Each
/// hook runs at its place in the frame order; systems run in the order they were added.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>The world this system was added to.</summary>
    public World World { get; internal set; } = null!;

    /// <summary>Frame stage 1: the frame's input events reach this system.</summary>
    protected internal virtual void OnInput() { }

    /// <summary>Inside each fixed step, after the physics-step hooks: advance by <paramref name="dt"/> game seconds.</summary>
    protected internal virtual void OnFixedStep(float dt) { }

    /// <summary>Inside each fixed step, after every system's <see cref="OnFixedStep"/>: deliver notifications.</summary>
    protected internal virtual void OnAfterFixedStep() { }

    /// <summary>After timed calls, routines and tweens: evaluate animation for <paramref name="dt"/> game seconds.</summary>
    protected internal virtual void OnAnimate(float dt) { }

    /// <summary>After the after-per-frame hooks, before end-of-frame destruction.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>When the world is disposed.</summary>
    protected internal virtual void OnShutdown() { }
}
