/*
 * Checks that a contact is reported as one enter, repeated stays and one exit, to both objects
 * that take part. Each test builds its own PhysicsScene, puts a PhysicsRecorder on each object
 * that should hear the contact, advances 0.02 s per step, then reads the recorder's counts and
 * last values.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

public class ContactTests
{
    [Fact]
    public void FallingBall_OnFloor_OneEnterWithPointsAndNormals_StaysWithoutFlicker_ExitWhenLifted()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor();
        var onFloor = floor.Object.AddComponent<PhysicsRecorder>();
        var ball = scene.Ball("Ball", new Vector3(1f, 1f, 2f), mass: 2f);
        var onBall = ball.Object.AddComponent<PhysicsRecorder>();
        scene.Steps(200);

        Assert.Equal(1, onBall.Count("CollisionEnter"));
        Assert.Equal(1, onFloor.Count("CollisionEnter"));
        Assert.Equal(0, onBall.Count("CollisionExit"));
        // The ball's underside starts 0.75 above the floor, about 20 of the 200 steps at 9.81
        // gravity, so some 180 steps of contact remain and 150 leaves slack.
        Assert.True(onBall.Count("CollisionStay") > 150);
        Assert.Null(onBall.LastOtherBody);
        Assert.Same(ball, onFloor.LastOtherBody);
        Assert.True(onBall.LastRelativeVelocity.Y < -3f, $"impact speed {onBall.LastRelativeVelocity}");

        var seenByBall = onBall.LastContact!.Value;
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 2f), seenByBall.Point) < 0.03f, $"point {seenByBall.Point}");
        // Each side gets the normal that points towards itself: up for the ball, down for the
        // floor.
        Assert.True(Vector3.Dot(seenByBall.Normal, Vector3.UnitY) > 0.99f, $"ball normal {seenByBall.Normal}");
        Assert.True(seenByBall.Separation <= 0.001f);
        Assert.True(Vector3.Dot(onFloor.LastContact!.Value.Normal, -Vector3.UnitY) > 0.99f);
        Assert.Same(floor, seenByBall.OtherCollider);

        // Moving the node lifts the ball clear without a bounce, so the second step count must
        // show exactly one exit per side.
        ball.Node.Position = new Vector3(1f, 5f, 2f);
        scene.Steps(2);
        Assert.Equal(1, onBall.Count("CollisionExit"));
        Assert.Equal(1, onFloor.Count("CollisionExit"));
    }

    [Fact]
    public void BodyOnItsObject_AndColliderOnAChild_BothHearTheContact()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var root = scene.World.CreateObject("Crate");
        root.Node.Position = new Vector3(0f, 1f, 0f);
        var body = root.AddComponent<Body>();
        var onRoot = root.AddComponent<PhysicsRecorder>();
        var shell = root.AddChild("Shell");
        shell.AddComponent<BoxCollider>();
        // Shell has the collider but no body of its own, so its recorder tests delivery by
        // collider and the root's tests delivery by body.
        var onShell = shell.AddComponent<PhysicsRecorder>();
        scene.Steps(60);
        Assert.Equal(1, onRoot.Count("CollisionEnter"));
        Assert.Equal(1, onShell.Count("CollisionEnter"));
        Assert.Same(body, shell.GetComponent<BoxCollider>()!.AttachedBody);
    }
}
