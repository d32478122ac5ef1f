/*
 * Builds each ad debug scene by name on a bare headless host, runs it for five seconds and checks
 * which ad is on screen and that no error was logged.
 */
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Game.Ads;

/// <summary>The ads' debug scenes, run headless on the shipped network: each puts its ad on screen.</summary>
[Collection("Game")]
public sealed class AdSceneTests
{
    [Theory]
    [InlineData("ad-interstitial")]
    [InlineData("ad-rewarded")]
    [InlineData("ad-banner")]
    public void AdScene_PutsItsAdOnScreen(string scene)
    {
        try
        {
            using var host = HeadlessHost.Create(boot: w => DebugScenes.Build(w, scene));
            host.StepSeconds(5f);

            var root = ZPManager.instance!;
            var network = root.Object.GetComponent<HouseAdNetwork>()!;
            // The banner is expected in all three scenes, the full-screen view in the two others
            // only.
            Assert.Equal(scene != "ad-banner", root.adsManager.IsInterstitialOrRewardedVisible());
            Assert.Equal(scene != "ad-banner", network.fullScreenView!.Object.ActiveInHierarchy);
            Assert.True(network.IsBannerShowing);
            Assert.Equal(0, host.World.Log.ErrorCount);
        }
        finally
        {
            // No TestMatch owns this host, so the class-wide state is cleared here, after the
            // using has disposed the host.
            GameStatics.Reset();
        }
    }
}
