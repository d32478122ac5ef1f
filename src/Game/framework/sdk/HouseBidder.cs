namespace ArenaBrawl;

/// <summary>
/// The desktop's header-bidding SDK: a local bidder that answers each request after the house
/// network's bid latency, with a bid at the format's eCPM times its premium (video slots, which
/// serve both full-screen formats, at the interstitial's), or, at the network's bid failure rate,
/// with no bid. Times run in real seconds.
/// </summary>
public sealed class HouseBidder : Engine.Behaviour, IHeaderBiddingSdk
{
    /// <summary>The network whose settings price and pace the bids.</summary>
    public HouseAdNetwork? network;

    private readonly List<HouseBidRequest> _pending = new();
    private int _bids;

    /// <summary>The app id given at start-up; empty before it.</summary>
    public string AppId { get; private set; } = "";

    /// <summary>True when bidders may use the device's location.</summary>
    public bool GeolocationAllowed { get; private set; }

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
        if (World.Random.Chance(settings.bidFailureRate))
        {
            request.Fail("No bid.");
            return;
        }
        _bids++;
        double ecpm = settings.Of(request.Format).ecpm * settings.bidPremium;
        request.Succeed(new BidResponse(request.SlotId, ecpm, "house-bid-" + _bids));
    }
}
