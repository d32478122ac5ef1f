/*
 * Draws each pictogram with SpriteBuilder on a 128 by 128 canvas whose y axis runs downwards. A
 * public property reads its Lazy field, and the first read runs the matching Build method; later
 * reads return the same sprite. Shapes are painted in white so that a tint gives the full colour,
 * and the order of steps matters, since erasing only cuts what has been drawn before it.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// White pictograms of the home, skin, statistics and power screens (128 pixels square), tinted
/// by the image that shows them. Made once and shared, since sprites never change.
/// </summary>
internal static class ScreenIcons
{
    /// <summary>
    /// Lazy's default mode runs the builder once even when threads race for the value, and an
    /// exception from the builder is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> _gear = new(BuildGear);
    private static readonly Lazy<Sprite> _back = new(BuildBack);
    private static readonly Lazy<Sprite> _lock = new(BuildLock);
    private static readonly Lazy<Sprite> _chart = new(BuildChart);
    private static readonly Lazy<Sprite> _shirt = new(BuildShirt);
    private static readonly Lazy<Sprite> _cycle = new(BuildCycle);
    private static readonly Lazy<Sprite> _film = new(BuildFilm);
    private static readonly Lazy<Sprite> _ring = new(BuildRing);

    /// <summary>A cog: settings.</summary>
    public static Sprite Gear => _gear.Value;

    /// <summary>An arrow pointing left: back.</summary>
    public static Sprite Back => _back.Value;

    /// <summary>A padlock: a locked hat.</summary>
    public static Sprite Lock => _lock.Value;

    /// <summary>Three rising bars: statistics.</summary>
    public static Sprite Chart => _chart.Value;

    /// <summary>A T-shirt: skins.</summary>
    public static Sprite Shirt => _shirt.Value;

    /// <summary>Two arrows chasing each other: the next start weapon.</summary>
    public static Sprite Cycle => _cycle.Value;

    /// <summary>A play sign in a frame: a rewarded ad.</summary>
    public static Sprite Film => _film.Value;

    /// <summary>A thick ring: the equipped mark round a swatch or a hat.</summary>
    public static Sprite Ring => _ring.Value;

    private static Sprite BuildGear()
    {
        var b = new SpriteBuilder(128, 128);
        var c = new Vector2(64f);
        // Eight teeth stand 45 degrees apart. Each starts at radius 30, inside the disc of radius
        // 40 drawn next, so no seam shows, and reaches out to 52.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            b.Line(c + dir * 30f, c + dir * 52f, 22f, Color.White);
        }
        // The hole is cut last; cut earlier, the disc would fill it again.
        b.Circle(c, 40f, Color.White).EraseCircle(c, 17f);
        return b.Build("Icon Gear");
    }

    private static Sprite BuildBack()
    {
        var b = new SpriteBuilder(128, 128);
        b.Line(new Vector2(34f, 64f), new Vector2(104f, 64f), 20f, Color.White);
        // An open path draws just the two strokes that meet at the tip (30, 64); closing it would
        // add a bar from (66, 28) to (66, 100).
        b.StrokePolygon([new Vector2(66f, 28f), new Vector2(30f, 64f), new Vector2(66f, 100f)], 20f, Color.White, closed: false);
        return b.Build("Icon Back");
    }

    private static Sprite BuildLock()
    {
        var b = new SpriteBuilder(128, 128);
        // The radius of 26 is half the width of 52, so the shackle's top is a half circle. Its
        // lower part, from y 54 to 86, disappears under the body drawn next.
        b.StrokeRoundedRect(new Rect(38f, 14f, 52f, 72f), 26f, 14f, Color.White);
        b.RoundedRect(new Rect(22f, 54f, 84f, 66f), 14f, Color.White);
        // The keyhole is a circle with a slot under it; the slot starts at y 82, inside the circle
        // that reaches 89, so they join.
        b.EraseCircle(new Vector2(64f, 80f), 9f).EraseRoundedRect(new Rect(60f, 82f, 8f, 22f), 3f);
        return b.Build("Icon Lock");
    }

    private static Sprite BuildChart()
    {
        var b = new SpriteBuilder(128, 128);
        // The three bars share one base line: 70 + 44, 42 + 72 and 14 + 100 all give 114. A new
        // height needs a new y to match.
        b.RoundedRect(new Rect(14f, 70f, 26f, 44f), 6f, Color.White);
        b.RoundedRect(new Rect(51f, 42f, 26f, 72f), 6f, Color.White);
        b.RoundedRect(new Rect(88f, 14f, 26f, 100f), 6f, Color.White);
        return b.Build("Icon Chart");
    }

    private static Sprite BuildShirt()
    {
        var b = new SpriteBuilder(128, 128);
        // The outline mirrors about x = 64, so paired points add up to 128, such as 44 and 84 or 6
        // and 122.
        b.Polygon([new Vector2(44f, 14f), new Vector2(84f, 14f), new Vector2(122f, 38f), new Vector2(106f, 64f), new Vector2(94f, 56f),
            new Vector2(94f, 116f), new Vector2(34f, 116f), new Vector2(34f, 56f), new Vector2(22f, 64f), new Vector2(6f, 38f)], Color.White);
        // The circle's centre lies just above the collar at y 14, so it bites a round neckline
        // down to y 28.
        b.EraseCircle(new Vector2(64f, 12f), 16f);
        return b.Build("Icon Shirt");
    }

    private static Sprite BuildCycle()
    {
        var b = new SpriteBuilder(128, 128);
        var c = new Vector2(64f);
        // Draws the same arrow twice, half a turn apart. Each arc runs from 0.35 to 2.55 radians
        // past its start in 11 steps of 0.2, which leaves about 0.94 radians before the other arc
        // begins, room for the arrowhead.
        foreach (float start in new[] { 0f, MathF.PI })
        {
            var arc = new Vector2[12];
            for (int i = 0; i < arc.Length; i++)
            {
                float a = start + 0.35f + i * 2.2f / (arc.Length - 1);
                arc[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 42f;
            }
            b.StrokePolygon(arc, 14f, Color.White, closed: false);
            float end = start + 0.35f + 2.2f;
            var tip = c + new Vector2(MathF.Cos(end), MathF.Sin(end)) * 42f;
            // The tangent at the arc's end, pointing the way the angle grows. The head reaches 22
            // pixels along it from a base 36 wide, against a stroke of 14.
            var along = new Vector2(-MathF.Sin(end), MathF.Cos(end));
            var outward = new Vector2(MathF.Cos(end), MathF.Sin(end));
            b.Polygon([tip + along * 22f, tip + outward * 18f, tip - outward * 18f], Color.White);
        }
        return b.Build("Icon Cycle");
    }

    private static Sprite BuildFilm()
    {
        var b = new SpriteBuilder(128, 128);
        b.StrokeRoundedRect(new Rect(10f, 24f, 108f, 80f), 18f, 12f, Color.White);
        // The triangle's centroid is at x = (52 + 86 + 52) / 3, about 63, so it looks centred in
        // the frame although its box is not.
        b.Polygon([new Vector2(52f, 44f), new Vector2(86f, 64f), new Vector2(52f, 84f)], Color.White);
        return b.Build("Icon Film");
    }

    private static Sprite BuildRing()
    {
        var b = new SpriteBuilder(128, 128);
        b.StrokeRoundedRect(new Rect(5f, 5f, 118f, 118f), 30f, 9f, Color.White);
        // The corner curves end 5 + 30 = 35 pixels from the sprite's edge, inside the 40 pixel
        // border, so a sliced image stretches only the straight sides. Enlarging the radius needs
        // a wider border.
        return b.Build("Icon Ring", SpriteBorder.All(40f));
    }
}
