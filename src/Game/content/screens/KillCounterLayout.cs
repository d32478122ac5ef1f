using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The kill-goal screen: a card with its title, the kills before (grey) and now (gold) as two gauges, and what is left.</summary>
internal static class KillCounterLayout
{
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>Fills the screen's layer <paramref name="screen"/> and wires <paramref name="menu"/>.</summary>
    public static void Build(SceneObject screen, MenuKillCounter menu)
    {
        var card = MenuStyle.Panel(screen, "Card", Centre, new Vector2(MenuStyle.PanelWidth - 80f, 640f), new Vector2(0f, 200f));
        MenuStyle.Label(card, "Title", new Vector2(0.5f, 1f), new Vector2(860f, 120f), new Vector2(0f, -60f), "KILLS", MenuStyle.HeadingSize);
        menu.oldSlider = Gauge(card, "oldSlider", 60f, MenuStyle.Silver);
        menu.newSlider = Gauge(card, "newSlider", -50f, MenuStyle.Gold);
        menu.description = MenuStyle.Plain(card, "description", new Vector2(0.5f, 0f), new Vector2(860f, 100f), new Vector2(0f, 60f), "",
            MenuStyle.BodySize, MenuStyle.InkMuted);
        screen.SetActive(false);
    }

    // A gauge built at a 33rd of its shown size inside a holder of that size, as the screen pops it in to 33 times.
    private static Slider Gauge(SceneObject card, string name, float y, Color fill)
    {
        var size = new Vector2(820f, 64f);
        var holder = card.AddUiChild(name + " Holder", Centre, size, new Vector2(0f, y));
        var track = MenuStyle.Pill(holder, name, Centre, size / MenuKillCounter.GAUGE_SCALE, Vector2.Zero, MenuStyle.Track).Object;
        var fillImage = MenuStyle.Sliced(track.AddStretchedChild("Fill Area").AddStretchedChild("Fill"), MenuStyle.PillSprite, fill);
        fillImage.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fillImage.Rect;
        slider.WholeNumbers = false;
        slider.Interactable = false;
        slider.DisabledAlpha = 1f;
        slider.DisabledColor = Color.White;
        return slider;
    }
}
