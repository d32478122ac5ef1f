using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The pause over the frozen arena: a veil and a card titled PAUSED with RESUME, SETTINGS and QUIT
/// TO HOME stacked; the quit question is a card of its own in the panel's place, with QUIT and KEEP PLAYING (the
/// default, so a stray Enter never ends a match).
/// </summary>
internal static class PauseScreen
{
    private const float CardWidth = MenuStyle.PanelWidth - 160f;
    private const float ButtonWidth = CardWidth - 2f * MenuStyle.Gap - 40f;

    /// <summary>Fills the pause layer of <paramref name="menu"/> with its two panels, both hidden.</summary>
    public static void Build(MenuPause menu)
    {
        var bottom = new Vector2(0.5f, 0f);

        var panel = MenuStyle.Layer(menu.Object, "uiPanel");
        MenuStyle.Veil(panel);
        var card = Card(panel, 900f, "PAUSED");
        menu.bResume = MenuStyle.PrimaryButton(card, "bResume", bottom, ButtonWidth, new Vector2(0f, 480f), "RESUME");
        menu.bSettings = MenuStyle.SecondaryButton(card, "bSettings", bottom, ButtonWidth, new Vector2(0f, 290f), "SETTINGS");
        menu.bQuit = MenuStyle.SecondaryButton(card, "bQuit", bottom, ButtonWidth, new Vector2(0f, 100f), "QUIT TO HOME", MenuStyle.Danger);
        panel.AddComponent<FocusScope>().Declare(menu.bResume, null, menu.bResume, menu.bSettings, menu.bQuit);
        menu.uiPanel = panel;

        var confirm = MenuStyle.Layer(menu.Object, "uiConfirm");
        MenuStyle.Veil(confirm);
        var question = Card(confirm, 720f, "QUIT THE MATCH?");
        menu.bQuitYes = MenuStyle.SecondaryButton(question, "bQuitYes", bottom, ButtonWidth, new Vector2(0f, 290f), "QUIT", MenuStyle.Danger);
        menu.bQuitNo = MenuStyle.PrimaryButton(question, "bQuitNo", bottom, ButtonWidth, new Vector2(0f, 90f), "KEEP PLAYING");
        confirm.AddComponent<FocusScope>().Declare(menu.bQuitNo, null, menu.bQuitYes, menu.bQuitNo);
        menu.uiConfirm = confirm;

        panel.SetActive(false);
        confirm.SetActive(false);
    }

    private static SceneObject Card(SceneObject layer, float height, string title)
    {
        var centre = new Vector2(0.5f);
        var card = MenuStyle.Panel(layer, "Card", centre, new Vector2(CardWidth, height), Vector2.Zero);
        card.Rect()!.Pivot = centre;
        card.Rect()!.AnchoredPosition = Vector2.Zero;
        MenuStyle.Label(card, "Title", new Vector2(0.5f, 1f), new Vector2(CardWidth - 80f, 140f), new Vector2(0f, -70f), title, MenuStyle.TitleSize,
            MenuStyle.Ink);
        return card;
    }
}
