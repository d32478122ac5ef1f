namespace ArenaBrawl;

/// <summary>
/// Where the ads of a run stand at one moment, as far as what they do next depends on it: the
/// network's and the bidder's random streams, the network's start-up, each ad unit (loading until
/// when, holding which creative), the bids won for next loads, the banner's refresh, the manager's
/// pacing of interstitials and its pending load retries, and the in-game boards' turn. The ads keep
/// this across matches, so a later match of a run only unfolds as it did when its ads start from
/// the same place. Requests still waiting for a bid are not part of it: they are answered within
/// the bid latency of the first loads of a run. Times are the clock's (unscaled for the network,
/// game time for the retries).
/// </summary>
public sealed record AdsSnapshot
{
    /// <summary>The network's random stream.</summary>
    public UInt128 NetworkRandom { get; init; }

    /// <summary>Whether the network had reported itself initialised.</summary>
    public bool Initialized { get; init; }

    /// <summary>When the network reports itself initialised (unscaled seconds), or below 0 before it was started.</summary>
    public double InitAt { get; init; } = -1.0;

    /// <summary>The network's ad units, in the order they were first asked for.</summary>
    public IReadOnlyList<AdUnitSnapshot> Units { get; init; } = [];

    /// <summary>The bids won for the next load of an ad unit.</summary>
    public IReadOnlyList<AdBidSnapshot> Bids { get; init; } = [];

    /// <summary>The banner's ad unit, or null before one was created.</summary>
    public string? BannerUnit { get; init; }

    /// <summary>The ad unit whose banner the game wants on screen, or null.</summary>
    public string? VisibleBanner { get; init; }

    /// <summary>Whether the banner's creative has been counted as an impression.</summary>
    public bool BannerImpressionCounted { get; init; }

    /// <summary>Whether the banner's creative has been clicked.</summary>
    public bool BannerClicked { get; init; }

    /// <summary>When the banner loads its next creative (unscaled seconds), <see cref="double.MaxValue"/> for never.</summary>
    public double BannerRefreshAt { get; init; } = double.MaxValue;

    /// <summary>The bidder's random stream.</summary>
    public UInt128 BidderRandom { get; init; }

    /// <summary>The bids the bidder has made, which number the next one's payload.</summary>
    public int BidsMade { get; init; }

    /// <summary>Real seconds until the next interstitial may show.</summary>
    public float DelayInterstitial { get; init; }

    /// <summary>Whether an interstitial may show at the next request (never at the first of a run).</summary>
    public bool CanDisplayInterstitial { get; init; }

    /// <summary>Whether the next interstitial load is the run's first, through a bid.</summary>
    public bool InterstitialFirstLoad { get; init; } = true;

    /// <summary>Whether the next rewarded load is the run's first, through a bid.</summary>
    public bool RewardedFirstLoad { get; init; } = true;

    /// <summary>The game times at which a failed interstitial load is tried again.</summary>
    public IReadOnlyList<double> InterstitialRetries { get; init; } = [];

    /// <summary>The game times at which a failed rewarded load is tried again.</summary>
    public IReadOnlyList<double> RewardedRetries { get; init; } = [];

    /// <summary>The boards put up so far, which picks the next board's creative.</summary>
    public int BoardsShown { get; init; }

    /// <summary>The ads of the game booted last, or null when it has no ads manager.</summary>
    public static AdsSnapshot? Capture()
    {
        if (ZPManager.instance?.adsManager is not { } ads) return null;
        var snapshot = new AdsSnapshot();
        if (ads.mediationSdk is HouseAdNetwork network) snapshot = network.CaptureInto(snapshot);
        if (ads.headerBiddingSdk is HouseBidder bidder) snapshot = bidder.CaptureInto(snapshot);
        snapshot = ads.CaptureInto(snapshot);
        return InGameAdManager.instance is { } boards ? snapshot with { BoardsShown = boards.BoardsShown } : snapshot;
    }

    /// <summary>
    /// Puts the ads of the game booted last where <paramref name="snapshot"/> says: a network not
    /// yet started reports itself initialised first (so that the manager has started its ads),
    /// then every unit, bid, timer and stream is set, and requests waiting for a bid are dropped.
    /// </summary>
    public static void Restore(AdsSnapshot snapshot)
    {
        if (ZPManager.instance?.adsManager is not { } ads) return;
        if (ads.mediationSdk is HouseAdNetwork network) network.Restore(snapshot);
        if (ads.headerBiddingSdk is HouseBidder bidder) bidder.Restore(snapshot);
        ads.Restore(snapshot);
        if (InGameAdManager.instance is { } boards) boards.BoardsShown = snapshot.BoardsShown;
    }
}
