using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class MenuGame
{
    /// <summary>Seconds the power button stays dark after a power ends.</summary>
    public const float POWER_COOLDOWN = 9f;

    /// <summary>The weapon icons, by <see cref="Weapon.WeaponType"/> value.</summary>
    public Sprite?[] weaponSprites = [];

    /// <summary>Starts the held weapon's power; shown only when that power is unlocked.</summary>
    public Button? bWeaponPower;

    /// <summary>The hint beside the power button; the HUD only ever hides it.</summary>
    public Button? bHelpPower;

    /// <summary>The dark sweep over the power button that shows the cooldown (fill 1 = just used, 0 = ready).</summary>
    public Image? iCooldown;

    /// <summary>The reload gauge, filled by the player's held ranged weapon.</summary>
    public Image? reloadUI;

    /// <summary>The reload gauge's frame, shown while the player holds a ranged weapon.</summary>
    public RectNode? outlineReloadGun;

    /// <summary>
    /// Empties the reload gauge and fills it again, linearly, over <paramref name="seconds"/> of game
    /// time; a refill still running is completed first.
    /// </summary>
    public void RefillReloadGauge(float seconds)
    {
        if (reloadUI is not { } gauge) return;
        gauge.TweenKill(complete: true);
        gauge.FillAmount = 0f;
        gauge.TweenFill(1f, seconds).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Runs the cooldown after a power ends: the sweep empties linearly over 9 s, then the power
    /// button is usable again.
    /// </summary>
    public void SetCooldown()
    {
        if (iCooldown is null)
        {
            SetPowerUsable(true);
            return;
        }
        iCooldown.TweenKill();
        iCooldown.TweenFill(0f, POWER_COOLDOWN).SetEase(Ease.Linear).OnComplete(() => SetPowerUsable(true));
    }

    // A click darkens the button until the power's end starts the cooldown. When the weapon goes
    // first (the match ended, the weapon was dropped) that end never comes, so a new weapon and a
    // new match make the button usable again.
    private void ResetPowerButton()
    {
        iCooldown?.TweenKill();
        if (iCooldown is not null) iCooldown.FillAmount = 0f;
        SetPowerUsable(true);
    }

    private void SetPowerUsable(bool usable)
    {
        if (bWeaponPower is not null) bWeaponPower.Interactable = usable;
    }

    private void HidePower()
    {
        bWeaponPower?.Object.SetActive(false);
        bHelpPower?.Object.SetActive(false);
    }
}
