namespace ArenaBrawl.Engine;

/// <summary>
/// A component with per-frame hooks, timed calls by method name and resumable routines. The engine
/// calls only the hooks a type overrides. Order within a frame: first-frame step, physics steps,
/// per-frame step, timed calls and routines, animation, after-per-frame step.
/// </summary>
public abstract partial class Behaviour : Component
{
    internal bool Started;
    internal bool StartQueued;
    internal readonly int[] HookIndex = { -1, -1, -1 };
    internal HookMask Hooks;

    /// <summary>True once the behaviour has had its first-frame step.</summary>
    public bool HasStarted => Started;

    /// <summary>Called once, before the first per-frame or physics step after the behaviour is first enabled.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called once per frame while active and enabled, after the physics steps.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Called before every fixed physics step (0.02 s of game time) while active and enabled.</summary>
    protected internal virtual void OnFixedStep() { }

    /// <summary>Called once per frame after animation, while active and enabled (cameras follow here).</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Called on every created behaviour when the application begins to quit, before destruction.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>Called when the application gains (true) or loses (false) focus.</summary>
    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>Time of the world this behaviour lives in.</summary>
    public Time Time => World.Time;

    /// <summary>Destroys <paramref name="target"/> at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(SceneObject target, float delay = 0f) => World.Destroy(target, delay);

    /// <summary>Destroys a component at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(Component target, float delay = 0f) => World.Destroy(target, delay);
}
