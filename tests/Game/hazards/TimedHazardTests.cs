/*
 * Checks the hazards that run on a clock: boulder chutes, lightning and fire vents, along with the
 * knock-out each one deals. The tests step time to just before and just after an expected moment
 * and look at the hazard on both sides of it. Chutes and lightning count from the start of play,
 * while a vent counts from its own creation, so the time spent before Play matters. The length of
 * a knock-out is measured the same way, through the fighter's isControlable.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Hazards;

[Collection("Game")]
public sealed class TimedHazardTests
{
    [Fact]
    public void BoulderChute_SendsItsFirstBoulderTwoSecondsAfterPlayStarts_ThenOneEveryTwoSeconds_WithinHalfAMetreOfItsMouth()
    {
        using var field = HazardField.Start();
        var chute = field.Add<BoulderGenerator>(new Vector3(0f, 0.5f, -6f), "Chute");
        // Three seconds without play is longer than the chute's two-second period, so a chute that
        // counted from its creation would have sent a boulder.
        field.Seconds(3f);
        Assert.Empty(chute.Object.GetComponentsInChildren<Boulder>());
        field.Play();
        // 1.95 s and then 2.05 s after play lie on either side of the first boulder.
        field.Seconds(1.95f);
        Assert.Empty(chute.Object.GetComponentsInChildren<Boulder>());
        field.Seconds(0.1f);
        var first = Assert.Single(chute.Object.GetComponentsInChildren<Boulder>());
        Assert.InRange(first.Node.Position.X, -0.5f, 0.5f);
        Assert.InRange(first.torque.X, 0.5f, 6f);
        Assert.InRange(first.torque.Z, -3f, 3f);
        // This brings the clock to 4.05 s, just past the second boulder at 4 s.
        field.Seconds(2f);
        Assert.Equal(2, chute.Object.GetComponentsInChildren<Boulder>().Count);
        // The mouth is at z = -6, so the boulder has rolled more than two metres in its first two
        // seconds.
        Assert.True(first.Node.Position.Z > -4f, $"the first boulder rolls out towards +z: {first.Node.Position}");
    }

    [Fact]
    public void Boulder_RunningIntoAFighter_KnocksItOutForOneSecondAndBursts()
    {
        using var field = HazardField.Start();
        field.Play();
        var fighter = field.Player;
        fighter.Node.Position = new Vector3(0f, 0f, 0f);
        field.Seconds(0.2f);
        var template = field.Run.Game.resourcesManager.GetTemplate(ResourcesManager.BOULDER_TEMPLATE)!;
        // The boulder starts 0.75 m from the fighter and heads for it at 3 m/s, so they meet
        // within about a quarter of a second.
        var boulder = field.World.Instantiate(template, new Vector3(0f, 0.32f, -0.75f), Quaternion.Identity, field.Arena).GetComponent<Boulder>()!;
        boulder.GetComponent<Body>()!.Velocity = new Vector3(0f, 0f, 3f);
        float until = field.Now + 2f;
        while (boulder.Object.ActiveSelf && field.Now < until) field.Run.Host.StepFrames(1);

        Assert.False(boulder.Object.ActiveSelf, $"the boulder burst: {boulder.Node.Position}, fighter {fighter.Node.Position}");
        Assert.False(fighter.isControlable);
        Assert.Equal(1, field.InTrash(ResourcesManager.BOULDER_EFFECT));
        // Counted from the frame of the burst, so the one-second knock-out has just ended.
        field.Seconds(1.05f);
        Assert.True(fighter.isControlable);
    }

    [Fact]
    public void Lightning_WarnsThreeSecondsAfterPlayFor2Point5Seconds_ThenStrikes_KnockingOutAFighterUnderItForHalfASecond()
    {
        // The radius is static and outlives this test, so it is saved here and put back in the
        // finally block even when an assertion fails. At 0 the strike can only fall on the centre,
        // where the fighter stands.
        float radius = ThunderGenerator.MAP_RADIUS;
        ThunderGenerator.MAP_RADIUS = 0f;
        try
        {
            using var field = HazardField.Start();
            var fighter = field.Player;
            fighter.Node.Position = Vector3.Zero;
            var generator = field.Add<ThunderGenerator>(Vector3.Zero, "Lightning");
            var warning = field.World.CreateObject("Warning", generator.Object);
            warning.Node.Rotation = MathUtil.Euler(90f, 0f, 0f);
            var light = warning.AddComponent<Light>();
            light.Type = LightType.Spot;
            light.Enabled = false;
            generator.target = light;
            field.Play();
            // 2.95 s and then 3.05 s after play lie on either side of the start of the warning.
            field.Seconds(2.95f);
            Assert.False(light.Enabled);
            field.Seconds(0.1f);
            Assert.True(light.Enabled);
            Assert.Equal(new Vector3(0f, 10f, 0f), light.Node.Position);
            // A second into the warning the light is only part of the way through its change,
            // hence the ranges, and no strike exists yet.
            field.Seconds(1f);
            Assert.InRange(light.Intensity, 8f, 12f);
            Assert.InRange(light.SpotAngle, 3.5f, 6f);
            Assert.Empty(generator.Object.GetComponentsInChildren<Thunder>());
            // The clock is now at 5.45 s. The warning began at 3 s and lasts 2.5 s, so it is still
            // on; the next 0.1 s passes its end at 5.5 s.
            field.Seconds(1.4f);
            Assert.True(light.Enabled);
            Assert.True(fighter.isControlable);
            field.Seconds(0.1f);
            Assert.False(light.Enabled);
            Assert.Single(generator.Object.GetComponentsInChildren<Thunder>());
            // The knock-out may come some frames after the strike appears, so the loop finds its
            // exact frame and the half second is measured from there.
            float until = field.Now + 1.5f;
            while (fighter.isControlable && field.Now < until) field.Run.Host.StepFrames(1);
            Assert.False(fighter.isControlable, "the strike knocked the fighter out");
            field.Seconds(0.55f);
            Assert.True(fighter.isControlable);
        }
        finally
        {
            ThunderGenerator.MAP_RADIUS = radius;
        }
    }

    [Fact]
    public void FireVent_BurnsThreeSecondsInEveryTen_CountedFromItsCreationNotFromPlay_KnockingOutAFighterInItForThreeSeconds()
    {
        using var field = HazardField.Start();
        var fighter = field.Player;
        fighter.Node.Position = new Vector3(4f, 0f, 0f);
        var vent = field.World.Instantiate(VentTemplate(field.World), new Vector3(4f, 0f, 3f), Quaternion.Identity, field.Arena).GetComponent<FireEvent>()!;
        float made = field.Now;
        // Four seconds pass before play so that the two clocks differ: the first flames are due 10
        // s after creation, which is only 6 s after play.
        field.Seconds(4f);
        field.Play();
        var burning = new List<(float At, bool Burning)>();
        // 24 s take in two full burns, from 10 to 13 s and from 20 to 23 s.
        while (field.Now - made < 24f)
        {
            field.Run.Host.StepFrames(1);
            burning.Add((field.Now - made, vent.isBurning));
        }
        // Samples within 0.05 s after a switch are left out, as the frame it falls on may vary. At
        // 12 s the remainder is 2, so the vent burns; at 14 s it is 4, so it does not; at 2 s the
        // remainder fits, but the first ten seconds have not passed.
        Assert.All(burning.Where(b => MathF.Abs(b.At % 10f - 0f) > 0.05f && MathF.Abs(b.At % 10f - 3f) > 0.05f),
            b => Assert.True(b.Burning == (b.At >= 10f && b.At % 10f < 3f), $"at {b.At} s burning is {b.Burning}"));

        // The next flames catch a fighter standing in the vent.
        fighter.Node.Position = new Vector3(4f, 0f, 3f);
        while (!vent.isBurning) field.Run.Host.StepFrames(1);
        field.Seconds(0.1f);
        Assert.False(fighter.isControlable);
        // 2.9 s after the vent lit the fighter is still out, and at 3.1 s it is awake again
        // although it has stood in the vent throughout.
        field.Seconds(2.8f);
        Assert.False(fighter.isControlable);
        field.Seconds(0.2f);
        Assert.True(fighter.isControlable);
    }

    /// <summary>
    /// Builds a vent as a template to be instantiated, so that its FireEvent starts its clock with
    /// the copy placed in the arena.
    /// </summary>
    private static SceneObject VentTemplate(World world)
    {
        var root = world.CreateTemplate("Vent");
        root.AddComponent<FireEvent>();
        // The particles must not start by themselves, as a new vent is not burning yet.
        root.AddComponent<ParticleSystem>().PlayOnAwake = false;
        var heat = root.AddComponent<CylinderCollider>();
        heat.Radius = 0.45f;
        heat.Height = 1.2f;
        // Half the height of 1.2, so the heat reaches from the floor up to 1.2 m.
        heat.Center = new Vector3(0f, 0.6f, 0f);
        heat.IsTrigger = true;
        return root;
    }
}
