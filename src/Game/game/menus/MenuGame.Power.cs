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
        _powerPhase = PowerPhase.Cooling;
        if (iCooldown is null)
        {
            PowerReady();
            return;
        }
        iCooldown.TweenKill();
        iCooldown.TweenFill(0f, POWER_COOLDOWN).SetEase(Ease.Linear).OnComplete(PowerReady);
    }

    private enum PowerPhase { Ready, Running, Cooling }

    private PowerPhase _powerPhase;

    // A new weapon takes the button as the last power left it: a cooldown keeps running, and a
    // power whose end never came (its weapon went first) starts its cooldown now.
    private void HandOverPowerButton()
    {
        if (_powerPhase == PowerPhase.Running) SetCooldown();
        else if (_powerPhase == PowerPhase.Ready) SetPowerUsable(true);
    }

    private void PowerStarted()
    {
        _powerPhase = PowerPhase.Running;
        if (iCooldown is not null)
        {
            iCooldown.TweenKill();
            iCooldown.FillAmount = 1f;
        }
        SetPowerUsable(false);
    }

    private void PowerReady()
    {
        _powerPhase = PowerPhase.Ready;
        SetPowerUsable(true);
    }

    // A new match starts with the button usable, whatever the last one left.
    private void ResetPowerButton()
    {
        iCooldown?.TweenKill();
        if (iCooldown is not null) iCooldown.FillAmount = 0f;
        PowerReady();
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
