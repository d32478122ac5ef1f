using System.Numerics;

namespace ArenaBrawl;

/// <summary>
/// Cuts a simple polygon, with optional holes, into triangles by ear clipping. Holes are first
/// joined to the outline by a bridge to a vertex they can see, which turns the shape into one
/// outline that touches itself along the bridge. Points are (x, z) on the ground.
/// </summary>
internal static class Triangulator
{
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Triangles of <paramref name="outline"/> less <paramref name="holes"/>, as indices into the
    /// returned point list (the outline's points, then each hole's), wound counter-clockwise in (x, z).
    /// </summary>
    public static (List<Vector2> Points, List<int> Triangles) Triangulate(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>> holes)
    {
        var points = new List<Vector2>(outline);
        var ring = Enumerable.Range(0, outline.Count).ToList();
        if (SignedArea(points, ring) < 0f) ring.Reverse();
        var holeRings = new List<List<int>>();
        foreach (var hole in holes)
        {
            int start = points.Count;
            points.AddRange(hole);
            var h = Enumerable.Range(start, hole.Count).ToList();
            if (SignedArea(points, h) > 0f) h.Reverse();
            holeRings.Add(h);
        }
        // Rightmost holes first, so that each bridge only crosses the outline as it is so far.
        holeRings.Sort((a, b) => a.Max(i => points[i].X).CompareTo(b.Max(i => points[i].X)) * -1);
        foreach (var h in holeRings) Bridge(points, ring, h);
        return (points, Clip(points, ring));
    }

    /// <summary>Twice the signed area of the ring (positive when counter-clockwise in (x, z)).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points, IReadOnlyList<int> ring)
    {
        float a = 0f;
        for (int i = 0; i < ring.Count; i++)
        {
            var p = points[ring[i]];
            var q = points[ring[(i + 1) % ring.Count]];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a;
    }

    private static void Bridge(List<Vector2> points, List<int> ring, List<int> hole)
    {
        int m = 0;
        for (int i = 1; i < hole.Count; i++)
        {
            if (points[hole[i]].X > points[hole[m]].X) m = i;
        }
        var mp = points[hole[m]];
        // The nearest outline edge that a ray from M towards +x meets.
        float bestX = float.PositiveInfinity;
        int edge = -1;
        for (int i = 0; i < ring.Count; i++)
        {
            var a = points[ring[i]];
            var b = points[ring[(i + 1) % ring.Count]];
            if ((a.Y > mp.Y) == (b.Y > mp.Y)) continue;
            float x = a.X + (mp.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
            if (x >= mp.X && x < bestX)
            {
                bestX = x;
                edge = i;
            }
        }
        int visible;
        if (edge < 0)
        {
            visible = 0;
        }
        else
        {
            int ia = edge, ib = (edge + 1) % ring.Count;
            visible = points[ring[ia]].X > points[ring[ib]].X ? ia : ib;
            var hit = new Vector2(bestX, mp.Y);
            var p = points[ring[visible]];
            // A reflex outline vertex inside the triangle M, hit, P would block the view of P: take
            // the one nearest in angle to the ray instead.
            float bestAngle = float.PositiveInfinity;
            for (int i = 0; i < ring.Count; i++)
            {
                if (i == visible) continue;
                var r = points[ring[i]];
                if (!IsReflex(points, ring, i) || !InTriangle(r, mp, hit, p)) continue;
                var d = r - mp;
                float angle = MathF.Atan2(MathF.Abs(d.Y), d.X);
                if (angle < bestAngle - Epsilon || (MathF.Abs(angle - bestAngle) <= Epsilon && d.LengthSquared() < (points[ring[visible]] - mp).LengthSquared()))
                {
                    bestAngle = angle;
                    visible = i;
                }
            }
        }
        var splice = new List<int>(hole.Count + 2);
        for (int k = 0; k <= hole.Count; k++) splice.Add(hole[(m + k) % hole.Count]);
        splice.Add(ring[visible]);
        ring.InsertRange(visible + 1, splice);
    }

    private static List<int> Clip(List<Vector2> points, List<int> ring)
    {
        var triangles = new List<int>(ring.Count * 3);
        var v = new List<int>(ring);
        // Every pass clips an ear or drops a corner, so the loop ends.
        while (v.Count > 3)
        {
            bool clipped = false;
            for (int i = 0; i < v.Count; i++)
            {
                int ip = (i + v.Count - 1) % v.Count, inx = (i + 1) % v.Count;
                var a = points[v[ip]];
                var b = points[v[i]];
                var c = points[v[inx]];
                float cross = Cross(b - a, c - b);
                if (cross <= Epsilon) continue;
                if (AnyInside(points, v, ip, i, inx, a, b, c)) continue;
                triangles.Add(v[ip]);
                triangles.Add(v[i]);
                triangles.Add(v[inx]);
                v.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
            {
                // Only collinear corners are left (or the input was not simple): drop one and go on.
                v.RemoveAt(0);
            }
        }
        if (v.Count == 3 && Cross(points[v[1]] - points[v[0]], points[v[2]] - points[v[1]]) > Epsilon)
        {
            triangles.Add(v[0]);
            triangles.Add(v[1]);
            triangles.Add(v[2]);
        }
        return triangles;
    }

    private static bool AnyInside(List<Vector2> points, List<int> v, int ip, int i, int inx, Vector2 a, Vector2 b, Vector2 c)
    {
        for (int k = 0; k < v.Count; k++)
        {
            if (k == ip || k == i || k == inx) continue;
            var p = points[v[k]];
            // The two ends of a bridge repeat corners of this triangle; they do not block it.
            if (p == a || p == b || p == c) continue;
            if (InTriangle(p, a, b, c)) return true;
        }
        return false;
    }

    private static bool IsReflex(List<Vector2> points, List<int> ring, int i)
    {
        var a = points[ring[(i + ring.Count - 1) % ring.Count]];
        var b = points[ring[i]];
        var c = points[ring[(i + 1) % ring.Count]];
        return Cross(b - a, c - b) < 0f;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < -Epsilon || d2 < -Epsilon || d3 < -Epsilon;
        bool pos = d1 > Epsilon || d2 > Epsilon || d3 > Epsilon;
        return !(neg && pos);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
