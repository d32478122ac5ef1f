using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Match;

/// <summary>The game booted on its shipped arenas (no test arenas), and checks of where fighters stand.</summary>
internal static class RealArenas
{
    private const float Clearance = 0.24f;
    private const float EdgeProbe = 0.25f;

    /// <summary>Boots on the real content and runs the first frame (Home, first arena built).</summary>
    public static GameRun Start(Action<World>? before = null)
    {
        var run = GameRun.Start(before: before, regularArenas: 0, eventArenas: 0);
        run.Host.StepFrames(1);
        return run;
    }

    /// <summary>Builds arena <paramref name="index"/> of the event or regular list as the next match's and answers its Map.</summary>
    public static Map Build(GameRun run, bool isEvent, int index)
    {
        run.Game.SetRandomMap((index, isEvent));
        run.Game.Reset();
        run.Lines.Clear();
        return run.Game.map!;
    }

    /// <summary>
    /// <paramref name="at"/> is on the floor (layer "Ground"), away from every floor edge, inside the
    /// boundary, out of the water, with room for a fighter clear of walls and scenery.
    /// </summary>
    public static void AssertClearGround(World world, Vector3 at, ArenaDef def, string what)
    {
        var physics = world.Physics;
        int ground = 1 << GameLayers.GroundLayer;
        Assert.True(physics.Raycast(at + Vector3.UnitY * 0.3f, -Vector3.UnitY, out var hit, 0.5f, ground, includeTriggers: false), $"{def.Name}: {what} at {at} has no floor");
        Assert.True(MathF.Abs(hit.Point.Y - at.Y) < 0.06f, $"{def.Name}: {what} at {at} is {at.Y - hit.Point.Y} above its floor");
        foreach (var d in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var probe = at + d * EdgeProbe + Vector3.UnitY * 0.3f;
            Assert.True(physics.Raycast(probe, -Vector3.UnitY, out var near, 0.6f, ground, includeTriggers: false) && MathF.Abs(near.Point.Y - at.Y) < 0.12f,
                $"{def.Name}: {what} at {at} is within {EdgeProbe} of a floor edge");
        }
        if (!def.NoBorder) Assert.True(new Vector2(at.X, at.Z).Length() <= Map.MAP_INITIAL_RADIUS - 0.7f, $"{def.Name}: {what} at {at} is outside the boundary");
        var solids = physics.OverlapSphere(at + Vector3.UnitY * (Clearance + 0.08f), Clearance, ground | 1 << GameLayers.WallLayer | 1 << Layers.Default, includeTriggers: false);
        Assert.True(solids.Length == 0, $"{def.Name}: {what} at {at} touches {string.Join(", ", solids.Select(c => c.Object.Name))}");
        Assert.True(world.NavMesh.SamplePosition(at, 0.5f, out var walkable) && Vector2.Distance(new Vector2(walkable.Position.X, walkable.Position.Z), new Vector2(at.X, at.Z)) < 0.12f
            && MathF.Abs(walkable.Position.Y - at.Y) < 0.1f, $"{def.Name}: {what} at {at} is not on the bots' walkable ground (nearest {walkable.Position})");
        var water = physics.OverlapSphere(at + Vector3.UnitY * (Clearance + 0.06f), Clearance, Layers.Everything, includeTriggers: true).Where(c => c.Object.CompareTag("Water")).ToArray();
        Assert.True(water.Length == 0, $"{def.Name}: {what} at {at} is in the water");
    }
}
