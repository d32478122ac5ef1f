using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The waiting screen's layout over the arena: the back button at the top left and a pill with "Waiting for players" and the growing dots.</summary>
internal static class WaitingScreen
{
    public static void Build(MenuWaitingForPlayers menu)
    {
        var layer = menu.Object;
        menu.bBack = MenuStyle.IconButton(layer, "bBack", new Vector2(0f, 1f), 170f, new Vector2(70f, -110f), ScreenIcons.Back, MenuStyle.Accent);
        layer.AddComponent<FocusScope>().Declare(menu.bBack, menu.bBack, menu.bBack);
        var pill = MenuStyle.Pill(layer, "Waiting", new Vector2(0.5f, 1f), new Vector2(980f, 260f), new Vector2(0f, -360f), MenuStyle.HudPill);
        pill.RaycastTarget = false;
        MenuStyle.Label(pill.Object, "Caption", new Vector2(0.5f, 1f), new Vector2(880f, 110f), new Vector2(0f, -40f), "Waiting for players",
            MenuStyle.HeadingSize, MenuStyle.OnDark);
        menu.dots = MenuStyle.Plain(pill.Object, "dots", new Vector2(0.5f, 0f), new Vector2(880f, 100f), new Vector2(0f, 20f), "",
            MenuStyle.DisplaySize, MenuStyle.Gold);
        // The dots grow without bound: they stay on one line and run past the pill rather than shrink.
        menu.dots.BestFit = false;
        menu.dots.Wrap = false;
    }
}
