/*
 * Checks three things a booted game keeps per install: the A/B sample it was given, the
 * attribution data in its session, and the ad revenue passed on to the attribution SDK.
 * Configuration and stored preferences are put in place through the before hook, ahead of the boot
 * that reads them. In the plain boots attribution starts with mmpManager.Init, so those tests
 * boot, step a frame, call Init and then look at the session or at LocalAttributionSdk's static
 * totals. Tests of later launches boot twice on one temporary folder.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Desktop;
using ArenaBrawl.Tests.Game.Ads;

namespace ArenaBrawl.Tests.Game.Analytics;

/// <summary>A/B samples drawn once per install in equal shares, the desktop's attribution record flowing into the session, and the ad revenue attributed to the install.</summary>
[Collection("Game")]
public sealed class SampleAndAttributionTests
{
    [Theory]
    [InlineData(0f, "2-control")]
    [InlineData(0.3f, "2-a")]
    [InlineData(0.74f, "2-b")]
    [InlineData(0.99f, "2-c")]
    [InlineData(1f, "")]
    public void Draw_VersionTwoWithThreeSamples_FallsOnItsQuarter(float r, string expected)
    {
        // The control group joins the three configured samples, so each of the four gets 1 / 4 =
        // 0.25: 0.3 lands in the second quarter, 0.74 in the third, and exactly 1 in none. Names
        // are trimmed and carry the version in front, so " b " becomes 2-b.
        using var run = TestMatch.Boot(before: Config("{\"ABVersion\": 2, \"ABSamples\": [\"a\", \" b \", \"c\"]}"));
        var ab = run.Root.abTestingManager;

        Assert.Equal(["2-control", "2-a", "2-b", "2-c"], ab.GetABSamples());
        Assert.Equal(0.25f, ab.GetABPercent());
        Assert.Equal(expected, ABTestingManager.PickSample(ab.GetABSamples(), r));
    }

    [Fact]
    public void NoSamples_StoresTheEmptySample_AndNoPlayerIsInAny()
    {
        using var run = TestMatch.Boot(before: Config("{\"ABSamples\": []}"));
        var ab = run.Root.abTestingManager;

        Assert.Equal("", ab.GetPlayerSample());
        // IsSample answers true even here, so it cannot tell whether the player belongs to a
        // group; IsPlayerSample can.
        Assert.True(ab.IsSample());
        Assert.False(ab.IsPlayerSample("control"));
        Assert.False(ab.IsPlayerSample("more-feedback"));
    }

    [Fact]
    public void ShippedSamples_DrawsFallIntoThreeEqualShares_AndAStoredSampleIsKept()
    {
        // Stored before the boot, so the start has to keep this sample instead of drawing a new
        // one.
        using var run = TestMatch.Boot(before: w => w.Prefs.SetString("ZP_PLAYER_SAMPLE1", "1-throwing-bombs"));
        var ab = run.Root.abTestingManager;
        var samples = ab.GetABSamples();
        var counts = new Dictionary<string, int>();
        // Fixed seeds make the 3000 draws the same on each run; equal shares mean about 1000 per
        // sample, and the check allows 100 either way.
        for (ulong seed = 1; seed <= 3000; seed++)
        {
            string sample = ABTestingManager.PickSample(samples, new RandomSource(seed).NextFloat());
            counts[sample] = counts.GetValueOrDefault(sample) + 1;
        }

        Assert.Equal(["1-control", "1-more-feedback", "1-throwing-bombs"], counts.Keys.Order());
        Assert.All(counts.Values, n => Assert.InRange(n, 900, 1100));
        Assert.Equal("1-throwing-bombs", ab.GetPlayerSample());
        // IsPlayerSample takes the name without the version prefix that GetPlayerSample returns.
        Assert.True(ab.IsPlayerSample("throwing-bombs"));
    }

    [Fact]
    public void ForcedSample_OfTheCommandLine_ReplacesTheDrawnOneInATestBuild()
    {
        using var run = TestMatch.Boot(options: new BootOptions { ForcedSample = "throwing-bombs", DevelopmentBuild = true });

        Assert.True(run.Root.abTestingManager.IsPlayerSample("throwing-bombs"));
        Assert.False(run.Root.abTestingManager.IsPlayerSample("more-feedback"));
    }

    [Fact]
    public void DeepLink_OnceTheMediationStarts_FillsTheSessionsAttribution_FirstSessionOnlyOnce()
    {
        using var data = new TempFolder();
        const string link = "arenabrawl://open?source=newsletter&campaign=Winter%20Cup&campaign_id=42";
        using (var run = TestMatch.Boot(data.Path, new BootOptions { DeepLink = link }))
        {
            run.Host.StepFrames(1);
            // The attribution object exists before Init, so readers must look at is_init rather
            // than test for null.
            Assert.False(run.Root.analyticsManager.GetSession().attribution!.is_init);

            run.Root.mmpManager.Init();

            var attribution = run.Root.analyticsManager.GetSession().attribution!;
            Assert.True(attribution.is_init);
            Assert.Equal(("newsletter", "Winter Cup", "42", link), (attribution.ad_network, attribution.campaign_name, attribution.campaign_id, attribution.deferred_deeplink_url));
            Assert.True(attribution.clicked_attribution_link);
            Assert.True(attribution.is_first_session);
        }
        // The second launch has no link and shares the first one's data, so it is organic and no
        // longer the first session.
        using var second = TestMatch.Boot(data.Path);
        second.Host.StepFrames(1);
        second.Root.mmpManager.Init();
        var later = second.Root.analyticsManager.GetSession().attribution!;
        Assert.Equal(("organic", false, false), (later.ad_network, later.clicked_attribution_link, later.is_first_session));
    }

    [Fact]
    public void TwentiethLaunch_ReachesTheDesktopsAttributionOnce()
    {
        using var data = new TempFolder();
        // The count is preset to 19 so that this boot is the twentieth launch; the next one on the
        // same folder is the twenty-first and must send nothing more.
        using (var run = TestMatch.Boot(data.Path, before: w => w.Prefs.SetInt("ZP_PLAYER_LAUNCH_COUNT1", 19)))
        {
            run.Host.StepFrames(1);
            run.Root.mmpManager.Init();
            Assert.Equal(1, LocalAttributionSdk.SentCount("20_game_launch"));
        }
        using var next = TestMatch.Boot(data.Path);
        next.Host.StepFrames(1);
        next.Root.mmpManager.Init();
        Assert.Equal(1, LocalAttributionSdk.SentCount("20_game_launch"));
    }

    [Fact]
    public void InterstitialWatched_AfterAReturnFromTheBackground_IsAttributedOnceWithItsNetworkFormatAndRevenue()
    {
        using var run = AdsRun.Start(settle: 21f);
        // The return runs the provider's start again, and the network is then offered outright a second
        // time: each impression must still be attributed once.
        run.World.NotifyPause(true);
        run.World.NotifyPause(false);
        ((AttributionSdkManager)run.Root.mmpManager.attributionSdkManager!).Sdk!.SubscribeToAdRevenue(run.Network());

        WatchAnInterstitial(run);

        var session = run.Root.analyticsManager.GetSession();
        var interstitial = Assert.Single(LocalAttributionSdk.AttributedRevenue(), r => r.format == "INTER");
        Assert.Equal(("HouseAds", "house-interstitial", 1), (interstitial.network, interstitial.adUnit, interstitial.impressions));
        // The session record holds revenue as a float and the attribution as a double, so it is
        // narrowed before comparing.
        Assert.Equal(Assert.Single(session.ads_interstitial).revenue, (float)interstitial.revenue);
        Assert.Single(run.Lines, l => l.Level == LogLevel.Info && l.Message.StartsWith("[Attribution] ad revenue INTER HouseAds house-interstitial 0.0"));
        // The banner's impressions from before the pause went with the first session; the analytics SDK saw them all.
        var bannerImpressions = AdsRun.Logged("ad_impression").Where(e => e.Parameters[3].Value.Equals("BANNER")).ToList();
        var banner = Assert.Single(LocalAttributionSdk.AttributedRevenue(), r => r.format == "BANNER");
        // How many banners ran depends on the length of the run, so the expected count and sum
        // come from the logged events instead of fixed numbers.
        Assert.Equal(bannerImpressions.Count, banner.impressions);
        Assert.Equal(bannerImpressions.Sum(e => (double)e.Parameters[4].Value), banner.revenue, 9);
    }

    [Fact]
    public void AttributedRevenue_IsKeptAcrossLaunches_AndNothingIsAttributedOnceConsentIsWithdrawn()
    {
        using var data = new TempFolder();
        double first;
        using (var run = AdsRun.Start(dataDir: data.Path, settle: 21f))
        {
            WatchAnInterstitial(run);
            first = LocalAttributionSdk.AttributedRevenue().Single(r => r.format == "INTER").revenue;
        }
        using var next = AdsRun.Start(dataDir: data.Path, settle: 21f);
        // Withdrawn before the second ad, so the stored total must stay at one impression with the
        // first run's revenue, while the session still records the ad: consent governs
        // attribution, not the session record.
        next.Root.mmpManager.SetConsent(false);

        WatchAnInterstitial(next);

        var interstitial = LocalAttributionSdk.AttributedRevenue().Single(r => r.format == "INTER");
        Assert.Equal((1, first), (interstitial.impressions, interstitial.revenue));
        Assert.Single(next.Root.analyticsManager.GetSession().ads_interstitial);
        Assert.DoesNotContain(next.Lines, l => l.Message.StartsWith("[Attribution] ad revenue INTER"));
    }

    [Fact]
    public void AttributionKey_ComesFromTheConfiguration_ToTheSdkInstanceOnce_AndIsNeverLogged()
    {
        const string key = "k-7f3e9a";
        // The extra log channels are switched on so that the search for the key in the log at the
        // end covers their output too.
        using var run = TestMatch.Boot(before: Config("{\"AttributionApiKey\": \"" + key + "\", \"activeLogs\": \"FDResourceLoad, FDRequests, AdMediation\"}"));
        run.Host.StepFrames(1);
        var provider = (AttributionSdkManager)run.Root.mmpManager.attributionSdkManager!;
        var askedFor = new List<string>();
        // The factory is replaced before Init because the SDK is built from there on; the pause
        // and return then start the provider again without asking for a second instance.
        provider.sdkFactory = k =>
        {
            askedFor.Add(k);
            return new LocalAttributionSdk(null);
        };

        run.Root.mmpManager.Init();
        run.World.NotifyPause(true);
        run.World.NotifyPause(false);

        Assert.Equal([key], askedFor);
        Assert.Equal(key, AttributionSdkManager.API_KEY);
        Assert.DoesNotContain(run.Lines, l => l.Message.Contains(key));
    }

    // The run's first request never shows an ad; the second does, and the player closes it once it may.
    private static void WatchAnInterstitial(TestMatch run)
    {
        var ads = run.Ads();
        ads.ShowInterstitial();
        Assert.True(ads.ShowInterstitial());
        run.Host.StepSeconds(3.1f);
        run.Click("bAdClose");
        Assert.False(ads.IsInterstitialOrRewardedVisible());
    }

    /// <summary>
    /// Registers the JSON under the configuration's resource path, so it must be passed as the
    /// before hook to be there when the boot reads it.
    /// </summary>
    private static Action<World> Config(string json) =>
        w => w.Resources.Register(ZPConfig.RESOURCE_PATH, new TextAsset(ZPConfig.RESOURCE_PATH, json));
}
