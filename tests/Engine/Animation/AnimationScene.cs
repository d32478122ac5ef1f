using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Animation;

/// <summary>
/// An <see cref="EngineFixture"/> world with an animation system and a small rig: "Rig" (the animator's object) with
/// the bones "Hips" and "Hips/Arm". Clips made here turn one bone to a fixed heading, so a test can
/// read which clip (or which blend of clips) is showing from that bone's angle.
/// </summary>
internal sealed class AnimationScene : IDisposable
{
    public const string Hips = "Hips";
    public const string Arm = "Hips/Arm";

    public AnimationScene()
    {
        Fixture = new EngineFixture();
        Fixture.World.AddSystem(new AnimationSystem());
    }

    public EngineFixture Fixture { get; }

    public World World => Fixture.World;

    public IReadOnlyList<string> Warnings =>
        Fixture.Lines.Where(l => l.StartsWith("Warning: ", StringComparison.Ordinal)).ToList();

    /// <summary>A rig as a template (for instantiation) or as a live object.</summary>
    public SceneObject MakeRig(AnimatorController controller, bool template = false)
    {
        var rig = template ? World.CreateTemplate("Rig") : World.CreateObject("Rig");
        var hips = rig.AddChild("Hips");
        hips.Node.LocalPosition = new Vector3(0, 1, 0);
        hips.AddChild("Arm").Node.LocalPosition = new Vector3(0.5f, 0, 0);
        rig.AddComponent<Animator>().Controller = controller;
        return rig;
    }

    /// <summary>A clip that holds <paramref name="bone"/> at <paramref name="yawDegrees"/> about y.</summary>
    public static AnimationClip Pose(string name, float yawDegrees, string bone = Hips, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop)
            .AddRotationKey(bone, 0f, new Vector3(0, yawDegrees, 0))
            .AddRotationKey(bone, length, new Vector3(0, yawDegrees, 0));

    /// <summary>A clip that turns <paramref name="bone"/> from 0° to <paramref name="toDegrees"/> about y over its length.</summary>
    public static AnimationClip Sweep(string name, float toDegrees, float length = 1f, bool loop = false, string bone = Hips) =>
        new AnimationClip(name, length, loop)
            .AddRotationKey(bone, 0f, new Vector3(0, 0, 0))
            .AddRotationKey(bone, length, new Vector3(0, toDegrees, 0));

    /// <summary>Heading about y of the bone at <paramref name="path"/> under <paramref name="rig"/>, in (−180, 180].</summary>
    public static float Yaw(SceneObject rig, string path = Hips)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rig.Node.Find(path)!.LocalRotation);
        return MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
    }

    /// <summary>Frames of 1/60 s.</summary>
    public void Frames(int n) => Fixture.Frames(n);

    /// <summary>One frame of <paramref name="seconds"/> of real (and, at time scale 1, game) time.</summary>
    public void Frame(float seconds) => Fixture.Frame(seconds);

    /// <summary>Frames of exactly one physics step each.</summary>
    public void Steps(int n) => Fixture.Frames(n, World.Time.FixedDeltaTime);

    public void Dispose() => Fixture.Dispose();
}
