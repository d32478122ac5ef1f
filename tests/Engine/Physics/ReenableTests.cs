using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

/// <summary>Bodies and colliders switched off and on again, as hazards re-arm their bombs and light their vents.</summary>
public class ReenableTests
{
    public enum SwitchOff { Object, Body }

    [Theory]
    [InlineData(SwitchOff.Object)]
    [InlineData(SwitchOff.Body)]
    public void Body_SwitchedOffAndOnAgain_ComesBackWithItsMotionMassAndLayer(SwitchOff how)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var ball = scene.Ball("Ball", new Vector3(0f, 3f, 0f), mass: 4f);
        ball.Object.Layer = 5;
        ball.UseGravity = false;
        scene.Steps(2);
        ball.Velocity = new Vector3(1f, 0f, 0f);
        scene.Steps(1);
        var held = ball.Node.Position;

        for (int round = 0; round < 3; round++)
        {
            Switch(ball, how, on: false);
            scene.Steps(5);
            Assert.Equal(held, ball.Node.Position);
            Assert.Equal(0, scene.Physics.BodyCount);
            if (how == SwitchOff.Object) Assert.False(scene.Physics.Raycast(held + new Vector3(0f, 2f, 0f), -Vector3.UnitY, 1.9f));

            Switch(ball, how, on: true);
            Assert.Equal(new Vector3(1f, 0f, 0f), ball.Velocity);
            Assert.True(scene.Physics.Raycast(held + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out var hit, 1.9f, layerMask: 1 << 5));
            Assert.Equal(1, scene.Physics.BodyCount);
            Assert.Equal(new Vector3(1f, 0f, 0f), ball.Velocity);
            Assert.False(ball.IsSleeping);
            Assert.Same(ball, hit.Body);
            Assert.False(scene.Physics.Raycast(held + new Vector3(0f, 2f, 0f), -Vector3.UnitY, 1.9f, layerMask: 1 << 6));
            scene.Steps(10);
            Assert.Equal(held.X + 0.2f, ball.Node.Position.X, 3);
            held = ball.Node.Position;
        }

        // Back in play it is the body it was: its mass takes a push, gravity pulls it to the floor.
        ball.AddForce(new Vector3(0f, 0f, 8f), ForceMode.Impulse);
        scene.Steps(1);
        Assert.Equal(2f, ball.Velocity.Z, 3);
        ball.UseGravity = true;
        scene.Steps(150);
        Assert.InRange(ball.Node.Position.Y, 0.2f, 0.3f);
    }

    // A vent's flames: a static trigger switched on over a body that has long fallen asleep in it.
    [Fact]
    public void StaticTrigger_SwitchedOnAgainOverASleepingBody_EntersIt()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var heat = scene.StaticBox("Heat", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        heat.IsTrigger = true;
        var onHeat = heat.Object.AddComponent<PhysicsRecorder>();
        var ball = scene.Ball("Ball", new Vector3(0f, 0.25f, 0f));
        scene.Steps(5);
        for (int round = 1; round <= 3; round++)
        {
            heat.Enabled = false;
            scene.Steps(200);
            Assert.True(ball.IsSleeping);
            Assert.True(scene.Physics.Raycast(new Vector3(0.8f, 3f, 0.8f), -Vector3.UnitY, out var below, 5f));
            Assert.NotSame(heat, below.Collider);
            heat.Enabled = true;
            scene.Steps(2);
            Assert.Equal(round + 1, onHeat.Count("TriggerEnter"));
            Assert.Equal(round, onHeat.Count("TriggerExit"));
        }
    }

    // A spent bomb re-armed over and over: the Jitter body it comes back with is the one it had, so
    // the world neither makes a new one each time nor holds more than one for it.
    [Fact]
    public void Body_SwitchedOffAndOnOverAndOver_KeepsItsOneJitterBody()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var bomb = scene.Ball("Bomb", new Vector3(0f, 0.25f, 0f));
        scene.Steps(2);
        int made = scene.Physics.RigidBodiesMade;
        int held = scene.Physics.JitterBodyCount;

        for (int i = 0; i < 5; i++)
        {
            bomb.Object.SetActive(false);
            scene.Steps(1);
            bomb.Object.SetActive(true);
            scene.Steps(1);
            Assert.Equal(made, scene.Physics.RigidBodiesMade);
        }

        Assert.Equal(held, scene.Physics.JitterBodyCount);
        // One destroyed while switched off gives its Jitter body up for good.
        bomb.Object.SetActive(false);
        scene.Steps(1);
        scene.World.Destroy(bomb.Object);
        scene.Steps(2);
        Assert.Equal(held - 1, scene.Physics.JitterBodyCount);
    }

    private static void Switch(Body body, SwitchOff how, bool on)
    {
        if (how == SwitchOff.Object) body.Object.SetActive(on);
        else body.Enabled = on;
    }
}
