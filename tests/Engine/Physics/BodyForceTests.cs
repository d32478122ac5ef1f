/*
 * Checks how forces, torques, gravity and drag change a Body. Each test builds its own
 * PhysicsScene and advances it with Steps, where one step is 0.02 s. A force call only queues its
 * effect: the next step applies it once and then drops it. The expected values are worked out by
 * hand from mass, inertia and the step length, so they have to change if the step length does.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

public class BodyForceTests
{
    // Mass chosen for the jump check below: with it, the 200000 N one-step jump force gives
    // Δv = 200000 · 0.02 / 800 = 5 m/s and a jump of about 1.27 m.
    private const float JumpTestMass = 800f;

    /// <summary>
    /// Force and Acceleration act over the step of 0.02 s, while the other two act at once; only
    /// Force and Impulse divide by the mass. For 10 on a mass of 4 that gives 0.05, 2.5, 0.2 and 10
    /// m/s.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f * 0.02f / 4f)]
    [InlineData(ForceMode.Impulse, 10f / 4f)]
    [InlineData(ForceMode.Acceleration, 10f * 0.02f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddForce_EachMode_ChangesVelocityByItsFormulaAfterOneStep(ForceMode mode, float expectedDeltaV)
    {
        using var scene = new PhysicsScene();
        var body = scene.Ball("Ball", new Vector3(0, 5, 0), mass: 4f);
        body.UseGravity = false;
        scene.Steps(1);
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(Vector3.Zero, body.Velocity);
        var before = body.Node.Position;
        scene.Steps(1);
        Assert.Equal(expectedDeltaV, body.Velocity.X, 4);
        // The position already moves with the new velocity in the same step, so velocity is
        // updated first. A change of 10 m/s moves the ball 0.2 m.
        Assert.Equal(expectedDeltaV * 0.02f, body.Node.Position.X - before.X, 4);
        scene.Steps(1);
        // The speed stays as it was, since the force is spent and neither gravity nor drag acts on
        // the ball.
        Assert.Equal(expectedDeltaV, body.Velocity.X, 4);
    }

    /// <summary>
    /// The same four formulas with inertia in place of mass: 10 · 0.02 / 0.2 = 1 rad/s for Force
    /// and 50 rad/s for Impulse.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f * 0.02f / 0.2f)]
    [InlineData(ForceMode.Impulse, 10f / 0.2f)]
    [InlineData(ForceMode.Acceleration, 10f * 0.02f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddTorque_EachMode_ChangesSpinByItsFormula(ForceMode mode, float expectedDeltaOmega)
    {
        // A solid ball of mass 2 and radius 0.5 has inertia 2/5 · m · r² = 0.2.
        using var scene = new PhysicsScene();
        var body = scene.Ball("Ball", new Vector3(0, 5, 0), radius: 0.5f, mass: 2f);
        body.UseGravity = false;
        // Angular drag would take part of the new spin within the same step and spoil the
        // comparison.
        body.AngularDrag = 0f;
        scene.Steps(1);
        body.AddTorque(new Vector3(0f, 10f, 0f), mode);
        scene.Steps(1);
        Assert.Equal(expectedDeltaOmega, body.AngularVelocity.Y, 3);
    }

    [Fact]
    public void AddRelativeForce_TurnedBody_PushesAlongItsOwnAxes()
    {
        using var scene = new PhysicsScene();
        var body = scene.Ball("Ball", new Vector3(0, 5, 0), mass: 2f);
        body.UseGravity = false;
        // A heading of 90° turns the body's own +Z to world +X, so the push along its forward must
        // show up in X.
        body.Node.Rotation = MathUtil.Euler(0f, 90f, 0f);
        body.AddRelativeForce(new Vector3(0f, 0f, 4f), ForceMode.VelocityChange);
        scene.Steps(1);
        Assert.Equal(4f, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Z, 4);
    }

    [Fact]
    public void AddForce_JumpForceForOneStep_GivesAPlausibleJump()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var fighter = scene.Fighter("Fighter", Vector3.Zero, mass: JumpTestMass);
        // Lets the fighter settle, so that the ground height is where it really rests and not
        // where it was placed.
        scene.Steps(10);
        float ground = fighter.Node.Position.Y;
        fighter.AddForce(new Vector3(0f, 200000f, 0f));
        scene.Steps(1);
        // Gravity takes its 9.81 · 0.02 in the same step.
        Assert.Equal(200000f * 0.02f / JumpTestMass - 9.81f * 0.02f, fighter.Velocity.Y, 2);
        float peak = ground;
        // 100 steps are 2 s, while the flight at about 4.8 m/s takes about 1 s, so the loop covers
        // both the peak and the landing checked last.
        for (int i = 0; i < 100; i++)
        {
            scene.Steps(1);
            peak = MathF.Max(peak, fighter.Node.Position.Y);
        }
        // v² / 2g = 1.27 m; the discrete steps lose a few centimetres.
        Assert.InRange(peak - ground, 1.15f, 1.30f);
        Assert.InRange(fighter.Node.Position.Y - ground, -0.03f, 0.03f);
    }

    [Fact]
    public void Forces_KinematicBody_AreIgnored()
    {
        using var scene = new PhysicsScene();
        var body = scene.Ball("Ball", new Vector3(0, 5, 0));
        body.IsKinematic = true;
        body.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Impulse);
        body.AddTorque(Vector3.UnitY, ForceMode.VelocityChange);
        // Gravity was left on, so the unchanged position shows that a kinematic body ignores it as
        // well as the queued pushes.
        scene.Steps(5);
        Assert.Equal(new Vector3(0, 5, 0), body.Node.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void Gravity_AndDrag_ActAsSet()
    {
        using var scene = new PhysicsScene();
        var falling = scene.Ball("Falling", new Vector3(0, 50, 0));
        // The balls are 5 m apart and there is no floor, so no contact disturbs the speeds.
        var floating = scene.Ball("Floating", new Vector3(5, 50, 0));
        floating.UseGravity = false;
        var dragged = scene.Ball("Dragged", new Vector3(10, 50, 0));
        dragged.UseGravity = false;
        dragged.Drag = 5f;
        dragged.Velocity = new Vector3(10f, 0f, 0f);
        scene.Steps(51);
        Assert.Equal(-9.81f, falling.Velocity.Y, 1);
        Assert.Equal(new Vector3(5, 50, 0), floating.Node.Position);
        // Each step keeps 1 - 5 · 0.02 = 0.9 of the speed.
        Assert.Equal(10f * MathF.Pow(0.9f, 51), dragged.Velocity.X, 3);
    }

    [Fact]
    public void BadValues_AreLoggedAndIgnored()
    {
        using var scene = new PhysicsScene();
        var body = scene.Ball("Ball", new Vector3(0, 5, 0), mass: 3f);
        body.Mass = -1f;
        body.AddForce(new Vector3(float.NaN, 0f, 0f));
        // The step is needed for the check on the position: a NaN that got into the velocity would
        // only reach the node here.
        scene.Steps(1);
        Assert.Equal(3f, body.Mass);
        Assert.True(float.IsFinite(body.Node.Position.X));
        Assert.Equal(2, scene.Lines.Count);
    }
}
