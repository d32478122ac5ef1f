/*
 * Waits for the component's second update, then uses `scene` to choose a screen, sets the game's
 * state and opens the matching panel. The HUD case goes through `ShowHud`, which fills the widgets
 * with fixed sample values. A name without a case leaves the game as it is. Panels and widgets
 * reached through a null check are skipped when absent.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Drives the booted game to one screen for a debug scene: on its first frame (after the game has
/// entered Home) it sets the match state and fills the screen with sample content.
/// </summary>
internal sealed class ScreenShowcase : Behaviour
{
    /// <summary>
    /// Ordered from the highest score to the lowest, with two entries tied at 1 and one at 0, so
    /// the ranking shows a tie and an empty score as well.
    /// </summary>
    private static readonly (string Name, float Score, Color Color)[] SampleFighters =
    [
        ("Zorglub", 4f, Color.FromBytes(0xE5, 0x39, 0x35)), ("You", 3f, Color.FromBytes(0x1E, 0x88, 0xE5)),
        ("KillerQueen", 2f, Color.FromBytes(0xFD, 0xD8, 0x35)), ("Bob", 1f, Color.FromBytes(0x43, 0xA0, 0x47)),
        ("NoobMaster", 1f, Color.FromBytes(0xEC, 0xEF, 0xF1)), ("Shadow", 0f, Color.FromBytes(0x37, 0x47, 0x4F)),
    ];

    /// <summary>The debug scene's name, which says which screen to show.</summary>
    public string scene = "";

    private int _frame;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The count must equal 2 exactly, so the screen is set up once. If `GAME` is still null on
        // that update, later ones do not try again.
        if (++_frame != 2 || ZPBehaviour.GAME is not { } game) return;
        switch (scene)
        {
            case "screen-hud":
                ShowHud(game);
                break;
            case "screen-rescue":
                game.state = global::ArenaBrawl.Game.States.Playing;
                // The callback ignores its argument, so nothing happens here when the panel
                // reports back.
                game.menuGame.uiRescue?.Display(_ => { });
                break;
            case "screen-respawn":
                game.state = global::ArenaBrawl.Game.States.Playing;
                game.menuGame.menuRespawn?.Display();
                break;
            case "screen-result":
                game.state = global::ArenaBrawl.Game.States.Playing;
                game.state = global::ArenaBrawl.Game.States.Win;
                break;
            case "screen-draw":
                // Set ahead of both state changes, so the value is already in place when `Win` is
                // entered; otherwise this case matches "screen-result".
                game.multiLose = 1;
                game.state = global::ArenaBrawl.Game.States.Playing;
                game.state = global::ArenaBrawl.Game.States.Win;
                break;
        }
    }

    private static void ShowHud(global::ArenaBrawl.Game game)
    {
        game.state = global::ArenaBrawl.Game.States.Playing;
        var hud = game.menuGame;
        var list = new List<UiScorePanel.PlayerData>();
        foreach (var (name, score, color) in SampleFighters) list.Add(new UiScorePanel.PlayerData { name = name, score = score, color = color });
        hud.uiScorePanel?.UpdateRanking(list);
        if (hud.killText is { } kill)
        {
            kill.Content = hud.FragText(3, "KillerQueen", "Katana");
            // Full alpha is set together with the content, so the text shows whatever alpha it had
            // before.
            kill.SetAlpha(1f);
        }
        if (hud.chainedKillText is { } chain)
        {
            chain.Content = hud.ChainText(2);
            chain.SetAlpha(1f);
        }
        hud.bWeaponPower?.Object.SetActive(true);
        if (hud.iCooldown is { } cooldown) cooldown.FillAmount = 0.35f;
        // Any missing link, be it the widget, its "Icon" child or the `Image` on it, makes the
        // pattern fail and leaves the sprite alone.
        if (hud.bWeaponPower?.Object.Find("Icon")?.GetComponent<Image>() is { } icon) icon.Sprite = MenuStyle.KillSprite;
        hud.outlineReloadGun?.Object.SetActive(true);
        if (hud.reloadUI is { } reload) reload.FillAmount = 0.6f;
        game.showMessages?.ShowMessage("PERFECT");
    }
}
