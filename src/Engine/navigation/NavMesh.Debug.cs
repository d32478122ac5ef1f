using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class NavMesh
{
    /// <summary>Debug lines float this far above the floor so that they are not hidden in it, metres.</summary>
    private const float DebugLift = 0.03f;

    /// <summary>
    /// Appends the outline of every cell of the surfaces that queries see: edges between two walkable
    /// cells as <see cref="NavDebugLineKind.Cell"/> (only with <paramref name="includeCells"/>) and
    /// edges where the surface ends as <see cref="NavDebugLineKind.Border"/>. Returns the number added.
    /// </summary>
    public int AppendDebugLines(List<NavDebugLine> results, bool includeCells = true)
    {
        int before = results.Count;
        foreach (var surface in _surfaces)
        {
            var data = surface.Data;
            if (data is null) continue;
            for (int s = 0; s < data.SpanCount; s++) AppendCell(data, s, results, includeCells);
        }
        return results.Count - before;
    }

    private static void AppendCell(NavSurfaceData data, int span, List<NavDebugLine> results, bool includeCells)
    {
        float cs = data.CellSize;
        float x0 = data.OriginX + data.ColumnX(span) * cs, z0 = data.OriginZ + data.ColumnZ(span) * cs;
        float y = data.Heights[span] + DebugLift;
        var a = new Vector3(x0, y, z0);
        var b = new Vector3(x0 + cs, y, z0);
        var c = new Vector3(x0 + cs, y, z0 + cs);
        var d = new Vector3(x0, y, z0 + cs);
        // A shared edge is listed once, by the cell on its -x or -z side; open -x and -z edges belong to the neighbour.
        Edge(data, span, 0, b, c, results, includeCells);
        Edge(data, span, 1, d, c, results, includeCells);
        if (data.Link(span, 2) < 0) results.Add(new NavDebugLine(a, d, NavDebugLineKind.Border));
        if (data.Link(span, 3) < 0) results.Add(new NavDebugLine(a, b, NavDebugLineKind.Border));
    }

    private static void Edge(NavSurfaceData data, int span, int direction, Vector3 from, Vector3 to, List<NavDebugLine> results,
        bool includeCells)
    {
        bool open = data.Link(span, direction) >= 0;
        if (open && !includeCells) return;
        results.Add(new NavDebugLine(from, to, open ? NavDebugLineKind.Cell : NavDebugLineKind.Border));
    }
}
