/*
 * Checks how bodies move: through MovePosition and MoveRotation, through Velocity, through code
 * that sets a Node directly, and as parts of a hierarchy. A move asked of a body shows on its node
 * only after the next step, whereas a node moved by code hands its new pose to the body. Tests
 * therefore set something, run scene.Steps at 0.02 s a step, and then read the nodes. Some run
 * many steps first, because they need a body that is asleep.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

public class BodyMotionTests
{
    [Fact]
    public void MovePosition_EachStepIntoAWall_SlidesAlongItAndStopsDead()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // Wall face at x = 2, running along z.
        scene.StaticBox("Wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 40f));
        var fighter = scene.Fighter("Fighter", Vector3.Zero);
        var walker = fighter.Object.AddComponent<Walker>();
        walker.Body = fighter;
        // 5 m/s at 45° to the wall is about 3.5 m/s along it, or about 7 m of z in 100 steps. The
        // check for more than 5 m leaves room for loss at the wall but fails if the fighter
        // sticks.
        walker.Velocity = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 5f;
        scene.Steps(100);
        var p = fighter.Node.Position;
        Assert.InRange(p.X, 1.5f, 1.62f);
        Assert.True(p.Z > 5f, $"slid only to z = {p.Z}");
        Assert.InRange(p.Y, -0.05f, 0.05f);
        Assert.InRange(fighter.Node.EulerAngles.X, -0.01f, 0.01f);

        walker.Velocity = Vector3.Zero;
        // Two steps let the last requested move run out before the drift is measured over the next
        // half second.
        scene.Steps(2);
        var stopped = fighter.Node.Position;
        scene.Steps(25);
        Assert.True(Vector3.Distance(stopped, fighter.Node.Position) < 0.02f, $"drifted from {stopped} to {fighter.Node.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MovePosition_FreeSpace_ArrivesAtTheNextStep(bool kinematic)
    {
        using var scene = new PhysicsScene();
        var body = scene.Ball("Ball", new Vector3(0, 5, 0));
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        scene.Steps(1);
        body.MovePosition(new Vector3(0.3f, 5f, -0.2f));
        // The request is only stored; the node stays where it is until a step runs.
        Assert.Equal(new Vector3(0, 5, 0), body.Node.Position);
        scene.Steps(1);
        Assert.True(Vector3.Distance(new Vector3(0.3f, 5f, -0.2f), body.Node.Position) < 1e-4f, $"at {body.Node.Position}");
        // Covering 0.36 m in one step means a speed of about 18 m/s. If that stayed on the body,
        // it would fly on during these steps.
        scene.Steps(5);
        Assert.True(Vector3.Distance(new Vector3(0.3f, 5f, -0.2f), body.Node.Position) < 1e-4f, "kept moving after the move");
    }

    [Fact]
    public void Velocity_KinematicBodyWithoutColliderLeftBehindItsNode_MovesOnFromWhereItsNodeIs()
    {
        using var scene = new PhysicsScene();
        var bone = scene.World.CreateObject("Bone");
        var body = bone.AddComponent<Body>();
        body.IsKinematic = true;
        scene.Steps(2);
        // The node is moved while its body has no velocity. The motion below must start from here
        // and end at y = 5 · 0.02 · 1 = 0.1; starting from the body's old place would put x back
        // at 0.
        bone.Node.Position = new Vector3(4f, 0f, 0f);
        scene.Steps(3);
        body.Velocity = new Vector3(0f, 1f, 0f);
        scene.Steps(5);
        Assert.True(Vector3.Distance(new Vector3(4f, 0.1f, 0f), bone.Node.Position) < 1e-4f, $"at {bone.Node.Position}");
    }

    [Fact]
    public void MovePosition_KinematicPusher_PushesASleepingBox()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var crate = scene.World.CreateObject("Crate");
        crate.Node.Position = new Vector3(2f, 0.5f, 0f);
        crate.AddComponent<BoxCollider>();
        var crateBody = crate.AddComponent<Body>();
        crateBody.Mass = 10f;
        var pusher = scene.Fighter("Pusher", Vector3.Zero);
        pusher.IsKinematic = true;
        // Gives the crate 2 s to fall asleep. The walker is added only afterwards, so that the
        // first push meets a sleeping body, which the contact has to wake.
        scene.Steps(100);
        Assert.True(crateBody.IsSleeping);
        var walker = pusher.Object.AddComponent<Walker>();
        walker.Body = pusher;
        walker.Velocity = new Vector3(2f, 0f, 0f);
        // 50 steps at 2 m/s take the pusher from x = 0 to about 2. With the two centres at least
        // 0.85 m apart, the crate must end near 2.85 or beyond.
        scene.Steps(50);
        Assert.True(crate.Node.Position.X > 2.8f, $"crate at {crate.Node.Position}");
        Assert.False(crateBody.IsSleeping);
        Assert.True(crate.Node.Position.X - pusher.Node.Position.X > 0.85f, "the pusher went into the crate");
    }

    [Fact]
    public void MoveRotation_UprightFighter_TurnsAboutTheVerticalOnly()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var fighter = scene.Fighter("Fighter", Vector3.Zero);
        scene.Steps(5);
        fighter.MoveRotation(MathUtil.Euler(0f, 90f, 0f));
        scene.Steps(1);
        Assert.Equal(90f, fighter.Node.EulerAngles.Y, 1);
        // Both the pitch and roll asked for here and the impulse high up and off the centre would
        // tip a free body; the fighter may only take the turn about Y.
        fighter.MoveRotation(MathUtil.Euler(30f, 120f, 10f));
        fighter.AddForceAtPosition(new Vector3(0f, 0f, 5000f), fighter.Node.Position + new Vector3(0.3f, 1.7f, 0f), ForceMode.Impulse);
        scene.Steps(10);
        var euler = fighter.Node.EulerAngles;
        // A slight negative tilt reads as almost 360, so the angle is compared by its difference
        // from 0.
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, euler.X), 2);
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, euler.Z), 2);
    }

    [Fact]
    public void NodeMovedByCode_DynamicBodyTeleportsAndWakes()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var ball = scene.Ball("Ball", new Vector3(0, 0.25f, 0));
        // The ball starts at its resting height, so 80 steps are enough for it to fall asleep.
        scene.Steps(80);
        Assert.True(ball.IsSleeping);
        // A sleeping body is not simulated, so unless this move wakes it, the ball would hang in
        // the air at its new place.
        ball.Node.Position = new Vector3(5f, 3f, 0f);
        scene.Steps(1);
        Assert.False(ball.IsSleeping);
        Assert.Equal(5f, ball.Node.Position.X, 3);
        Assert.True(ball.Node.Position.Y < 3f);
        // The fall of nearly 3 m takes about 0.75 s, so 2 s also cover the landing and the
        // settling.
        scene.Steps(100);
        Assert.InRange(ball.Node.Position.Y, 0.22f, 0.26f);
    }

    [Fact]
    public void TimeScaleZero_RunsNoStep()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", new Vector3(0, 5, 0));
        scene.Steps(3);
        long steps = scene.Physics.StepCount;
        var at = ball.Node.Position;
        // With a time scale of 0 no simulated time passes, so no physics step ever falls due,
        // however long the scene runs.
        scene.World.Time.TimeScale = 0f;
        scene.Steps(10);
        Assert.Equal(steps, scene.Physics.StepCount);
        Assert.Equal(at, ball.Node.Position);
    }

    [Fact]
    public void Compound_TwoColliders_OneMassCentredBetweenThem()
    {
        using var scene = new PhysicsScene();
        var o = scene.World.CreateObject("Dumbbell");
        o.Node.Position = new Vector3(0, 5, 0);
        var left = o.AddComponent<SphereCollider>();
        left.Center = new Vector3(-1f, 0f, 0f);
        // The second collider sits on a child without a Body, so it joins the body of its parent,
        // just like the first one that is offset by Center.
        var right = o.AddChild("Right");
        right.Node.LocalPosition = new Vector3(1f, 0f, 0f);
        right.AddComponent<SphereCollider>();
        var body = o.AddComponent<Body>();
        body.Mass = 6f;
        body.UseGravity = false;
        scene.Steps(1);
        Assert.Equal(2, scene.Physics.ColliderCount);
        Assert.Equal(1, scene.Physics.BodyCount);
        // Two equal balls at x = -1 and x = 1 balance at the object's origin.
        Assert.True(Vector3.Distance(Vector3.Zero, body.CenterOfMass) < 1e-4f);
        // 6 N·s on 6 kg gives 1 m/s, or 0.2 m in ten steps. The push goes through the centre of
        // mass, so there is no spin and the child moves exactly as far.
        body.AddForce(new Vector3(0f, 0f, 6f), ForceMode.Impulse);
        scene.Steps(10);
        Assert.Equal(1f, body.Velocity.Z, 3);
        Assert.True(Vector3.Distance(new Vector3(1f, 5f, 0.2f), right.Node.Position) < 1e-3f, $"child at {right.Node.Position}");
    }

    [Fact]
    public void AncestorMovedByCode_CarriesBodiesBelowIt()
    {
        using var scene = new PhysicsScene();
        var carrier = scene.World.CreateObject("Carrier");
        var ball = scene.World.CreateObject("Ball", carrier);
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<Body>();
        body.UseGravity = false;
        var blade = scene.World.CreateObject("Blade", ball);
        blade.Node.LocalPosition = new Vector3(0f, 0f, 2f);
        blade.AddComponent<BoxCollider>();
        // With a Body of its own the blade is a separate body, and its collider does not become
        // part of the ball's.
        blade.AddComponent<Body>().IsKinematic = true;
        scene.Steps(3);
        carrier.Node.Position = new Vector3(5f, 0f, 0f);
        // Asked before any step has run, so the query itself has to take the carrier's move into
        // account. The blade lies 2 m ahead of the ball, at z = 2.
        Assert.True(scene.Physics.Raycast(new Vector3(5f, 10f, 2f), -Vector3.UnitY, out var hit, 20f));
        Assert.Equal("Blade", hit.Object.Name);
        scene.Steps(1);
        // The step must neither pull the bodies back to x = 0 nor apply the carrier's move a
        // second time, which would give 10.
        Assert.Equal(5f, ball.Node.Position.X, 3);
        Assert.Equal(5f, blade.Node.Position.X, 3);
    }
}
