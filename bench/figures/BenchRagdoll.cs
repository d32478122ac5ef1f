/*
 * Builds a jointed figure for the benchmarks out of nested scene objects, each carrying one body
 * and one collider. Build works outwards from the hips, since Bone needs the parent's body to join
 * to, and each later bone's offset is relative to the object it hangs from. Bone adds the body and
 * joint, while Box and Capsule add the shape; only the head sets up its sphere directly. The
 * eleven masses sum to 67.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>An eleven-bone humanoid ragdoll of nested bone objects: hips, chest, head, arms and legs in two parts each.</summary>
internal static class BenchRagdoll
{
    /// <summary>Builds the ragdoll with its hips at <paramref name="hips"/> and returns the hips' body.</summary>
    public static Body Build(World world, Vector3 hips)
    {
        var root = world.CreateObject("Hips");
        // A world position, unlike the local offsets of the other bones, so changing it shifts the
        // whole figure.
        root.Node.Position = hips;
        var hipsBody = Bone(root, 12f, null, Vector3.UnitY, 45f);
        Box(root, new Vector3(0.34f, 0.2f, 0.2f), Vector3.Zero);
        var chest = root.AddChild("Chest");
        chest.Node.LocalPosition = new Vector3(0f, 0.12f, 0f);
        var chestBody = Bone(chest, 14f, hipsBody, Vector3.UnitY, 30f);
        Box(chest, new Vector3(0.38f, 0.34f, 0.2f), new Vector3(0f, 0.2f, 0f));
        var head = chest.AddChild("Head");
        head.Node.LocalPosition = new Vector3(0f, 0.4f, 0f);
        Bone(head, 5f, chestBody, Vector3.UnitY, 40f);
        var skull = head.AddComponent<SphereCollider>();
        skull.Radius = 0.11f;
        skull.Center = new Vector3(0f, 0.12f, 0f);
        // The sign mirrors the limbs across x: at -1 the upper arm sits at x -0.22 and its joint
        // axis points to -x. Leg axes point down on both sides, so only the upper leg's x offset
        // flips.
        foreach (float side in new[] { -1f, 1f })
        {
            var upperArm = chest.AddChild("UpperArm");
            upperArm.Node.LocalPosition = new Vector3(0.22f * side, 0.32f, 0f);
            var upperArmBody = Bone(upperArm, 3f, chestBody, new Vector3(side, 0f, 0f), 70f);
            Capsule(upperArm, 0.055f, 0.28f, new Vector3(0.15f * side, 0f, 0f), ColliderAxis.X);
            var lowerArm = upperArm.AddChild("LowerArm");
            lowerArm.Node.LocalPosition = new Vector3(0.3f * side, 0f, 0f);
            Bone(lowerArm, 2f, upperArmBody, new Vector3(side, 0f, 0f), 60f);
            Capsule(lowerArm, 0.05f, 0.26f, new Vector3(0.14f * side, 0f, 0f), ColliderAxis.X);
            var upperLeg = root.AddChild("UpperLeg");
            upperLeg.Node.LocalPosition = new Vector3(0.1f * side, -0.1f, 0f);
            var upperLegBody = Bone(upperLeg, 8f, hipsBody, -Vector3.UnitY, 50f);
            Capsule(upperLeg, 0.08f, 0.4f, new Vector3(0f, -0.21f, 0f), ColliderAxis.Y);
            var lowerLeg = upperLeg.AddChild("LowerLeg");
            // The upper leg starts 0.1 under the hips, so this joint lies 0.53 below them and the
            // capsule's centre 0.74.
            lowerLeg.Node.LocalPosition = new Vector3(0f, -0.43f, 0f);
            Bone(lowerLeg, 5f, upperLegBody, -Vector3.UnitY, 40f);
            Capsule(lowerLeg, 0.065f, 0.4f, new Vector3(0f, -0.21f, 0f), ColliderAxis.Y);
        }
        return hipsBody;
    }

    /// <summary>
    /// Returns the body so that the next bone out can be joined to it. The swing limit varies by
    /// bone, while the twist range is -20 to 20 for every joint.
    /// </summary>
    private static Body Bone(SceneObject o, float mass, Body? parent, Vector3 axis, float swing)
    {
        var body = o.AddComponent<Body>();
        body.Mass = mass;
        body.AngularDrag = 0.5f;
        // The hips have no parent and so get no joint; axis and swing play no part for them.
        if (parent is null) return body;
        var joint = o.AddComponent<RagdollJoint>();
        joint.ConnectedBody = parent;
        joint.Axis = axis;
        joint.SwingLimit = swing;
        joint.LowTwistLimit = -20f;
        joint.HighTwistLimit = 20f;
        return body;
    }

    private static void Box(SceneObject o, Vector3 size, Vector3 center)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
    }

    /// <summary>
    /// The axis has to run the way the center is offset, along the limb: X for arms, Y for legs.
    /// </summary>
    private static void Capsule(SceneObject o, float radius, float height, Vector3 center, ColliderAxis axis)
    {
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = center;
        capsule.Direction = axis;
    }
}
