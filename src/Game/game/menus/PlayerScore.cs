using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// One row of the HUD's ranking: a bar in the fighter's colour with its name and its place (or,
/// in DEATHMATCH, its kills beside a skull). Better places get wider bars.
/// </summary>
public sealed class PlayerScore : ZPBehaviour
{
    /// <summary>The row's rectangle.</summary>
    public RectNode? rt;

    /// <summary>The fighter's name.</summary>
    public Text? textName;

    /// <summary>The place (ROYAL) or the kills (DEATHMATCH).</summary>
    public Text? textRanking;

    /// <summary>The bar behind the row, tinted with the fighter's colour.</summary>
    public Image? bg;

    /// <summary>The skull beside the kill count, shown in DEATHMATCH.</summary>
    public SceneObject? kill;

    /// <summary>The panel that owns this row.</summary>
    public UiScorePanel? sp { get; set; }

    // The translation of "You", kept until the language changes: the ranking asks for it every
    // 0.3 s, and each lookup reads the stored language.
    [NotCopied] private string? _you;
    [NotCopied] private I18nManager? _i18n;

    /// <summary>Height of the row in canvas units.</summary>
    public float RowHeight => rt?.Size.Y ?? 0f;

    /// <summary>
    /// Shows <paramref name="name"/> ("You" in the current language) and <paramref name="number"/>,
    /// and sizes the bar for that number.
    /// </summary>
    public void Init(string name, int number)
    {
        if (textName is not null) textName.Content = name == "You" ? You() : name;
        if (textRanking is not null) textRanking.Content = NumberText.Of(number);
        bool deathmatch = GAME is { gameMode: Game.GameMode.DEATHMATCH };
        kill?.SetActive(deathmatch);
        if (rt is null || sp is null) return;
        float width = deathmatch ? DeathmatchWidth(sp.defaultWidth, number) : RoyalWidth(sp.defaultWidth, number, sp.nbDisplayScore);
        rt.SizeDelta = new Vector2(width, rt.SizeDelta.Y);
    }

    private string You()
    {
        if (_you is not null) return _you;
        var i18n = zpManager.i18nManager;
        if (!ReferenceEquals(_i18n, i18n))
        {
            if (_i18n is not null) _i18n.onChange -= ForgetTranslation;
            i18n.onChange += ForgetTranslation;
            _i18n = i18n;
        }
        return _you = i18n.GetString("You");
    }

    private void ForgetTranslation() => _you = null;

    /// <inheritdoc />
    protected override void OnDestroyNotQuitting()
    {
        if (EngineObject.Alive(_i18n)) _i18n.onChange -= ForgetTranslation;
        _i18n = null;
    }

    /// <summary>Tints the badge; its number turns dark on light colours so that it stays readable.</summary>
    public void SetColor(Color color)
    {
        if (bg is not null) bg.Color = color;
        float luminance = 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
        if (textRanking is not null) textRanking.Color = luminance > 0.6f ? MenuStyle.Ink : MenuStyle.OnDark;
    }

    /// <summary>A ROYAL row's width: narrower for each lower place, the same for every place below the last shown.</summary>
    public static float RoyalWidth(float defaultWidth, int place, int shown) =>
        defaultWidth / (1f + 0.1f * (Math.Min(place, shown + 1) - 1));

    /// <summary>
    /// A DEATHMATCH row's width for a kill count: growing with the kills up to
    /// <paramref name="defaultWidth"/>, which it keeps from 9 kills on. The formula's divisor
    /// reaches 0 at 29 kills and turns negative beyond; the row then keeps the full width too.
    /// </summary>
    public static float DeathmatchWidth(float defaultWidth, int kills)
    {
        float divisor = 1.5f - 0.05f * (kills + 1);
        return divisor > 0f ? Math.Min(defaultWidth, defaultWidth / divisor) : defaultWidth;
    }
}
