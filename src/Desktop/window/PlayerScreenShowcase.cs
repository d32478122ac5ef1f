using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Drives the booted game to one of the screens around the match for a debug scene: on its second
/// frame (the game is in Home) it gives the player some progress and opens the screen.
/// </summary>
internal sealed class PlayerScreenShowcase : Behaviour
{
    /// <summary>The debug scene's name, which says which screen to show.</summary>
    public string scene = "";

    private int _frame;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (++_frame != 2 || ZPBehaviour.GAME is not { } game || ZPBehaviour.DATAMANAGER is not { } data) return;
        switch (scene)
        {
            case "screen-waiting":
                game.state = global::ArenaBrawl.Game.States.WaitingForPlayers;
                break;
            case "screen-skins":
                SampleProgress(data);
                data.SetPlayercolor(1);
                data.SetPlayerHat(2);
                game.menuHome.menuSkins?.Display();
                break;
            case "screen-stats":
                SampleProgress(data);
                for (int i = 0; i < 4; i++) data.SetStats("KILLS", "Axe");
                for (int i = 0; i < 3; i++) data.SetStats("DEATHS", "Bomb");
                for (int i = 0; i < 3; i++) data.SetStats("DEATHS", "");
                data.SetStats("PODIUM", "");
                data.SetStats("PODIUM", "");
                game.menuHome.menuStatistiques?.Display();
                break;
            case "screen-powers":
                ShowPowers(game, data);
                break;
            case "screen-settings":
                ZPManager.instance?.settingManager.Show();
                break;
            case "screen-debug":
                ShowDebugWindow();
                break;
            case "screen-rate":
                game.zpRatePopup?.Show();
                break;
        }
    }

    // Three weapons used this match: one halfway, one reaching its power, one new.
    private static void ShowPowers(global::ArenaBrawl.Game game, DataManager data)
    {
        if (game.menuWin.menuUnlockSpell is not MenuUnlockSpell powers || game.weaponsGeneration is not { } supply) return;
        game.state = global::ArenaBrawl.Game.States.Playing;
        foreach (var (id, before, now) in new[] { (0, 3, 5), (4, 10, 12), (11, 0, 1) })
        {
            if (supply.GetWeaponById(id) is not { } weapon) continue;
            for (int i = 0; i < before; i++) data.SetStats("KILLS", weapon.weaponName);
            powers.AddWeapon(weapon, before);
            for (int i = before; i < now; i++) data.SetStats("KILLS", weapon.weaponName);
        }
        game.state = global::ArenaBrawl.Game.States.Win;
        powers.Display();
    }

    // Unlocked on this install, as a tester sees it after entering the code once.
    private static void ShowDebugWindow()
    {
        if (ZPManager.instance is not { } root) return;
        root.dataManager.SetDebugWindowOpened(true);
        root.settingManager.Show();
        root.settingManager.settingsWindow?.debugWindow?.Object.SetActive(true);
    }

    private static void SampleProgress(DataManager data)
    {
        for (int i = 0; i < 12; i++) data.SetStats("KILLS", "");
        for (int i = 0; i < 6; i++) data.SetStats("KILLS", "Katana");
        data.SetStats("TOP1", "");
    }
}
