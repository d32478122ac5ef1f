using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Game.Analytics;

/// <summary>A/B samples drawn once per install in equal shares, and the desktop's attribution record flowing into the session.</summary>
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
        Assert.True(ab.IsSample());
        Assert.False(ab.IsPlayerSample("control"));
        Assert.False(ab.IsPlayerSample("more-feedback"));
    }

    [Fact]
    public void ShippedSamples_DrawsFallIntoThreeEqualShares_AndAStoredSampleIsKept()
    {
        using var run = TestMatch.Boot(before: w => w.Prefs.SetString("ZP_PLAYER_SAMPLE1", "1-throwing-bombs"));
        var ab = run.Root.abTestingManager;
        var samples = ab.GetABSamples();
        var counts = new Dictionary<string, int>();
        for (ulong seed = 1; seed <= 3000; seed++)
        {
            string sample = ABTestingManager.PickSample(samples, new RandomSource(seed).NextFloat());
            counts[sample] = counts.GetValueOrDefault(sample) + 1;
        }

        Assert.Equal(["1-control", "1-more-feedback", "1-throwing-bombs"], counts.Keys.Order());
        Assert.All(counts.Values, n => Assert.InRange(n, 900, 1100));
        Assert.Equal("1-throwing-bombs", ab.GetPlayerSample());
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
            Assert.False(run.Root.analyticsManager.GetSession().attribution!.is_init);

            run.Root.mmpManager.Init();

            var attribution = run.Root.analyticsManager.GetSession().attribution!;
            Assert.True(attribution.is_init);
            Assert.Equal(("newsletter", "Winter Cup", "42", link), (attribution.ad_network, attribution.campaign_name, attribution.campaign_id, attribution.deferred_deeplink_url));
            Assert.True(attribution.clicked_attribution_link);
            Assert.True(attribution.is_first_session);
        }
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

    private static Action<World> Config(string json) =>
        w => w.Resources.Register(ZPConfig.RESOURCE_PATH, new TextAsset(ZPConfig.RESOURCE_PATH, json));
}
