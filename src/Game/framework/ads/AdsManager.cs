using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Ads: interstitials paced by a real-time countdown, rewarded ads that tell their caller whether
/// the reward was earned, and one banner at the bottom, all through an ad mediation SDK with a
/// header-bidding SDK for the first full-screen loads and every banner. While a full-screen ad is
/// on screen the game is frozen and the music paused. Ad revenue feeds analytics. With no ad unit
/// id (none configured, or ads switched off) no SDK starts and every request answers at once.
/// </summary>
public sealed partial class AdsManager : BaseManager
{
    /// <summary>Values of the debug overrides: no override, forced on, forced off.</summary>
    public enum BooleanOverride
    {
        NoOverride = 0,
        True = 1,
        False = 2,
    }

    /// <summary>The publisher's privacy-policy page, opened by <see cref="DisplayGDPR"/>.</summary>
    public static readonly string DATA_PRIVACY_URL = "https://www.arenabrawl.example/privacy";

    /// <summary>Cover shown before a delayed interstitial.</summary>
    public Image? iInterstitial;

    /// <summary>Backdrop behind the banner.</summary>
    public Image? iBanner;

    /// <summary>The ad mediation SDK, assigned in the root template.</summary>
    public IAdMediationSdk? mediationSdk;

    /// <summary>The header-bidding SDK, assigned in the root template.</summary>
    public IHeaderBiddingSdk? headerBiddingSdk;

    private bool _rewardedVisible;
    private bool _interstitialVisible;
    private Action<bool>? _aRewarded;
    private Action? _aInterstitial;
    private bool _finishRewarded;
    private float _delayInterstitial;

    /// <summary>When 0 or more, replaces the configured interval between interstitials (the debug window sets it).</summary>
    public float delayInterstitialOverride = -1f;

    /// <summary>Overrides the configuration's <c>rewardedResetDelay</c>.</summary>
    public BooleanOverride rewardedResetDelayOverride = BooleanOverride.NoOverride;

    private BooleanOverride _bannerTransparencyOverride = BooleanOverride.NoOverride;
    private bool _isEnableRewarded;
    private bool _isEnableInterstitial;
    private bool _isEnableBanner;
    private bool _canDisplayInterstitial;
    private MediationSdkConfiguration? _sdkConfiguration;
    private float _onDisplayTimeScale;
    private Dictionary<string, double> _tooSmallRevenues = new();

    /// <summary>The next interstitial load is the first of this run (eligible for header bidding).</summary>
    public bool isInterstitialFirstLoad = true;

    /// <summary>The next rewarded load is the first of this run (eligible for header bidding).</summary>
    public bool isRewardedFirstLoad = true;

    /// <summary>The last bid request per format.</summary>
    public IBidRequest? interstitialAdRequest, rewardedAdRequest, bannerAdRequest;

    private BidNetworkInfo _adNetworkInfo = new("");

    // Ads switched off by the command line or the setting: every ad unit id reads as empty.
    private bool _switchedOff;

    /// <summary>Seconds of real time until the next interstitial may show.</summary>
    public float delayInterstitial => _delayInterstitial;

    /// <summary>Overrides the banner backdrop's transparency; setting it re-applies the backdrop colour.</summary>
    public BooleanOverride bannerTransparencyOverride
    {
        get => _bannerTransparencyOverride;
        set
        {
            _bannerTransparencyOverride = value;
            SetBannerTransparency();
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var root = Root;
        root.adsManager = this;
        _switchedOff = GameStatics.NoAds || root.dataManager.GetAdsDisabled();
        _adNetworkInfo = new BidNetworkInfo(mediationSdk?.PlatformName ?? "");
        iBanner?.Object.SetActive(false);
        iInterstitial?.Object.SetActive(false);
        if (GetInterstitialKey().Length > 0 || GetRewardedKey().Length > 0 || GetBannerKey().Length > 0) InitMediation();
        else root.zpConfig.LogWarning("[Ads] not init");
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_delayInterstitial > 0f) _delayInterstitial -= Time.UnscaledDeltaTime;
    }

    public string GetInterstitialKey() => Key(Root.zpConfig.AndroidInterstitial);

    public string GetRewardedKey() => Key(Root.zpConfig.AndroidRewarded);

    public string GetBannerKey() => Key(Root.zpConfig.AndroidBanner);

    public string GetBidderAppID() => Key(Root.zpConfig.BidderAndroidAppID);

    public string GetBidderInterstitialKey() => Key(Root.zpConfig.BidderAndroidInterstitial);

    public string GetBidderRewardedKey() => Key(Root.zpConfig.BidderAndroidRewarded);

    public string GetBidderBannerKey() => Key(Root.zpConfig.BidderAndroidBanner);

    /// <summary>True while an interstitial or rewarded ad covers the game.</summary>
    public bool IsInterstitialOrRewardedVisible() => _rewardedVisible || _interstitialVisible;

    // Tests of the game's pauses put a full-screen ad on screen without an SDK.
    internal void SetFullScreenAdVisible(bool visible) => _interstitialVisible = visible;

    /// <summary>The app-tracking authorisation status: this platform has none.</summary>
    public string GetAppTrackingStatus() => "";

    /// <summary>Logs <paramref name="message"/> as an error of the ads.</summary>
    public void DebugLogError(string message) => World.Log.Error("[Foundry - Ads] " + message);

    /// <summary>Freezes the game for a full-screen ad, keeping the time scale it had.</summary>
    public void TimeScaleOff()
    {
        if (!Root.zpConfig.PauseGameDuringAd) return;
        _onDisplayTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>Gives the game back the time scale it had before the ad.</summary>
    public void TimeScaleOn()
    {
        if (!Root.zpConfig.PauseGameDuringAd) return;
        Time.TimeScale = _onDisplayTimeScale;
    }

    private string Key(string id) => _switchedOff ? "" : id ?? "";
}
