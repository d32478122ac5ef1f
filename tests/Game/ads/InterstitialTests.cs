/*
 * Pins down when an interstitial may show and what surrounds it: the skipped first request, the
 * interval, force and override, the delayed start with its cover, and the close. A refused request
 * returns false and runs its continuation at once; an accepted one returns true and holds the
 * continuation until the ad is closed. Tests that need an ad on screen therefore settle past the
 * interval, spend the first request, make a second and step about 3 s before clicking bAdClose.
 */
using ArenaBrawl.Tests.Game.Menus;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Ads;

[Collection("Game")]
public sealed class InterstitialTests
{
    // The shipped interval between interstitials, and a little more.
    private const float PastInterval = 21f;

    [Fact]
    public void FirstRequestOfTheRun_NeverShows_EvenWithAnAdLoaded_TheSecondShowsAndFreezesTheGame()
    {
        using var run = AdsRun.Start(settle: PastInterval);
        var ads = run.Ads();
        Assert.True(ads.IsInterstitialAdReady());
        int ran = 0;

        Assert.False(ads.ShowInterstitial(() => ran++));
        Assert.Equal(1, ran);
        Assert.False(ads.IsInterstitialOrRewardedVisible());

        // The count stays at 1 because this continuation now waits for the close.
        Assert.True(ads.ShowInterstitial(() => ran++));
        Assert.Equal(1, ran);
        Assert.True(ads.IsInterstitialOrRewardedVisible());
        Assert.Equal(0f, run.World.Time.TimeScale);
        Assert.True(run.Root.soundManager.IsMusicPaused());
        Assert.True(run.View().Object.ActiveInHierarchy);
        Assert.Equal(1, run.Root.analyticsManager.GetEventCount("interstitial_show"));
        Assert.Equal(1, run.Root.dataManager.GetInterstitialsNb());
    }

    [Fact]
    public void OpenInterstitial_CountsDownInRealTime_ClosesOnlyOnceClosable_ThenRunsTheContinuationAndRestoresTheGame()
    {
        using var run = AdsRun.Start(settle: PastInterval);
        var ads = run.Ads();
        run.World.Time.TimeScale = 0.5f;
        ads.ShowInterstitial();
        int ran = 0;
        ads.ShowInterstitial(() => ran++);
        var view = run.View();
        run.Host.StepFrames(1);
        // The label rounds the remaining time up: one frame into 3 s it reads 3, and after 1.5 s
        // more, with just under 1.5 s left, it reads 2.
        Assert.Equal("Close in 3", view.tCountdown!.Content);
        Assert.False(view.bAdClose!.Object.ActiveSelf);
        float gameTime = run.World.Time.GameTime;

        run.Host.StepSeconds(1.5f);
        Assert.Equal("Close in 2", view.tCountdown.Content);
        // The button is still inactive, so this click must do nothing.
        run.Click("bAdClose");
        Assert.Equal(0, ran);

        run.Host.StepSeconds(1.5f);
        Assert.True(view.bAdClose.Object.ActiveSelf);
        // Game time has not moved over the 3 s, so the countdown cannot depend on it.
        Assert.Equal(gameTime, run.World.Time.GameTime);
        run.Click("bAdClose");

        Assert.Equal(1, ran);
        Assert.False(ads.IsInterstitialOrRewardedVisible());
        Assert.False(view.Object.ActiveSelf);
        Assert.Equal(0.5f, run.World.Time.TimeScale);
        Assert.False(run.Root.soundManager.IsMusicPaused());
        // The interval starts again at the close, at its full 20 s.
        Assert.Equal(20f, ads.delayInterstitial, 1);
    }

    /// <summary>
    /// An override of -1 leaves the 20 s interval in force, so only force gets past it; an override
    /// of 0 leaves nothing to wait for.
    /// </summary>
    [Theory]
    [InlineData(false, -1f, false)]
    [InlineData(true, -1f, true)]
    [InlineData(false, 0f, true)]
    public void RightAfterAnInterstitial_OnlyForceOrAZeroOverrideShowsAnother(bool force, float overrideDelay, bool shows)
    {
        using var run = AdsRun.Start(settle: PastInterval);
        var ads = run.Ads();
        ads.ShowInterstitial();
        ads.ShowInterstitial();
        run.Host.StepSeconds(3.1f);
        run.Click("bAdClose");
        ads.delayInterstitialOverride = overrideDelay;
        // The override is set after the close has started the interval, so the delay is reset to
        // pick it up.
        ads.ResetInterstitialDelay();
        // Gives the next ad time to load while staying far below the 20 s interval, so a refusal
        // can only come from the interval.
        run.Host.StepSeconds(1.5f);
        int ran = 0;

        Assert.Equal(shows, ads.ShowInterstitial(() => ran++, force: force));

        Assert.Equal(shows ? 0 : 1, ran);
        Assert.Equal(shows, ads.IsInterstitialOrRewardedVisible());
    }

    [Fact]
    public void SecondRequest_WhileADelayedInterstitialWaits_GoesStraightOn_AndTheFirstContinuationWaitsForTheClose()
    {
        using var run = AdsRun.Start(settle: PastInterval);
        var ads = run.Ads();
        ads.ShowInterstitial();
        var ran = new List<string>();
        ads.ShowInterstitial(() => ran.Add("first"), delay: 0.5f);

        // Even force does not start a second ad while one is pending; the caller is sent on at
        // once.
        Assert.False(ads.ShowInterstitial(() => ran.Add("second"), force: true));
        Assert.Equal(["second"], ran);
        // 0.5 s of delay plus 3 s until the ad can be closed, with 0.2 s to spare.
        run.Host.StepSeconds(3.7f);
        run.Click("bAdClose");

        Assert.Equal(["second", "first"], ran);
    }

    [Fact]
    public void Countdown_RunsInRealTime_WhileTheGameIsFrozen()
    {
        using var run = AdsRun.Start();
        var ads = run.Ads();
        run.World.Time.TimeScale = 0f;
        float gameTime = run.World.Time.GameTime;
        // About 18 of the 20 s are still to run after the default 2 s of settling.
        Assert.False(ads.IsInterstitialAdReady());

        run.Host.StepSeconds(PastInterval);

        Assert.True(ads.IsInterstitialAdReady());
        Assert.Equal(gameTime, run.World.Time.GameTime);
    }

    /// <summary>
    /// Of the 40 s, 2 pass in settling, 21 in the wait and 5.1 in the rewarded ad, which leaves
    /// about 11.9. A restart by rewardedResetDelay would have put the delay at 20 or more, outside
    /// the asserted range.
    /// </summary>
    [Fact]
    public void FirstLaunchDelay_HoldsInterstitialsBack_AndARewardedAdDoesNotRestartIt()
    {
        using var run = AdsRun.Start(config: """{"useCustomFirstInterDelay": true, "firstInterstitialDelay": 40, "rewardedResetDelay": true}""");
        var ads = run.Ads();
        Assert.True(ads.ShouldUseFirstInterDelay());
        run.Host.StepSeconds(PastInterval);
        Assert.False(ads.IsInterstitialAdReady());

        ads.ShowRewarded(_ => { });
        run.Host.StepSeconds(5.1f);
        run.Click("bAdClose");
        Assert.InRange(ads.delayInterstitial, 10f, 14f);

        // 14 s is more than the 11.9 left but less than a restarted interval would need.
        run.Host.StepSeconds(14f);
        Assert.True(ads.IsInterstitialAdReady());
    }

    [Fact]
    public void CallersEndCallbackThatThrows_IsLogged_AndTheGameIsRestoredFirst()
    {
        using var run = AdsRun.Start(settle: PastInterval);
        var ads = run.Ads();
        ads.ShowInterstitial();
        ads.ShowInterstitial(() => throw new InvalidOperationException("boom"));
        run.Host.StepSeconds(3.1f);

        // The exception must not escape this click: it is caught and logged, and the time scale is
        // restored all the same.
        run.Click("bAdClose");

        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.Contains(run.Lines, l => l.Level == LogLevel.Error && l.Message == "[Foundry - Ads] Error during interstitial end callback: boom");
    }

    [Fact]
    public void DelayedInterstitial_ShowsTheCoverFirst_ThenTheAdAfterTheDelay_AndTakesTheCoverAwayWithIt()
    {
        using var run = AdsRun.Start(settle: PastInterval);
        var ads = run.Ads();
        ads.ShowInterstitial();

        // True means the request was accepted, not that the ad is visible: for the first 0.5 s
        // only the cover is up.
        Assert.True(ads.ShowInterstitial(delay: 0.5f));
        Assert.True(ads.iInterstitial!.Object.ActiveInHierarchy);
        Assert.False(ads.IsInterstitialOrRewardedVisible());
        run.Host.StepSeconds(0.6f);
        Assert.True(ads.IsInterstitialOrRewardedVisible());
        run.Host.StepSeconds(3.1f);
        run.Click("bAdClose");

        Assert.False(ads.iInterstitial.Object.ActiveSelf);
    }
}
