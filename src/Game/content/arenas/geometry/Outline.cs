using System.Numerics;

namespace ArenaBrawl;

/// <summary>
/// Closed outlines on the ground, as (x, z) points: the shapes arenas are drawn with, and the
/// tests on them. Round shapes start half a segment off the axes, so that no corner sits exactly
/// where the start and spot rings put fighters.
/// </summary>
internal static class Outline
{
    /// <summary>A circle of <paramref name="radius"/> metres round <paramref name="centre"/>.</summary>
    public static Vector2[] Circle(float radius, Vector2 centre = default, int segments = 64) =>
        Ngon(segments, radius, centre, 180f / segments + 0.37f);

    /// <summary>A regular polygon of <paramref name="sides"/> corners at <paramref name="radius"/> metres, the first at <paramref name="turn"/> degrees from +x.</summary>
    public static Vector2[] Ngon(int sides, float radius, Vector2 centre = default, float turn = 0f)
    {
        var p = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (turn + 360f * i / sides) * MathF.PI / 180f;
            p[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return p;
    }

    /// <summary>A rectangle <paramref name="width"/> (x) by <paramref name="depth"/> (z) round <paramref name="centre"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public static Vector2[] Rect(float width, float depth, Vector2 centre = default, float yaw = 0f)
    {
        float w = width / 2f, d = depth / 2f;
        return Turn(new[] { new Vector2(-w, -d), new Vector2(w, -d), new Vector2(w, d), new Vector2(-w, d) }, centre, yaw);
    }

    /// <summary>A rectangle with corners rounded by <paramref name="corner"/> metres.</summary>
    public static Vector2[] RoundedRect(float width, float depth, float corner, Vector2 centre = default, float yaw = 0f, int cornerSegments = 6)
    {
        float w = width / 2f - corner, d = depth / 2f - corner;
        var p = new List<Vector2>();
        var centres = new[] { new Vector2(w, d), new Vector2(-w, d), new Vector2(-w, -d), new Vector2(w, -d) };
        for (int c = 0; c < 4; c++)
        {
            for (int s = 0; s <= cornerSegments; s++)
            {
                float a = (90f * c + 90f * s / cornerSegments) * MathF.PI / 180f;
                p.Add(centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * corner);
            }
        }
        return Turn(p.ToArray(), centre, yaw);
    }

    /// <summary>A star of <paramref name="points"/> tips at <paramref name="outer"/> metres with valleys at <paramref name="inner"/>, tips rounded by extra corners.</summary>
    public static Vector2[] Star(int points, float outer, float inner, Vector2 centre = default, float turn = 90f, int smooth = 3)
    {
        var p = new List<Vector2>();
        int steps = points * 2 * smooth;
        for (int i = 0; i < steps; i++)
        {
            float t = (float)i / steps;
            // A cosine between tip and valley radius gives soft lobes rather than spikes.
            float r = inner + (outer - inner) * (0.5f + 0.5f * MathF.Cos(t * points * 2f * MathF.PI));
            float a = (turn + 360f * t) * MathF.PI / 180f;
            p.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return p.ToArray();
    }

    /// <summary>
    /// A band between radii <paramref name="inner"/> and <paramref name="outer"/> from
    /// <paramref name="from"/> to <paramref name="to"/> degrees (counter-clockwise from +x, less than a full turn).
    /// </summary>
    public static Vector2[] Arc(float inner, float outer, float from, float to, Vector2 centre = default, int segments = 24)
    {
        var p = new List<Vector2>();
        for (int s = 0; s <= segments; s++) p.Add(centre + Polar(outer, from + (to - from) * s / segments));
        for (int s = segments; s >= 0; s--) p.Add(centre + Polar(inner, from + (to - from) * s / segments));
        return p.ToArray();
    }

    /// <summary>
    /// The part of the outline on the side of the line through <paramref name="through"/> that
    /// <paramref name="keep"/> points to (a half of an island cut by a straight chasm).
    /// </summary>
    public static Vector2[] Cut(IReadOnlyList<Vector2> outline, Vector2 through, Vector2 keep)
    {
        var result = new List<Vector2>();
        float Side(Vector2 p) => Vector2.Dot(p - through, keep);
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            float sa = Side(a), sb = Side(b);
            if (sa >= 0f) result.Add(a);
            if ((sa >= 0f) != (sb >= 0f)) result.Add(a + (b - a) * (sa / (sa - sb)));
        }
        return result.ToArray();
    }

    /// <summary>The outline with each corner moved <paramref name="distance"/> metres outwards along its corner normal.</summary>
    public static Vector2[] Offset(IReadOnlyList<Vector2> outline, float distance)
    {
        var ring = CounterClockwise(outline);
        int n = ring.Length;
        var p = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var a = Normal(ring[i] - ring[(i + n - 1) % n]);
            var b = Normal(ring[(i + 1) % n] - ring[i]);
            var m = a + b;
            float cos = m.LengthSquared() > 1e-8f ? Vector2.Dot(Vector2.Normalize(m), a) : 1f;
            p[i] = ring[i] + (m.LengthSquared() > 1e-8f ? Vector2.Normalize(m) : a) * distance / MathF.Max(cos, 0.4f);
        }
        return p;
    }

    /// <summary>The convex hull of <paramref name="points"/>, counter-clockwise in (x, z).</summary>
    public static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        var p = points.Distinct().OrderBy(q => q.X).ThenBy(q => q.Y).ToArray();
        if (p.Length < 3) return p;
        var hull = new Vector2[p.Length * 2];
        int k = 0;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        for (int i = 0; i < p.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], p[i]) <= 0f) k--;
            hull[k++] = p[i];
        }
        for (int i = p.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], p[i]) <= 0f) k--;
            hull[k++] = p[i];
        }
        return hull[..(k - 1)];
    }

    /// <summary>The points in counter-clockwise order in (x, z).</summary>
    public static Vector2[] CounterClockwise(IReadOnlyList<Vector2> outline)
    {
        var p = outline.ToArray();
        if (Area(p) < 0f) Array.Reverse(p);
        return p;
    }

    /// <summary>Signed area in square metres (positive when counter-clockwise in (x, z)).</summary>
    public static float Area(IReadOnlyList<Vector2> outline)
    {
        float a = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a / 2f;
    }

    /// <summary>True when <paramref name="point"/> is inside the outline (even-odd rule).</summary>
    public static bool Contains(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Distance from <paramref name="point"/> to the nearest edge of the outline.</summary>
    public static float DistanceToEdge(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        float best = float.PositiveInfinity;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[j];
            var ab = outline[i] - a;
            float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(point, a + ab * t));
        }
        return best;
    }

    /// <summary>The point <paramref name="radius"/> metres from the origin at <paramref name="degrees"/> from +x.</summary>
    public static Vector2 Polar(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    private static Vector2[] Turn(Vector2[] points, Vector2 centre, float yaw)
    {
        float a = -yaw * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            points[i] = centre + new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
        }
        return points;
    }

    private static Vector2 Normal(Vector2 edge)
    {
        var o = new Vector2(edge.Y, -edge.X);
        return o.LengthSquared() > 1e-12f ? Vector2.Normalize(o) : Vector2.Zero;
    }
}
