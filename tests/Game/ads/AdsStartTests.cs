/*
 * Covers how the ads start up and which settings steer them: the SDK start, the banner backdrop,
 * the range checks on network settings, the saved off switch and the privacy screen. Most tests
 * boot a game through AdsRun.Start with a few JSON members replaced and then read the managers'
 * state. The range test boots nothing and calls the settings parser directly.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Ads;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the game's class-wide state
/// requires.
/// </summary>
[Collection("Game")]
public sealed class AdsStartTests
{
    [Fact]
    public void SdkStart_TiesTheUserAndLogs_StartsAttributionAndTheBidder_ThenLoadsEveryFormat()
    {
        using var run = AdsRun.Start();
        var network = run.Network();
        var bidder = run.Root.Object.GetComponent<HouseBidder>()!;

        Assert.True(network.IsInitialized);
        Assert.Equal(run.Root.zpConfig.deviceKey, network.UserId);
        Assert.Equal("true", network.GetExtraParameter("disable_all_logs"));
        Assert.Equal(("house-bidder", true), (bidder.AppId, bidder.GeolocationAllowed));
        Assert.True(run.Root.mmpManager.IsInit());
        Assert.True(run.Ads().IsRewardedAdReady());
        // Only 2 s have passed, so the interval between interstitials is still running and has to
        // be ignored to see that the ad is loaded.
        Assert.True(run.Ads().IsInterstitialAdReady(ignoreDelay: true));
        Assert.False(run.Ads().isInterstitialFirstLoad);
        Assert.DoesNotContain(run.Warnings, w => w.Contains("[Ads] not init"));
    }

    /// <summary>
    /// The configuration counts only under NoOverride: a transparent configuration with the False
    /// override still gives channel 1, opaque white, while 0 in all four channels is fully
    /// transparent.
    /// </summary>
    [Theory]
    [InlineData(false, AdsManager.BooleanOverride.NoOverride, 1f)]
    [InlineData(false, AdsManager.BooleanOverride.True, 0f)]
    [InlineData(false, AdsManager.BooleanOverride.False, 1f)]
    [InlineData(true, AdsManager.BooleanOverride.NoOverride, 0f)]
    [InlineData(true, AdsManager.BooleanOverride.True, 0f)]
    [InlineData(true, AdsManager.BooleanOverride.False, 1f)]
    public void BannerBackdrop_TrueOverrideIsTransparent_FalseOpaque_NoOverrideFollowsTheConfiguration(bool transparent,
        AdsManager.BooleanOverride value, float channel)
    {
        using var run = AdsRun.Start(config: transparent ? """{"TransparentBannerBackground": true}""" : null);

        run.Ads().bannerTransparencyOverride = value;

        Assert.Equal(new Color(channel, channel, channel, channel), run.Ads().iBanner!.Color);
    }

    [Fact]
    public void NetworkSettings_OutOfRange_AreBroughtIntoRangeWithOneWarning()
    {
        var log = new Logger();
        var warnings = new List<string>();
        log.AddSink((level, message) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        });

        var settings = HouseAdSettings.Parse("""{"interstitial": {"fillRate": 2, "loadLatency": -1}, "banner": {"ecpm": -3}}""", log);

        // Values are clamped to the nearest bound: 2 becomes 1, -1 and -3 become 0. A single
        // warning names all three members, and members absent from the JSON keep their defaults.
        Assert.Equal((1f, 0f, 0.0), (settings.interstitial.fillRate, settings.interstitial.loadLatency, settings.banner.ecpm));
        var warning = Assert.Single(warnings);
        Assert.All(["interstitial.fillRate", "interstitial.loadLatency", "banner.ecpm"], name => Assert.Contains(name, warning));
        Assert.Equal((3f, 3f, 6.0), (settings.interstitial.length, settings.interstitial.closableAfter, settings.interstitial.ecpm));
    }

    [Fact]
    public void AdsSwitchedOffBySetting_TakeEffectAtTheNextLaunch()
    {
        using var data = new Desktop.TempFolder();
        // The first game must be disposed before the second boots on the same folder. AdsRun
        // leaves ads on in the boot options, so only the saved setting can keep the network from
        // starting.
        using (var run = AdsRun.Start(dataDir: data.Path, settle: 0.1f)) run.Root.dataManager.SetAdsDisabled(true);

        using var again = AdsRun.Start(dataDir: data.Path);

        Assert.False(again.Network().IsInitialized);
        Assert.False(again.Ads().IsRewardedAdReady());
        Assert.Contains(again.Warnings, w => w == "[Foundry][CONFIG][Ads] not init");
    }

    /// <summary>
    /// Both regions end at the policy address; inside the GDPR region the consent screen is tried
    /// first, and its failure leads there.
    /// </summary>
    [Theory]
    [InlineData("Other", false)]
    [InlineData("Gdpr", true)]
    public void DataPrivacy_OpensThePrivacyPolicy_InsideTheGdprRegionOnceTheConsentScreenFails(string geography, bool consentTried)
    {
        var opened = new List<string>();
        // OpenUrl is replaced by a list, so the address is recorded and no browser opens.
        using var run = AdsRun.Start(network: $$"""{"consentFlowUserGeography": "{{geography}}"}""", options: new BootOptions { OpenUrl = opened.Add });

        run.Ads().DisplayGDPR();

        Assert.Equal([AdsManager.DATA_PRIVACY_URL], opened);
        Assert.Equal(consentTried, run.Lines.Any(l => l.Message.StartsWith("[Foundry - Ads] The consent screen failed")));
        Assert.Equal("", run.Ads().GetAppTrackingStatus());
    }
}
