namespace ArenaBrawl.Engine;

/// <summary>The parts of one <see cref="World.RunFrame"/>, in frame order, as <see cref="FrameTimings"/> measures them.</summary>
public enum FrameStage
{
    /// <summary>Input events reach the systems; requested clicks are delivered.</summary>
    Input,

    /// <summary>Creation and first-frame steps of objects that became active.</summary>
    Start,

    /// <summary>Every fixed step of the frame: physics-step hooks, the systems' step, notifications.</summary>
    Physics,

    /// <summary>Per-frame hooks.</summary>
    Update,

    /// <summary>Timed calls, routines, work posted from other threads, tweens.</summary>
    Timed,

    /// <summary>The systems' animate stage (animators, navigation agents).</summary>
    Animate,

    /// <summary>After-per-frame hooks.</summary>
    LateUpdate,

    /// <summary>The systems' late-frame stage (particles, interface, audio).</summary>
    LateFrame,

    /// <summary>End-of-frame destruction and scene loads.</summary>
    Destroy,
}
