/*
 * Checks that physics queries see nodes where they are now, even when moved since the last step,
 * without examining more colliders than needed. Each test fills a scene, runs a step so that setup
 * work is done, and notes the PoseScans or PoseChecks counters. It then moves nodes directly,
 * casts rays straight down with no step in between, and compares both the hits and the counters.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

public class PoseSyncTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;

    // Twenty static posts in a row at x = 0, 2, 4 …, each 1 m wide and 2 m tall on the ground.
    private static List<BoxCollider> Posts(PhysicsScene scene)
    {
        var posts = new List<BoxCollider>();
        // Each post is a 2 m cube centred at y = 1, so its top is at y = 2 and neighbours meet
        // face to face: post 3 covers x from 5 to 7.
        for (int i = 0; i < 20; i++) posts.Add(scene.StaticBox($"Post {i}", new Vector3(i * 2f, 1f, 0f), Vector3.One * 2f));
        return posts;
    }

    [Fact]
    public void Query_AfterInterfaceAndPlainNodesMoved_LooksAtNoPose()
    {
        using var scene = new PhysicsScene();
        Posts(scene);
        var hud = scene.World.CreateCanvas("HUD").Object.AddUiChild("Gauge", new Vector2(0.5f, 0.5f), new Vector2(100f, 20f), Vector2.Zero);
        // This object has no collider, so moving it gives the physics nothing to update.
        var effect = scene.World.CreateObject("Spark");
        scene.Steps(1);
        long scans = scene.Physics.PoseScans, checks = scene.Physics.PoseChecks;

        for (int i = 0; i < 5; i++)
        {
            hud.Node.LocalPosition += Vector3.UnitX;
            effect.Node.Position += Vector3.UnitY;
            // The hit on post 0 shows that the query really ran while the counters stood still.
            Assert.True(scene.Physics.Raycast(new Vector3(0f, 5f, 0f), Down, out _));
        }
        scene.Steps(1);

        Assert.Equal(scans, scene.Physics.PoseScans);
        Assert.Equal(checks, scene.Physics.PoseChecks);
    }

    [Fact]
    public void Query_AfterOneColliderMoved_LooksAtThatOneAndFindsItWhereItsNodeIs()
    {
        using var scene = new PhysicsScene();
        var posts = Posts(scene);
        scene.Steps(1);
        long scans = scene.Physics.PoseScans, checks = scene.Physics.PoseChecks;

        posts[7].Node.Position = new Vector3(100f, 1f, 0f);

        Assert.True(scene.Physics.Raycast(new Vector3(100f, 5f, 0f), Down, out var hit));
        Assert.Same(posts[7], hit.Collider);
        // Post 7 stood at x = 14. Its neighbours end at 13 and begin at 15, so the ray finds
        // nothing there.
        Assert.False(scene.Physics.Raycast(new Vector3(14f, 5f, 0f), Down, out _));
        Assert.Equal(scans, scene.Physics.PoseScans);
        // Two rays cost one check in all: the first brings the moved post up to date, and the
        // second finds nothing left to do.
        Assert.Equal(checks + 1, scene.Physics.PoseChecks);
    }

    [Fact]
    public void Query_AfterAColliderWasRebuiltAndOthersMoved_FindsEachWhereItsNodeIs()
    {
        using var scene = new PhysicsScene();
        var posts = Posts(scene);
        var ball = scene.Ball("Ball", new Vector3(0f, 10f, 20f));
        scene.Steps(1);
        // The small shift keeps post 0 under the ray at z = 0, and the query handles this move
        // before the scan counter is read.
        posts[0].Node.Position += new Vector3(0f, 0f, 0.1f);
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 5f, 0f), Down, out _));
        long scans = scene.Physics.PoseScans;

        // A new scale rebuilds the post's shape, which changes the order the physics keeps its colliders in.
        posts[3].Node.LocalScale = new Vector3(1f, 2f, 1f);
        Assert.True(scene.Physics.Raycast(new Vector3(6f, 5f, 0f), Down, out var tall));
        // These moves come after the rebuild, so each must still be matched to its own collider in
        // the changed order, the last post and the ball with a body included.
        posts[4].Node.Position = new Vector3(8f, 1f, 10f);
        posts[19].Node.Position = new Vector3(38f, 1f, 10f);
        ball.Node.Position = new Vector3(50f, 0.25f, 0f);

        // Doubling the height about the centre at y = 1 makes the post reach from -1 to 3.
        Assert.Equal(3f, tall.Point.Y, 3);
        Assert.Same(posts[4], Hit(new Vector3(8f, 5f, 10f)));
        Assert.Same(posts[19], Hit(new Vector3(38f, 5f, 10f)));
        Assert.Null(Hit(new Vector3(8f, 5f, 0f)));
        Assert.Same(ball.GetComponent<SphereCollider>(), Hit(new Vector3(50f, 5f, 0f)));
        Assert.Same(posts[3], Hit(new Vector3(6f, 5f, 0f)));
        Assert.Equal(scans, scene.Physics.PoseScans);

        Collider? Hit(Vector3 from) => scene.Physics.Raycast(from, Down, out var h) ? h.Collider : null;
    }
}
