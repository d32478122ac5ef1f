using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The power screen that closes every match: one row per kind of weapon the player killed with
/// whose power is still locked, each showing how close it came this match, with a rewarded ad as
/// a shortcut. With nothing to show it goes straight on to the home screen.
/// </summary>
public sealed class MenuUnlockSpell : AMenu
{
    /// <summary>The rows' container.</summary>
    public Node? content;

    /// <summary>The row template, hidden in the scene.</summary>
    public WeaponUnlockSpell? pWeaponUnlock;

    /// <summary>Goes on to the home screen, after an interstitial.</summary>
    public Button? bClose;

    /// <summary>Each weapon kind of the match with its kill count from before its first kill of the match, in order.</summary>
    public readonly List<KeyValuePair<WeaponEntry, int>> weaponsKills = new();

    private readonly List<WeaponUnlockSpell> _rows = new();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        bClose?.OnClick.AddListener(Close);
    }

    /// <summary>
    /// Remembers <paramref name="weapon"/> with <paramref name="kills"/>, its kill count from before
    /// the player's kill being counted; a kind already listed, or whose power is unlocked, is not.
    /// </summary>
    public void AddWeapon(Weapon weapon, int kills)
    {
        if (!EngineObject.Alive(weapon) || dataManager.IsSpellUnlocked(weapon.weaponName)) return;
        foreach (var entry in weaponsKills)
        {
            if (entry.Key.weaponType == weapon.weaponType) return;
        }
        weaponsKills.Add(new KeyValuePair<WeaponEntry, int>(WeaponEntry.Of(weapon), kills));
    }

    /// <summary>Shows a row per remembered weapon; with none, goes on to the home screen after an interstitial.</summary>
    public override void Display()
    {
        base.Display();
        if (weaponsKills.Count == 0)
        {
            zpManager.adsManager.ShowInterstitial(() =>
            {
                game.state = Game.States.Home;
                Hide();
            });
        }
        if (pWeaponUnlock is null || content is null) return;
        foreach (var (weapon, kills) in weaponsKills)
        {
            var row = World.Instantiate(pWeaponUnlock, content.Object);
            row.Object.SetActive(true);
            _rows.Add(row);
            row.Init(weapon, kills);
        }
        if (GetComponent<FocusScope>() is { } scope)
        {
            scope.Order.Clear();
            foreach (var row in _rows)
            {
                if (row.bComplete is { } unlock) scope.Order.Add(unlock);
            }
            if (bClose is not null) scope.Order.Add(bClose);
        }
    }

    /// <summary>Hides the screen and destroys its rows, last first.</summary>
    public override void Hide()
    {
        base.Hide();
        for (int i = _rows.Count - 1; i >= 0; i--)
        {
            if (EngineObject.Alive(_rows[i])) World.DestroyImmediate(_rows[i].Object);
        }
        _rows.Clear();
    }

    private void Close() => zpManager.adsManager.ShowInterstitial(() =>
    {
        Hide();
        weaponsKills.Clear();
        game.state = Game.States.Home;
    });
}
