using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class AdsManager
{
    private const string BannerPlacement = "MY_BANNER_PLACEMENT";

    public void InitializeBannerAds()
    {
        SetBannerTransparency();
        float c = Root.zpConfig.TransparentBannerBackground ? 0f : 1f;
        if (iBanner is not null) iBanner.Color = new Color(c, c, c, c);
        if (GetBannerKey().Length == 0 || mediationSdk is null) return;
        _isEnableBanner = true;
        RequestBidderBanner();
        var reports = mediationSdk.Banner;
        reports.Clicked += (_, _) => Root.analyticsManager.BannerClick();
        reports.Loaded += (_, _) => Root.analyticsManager.BannerShow();
        reports.RevenuePaid += (id, info) => Root.analyticsManager.AddBannerAdData(OnAdRevenuePaidEvent(id, info));
        if (Root.zpConfig.UseBanners) HideBanner(false);
        reports.RevenuePaid += OnAdRevenuePaidEventAnalytics;
    }

    /// <summary>Asks the bidder for a banner bid, then creates the banner either way; with no bidder slot, creates it at once.</summary>
    public void RequestBidderBanner()
    {
        string slot = GetBidderBannerKey();
        if (slot.Length == 0 || headerBiddingSdk is null)
        {
            CreateMediationBanner();
            return;
        }
        bannerAdRequest?.DestroyFetcher();
        var request = headerBiddingSdk.CreateBannerRequest(320, 50, slot, _adNetworkInfo);
        bannerAdRequest = request;
        string adUnit = GetBannerKey();
        request.AddFailureCallback(error =>
        {
            mediationSdk?.SetLocalExtraParameter(adUnit, IAdMediationSdk.BID_ERROR_PARAMETER, error);
            CreateMediationBanner();
        });
        request.AddSuccessCallback(response =>
        {
            mediationSdk?.SetLocalExtraParameter(adUnit, IAdMediationSdk.BID_RESPONSE_PARAMETER, response);
            CreateMediationBanner();
        });
        request.Load();
    }

    public void CreateMediationBanner()
    {
        if (mediationSdk is null) return;
        string adUnit = GetBannerKey();
        mediationSdk.CreateBanner(adUnit, BannerPosition.BottomCenter);
        mediationSdk.SetBannerPlacement(adUnit, BannerPlacement);
    }

    /// <summary>Hides (<paramref name="hide"/> true) or shows the banner with its backdrop; with no banner, logs "[Ads] not init".</summary>
    public void HideBanner(bool hide)
    {
        if (!_isEnableBanner || mediationSdk is null)
        {
            Root.zpConfig.LogWarning("[Ads] not init");
            return;
        }
        if (hide) mediationSdk.HideBanner(GetBannerKey());
        else mediationSdk.ShowBanner(GetBannerKey());
        iBanner?.Object.SetActive(!hide);
    }

    /// <summary>Colours the banner backdrop: the override when set (True transparent, False opaque white), else the configuration.</summary>
    public void SetBannerTransparency()
    {
        float c = Root.zpConfig.TransparentBannerBackground
            ? _bannerTransparencyOverride == BooleanOverride.False ? 1f : 0f
            : _bannerTransparencyOverride == BooleanOverride.True ? 0f : 1f;
        if (iBanner is not null) iBanner.Color = new Color(c, c, c, c);
    }

    /// <summary>
    /// The data-privacy button: outside the GDPR region, the privacy-policy page; inside it, the
    /// SDK's consent screen, or the page when that screen fails.
    /// </summary>
    public void DisplayGDPR()
    {
        if (_sdkConfiguration?.ConsentFlowUserGeography != ConsentFlowUserGeography.Gdpr || mediationSdk is null)
        {
            OpenPrivacyPolicy();
            return;
        }
        mediationSdk.ShowCmpForExistingUser(error =>
        {
            if (error is null) return;
            World.Log.Info("[Foundry - Ads] The consent screen failed (" + error + "); opening the privacy policy.");
            OpenPrivacyPolicy();
        });
    }

    private void OpenPrivacyPolicy() => GameStatics.OpenUrl(DATA_PRIVACY_URL);
}
