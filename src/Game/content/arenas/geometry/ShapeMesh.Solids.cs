/*
 * Builds frustums, cones, faceted balls and discs out of vertices and triangles appended to the
 * mesh's shared lists. A shape works out its corners, hands them to Add, which applies the
 * placement in force and returns an index, then joins those indices through Triangle or Quad.
 * Those two pick the winding from the stored normals, so a shape must get its normals' direction
 * right before adding. Frustum closes its top through Disc, and Ball takes its bumps from Hash,
 * which also drives the collider nudge.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

internal sealed partial class ShapeMesh
{
    /// <summary>
    /// A flat-shaded frustum on the y axis from <paramref name="bottom"/> (radius <paramref name="r0"/>)
    /// to <paramref name="top"/> (radius <paramref name="r1"/>, 0 for a cone), with caps.
    /// </summary>
    public void Frustum(Vector3 at, float r0, float r1, float bottom, float top, int sides, Color low, Color high, float turn = 0f)
    {
        for (int s = 0; s < sides; s++)
        {
            float a0 = turn + MathF.Tau * s / sides, a1 = turn + MathF.Tau * (s + 1) / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var p0 = at + d0 * r0 + Vector3.UnitY * bottom;
            var p1 = at + d1 * r0 + Vector3.UnitY * bottom;
            var q1 = at + d1 * r1 + Vector3.UnitY * top;
            var q0 = at + d0 * r1 + Vector3.UnitY * top;
            // On a cone q0 and q1 coincide at the tip, so either gives the same plane. The sign
            // depends on the order of the corners: with 4 sides, turn 0 and top above bottom, the
            // first cross product points towards -x and -z while outward is (0.5, 0, 0.5), so it
            // is flipped.
            var n = Vector3.Cross(p1 - p0, (r1 > 0f ? q0 : q1) - p0);
            var outward = (d0 + d1) / 2f;
            if (Vector3.Dot(n, outward) < 0f) n = -n;
            int i0 = Add(p0, n, low), i1 = Add(p1, n, low), i2 = Add(q1, n, high);
            if (r1 > 0f)
            {
                int i3 = Add(q0, n, high);
                Quad(i0, i1, i2, i3);
            }
            else
            {
                Triangle(i0, i1, i2);
            }
        }
        // Only the top is closed, and a cone has no top to close. Passing the same sides and turn
        // puts the disc's corners on the rim.
        if (r1 > 0f) Disc(at + Vector3.UnitY * top, r1, sides, Vector3.UnitY, high, turn);
    }

    /// <summary>A flat-shaded, slightly irregular ball: <paramref name="radius"/> metres, squashed by <paramref name="squash"/> in height.</summary>
    public void Ball(Vector3 centre, float radius, Color color, float squash = 1f, int seed = 0, float jitter = 0.12f, Color? low = null)
    {
        // An icosahedron split once: 80 faces, enough to read as round, few enough to look faceted.
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var v = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t),
            new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        int[] f =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        var mid = new Dictionary<(int, int), int>();
        // Neighbouring faces name their common edge in opposite directions, so the key is sorted
        // to give both the same midpoint. That yields 12 + 30 = 42 corners; separate midpoints
        // would get different bumps and open cracks.
        int Mid(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (mid.TryGetValue(key, out int m)) return m;
            v.Add((v[a] + v[b]) / 2f);
            return mid[key] = v.Count - 1;
        }
        var faces = new List<int>();
        for (int i = 0; i < f.Length; i += 3)
        {
            int a = f[i], b = f[i + 1], c = f[i + 2];
            int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
            faces.AddRange(new[] { a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca });
        }
        var p = new Vector3[v.Count];
        for (int i = 0; i < v.Count; i++)
        {
            var u = Vector3.Normalize(v[i]);
            // A fixed hash of the corner keeps every copy of one arena alike.
            float bump = 1f + jitter * (Hash(seed * 131 + i) - 0.5f) * 2f;
            // Hash gives [0, 1), so the default jitter of 0.12 scales the radius by 0.88 up to
            // just under 1.12.
            p[i] = centre + new Vector3(u.X, u.Y * squash, u.Z) * radius * bump;
        }
        var bottomColor = low ?? color;
        for (int i = 0; i < faces.Count; i += 3)
        {
            var a = p[faces[i]];
            var b = p[faces[i + 1]];
            var c = p[faces[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            var centroid = (a + b + c) / 3f;
            if (Vector3.Dot(n, centroid - centre) < 0f) n = -n;
            // Maps height to a blend: the bottom gives 0, the centre 0.5, the top 1. Jitter can
            // push a centroid past the nominal radius, hence the clamp.
            float up = Math.Clamp((centroid.Y - centre.Y) / (radius * squash) * 0.5f + 0.5f, 0f, 1f);
            var col = Color.Lerp(bottomColor, color, up);
            Triangle(Add(a, n, col), Add(b, n, col), Add(c, n, col));
        }
    }

    /// <summary>A flat disc facing <paramref name="normal"/> (up or down).</summary>
    public void Disc(Vector3 centre, float radius, int sides, Vector3 normal, Color color, float turn = 0f)
    {
        int c = Add(centre, normal, color);
        int first = -1, prev = -1;
        for (int s = 0; s < sides; s++)
        {
            float a = turn + MathF.Tau * s / sides;
            int i = Add(centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius, normal, color);
            if (prev >= 0) Triangle(c, prev, i);
            else first = i;
            prev = i;
        }
        // Joins the last corner back to the first. With sides of 0 both are still -1 and the
        // lookup in Triangle throws, so pass at least 3.
        Triangle(c, prev, first);
    }

    /// <summary>A number in [0, 1) from an integer, the same on every run.</summary>
    public static float Hash(int n)
    {
        // Relies on unsigned wrap-around, so negative input, which ToCollider can pass, works too.
        uint x = (uint)n * 747796405u + 2891336453u;
        x = ((x >> (int)((x >> 28) + 4u)) ^ x) * 277803737u;
        x = (x >> 22) ^ x;
        // A float holds 24 bits exactly, so the largest result is 16777215 / 16777216 and rounding
        // can't reach 1.
        return (x & 0xFFFFFF) / 16777216f;
    }
}
