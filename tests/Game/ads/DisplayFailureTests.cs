/*
 * Makes every full-screen display fail while loads still succeed, so a request gets as far as the
 * display and has to recover from there. The interstitial test steps past its longest delay before
 * checking; the rewarded test checks the answer straight after the call, then again later.
 */
namespace ArenaBrawl.Tests.Game.Ads;

/// <summary>
/// A full-screen ad that fails to display still ends its flow: the caller's continuation runs
/// (a rewarded one with false), the cover goes, and the time scale and the music come back.
/// </summary>
[Collection("Game")]
public sealed class DisplayFailureTests
{
    private const string FailingDisplays = """{"interstitial": {"displayFailureRate": 1}, "rewarded": {"displayFailureRate": 1}}""";

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Interstitial_ThatFailsToDisplay_RunsItsContinuation_AndRestoresTheGame(float delay)
    {
        using var run = AdsRun.Start(network: FailingDisplays, settle: 21f);
        var ads = run.Ads();
        // A scale other than 1 shows that the earlier value is put back, not a fixed 1.
        run.World.Time.TimeScale = 0.5f;
        // Spends the run's first request, which never shows an ad, so that the next one really
        // reaches the failing display.
        ads.ShowInterstitial();
        int ran = 0;

        ads.ShowInterstitial(() => ran++, delay);
        // 1.1 s covers the longest delay of 0.5 s and leaves time for a second, unwanted run of
        // the continuation to show up.
        run.Host.StepSeconds(1.1f);

        Assert.Equal(1, ran);
        Assert.False(ads.iInterstitial!.Object.ActiveSelf);
        Assert.False(ads.IsInterstitialOrRewardedVisible());
        Assert.Equal(0.5f, run.World.Time.TimeScale);
        Assert.False(run.Root.soundManager.IsMusicPaused());
        Assert.Equal(0, run.Root.analyticsManager.GetEventCount("interstitial_show"));
    }

    [Fact]
    public void Rewarded_ThatFailsToDisplay_AnswersFalse_AndRestoresTheGame()
    {
        using var run = AdsRun.Start(network: FailingDisplays);
        var ads = run.Ads();
        var answers = new List<bool>();
        Assert.True(ads.IsRewardedAdReady());

        // The failure is known within the call: it returns false and the callback has already had
        // its single answer.
        Assert.False(ads.ShowRewarded(answers.Add));

        Assert.Equal([false], answers);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(run.Root.soundManager.IsMusicPaused());
        run.Host.StepSeconds(1.1f);
        // A replacement ad is ready within 1.1 s, and loading it must not answer the old request
        // again.
        Assert.True(ads.IsRewardedAdReady());
        Assert.Equal([false], answers);
    }
}
