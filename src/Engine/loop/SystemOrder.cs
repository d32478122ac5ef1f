namespace ArenaBrawl.Engine;

/// <summary>
/// The places of the engine's systems within each stage of the frame, in one table so that the
/// whole order reads at a glance. Each system names its entries in <see cref="EngineSystem.Places"/>;
/// the world sorts by them when a system is added, never by which system happened to be made first.
/// </summary>
public static class SystemOrder
{
    /// <summary>Input: the interface routes the pointer and keys to its elements first.</summary>
    public const int InputInterface = 100;

    /// <summary>Input: the audio world forgets the last frame's one-shot sounds.</summary>
    public const int InputAudio = 200;

    /// <summary>Fixed step: the physics world syncs the scene, steps and writes poses back.</summary>
    public const int FixedStepPhysics = 100;

    /// <summary>After the fixed step: the physics world delivers trigger and contact notifications.</summary>
    public const int AfterFixedStepPhysics = 100;

    /// <summary>Animate: animators evaluate and fire their clip events.</summary>
    public const int AnimateAnimation = 100;

    /// <summary>Animate: navigation agents move along their paths, on the poses the animators left.</summary>
    public const int AnimateNavigation = 200;

    /// <summary>Late frame: particles and trails advance.</summary>
    public const int LateFrameRendering = 100;

    /// <summary>Late frame: the interface's feedback, caret and off-screen markers, then its layout.</summary>
    public const int LateFrameInterface = 200;

    /// <summary>Late frame: audio sources advance, last, so that they hear everything the frame started.</summary>
    public const int LateFrameAudio = 300;

    /// <summary>Where a system that declares no places runs: at every stage, after the engine's systems.</summary>
    public const int Unplaced = 1000;
}
