/*
 * Runs the network's single banner from load to refresh. CreateBanner starts a load; once
 * AnswerLoads answers it, BannerLoaded reports it, sets the next refresh and displays it if
 * ShowBanner has named that unit, whichever call came first. TickBanner starts the next load when
 * it is due, and the current creative stays up until a new one replaces it.
 */
namespace ArenaBrawl;

public sealed partial class HouseAdNetwork
{
    private HouseAdUnit? _banner;
    // The ad unit whose banner the publisher wants on screen; it may be asked before the banner exists.
    private string? _visibleBanner;
    /// <summary>
    /// Set once the loaded creative has paid, so hiding and showing it again earns nothing more;
    /// the next successful load clears it.
    /// </summary>
    private bool _bannerImpressionCounted;
    private bool _bannerClicked;
    /// <summary>
    /// MaxValue means no refresh is due; a load's answer, good or failed, sets a real time.
    /// </summary>
    private double _bannerRefreshAt = double.MaxValue;

    /// <summary>True while the banner strip is on screen.</summary>
    public bool IsBannerShowing => _banner is { Creative: not null } b && b.Id == _visibleBanner && bannerView is not null;

    /// <inheritdoc />
    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        var unit = UnitOf(adUnitId, AdFormat.Banner);
        _banner = unit;
        if (!IsInitialized)
        {
            Banner.RaiseLoadFailed(adUnitId, new AdError(AdError.NETWORK_ERROR, "The house ad network is not initialised."));
            return;
        }
        if (unit.State == HouseAdUnitState.Empty) StartLoad(unit);
    }

    /// <inheritdoc />
    public void SetBannerPlacement(string adUnitId, string placement)
    {
        if (Unit(adUnitId) is { } unit) unit.Placement = placement ?? "";
    }

    /// <inheritdoc />
    public void ShowBanner(string adUnitId)
    {
        _visibleBanner = adUnitId;
        ShowBannerCreative();
    }

    /// <inheritdoc />
    public void HideBanner(string adUnitId)
    {
        if (_visibleBanner != adUnitId) return;
        _visibleBanner = null;
        bannerView?.SetVisible(false);
    }

    private void BannerLoaded(HouseAdUnit unit)
    {
        // Cleared before the reports, because a Loaded handler may call ShowBanner and count the
        // new impression at once.
        _bannerImpressionCounted = false;
        _bannerClicked = false;
        ScheduleBannerRefresh(unit);
        Banner.RaiseLoaded(unit.Id, Info(unit));
        ShowBannerCreative();
    }

    private void ScheduleBannerRefresh(HouseAdUnit unit) =>
        _bannerRefreshAt = Time.UnscaledTimeExact + settings.Of(unit.Format).refreshInterval;

    // Each creative on screen is one impression; a hidden banner earns nothing.
    private void ShowBannerCreative()
    {
        if (_banner is not { Creative: { } creative } unit || unit.Id != _visibleBanner || bannerView is null) return;
        bannerView.Fill(creative);
        bannerView.SetVisible(true);
        if (_bannerImpressionCounted) return;
        _bannerImpressionCounted = true;
        Banner.RaiseRevenuePaid(unit.Id, Info(unit));
    }

    /// <summary>
    /// With the default banner settings, a load answered at 10 s is followed by another at 40 s,
    /// which answers from 40.5 s.
    /// </summary>
    private void TickBanner(double now)
    {
        if (_banner is not { } unit || now < _bannerRefreshAt || unit.State == HouseAdUnitState.Loading) return;
        _bannerRefreshAt = double.MaxValue;
        StartLoad(unit);
    }

    private void ClickBanner()
    {
        if (_banner is not { Creative: not null } unit || _bannerClicked) return;
        _bannerClicked = true;
        Banner.RaiseClicked(unit.Id, Info(unit));
    }
}
