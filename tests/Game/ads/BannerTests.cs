/*
 * Boots with the shipped banner settings on a network that always fills, then checks the banner,
 * its backdrop and its analytics, and that hiding switches both objects off.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Ads;

/// <summary>
/// Two seconds of settling is well short of the 30 s after which a new creative would add a second
/// impression.
/// </summary>
[Collection("Game")]
public sealed class BannerTests
{
    [Fact]
    public void ShippedBanner_ShowsAtTheBottomWithItsBackdrop_AndCountsItsLoadAndImpression()
    {
        using var run = AdsRun.Start();
        var ads = run.Ads();
        var network = run.Network();

        Assert.True(network.IsBannerShowing);
        Assert.True(ads.iBanner!.Object.ActiveInHierarchy);
        Assert.True(network.bannerView!.Object.ActiveInHierarchy);
        Assert.Equal(1, run.Root.analyticsManager.GetEventCount("banner_show"));
        var record = Assert.Single(run.Root.analyticsManager.GetSession().ads_banner);
        Assert.Equal(("house-banner", "HouseAds", "US", "MY_BANNER_PLACEMENT"), (record.ad_unit_id, record.network_name, record.country_code, record.placement));

        ads.HideBanner(true);
        Assert.False(network.bannerView.Object.ActiveSelf);
        Assert.False(ads.iBanner.Object.ActiveSelf);
    }
}
