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

    private static readonly Lazy<Sprite> _circle = new(() => new SpriteBuilder(192, 192)
        .Circle(new Vector2(96f), 94f, Color.White)
        .Build("Style Circle"));

    private static readonly Lazy<Sprite> _backdrop = new(() => new SpriteBuilder(8, 256)
        .RoundedRect(new Rect(0f, 0f, 8f, 256f), 0f, Paint.Vertical(256f, BackdropTop, BackdropBottom))
        .Build("Style Backdrop"));

    private static readonly Lazy<Sprite> _kill = new(() => BuildKillIcon());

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

    /// <summary>A white disc 192 pixels across.</summary>
    public static Sprite CircleSprite => _circle.Value;

    /// <summary>The indigo-to-violet gradient behind full-screen menus (stretch it).</summary>
    public static Sprite BackdropSprite => _backdrop.Value;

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
