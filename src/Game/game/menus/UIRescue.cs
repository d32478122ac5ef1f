using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The rescue offer after the player's fighter falls in ROYAL: a rewarded ad saves it. The game is
/// frozen meanwhile, so the countdown runs in real time; it stands still while an ad is on screen
/// and closes the offer as a refusal when it runs out.
/// </summary>
public sealed class UIRescue : AMenu
{
    private const float ExtraSecond = 0.99f;

    /// <summary>Whole seconds of the countdown.</summary>
    public int seconds = 5;

    /// <summary>Close the offer as a refusal when the countdown runs out.</summary>
    public bool leaveWhenFinish = true;

    /// <summary>The gauge that empties with the countdown.</summary>
    public Image? iGauge;

    /// <summary>The countdown number.</summary>
    public Text? tNumber;

    /// <summary>Watch the ad and be saved; usable only while a rewarded ad is ready.</summary>
    public Button? bYes;

    /// <summary>Decline: the death goes on.</summary>
    public Button? bNoThanks;

    private float _timer;
    private bool _canHide = true;
    private Action<bool>? _action;
    private int _offer;
    private bool _bound;

    // The ad service as the offer sees it; tests may stand in for it.
    internal Func<bool> adOnScreen = () => ZPManager.instance?.adsManager.IsInterstitialOrRewardedVisible() ?? false;
    internal Func<bool> rewardedReady = () => ZPManager.instance?.adsManager.IsRewardedAdReady() ?? false;
    internal Func<Action<bool>, bool> showRewarded = a => ZPManager.instance?.adsManager.ShowRewarded(a) ?? false;

    /// <summary>True while the offer waits for the player's answer.</summary>
    public bool isOpen => _action is not null;

    /// <summary>Seconds left on the countdown (real time).</summary>
    public float timer => _timer;

    /// <inheritdoc />
    protected override void OnStart() => Bind();

    /// <summary>
    /// Opens the offer; <paramref name="callback"/> is told once whether the player was saved
    /// (true) or not (false), unless the offer is abandoned first (see <see cref="Abandon"/>).
    /// </summary>
    public void Display(Action<bool> callback)
    {
        Bind();
        base.Display();
        _action = callback;
        _offer++;
        _canHide = true;
        _timer = seconds + ExtraSecond;
        ShowNumber();
        if (iGauge is not null) iGauge.FillAmount = 1f;
        if (bYes is not null) bYes.Interactable = rewardedReady();
    }

    /// <summary>Closes the offer and tells the waiting callback <paramref name="done"/>; nothing is told when no callback waits.</summary>
    public void Hide(bool done)
    {
        base.Hide();
        var action = _action;
        _action = null;
        action?.Invoke(done);
    }

    /// <summary>
    /// Closes the offer without telling anyone and lets the game run again (time scale 1): the
    /// match it belonged to is over, and its fighter may be gone. A late ad result finds no
    /// callback and does nothing.
    /// </summary>
    public void Abandon()
    {
        bool wasOpen = _action is not null;
        _action = null;
        _offer++;
        _canHide = true;
        base.Hide();
        if (wasOpen) Time.TimeScale = 1f;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (adOnScreen()) return;
        if (bYes is not null) bYes.Interactable = rewardedReady();
        float full = seconds + ExtraSecond;
        if (_timer > 0f)
        {
            _timer = Math.Max(0f, _timer - Time.UnscaledDeltaTime);
            ShowNumber();
            if (iGauge is not null) iGauge.FillAmount = full > 0f ? _timer / full : 0f;
        }
        if (_timer <= 0f && leaveWhenFinish && _canHide) Hide(false);
    }

    private void ShowNumber()
    {
        if (tNumber is not null) tNumber.Content = NumberText.Of((int)MathF.Floor(_timer));
    }

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        bYes?.OnClick.AddListener(OnYes);
        bNoThanks?.OnClick.AddListener(() => Hide(false));
    }

    private void OnYes()
    {
        if (_action is null) return;
        _canHide = false;
        int offer = _offer;
        showRewarded(r =>
        {
            // The result of an ad started for an offer that has since been closed or replaced answers nothing.
            if (offer != _offer || _action is null) return;
            _canHide = true;
            Hide(r);
        });
    }
}
