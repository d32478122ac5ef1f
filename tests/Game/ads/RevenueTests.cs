/*
 * Boots a game with ads and checks when impression revenue reaches the analytics SDK as an
 * ad_impression event. Amounts too small to report are kept by the data manager in a bucket and
 * added to later ones, so the tests look at both the logged events and the kept buckets. Two tests
 * feed amounts straight into OnAdRevenuePaidEventAnalytics; the others let banners and
 * interstitials run and read the session's records.
 */
using ArenaBrawl.Tests.Game.Menus;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Game.Ads;

[Collection("Game")]
public sealed class RevenueTests
{
    private static AdInfo Info(double revenue) => new("unit-under-test", "INTER", "HouseAds", "interstitial", "", "c-1", revenue);

    /// <summary>
    /// The run logs impressions of its own, such as banners, so events are narrowed to the made-up
    /// ad unit in parameter 2.
    /// </summary>
    private static List<AnalyticsEvent> Reported() =>
        AdsRun.Logged("ad_impression").Where(e => e.Parameters[2].Value.Equals("unit-under-test")).ToList();

    [Fact]
    public void RevenueBelowTheThreshold_IsKeptPerBucketAcrossRuns_AndReportedOnceTheBucketPassesIt()
    {
        using var data = new TempFolder();
        using (var run = AdsRun.Start(dataDir: data.Path))
        {
            run.Ads().OnAdRevenuePaidEventAnalytics("unit-under-test", Info(0.00004));
            Assert.Empty(Reported());
            Assert.Equal(0.00004, run.Root.dataManager.GetCairnRevenue()["INTERHouseAdsUS"], 10);
        }

        using var again = AdsRun.Start(dataDir: data.Path);
        // The second run shares the data folder, so its 0.00007 joins the kept 0.00004: together
        // 0.00011, the value reported below, and the bucket is then removed.
        again.Ads().OnAdRevenuePaidEventAnalytics("unit-under-test", Info(0.00007));

        var reported = Assert.Single(Reported());
        Assert.Equal(["HOUSE", "HouseAds", "unit-under-test", "INTER", 0.00011, "USD"],
            reported.Parameters.Select(p => p.Value is double d ? Math.Round(d, 8) : p.Value));
        Assert.False(again.Root.dataManager.GetCairnRevenue().ContainsKey("INTERHouseAdsUS"));
    }

    [Fact]
    public void RevenueAtOrAboveTheThreshold_IsReportedAtOnce_AndKeepsNothing()
    {
        using var run = AdsRun.Start();

        run.Ads().OnAdRevenuePaidEventAnalytics("unit-under-test", Info(0.0001));

        Assert.Single(Reported());
        Assert.False(run.Root.dataManager.GetCairnRevenue().ContainsKey("INTERHouseAdsUS"));
    }

    [Fact]
    public void CheapBannerImpressions_AreReportedTogetherOnceTheyAddUp()
    {
        using var run = AdsRun.Start(network: """{"banner": {"ecpm": 0.06, "refreshInterval": 5}}""");
        static List<AnalyticsEvent> Banners() => AdsRun.Logged("ad_impression").Where(e => e.Parameters[3].Value.Equals("BANNER")).ToList();
        Assert.Single(run.Root.analyticsManager.GetSession().ads_banner);
        Assert.Empty(Banners());

        // The banner price of 0.06 per thousand gives 0.000072 for the first creative, too little
        // to report; after the 5 s refresh the second adds 0.00006, and the sum of 0.000132 goes
        // out as one event.
        run.Host.StepSeconds(5.6f);

        Assert.Equal(2, run.Root.analyticsManager.GetSession().ads_banner.Count);
        var reported = Assert.Single(Banners());
        // The first creative came through the header bid (eCPM 0.06 × 1.2), the second at the network's own price.
        Assert.Equal(0.000072 + 0.00006, (double)reported.Parameters[4].Value, 10);
    }

    [Fact]
    public void RevenueRecords_CarryTheImpressionsDetails_AndTheFirstInterstitialIsPricedByItsBid()
    {
        using var run = AdsRun.Start(settle: 21f);
        var ads = run.Ads();
        ads.ShowInterstitial();
        ads.ShowInterstitial();
        run.Host.StepSeconds(3.1f);
        ads.ResetInterstitialDelay();
        run.Click("bAdClose");
        // With the override at 0 the reset leaves no wait, so a single request is enough to show
        // the second ad.
        ads.delayInterstitialOverride = 0f;
        ads.ResetInterstitialDelay();
        run.Host.StepSeconds(1f);
        ads.ShowInterstitial();
        run.Host.StepSeconds(3.1f);
        run.Click("bAdClose");

        var records = run.Root.analyticsManager.GetSession().ads_interstitial;
        Assert.Equal(2, records.Count);
        Assert.Equal(6.0f * 1.2f / 1000f, records[0].revenue, 6);
        Assert.Equal(6.0f / 1000f, records[1].revenue, 6);
        Assert.All(records, r => Assert.Equal(("house-interstitial", "HouseAds", "US", "interstitial", ""),
            (r.ad_unit_id, r.network_name, r.country_code, r.network_placement, r.currency)));
        Assert.NotEqual(records[0].creative_id, records[1].creative_id);
    }
}
