using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The navigation queries of one world over every baked <see cref="NavSurface"/> that is active and
/// enabled. Queries work as soon as a surface is baked, with or without agents, and see the data of
/// the last bake. Reach it as <see cref="World.NavMesh"/>. Main thread only; a query allocates
/// nothing once its buffers have grown to the largest surface.
/// </summary>
public sealed partial class NavMesh
{
    private readonly List<NavSurface> _surfaces = new();
    private readonly NavPathfinder _finder = new();
    private readonly Logger _log;

    internal NavMesh(Logger log) => _log = log;

    /// <summary>Number of surfaces with data that queries see now.</summary>
    public int SurfaceCount
    {
        get
        {
            int n = 0;
            foreach (var s in _surfaces) n += s.Data is null ? 0 : 1;
            return n;
        }
    }

    /// <summary>Increases whenever a listed surface is baked or cleared, or a surface is enabled or disabled; agents then find their place again.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> within <paramref name="radius"/> metres
    /// (straight-line distance), over every surface. False, with a default hit, when there is none.
    /// </summary>
    public bool SamplePosition(Vector3 point, float radius, out NavHit hit)
    {
        hit = default;
        if (!Finite(point) || !(radius >= 0f))
        {
            _log.Warning($"NavMesh.SamplePosition at {point} within {radius} m: not a point and radius; nothing found.");
            return false;
        }
        float best = float.PositiveInfinity;
        foreach (var surface in _surfaces)
        {
            var data = surface.Data;
            if (data is null || data.SpanCount == 0) continue;
            if (data.Nearest(point, radius, radius, -1, out var q, out float d) < 0 || d > radius || d >= best) continue;
            best = d;
            hit = new NavHit(q, d, surface);
        }
        return hit.Hit;
    }

    /// <summary>
    /// Computes a path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>
    /// (its old corners are replaced). The start must stand on a surface (within the agent radius and a
    /// cell across and half the agent height up or down); otherwise the path is
    /// <see cref="NavPathStatus.Invalid"/> and false is returned. A goal that cannot be reached from the
    /// start gives a <see cref="NavPathStatus.Partial"/> path to the reachable point nearest to it.
    /// Corners are smoothed: the path turns only where something is in the way. With
    /// <paramref name="useLinks"/> the path may cross the surfaces' <see cref="NavLink"/>s
    /// (<see cref="NavPath.LinkAt"/> marks them).
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path, bool useLinks = false)
    {
        path.Clear();
        if (!Finite(from) || !Finite(to))
        {
            _log.Warning($"NavMesh.CalculatePath from {from} to {to}: not two points; the path is invalid.");
            return false;
        }
        if (!Locate(from, endpoint: true, out var data, out int start, out var startPoint)) return false;
        int island = data.Islands[start];
        var status = NavPathStatus.Complete;
        int goal = data.Nearest(to, data.EndpointReach, data.VerticalReach, -1, out var goalPoint, out _);
        if (goal < 0 || !data.Reaches(island, data.Islands[goal], useLinks))
        {
            status = NavPathStatus.Partial;
            goal = data.Nearest(to, float.PositiveInfinity, float.PositiveInfinity, island, out goalPoint, out _, useLinks);
        }
        _finder.Build(data, start, startPoint, goal, goalPoint, path, useLinks);
        path.Status = status;
        return true;
    }

    /// <summary>
    /// The surface span under <paramref name="point"/>: within half a cell across for standing on the
    /// surface, or within the agent radius and a cell for the ends of a path; nearest surface first.
    /// </summary>
    internal bool Locate(Vector3 point, bool endpoint, out NavSurfaceData data, out int span, out Vector3 onSurface)
    {
        data = null!;
        span = -1;
        onSurface = point;
        float best = float.PositiveInfinity;
        foreach (var surface in _surfaces)
        {
            var d = surface.Data;
            if (d is null || d.SpanCount == 0) continue;
            int s = d.Nearest(point, endpoint ? d.EndpointReach : d.OnSurfaceReach, d.VerticalReach, -1, out var q, out float distance);
            if (s < 0 || distance >= best) continue;
            best = distance;
            data = d;
            span = s;
            onSurface = q;
        }
        return span >= 0;
    }

    internal void Add(NavSurface surface)
    {
        if (!_surfaces.Contains(surface)) _surfaces.Add(surface);
        Version++;
    }

    internal void Remove(NavSurface surface)
    {
        _surfaces.Remove(surface);
        Version++;
    }

    internal void SurfaceChanged(NavSurface surface)
    {
        if (_surfaces.Contains(surface)) Version++;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
