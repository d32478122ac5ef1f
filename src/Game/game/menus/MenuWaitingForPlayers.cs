using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The waiting screen before play: dots that grow by one every half second while the fighters
/// appear, and a back button to the home screen. Every opening starts again from one dot.
/// </summary>
public sealed class MenuWaitingForPlayers : AMenu
{
    private const float DotsInterval = 0.5f;

    /// <summary>Back to the home screen, after an interstitial.</summary>
    public Button? bBack;

    /// <summary>The dots.</summary>
    public Text? dots;

    private int _i;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        bBack?.OnClick.AddListener(Back);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        SetDots();
        InvokeRepeating(nameof(SetDots), DotsInterval, DotsInterval);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        CancelInvoke(nameof(SetDots));
        _i = 0;
    }

    /// <summary>Shows one more dot.</summary>
    public void SetDots()
    {
        if (dots is not null) dots.Content = new string('.', _i + 1);
        _i++;
    }

    private void Back() => zpManager.adsManager.ShowInterstitial(() => game.state = Game.States.Home);
}
