using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public static partial class MenuStyle
{
    // Sprites never change once made and may be shared between worlds, so one set serves all.
    private static readonly Lazy<Sprite> _panel = new(() => new SpriteBuilder(128, 128)
        .RoundedRect(new Rect(1f, 1f, 126f, 126f), 48f, Color.White)
        .Build("Style Panel", SpriteBorder.All(52f)));

    private static readonly Lazy<Sprite> _shadow = new(() => new SpriteBuilder(192, 192)
        .RoundedRect(new Rect(40f, 40f, 112f, 112f), 48f, Color.Black.WithAlpha(0.42f), feather: 36f)
        .Build("Style Shadow", SpriteBorder.All(92f)));

    // The face sits on a lip of the same hue, darker, so tinting one white sprite gives a raised button in any colour.
    private static readonly Lazy<Sprite> _button = new(() => new SpriteBuilder(112, 124)
        .RoundedRect(new Rect(2f, 14f, 108f, 108f), 40f, new Color(0.66f, 0.66f, 0.7f))
        .RoundedRect(new Rect(2f, 2f, 108f, 104f), 40f, Paint.Vertical(106f, Color.White, new Color(0.9f, 0.9f, 0.92f)))
        .Build("Style Button", new SpriteBorder(44f, 58f, 44f, 44f)));

    private static readonly Lazy<Sprite> _pill = new(() => new SpriteBuilder(96, 96)
        .RoundedRect(new Rect(1f, 1f, 94f, 94f), 47f, Color.White)
        .Build("Style Pill", SpriteBorder.All(47f)));

    // Long and thin, so that a filled bar stretches it little and its ends stay round.
    private static readonly Lazy<Sprite> _bar = new(() => new SpriteBuilder(640, 48)
        .RoundedRect(new Rect(1f, 1f, 638f, 46f), 23f, Color.White)
        .Build("Style Bar"));

    private static readonly Lazy<Sprite> _roundButton = new(() => new SpriteBuilder(192, 204)
        .Circle(new Vector2(96f, 106f), 94f, new Color(0.66f, 0.66f, 0.7f))
        .Circle(new Vector2(96f, 96f), 94f, Paint.Vertical(192f, Color.White, new Color(0.9f, 0.9f, 0.92f)))
        .Build("Style Round Button"));

    private static readonly Lazy<Sprite> _glow = new(() => new SpriteBuilder(256, 256)
        .Circle(new Vector2(128f), 127f, Paint.RadialGradient(new Vector2(128f), 127f, Color.White, Color.White.WithAlpha(0f)))
        .Build("Style Glow"));

    private static readonly Lazy<Sprite> _circle = new(() => new SpriteBuilder(192, 192)
        .Circle(new Vector2(96f), 94f, Color.White)
        .Build("Style Circle"));

    private static readonly Lazy<Sprite> _backdrop = new(() => new SpriteBuilder(8, 256)
        .RoundedRect(new Rect(0f, 0f, 8f, 256f), 0f, Paint.Vertical(256f, BackdropTop, BackdropBottom))
        .Build("Style Backdrop"));

    private static readonly Lazy<Sprite> _kill = new(() => BuildKillIcon());

    private static readonly Lazy<Sprite> _back = new(() => new SpriteBuilder(128, 128)
        .StrokePolygon([new Vector2(80f, 24f), new Vector2(40f, 64f), new Vector2(80f, 104f)], 22f, Color.White, closed: false)
        .Build("Style Back"));

    private static readonly Lazy<Sprite> _play = new(() => new SpriteBuilder(128, 128)
        .Polygon([new Vector2(38f, 20f), new Vector2(108f, 64f), new Vector2(38f, 108f)], Color.White)
        .Build("Style Play"));

    /// <summary>A white rounded rectangle (radius 48) for nine-slicing: panels and cards.</summary>
    public static Sprite PanelSprite => _panel.Value;

    /// <summary>A soft black rounded shadow for nine-slicing; its visible edge lies 40 pixels inside the sprite.</summary>
    public static Sprite ShadowSprite => _shadow.Value;

    /// <summary>A white raised button face on a darker lip, for nine-slicing and tinting.</summary>
    public static Sprite ButtonSprite => _button.Value;

    /// <summary>A white capsule for nine-slicing: HUD pills, bars, badges.</summary>
    public static Sprite PillSprite => _pill.Value;

    /// <summary>A white capsule 640 × 48 pixels for filled (not sliced) bars.</summary>
    public static Sprite BarSprite => _bar.Value;

    /// <summary>A white raised disc on a darker lip (round buttons), 192 × 204 pixels.</summary>
    public static Sprite RoundButtonSprite => _roundButton.Value;

    /// <summary>A white glow fading to clear at its rim (halos behind badges and rewards).</summary>
    public static Sprite GlowSprite => _glow.Value;

    /// <summary>A white disc 192 pixels across.</summary>
    public static Sprite CircleSprite => _circle.Value;

    /// <summary>The indigo-to-violet gradient behind full-screen menus (stretch it).</summary>
    public static Sprite BackdropSprite => _backdrop.Value;

    /// <summary>A white chevron pointing left (back buttons).</summary>
    public static Sprite BackSprite => _back.Value;

    /// <summary>A white triangle pointing right (play, watch an ad).</summary>
    public static Sprite PlaySprite => _play.Value;

    /// <summary>A white skull, tinted where it stands for kills.</summary>
    public static Sprite KillSprite => _kill.Value;

    private static Sprite BuildKillIcon()
    {
        var b = new SpriteBuilder(128, 128);
        b.Ellipse(new Vector2(64f, 54f), new Vector2(46f, 42f), Color.White);
        b.RoundedRect(new Rect(36f, 74f, 56f, 34f), 10f, Color.White);
        b.EraseCircle(new Vector2(46f, 56f), 12f);
        b.EraseCircle(new Vector2(82f, 56f), 12f);
        b.EraseCircle(new Vector2(64f, 76f), 6f);
        b.EraseRoundedRect(new Rect(52f, 94f, 5f, 14f), 2f);
        b.EraseRoundedRect(new Rect(71f, 94f, 5f, 14f), 2f);
        return b.Build("Style Kill");
    }
}
