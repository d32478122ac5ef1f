namespace ArenaBrawl.Engine;

/// <summary>
/// A subsystem plugged into the frame loop of a world (physics, animation, navigation, UI). Each
/// system declares the stages it runs at and its place in each (<see cref="Places"/>); the world
/// orders the systems of a stage by those places, so the order never depends on which system a
/// game happened to make first.
/// </summary>
public abstract class EngineSystem
{
    private static readonly SystemPlace[] EveryStageUnplaced =
    [
        new(SystemStage.Input, SystemOrder.Unplaced),
        new(SystemStage.FixedStep, SystemOrder.Unplaced),
        new(SystemStage.AfterFixedStep, SystemOrder.Unplaced),
        new(SystemStage.Animate, SystemOrder.Unplaced),
        new(SystemStage.LateFrame, SystemOrder.Unplaced),
    ];

    /// <summary>The world this system was added to.</summary>
    public World World { get; internal set; } = null!;

    /// <summary>
    /// The stages this system's hooks run at, each with its place there (<see cref="SystemOrder"/>);
    /// read once, when the system is added. A system that declares none runs at every stage after
    /// the engine's own systems.
    /// </summary>
    protected internal virtual IReadOnlyList<SystemPlace> Places => EveryStageUnplaced;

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
