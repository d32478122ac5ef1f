using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The rescue offer: a veil over the frozen arena, a card with the question, the countdown ring, the revive button, and a quiet "no thanks" below.</summary>
internal static class RescueLayout
{
    /// <summary>Fills the offer's layer <paramref name="screen"/> and wires <paramref name="rescue"/>.</summary>
    public static void Build(SceneObject screen, UIRescue rescue)
    {
        var centre = new Vector2(0.5f);
        MenuStyle.Veil(screen);
        var card = MenuStyle.Panel(screen, "Card", centre, new Vector2(MenuStyle.PanelWidth - 80f, 1180f), new Vector2(0f, 120f));
        card.Rect()!.Pivot = centre;
        card.Rect()!.AnchoredPosition = new Vector2(0f, 120f);
        var top = new Vector2(0.5f, 1f);
        MenuStyle.Label(card, "Title", top, new Vector2(880f, 140f), new Vector2(0f, -70f), "CONTINUE?", MenuStyle.TitleSize, MenuStyle.Ink);

        var ring = MenuStyle.RadialGauge(card, "iGauge", centre, 480f, new Vector2(0f, 60f), MenuStyle.Danger, MenuStyle.Track);
        ring.Rect!.Pivot = centre;
        var hole = MenuStyle.Icon(ring.Object.Parent!, "Hole", centre, new Vector2(380f), Vector2.Zero, MenuStyle.CircleSprite, MenuStyle.Surface);
        hole.Rect!.Pivot = centre;
        rescue.iGauge = ring;
        rescue.tNumber = MenuStyle.Plain(hole.Object, "tNumber", centre, new Vector2(300f, 260f), new Vector2(0f, 4f), "5", MenuStyle.DisplaySize + 60,
            MenuStyle.Ink);

        var yes = MenuStyle.PrimaryButton(card, "bYes", new Vector2(0.5f, 0f), 760f, new Vector2(0f, 90f), "REVIVE");
        MenuStyle.Icon(yes.Object, "Ad", new Vector2(0f, 0.5f), new Vector2(76f), new Vector2(48f, 8f), MenuStyle.PlaySprite, Color.White);
        MenuStyle.MakeRoomForIcon(yes, 140f);
        rescue.bYes = yes;
        rescue.bNoThanks = MenuStyle.LinkButton(screen, "bNoThanks", centre, 600f, new Vector2(0f, -620f), "NO THANKS");
        // No back button: Escape there is a player reaching for the pause, not declining the rescue.
        screen.AddComponent<FocusScope>().Declare(rescue.bYes, null, rescue.bYes, rescue.bNoThanks);
        screen.SetActive(false);
    }
}
