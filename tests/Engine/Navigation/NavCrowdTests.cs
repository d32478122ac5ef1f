/*
 * Uses a wandering crowd to check that movement is repeatable, that steady frames allocate
 * nothing, that agents keep apart and that the debug lines match the scene. Crowd builds the same
 * seeded arena for every test, and the Wanderer on each agent keeps asking for new destinations as
 * frames run. Repeatability rests on equal seeds, creation order and frame counts.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Navigation;

/// <summary>Twelve agents wandering between spots of the test arena, each taking a new spot (drawn from the world's random source) when it arrives.</summary>
public class NavCrowdTests
{
    /// <summary>
    /// Serves both as starting places, agent i beginning at Spots[i], and as the pool of
    /// destinations.
    /// </summary>
    private static readonly Vector3[] Spots =
    {
        new(-6f, 0f, -4f), new(-5f, 0f, 4f), new(-2f, 0f, 7f), new(-2f, 0f, -7f), new(-7f, 0f, 0.5f), new(-3f, 0f, 0f),
        new(3f, 0f, 0f), new(2f, 0f, 6f), new(2f, 0f, -6f), new(4.5f, 0f, 3f), new(4.5f, 0f, -3f), new(1.5f, 0f, 1.5f),
    };

    [Fact]
    public void Crowd_SameSceneInTwoWorlds_MovesAlike()
    {
        using var first = Crowd(out var a);
        using var second = Crowd(out var b);

        first.Frames(600);
        second.Frames(600);

        for (int i = 0; i < a.Count; i++)
        {
            // Compared without tolerance: even a tiny difference would grow over the frames as
            // agents dodge one another.
            Assert.Equal(a[i].Node.Position, b[i].Node.Position);
            Assert.Equal(a[i].Node.Rotation, b[i].Node.Rotation);
        }
        // Guards against a hollow pass, since two crowds that stood still would also match.
        Assert.Contains(a, agent => Vector3.Distance(agent.Node.Position, Spots[a.IndexOf(agent)]) > 1f);
    }

    [Fact]
    public void Crowd_SteadyFrames_AllocateNothingAndKeepApart()
    {
        using var arena = Crowd(out var agents);
        // Five seconds of wandering come first, so that buffers which grow with early use are not
        // counted.
        arena.Frames(300);

        long allocated = SteadyAllocation.Bytes(() => arena.Frames(120));

        Assert.Equal(0, allocated);
        for (int i = 0; i < agents.Count; i++)
        {
            Assert.True(agents[i].IsOnNavMesh);
            for (int j = i + 1; j < agents.Count; j++)
            {
                var d = agents[i].Node.Position - agents[j].Node.Position;
                Assert.True(new Vector2(d.X, d.Z).Length() >= 0.79f, $"{agents[i].Name} and {agents[j].Name} overlap");
            }
        }
        Assert.Empty(arena.Lines);
    }

    [Fact]
    public void DebugLines_ShowCellsBordersAndPaths()
    {
        using var arena = Crowd(out var agents);
        // Two frames let the wanderers ask for destinations and the routes be found, so that there
        // are path lines to show.
        arena.Frames(2);
        var lines = new List<NavDebugLine>();

        int all = arena.World.Navigation.GetDebugLines(lines);
        int cells = lines.Count(l => l.Kind == NavDebugLineKind.Cell);
        int borders = lines.Count(l => l.Kind == NavDebugLineKind.Border);
        Assert.Equal(all, lines.Count);
        Assert.True(cells > arena.Surface.WalkableCellCount, $"{cells} cell edges");
        Assert.True(borders > 100, $"{borders} border edges");
        Assert.Contains(lines, l => l.Kind == NavDebugLineKind.Path);
        Assert.Equal(agents.Count * 13, lines.Count(l => l.Kind == NavDebugLineKind.Agent));

        // The list still holds the first call's lines. Finding no cell lines and an unchanged
        // border count shows that the call empties it before filling it.
        arena.World.Navigation.GetDebugLines(lines, includeCells: false);
        Assert.DoesNotContain(lines, l => l.Kind == NavDebugLineKind.Cell);
        Assert.Equal(borders, lines.Count(l => l.Kind == NavDebugLineKind.Border));
    }

    private static NavArena Crowd(out List<NavAgent> agents)
    {
        var arena = new NavArena(seed: 5);
        arena.Bake();
        agents = new List<NavAgent>();
        for (int i = 0; i < Spots.Length; i++)
        {
            var agent = arena.Agent($"Bot{i}", Spots[i]);
            agent.Object.AddComponent<Wanderer>();
            agents.Add(agent);
        }
        return arena;
    }

    private sealed class Wanderer : Behaviour
    {
        private NavAgent _agent = null!;

        protected internal override void OnStart() => _agent = GetComponent<NavAgent>()!;

        protected internal override void OnUpdate()
        {
            // Without a route the remaining distance reads 0, so the first update already picks a
            // spot. The pending check stops a second draw while a request still waits for its
            // route.
            if (_agent.PathPending || _agent.RemainingDistance > 0.3f) return;
            _agent.SetDestination(Spots[World.Random.Range(0, Spots.Length)]);
        }
    }
}
