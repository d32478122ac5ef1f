namespace ArenaBrawl;

/// <summary>
/// Analytics sessions. Registers with the root and counts this session's events and ad revenue
/// records; the session record, its games and the post to the back end are not built yet.
/// </summary>
public sealed partial class AnalyticsManager : BaseManager
{
    /// <inheritdoc />
    protected override void OnCreate() => Root.analyticsManager = this;

    /// <summary>The root reports the start of a game at <paramref name="level"/>.</summary>
    public void OnGameStarted(int level = 1) => World.Log.Debug($"[Foundry] Game started at level {level}.");

    /// <summary>The root reports the end of the game with its data text.</summary>
    public void OnGameFinished(bool win, string data) => World.Log.Debug($"[Foundry] Game finished ({(win ? "WIN" : "LOSE")}) {data}");

    /// <summary>Game code counts <paramref name="amount"/> more of the custom event <paramref name="key"/> (0 to 63; the kills per weapon kind).</summary>
    public void AddCustomEvent(int key, int amount = 1)
    {
        if (key is < 0 or > 63)
        {
            World.Log.Error("[Analytics Manager] The custom event ID  you are trying to send is out of bounds. Please have it between 0 and 63 included");
            return;
        }
        World.Log.Debug(FormattableString.Invariant($"[Foundry] Custom event {key} +{amount}."));
    }

    private readonly Dictionary<string, int> _events = new();

    /// <summary>Revenue records of this session's interstitials.</summary>
    public readonly List<AdData> ads_interstitial = new();

    /// <summary>Revenue records of this session's rewarded ads.</summary>
    public readonly List<AdData> ads_rewarded = new();

    /// <summary>Revenue records of this session's banners.</summary>
    public readonly List<AdData> ads_banner = new();

    /// <summary>Adds <paramref name="amount"/> to the session's counter of the event <paramref name="key"/>.</summary>
    public void AddEvent(string key, int amount = 1) => _events[key] = _events.GetValueOrDefault(key) + amount;

    /// <summary>The session's count of the event <paramref name="key"/>.</summary>
    public int GetEventCount(string key) => _events.GetValueOrDefault(key);

    public void InterstitialShow() => AddEvent("interstitial_show");

    public void InterstitialClick() => AddEvent("interstitial_click");

    public void RewardedShow() => AddEvent("rewarded_show");

    public void RewardedClick() => AddEvent("rewarded_click");

    public void BannerShow() => AddEvent("banner_show");

    public void BannerClick() => AddEvent("banner_click");

    public void AddInterstitialAdData(AdData data) => ads_interstitial.Add(data);

    public void AddRewardedAdData(AdData data) => ads_rewarded.Add(data);

    public void AddBannerAdData(AdData data) => ads_banner.Add(data);
}
