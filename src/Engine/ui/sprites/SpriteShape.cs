/*
 * Describes outlines by signed distance and turns that distance into pixel coverage. Derived
 * shapes supply only Distance and Bounds; the base class adds stroke, softness and the enlarged
 * box, so a new shape needs no code for them. SpriteRasterizer walks GrownBounds and asks Coverage
 * at each pixel centre. SpriteBuilder sets the fields before it adds a shape to its list.
 */
using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>One shape of a sprite description, given by its signed distance (negative inside) in sprite pixels.</summary>
internal abstract class SpriteShape
{
    public Paint Paint;
    /// <summary>
    /// Zero means a fill; above zero, only a band of this width around the outline is painted.
    /// </summary>
    public float StrokeWidth;
    public float Feather;
    /// <summary>
    /// When set, coverage removes what lies below and Paint is not read.
    /// </summary>
    public bool Erase;

    /// <summary>Signed distance of the outline from <paramref name="p"/>: negative inside.</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>Pixels the filled outline may touch, before stroke and feather growth.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Coverage of a pixel centre in [0, 1], with one pixel of anti-aliasing (more with feather).</summary>
    public float Coverage(Vector2 p)
    {
        float d = Distance(p);
        // Folds inside and outside together: with width 4, a point 1 pixel from the outline gives
        // -1 (in the band), one 3 pixels away gives 1 (out of it).
        if (StrokeWidth > 0f) d = MathF.Abs(d) - StrokeWidth * 0.5f;
        float soft = Math.Max(1f, Feather);
        // The outline itself gets 0.5, and the ramp reaches half of soft to either side: with
        // feather 4, d = 1 gives 0.25.
        return Math.Clamp(0.5f - d / soft, 0f, 1f);
    }

    public Rect GrownBounds
    {
        get
        {
            // Half the stroke, the soft width and a spare pixel: a stroke of 4 without feather
            // grows each side by 2 + 1 + 1 = 4.
            float g = StrokeWidth * 0.5f + Math.Max(1f, Feather) + 1f;
            var b = Bounds;
            return new Rect(b.X - g, b.Y - g, b.Width + 2f * g, b.Height + 2f * g);
        }
    }
}

internal sealed class RoundedRectShape(Rect area, float radius) : SpriteShape
{
    public override Rect Bounds => area;

    public override float Distance(Vector2 p)
    {
        // A radius beyond half the shorter side is cut to it, so a 40 x 10 area rounds by at most
        // 5.
        float r = Math.Clamp(radius, 0f, Math.Min(area.Width, area.Height) * 0.5f);
        var half = area.Size * 0.5f;
        // Symmetry reduces the work to one quadrant, measured from the centre of the corner arc.
        // In a 20 x 10 area with radius 2, a point 13 right of the centre gives q = (5, -3) and
        // distance 5 - 2 = 3.
        var q = Vector2.Abs(p - area.Center) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - r;
    }
}

internal sealed class EllipseShape(Vector2 centre, Vector2 radii) : SpriteShape
{
    public override Rect Bounds => new(centre.X - radii.X, centre.Y - radii.Y, radii.X * 2f, radii.Y * 2f);

    public override float Distance(Vector2 p)
    {
        if (MathF.Abs(radii.X - radii.Y) < 1e-4f) return Vector2.Distance(p, centre) - radii.X;
        // Scaled-circle approximation: exact on the axes, close enough elsewhere for icons.
        var rx = Math.Max(radii.X, 1e-3f);
        var ry = Math.Max(radii.Y, 1e-3f);
        // k has length 1 on the outline, and the smaller radius turns the excess into pixels: with
        // radii 20 and 10, a point 15 below the centre gives 0.5 * 10 = 5.
        var k = new Vector2((p.X - centre.X) / rx, (p.Y - centre.Y) / ry);
        return (k.Length() - 1f) * Math.Min(rx, ry);
    }
}

internal sealed class PolygonShape(Vector2[] points, bool closed) : SpriteShape
{
    public override Rect Bounds
    {
        get
        {
            var min = points[0];
            var max = points[0];
            foreach (var p in points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return Rect.FromCorners(min, max);
        }
    }

    public override float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        bool inside = false;
        int n = points.Length;
        // An open line leaves out the edge from the last point back to the first.
        int edges = closed ? n : n - 1;
        for (int i = 0; i < edges; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            best = Math.Min(best, SegmentDistance(p, a, b));
            // Counts edges crossed to the right of p; an odd count is inside. The strict
            // comparison on both ends counts a shared corner once and skips level edges, whose
            // height would divide by zero.
            if (closed && (a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside ? -best : best;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping to the end points makes stroke caps round; a segment of no length is treated as
        // a point.
        float t = len2 < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
