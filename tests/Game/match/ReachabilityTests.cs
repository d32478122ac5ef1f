using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Match;

/// <summary>
/// Every spot where a fighter can stand is one the bots can get to: a player who could stand
/// where no bot reaches would make a match that never ends.
/// </summary>
[Collection("Game")]
public sealed class ReachabilityTests
{
    private const float Grid = 0.2f;
    private const float FighterRadius = 0.36f;
    // A bot standing this near a fighter's centre (horizontally) touches it and can hit it.
    private const float BotReach = 0.6f;
    private const float MatchSeconds = 600f;

    public static TheoryData<bool, int> EveryArena() => FallThroughTests.EveryArena();

    [Theory]
    [MemberData(nameof(EveryArena))]
    public void EveryStandableSpot_IsWithinABotsReachOfTheBotsGround(bool isEvent, int index)
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent, index);
        var ground = BotsGround(map);

        var far = StandableSpots(run.World, map, Def(isEvent, index))
            .Select(p => (Spot: p, Gap: GapToBots(ground, p)))
            .Where(s => s.Gap > BotReach)
            .ToList();

        Assert.True(far.Count == 0, $"{map.Object.Name}: {far.Count} standable spots out of the bots' reach, such as " +
            string.Join(", ", far.OrderByDescending(s => s.Gap).Take(5).Select(s => $"{s.Spot:F2} ({s.Gap:F2} m away)")));
    }

    // The player stands still on the hardest spot: the one farthest from the bots' ground, and of
    // those the one farthest out from the middle, where beaches and corners are.
    [Theory]
    [MemberData(nameof(EveryArena))]
    public void APlayerParkedOnTheHardestSpot_IsFoundAndTheMatchEnds(bool isEvent, int index)
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent, index);
        var ground = BotsGround(map);
        var park = StandableSpots(run.World, map, Def(isEvent, index))
            .MaxBy(p => MathF.Round(GapToBots(ground, p), 1) * 100f + new Vector2(p.X, p.Z).Length());
        run.Game.state = States.Playing;
        var player = ZPBehaviour.PLAYER!.character!;
        player.Node.Position = park;

        int frames = (int)(MatchSeconds * run.Host.FramesPerSecond);
        for (int frame = 0; frame < frames && player.isAlive && run.Game.state == States.Playing; frame += 30) run.Host.StepFrames(30);

        Assert.True(!player.isAlive || run.Game.state != States.Playing,
            $"{map.Object.Name}: the player parked at {park} was still alive after {MatchSeconds} s with " +
            $"{map.GetCharactersAlive().Count()} fighters standing");
    }

    private static ArenaDef Def(bool isEvent, int index) => isEvent ? ArenaCatalogue.Events[index] : ArenaCatalogue.Regular[index];

    private static (NavSurfaceData Data, int Island) BotsGround(Map map)
    {
        var data = map.GetComponent<NavSurface>()!.Data!;
        var bot = map.GetCharacters().First(c => c.isBot);
        int span = data.Nearest(bot.Node.Position, 1f, 1f, -1, out _, out _);
        Assert.True(span >= 0, $"{map.Object.Name}: the bot at {bot.Node.Position} stands on no walkable ground");
        return (data, data.Islands[span]);
    }

    private static float GapToBots((NavSurfaceData Data, int Island) ground, Vector3 spot)
    {
        if (ground.Data.Nearest(spot, 30f, 1f, ground.Island, out var nearest, out _) < 0) return float.PositiveInfinity;
        return new Vector2(nearest.X - spot.X, nearest.Z - spot.Z).Length();
    }

    // Spots over a floor, a ramp or a beach (not a wall or prop top) with room for a fighter,
    // out of the water and, on an arena with a border, inside it.
    private static IEnumerable<Vector3> StandableSpots(World world, Map map, ArenaDef def)
    {
        var physics = world.Physics;
        int ground = 1 << GameLayers.GroundLayer;
        int solid = ground | 1 << Layers.Default;
        for (float x = -10.5f; x <= 10.5f; x += Grid)
        {
            for (float z = -10.5f; z <= 10.5f; z += Grid)
            {
                if (!def.NoBorder && new Vector2(x, z).Length() > Map.MAP_INITIAL_RADIUS) continue;
                if (!physics.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out var hit, 10f, ground, includeTriggers: false)) continue;
                string name = hit.Collider!.Object.Name;
                if (!name.StartsWith("Floor", StringComparison.Ordinal) && !name.StartsWith("Ramp", StringComparison.Ordinal) && name != "Shore") continue;
                var body = hit.Point + Vector3.UnitY * (FighterRadius + 0.06f);
                if (physics.OverlapSphere(body, FighterRadius, solid, includeTriggers: false).Length > 0) continue;
                if (physics.OverlapSphere(body, FighterRadius, Layers.Everything, includeTriggers: true).Any(c => c.Object.CompareTag("Water"))) continue;
                yield return hit.Point;
            }
        }
    }
}
