/*
 * Builds each arena of the catalogue in a match of its own and checks what stands in it. AllArenas
 * lists the cases, and an index means something only together with its isEvent flag, since both
 * lists count from zero. The theory compares the built map with its ArenaDef, then hands each
 * fighter and each point to AssertClearGround, which probes the spot with rays, spheres and the
 * nav mesh. Its failure messages name the arena and the point.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Match;

/// <summary>Every shipped arena, built in the real game: its shape, its points and its fighters.</summary>
[Collection("Game")]
public sealed class ArenaContentTests
{
    public static TheoryData<bool, int> AllArenas()
    {
        var data = new TheoryData<bool, int>();
        for (int i = 0; i < ArenaCatalogue.Regular.Count; i++) data.Add(false, i);
        for (int i = 0; i < ArenaCatalogue.Events.Count; i++) data.Add(true, i);
        return data;
    }

    [Fact]
    public void Catalogue_HoldsEighteenRegularAndSixEventArenas_AtLeastOneWithoutBorder()
    {
        using var run = TestMatch.Shipped();
        Assert.Equal(18, run.Game.resourcesManager.MapCount(false));
        Assert.Equal(6, run.Game.resourcesManager.MapCount(true));
        var all = ArenaCatalogue.Regular.Concat(ArenaCatalogue.Events).ToList();
        Assert.Contains(all, d => d.NoBorder);
        // The distinct count must equal the full count, so no two arenas may share a name, nor, on
        // the next line, a ground colour.
        Assert.Equal(all.Count, all.Select(d => d.Name).Distinct().Count());
        Assert.Equal(all.Count, all.Select(d => d.Palette.Ground).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(AllArenas))]
    public void Arena_Built_BakesItsGroundAndPlacesEveryFighterOnItWithItsPointsClear(bool isEvent, int index)
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent, index);
        var def = (isEvent ? ArenaCatalogue.Events : ArenaCatalogue.Regular)[index];

        // Read before anything else is done, so a single warning from the boot or the build fails
        // the arena.
        Assert.Empty(run.Warnings);
        var fighters = map.GetCharacters();
        Assert.InRange(fighters.Count, 8, 13);
        Assert.Equal(def.Starts.Count, fighters.Count);
        Assert.Same(fighters[0], ZPBehaviour.PLAYER!.character);
        Assert.Equal(def.NoBorder, map.noBorder);
        Assert.NotNull(map.waterMaterial);
        // Same instance, not an equal copy: a change to the map's water material must reach the
        // water the game draws.
        Assert.Same(map.waterMaterial, run.Game.water!.Material);

        var surface = map.GetComponent<NavSurface>();
        Assert.True(surface is { IsBaked: true, WalkableCellCount: > 0 }, $"{def.Name}: no walkable ground baked");
        foreach (var fighter in fighters) AssertClearGround(run.World, fighter.Node.Position, def, fighter.Name);
        foreach (var group in new[] { map.positions, map.respawnPositions, map.weaponSpots, map.shootablePos })
        {
            foreach (var point in group!.Children) AssertClearGround(run.World, point.Position, def, point.Object.Name);
        }
        Assert.All(fighters.Skip(1), bot => Assert.True(bot.GetComponent<NavAgent>()!.Enabled));
        // Fighter 0 is the player, whose agent is off so that navigation does not steer it; the
        // rest are bots with theirs on.
        Assert.False(fighters[0].GetComponent<NavAgent>()!.Enabled);
        Assert.NotEmpty(map.positions!.Children);
        Assert.NotEmpty(map.respawnPositions!.Children);
        Assert.NotEmpty(map.weaponSpots!.Children);
        Assert.All(map.weaponSpots.Children, spot => Assert.NotNull(spot.Object.GetComponentInChildren<WeaponSocle>()));
        Assert.Equal(map.weaponSpots.ChildCount, map.GetAvailableWeaponSocles().Length);
        // Where the map has no weapon the right side is null, so the definition must name none
        // either.
        Assert.Equal(def.Weapon, map.weapon?.Object.Name);
    }

    /// <summary>
    /// Clearance is the radius of the spheres that look for solids and water; EdgeProbe is how far
    /// to each side the floor must go on.
    /// </summary>
    private const float Clearance = 0.24f;
    private const float EdgeProbe = 0.25f;

    /// <summary>
    /// <paramref name="at"/> is on the floor (layer "Ground"), away from every floor edge, inside the
    /// boundary, out of the water, with room for a fighter clear of walls and scenery.
    /// </summary>
    private static void AssertClearGround(World world, Vector3 at, ArenaDef def, string what)
    {
        var physics = world.Physics;
        int ground = 1 << GameLayers.GroundLayer;
        // The ray starts 0.3 above the point and is 0.5 long, so it finds a floor down to 0.2
        // below; the next check narrows that to 0.06.
        Assert.True(physics.Raycast(at + Vector3.UnitY * 0.3f, -Vector3.UnitY, out var hit, 0.5f, ground, includeTriggers: false), $"{def.Name}: {what} at {at} has no floor");
        Assert.True(MathF.Abs(hit.Point.Y - at.Y) < 0.06f, $"{def.Name}: {what} at {at} is {at.Y - hit.Point.Y} above its floor");
        foreach (var d in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var probe = at + d * EdgeProbe + Vector3.UnitY * 0.3f;
            // The wider tolerance of 0.12 lets a gentle slope pass at 0.25 away, while a ledge or
            // a gap fails.
            Assert.True(physics.Raycast(probe, -Vector3.UnitY, out var near, 0.6f, ground, includeTriggers: false) && MathF.Abs(near.Point.Y - at.Y) < 0.12f,
                $"{def.Name}: {what} at {at} is within {EdgeProbe} of a floor edge");
        }
        if (!def.NoBorder) Assert.True(new Vector2(at.X, at.Z).Length() <= Map.MAP_INITIAL_RADIUS - 0.7f, $"{def.Name}: {what} at {at} is outside the boundary");
        // The centre is 0.32 up and the radius 0.24, so the sphere spans 0.08 to 0.56 above the
        // point and a level floor does not count as a touch.
        var solids = physics.OverlapSphere(at + Vector3.UnitY * (Clearance + 0.08f), Clearance, ground | 1 << Layers.Default, includeTriggers: false);
        Assert.True(solids.Length == 0, $"{def.Name}: {what} at {at} touches {string.Join(", ", solids.Select(c => c.Object.Name))}");
        // SamplePosition returns the nearest walkable spot within 0.5, which may lie beyond a wall
        // or gap, so the flat and the vertical distance to it are both limited too.
        Assert.True(world.NavMesh.SamplePosition(at, 0.5f, out var walkable) && Vector2.Distance(new Vector2(walkable.Position.X, walkable.Position.Z), new Vector2(at.X, at.Z)) < 0.12f
            && MathF.Abs(walkable.Position.Y - at.Y) < 0.1f, $"{def.Name}: {what} at {at} is not on the bots' walkable ground (nearest {walkable.Position})");
        // Triggers and all layers are included here and the tag does the sorting, so water is
        // found whichever layer it is on.
        var water = physics.OverlapSphere(at + Vector3.UnitY * (Clearance + 0.06f), Clearance, Layers.Everything, includeTriggers: true).Where(c => c.Object.CompareTag("Water")).ToArray();
        Assert.True(water.Length == 0, $"{def.Name}: {what} at {at} is in the water");
    }
}
