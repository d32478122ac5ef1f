using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The house network's full-screen ad, drawn over everything: the promoted art on its backdrop,
/// the headline, the call-to-action button, a bar of the view's progress and the countdown pill,
/// which gives way to the close button once the ad may be closed. A rewarded ad also shows a quiet
/// skip link between the moment it may be closed and the end of its full view: skipping forfeits
/// the reward. Only the network drives it.
/// </summary>
public sealed class HouseAdView : Behaviour
{
    public Image? iBackdrop;
    public Image? iArt;
    public Image? iGlow;
    public Text? tHeadline;
    public Text? tTagline;
    public Text? tAction;
    public Text? tCountdown;
    public Text? tBadge;
    public Image? iProgress;
    public SceneObject? countdown;

    /// <summary>Closes the ad; shown once it may be closed.</summary>
    public Button? bAdClose;

    /// <summary>A rewarded ad's early way out, without the reward.</summary>
    public Button? bAdSkip;

    /// <summary>The call to action: a click on the ad.</summary>
    public Button? bAdAction;

    private int _shownSeconds = -1;
    private bool _earned;

    /// <summary>Puts <paramref name="creative"/> on screen as an ad of <paramref name="format"/>, at the start of its view.</summary>
    public void Open(HouseAdCreative creative, AdFormat format)
    {
        if (iBackdrop is not null) iBackdrop.Color = creative.Backdrop;
        if (iGlow is not null) iGlow.Color = creative.Accent.WithAlpha(0.55f);
        if (iArt is not null) iArt.Sprite = creative.Art;
        if (tHeadline is not null) tHeadline.Content = creative.Headline;
        if (tTagline is not null) tTagline.Content = creative.Tagline;
        if (tAction is not null) tAction.Content = creative.CallToAction;
        if (bAdAction?.TargetGraphic is { } face) face.Color = creative.Accent;
        if (iProgress is not null) iProgress.Color = creative.Accent;
        if (tBadge is not null) tBadge.Content = format == AdFormat.Rewarded ? "REWARDED AD" : "AD";
        _shownSeconds = -1;
        _earned = false;
        Object.SetActive(true);
    }

    /// <summary>Shows the view <paramref name="elapsed"/> real seconds in, for an ad of <paramref name="format"/> closable after <paramref name="closableAfter"/> and whole after <paramref name="length"/>.</summary>
    public void Tick(AdFormat format, float elapsed, float length, float closableAfter)
    {
        bool rewarded = format == AdFormat.Rewarded;
        if (iProgress is not null) iProgress.FillAmount = length > 0f ? Math.Clamp(elapsed / length, 0f, 1f) : 1f;
        bool closable = rewarded ? elapsed >= length : elapsed >= closableAfter;
        bAdClose?.Object.SetActive(closable);
        bAdSkip?.Object.SetActive(rewarded && !closable && elapsed >= closableAfter);
        countdown?.SetActive(!closable);
        if (closable)
        {
            if (rewarded && !_earned && tBadge is not null) tBadge.Content = "REWARD EARNED";
            _earned = rewarded;
            return;
        }
        int seconds = (int)MathF.Ceiling((rewarded ? length : closableAfter) - elapsed);
        if (seconds == _shownSeconds || tCountdown is null) return;
        _shownSeconds = seconds;
        tCountdown.Content = (rewarded ? "Reward in " : "Close in ") + seconds;
    }

    /// <summary>Takes the ad off the screen.</summary>
    public void Close() => Object.SetActive(false);
}
