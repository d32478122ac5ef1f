/*
 * Checks the hazards as they are placed in the shipped arenas, rather than how each one behaves
 * alone. Some tests read only the ArenaCatalogue definitions and count kinds of hazard; others
 * build an arena and compare its objects, layers, tags and walkable ground with the definition of
 * the same index. Tests that load content also fail on any line logged as an error. The last one
 * plays an arena until its vent burns, to show that contacts reach a placed hazard.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Game.Match;

namespace ArenaBrawl.Tests.Game.Hazards;

[Collection("Game")]
public sealed class HazardContentTests
{
    /// <summary>
    /// The kinds that count towards the limits below. Carousels and beacons are left out, so they
    /// do not use up a regular arena's two kinds.
    /// </summary>
    private static readonly HazardKind[] Dangers = [HazardKind.Canon, HazardKind.Chute, HazardKind.Lightning, HazardKind.Vent, HazardKind.Train, HazardKind.Bouncer];

    [Fact]
    public void Placements_SpreadEveryKindOverThreeArenas_AtMostTwoOnARegularOne_AndClimbableWallsOnEight()
    {
        var all = ArenaCatalogue.Regular.Concat(ArenaCatalogue.Events).ToArray();
        // An arena counts once for a kind, however many hazards of that kind it holds.
        foreach (var kind in Dangers)
            Assert.True(all.Count(a => a.Hazards.Any(h => h.Kind == kind)) >= 3, $"{kind} is on fewer than three arenas");
        // Distinct makes this a limit on kinds, not on hazards: three canons and a vent are two
        // kinds and pass.
        Assert.All(ArenaCatalogue.Regular, a => Assert.True(a.Hazards.Select(h => h.Kind).Where(Dangers.Contains).Distinct().Count() <= 2, $"{a.Name} has more than two kinds"));
        Assert.All(ArenaCatalogue.Regular, a => Assert.NotEmpty(a.Hazards));
        // Event arenas have a lower bound instead: even the one with the fewest holds two kinds of
        // danger.
        Assert.True(ArenaCatalogue.Events.Min(a => a.Hazards.Select(h => h.Kind).Where(Dangers.Contains).Distinct().Count()) >= 2);
        Assert.True(all.Count(a => a.Walls.Any(w => w.Climbable)) >= 8);
        Assert.True(all.Count(a => a.Hazards.Any(h => h.Kind is HazardKind.Canon or HazardKind.Carousel or HazardKind.Beacon)) >= 4);
    }

    [Fact]
    public void Catalogue_HoldsTheHazardTemplates()
    {
        using var run = TestMatch.Shipped();
        foreach (var name in new[] { ResourcesManager.BOMB_TEMPLATE, ResourcesManager.EXPLOSION_TEMPLATE, ResourcesManager.BOULDER_TEMPLATE, ResourcesManager.BOULDER_EFFECT, ResourcesManager.THUNDER_TEMPLATE })
            Assert.NotNull(run.Game.resourcesManager.GetTemplate(name));
        // A template can be found and still have logged an error while loading, so the log is
        // checked as well.
        Assert.DoesNotContain(run.Lines, l => l.Level >= LogLevel.Error);
    }

    // Pads, vents and bounce spots lie on the floor, a metre from every point where fighters
    // start, respawn, wander or find weapons; a bounce spot is on the bots' walkable ground.
    [Theory]
    [MemberData(nameof(ArenaContentTests.AllArenas), MemberType = typeof(ArenaContentTests))]
    public void FlatHazards_LieOnTheFloorClearOfEveryPoint(bool isEvent, int index)
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent, index);
        // The definition is taken from the same list and index as the built arena, so the
        // catalogue's order must match the order BuildArena uses.
        var def = (isEvent ? ArenaCatalogue.Events : ArenaCatalogue.Regular)[index];
        // These points are flat: X is the world's x and Y is the world's z.
        var points = def.Starts.Concat(def.Respawns).Concat(def.Wander).Concat(def.WeaponSpots).ToArray();
        foreach (var h in def.Hazards.Where(h => h.Kind is HazardKind.Vent or HazardKind.Bouncer))
        {
            foreach (var p in points) Assert.True(Vector2.Distance(p, h.At) >= 1f, $"{def.Name}: the {h.Kind} at {h.At} is {Vector2.Distance(p, h.At)} from the point {p}");
        }
        foreach (var h in def.Hazards.Where(h => h.Kind == HazardKind.Bouncer))
        {
            var spot = new Vector3(h.To.X, 0f, h.To.Y);
            // The search starts a metre above the floor and may find ground off to the side, so
            // the hit must also lie within 0.15 m of the spot horizontally.
            Assert.True(run.World.NavMesh.SamplePosition(spot + Vector3.UnitY, 2f, out var hit)
                && Vector2.Distance(new Vector2(hit.Position.X, hit.Position.Z), h.To) < 0.15f, $"{def.Name}: the bounce spot {h.To} is not walkable");
        }
        Assert.DoesNotContain(run.Lines, l => l.Level >= LogLevel.Error);
        GC.KeepAlive(map);
    }

    [Fact]
    public void ArenaWalls_AreOnTheWallLayer_FloorsOnGround_AndClimbableOnesAreTagged()
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent: false, 15);
        var scenery = map.Object.Find("Scenery")!;
        var def = ArenaCatalogue.Regular[15];
        // Walls are found by name, so Wall0, Wall1 and so on must follow the order of the
        // definition's list.
        for (int i = 0; i < def.Walls.Count; i++)
        {
            var wall = scenery.Find("Wall" + i)!;
            Assert.Equal(GameLayers.WallLayer, wall.Layer);
            Assert.Equal(def.Walls[i].Climbable ? "Climbable" : "Untagged", wall.Tag);
        }
        Assert.Equal(GameLayers.GroundLayer, scenery.Find("Floor0")!.Layer);
    }

    // The placed vents, pads and trains are built so that their contacts reach their components.
    [Fact]
    public void PlacedVent_KnocksOutAFighterStandingInItsFlames()
    {
        using var run = TestMatch.Shipped();
        // Arena 4 is picked by index and must keep a vent for this test to work.
        var map = run.BuildArena(isEvent: false, 4);
        var vent = map.Object.GetComponentInChildren<FireEvent>()!;
        var fighter = map.GetCharacters()[0];
        run.EnterPlayingUnarmed();
        run.Host.StepSeconds(0.5f);
        while (!vent.isBurning) run.Host.StepFrames(1);
        // The fighter is put in only once the vent burns, so the knock-out comes from flames
        // already alight.
        fighter.Node.Position = vent.Node.Position;
        run.Host.StepSeconds(0.2f);
        Assert.False(fighter.isControlable, "the flames knocked the fighter out");
    }
}
