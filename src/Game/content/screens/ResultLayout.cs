using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The result screen over the arena: a veil; in the middle either the placing badge with its
/// caption or the framed draw of the next arena; the "Next"/"Retry" button and the new-arena
/// button low on the screen, popping from their centres.
/// </summary>
internal static class ResultLayout
{
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>Fills the result layer <paramref name="screen"/> and wires <paramref name="win"/> and its child screens.</summary>
    public static void Build(SceneObject screen, MenuWin win, Sprite?[] iconMaps, Sprite?[] iconMapsEvent)
    {
        MenuStyle.Veil(screen);

        var rankLayer = MenuStyle.Layer(screen, "MenuRank");
        var rank = rankLayer.AddComponent<MenuRank>();
        rank.menuWin = win;
        var glow = MenuStyle.Icon(rankLayer, "Glow", Centre, new Vector2(980f), new Vector2(0f, 300f), MenuStyle.GlowSprite, MenuStyle.Gold.WithAlpha(0.45f));
        glow.Rect!.Pivot = Centre;
        rank.rank = MenuStyle.Icon(rankLayer, "rank", Centre, new Vector2(720f), new Vector2(0f, 320f), null);
        rank.tCaption = MenuStyle.Title(rankLayer, "Caption", Centre, new Vector2(1100f, 160f), new Vector2(0f, -150f), "VICTORY")
            .GetComponent<I18nElement>();
        win.menuRank = rank;

        var drawLayer = MenuStyle.Layer(screen, "MenuRandomMap");
        var draw = drawLayer.AddComponent<MenuRandomMap>();
        draw.menuWin = win;
        draw.iconMaps = iconMaps;
        draw.iconMapsEvent = iconMapsEvent;
        draw.tCaption = MenuStyle.Title(drawLayer, "Caption", Centre, new Vector2(1100f, 160f), new Vector2(0f, 760f), "NEXT ARENA")
            .GetComponent<I18nElement>();
        var frame = MenuStyle.Panel(drawLayer, "Frame", Centre, new Vector2(780f, 780f), new Vector2(0f, 220f));
        var window = MenuStyle.Card(frame, "Window", Centre, new Vector2(700f, 700f), Vector2.Zero, MenuStyle.SurfaceAlt).Object;
        draw.iMap = MenuStyle.Icon(window, "iMap", Centre, new Vector2(660f), Vector2.Zero, null);
        win.menuRandomMap = draw;

        win.bNext = Centred(MenuStyle.PrimaryButton(screen, "bNext", new Vector2(0.5f, 0f), 800f, new Vector2(0f, 640f), "Next"));
        win.bFreeNext = Centred(MenuStyle.SecondaryButton(screen, "bFreeNext", new Vector2(0.5f, 0f), 800f, new Vector2(0f, 440f), "NEW ARENA",
            MenuStyle.Warm));
        screen.AddComponent<FocusScope>().Declare(win.bNext, null, win.bNext, win.bFreeNext);
        win.bReplay = MenuStyle.SecondaryButton(screen, "bReplay", new Vector2(1f, 1f), 420f, new Vector2(-250f, -330f), "Replay");
        win.bReplay.Object.SetActive(false);
        var killLayer = MenuStyle.Layer(screen, "MenuKillCounter");
        KillCounterLayout.Build(killLayer, killLayer.AddComponent<MenuKillCounter>());
        rankLayer.SetActive(false);
        drawLayer.SetActive(false);
    }

    // Buttons pop in by scale, so they turn about their centres.
    private static Button Centred(Button button)
    {
        var rect = button.Object.Rect()!;
        var at = rect.AnchoredPosition;
        rect.Pivot = Centre;
        rect.AnchoredPosition = at;
        return button;
    }
}
