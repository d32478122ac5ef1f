using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The desktop's header-bidding SDK: a local bidder that answers each request after the house
/// network's bid latency, with a bid at the format's eCPM times its premium (video slots, which
/// serve both full-screen formats, at the interstitial's), or, at the network's bid failure rate,
/// with no bid. Times run in real seconds; the bids are drawn from a stream of the bidder's own,
/// derived from the world's random source, as the network's are.
/// </summary>
public sealed class HouseBidder : Behaviour, IHeaderBiddingSdk
{
    /// <summary>The network whose settings price and pace the bids.</summary>
    public HouseAdNetwork? network;

    /// <summary>The key of the bidder's stream among those derived from the world's random source.</summary>
    public const ulong RANDOM_STREAM = 0x4249_4400;

    private readonly List<HouseBidRequest> _pending = new();
    private int _bids;

    /// <summary>The bidder's own random stream (see <see cref="RANDOM_STREAM"/>).</summary>
    public RandomSource Random { get; private set; } = new(RANDOM_STREAM);

    /// <summary>The app id given at start-up; empty before it.</summary>
    public string AppId { get; private set; } = "";

    /// <summary>True when bidders may use the device's location.</summary>
    public bool GeolocationAllowed { get; private set; }

    /// <inheritdoc />
    protected override void OnCreate() => Random = World.Random.Derive(RANDOM_STREAM);

    /// <inheritdoc />
    public void Initialize(string appId) => AppId = appId ?? "";

    /// <inheritdoc />
    public void AllowGeolocation(bool allowed) => GeolocationAllowed = allowed;

    /// <inheritdoc />
    public IBidRequest CreateVideoRequest(int width, int height, string slotId, BidNetworkInfo network) =>
        new HouseBidRequest(this, AdFormat.Interstitial, width, height, slotId);

    /// <inheritdoc />
    public IBidRequest CreateBannerRequest(int width, int height, string slotId, BidNetworkInfo network) =>
        new HouseBidRequest(this, AdFormat.Banner, width, height, slotId);

    internal AdsSnapshot CaptureInto(AdsSnapshot snapshot) => snapshot with { BidderRandom = Random.State, BidsMade = _bids };

    // Requests still waiting are dropped: where the snapshot was taken, they had been answered.
    internal void Restore(AdsSnapshot snapshot)
    {
        Random.State = snapshot.BidderRandom;
        _bids = snapshot.BidsMade;
        _pending.Clear();
    }

    internal void Enqueue(HouseBidRequest request)
    {
        var settings = network?.settings ?? new HouseAdSettings();
        request.AnswerAt = Time.UnscaledTimeExact + settings.bidLatency;
        if (!_pending.Contains(request)) _pending.Add(request);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_pending.Count > 0) AnswerDue(Time.UnscaledTimeExact);
    }

    // A callback may enqueue another request: answer only those due now, from a copy.
    private void AnswerDue(double now)
    {
        var due = _pending.FindAll(r => r.AnswerAt >= 0.0 && now >= r.AnswerAt);
        _pending.RemoveAll(r => r.AnswerAt < 0.0 || now >= r.AnswerAt);
        foreach (var request in due) Answer(request);
    }

    private void Answer(HouseBidRequest request)
    {
        if (request.IsDestroyed) return;
        request.AnswerAt = -1.0;
        var settings = network?.settings ?? new HouseAdSettings();
        if (AppId.Length == 0)
        {
            request.Fail("The bidder is not initialised.");
            return;
        }
        if (Random.Chance(settings.bidFailureRate))
        {
            request.Fail("No bid.");
            return;
        }
        _bids++;
        double ecpm = settings.Of(request.Format).ecpm * settings.bidPremium;
        request.Succeed(new BidResponse(request.SlotId, ecpm, "house-bid-" + _bids));
    }
}
