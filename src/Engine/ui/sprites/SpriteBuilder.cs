using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Describes a sprite as shapes painted in order, each over the ones before: rounded rectangles,
/// circles and ellipses, polygons, lines, with solid or gradient paint, as fills or strokes, with
/// optional soft edges, or erasing what lies below. Coordinates are sprite pixels, origin at the
/// top left, y down. <see cref="Build"/> makes the sprite; pixels are rasterised when first used.
/// </summary>
public sealed class SpriteBuilder
{
    private readonly List<SpriteShape> _shapes = new();

    /// <summary>Starts a sprite of <paramref name="width"/> × <paramref name="height"/> pixels (at least 1 each), transparent.</summary>
    public SpriteBuilder(int width, int height)
    {
        Width = Math.Clamp(width, 1, 4096);
        Height = Math.Clamp(height, 1, 4096);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The whole sprite area.</summary>
    public Rect Bounds => new(0f, 0f, Width, Height);

    /// <summary>Fills a rectangle with corners rounded by <paramref name="radius"/> pixels; <paramref name="feather"/> widens the soft edge (shadows, glows).</summary>
    public SpriteBuilder RoundedRect(Rect area, float radius, Paint paint, float feather = 0f) =>
        Add(new RoundedRectShape(area, radius), paint, 0f, feather);

    /// <summary>Strokes the outline of a rounded rectangle with a line <paramref name="width"/> pixels wide, centred on the outline.</summary>
    public SpriteBuilder StrokeRoundedRect(Rect area, float radius, float width, Paint paint) =>
        Add(new RoundedRectShape(area, radius), paint, width, 0f);

    /// <summary>Fills a circle.</summary>
    public SpriteBuilder Circle(Vector2 centre, float radius, Paint paint, float feather = 0f) =>
        Add(new EllipseShape(centre, new Vector2(radius)), paint, 0f, feather);

    /// <summary>Strokes a circle (a ring) with a line <paramref name="width"/> pixels wide.</summary>
    public SpriteBuilder StrokeCircle(Vector2 centre, float radius, float width, Paint paint) =>
        Add(new EllipseShape(centre, new Vector2(radius)), paint, width, 0f);

    /// <summary>Fills an ellipse with radii along x and y.</summary>
    public SpriteBuilder Ellipse(Vector2 centre, Vector2 radii, Paint paint, float feather = 0f) =>
        Add(new EllipseShape(centre, radii), paint, 0f, feather);

    /// <summary>Fills a closed polygon (even-odd rule); fewer than three points draw nothing.</summary>
    public SpriteBuilder Polygon(ReadOnlySpan<Vector2> points, Paint paint, float feather = 0f) =>
        points.Length < 3 ? this : Add(new PolygonShape(points.ToArray(), closed: true), paint, 0f, feather);

    /// <summary>Strokes a polyline (closed or open) with round joins and caps.</summary>
    public SpriteBuilder StrokePolygon(ReadOnlySpan<Vector2> points, float width, Paint paint, bool closed = true) =>
        points.Length < 2 ? this : Add(new PolygonShape(points.ToArray(), closed && points.Length > 2), paint, width, 0f);

    /// <summary>A straight line with round caps.</summary>
    public SpriteBuilder Line(Vector2 from, Vector2 to, float width, Paint paint) =>
        StrokePolygon([from, to], width, paint, closed: false);

    /// <summary>A regular polygon (triangle, hexagon …) or, with <paramref name="innerRatio"/> below 1, a star.</summary>
    public SpriteBuilder RegularPolygon(Vector2 centre, float radius, int corners, Paint paint, float rotationDegrees = 0f, float innerRatio = 1f)
    {
        corners = Math.Max(3, corners);
        bool star = innerRatio < 1f;
        int n = star ? corners * 2 : corners;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float angle = (rotationDegrees - 90f) * MathUtil.Deg2Rad + i * MathF.Tau / n;
            float r = star && i % 2 == 1 ? radius * innerRatio : radius;
            pts[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Polygon(pts, paint);
    }

    /// <summary>Clears a circle out of what was painted so far (holes, cut-outs).</summary>
    public SpriteBuilder EraseCircle(Vector2 centre, float radius) =>
        AddErase(new EllipseShape(centre, new Vector2(radius)));

    /// <summary>Clears a rounded rectangle out of what was painted so far.</summary>
    public SpriteBuilder EraseRoundedRect(Rect area, float radius) => AddErase(new RoundedRectShape(area, radius));

    /// <summary>The sprite, with a nine-slice <paramref name="border"/> in pixels when it is meant to stretch.</summary>
    public Sprite Build(string name, SpriteBorder border = default, float pixelsPerUnit = 1f) =>
        Sprite.FromShapes(name, Width, Height, border, pixelsPerUnit, _shapes.ToArray());

    private SpriteBuilder Add(SpriteShape shape, Paint paint, float stroke, float feather)
    {
        shape.Paint = paint;
        shape.StrokeWidth = Math.Max(0f, stroke);
        shape.Feather = Math.Max(0f, feather);
        _shapes.Add(shape);
        return this;
    }

    private SpriteBuilder AddErase(SpriteShape shape)
    {
        shape.Erase = true;
        _shapes.Add(shape);
        return this;
    }
}
