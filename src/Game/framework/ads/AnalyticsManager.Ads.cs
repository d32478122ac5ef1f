namespace ArenaBrawl;

public sealed partial class AnalyticsManager
{
    /// <summary>An interstitial was shown.</summary>
    public void InterstitialShow() => AddEvent("interstitial_show");

    /// <summary>An interstitial was clicked.</summary>
    public void InterstitialClick() => AddEvent("interstitial_click");

    /// <summary>A rewarded ad was shown.</summary>
    public void RewardedShow() => AddEvent("rewarded_show");

    /// <summary>A rewarded ad was clicked.</summary>
    public void RewardedClick() => AddEvent("rewarded_click");

    /// <summary>The banner was shown.</summary>
    public void BannerShow() => AddEvent("banner_show");

    /// <summary>The banner was clicked.</summary>
    public void BannerClick() => AddEvent("banner_click");

    /// <summary>An in-game ad placement made an impression.</summary>
    public void InappAdShow() => AddEvent("inapp_show");

    /// <summary>An in-game ad placement was clicked.</summary>
    public void InappAdClick() => AddEvent("inapp_click");

    /// <summary>Keeps the revenue record of an interstitial.</summary>
    public void AddInterstitialAdData(AdData data) => GetSession().ads_interstitial.Add(data);

    /// <summary>Keeps the revenue record of a rewarded ad.</summary>
    public void AddRewardedAdData(AdData data) => GetSession().ads_rewarded.Add(data);

    /// <summary>Keeps the revenue record of a banner.</summary>
    public void AddBannerAdData(AdData data) => GetSession().ads_banner.Add(data);

    /// <summary>Keeps the revenue record of an in-game ad placement.</summary>
    public void AddInappAdAdData(AdData data) => GetSession().ads_inapp.Add(data);
}
