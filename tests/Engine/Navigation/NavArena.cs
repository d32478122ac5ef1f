using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Navigation;

/// <summary>
/// The small test arena: a round floor of radius 9 (a triangle mesh, top at y 0) cut by a gap of
/// water between x 5.25 and 6.75, so that the cap beyond it is a separate island; and two walls
/// along x = 0, 0.5 thick and 2 high, from the rim to z = -1 and from z = 1 to the rim, so that
/// the only way between the two halves is the 2 m passage between them. The water is a box on the
/// "Water" layer under everything, outside the arena object.
/// </summary>
internal sealed class NavArena : IDisposable
{
    public const float Radius = 9f;
    public const float GapNear = 5.25f;
    public const float GapFar = 6.75f;
    public const float WallThickness = 0.5f;
    public const float PassageHalfWidth = 1f;

    public NavArena(ulong seed = 1)
    {
        Log = new Logger { MinimumLevel = LogLevel.Warning };
        Log.AddSink((level, line) => Lines.Add($"{level}: {line}"));
        World = new World(new WorldOptions { Seed = seed, Logger = Log });
        Root = World.CreateObject("Arena");
        AddMesh("Floor", DiscPart(x => x <= GapNear, GapNear, keepBelow: true));
        AddMesh("Cap", DiscPart(x => x >= GapFar, GapFar, keepBelow: false));
        Wall("WallSouth", -10f, -PassageHalfWidth);
        Wall("WallNorth", PassageHalfWidth, 10f);
        var water = World.CreateObject("Water");
        water.Layer = 4;
        water.Node.Position = new Vector3(0f, -1.25f, 0f);
        water.AddComponent<BoxCollider>().Size = new Vector3(60f, 1.5f, 60f);
        Surface = Root.AddComponent<NavSurface>();
    }

    public World World { get; }

    public Logger Log { get; }

    public List<string> Lines { get; } = new();

    public SceneObject Root { get; }

    public NavSurface Surface { get; }

    public NavMesh Mesh => World.NavMesh;

    public NavSurface Bake()
    {
        Surface.Bake();
        return Surface;
    }

    public BoxCollider Box(string name, Vector3 center, Vector3 size, SceneObject? parent = null)
    {
        var o = World.CreateObject(name, parent ?? Root);
        o.Node.Position = center;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public NavAgent Agent(string name, Vector3 at, float speed = 3.5f)
    {
        var o = World.CreateObject(name);
        o.Node.Position = at;
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = speed;
        return agent;
    }

    /// <summary>Runs whole frames of 1/60 s.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(1f / 60f);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="limit"/> frames have passed; returns the frames run.</summary>
    public int FramesUntil(Func<bool> done, int limit)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return i;
            World.RunFrame(1f / 60f);
        }
        return limit;
    }

    public void Dispose() => World.Dispose();

    private void Wall(string name, float z0, float z1) =>
        Box(name, new Vector3(0f, 1f, (z0 + z1) * 0.5f), new Vector3(WallThickness, 2f, z1 - z0));

    private void AddMesh(string name, (Vector3[] Vertices, int[] Indices) mesh)
    {
        var o = World.CreateObject(name, Root);
        o.AddComponent<MeshCollider>().SetMesh(mesh.Vertices, mesh.Indices);
    }

    /// <summary>The convex part of the disc on one side of the line x = <paramref name="cut"/>, as a triangle fan.</summary>
    private static (Vector3[], int[]) DiscPart(Func<float, bool> keep, float cut, bool keepBelow)
    {
        const int segments = 96;
        var outline = new List<Vector3>();
        float chord = MathF.Sqrt(Radius * Radius - cut * cut);
        // Start half a segment off the axes so that no triangle edge lies on a grid line of cell centres.
        for (int i = 0; i < segments; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / segments;
            var p = new Vector3(MathF.Sin(a) * Radius, 0f, MathF.Cos(a) * Radius);
            if (keep(p.X)) outline.Add(p);
        }
        outline.Add(new Vector3(cut, 0f, keepBelow ? -chord : chord));
        outline.Add(new Vector3(cut, 0f, keepBelow ? chord : -chord));
        // Order around the part's middle, so the fan is well formed.
        var middle = new Vector3(keepBelow ? 0f : (cut + Radius) * 0.5f, 0f, 0f);
        outline.Sort((p, q) => MathF.Atan2(p.X - middle.X, p.Z - middle.Z).CompareTo(MathF.Atan2(q.X - middle.X, q.Z - middle.Z)));
        var vertices = new List<Vector3> { middle };
        vertices.AddRange(outline);
        var indices = new List<int>();
        for (int i = 0; i < outline.Count; i++)
        {
            int b = 1 + i, c = 1 + (i + 1) % outline.Count;
            // Faces up, as the physics mesh floors are wound.
            bool up = Vector3.Cross(vertices[b] - middle, vertices[c] - middle).Y > 0f;
            indices.AddRange(up ? new[] { 0, b, c } : new[] { 0, c, b });
        }
        return (vertices.ToArray(), indices.ToArray());
    }
}
