/*
 * Runs ragdolls through a real PhysicsScene: bones from RagdollBuilder, or bodies tied by hand
 * with RagdollJoint, must fall, hold together, come to rest and sleep. Each test makes its own
 * scene and disposes it at the end, so no state passes between tests. Simulated time advances
 * through scene.Steps at 0.02 s a step, which turns step counts into time limits: 150 steps are 3
 * s. Tests push bodies, move nodes or switch flags between steps, then read positions and
 * velocities back from the bones.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

public class RagdollTests
{
    [Fact]
    public void TenBoneRagdoll_Falls_SettlesOnTheFloorWithin3Seconds_AndStaysStill()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var bones = RagdollBuilder.Build(scene.World, new Vector3(0f, 1.6f, 0f));
        Assert.Equal(10, bones.Count);
        scene.Steps(1);
        bones[1].AddForce(new Vector3(0f, 0f, 40f), ForceMode.Impulse);
        var joints = scene.World.FindObjectsOfType<RagdollJoint>();
        // Ten bones need nine joints, because each bone except the root hangs from one parent.
        Assert.Equal(9, joints.Count);
        Assert.All(joints, j => Assert.True(j.IsBuilt));

        // Where each bone's joint point sits on its parent bone, so that parting joints show.
        var anchors = joints.Select(j => j.ConnectedBody!.Node.InverseTransformPoint(j.Node.Position)).ToArray();
        // Maxima over the whole fall, so a short spike in speed or joint gap fails the test even
        // if it is gone by the end.
        float fastest = 0f, widestJointGap = 0f;
        for (int step = 0; step < 150; step++)
        {
            scene.Steps(1);
            foreach (var b in bones) fastest = MathF.Max(fastest, b.Velocity.Length());
            for (int i = 0; i < joints.Count; i++)
            {
                // The anchor is in the parent's local space and so turns and moves with the
                // parent. For a perfect joint this point falls on the bone's own position and the
                // gap is 0 in whatever pose.
                var onParent = joints[i].ConnectedBody!.Node.TransformPoint(anchors[i]);
                widestJointGap = MathF.Max(widestJointGap, Vector3.Distance(joints[i].Node.Position, onParent));
            }
        }
        Assert.True(widestJointGap < 0.08f, $"a joint opened by {widestJointGap} m");
        Assert.True(fastest < 15f, $"a bone reached {fastest} m/s");
        var rest = bones.Select(b => b.Node.Position).ToArray();
        Assert.All(rest, p => Assert.InRange(p.Y, -0.02f, 0.5f));
        Assert.All(rest, p => Assert.True(new Vector2(p.X, p.Z).Length() < 2.5f, $"a bone flew to {p}"));
        Assert.All(bones, b => Assert.True(b.Velocity.Length() < 0.05f, $"{b.Name} still moves at {b.Velocity}"));

        // Two more seconds catch creep that the speed check lets through: 0.05 m/s would carry a
        // bone 10 cm in that time, but only 1 cm is allowed.
        scene.Steps(100);
        for (int i = 0; i < bones.Count; i++)
        {
            Assert.True(Vector3.Distance(rest[i], bones[i].Node.Position) < 0.01f, $"{bones[i].Name} crept from {rest[i]} to {bones[i].Node.Position}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestingRagdoll_FallsAsleepWithin4Seconds_AllBonesAtOnce_AndLiesStill(bool underTurningFighter)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        SceneObject? fighter = null;
        if (underTurningFighter)
        {
            // A fighter that dies while it still turns a little: its body becomes kinematic and its
            // bones fall as a ragdoll below it.
            fighter = scene.World.CreateObject("Fighter");
            var body = fighter.AddComponent<Body>();
            body.UseGravity = false;
            scene.Steps(1);
            body.AngularVelocity = new Vector3(0f, 0.5f, 0f);
            // No step runs between setting the turn and this switch, so the body becomes kinematic
            // while it still has 0.5 rad/s. The rotation check at the end shows that nothing of
            // that turn is carried on.
            body.IsKinematic = true;
        }
        var bones = RagdollBuilder.Build(scene.World, new Vector3(0f, 1.2f, 0f), withHead: true, under: fighter);
        var fighterTurn = fighter?.Node.Rotation;
        scene.Steps(1);
        bones[1].AddForce(new Vector3(0f, 0f, 40f), ForceMode.Impulse);

        int step = 0;
        // Ends when the first bone sleeps or after 200 steps, which is 4 s. Watching one bone is
        // enough because each pass demands that the others share its sleep state.
        while (step < 200 && !bones[0].IsSleeping)
        {
            scene.Steps(1);
            step++;
            Assert.True(bones.All(b => b.IsSleeping == bones[0].IsSleeping), $"bones of one ragdoll went to sleep apart at step {step}");
        }
        Assert.True(bones.All(b => b.IsSleeping), $"still awake after {step} steps: {string.Join(", ", bones.Where(b => !b.IsSleeping).Select(b => $"{b.Name} at {b.Velocity.Length():F3} m/s, {b.AngularVelocity.Length():F3} rad/s"))}");

        var rest = bones.Select(b => b.Node.Position).ToArray();
        scene.Steps(100);
        Assert.All(bones, b => Assert.True(b.IsSleeping, $"{b.Name} woke up again"));
        // Compared without tolerance: a sleeping bone must not move at all, not even by a rounding
        // error.
        for (int i = 0; i < bones.Count; i++) Assert.Equal(rest[i], bones[i].Node.Position);
        if (fighter is not null) Assert.Equal(fighterTurn, fighter.Node.Rotation);
    }

    [Fact]
    public void AnimatedBonesWithoutColliders_SwitchedToRagdoll_StartWhereTheAnimationLeftThem()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var bones = RagdollBuilder.Build(scene.World, new Vector3(0f, 1.2f, 0f), withHead: true);
        var colliders = bones.SelectMany(b => b.Object.GetComponents<Collider>()).ToList();
        foreach (var b in bones)
        {
            // While animated, the bones are kinematic, weightless and without active colliders, so
            // their pose comes from the node writes below and not from forces or contacts.
            b.IsKinematic = true;
            b.UseGravity = false;
        }
        foreach (var c in colliders) c.Enabled = false;
        scene.Steps(2);

        // The animation carries the skeleton 6 m away and turns it, one step at a time.
        var hips = bones[0].Node;
        for (int i = 1; i <= 30; i++)
        {
            // At i = 30 the hips reach x = 0.2 * 30 = 6, the spot where the ray and the final
            // distance check look.
            hips.Position = new Vector3(0.2f * i, 1.2f, 0f);
            hips.Rotation = MathUtil.Euler(0f, 3f * i, 0f);
            bones[2].Node.LocalRotation = MathUtil.Euler(10f * MathF.Sin(i), 0f, 0f);
            scene.Steps(1);
        }
        foreach (var c in colliders) c.Enabled = true;
        // The ray is cast with no step since the colliders came back on. Hitting the head at x = 6
        // shows that they take part in queries at the animated pose, not where they were switched
        // off.
        Assert.True(scene.Physics.Raycast(new Vector3(6f, 5f, 0f), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("Head", hit.Object.Name);

        var animated = bones.Select(b => b.Node.Position).ToArray();
        foreach (var b in bones)
        {
            b.IsKinematic = false;
            b.UseGravity = true;
        }
        scene.Steps(1);
        // The 5 cm leave room for one step of falling and joint correction, while a bone that
        // jumped back to its pose before the animation would miss by metres.
        for (int i = 0; i < bones.Count; i++)
        {
            Assert.True(Vector3.Distance(animated[i], bones[i].Node.Position) < 0.05f, $"{bones[i].Name} started at {bones[i].Node.Position}, not at {animated[i]}");
        }
        scene.Steps(150);
        // Y is zeroed so that only the horizontal distance from the place of the switch counts.
        Assert.All(bones, b => Assert.True(Vector3.Distance(new Vector3(6f, 0f, 0f), b.Node.Position with { Y = 0f }) < 1.5f, $"{b.Name} at {b.Node.Position}"));
    }

    [Fact]
    public void DynamicBone_HangingFromAKinematicBoneWithoutCollider_FollowsItWhenCodeMovesIt()
    {
        using var scene = new PhysicsScene();
        var arm = scene.World.CreateObject("Arm");
        arm.Node.Position = new Vector3(0f, 5f, 0f);
        var armBody = arm.AddComponent<Body>();
        // The arm has no collider and is moved only by node writes, so the joint has to follow a
        // body that has no shape.
        armBody.IsKinematic = true;
        var hand = arm.AddChild("Hand");
        hand.Node.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var box = hand.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.2f, 0.4f, 0.2f);
        box.Center = new Vector3(0f, -0.2f, 0f);
        hand.AddComponent<Body>().Mass = 1f;
        var joint = hand.AddComponent<RagdollJoint>();
        joint.ConnectedBody = armBody;
        scene.Steps(10);

        for (int i = 1; i <= 50; i++)
        {
            // 0.05 m a step is 2.5 m/s, and after 50 steps the arm is at x = 2.5.
            arm.Node.Position = new Vector3(0.05f * i, 5f, 0f);
            scene.Steps(1);
        }
        scene.Steps(100);
        // The hand's starting offset, taken through the arm's present pose, gives (2.5, 4.5, 0).
        // The 100 steps before this give the swing time to die down.
        var socket = arm.Node.TransformPoint(new Vector3(0f, -0.5f, 0f));
        Assert.True(Vector3.Distance(socket, hand.Node.Position) < 0.05f, $"the hand hangs at {hand.Node.Position}, the arm's socket is at {socket}");
    }

    /// <summary>
    /// The unjoined case is the control: it proves that the two boxes do touch, so the zero in the
    /// second case comes from the joint and not from their placing.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void OverlappingBones_CollideUnlessJoinedWithoutCollision(bool joined, bool enableCollision, bool collide)
    {
        using var scene = new PhysicsScene();
        var upper = scene.World.CreateObject("Upper");
        upper.Node.Position = new Vector3(0f, 5f, 0f);
        upper.AddComponent<BoxCollider>();
        var upperBody = upper.AddComponent<Body>();
        upperBody.UseGravity = false;
        var lower = scene.World.CreateObject("Lower");
        lower.Node.Position = new Vector3(0f, 4.2f, 0f);
        lower.AddComponent<BoxCollider>();
        var lowerBody = lower.AddComponent<Body>();
        lowerBody.UseGravity = false;
        if (joined)
        {
            var joint = lower.AddComponent<RagdollJoint>();
            joint.ConnectedBody = upperBody;
            // In world space this is y = 4.2 + 0.4 = 4.6, halfway between the two box centres.
            joint.Anchor = new Vector3(0f, 0.4f, 0f);
            joint.EnableCollision = enableCollision;
        }
        var onLower = lower.AddComponent<PhysicsRecorder>();
        scene.Steps(10);
        Assert.Equal(collide ? 1 : 0, onLower.Count("CollisionEnter"));
    }
}
