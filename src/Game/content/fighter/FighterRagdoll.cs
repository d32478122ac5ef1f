using System.Numerics;
using ArenaBrawl.Engine;
using static ArenaBrawl.FighterBones;

namespace ArenaBrawl;

/// <summary>
/// The fighter's ragdoll: one body and capsule on each main bone, each joined to its parent bone's
/// body by a limited joint. The template leaves it off, as the fighter's creation step wants it:
/// bodies kinematic without gravity, colliders disabled, so the animation moves the bones. Switched
/// on, the bodies fall under gravity with their colliders on, and the chest ("mixamorig:Spine2")
/// takes the death push.
/// <para>
/// Masses, in kilograms, chosen for the game's force constants on a fighter 0.55 m tall. The
/// fighter's own body weighs <see cref="FighterMass"/>: the jump force of 200000 for one 0.02 s
/// step gives it 200000 × 0.02 / 1200 ≈ 3.3 m/s upwards, a hop of about 0.53 m (a body height)
/// lasting about 0.65 s, close to the 0.7 s jump clips; a bot's extra 100000 forwards adds
/// 1.7 m/s; the spin force of 410000 gives a 6.8 m/s dash that floor friction (0.2 on the
/// fighter's body, see <see cref="FighterGameParts"/>) brings to about 5.8 m in its one second. The ragdoll weighs 19.1 in all, the chest 4.5: the death impulse of 30 along (u + up)
/// is about 42 N·s, which lifts the body and throws it away from the killer to rest some 1.1 m
/// (two body lengths) from where it stood within about 1.5 s: a clear knock-down from the high
/// camera that stays well inside the arena.
/// </para>
/// </summary>
public static class FighterRagdoll
{
    /// <summary>Mass of the fighter's own body, kilograms.</summary>
    public const float FighterMass = 1200f;

    // Bone, parent bone with a body, mass (kg), capsule radius, height and centre (model units),
    // and the joint's swing cone and twist range (degrees).
    private static readonly (string Bone, string? Parent, float Mass, float Radius, float Height, float CentreY, float Swing, float Twist)[] Parts =
    [
        (Hips, null, 4f, 0.2f, 0.5f, 0.08f, 0f, 0f),
        (Spine2, Hips, 4.5f, 0.25f, 0.5f, 0.08f, 30f, 25f),
        (Head, Spine2, 2.2f, 0.34f, 0.7f, 0.32f, 40f, 45f),
        (LeftArm, Spine2, 0.8f, 0.08f, 0.32f, -0.135f, 85f, 40f),
        (RightArm, Spine2, 0.8f, 0.08f, 0.32f, -0.135f, 85f, 40f),
        (LeftForeArm, LeftArm, 0.6f, 0.07f, 0.38f, -0.16f, 70f, 20f),
        (RightForeArm, RightArm, 0.6f, 0.07f, 0.38f, -0.16f, 70f, 20f),
        (LeftUpLeg, Hips, 1.6f, 0.1f, 0.42f, -0.18f, 60f, 20f),
        (RightUpLeg, Hips, 1.6f, 0.1f, 0.42f, -0.18f, 60f, 20f),
        (LeftLeg, LeftUpLeg, 1.2f, 0.09f, 0.46f, -0.2f, 55f, 10f),
        (RightLeg, RightUpLeg, 1.2f, 0.09f, 0.46f, -0.2f, 55f, 10f),
    ];

    /// <summary>Total mass of the ragdoll's bodies, kilograms.</summary>
    public static float TotalMass => Parts.Sum(p => p.Mass);

    /// <summary>The bones that carry a body, hips first.</summary>
    public static IEnumerable<string> Bones => Parts.Select(p => p.Bone);

    /// <summary>Puts the ragdoll on the bones, switched off.</summary>
    internal static void Add(IReadOnlyDictionary<string, SceneObject> bones)
    {
        var bodies = new Dictionary<string, Body>(StringComparer.Ordinal);
        foreach (var (bone, parent, mass, radius, height, centreY, swing, twist) in Parts)
        {
            var o = bones[bone];
            var body = o.AddComponent<Body>();
            body.Mass = mass;
            body.IsKinematic = true;
            body.UseGravity = false;
            body.AngularDrag = 0.5f;
            bodies[bone] = body;

            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Radius = radius;
            capsule.Height = height;
            capsule.Center = new Vector3(0f, centreY, 0f);
            capsule.Enabled = false;

            if (parent is null) continue;
            var joint = o.AddComponent<RagdollJoint>();
            joint.ConnectedBody = bodies[parent];
            // Limbs hang down from their joint; the spine and head stand up from theirs.
            joint.Axis = centreY < 0f ? -Vector3.UnitY : Vector3.UnitY;
            joint.SwingLimit = swing;
            joint.LowTwistLimit = -twist;
            joint.HighTwistLimit = twist;
        }
    }
}
