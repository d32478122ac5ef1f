using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The home screen's bonus offer: two different bonuses drawn at random from the offer buttons,
/// each paid for with a rewarded ad; a decline button that fades in after 1.5 s and starts the
/// match after an interstitial; the play button once a bonus is taken. An arena's excluded bonuses
/// and entries of chance 0 are never offered; with fewer than two offerable entries the panel
/// offers what it can (one, or none with the play button at once).
/// </summary>
public sealed class Bonuses : ZPBehaviour
{
    /// <summary>Seconds before the decline button fades in; also the length of every fade.</summary>
    public const float NO_DELAY = 1.5f;

    /// <summary>Button index of the first and of the second offer; -1 for an offer not made.</summary>
    public int[] bonusIndexes = [-1, -1];

    /// <summary>The decline button.</summary>
    public Button? bNo;

    /// <summary>The play button (the home screen's).</summary>
    public Button? bPlay;

    /// <summary>The node holding the offer buttons.</summary>
    public SceneObject? bParent;

    /// <summary>Where the first and the second offer stand (anchored positions); an empty list leaves the buttons where they are.</summary>
    public Vector2[] slots = [];

    private Button[] _bValidate = [];
    private BonusActivation?[] _bonusInfos = [];
    private bool _noBound;
    private readonly Dictionary<Graphic, float> _opacity = new();

    /// <summary>The offer buttons, in hierarchy order.</summary>
    public IReadOnlyList<Button> buttons => _bValidate;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        CollectButtons();
    }

    /// <summary>Clears the store, resets every entry and hides every offer button.</summary>
    public void Reset()
    {
        if (_bValidate.Length == 0) CollectButtons();
        game.bonusManager?.ResetBonuses();
        _bonusInfos = new BonusActivation?[_bValidate.Length];
        for (int i = 0; i < _bValidate.Length; i++)
        {
            _bonusInfos[i] = _bValidate[i].Object.GetComponent<BonusActivation>();
            _bonusInfos[i]?.Reset();
            _bValidate[i].Object.SetActive(false);
        }
        bonusIndexes[0] = bonusIndexes[1] = -1;
    }

    /// <summary>Draws and shows a new offer; the decline button fades in 1.5 s later.</summary>
    public void Activate()
    {
        CancelInvoke(nameof(ActivateNo));
        SelectTwoBonuses();
        bPlay?.Object.SetActive(false);
        bNo?.Object.SetActive(false);
        for (int k = 0; k < bonusIndexes.Length; k++)
        {
            if (bonusIndexes[k] < 0) continue;
            int offer = k;
            var button = _bValidate[bonusIndexes[k]];
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => zpManager.adsManager.ShowRewarded(earned =>
            {
                if (earned) Grant(offer);
            }));
        }
        if (bNo is not null && !_noBound)
        {
            _noBound = true;
            bNo.OnClick.AddListener(() => zpManager.adsManager.ShowInterstitial(() => game.state = Game.States.Playing));
        }
        if (bonusIndexes[0] < 0) ActivatePlay();
        else Invoke(nameof(ActivateNo), NO_DELAY);
    }

    /// <summary>Marks <paramref name="bonus"/> held again (the home screen's carry-over); <see cref="BonusManager.Bonus.None"/> does nothing.</summary>
    public void ActivateLastBonus(BonusManager.Bonus bonus)
    {
        if (bonus != BonusManager.Bonus.None) game.bonusManager?.SetBonus(bonus);
    }

    /// <summary>
    /// One weighted draw over the offer buttons: the index whose running sum of chances first
    /// passes a uniform draw in [0, total), so that a chance of 0 is never drawn; 0 when none.
    /// </summary>
    public int SelectIndex()
    {
        int total = 0;
        foreach (var info in _bonusInfos) total += Chance(info);
        if (total <= 0) return 0;
        int r = World.Random.Range(0, total);
        int sum = 0;
        for (int i = 0; i < _bonusInfos.Length; i++)
        {
            sum += Chance(_bonusInfos[i]);
            if (sum > r) return i;
        }
        return 0;
    }

    /// <summary>Draws the two offers and shows them; with fewer offerable entries, as many as there are.</summary>
    public void SelectTwoBonuses()
    {
        bonusIndexes[0] = bonusIndexes[1] = -1;
        int offerable = 0;
        for (int i = 0; i < _bValidate.Length; i++)
            if (IsOfferable(i)) offerable++;
        if (offerable < 2)
            World.Log.Warning($"[Bonuses] Only {offerable} bonus{(offerable == 1 ? " is" : "es are")} offerable on this arena; offering {offerable}.");
        if (offerable >= 1) EnableBonus(0, SelectIndex());
        if (offerable >= 2) EnableBonus(1, SelectIndex());
    }

    /// <summary>
    /// Makes button <paramref name="bonusIndex"/> (wrapped round the buttons) offer number
    /// <paramref name="activatedBonus"/> and shows it, drawing again while it is the other offer or
    /// not offerable. Callers make sure an acceptable entry exists.
    /// </summary>
    public void EnableBonus(int activatedBonus, int bonusIndex)
    {
        if (_bValidate.Length == 0) return;
        int i = Wrap(bonusIndex);
        while ((activatedBonus == 1 && i == bonusIndexes[0]) || !IsOfferable(i)) i = Wrap(SelectIndex());
        bonusIndexes[activatedBonus] = i;
        if (activatedBonus < slots.Length && _bValidate[i].Object.Rect() is { } rect) rect.AnchoredPosition = slots[activatedBonus];
        _bValidate[i].Object.SetActive(true);
    }

    /// <summary>Fades the play button in.</summary>
    public void ActivatePlay()
    {
        if (bPlay is not null) Activate(bPlay);
    }

    /// <summary>Fades the decline button in.</summary>
    public void ActivateNo()
    {
        if (bNo is not null) Activate(bNo);
    }

    /// <summary>Shows <paramref name="button"/>, its face and label fading in from transparent over 1.5 s.</summary>
    public void Activate(Button button)
    {
        button.Object.SetActive(true);
        // The faces keep their own colours (the play button is green): only their opacity fades.
        Fade(button.Object.GetComponent<Image>());
        Fade(button.Object.GetComponentInChildren<Text>(includeInactive: true));
    }

    /// <summary>The entry of offer button <paramref name="index"/>, if it has one.</summary>
    public BonusActivation? GetInfo(int index) => (uint)index < (uint)_bonusInfos.Length ? _bonusInfos[index] : null;

    private void CollectButtons()
    {
        _bValidate = bParent is null ? [] : [.. bParent.GetComponentsInChildren<Button>(includeInactive: true)];
        _bonusInfos = new BonusActivation?[_bValidate.Length];
    }

    private void Grant(int offer)
    {
        int index = bonusIndexes[offer];
        if (index < 0 || _bonusInfos[index] is not { } info) return;
        CancelInvoke(nameof(ActivateNo));
        game.bonusManager?.SetBonus(info.bonus);
        info.Activated();
        bNo?.Object.SetActive(false);
        if (bPlay is not null && !bPlay.Object.ActiveSelf) ActivatePlay();
        World.Log.Info($"[Bonuses] {info.bonus} taken.");
    }

    // Each graphic fades in to the opacity it was built with (a link's face stays clear).
    private void Fade(Graphic? graphic)
    {
        if (graphic is null) return;
        graphic.TweenKill();
        if (!_opacity.TryGetValue(graphic, out float alpha)) _opacity[graphic] = alpha = graphic.Color.A;
        graphic.SetAlpha(0f);
        graphic.TweenFade(alpha, NO_DELAY);
    }

    private bool IsOfferable(int i)
    {
        if (_bonusInfos[i] is not { chance: > 0 } info) return false;
        return game.map is not { } map || !EngineObject.Alive(map) || !map.excludedBonus.Contains(info.bonus);
    }

    private static int Chance(BonusActivation? info) => info is null ? 0 : Math.Max(0, info.chance);

    private int Wrap(int index) => ((index % _bValidate.Length) + _bValidate.Length) % _bValidate.Length;
}
