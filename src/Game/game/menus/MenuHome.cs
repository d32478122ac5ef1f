using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The home screen between matches, over the freshly built arena: the play button or the bonus
/// offer, the player's level, the mode choice, the start-weapon chooser and the entries to the
/// statistics, skins and settings screens. The chosen mode and start weapon are kept across
/// launches. Bonuses taken before one match stay for one more, after which the offer returns; a
/// player on the first level gets no offer.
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

    /// <summary>The start weapon's icon: the stored choice, weapon 0 before any.</summary>
    public Image? iStartWeapon;

    /// <summary>The start weapon's translated name, under its icon.</summary>
    public Text? tStartWeapon;

    /// <summary>Switches between the two modes.</summary>
    public Button? bMode;

    /// <summary>The chosen mode's translated name.</summary>
    public Text? tMode;

    /// <summary>The player's level.</summary>
    public Text? tLevel;

    /// <summary>The bonus offer panel.</summary>
    public Bonuses? bonuses;

    // The last match's bonuses were carried over without an offer: the next visit offers again.
    private bool _bonusAgain;
    private bool _bound;

    /// <summary>Where in the free stage, from its top, the home view stands the player's fighter: low, so its tag fits above it.</summary>
    private const float StageSpotShare = 0.62f;

    /// <summary>
    /// The point of the window, in pixels, where the player's fighter can be seen whole on this
    /// screen: centred across, in the free band between the lowest of the top row (level, mode,
    /// settings) and the highest of the tiles above the play button. Null when the band is closed.
    /// </summary>
    public System.Numerics.Vector2? StageSpot()
    {
        float top = 0f, bottom = World.Screen.Height;
        foreach (var o in new[] { bSetting?.Object, bMode?.Object, tLevel?.Object.Node.Parent?.Object })
        {
            if (o?.Rect() is { } rect && o.ActiveInHierarchy) top = MathF.Max(top, rect.ScreenRect.YMax);
        }
        foreach (var o in new[] { bSkins?.Object, bChooseWeapon?.Object, bStats?.Object, bPlay?.Object })
        {
            if (o?.Rect() is { } rect && o.ActiveInHierarchy) bottom = MathF.Min(bottom, rect.ScreenRect.Y);
        }
        if (bottom <= top) return null;
        return new System.Numerics.Vector2(World.Screen.Width / 2f, top + (bottom - top) * StageSpotShare);
    }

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
        bMode?.OnClick.AddListener(ChangeMode);
    }

    /// <summary>
    /// Sets up the screen after a new arena is built: the bonus offer, or the last match's bonuses
    /// carried over with the play button; then the level, the mode and the stored start weapon.
    /// </summary>
    public void Init()
    {
        InitBonuses();
        ShowDetails();
    }

    /// <summary>Hides the bonus panel.</summary>
    public void HideBonuses() => bonuses?.Object.SetActive(false);

    private void InitBonuses()
    {
        var previous = BonusManager.Bonus.None;
        var previous2 = BonusManager.Bonus.None;
        if (bonuses is null)
        {
            bPlay?.Object.SetActive(true);
            return;
        }
        if (dataManager.GetLevel() == DataManager.DEFAULT_LEVEL
            || (!_bonusAgain && game.bonusManager is { } store && store.HasBonus(ref previous, ref previous2)))
        {
            _bonusAgain = true;
            bonuses.Reset();
            bonuses.ActivateLastBonus(previous);
            bonuses.ActivateLastBonus(previous2);
            HideBonuses();
            bPlay?.Object.SetActive(true);
            return;
        }
        bonuses.Object.SetActive(true);
        _bonusAgain = false;
        bonuses.Reset();
        bonuses.Activate();
    }

    // The level, the mode and the start weapon; a change of mode redraws these and keeps the offer.
    private void ShowDetails()
    {
        if (tLevel is not null)
            tLevel.Content = zpManager.i18nManager.GetString("Level") + " " + dataManager.GetLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowMode();
        if (game.weaponsGeneration is { } supply) game.startWeaponId = Math.Max(0, supply.GetWeaponIdByName(dataManager.GetStartWeapon()));
        ShowStartWeapon();
    }

    /// <summary>Next start weapon, wrapping round the weapon supply's list; the icon and name follow, and the choice is stored.</summary>
    public void ChangeStartWeapon()
    {
        if (game.weaponsGeneration is not { } supply || supply.weapons.Count == 0) return;
        game.startWeaponId = (game.startWeaponId + 1) % supply.weapons.Count;
        dataManager.SetStartWeapon(supply.GetWeaponName(game.startWeaponId));
        ShowStartWeapon();
    }

    /// <summary>The other mode; the arena is built anew for it and the choice is stored.</summary>
    public void ChangeMode()
    {
        var mode = game.gameMode == Game.GameMode.ROYAL ? Game.GameMode.DEATHMATCH : Game.GameMode.ROYAL;
        dataManager.SetGameMode(mode);
        game.gameMode = mode;
        ShowDetails();
    }

    private void ShowMode() => tMode?.Object.GetComponent<I18nElement>()?.SetKey(game.gameMode == Game.GameMode.DEATHMATCH ? "DEATHMATCH" : "ROYAL");

    private void ShowStartWeapon()
    {
        if (iStartWeapon is not null) iStartWeapon.Sprite = resourcesManager.GetWeaponSpriteById(game.startWeaponId);
        string name = game.weaponsGeneration?.GetWeaponName(game.startWeaponId) ?? "";
        tStartWeapon?.Object.GetComponent<I18nElement>()?.SetKey(name.ToUpperInvariant());
    }

    private void Play() => zpManager.adsManager.ShowInterstitial(() => game.state = Game.States.Playing);
}
