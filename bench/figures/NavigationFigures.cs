using System.Diagnostics;
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Navigation on a match-sized arena: a round floor of radius 9 (a triangle mesh) with 60 boxes and
/// pillars, water underneath. Baking its surface; a path query from one side to the other; a frame
/// with 12 agents following paths with avoidance (each takes a new destination when it arrives);
/// and that frame's allocations in the steady state.
/// </summary>
public static class NavigationFigures
{
    private const float Radius = 9f;

    public static IEnumerable<Figure> Run()
    {
        using var world = MakeWorld();
        var surface = BuildArena(world);
        surface.Bake();
        yield return new Figure("nav.bake_ms", MedianMilliseconds(surface.Bake, runs: 15), "ms");

        var pairs = CrossingPairs(world, 64);
        var path = new NavPath();
        int next = 0;
        void Query()
        {
            var (from, to) = pairs[next++ % pairs.Count];
            world.NavMesh.CalculatePath(from, to, path);
        }
        yield return new Figure("nav.path_us", Measure.MedianMicroseconds(Query, warmup: 200, samples: 2000), "us");

        var spots = pairs.Select(p => p.From).ToArray();
        for (int i = 0; i < 12; i++)
        {
            var o = world.CreateObject($"Agent{i}");
            o.Node.Position = spots[i * 5 % spots.Length];
            o.AddComponent<NavAgent>();
            o.AddComponent<Wanderer>().Spots = spots;
        }
        void Frame() => world.RunFrame(1f / 60f);
        for (int i = 0; i < 600; i++) Frame();
        yield return new Figure("nav.agents12_us", Measure.MedianMicroseconds(Frame, warmup: 200, samples: 3000), "us");
        // Each agent's path buffer grows (16, 32, ... corners) the first few times it meets a longer
        // path; after some simulated minutes of wandering every buffer has its size.
        for (int i = 0; i < 6000; i++) Frame();
        yield return new Figure("nav.alloc_bytes", Measure.AllocatedBytesPerRun(Frame, runs: 3000), "bytes");
    }

    private static World MakeWorld()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        return new World(new WorldOptions { Seed = 17, Logger = log });
    }

    private static NavSurface BuildArena(World world)
    {
        var arena = world.CreateObject("Arena");
        const int segments = 96;
        var vertices = new Vector3[segments + 1];
        var indices = new int[segments * 3];
        for (int i = 0; i < segments; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / segments;
            vertices[i + 1] = new Vector3(MathF.Sin(a) * Radius, 0f, MathF.Cos(a) * Radius);
            indices[i * 3] = 0;
            indices[i * 3 + 1] = 1 + i;
            indices[i * 3 + 2] = 1 + (i + 1) % segments;
        }
        world.CreateObject("Floor", arena).AddComponent<MeshCollider>().SetMesh(vertices, indices);
        var random = world.Random;
        for (int i = 0; i < 60; i++)
        {
            var prop = world.CreateObject($"Obstacle{i}", arena);
            float angle = random.Range(0f, MathF.Tau), distance = MathF.Sqrt(random.Range(0.02f, 1f)) * (Radius - 1f);
            float height = random.Range(0.8f, 2.5f);
            prop.Node.Position = new Vector3(MathF.Sin(angle) * distance, height * 0.5f, MathF.Cos(angle) * distance);
            prop.Node.Rotation = MathUtil.Euler(0f, random.Range(0f, 90f), 0f);
            if (i % 3 == 0)
            {
                var pillar = prop.AddComponent<CylinderCollider>();
                pillar.Radius = random.Range(0.2f, 0.6f);
                pillar.Height = height;
            }
            else
            {
                prop.AddComponent<BoxCollider>().Size = new Vector3(random.Range(0.4f, 1.6f), height, random.Range(0.4f, 1.6f));
            }
        }
        var water = world.CreateObject("Water");
        water.Layer = 4;
        water.Node.Position = new Vector3(0f, -1f, 0f);
        water.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        return arena.AddComponent<NavSurface>();
    }

    /// <summary>Surface points near the rim, each paired with the point across the arena.</summary>
    private static List<(Vector3 From, Vector3 To)> CrossingPairs(World world, int count)
    {
        var pairs = new List<(Vector3, Vector3)>();
        for (int i = 0; pairs.Count < count && i < count * 8; i++)
        {
            float angle = world.Random.Range(0f, MathF.Tau);
            var a = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (Radius - 1.2f);
            if (world.NavMesh.SamplePosition(a, 1.5f, out var from) && world.NavMesh.SamplePosition(-a, 1.5f, out var to))
            {
                pairs.Add((from.Position, to.Position));
            }
        }
        return pairs;
    }

    private static double MedianMilliseconds(Action action, int runs)
    {
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }

    /// <summary>Sends its agent to another spot whenever it has arrived.</summary>
    private sealed class Wanderer : Behaviour
    {
        public Vector3[] Spots = Array.Empty<Vector3>();
        private NavAgent _agent = null!;

        protected internal override void OnStart() => _agent = GetComponent<NavAgent>()!;

        protected internal override void OnUpdate()
        {
            if (_agent.PathPending || _agent.RemainingDistance > 0.2f) return;
            _agent.SetDestination(Spots[World.Random.Range(0, Spots.Length)]);
        }
    }
}
