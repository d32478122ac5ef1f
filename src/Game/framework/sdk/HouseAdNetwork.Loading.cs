namespace ArenaBrawl;

public sealed partial class HouseAdNetwork
{
    /// <inheritdoc />
    public void LoadInterstitial(string adUnitId) => Load(adUnitId, AdFormat.Interstitial);

    /// <inheritdoc />
    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, AdFormat.Rewarded);

    /// <inheritdoc />
    public bool IsInterstitialReady(string adUnitId) => Unit(adUnitId) is { State: HouseAdUnitState.Ready, Format: AdFormat.Interstitial };

    /// <inheritdoc />
    public bool IsRewardedAdReady(string adUnitId) => Unit(adUnitId) is { State: HouseAdUnitState.Ready, Format: AdFormat.Rewarded };

    // A load asked while one is pending, or while an ad is held or on screen, changes nothing: the
    // unit answers the first.
    private void Load(string adUnitId, AdFormat format)
    {
        var unit = UnitOf(adUnitId, format);
        if (!IsInitialized)
        {
            ReportsOf(format).RaiseLoadFailed(adUnitId, new AdError(AdError.NETWORK_ERROR, "The house ad network is not initialised."));
            return;
        }
        if (unit.State != HouseAdUnitState.Empty) return;
        StartLoad(unit);
    }

    private void StartLoad(HouseAdUnit unit)
    {
        unit.State = HouseAdUnitState.Loading;
        unit.AnswerAt = Time.UnscaledTimeExact + settings.Of(unit.Format).loadLatency;
    }

    private void AnswerLoads(double now)
    {
        // A report may start another load or add a unit: walk by index over the units of this frame.
        int count = _units.Count;
        for (int i = 0; i < count; i++)
        {
            var unit = _units[i];
            if (unit.State == HouseAdUnitState.Loading && now >= unit.AnswerAt) Answer(unit);
        }
    }

    private void Answer(HouseAdUnit unit)
    {
        var format = settings.Of(unit.Format);
        _bids.Remove(unit.Id, out var bid);
        var random = Random;
        AdError? error = null;
        if (random.Chance(format.loadFailureRate)) error = new AdError(AdError.NETWORK_ERROR, "The house ad network did not answer.");
        // A won bid is a promise to fill; without one the network fills its share of requests.
        else if (bid is null && !random.Chance(format.fillRate)) error = new AdError(AdError.NO_FILL, "No fill.");
        else if (creatives.Length == 0) error = new AdError(AdError.NO_FILL, "The house ad network has no creative.");
        if (error is not null)
        {
            unit.State = HouseAdUnitState.Empty;
            Trace($"Load of '{unit.Id}' failed: {error.Message}");
            if (unit.Format == AdFormat.Banner) ScheduleBannerRefresh(unit);
            ReportsOf(unit.Format).RaiseLoadFailed(unit.Id, error);
            return;
        }
        unit.Creative = creatives[random.Range(0, creatives.Length)];
        unit.Serial++;
        // A bid only ever raises the price above the network's own.
        unit.Revenue = Math.Max(bid?.Ecpm ?? 0.0, format.ecpm) / 1000.0;
        unit.State = HouseAdUnitState.Ready;
        Trace($"Loaded '{unit.Id}': {unit.Creative.Id}.");
        if (unit.Format == AdFormat.Banner) BannerLoaded(unit);
        else ReportsOf(unit.Format).RaiseLoaded(unit.Id, Info(unit));
    }
}
