using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Turns static colliders into <see cref="NavSurfaceData"/> through the physics queries: one column of
/// downward rays per cell finds every floor under the cell's centre, a probe above each floor checks
/// the headroom, neighbouring floors within the step height are linked, and the result is worn away
/// by the agent radius from every edge. Runs on the main thread; allocates only its result and scratch.
/// </summary>
internal static partial class NavBaker
{
    /// <summary>Rays restart this far below a hit: past the physics surface skin, so the same face is not met again.</summary>
    private const float Restart = 0.1f;

    /// <summary>Height of the headroom probe above a floor, metres; low enough to sit under any step.</summary>
    private const float ProbeLift = 0.1f;

    private const float ProbeRadius = 0.02f;

    private const int MaxSpansPerColumn = 8;

    /// <summary>More columns than this (about 2048 × 2048) would take seconds and much memory; the cell size is raised instead.</summary>
    private const int MaxColumns = 1 << 22;

    public static NavSurfaceData Bake(NavSurface surface, NavBakeSettings settings, List<Collider> solids)
    {
        var log = surface.World.Log;
        if (solids.Count == 0)
        {
            log.Warning($"NavSurface on '{surface.Name}' found no static colliders on its layers; its surface is empty.");
            return Empty(surface, settings);
        }
        var volume = solids[0].Bounds;
        for (int i = 1; i < solids.Count; i++) volume = volume.Encapsulate(solids[i].Bounds);

        float cs = settings.CellSize;
        double area = (double)(volume.Size.X / cs + 3) * (volume.Size.Z / cs + 3);
        if (area > MaxColumns)
        {
            float raised = cs * MathF.Sqrt((float)(area / MaxColumns)) * 1.01f;
            log.Warning($"NavSurface on '{surface.Name}': {volume.Size.X:0.#} × {volume.Size.Z:0.#} m at {cs} m cells is too many cells; baking at {raised:0.###} m cells.");
            settings = settings with { CellSize = raised };
            cs = raised;
        }
        int originX = (int)MathF.Floor(volume.Min.X / cs) - 1, originZ = (int)MathF.Floor(volume.Min.Z / cs) - 1;
        int width = (int)MathF.Ceiling(volume.Max.X / cs) + 1 - originX;
        int depth = (int)MathF.Ceiling(volume.Max.Z / cs) + 1 - originZ;

        var sampler = new ColumnSampler(surface.World.Physics, settings, solids, volume);
        var columnStart = new int[width * depth + 1];
        var heights = new List<float>(width * depth);
        Span<float> found = stackalloc float[MaxSpansPerColumn];
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                columnStart[z * width + x] = heights.Count;
                int n = sampler.Sample((originX + x + 0.5f) * cs, (originZ + z + 0.5f) * cs, found);
                for (int i = n - 1; i >= 0; i--) heights.Add(found[i]);
            }
        }
        columnStart[width * depth] = heights.Count;

        var links = LinkSpans(width, depth, columnStart, heights, settings.StepHeight);
        var keep = Erode(width, depth, columnStart, links, settings.AgentRadius / cs);
        return Compact(surface, settings, originX, originZ, width, depth, columnStart, heights, links, keep);
    }

    private static NavSurfaceData Empty(NavSurface surface, NavBakeSettings settings) =>
        new(surface, settings, 0, 0, 1, 1, new int[2], Array.Empty<float>(), Array.Empty<int>());

    /// <summary>The downward rays and headroom probes of one bake.</summary>
    private sealed class ColumnSampler
    {
        private readonly PhysicsWorld _physics;
        private readonly HashSet<Collider> _solids;
        private readonly List<Collider> _overlaps = new();
        private readonly int _mask;
        private readonly int _unwalkable;
        private readonly float _cosSlope;
        private readonly float _height;
        private readonly float _top;
        private readonly float _bottom;

        public ColumnSampler(PhysicsWorld physics, NavBakeSettings settings, List<Collider> solids, Bounds volume)
        {
            _physics = physics;
            _solids = new HashSet<Collider>(solids);
            _unwalkable = settings.UnwalkableLayers;
            _mask = settings.LayerMask | settings.UnwalkableLayers;
            _cosSlope = MathF.Cos(settings.MaxSlope * MathUtil.Deg2Rad) - 1e-5f;
            _height = settings.AgentHeight;
            _top = volume.Max.Y + 1f;
            _bottom = volume.Min.Y - 1f;
        }

        /// <summary>Writes the walkable floor heights under (x, z), highest first; returns how many.</summary>
        public int Sample(float x, float z, Span<float> found)
        {
            int count = 0;
            float y = _top;
            float ceiling = float.PositiveInfinity;
            for (int guard = 0; guard < found.Length * 4 && y > _bottom; guard++)
            {
                if (!_physics.Raycast(new Vector3(x, y, z), -Vector3.UnitY, out var hit, y - _bottom, _mask)) break;
                var c = hit.Collider;
                float floor = hit.Point.Y;
                // Water and other cutting layers end the column: nothing under them is ground.
                if ((_unwalkable & (1 << c.Object.Layer)) != 0 && c.AttachedBody is null) break;
                if (_solids.Contains(c))
                {
                    if (hit.Normal.Y >= _cosSlope && ceiling - floor >= _height && Clear(x, floor, z) && count < found.Length)
                    {
                        found[count++] = floor;
                    }
                    ceiling = floor;
                }
                y = floor - Restart;
            }
            return count;
        }

        /// <summary>False when a solid holds the point just above the floor (the floor lies inside or under something).</summary>
        private bool Clear(float x, float floor, float z)
        {
            _physics.OverlapSphere(new Vector3(x, floor + ProbeLift, z), ProbeRadius, _overlaps, _mask, includeTriggers: false);
            foreach (var c in _overlaps)
            {
                if (_solids.Contains(c)) return false;
            }
            return true;
        }
    }
}
