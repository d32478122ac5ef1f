/*
 * Brings the ads up in a chain: InitMediation starts both SDKs, the mediation SDK's Initialized
 * event runs OnSdkInitializedEvent, and InitAds then attaches the report handlers and asks for the
 * first ads. A full-screen format with an empty ad unit id stays disabled and gets no handlers.
 * After that the loads keep themselves going, because the hidden, display-failed and load-failed
 * handlers lead back to LoadInterstitial or LoadRewardedAd.
 */
namespace ArenaBrawl;

public sealed partial class AdsManager
{
    /// <summary>Starts the header-bidding SDK, then the mediation SDK; the ads start when it reports itself initialised.</summary>
    public void InitMediation()
    {
        // Returning here leaves the enable flags false, so interstitial requests run their
        // continuation at once and rewarded requests answer false.
        if (mediationSdk is null)
        {
            DebugLogError("Ad unit ids are configured, but no ad mediation SDK is installed; no ad will show.");
            return;
        }
        InitHeaderBidding();
        // Subscribed before Initialize, so a report raised during that call is not missed.
        mediationSdk.Initialized += OnSdkInitializedEvent;
        var config = Root.zpConfig;
        mediationSdk.SetUserId(config.deviceKey);
        bool verbose = (config.activeLogs & ZPLogCategories.AdMediation) != 0;
        mediationSdk.SetVerboseLogging(verbose);
        // The parameter is the inverse of verbose, as lower-case text: verbose logging on sends
        // "false".
        mediationSdk.SetExtraParameter("disable_all_logs", (!verbose).ToString().ToLowerInvariant());
        mediationSdk.Initialize();
    }

    public void InitHeaderBidding()
    {
        string appId = GetBidderAppID();
        if (appId.Length == 0 || headerBiddingSdk is null) return;
        headerBiddingSdk.Initialize(appId);
        headerBiddingSdk.AllowGeolocation(true);
    }

    /// <summary>The mediation SDK has started with <paramref name="configuration"/>: attribution starts, then the ads.</summary>
    public void OnSdkInitializedEvent(MediationSdkConfiguration configuration)
    {
        // Stored before the ads start, because revenue records and buckets read the country code
        // from it and DisplayGDPR reads the geography.
        _sdkConfiguration = configuration;
        Root.mmpManager.Init();
        InitAds();
    }

    /// <summary>
    /// Must run once per SDK: the handlers are added with +=, so a second call would count each
    /// show and payment twice.
    /// </summary>
    public void InitAds()
    {
        // Sums left by earlier runs come back before any revenue handler is attached. A stored
        // 0.00006 plus a new 0.00005 then passes the 0.0001 threshold and is logged.
        var stored = Root.dataManager.GetCairnRevenue();
        _tooSmallRevenues = stored.Count > 0 ? stored : new Dictionary<string, double>();
        if (Root.zpConfig.UseBanners) InitializeBannerAds();
        InitializeInterstitialAds();
        InitializeRewardedAds();
    }

    public void InitializeInterstitialAds()
    {
        if (GetInterstitialKey().Length == 0 || mediationSdk is null) return;
        _isEnableInterstitial = true;
        // The countdown starts now, not when an ad arrives, so a loaded interstitial still waits
        // for it unless the request is forced.
        _delayInterstitial = GetInterstitialDelay();
        var reports = mediationSdk.Interstitial;
        // The retry waits two seconds of game time, so it does not advance while the game is
        // frozen.
        reports.LoadFailed += (_, _) => RetryLoad(AdFormat.Interstitial);
        reports.DisplayFailed += OnInterstitialDisplayFailed;
        reports.Hidden += (_, _) => OnInterstitialHidden();
        reports.Displayed += (_, _) => OnInterstitialDisplayed();
        reports.Clicked += (_, _) => Root.analyticsManager.InterstitialClick();
        reports.RevenuePaid += (id, info) => Root.analyticsManager.AddInterstitialAdData(OnAdRevenuePaidEvent(id, info));
        reports.RevenuePaid += OnAdRevenuePaidEventAnalytics;
        LoadInterstitial();
    }

    public void InitializeRewardedAds()
    {
        if (GetRewardedKey().Length == 0 || mediationSdk is null) return;
        _isEnableRewarded = true;
        var reports = mediationSdk.Rewarded;
        // Only marks the reward; OnRewardedHidden hands the flag to the caller, so the reward must
        // be reported before the ad is hidden.
        reports.RewardReceived += (_, _, _) => _finishRewarded = true;
        reports.Hidden += (_, _) => OnRewardedHidden();
        reports.LoadFailed += (_, _) => RetryLoad(AdFormat.Rewarded);
        reports.DisplayFailed += OnRewardedDisplayFailed;
        reports.Displayed += (_, _) => OnRewardedDisplayed();
        reports.Clicked += (_, _) => Root.analyticsManager.RewardedClick();
        reports.RevenuePaid += (id, info) => Root.analyticsManager.AddRewardedAdData(OnAdRevenuePaidEvent(id, info));
        reports.RevenuePaid += OnAdRevenuePaidEventAnalytics;
        LoadRewardedAd();
    }

    /// <summary>Loads the next interstitial, through a header bid on the first load of the run when a bidder slot is configured.</summary>
    public void LoadInterstitial()
    {
        if (mediationSdk is not { } sdk) return;
        string adUnit = GetInterstitialKey();
        string slot = GetBidderInterstitialKey();
        if (isInterstitialFirstLoad && slot.Length > 0 && headerBiddingSdk is not null)
        {
            // Cleared before the bid is requested, so a retry or the next load goes straight to
            // the mediation SDK.
            isInterstitialFirstLoad = false;
            interstitialAdRequest = BidThenLoad(headerBiddingSdk.CreateVideoRequest(320, 480, slot, _adNetworkInfo), adUnit, sdk.LoadInterstitial);
            return;
        }
        sdk.LoadInterstitial(adUnit);
    }

    /// <summary>Loads the next rewarded ad, through a header bid on the first load of the run when a bidder slot is configured.</summary>
    public void LoadRewardedAd()
    {
        if (mediationSdk is not { } sdk) return;
        string adUnit = GetRewardedKey();
        string slot = GetBidderRewardedKey();
        if (isRewardedFirstLoad && slot.Length > 0 && headerBiddingSdk is not null)
        {
            isRewardedFirstLoad = false;
            rewardedAdRequest = BidThenLoad(headerBiddingSdk.CreateVideoRequest(320, 480, slot, _adNetworkInfo), adUnit, sdk.LoadRewardedAd);
            return;
        }
        sdk.LoadRewardedAd(adUnit);
    }

    /// <summary>
    /// Both outcomes end in the load, so a failed bid delays the ad without cancelling it. The
    /// parameter is set first, to be in place when the load starts.
    /// </summary>
    private IBidRequest BidThenLoad(IBidRequest request, string adUnit, Action<string> load)
    {
        request.AddSuccessCallback(response =>
        {
            mediationSdk?.SetLocalExtraParameter(adUnit, IAdMediationSdk.BID_RESPONSE_PARAMETER, response);
            load(adUnit);
        });
        request.AddFailureCallback(error =>
        {
            mediationSdk?.SetLocalExtraParameter(adUnit, IAdMediationSdk.BID_ERROR_PARAMETER, error);
            load(adUnit);
        });
        // Called after both callbacks are attached, so an immediate answer still reaches them.
        request.Load();
        return request;
    }
}
