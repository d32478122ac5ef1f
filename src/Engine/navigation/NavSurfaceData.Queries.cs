using System.Numerics;

namespace ArenaBrawl.Engine;

internal sealed partial class NavSurfaceData
{
    /// <summary>
    /// The span whose cell holds the point nearest to <paramref name="point"/> (straight-line distance)
    /// among those within <paramref name="across"/> metres horizontally and <paramref name="vertical"/>
    /// metres up or down, restricted to <paramref name="island"/> unless it is -1 (and to the islands it
    /// leads to through links when <paramref name="viaLinks"/>). Searches rings of
    /// columns outwards and stops once no nearer cell can follow. Returns -1 when there is none.
    /// </summary>
    public int Nearest(Vector3 point, float across, float vertical, int island, out Vector3 nearest, out float distance,
        bool viaLinks = false)
    {
        nearest = point;
        distance = float.PositiveInfinity;
        int best = -1;
        int cx = Math.Clamp((int)MathF.Floor((point.X - OriginX) / CellSize), 0, Width - 1);
        int cz = Math.Clamp((int)MathF.Floor((point.Z - OriginZ) / CellSize), 0, Depth - 1);
        int maxRing = Math.Max(Width, Depth);
        if (float.IsFinite(across)) maxRing = Math.Min(maxRing, (int)MathF.Ceiling(across / CellSize) + 1);
        for (int ring = 0; ring <= maxRing; ring++)
        {
            if (best >= 0 && (ring - 1) * CellSize > distance) break;
            int x0 = cx - ring, x1 = cx + ring, z0 = cz - ring, z1 = cz + ring;
            for (int z = Math.Max(z0, 0); z <= Math.Min(z1, Depth - 1); z++)
            {
                if (z == z0 || z == z1)
                {
                    for (int x = Math.Max(x0, 0); x <= Math.Min(x1, Width - 1); x++)
                    {
                        TryColumn(z * Width + x, point, across, vertical, island, viaLinks, ref best, ref nearest, ref distance);
                    }
                    continue;
                }
                if (x0 >= 0) TryColumn(z * Width + x0, point, across, vertical, island, viaLinks, ref best, ref nearest, ref distance);
                if (x1 < Width) TryColumn(z * Width + x1, point, across, vertical, island, viaLinks, ref best, ref nearest, ref distance);
            }
        }
        return best;
    }

    private void TryColumn(int column, Vector3 point, float across, float vertical, int island, bool viaLinks, ref int best, ref Vector3 nearest,
        ref float distance)
    {
        for (int s = ColumnStart[column]; s < ColumnStart[column + 1]; s++)
        {
            if (island >= 0 && !Reaches(island, Islands[s], viaLinks)) continue;
            if (MathF.Abs(Heights[s] - point.Y) > vertical) continue;
            var q = ClampToCell(s, point);
            float dx = q.X - point.X, dz = q.Z - point.Z;
            if (dx * dx + dz * dz > across * across) continue;
            float d = Vector3.Distance(q, point);
            if (d >= distance) continue;
            best = s;
            nearest = q;
            distance = d;
        }
    }

    /// <summary>
    /// Follows the straight line from (ax, az), in the cell of <paramref name="start"/>, to (bx, bz)
    /// across the linked spans of every cell it passes through (both sides where it crosses a cell
    /// corner). True with the span at the end when the whole line stays on the surface.
    /// </summary>
    public bool Walk(int start, float ax, float az, float bx, float bz, out int end)
    {
        end = start;
        int cx = ColumnX(start), cz = ColumnZ(start);
        float gx = Math.Clamp((ax - OriginX) / CellSize, cx, cx + 1f);
        float gz = Math.Clamp((az - OriginZ) / CellSize, cz, cz + 1f);
        float ex = (bx - OriginX) / CellSize, ez = (bz - OriginZ) / CellSize;
        int tx = (int)MathF.Floor(ex), tz = (int)MathF.Floor(ez);
        if (tx == cx && tz == cz) return true;
        float dx = ex - gx, dz = ez - gz;
        int stepX = dx > 0f ? 1 : -1, stepZ = dz > 0f ? 1 : -1;
        int dirX = dx > 0f ? 0 : 2, dirZ = dz > 0f ? 1 : 3;
        float tMaxX = dx != 0f ? (dx > 0f ? cx + 1f - gx : gx - cx) / MathF.Abs(dx) : float.PositiveInfinity;
        float tMaxZ = dz != 0f ? (dz > 0f ? cz + 1f - gz : gz - cz) / MathF.Abs(dz) : float.PositiveInfinity;
        float tDeltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        int guard = Math.Abs(tx - cx) + Math.Abs(tz - cz) + 2;
        int span = start;
        while (cx != tx || cz != tz)
        {
            if (guard-- <= 0) return false;
            if (tMaxX < tMaxZ - 1e-6f)
            {
                span = Link(span, dirX);
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else if (tMaxZ < tMaxX - 1e-6f)
            {
                span = Link(span, dirZ);
                cz += stepZ;
                tMaxZ += tDeltaZ;
            }
            else
            {
                // Through a corner: both cells beside it must be walkable and lead to the same span.
                int viaX = Link(Link(span, dirX), dirZ);
                int viaZ = Link(Link(span, dirZ), dirX);
                if (viaX < 0 || viaX != viaZ) return false;
                span = viaX;
                cx += stepX;
                cz += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            if (span < 0) return false;
        }
        end = span;
        return true;
    }
}
