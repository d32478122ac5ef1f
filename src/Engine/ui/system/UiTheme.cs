using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The toolkit's default look: colours and procedurally drawn sprites (rounded panels and buttons
/// for nine-slicing, circles, rings, an arrow, a check mark) shared by its own parts and free for
/// screens to use. Sprites are made on first use and then kept.
/// </summary>
public sealed class UiTheme
{
    private Sprite? _panel;
    private Sprite? _button;
    private Sprite? _circle;
    private Sprite? _ring;
    private Sprite? _arrow;
    private Sprite? _check;

    /// <summary>Main accent (buttons, fills): a saturated blue.</summary>
    public Color Accent { get; set; } = Color.FromBytes(0x2F, 0x80, 0xFF);

    /// <summary>Panel surface: near white.</summary>
    public Color Surface { get; set; } = Color.FromBytes(0xFA, 0xFB, 0xFE);

    /// <summary>Body text on surfaces: a dark slate.</summary>
    public Color TextColor { get; set; } = Color.FromBytes(0x1E, 0x24, 0x33);

    /// <summary>Text on the accent colour: white.</summary>
    public Color OnAccent { get; set; } = Color.White;

    /// <summary>Track of sliders and empty gauges: a light grey-blue.</summary>
    public Color Track { get; set; } = Color.FromBytes(0xD9, 0xDF, 0xEA);

    /// <summary>A 96-pixel rounded rectangle (radius 36) with a 40-pixel nine-slice border, for panels.</summary>
    public Sprite PanelSprite => _panel ??= RoundedSprite("Panel", 96, 36f);

    /// <summary>A 64-pixel rounded rectangle (radius 24) with a 28-pixel nine-slice border, for buttons and tracks.</summary>
    public Sprite ButtonSprite => _button ??= RoundedSprite("Button", 64, 24f);

    /// <summary>A filled circle 128 pixels across (knobs, dots, radial gauges).</summary>
    public Sprite CircleSprite => _circle ??= new SpriteBuilder(128, 128).Circle(new Vector2(64f), 62f, Color.White).Build("Circle");

    /// <summary>A ring 256 pixels across with a 10-pixel line (joystick base).</summary>
    public Sprite RingSprite => _ring ??= new SpriteBuilder(256, 256)
        .Circle(new Vector2(128f), 120f, Color.White.WithAlpha(0.18f))
        .StrokeCircle(new Vector2(128f), 120f, 10f, Color.White)
        .Build("Ring");

    /// <summary>An arrow head 64 pixels square pointing up (off-screen markers).</summary>
    public Sprite ArrowSprite => _arrow ??= new SpriteBuilder(64, 64)
        .Polygon([new Vector2(32f, 4f), new Vector2(60f, 56f), new Vector2(32f, 44f), new Vector2(4f, 56f)], Color.White)
        .Build("Arrow");

    /// <summary>A check mark 64 pixels square.</summary>
    public Sprite CheckSprite => _check ??= new SpriteBuilder(64, 64)
        .StrokePolygon([new Vector2(14f, 34f), new Vector2(27f, 47f), new Vector2(51f, 19f)], 9f, Color.White, closed: false)
        .Build("Check");

    private static Sprite RoundedSprite(string name, int size, float radius) =>
        new SpriteBuilder(size, size)
            .RoundedRect(new Rect(1f, 1f, size - 2f, size - 2f), radius, Color.White)
            .Build(name, SpriteBorder.All(radius + 4f));
}
