using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game;

/// <summary>Driving the game's screens: the A/B sample, clicks by name, the HUD and the pieces combat needs on it.</summary>
internal sealed partial class TestMatch
{
    public MenuGame Hud => Game.menuGame;

    /// <summary>The HUD's rescue offer (see <see cref="CombatHud"/>).</summary>
    public UIRescue Rescue { get; private set; } = null!;

    /// <summary>Stores <paramref name="sample"/> (of A/B version 1) as the install's sample before boot, where the shipped configuration would draw one; pass it to <see cref="Boot"/>.</summary>
    public static Action<World> InSample(string sample) => world => world.Prefs.SetString(ZPDataManager.AB_PLAYER_SAMPLE + "1", "1-" + sample);

    /// <summary>Registers a remote configuration that puts this launch in the "more-feedback" A/B sample; pass it to <see cref="Boot"/>.</summary>
    public static void MoreFeedback(World world) => world.Resources.Register(ZPConfig.RESOURCE_PATH,
        new TextAsset(ZPConfig.RESOURCE_PATH, "{\"ABSamples\": [\"more-feedback\"], \"ABForcedSample\": \"more-feedback\"}"));

    /// <summary>Puts the HUD's rescue offer, respawn screen and reload gauge in place, as the shipped HUD has them.</summary>
    public TestMatch CombatHud() => Step(() =>
    {
        var hud = Hud;
        var rescue = hud.Object.AddChild("UIRescue");
        rescue.SetActive(false);
        Rescue = rescue.AddComponent<UIRescue>();
        hud.uiRescue = Rescue;
        var respawn = hud.Object.AddChild("MenuRespawn");
        respawn.SetActive(false);
        hud.menuRespawn = respawn.AddComponent<MenuRespawn>();
        hud.reloadUI = hud.Object.AddUiChild("ReloadUI").AddComponent<Image>();
        var outline = hud.Object.AddUiChild("OutlineReloadGun");
        outline.SetActive(false);
        hud.outlineReloadGun = outline.Rect();
    });

    /// <summary>Clicks the active object named <paramref name="name"/> as a player would and runs the frame that delivers it.</summary>
    public void Click(string name)
    {
        World.Input.RequestClick(name);
        Frames(1);
    }

    /// <summary>Ranking entries named <paramref name="entries"/> with the given scores, in that order.</summary>
    public static List<UiScorePanel.PlayerData> Entries(params (string Name, float Score)[] entries) =>
        entries.Select(e => new UiScorePanel.PlayerData { name = e.Name, score = e.Score, color = Color.White }).ToList();
}
