namespace ArenaBrawl;

public sealed partial class HouseAdNetwork
{
    private HouseAdUnit? _showing;
    private float _elapsed;
    private bool _clicked;

    /// <inheritdoc />
    public void ShowInterstitial(string adUnitId) => Show(adUnitId, AdFormat.Interstitial);

    /// <inheritdoc />
    public void ShowRewardedAd(string adUnitId) => Show(adUnitId, AdFormat.Rewarded);

    private void Show(string adUnitId, AdFormat format)
    {
        var reports = ReportsOf(format);
        var unit = Unit(adUnitId);
        if (unit is null || unit.Format != format || unit.State != HouseAdUnitState.Ready)
        {
            reports.RaiseDisplayFailed(adUnitId, new AdError(AdError.AD_NOT_READY, "No ad is loaded for this ad unit."), null);
            return;
        }
        var info = Info(unit);
        if (_showing is not null || fullScreenView is null || Random.Chance(settings.Of(format).displayFailureRate))
        {
            // The ad is spent either way, as a real network's would be.
            unit.State = HouseAdUnitState.Empty;
            Trace($"Display of '{adUnitId}' failed.");
            reports.RaiseDisplayFailed(adUnitId, new AdError(AdError.DISPLAY_FAILED, "The ad could not be displayed."), info);
            return;
        }
        unit.State = HouseAdUnitState.Showing;
        _showing = unit;
        _elapsed = 0f;
        _clicked = false;
        fullScreenView.Open(unit.Creative!, format);
        Tick(unit);
        reports.RaiseDisplayed(adUnitId, info);
        reports.RaiseRevenuePaid(adUnitId, info);
    }

    private void TickFullScreen()
    {
        if (_showing is not { } unit) return;
        _elapsed += Time.UnscaledDeltaTime;
        Tick(unit);
    }

    private void Tick(HouseAdUnit unit)
    {
        var format = settings.Of(unit.Format);
        fullScreenView?.Tick(unit.Format, _elapsed, format.length, format.closableAfter);
    }

    // The close button and the skip link: they show only once the ad may be closed; a rewarded ad
    // grants its reward only when its whole length has been watched.
    private void CloseFullScreen()
    {
        if (_showing is not { } unit) return;
        var format = settings.Of(unit.Format);
        if (_elapsed < Math.Min(format.closableAfter, format.length)) return;
        var info = Info(unit);
        var reports = ReportsOf(unit.Format);
        _showing = null;
        unit.State = HouseAdUnitState.Empty;
        fullScreenView?.Close();
        if (unit.Format == AdFormat.Rewarded && _elapsed >= format.length) reports.RaiseRewardReceived(unit.Id, new AdReward("reward", 1), info);
        reports.RaiseHidden(unit.Id, info);
    }

    // One click per impression counts; the ad stays on screen.
    private void ClickFullScreen()
    {
        if (_showing is not { } unit || _clicked) return;
        _clicked = true;
        ReportsOf(unit.Format).RaiseClicked(unit.Id, Info(unit));
    }
}
