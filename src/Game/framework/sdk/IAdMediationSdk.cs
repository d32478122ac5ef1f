namespace ArenaBrawl;

/// <summary>
/// An ad mediation SDK as the ads manager uses it: start-up, interstitial, rewarded and banner
/// ad units addressed by id, their reports, and the consent screen. Everything runs on the main
/// thread; reports may come during a call or frames later.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Local extra parameter of an ad unit that carries a header-bidding win (<see cref="BidResponse"/>) for its next load.</summary>
    public const string BID_RESPONSE_PARAMETER = "bidder_response";

    /// <summary>Local extra parameter of an ad unit that carries a header-bidding failure (text).</summary>
    public const string BID_ERROR_PARAMETER = "bidder_error";

    /// <summary>Raised once, when <see cref="Initialize"/> has finished.</summary>
    event Action<MediationSdkConfiguration>? Initialized;

    /// <summary>The mediation platform's name, as revenue events report it.</summary>
    string PlatformName { get; }

    /// <summary>Reports of the interstitial ad units.</summary>
    AdUnitReports Interstitial { get; }

    /// <summary>Reports of the rewarded ad units.</summary>
    AdUnitReports Rewarded { get; }

    /// <summary>Reports of the banner ad units (loaded, clicked, revenue paid).</summary>
    AdUnitReports Banner { get; }

    /// <summary>Ties reports and revenue to this user.</summary>
    void SetUserId(string userId);

    /// <summary>Turns the SDK's own detailed log lines on or off.</summary>
    void SetVerboseLogging(bool enabled);

    /// <summary>Sets an SDK-wide parameter such as "disable_all_logs".</summary>
    void SetExtraParameter(string key, string value);

    /// <summary>Sets a parameter of one ad unit for its next load (a bidder's response or error).</summary>
    void SetLocalExtraParameter(string adUnitId, string key, object? value);

    /// <summary>Starts the SDK; <see cref="Initialized"/> follows.</summary>
    void Initialize();

    /// <summary>The configuration reported at start-up; null before it.</summary>
    MediationSdkConfiguration? GetSdkConfiguration();

    /// <summary>Loads an ad for an interstitial ad unit; loaded or load-failed follows.</summary>
    void LoadInterstitial(string adUnitId);

    /// <summary>True when the interstitial ad unit holds a loaded ad.</summary>
    bool IsInterstitialReady(string adUnitId);

    /// <summary>Shows the interstitial ad unit's ad; displayed then hidden, or display-failed, follows.</summary>
    void ShowInterstitial(string adUnitId);

    /// <summary>Loads an ad for a rewarded ad unit.</summary>
    void LoadRewardedAd(string adUnitId);

    /// <summary>True when the rewarded ad unit holds a loaded ad.</summary>
    bool IsRewardedAdReady(string adUnitId);

    /// <summary>Shows the rewarded ad unit's ad; reward-received comes before hidden when it was watched whole.</summary>
    void ShowRewardedAd(string adUnitId);

    /// <summary>Creates the banner of an ad unit at <paramref name="position"/>, hidden; it loads and refreshes by itself.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    /// <summary>Names the banner's placement for reports.</summary>
    void SetBannerPlacement(string adUnitId, string placement);

    /// <summary>Shows the banner of the ad unit.</summary>
    void ShowBanner(string adUnitId);

    /// <summary>Hides the banner of the ad unit.</summary>
    void HideBanner(string adUnitId);

    /// <summary>Shows the consent screen for a user who has already answered; <paramref name="onCompleted"/> gets an error text, or null on success.</summary>
    void ShowCmpForExistingUser(Action<string?> onCompleted);
}
