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
        Assert.Equal(9, joints.Count);
        Assert.All(joints, j => Assert.True(j.IsBuilt));

        // Where each bone's joint point sits on its parent bone, so that parting joints show.
        var anchors = joints.Select(j => j.ConnectedBody!.Node.InverseTransformPoint(j.Node.Position)).ToArray();
        float fastest = 0f, widestJointGap = 0f;
        for (int step = 0; step < 150; step++)
        {
            scene.Steps(1);
            foreach (var b in bones) fastest = MathF.Max(fastest, b.Velocity.Length());
            for (int i = 0; i < joints.Count; i++)
            {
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

        scene.Steps(100);
        for (int i = 0; i < bones.Count; i++)
        {
            Assert.True(Vector3.Distance(rest[i], bones[i].Node.Position) < 0.01f, $"{bones[i].Name} crept from {rest[i]} to {bones[i].Node.Position}");
        }
    }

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
            joint.Anchor = new Vector3(0f, 0.4f, 0f);
            joint.EnableCollision = enableCollision;
        }
        var onLower = lower.AddComponent<PhysicsRecorder>();
        scene.Steps(10);
        Assert.Equal(collide ? 1 : 0, onLower.Count("CollisionEnter"));
    }
}
