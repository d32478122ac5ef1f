using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class MenuGame
{
    /// <summary>
    /// Shows the power button for <paramref name="weapon"/> when its power is unlocked, with the
    /// weapon's icon; a click starts the power and darkens the button until the cooldown ends.
    /// A cooldown still running goes on with the new weapon.
    /// </summary>
    public void SetPowerWeapon(Weapon weapon)
    {
        if (bWeaponPower is not { } button) return;
        button.Object.SetActive(dataManager.IsSpellUnlocked(weapon.weaponName));
        int type = (int)weapon.weaponType;
        if (button.Object.Find("Icon")?.GetComponent<Image>() is { } icon)
            icon.Sprite = (uint)type < (uint)weaponSprites.Length ? weaponSprites[type] : weapon.iconWeapon;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            if (!EngineObject.Alive(weapon)) return;
            weapon.ActivePower();
            PowerStarted();
        });
        HandOverPowerButton();
    }
}
