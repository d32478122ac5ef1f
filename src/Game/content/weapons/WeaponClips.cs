using System.Numerics;
using ArenaBrawl.Engine;
using static ArenaBrawl.FighterBones;

namespace ArenaBrawl;

/// <summary>How a kind's attack clip moves the upper body.</summary>
internal enum WeaponMotion
{
    /// <summary>Overhead chop with the right arm.</summary>
    Chop,

    /// <summary>Wide horizontal slash with the right arm.</summary>
    Slash,

    /// <summary>Straight stab forwards with the right arm.</summary>
    Thrust,

    /// <summary>Stabs with both arms in turn, the right one at the blow.</summary>
    DualThrust,

    /// <summary>Both hands on a tool held forwards, swept from side to side.</summary>
    Saw,

    /// <summary>Right arm aimed forwards at shoulder height, kicking up at the shot.</summary>
    Aim,

    /// <summary>A batter's swing across the body.</summary>
    Swing,

    /// <summary>An overarm throw.</summary>
    Throw,

    /// <summary>The left arm holds the shield in front and punches it out at the blow.</summary>
    Bash,
}

/// <summary>
/// The weapons' attack clips. They play in the fighter's running state (the "Attack" slot), so
/// every name starts with "Run" (the three-letter prefix that keeps the legs layer on and steering
/// free) followed by the weapon's sound key; they loop, key only the upper body (the legs layer
/// runs the legs), and fire "WeaponEvent" at the blow. Poses are (arm, forearm, hand) swings about
/// x in degrees: their sum is where the weapon points, 0 forwards, −90 up.
/// </summary>
internal static class WeaponClips
{
    /// <summary>The event the blow calls on the fighter's model (<see cref="WeaponEvents.WeaponEvent"/>).</summary>
    public const string BlowEvent = nameof(WeaponEvents.WeaponEvent);

    /// <summary>The three-letter prefix of every attack clip.</summary>
    public const string Prefix = "Run";

    public static AnimationClip Build(WeaponMotion motion, string soundKey, float length, float blow)
    {
        var b = new FighterClipBuilder(Prefix + soundKey, length, loop: true);
        float after = length - blow;
        switch (motion)
        {
            case WeaponMotion.Chop:
                Arm(b, right: true, (0f, -60f, -40f, 40f, 10f), (blow * 0.7f, -160f, -15f, 0f, 15f), (blow, -40f, -5f, 55f, 5f),
                    (blow + after * 0.4f, -45f, -20f, 45f, 8f), (length, -60f, -40f, 40f, 10f));
                b.Turn(Spine2, 0f, 5f).Turn(Spine2, blow * 0.7f, -12f, -10f).Turn(Spine2, blow, 22f, 5f).Turn(Spine2, length, 5f);
                RunningArm(b, right: false);
                break;
            case WeaponMotion.Slash:
                Arm(b, right: true, (0f, -70f, -30f, 70f, 40f), (blow * 0.75f, -80f, -60f, 60f, 85f), (blow, -85f, -5f, 80f, -25f),
                    (length, -70f, -30f, 70f, 40f));
                b.Turn(Spine2, 0f, 0f, 10f).Turn(Spine2, blow * 0.75f, 0f, 35f).Turn(Spine2, blow, 5f, -35f).Turn(Spine2, length, 0f, 10f);
                RunningArm(b, right: false);
                break;
            case WeaponMotion.Thrust:
                Stab(b, right: true, length, blow);
                b.Turn(Spine2, 0f, 0f, 15f).Turn(Spine2, blow * 0.6f, -5f, 25f).Turn(Spine2, blow, 12f, -15f).Turn(Spine2, length, 0f, 15f);
                RunningArm(b, right: false);
                break;
            case WeaponMotion.DualThrust:
                Stab(b, right: true, length, blow);
                Stab(b, right: false, length, (blow + length / 2f) % length);
                b.Swing(Spine2, new Vector3(0f, 15f, 0f), phase: blow / length + 0.25f);
                break;
            case WeaponMotion.Saw:
                Arm(b, right: true, (0f, -60f, -30f, 90f, 20f), (blow, -65f, -25f, 90f, -20f), (length, -60f, -30f, 90f, 20f));
                Arm(b, right: false, (0f, -70f, -40f, 0f, 35f), (blow, -72f, -35f, 0f, 10f), (length, -70f, -40f, 0f, 35f));
                b.Turn(Spine2, 0f, 5f, 20f).Turn(Spine2, blow, 8f, -20f).Turn(Spine2, length, 5f, 20f);
                break;
            case WeaponMotion.Aim:
                Arm(b, right: true, (0f, -85f, -5f, 90f, 0f), (blow, -85f, -5f, 90f, 0f), (blow + after * 0.15f, -105f, -10f, 80f, 0f),
                    (blow + after * 0.6f, -88f, -5f, 90f, 0f), (length, -85f, -5f, 90f, 0f));
                Arm(b, right: false, (0f, -75f, -30f, 0f, 30f), (length, -75f, -30f, 0f, 30f));
                b.Turn(Spine2, 0f, 0f).Turn(Spine2, blow, 0f).Turn(Spine2, blow + after * 0.15f, -8f).Turn(Spine2, length, 0f);
                break;
            case WeaponMotion.Swing:
                Arm(b, right: true, (0f, -70f, -20f, 60f, 40f), (blow * 0.7f, -60f, -30f, 40f, 80f), (blow, -85f, -5f, 80f, -30f),
                    (blow + after * 0.5f, -70f, -15f, 70f, -10f), (length, -70f, -20f, 60f, 40f));
                b.Turn(Spine2, 0f, 0f, 15f).Turn(Spine2, blow * 0.7f, 0f, 40f).Turn(Spine2, blow, 5f, -40f).Turn(Spine2, length, 0f, 15f);
                RunningArm(b, right: false);
                break;
            case WeaponMotion.Throw:
                Arm(b, right: true, (0f, -40f, -60f, 0f, 10f), (blow * 0.75f, -170f, -90f, 0f, 15f), (blow, -80f, -10f, 30f, 5f),
                    (blow + after * 0.5f, -35f, -25f, 10f, 10f), (length, -40f, -60f, 0f, 10f));
                b.Turn(Spine2, 0f, 0f).Turn(Spine2, blow * 0.75f, -15f, 20f).Turn(Spine2, blow, 20f, -15f).Turn(Spine2, length, 0f);
                RunningArm(b, right: false);
                break;
            case WeaponMotion.Bash:
                Arm(b, right: false, (0f, -70f, -20f, 90f, 20f), (blow * 0.7f, -65f, -45f, 110f, 25f), (blow, -90f, -5f, 95f, 15f),
                    (length, -70f, -20f, 90f, 20f));
                b.Turn(Spine2, 0f, 0f, -10f).Turn(Spine2, blow, 10f, -25f).Turn(Spine2, length, 0f, -10f);
                RunningArm(b, right: true);
                break;
        }
        b.Hold(Head, -8f);
        b.Event(blow, BlowEvent);
        return b.Clip;
    }

    // Each key: (time, arm x, forearm x, hand x, arm z outwards).
    private static void Arm(FighterClipBuilder b, bool right, params (float T, float Arm, float Fore, float Hand, float Out)[] keys)
    {
        string arm = right ? RightArm : LeftArm, fore = right ? RightForeArm : LeftForeArm, hand = right ? RightHand : LeftHand;
        float side = right ? 1f : -1f;
        foreach (var k in keys)
        {
            b.Turn(arm, k.T, k.Arm, 0f, k.Out * side).Turn(fore, k.T, k.Fore).Turn(hand, k.T, k.Hand);
        }
    }

    // The weapon stays level (arm + forearm + hand = 0) while the arm pulls back and stabs at
    // the blow; the keys wrap round the loop, so a stab may fall anywhere in it.
    private static void Stab(FighterClipBuilder b, bool right, float length, float blow)
    {
        (float T, float Arm, float Fore, float Hand, float Out)[] cycle =
        [
            (blow - length * 0.35f, -20f, -80f, 100f, 20f),
            (blow, -85f, -5f, 90f, 5f),
            (blow + length * 0.3f, -50f, -45f, 95f, 12f),
        ];
        var keys = cycle.Select(k => k with { T = ((k.T % length) + length) % length }).OrderBy(k => k.T).ToList();
        // The pose at the loop's seam, met on the way from the last key round to the first.
        var last = keys[^1];
        var first = keys[0];
        float w = (length - last.T) / (first.T + length - last.T);
        var seam = (T: 0f, Arm: Mix(last.Arm, first.Arm, w), Fore: Mix(last.Fore, first.Fore, w),
            Hand: Mix(last.Hand, first.Hand, w), Out: Mix(last.Out, first.Out, w));
        keys.Insert(0, seam);
        keys.Add(seam with { T = length });
        Arm(b, right, keys.ToArray());
    }

    private static void RunningArm(FighterClipBuilder b, bool right)
    {
        float side = right ? 1f : -1f;
        b.Swing(right ? RightArm : LeftArm, new Vector3(45f, 0f, 0f), phase: right ? 0f : 0.5f, centre: new Vector3(-10f, 0f, 10f * side))
            .Hold(right ? RightForeArm : LeftForeArm, -70f);
    }

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}
