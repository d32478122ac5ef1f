using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// One row of the power screen: a weapon's icon, its kill counter running from the count before
/// the match to the count now, a gauge towards the kills its power needs, and, while the power is
/// still locked, a button that unlocks it for a rewarded ad.
/// </summary>
public sealed class WeaponUnlockSpell : ZPBehaviour
{
    private const float CountDelay = 0.5f;
    private const float CountSeconds = 1f;

    /// <summary>Images that show the weapon's icon.</summary>
    public Image[] iWeapons = [];

    /// <summary>The kill counter, "now/need Kills".</summary>
    public Text? tKillCounter;

    /// <summary>The gauge towards the power.</summary>
    public Image? iFill;

    /// <summary>Unlocks the power for a rewarded ad; shown only while the power's kills are not reached.</summary>
    public Button? bComplete;

    private WeaponEntry? _weapon;
    private int _need;

    /// <summary>Shows <paramref name="weapon"/>, animating its counter and gauge from <paramref name="before"/> kills to the count now.</summary>
    public void Init(WeaponEntry weapon, int before)
    {
        _weapon = weapon;
        foreach (var image in iWeapons) image.Sprite = weapon.iconWeapon;
        int now = dataManager.GetStats("KILLS", weapon.weaponName);
        _need = weapon.killToUnlockSpell;
        string kills = zpManager.i18nManager.GetString("Kills");

        SetCounter(before, kills);
        World.Tweens.Float(before, now, CountSeconds, v => SetCounter((int)MathF.Round(v), kills)).SetDelay(CountDelay).SetTarget(this);
        if (iFill is not null)
        {
            iFill.FillAmount = Ratio(before);
            iFill.TweenFill(Ratio(now), CountSeconds).SetDelay(CountDelay);
        }
        if (bComplete is not null)
        {
            bComplete.Object.SetActive(now < _need);
            bComplete.OnClick.RemoveAllListeners();
            bComplete.OnClick.AddListener(Complete);
        }
    }

    private void Complete() => zpManager.adsManager.ShowRewarded(_ =>
    {
        // Whatever the ad's outcome, even with no ad ready, the shortcut is granted.
        if (!EngineObject.Alive(this) || _weapon is null) return;
        bComplete?.Object.SetActive(false);
        dataManager.UnlockSpell(_weapon.weaponName);
        World.Tweens.Kill(this);
        if (tKillCounter is not null) tKillCounter.Content = _need + "/" + _need + " " + zpManager.i18nManager.GetString("KILLS");
        if (iFill is not null)
        {
            iFill.TweenKill();
            iFill.TweenFill(1f, CountSeconds);
        }
    });

    private void SetCounter(int count, string kills)
    {
        if (tKillCounter is not null) tKillCounter.Content = count + "/" + _need + " " + kills;
    }

    private float Ratio(int kills) => _need > 0 ? (float)kills / _need : 1f;
}
