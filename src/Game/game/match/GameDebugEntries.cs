using System.Globalization;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The game's entries in the testers' debug window: finish the match now as a win or a loss, set
/// the level, set the kills made with one weapon kind, unlock every hat, tune the ad network's
/// failure and fill rates (for every format at once) and force a bonus offer. Entries that need a service which does not
/// offer the control yet are left out. The entries live as long as the game scene.
/// </summary>
public sealed class GameDebugEntries : ZPBehaviour
{
    private const string KillStat = "KILLS";

    // The ad service, its network, the network's settings, each format's settings.
    private const int AD_SETTINGS_DEPTH = 3;

    private readonly List<Button> _entries = new();

    /// <inheritdoc />
    protected override void OnStart()
    {
        Direct("Win now", () => FinishMatch(playerWins: true));
        Direct("Lose now", () => FinishMatch(playerWins: false));
        Input("Level", SetLevel, () => dataManager.GetLevel().ToString(CultureInfo.InvariantCulture));
        Input("Kills of a weapon kind", SetWeaponKills, () => WeaponKills(WeaponNames().FirstOrDefault() ?? ""));
        Direct("Unlock all hats", UnlockAllHats);
        AdRates();
        BonusOffer();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var entry in _entries)
            if (EngineObject.Alive(entry)) World.Destroy(entry.Object);
        _entries.Clear();
    }

    /// <summary>
    /// Ends the match at once with the player's fighter alone and alive (a win) or dead (a loss),
    /// starting one first from the home or waiting screen. The settings window closes on the result.
    /// </summary>
    public void FinishMatch(bool playerWins)
    {
        if (game.map is not { } map || PLAYER?.character is not { } player)
        {
            World.Log.Warning("[Game] There is no match to finish: no arena or no player's fighter.");
            return;
        }
        zpManager.settingManager.settingsWindow?.Hide();
        if (game.state is Game.States.Home or Game.States.WaitingForPlayers) game.state = Game.States.Playing;
        foreach (var fighter in map.GetCharacters())
            fighter.isAlive = playerWins == (fighter == player);
        game.state = Game.States.Win;
    }

    /// <summary>Makes <paramref name="text"/> (a whole number, 1 or more) the player's level.</summary>
    public bool SetLevel(string text)
    {
        if (!int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int level)
            || level < 1) return false;
        ADataManager.SetInt(DataManager.LEVEL, level);
        return true;
    }

    /// <summary>
    /// "&lt;weapon&gt; &lt;kills&gt;" (such as "Katana 12"): the kills made with that weapon kind
    /// become that many, and the kill total moves by the same amount.
    /// </summary>
    public bool SetWeaponKills(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length != 2) return false;
        string? weapon = WeaponNames().FirstOrDefault(n => string.Equals(n, parts[0], StringComparison.OrdinalIgnoreCase));
        if (weapon is null
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int kills))
            return false;
        int before = dataManager.GetStats(KillStat, weapon);
        ADataManager.SetInt(DataManager.STATS_ + KillStat + weapon, kills);
        int total = dataManager.GetStats(KillStat, "") + kills - before;
        ADataManager.SetInt(DataManager.STATS_ + KillStat, Math.Max(0, total));
        return true;
    }

    /// <summary>Unlocks every hat of the skin screen.</summary>
    public void UnlockAllHats()
    {
        var hats = game.menuHome.menuSkins?.Object.GetComponentsInChildren<BSkinHat>(includeInactive: true) ?? [];
        foreach (var hat in hats) dataManager.UnlockSkin(hat.id);
        World.Log.Info($"[Game] {hats.Count} hats unlocked.");
    }

    private string WeaponKills(string weapon) =>
        weapon + " " + dataManager.GetStats(KillStat, weapon).ToString(CultureInfo.InvariantCulture);

    private IEnumerable<string> WeaponNames()
    {
        if (game.weaponsGeneration is not { } supply) yield break;
        for (int id = 0; id < supply.weapons.Count; id++)
            if (supply.GetWeaponById(id) is { } weapon) yield return weapon.weaponName;
    }

    // One entry per rate the ad service offers (its network's load failure, display failure and fill
    // rates, say), each setting that rate for every ad format at once.
    private void AdRates()
    {
        var ads = zpManager.adsManager;
        var rates = DebugOffers.FindNumbers([ads, zpManager.zpConfig], AD_SETTINGS_DEPTH, "failurerate", "fillrate");
        foreach (var group in rates.GroupBy(r => r.Member))
        {
            var members = group.ToList();
            Input("Ad " + Words(group.Key), text =>
            {
                if (!SettingsDebugWindow.TryParseValue(text, 0f, 1f, out float value)) return false;
                foreach (var rate in members) rate.Value = value;
                return true;
            }, () => SettingsDebugWindow.ShowValue((float)members[0].Value));
        }
    }

    // "displayFailureRate" → "display failure rate".
    private static string Words(string member)
    {
        var words = new System.Text.StringBuilder(member.Length + 4);
        foreach (char c in member)
        {
            if (char.IsUpper(c) && words.Length > 0) words.Append(' ');
            words.Append(char.ToLowerInvariant(c));
        }
        return words.ToString();
    }

    private void BonusOffer()
    {
        var home = game.menuHome;
        var panel = home.GetType().GetField("bonuses")?.GetValue(home);
        if (!DebugOffers.HasAction(panel, ["Activate"])) return;
        Direct("Force a bonus offer", () =>
        {
            zpManager.settingManager.settingsWindow?.Hide();
            if (panel is Component c) c.Object.SetActive(true);
            DebugOffers.Run(panel, ["Reset"], World.Log);
            DebugOffers.Run(panel, ["Activate"], World.Log);
        });
    }

    private void Direct(string title, Action onClick)
    {
        if (SettingsDebugWindow.AddDirectCustomDebug(title, onClick) is { } button) _entries.Add(button);
    }

    private void Input(string title, Func<string, bool> onValidate, CurrentValueSetter currentValue)
    {
        if (SettingsDebugWindow.AddInputCustomDebug(title, onValidate, currentValue) is { } button) _entries.Add(button);
    }
}
