using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The in-match HUD. So far its ranking panel and the slots the fighters call into (rescue offer,
/// respawn screen, reload gauge and its frame, power button, kill text); the screens themselves
/// come with issue #13, and a slot left empty is skipped by its callers.
/// </summary>
public sealed class MenuGame : AMenu
{
    /// <summary>The ranking panel.</summary>
    public UiScorePanel? uiScorePanel;

    /// <summary>The rescue offer shown when the player's fighter is hit in a ROYAL match.</summary>
    public UIRescue? uiRescue;

    /// <summary>The respawn screen shown when the player's fighter dies in a DEATHMATCH.</summary>
    public MenuRespawn? menuRespawn;

    /// <summary>The reload gauge, whose fill the player's shooting weapon drives from 0 to 1 between two shots.</summary>
    public Image? reloadUI;

    /// <summary>The reload gauge's frame, shown while the player's fighter holds a shooting weapon.</summary>
    public RectNode? outlineReloadGun;

    /// <summary>Configures the power button for the weapon the player's fighter has just taken.</summary>
    public void SetPowerWeapon(Weapon weapon)
    {
        // TODO(#13): the power button shows the weapon's power when it is unlocked.
    }

    /// <summary>Shows the kill message for the player's kill of <paramref name="victimName"/>.</summary>
    public void DisplayFragText(string victimName)
    {
        // TODO(#13): the kill messages of the "more-feedback" sample.
    }
}
