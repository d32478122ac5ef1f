using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The home screen between matches, over the freshly built arena: the play button, the
/// start-weapon chooser and the entries to the statistics, skins and settings screens.
/// </summary>
public sealed class MenuHome : AMenu
{
    /// <summary>Starts the match, after an interstitial.</summary>
    public Button? bPlay;

    /// <summary>Opens the framework's settings window.</summary>
    public Button? bSetting;

    /// <summary>Opens the statistics screen.</summary>
    public Button? bStats;

    /// <summary>Opens the skin screen.</summary>
    public Button? bSkins;

    /// <summary>Cycles the start weapon.</summary>
    public Button? bChooseWeapon;

    /// <summary>The statistics screen.</summary>
    public MenuStatistiques? menuStatistiques;

    /// <summary>The skin screen.</summary>
    public MenuSkins? menuSkins;

    /// <summary>The start weapon's icon; only a press of the chooser changes it, so it starts on weapon 0.</summary>
    public Image? iStartWeapon;

    private bool _bound;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (_bound) return;
        _bound = true;
        bPlay?.OnClick.AddListener(Play);
        bStats?.OnClick.AddListener(() => menuStatistiques?.Display());
        bSkins?.OnClick.AddListener(() => menuSkins?.Display());
        bSetting?.OnClick.AddListener(() => zpManager.settingManager.Show());
        bChooseWeapon?.OnClick.AddListener(ChangeStartWeapon);
    }

    /// <summary>Sets up the pre-match offer after a new arena is built: with no bonus offer yet, the play button shows.</summary>
    public void Init() => bPlay?.Object.SetActive(true);

    /// <summary>Next start weapon, wrapping round the weapon supply's list; the icon follows.</summary>
    public void ChangeStartWeapon()
    {
        int count = game.weaponsGeneration?.weapons.Count ?? 0;
        if (count == 0) return;
        game.startWeaponId = (game.startWeaponId + 1) % count;
        if (iStartWeapon is not null) iStartWeapon.Sprite = resourcesManager.GetWeaponSpriteById(game.startWeaponId);
    }

    private void Play() => zpManager.adsManager.ShowInterstitial(() => game.state = Game.States.Playing);
}
