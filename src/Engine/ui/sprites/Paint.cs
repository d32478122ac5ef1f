using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// What fills a sprite shape: one colour, a linear gradient between two points or a radial
/// gradient about a centre. Points are in sprite pixels (origin top left, y down).
/// </summary>
public readonly record struct Paint
{
    private Paint(PaintKind kind, Color first, Color second, Vector2 a, Vector2 b, float radius)
    {
        Kind = kind;
        First = first;
        Second = second;
        PointA = a;
        PointB = b;
        Radius = radius;
    }

    internal PaintKind Kind { get; }

    internal Color First { get; }

    internal Color Second { get; }

    internal Vector2 PointA { get; }

    internal Vector2 PointB { get; }

    internal float Radius { get; }

    /// <summary>One colour everywhere.</summary>
    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, default, default, 0f);

    /// <summary>A gradient from <paramref name="from"/> at <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/>, constant across.</summary>
    public static Paint Linear(Vector2 start, Vector2 end, Color from, Color to) =>
        new(PaintKind.Linear, from, to, start, end, 0f);

    /// <summary>A top-to-bottom gradient over a sprite <paramref name="height"/> pixels high.</summary>
    public static Paint Vertical(float height, Color top, Color bottom) =>
        Linear(Vector2.Zero, new Vector2(0f, height), top, bottom);

    /// <summary>A gradient from <paramref name="inner"/> at <paramref name="centre"/> to <paramref name="outer"/> at <paramref name="radius"/> pixels and beyond.</summary>
    public static Paint RadialGradient(Vector2 centre, float radius, Color inner, Color outer) =>
        new(PaintKind.Radial, inner, outer, centre, default, radius);

    /// <summary>A colour used as a solid paint.</summary>
    public static implicit operator Paint(Color color) => Solid(color);

    internal Color At(Vector2 p)
    {
        switch (Kind)
        {
            case PaintKind.Linear:
            {
                var d = PointB - PointA;
                float len2 = d.LengthSquared();
                float t = len2 < 1e-12f ? 0f : Vector2.Dot(p - PointA, d) / len2;
                return Color.Lerp(First, Second, t);
            }
            case PaintKind.Radial:
            {
                float t = Radius <= 0f ? 1f : Vector2.Distance(p, PointA) / Radius;
                return Color.Lerp(First, Second, t);
            }
            default:
                return First;
        }
    }
}
