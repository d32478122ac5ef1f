using System.Numerics;
using ArenaBrawl.Engine;
using static ArenaBrawl.FighterBones;

namespace ArenaBrawl;

/// <summary>
/// The fighter's own clips, written as keyframes. Game code tests name prefixes: the clips of the
/// running state begin with "Run" (so the legs layer comes on), and steering stays free in clips
/// beginning with "NewWeapon", "Jump" or "Falling", which is why the landing clip is "JumpLanding".
/// Weapon attack clips are "Run" + the weapon's sound key and come with the weapons.
/// </summary>
public sealed class FighterClips
{
    /// <summary>Resource folder the clips are registered under ("Animations/Fighter/RunWalk").</summary>
    public const string Folder = "Animations/Fighter";

    /// <summary>One stride cycle (two steps) of the run, in seconds.</summary>
    public const float RunCycle = 0.4f;

    private static readonly Vector3 ArmsOut = new(0f, 0f, 8f);

    public FighterClips()
    {
        Idle = MakeIdle();
        RunWalk = MakeRunWalk();
        RunLegs = MakeRunLegs();
        Jumps = [MakeJumpTuck(), MakeJumpStar(), MakeJumpPike(), MakeJumpSpin()];
        Falling = MakeFalling();
        JumpLanding = MakeLanding();
        Climbing = MakeClimbing();
        JumpsOff = MakeJumpsOff();
        NewWeapon = MakeNewWeapon();
        KnockedOut = MakeKnockedOut();
        Skate = MakeSkate();
    }

    /// <summary>Standing and breathing; it keys every ragdoll bone, so a respawned fighter stands straight again.</summary>
    public AnimationClip Idle { get; }

    /// <summary>The unarmed clip of the "Attack" slot (the fighter's <c>walkClip</c>): a full-body run.</summary>
    public AnimationClip RunWalk { get; }

    /// <summary>The clip of the "RunLegs" slot (the fighter's <c>legsClip</c>): legs and hip bob only.</summary>
    public AnimationClip RunLegs { get; }

    /// <summary>The four jump variants, in "JumpAnim" order 0, 1/3, 2/3, 1.</summary>
    public IReadOnlyList<AnimationClip> Jumps { get; }

    /// <summary>Arms up, legs pedalling, looping while in the air.</summary>
    public AnimationClip Falling { get; }

    /// <summary>A short crouch on touching the ground.</summary>
    public AnimationClip JumpLanding { get; }

    /// <summary>Hand over hand up a wall, looping.</summary>
    public AnimationClip Climbing { get; }

    /// <summary>The hop at the top of a climb or off a wall (the state "Jumps").</summary>
    public AnimationClip JumpsOff { get; }

    /// <summary>A quick raise of the arms on taking a weapon.</summary>
    public AnimationClip NewWeapon { get; }

    /// <summary>A dizzy wobble, looping.</summary>
    public AnimationClip KnockedOut { get; }

    /// <summary>The run on roller skates (the speed bonus's clip): long side pushes of the legs, the body leant forward, arms swinging wide.</summary>
    public AnimationClip Skate { get; }

    /// <summary>Every clip, for registration and checks.</summary>
    public IEnumerable<AnimationClip> All =>
        new[] { Idle, RunWalk, RunLegs, Falling, JumpLanding, Climbing, JumpsOff, NewWeapon, KnockedOut, Skate }.Concat(Jumps);

    /// <summary>Registers every clip under <see cref="Folder"/> by its name.</summary>
    public void Register(Resources resources)
    {
        foreach (var clip in All) resources.Register($"{Folder}/{clip.Name}", clip);
    }

    private static AnimationClip MakeIdle() => new FighterClipBuilder("Idle", 1.6f, loop: true)
        .Bob(Hips, 0.015f)
        .Hold(Hips, 0f)
        .Swing(Spine2, new Vector3(2f, 0f, 0f))
        .Swing(Head, new Vector3(0f, 8f, 0f), phase: 0.25f)
        .Swing(LeftArm, new Vector3(3f, 0f, 2f), centre: -ArmsOut)
        .Swing(RightArm, new Vector3(3f, 0f, -2f), centre: ArmsOut)
        .Hold(LeftForeArm, -10f)
        .Hold(RightForeArm, -10f)
        .Hold(LeftUpLeg, 0f).Hold(RightUpLeg, 0f)
        .Hold(LeftLeg, 0f).Hold(RightLeg, 0f)
        .Clip;

    private static FighterClipBuilder Legs(FighterClipBuilder b) => b
        .Bob(Hips, 0.05f, cycles: 2)
        .Swing(LeftUpLeg, new Vector3(40f, 0f, 0f))
        .Swing(RightUpLeg, new Vector3(40f, 0f, 0f), phase: 0.5f)
        .Swing(LeftLeg, new Vector3(30f, 0f, 0f), phase: 0.25f, centre: new Vector3(35f, 0f, 0f))
        .Swing(RightLeg, new Vector3(30f, 0f, 0f), phase: 0.75f, centre: new Vector3(35f, 0f, 0f))
        .Swing(LeftFoot, new Vector3(15f, 0f, 0f), phase: 0.1f)
        .Swing(RightFoot, new Vector3(15f, 0f, 0f), phase: 0.6f);

    private static AnimationClip MakeRunLegs() => Legs(new FighterClipBuilder("RunLegs", RunCycle, loop: true)).Clip;

    // A stride takes twice a run's step: each leg pushes out to its side and back while the other glides.
    private static AnimationClip MakeSkate() => new FighterClipBuilder("Skate", 2f * RunCycle, loop: true)
        .Bob(Hips, 0.03f, cycles: 2)
        .Swing(Hips, new Vector3(0f, 10f, 6f))
        .Hold(Spine, 22f)
        .Swing(Spine2, new Vector3(0f, -8f, 0f))
        .Hold(Head, -18f)
        .Swing(LeftUpLeg, new Vector3(-12f, 0f, -22f), centre: new Vector3(-20f, 0f, -8f))
        .Swing(RightUpLeg, new Vector3(-12f, 0f, -22f), centre: new Vector3(-20f, 0f, 8f))
        .Swing(LeftLeg, new Vector3(12f, 0f, 0f), phase: 0.25f, centre: new Vector3(30f, 0f, 0f))
        .Swing(RightLeg, new Vector3(-12f, 0f, 0f), phase: 0.25f, centre: new Vector3(30f, 0f, 0f))
        .Hold(LeftFoot, -8f).Hold(RightFoot, -8f)
        .Swing(LeftArm, new Vector3(0f, 0f, 30f), centre: new Vector3(-20f, 0f, -35f))
        .Swing(RightArm, new Vector3(0f, 0f, 30f), centre: new Vector3(-20f, 0f, 35f))
        .Hold(LeftForeArm, -30f).Hold(RightForeArm, -30f)
        .Clip;

    private static AnimationClip MakeRunWalk() => Legs(new FighterClipBuilder("RunWalk", RunCycle, loop: true))
        .Swing(Hips, new Vector3(0f, 7f, 0f))
        .Hold(Spine, 10f)
        .Swing(Spine2, new Vector3(0f, 9f, 0f), phase: 0.5f)
        .Hold(Head, -8f)
        .Swing(LeftArm, new Vector3(50f, 0f, 0f), phase: 0.5f, centre: new Vector3(-10f, 0f, -10f))
        .Swing(RightArm, new Vector3(50f, 0f, 0f), centre: new Vector3(-10f, 0f, 10f))
        .Swing(LeftForeArm, new Vector3(15f, 0f, 0f), phase: 0.5f, centre: new Vector3(-75f, 0f, 0f))
        .Swing(RightForeArm, new Vector3(15f, 0f, 0f), centre: new Vector3(-75f, 0f, 0f))
        .Clip;

    // The jumps last as long as a plain jump's rise and fall (about 0.8 s) and end in a pose close to
    // the fall's, so the blend into "Falling" does not snap.
    private const float JumpLength = 0.7f;

    private static AnimationClip MakeJumpTuck() => new FighterClipBuilder("JumpTuck", JumpLength, loop: false)
        .Turn(LeftUpLeg, 0f, 0f).Turn(LeftUpLeg, 0.25f, -95f).Turn(LeftUpLeg, JumpLength, -30f)
        .Turn(RightUpLeg, 0f, 0f).Turn(RightUpLeg, 0.25f, -95f).Turn(RightUpLeg, JumpLength, -30f)
        .Turn(LeftLeg, 0f, 0f).Turn(LeftLeg, 0.25f, 120f).Turn(LeftLeg, JumpLength, 40f)
        .Turn(RightLeg, 0f, 0f).Turn(RightLeg, 0.25f, 120f).Turn(RightLeg, JumpLength, 40f)
        .Turn(LeftArm, 0f, 0f, 0f, -8f).Turn(LeftArm, 0.25f, -60f, 0f, -20f).Turn(LeftArm, JumpLength, -150f, 0f, -30f)
        .Turn(RightArm, 0f, 0f, 0f, 8f).Turn(RightArm, 0.25f, -60f, 0f, 20f).Turn(RightArm, JumpLength, -150f, 0f, 30f)
        .Turn(Spine, 0f, 0f).Turn(Spine, 0.25f, 25f).Turn(Spine, JumpLength, 0f)
        .Clip;

    private static AnimationClip MakeJumpStar() => new FighterClipBuilder("JumpStar", JumpLength, loop: false)
        .Turn(LeftArm, 0f, 0f, 0f, -8f).Turn(LeftArm, 0.2f, 0f, 0f, -150f).Turn(LeftArm, JumpLength, -150f, 0f, -30f)
        .Turn(RightArm, 0f, 0f, 0f, 8f).Turn(RightArm, 0.2f, 0f, 0f, 150f).Turn(RightArm, JumpLength, -150f, 0f, 30f)
        .Turn(LeftUpLeg, 0f, 0f).Turn(LeftUpLeg, 0.2f, 0f, 0f, -35f).Turn(LeftUpLeg, JumpLength, -20f)
        .Turn(RightUpLeg, 0f, 0f).Turn(RightUpLeg, 0.2f, 0f, 0f, 35f).Turn(RightUpLeg, JumpLength, 20f)
        .Turn(Head, 0f, 0f).Turn(Head, 0.2f, -20f).Turn(Head, JumpLength, 0f)
        .Clip;

    private static AnimationClip MakeJumpPike() => new FighterClipBuilder("JumpPike", JumpLength, loop: false)
        .Turn(LeftUpLeg, 0f, 0f).Turn(LeftUpLeg, 0.25f, -85f).Turn(LeftUpLeg, JumpLength, -20f)
        .Turn(RightUpLeg, 0f, 0f).Turn(RightUpLeg, 0.25f, -85f).Turn(RightUpLeg, JumpLength, -20f)
        .Turn(Spine, 0f, 0f).Turn(Spine, 0.25f, 35f).Turn(Spine, JumpLength, 0f)
        .Turn(LeftArm, 0f, 0f, 0f, -8f).Turn(LeftArm, 0.25f, -80f, 0f, -5f).Turn(LeftArm, JumpLength, -150f, 0f, -30f)
        .Turn(RightArm, 0f, 0f, 0f, 8f).Turn(RightArm, 0.25f, -80f, 0f, 5f).Turn(RightArm, JumpLength, -150f, 0f, 30f)
        .Clip;

    private static AnimationClip MakeJumpSpin()
    {
        var b = new FighterClipBuilder("JumpSpin", JumpLength, loop: false);
        for (int i = 0; i <= 8; i++) b.Turn(Hips, JumpLength * i / 8f, 0f, 360f * i / 8f);
        return b
            .Turn(LeftArm, 0f, 0f, 0f, -8f).Turn(LeftArm, 0.2f, 0f, 0f, -80f).Turn(LeftArm, JumpLength, -150f, 0f, -30f)
            .Turn(RightArm, 0f, 0f, 0f, 8f).Turn(RightArm, 0.2f, 0f, 0f, 80f).Turn(RightArm, JumpLength, -150f, 0f, 30f)
            .Turn(LeftLeg, 0f, 0f).Turn(LeftLeg, 0.3f, 60f).Turn(LeftLeg, JumpLength, 20f)
            .Turn(RightLeg, 0f, 0f).Turn(RightLeg, 0.3f, 60f).Turn(RightLeg, JumpLength, 20f)
            .Clip;
    }

    private static AnimationClip MakeFalling() => new FighterClipBuilder("Falling", 0.8f, loop: true)
        .Swing(LeftArm, new Vector3(15f, 0f, 20f), centre: new Vector3(-150f, 0f, -30f))
        .Swing(RightArm, new Vector3(15f, 0f, -20f), phase: 0.5f, centre: new Vector3(-150f, 0f, 30f))
        .Swing(LeftUpLeg, new Vector3(30f, 0f, 0f), centre: new Vector3(-20f, 0f, 0f), cycles: 2)
        .Swing(RightUpLeg, new Vector3(30f, 0f, 0f), phase: 0.5f, centre: new Vector3(-20f, 0f, 0f), cycles: 2)
        .Swing(LeftLeg, new Vector3(20f, 0f, 0f), phase: 0.25f, centre: new Vector3(40f, 0f, 0f), cycles: 2)
        .Swing(RightLeg, new Vector3(20f, 0f, 0f), phase: 0.75f, centre: new Vector3(40f, 0f, 0f), cycles: 2)
        .Hold(Head, -15f)
        .Clip;

    private static AnimationClip MakeLanding() => new FighterClipBuilder("JumpLanding", 0.25f, loop: false)
        .Shift(Hips, 0f, new Vector3(0f, -0.1f, 0f)).Shift(Hips, 0.08f, new Vector3(0f, -0.16f, 0f)).Shift(Hips, 0.25f, Vector3.Zero)
        .Turn(LeftUpLeg, 0f, -40f).Turn(LeftUpLeg, 0.08f, -55f).Turn(LeftUpLeg, 0.25f, 0f)
        .Turn(RightUpLeg, 0f, -40f).Turn(RightUpLeg, 0.08f, -55f).Turn(RightUpLeg, 0.25f, 0f)
        .Turn(LeftLeg, 0f, 70f).Turn(LeftLeg, 0.08f, 95f).Turn(LeftLeg, 0.25f, 0f)
        .Turn(RightLeg, 0f, 70f).Turn(RightLeg, 0.08f, 95f).Turn(RightLeg, 0.25f, 0f)
        .Turn(Spine, 0f, 20f).Turn(Spine, 0.25f, 0f)
        .Turn(LeftArm, 0f, -40f, 0f, -40f).Turn(LeftArm, 0.25f, 0f, 0f, -8f)
        .Turn(RightArm, 0f, -40f, 0f, 40f).Turn(RightArm, 0.25f, 0f, 0f, 8f)
        .Clip;

    private static AnimationClip MakeClimbing() => new FighterClipBuilder("Climbing", 0.6f, loop: true)
        .Hold(Spine, 12f)
        .Hold(Head, -25f)
        .Swing(LeftArm, new Vector3(25f, 0f, 0f), centre: new Vector3(-160f, 0f, -10f))
        .Swing(RightArm, new Vector3(25f, 0f, 0f), phase: 0.5f, centre: new Vector3(-160f, 0f, 10f))
        .Swing(LeftForeArm, new Vector3(25f, 0f, 0f), phase: 0.25f, centre: new Vector3(-25f, 0f, 0f))
        .Swing(RightForeArm, new Vector3(25f, 0f, 0f), phase: 0.75f, centre: new Vector3(-25f, 0f, 0f))
        .Swing(LeftUpLeg, new Vector3(30f, 0f, 0f), phase: 0.5f, centre: new Vector3(-35f, 0f, 0f))
        .Swing(RightUpLeg, new Vector3(30f, 0f, 0f), centre: new Vector3(-35f, 0f, 0f))
        .Swing(LeftLeg, new Vector3(25f, 0f, 0f), phase: 0.75f, centre: new Vector3(55f, 0f, 0f))
        .Swing(RightLeg, new Vector3(25f, 0f, 0f), phase: 0.25f, centre: new Vector3(55f, 0f, 0f))
        .Clip;

    private static AnimationClip MakeJumpsOff() => new FighterClipBuilder("Jumps", 0.45f, loop: false)
        .Turn(LeftArm, 0f, -160f, 0f, -10f).Turn(LeftArm, 0.2f, -120f, 0f, -60f).Turn(LeftArm, 0.45f, 0f, 0f, -8f)
        .Turn(RightArm, 0f, -160f, 0f, 10f).Turn(RightArm, 0.2f, -120f, 0f, 60f).Turn(RightArm, 0.45f, 0f, 0f, 8f)
        .Turn(LeftUpLeg, 0f, -35f).Turn(LeftUpLeg, 0.2f, -80f).Turn(LeftUpLeg, 0.45f, 0f)
        .Turn(RightUpLeg, 0f, -35f).Turn(RightUpLeg, 0.2f, -80f).Turn(RightUpLeg, 0.45f, 0f)
        .Turn(LeftLeg, 0f, 55f).Turn(LeftLeg, 0.2f, 100f).Turn(LeftLeg, 0.45f, 0f)
        .Turn(RightLeg, 0f, 55f).Turn(RightLeg, 0.2f, 100f).Turn(RightLeg, 0.45f, 0f)
        .Clip;

    private static AnimationClip MakeNewWeapon() => new FighterClipBuilder("NewWeapon", 0.35f, loop: false)
        .Shift(Hips, 0f, Vector3.Zero).Shift(Hips, 0.12f, new Vector3(0f, 0.08f, 0f)).Shift(Hips, 0.35f, Vector3.Zero)
        .Turn(LeftArm, 0f, 0f, 0f, -8f).Turn(LeftArm, 0.12f, -20f, 0f, -140f).Turn(LeftArm, 0.35f, 0f, 0f, -8f)
        .Turn(RightArm, 0f, 0f, 0f, 8f).Turn(RightArm, 0.12f, -20f, 0f, 140f).Turn(RightArm, 0.35f, 0f, 0f, 8f)
        .Turn(Head, 0f, 0f).Turn(Head, 0.12f, -20f).Turn(Head, 0.35f, 0f)
        .Turn(Spine2, 0f, 0f).Turn(Spine2, 0.12f, -10f).Turn(Spine2, 0.35f, 0f)
        .Clip;

    private static AnimationClip MakeKnockedOut() => new FighterClipBuilder("KnockedOut", 1f, loop: true)
        .Swing(Head, new Vector3(8f, 0f, 18f), phase: 0.25f)
        .Swing(Spine1, new Vector3(0f, 0f, 8f))
        .Hold(Spine, 15f)
        .Swing(LeftArm, new Vector3(0f, 0f, 10f), phase: 0.5f, centre: new Vector3(0f, 0f, -5f))
        .Swing(RightArm, new Vector3(0f, 0f, 10f), phase: 0.5f, centre: new Vector3(0f, 0f, 5f))
        .Hold(LeftUpLeg, -10f, 0f, -5f).Hold(RightUpLeg, -10f, 0f, 5f)
        .Hold(LeftLeg, 20f).Hold(RightLeg, 20f)
        .Clip;
}
