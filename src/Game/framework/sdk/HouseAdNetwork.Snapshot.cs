/*
 * Saves the network's state into a snapshot and puts it back. Creatives are stored by id and
 * looked up again among those served, while times, revenue and serials return as saved. Restore
 * rebuilds the units before the banner, which is found among them, and updates the strip last from
 * the restored fields.
 */
namespace ArenaBrawl;

public sealed partial class HouseAdNetwork
{
    internal AdsSnapshot CaptureInto(AdsSnapshot snapshot) => snapshot with
    {
        NetworkRandom = Random.State,
        Initialized = IsInitialized,
        InitAt = _initAt,
        Units = _units.Select(u => new AdUnitSnapshot(u.Id, u.Format, u.State, u.AnswerAt, u.Creative?.Id, u.Serial, u.Revenue, u.Placement)).ToArray(),
        Bids = _bids.Select(b => new AdBidSnapshot(b.Key, b.Value.SlotId, b.Value.Ecpm, b.Value.Payload)).ToArray(),
        BannerUnit = _banner?.Id,
        VisibleBanner = _visibleBanner,
        BannerImpressionCounted = _bannerImpressionCounted,
        BannerClicked = _bannerClicked,
        BannerRefreshAt = _bannerRefreshAt,
    };

    // A unit whose creative this network no longer serves holds nothing.
    internal void Restore(AdsSnapshot snapshot)
    {
        // Comes first, so units an Initialized handler adds or loads are replaced by the
        // snapshot's.
        if (snapshot.Initialized && !IsInitialized) ReportInitialized();
        Random.State = snapshot.NetworkRandom;
        _initAt = snapshot.InitAt;
        _units.Clear();
        foreach (var u in snapshot.Units)
        {
            var creative = u.CreativeId is { } id ? Array.Find(creatives, c => c.Id == id) : null;
            // A Loading unit keeps its state, since its answer picks a new creative; a Ready one
            // without its creative becomes Empty and can load again.
            var state = u.State is HouseAdUnitState.Ready or HouseAdUnitState.Showing && creative is null ? HouseAdUnitState.Empty : u.State;
            _units.Add(new HouseAdUnit(u.Id, u.Format)
            {
                State = state, AnswerAt = u.AnswerAt, Creative = creative, Serial = u.Serial, Revenue = u.Revenue, Placement = u.Placement,
            });
        }
        _bids.Clear();
        foreach (var b in snapshot.Bids) _bids[b.AdUnitId] = new BidResponse(b.SlotId, b.Ecpm, b.Payload);
        _banner = snapshot.BannerUnit is { } banner ? Unit(banner) : null;
        _visibleBanner = snapshot.VisibleBanner;
        _bannerImpressionCounted = snapshot.BannerImpressionCounted;
        _bannerClicked = snapshot.BannerClicked;
        _bannerRefreshAt = snapshot.BannerRefreshAt;
        // Fills the strip directly, not through ShowBannerCreative, so restoring raises no revenue
        // report.
        if (IsBannerShowing) bannerView!.Fill(_banner!.Creative!);
        bannerView?.SetVisible(IsBannerShowing);
    }
}
