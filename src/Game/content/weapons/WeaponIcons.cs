/*
 * Draws the weapons' menu icons in code. A WeaponKind holds one of the drawing methods as its
 * Icon, and Build runs it once on a fresh canvas and turns the result into a named sprite. The
 * drawing methods share no state beyond the constant colours, and later strokes cover earlier
 * ones, so the order of calls decides what lies on top. Shaft and Shape lay the dark outline under
 * the colour. Coordinates are pixels with y growing downwards, so a grip at (24, 108) lies near
 * the bottom left.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The weapons' icons for the menus: a 128-pixel square, transparent, each weapon drawn as a bold
/// flat silhouette lying from bottom left (grip) to top right, in the colours of its model and
/// with a dark outline so it reads on any panel.
/// </summary>
internal static class WeaponIcons
{
    /// <summary>
    /// The drawing methods use literal pixel positions, so a new value resizes the canvas without
    /// scaling the drawings.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// These colours are set here and not read from WeaponPalette, so recolouring a model does not
    /// recolour its icon.
    /// </summary>
    private static readonly Color Outline = new(0.1f, 0.08f, 0.1f);
    private static readonly Color Steel = new(0.82f, 0.85f, 0.9f);
    private static readonly Color DarkSteel = new(0.35f, 0.37f, 0.42f);
    private static readonly Color Wood = new(0.62f, 0.38f, 0.18f);
    private static readonly Color LightWood = new(0.9f, 0.7f, 0.42f);
    private static readonly Color Grip = new(0.18f, 0.15f, 0.15f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);
    private static readonly Color Red = new(0.88f, 0.2f, 0.16f);
    private static readonly Color Orange = new(1f, 0.55f, 0.1f);
    private static readonly Color Blue = new(0.2f, 0.45f, 0.92f);

    /// <summary>The icon drawn by <paramref name="draw"/>, named <paramref name="name"/>.</summary>
    public static Sprite Build(Action<SpriteBuilder> draw, string name)
    {
        var s = new SpriteBuilder(Size, Size);
        // The drawing must run before the sprite is built from the canvas.
        draw(s);
        return s.Build(name);
    }

    public static void Axe(SpriteBuilder s)
    {
        Shaft(s, new(24, 108), new(92, 30), 9, Wood);
        // The head comes after the shaft and hides its upper end at (92, 30).
        Shape(s, Steel, new(70, 22), new(100, 50), new(118, 26), new(98, 4));
    }

    public static void ChainSaw(SpriteBuilder s)
    {
        Shape(s, Steel, new(50, 70), new(64, 84), new(116, 30), new(102, 16));
        // The dots run parallel to the blade's edges, from (62, 70) to (106, 26).
        for (int i = 0; i < 5; i++) s.Circle(new Vector2(62 + i * 11, 70 - i * 11), 4, DarkSteel);
        s.RoundedRect(new Rect(14, 64, 46, 40), 8, Outline).RoundedRect(new Rect(18, 68, 38, 32), 6, Orange);
    }

    // Seen from above, bolt loaded: a stock, the bow across its head and its string, so it cannot be
    // taken for a pick.
    public static void CrossBow(SpriteBuilder s)
    {
        Vector2[] bow = [new(14, 62), new(28, 44), new(46, 35), new(64, 32), new(82, 35), new(100, 44), new(114, 62)];
        // The string goes first so that the stock, bow and bolt, drawn in that order, cross over
        // it.
        s.Line(new Vector2(16, 62), new Vector2(64, 78), 3, Outline).Line(new Vector2(112, 62), new Vector2(64, 78), 3, Outline);
        Shaft(s, new(64, 116), new(64, 36), 14, Wood);
        // Left open, the bow stays an arc; closing it would join (114, 62) back to (14, 62).
        // Widths 12 and 6 leave 3 pixels of outline on each side.
        s.StrokePolygon(bow, 12, Outline, closed: false).StrokePolygon(bow, 6, DarkSteel, closed: false);
        Shaft(s, new(64, 84), new(64, 22), 4, Steel);
        Shape(s, Steel, new(56, 26), new(64, 8), new(72, 26));
    }

    public static void Hammer(SpriteBuilder s)
    {
        Shaft(s, new(24, 108), new(80, 44), 9, LightWood);
        Shape(s, DarkSteel, new(56, 40), new(84, 68), new(112, 40), new(84, 12));
    }

    public static void Katana(SpriteBuilder s)
    {
        Shaft(s, new(16, 112), new(38, 90), 9, Grip);
        // The guard runs at right angles to the grip.
        s.Line(new Vector2(30, 82), new Vector2(46, 98), 10, Gold);
        Shape(s, Steel, new(36, 86), new(42, 92), new(118, 14), new(114, 10));
    }

    public static void Knife(SpriteBuilder s)
    {
        Shaft(s, new(30, 102), new(54, 78), 11, Wood);
        Shape(s, Steel, new(48, 74), new(60, 86), new(104, 34), new(98, 24));
    }

    public static void Spear(SpriteBuilder s)
    {
        Shaft(s, new(10, 118), new(92, 36), 7, Wood);
        Shape(s, Steel, new(84, 34), new(94, 44), new(120, 8), new(88, 24));
    }

    public static void Bomb(SpriteBuilder s)
    {
        s.Line(new Vector2(78, 40), new Vector2(96, 20), 6, LightWood);
        s.Circle(new Vector2(100, 16), 10, Orange).Circle(new Vector2(100, 16), 5, Gold);
        // The body covers the fuse's lower end: (78, 40) is about 38 pixels from its centre,
        // inside the radius of 40.
        s.Circle(new Vector2(58, 72), 40, Outline).Circle(new Vector2(58, 72), 35, DarkSteel).Circle(new Vector2(46, 60), 10, Steel);
    }

    public static void Bat(SpriteBuilder s)
    {
        Shaft(s, new(20, 110), new(46, 84), 9, Grip);
        Shape(s, LightWood, new(40, 82), new(48, 90), new(114, 30), new(98, 14));
    }

    public static void Shield(SpriteBuilder s)
    {
        // Discs go from largest to smallest, since each hides the middle of the one before; radii
        // 52 and 44 leave an 8-pixel gold rim.
        s.Circle(new Vector2(64, 64), 56, Outline).Circle(new Vector2(64, 64), 52, Gold).Circle(new Vector2(64, 64), 44, Blue)
            .Circle(new Vector2(64, 64), 14, Steel);
    }

    public static void Mass(SpriteBuilder s)
    {
        Shaft(s, new(22, 108), new(58, 72), 11, Wood);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var c = new Vector2(82, 46);
            // Each spike's base corners sit at radius 26, under the 30-pixel disc drawn
            // afterwards, so only the part from 30 to the tip at 44 shows.
            s.Polygon([c + Polar(a - 0.25f, 26), c + Polar(a, 44), c + Polar(a + 0.25f, 26)], Steel);
        }
        s.Circle(new Vector2(82, 46), 30, Outline).Circle(new Vector2(82, 46), 26, Wood);
    }

    public static void SawThrower(SpriteBuilder s)
    {
        s.RoundedRect(new Rect(10, 66, 70, 34), 8, Outline).RoundedRect(new Rect(14, 70, 62, 26), 6, Red);
        s.RegularPolygon(new Vector2(88, 48), 38, 12, Outline, innerRatio: 0.8f)
            .RegularPolygon(new Vector2(88, 48), 34, 12, Steel, innerRatio: 0.8f).Circle(new Vector2(88, 48), 9, DarkSteel);
    }

    public static void Scissor(SpriteBuilder s)
    {
        Shape(s, Steel, new(52, 70), new(60, 78), new(118, 14), new(112, 10));
        Shape(s, Steel, new(50, 78), new(58, 70), new(118, 40), new(116, 48));
        // The handles come last, over the blades' lower ends.
        s.StrokeCircle(new Vector2(34, 92), 16, 12, Outline).StrokeCircle(new Vector2(34, 92), 16, 7, Red)
            .StrokeCircle(new Vector2(52, 108), 13, 11, Outline).StrokeCircle(new Vector2(52, 108), 13, 6, Red);
    }

    private static void Shaft(SpriteBuilder s, Vector2 from, Vector2 to, float width, Color colour) =>
        s.Line(from, to, width + 5, Outline).Line(from, to, width, colour);

    private static void Shape(SpriteBuilder s, Color colour, params Vector2[] points)
    {
        // Stroking before filling lets the fill hide whatever part of the outline falls inside the
        // shape.
        s.StrokePolygon(points, 5, Outline);
        s.Polygon(points, colour);
    }

    /// <summary>
    /// The angle is in radians and turns clockwise on screen, because y grows downwards: a quarter
    /// turn at radius 44 gives (0, 44), straight below.
    /// </summary>
    private static Vector2 Polar(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
}
