using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The one look of every screen: the palette, the type scale and the builders that put panels,
/// buttons, titles, labels, icons and bars on the 1248 × 2688 reference canvas. Screens build
/// their trees with these so that a colour or a corner radius changes in one place. Sizes and
/// positions are canvas units (y up).
/// </summary>
public static partial class MenuStyle
{
    /// <summary>Text on light surfaces: a dark slate.</summary>
    public static readonly Color Ink = Color.FromBytes(0x1E, 0x24, 0x33);

    /// <summary>Secondary text on light surfaces (captions, hints).</summary>
    public static readonly Color InkMuted = Color.FromBytes(0x6B, 0x73, 0x86);

    /// <summary>Panel surface: near white.</summary>
    public static readonly Color Surface = Color.FromBytes(0xFA, 0xFB, 0xFE);

    /// <summary>Rows and insets inside a panel.</summary>
    public static readonly Color SurfaceAlt = Color.FromBytes(0xEC, 0xEF, 0xF7);

    /// <summary>Empty part of bars and gauges.</summary>
    public static readonly Color Track = Color.FromBytes(0xD9, 0xDF, 0xEA);

    /// <summary>The main accent: a saturated blue (secondary buttons, fills, highlights).</summary>
    public static readonly Color Accent = Color.FromBytes(0x2F, 0x80, 0xFF);

    /// <summary>The primary action (play, next, continue): a fresh green.</summary>
    public static readonly Color Confirm = Color.FromBytes(0x22, 0xB8, 0x5A);

    /// <summary>The alternative action (retry, skip, watch an ad): a warm orange.</summary>
    public static readonly Color Warm = Color.FromBytes(0xFF, 0x95, 0x00);

    /// <summary>Defeat, danger and kill counts.</summary>
    public static readonly Color Danger = Color.FromBytes(0xF0, 0x3E, 0x3E);

    /// <summary>First place, rewards, unlocks.</summary>
    public static readonly Color Gold = Color.FromBytes(0xFF, 0xC2, 0x2E);

    /// <summary>Second place.</summary>
    public static readonly Color Silver = Color.FromBytes(0xB8, 0xC4, 0xD6);

    /// <summary>Third place.</summary>
    public static readonly Color Bronze = Color.FromBytes(0xD9, 0x83, 0x4A);

    /// <summary>Top of the full-screen backdrop gradient: a deep indigo.</summary>
    public static readonly Color BackdropTop = Color.FromBytes(0x24, 0x1E, 0x4E);

    /// <summary>Bottom of the full-screen backdrop gradient: a violet.</summary>
    public static readonly Color BackdropBottom = Color.FromBytes(0x3B, 0x2C, 0x7A);

    /// <summary>The veil laid over the arena behind a modal screen.</summary>
    public static readonly Color VeilColor = Color.FromBytes(0x10, 0x0C, 0x26, 0xB8);

    /// <summary>Pills of the in-match HUD over the arena: translucent ink.</summary>
    public static readonly Color HudPill = Color.FromBytes(0x10, 0x0C, 0x26, 0x8C);

    /// <summary>Text on dark backdrops, on the HUD and on coloured buttons.</summary>
    public static readonly Color OnDark = Color.White;

    /// <summary>The biggest words (a placing, a countdown).</summary>
    public const int DisplaySize = 160;

    /// <summary>Screen titles.</summary>
    public const int TitleSize = 104;

    /// <summary>Panel headings.</summary>
    public const int HeadingSize = 76;

    /// <summary>Labels of primary buttons.</summary>
    public const int ButtonSize = 72;

    /// <summary>Body text and labels of secondary buttons.</summary>
    public const int BodySize = 56;

    /// <summary>Captions and the HUD's ranking rows.</summary>
    public const int CaptionSize = 46;

    /// <summary>The smallest text a screen uses (still readable at the default window size).</summary>
    public const int SmallSize = 38;

    /// <summary>Height of a primary button.</summary>
    public const float PrimaryHeight = 190f;

    /// <summary>Height of a secondary button.</summary>
    public const float SecondaryHeight = 140f;

    /// <summary>Width of the usual centred panel.</summary>
    public const float PanelWidth = 1060f;

    /// <summary>Gap between a panel's edge and its content, and between stacked elements.</summary>
    public const float Gap = 48f;
}
