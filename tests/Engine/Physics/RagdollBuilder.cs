/*
 * Builds a jointed ragdoll for physics tests, working from the hips outwards so that each parent
 * body exists before a child's joint refers to it. Build creates the nested objects, Bone gives
 * each its body and joint, and Box and Capsule add the shapes. A bone's node sits where it meets
 * its parent, and its collider is offset along the bone from there. All sizes are in the local
 * units of unscaled nodes.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

/// <summary>
/// A humanoid ragdoll of nested bone objects, each with a body, a collider and a joint to its
/// parent bone: hips, chest, two upper and lower arms, two upper and lower legs (ten bones), and a
/// head when asked (eleven). The hips are a root object, or a child of <c>under</c> as a fighter's are.
/// </summary>
internal static class RagdollBuilder
{
    /// <summary>
    /// Returns the bodies in a fixed order: hips, chest, the head if asked for, then upper arm,
    /// lower arm, upper leg and lower leg for the left side and again for the right. Masses add up
    /// to 62, or 67 with the head. The feet end 0.94 below the hips, so place the hips higher than
    /// that above a floor.
    /// </summary>
    public static List<Body> Build(World world, Vector3 hips, bool withHead = false, SceneObject? under = null)
    {
        var bones = new List<Body>();
        var root = under is null ? world.CreateObject("Hips") : under.AddChild("Hips");
        // Sets the world position, so hips means the same place with or without a parent object.
        root.Node.Position = hips;
        var hipsBody = Bone(root, bones, 12f, null, Vector3.UnitY);
        Box(root, new Vector3(0.34f, 0.2f, 0.2f), Vector3.Zero);

        var chest = root.AddChild("Chest");
        chest.Node.LocalPosition = new Vector3(0f, 0.12f, 0f);
        var chestBody = Bone(chest, bones, 14f, hipsBody, Vector3.UnitY, swing: 30f);
        // Spans 0.03 to 0.37 above the chest node, which leaves a 0.05 gap to the top of the hips
        // box.
        Box(chest, new Vector3(0.38f, 0.34f, 0.2f), new Vector3(0f, 0.2f, 0f));

        if (withHead)
        {
            var head = chest.AddChild("Head");
            head.Node.LocalPosition = new Vector3(0f, 0.4f, 0f);
            Bone(head, bones, 5f, chestBody, Vector3.UnitY, swing: 40f);
            var skull = head.AddComponent<SphereCollider>();
            skull.Radius = 0.11f;
            skull.Center = new Vector3(0f, 0.12f, 0f);
        }

        // The sign mirrors the x offsets: -1 builds the left limbs and 1 the right. Legs hang
        // along y, so only their attachment point is mirrored.
        foreach (float side in new[] { -1f, 1f })
        {
            var upperArm = chest.AddChild(side < 0 ? "UpperArmL" : "UpperArmR");
            upperArm.Node.LocalPosition = new Vector3(0.22f * side, 0.32f, 0f);
            var upperArmBody = Bone(upperArm, bones, 3f, chestBody, new Vector3(side, 0f, 0f), swing: 70f);
            // Runs from 0.01 to 0.29 along the arm, since the height includes the round caps, and
            // so stops just short of the elbow at 0.3.
            Capsule(upperArm, 0.055f, 0.28f, new Vector3(0.15f * side, 0f, 0f), ColliderAxis.X);
            var lowerArm = upperArm.AddChild(side < 0 ? "LowerArmL" : "LowerArmR");
            lowerArm.Node.LocalPosition = new Vector3(0.3f * side, 0f, 0f);
            Bone(lowerArm, bones, 2f, upperArmBody, new Vector3(side, 0f, 0f), swing: 60f);
            Capsule(lowerArm, 0.05f, 0.26f, new Vector3(0.14f * side, 0f, 0f), ColliderAxis.X);

            var upperLeg = root.AddChild(side < 0 ? "UpperLegL" : "UpperLegR");
            upperLeg.Node.LocalPosition = new Vector3(0.1f * side, -0.1f, 0f);
            var upperLegBody = Bone(upperLeg, bones, 8f, hipsBody, -Vector3.UnitY, swing: 50f);
            Capsule(upperLeg, 0.08f, 0.4f, new Vector3(0f, -0.21f, 0f), ColliderAxis.Y);
            var lowerLeg = upperLeg.AddChild(side < 0 ? "LowerLegL" : "LowerLegR");
            // The upper leg's capsule ends at -0.41, so the knee at -0.43 leaves a small gap
            // between the two leg shapes.
            lowerLeg.Node.LocalPosition = new Vector3(0f, -0.43f, 0f);
            Bone(lowerLeg, bones, 5f, upperLegBody, -Vector3.UnitY, swing: 40f);
            Capsule(lowerLeg, 0.065f, 0.4f, new Vector3(0f, -0.21f, 0f), ColliderAxis.Y);
        }
        return bones;
    }

    /// <summary>
    /// Without a parent, as for the hips, no joint is made, and axis and swing have no effect. The
    /// axis points along the bone, away from the parent, and the limits are in degrees.
    /// </summary>
    private static Body Bone(SceneObject o, List<Body> bones, float mass, Body? parent, Vector3 axis, float swing = 45f)
    {
        var body = o.AddComponent<Body>();
        body.Mass = mass;
        body.AngularDrag = 0.5f;
        bones.Add(body);
        if (parent is not null)
        {
            var joint = o.AddComponent<RagdollJoint>();
            joint.ConnectedBody = parent;
            joint.Axis = axis;
            joint.SwingLimit = swing;
            // Twist is the same 20 either way for each joint; only the swing differs between
            // bones.
            joint.LowTwistLimit = -20f;
            joint.HighTwistLimit = 20f;
        }
        return body;
    }

    private static void Box(SceneObject o, Vector3 size, Vector3 center)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
    }

    /// <summary>
    /// The axis must match the direction of the center offset, X for arms and Y for legs, or the
    /// capsule would lie across its bone.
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
