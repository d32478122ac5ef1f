using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Draws a hat icon: 128 pixels square, transparent, the hat seen from the front with its brim
/// line near y = 88, every shape with the dark outline of the game's icons so it reads on any card.
/// Shapes keep a few pixels clear of the edges: a shrunk icon blends its edge pixels.
/// </summary>
internal sealed class HatIcon
{
    public const int Size = 128;
    private const float Outline = 4f;
    private static readonly Color Ink = new(0.1f, 0.08f, 0.1f);

    public SpriteBuilder Sprite { get; } = new(Size, Size);

    /// <summary>An ellipse with its outline.</summary>
    public HatIcon Ellipse(float x, float y, float rx, float ry, Color color)
    {
        Sprite.Ellipse(new Vector2(x, y), new Vector2(rx + Outline, ry + Outline), Ink);
        Sprite.Ellipse(new Vector2(x, y), new Vector2(rx, ry), color);
        return this;
    }

    /// <summary>A rounded rectangle with its outline.</summary>
    public HatIcon Box(float x, float y, float w, float h, float radius, Color color)
    {
        Sprite.RoundedRect(new Rect(x - Outline, y - Outline, w + 2f * Outline, h + 2f * Outline), radius + Outline, Ink);
        Sprite.RoundedRect(new Rect(x, y, w, h), radius, color);
        return this;
    }

    /// <summary>A closed polygon with its outline.</summary>
    public HatIcon Shape(Color color, params Vector2[] points)
    {
        Sprite.StrokePolygon(points, Outline * 2f, Ink);
        Sprite.Polygon(points, color);
        return this;
    }

    /// <summary>A thick line with its outline.</summary>
    public HatIcon Line(Vector2 from, Vector2 to, float width, Color color)
    {
        Sprite.Line(from, to, width + 2f * Outline, Ink);
        Sprite.Line(from, to, width, color);
        return this;
    }

    /// <summary>Clears a rectangle of everything drawn so far (cuts a dome into a half dome).</summary>
    public HatIcon Erase(float x, float y, float w, float h)
    {
        Sprite.EraseRoundedRect(new Rect(x, y, w, h), 0f);
        return this;
    }

    /// <summary>Detail without outline (stripes, highlights).</summary>
    public HatIcon Flat(float x, float y, float w, float h, float radius, Color color)
    {
        Sprite.RoundedRect(new Rect(x, y, w, h), radius, color);
        return this;
    }
}
