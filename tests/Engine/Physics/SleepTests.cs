/*
 * Checks when a resting body falls asleep, which sleep settings are accepted, and what switching a
 * moving body to kinematic does to it. Each test sets up its own PhysicsScene, changes properties
 * between steps and reads the body's state after scene.Steps.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

public class SleepTests
{
    /// <summary>
    /// With a 3 s delay the ball is still awake after 1 s but asleep after 4 s. A threshold of 0
    /// keeps it awake for the full 5 s.
    /// </summary>
    [Theory]
    [InlineData(Body.DefaultSleepThreshold, Body.DefaultSleepDelay, 1f, true)]
    [InlineData(Body.DefaultSleepThreshold, 3f, 1f, false)]
    [InlineData(Body.DefaultSleepThreshold, 3f, 4f, true)]
    [InlineData(0f, Body.DefaultSleepDelay, 5f, false)]
    public void RestingBall_SleepsOnceStillForItsSleepDelay(float threshold, float delay, float seconds, bool asleep)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var ball = scene.Ball("Ball", new Vector3(0f, 0.25f, 0f));
        ball.SleepThreshold = threshold;
        ball.SleepDelay = delay;
        // Rounded, not cut off, so that a quotient just below 50 still gives 50 steps for 1 s.
        scene.Steps((int)MathF.Round(seconds / 0.02f));
        Assert.Equal(asleep, ball.IsSleeping);
    }

    [Fact]
    public void SleepSettings_Negative_AreLoggedAndIgnored()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", Vector3.Zero);
        ball.SleepThreshold = -1f;
        // NaN needs its own case because a test for "less than 0" is false for it.
        ball.SleepDelay = float.NaN;
        Assert.Equal(Body.DefaultSleepThreshold, ball.SleepThreshold);
        Assert.Equal(Body.DefaultSleepDelay, ball.SleepDelay);
        Assert.Equal(2, scene.Lines.Count(l => l.Contains("Sleep")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IsKinematic_SwitchedOnWhileMoving_StopsTheBodyWhereItIs(bool turning)
    {
        using var scene = new PhysicsScene();
        var body = scene.Ball("Ball", new Vector3(0f, 5f, 0f));
        body.UseGravity = false;
        scene.Steps(1);
        if (turning) body.AngularVelocity = new Vector3(0f, 2f, 0f);
        else body.Velocity = new Vector3(3f, 0f, 0f);
        scene.Steps(1);
        body.IsKinematic = true;
        var position = body.Node.Position;
        var rotation = body.Node.Rotation;
        scene.Steps(30);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        // Exact equality, so even one step of leftover motion would fail.
        Assert.Equal(position, body.Node.Position);
        Assert.Equal(rotation, body.Node.Rotation);
        Assert.True(body.IsSleeping);
    }
}
