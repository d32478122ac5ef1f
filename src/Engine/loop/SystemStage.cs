namespace ArenaBrawl.Engine;

/// <summary>The stages of a frame at which engine systems run, in the order a frame reaches them.</summary>
public enum SystemStage
{
    /// <summary>First in the frame: the frame's input events reach the system (<see cref="EngineSystem.OnInput"/>).</summary>
    Input,

    /// <summary>Inside each fixed step, after the physics-step hooks (<see cref="EngineSystem.OnFixedStep"/>).</summary>
    FixedStep,

    /// <summary>Inside each fixed step, after every system's fixed step (<see cref="EngineSystem.OnAfterFixedStep"/>).</summary>
    AfterFixedStep,

    /// <summary>After the timed calls, routines and tweens (<see cref="EngineSystem.OnAnimate"/>).</summary>
    Animate,

    /// <summary>After the after-per-frame hooks, before end-of-frame destruction (<see cref="EngineSystem.OnLateFrame"/>).</summary>
    LateFrame,
}
