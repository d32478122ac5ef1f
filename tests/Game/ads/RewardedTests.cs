
/*
 * Plays rewarded ads from request to close in a booted game and checks the answer callback, the
 * buttons on the ad view, the counters and the loading of the next ad. ShowRewarded returns
 * whether the ad opened, while the callback gets its answer once the ad is closed, or at once if
 * none could open. Tests move time on through the host's step calls, so they step past the moment
 * they need before pressing a button. The last test uses a plain boot, in which the ad network
 * stays uninitialised.
 */
namespace ArenaBrawl.Tests.Game.Ads;

[Collection("Game")]
public sealed class RewardedTests
{
    [Theory]
    [InlineData("bAdSkip", 2.5f, false)]
    [InlineData("bAdClose", 5.1f, true)]
    public void Rewarded_GrantsItsRewardOnlyAfterTheFullView(string button, float watched, bool rewarded)
    {
        using var run = AdsRun.Start();
        var ads = run.Ads();
        var answers = new List<bool>();
        Assert.True(ads.IsRewardedAdReady());

        Assert.True(ads.ShowRewarded(answers.Add));
        // The game stands still at time scale 0 while the ad counts down, so the countdown does
        // not depend on scaled time.
        Assert.Equal(0f, run.World.Time.TimeScale);
        Assert.Equal("Reward in 5", run.View().tCountdown!.Content);
        run.Host.StepSeconds(watched);
        run.Click(button);

        Assert.Equal([rewarded], answers);
        Assert.False(ads.IsInterstitialOrRewardedVisible());
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.Equal(1, run.Root.analyticsManager.GetEventCount("rewarded_show"));
        Assert.Equal(1, run.Root.dataManager.GetRewardedsNb());
    }

    [Theory]
    [InlineData(false, AdsManager.BooleanOverride.NoOverride, false)]
    [InlineData(false, AdsManager.BooleanOverride.True, true)]
    [InlineData(true, AdsManager.BooleanOverride.NoOverride, true)]
    [InlineData(true, AdsManager.BooleanOverride.False, false)]
    public void RewardedAd_RestartsTheInterstitialCountdown_ByTheConfigurationUnlessOverridden(bool configured,
        AdsManager.BooleanOverride value, bool restarts)
    {
        // Settling for 21 s lets the 20 s interstitial delay run out first; after the ad it is
        // either back at 20 or still at or below 0.
        using var run = AdsRun.Start(config: configured ? """{"rewardedResetDelay": true}""" : null, settle: 21f);
        var ads = run.Ads();
        ads.rewardedResetDelayOverride = value;

        ads.ShowRewarded(_ => { });
        run.Host.StepSeconds(5.1f);
        run.Click("bAdClose");

        if (restarts) Assert.Equal(20f, ads.delayInterstitial, 1);
        else Assert.True(ads.delayInterstitial <= 0f);
    }

    [Fact]
    public void SkipLink_ShowsOnlyBetweenClosableAndTheFullView()
    {
        using var run = AdsRun.Start();
        run.Ads().ShowRewarded(_ => { });
        var view = run.View();

        run.Host.StepSeconds(1f);
        Assert.False(view.bAdSkip!.Object.ActiveSelf);
        Assert.False(view.bAdClose!.Object.ActiveSelf);
        // The steps add up to 1 s, 2.5 s and 5.2 s of viewing: no button, then skip, then close.
        run.Host.StepSeconds(1.5f);
        Assert.True(view.bAdSkip.Object.ActiveSelf);
        Assert.False(view.bAdClose.Object.ActiveSelf);
        run.Host.StepSeconds(2.7f);
        Assert.False(view.bAdSkip.Object.ActiveSelf);
        Assert.True(view.bAdClose.Object.ActiveSelf);
        Assert.Equal("REWARD EARNED", view.tBadge!.Content);
    }

    [Fact]
    public void SecondRequest_WhileAnAdIsOnScreen_AnswersFalseAtOnce_AndTheFirstStillGetsItsResult()
    {
        using var run = AdsRun.Start();
        var ads = run.Ads();
        var first = new List<bool>();
        var second = new List<bool>();
        ads.ShowRewarded(first.Add);

        // The refused request must not replace the first one's callback.
        Assert.False(ads.ShowRewarded(second.Add));
        Assert.Equal([false], second);
        run.Host.StepSeconds(5.1f);
        run.Click("bAdClose");

        Assert.Equal([true], first);
        Assert.Equal([false], second);
    }

    [Fact]
    public void ClickOnTheAd_CountsOncePerImpression_AndTheAdStays()
    {
        using var run = AdsRun.Start();
        run.Ads().ShowRewarded(_ => { });
        run.Host.StepFrames(1);

        run.Click("bAdAction");
        run.Click("bAdAction");

        Assert.Equal(1, run.Root.analyticsManager.GetEventCount("rewarded_click"));
        Assert.True(run.Ads().IsInterstitialOrRewardedVisible());
    }

    [Fact]
    public void NextRewardedAd_IsLoadedAfterTheLastCloses()
    {
        using var run = AdsRun.Start();
        var ads = run.Ads();
        ads.ShowRewarded(_ => { });
        run.Host.StepSeconds(5.1f);
        run.Click("bAdClose");
        Assert.False(ads.IsRewardedAdReady());

        run.Host.StepSeconds(1.1f);

        Assert.True(ads.IsRewardedAdReady());
    }

    [Fact]
    public void LoadFailures_AreRetriedTwoSecondsLater_UntilOneFills()
    {
        using var run = AdsRun.Start(network: """{"rewarded": {"loadFailureRate": 1}}""");
        var ads = run.Ads();
        Assert.False(ads.IsRewardedAdReady());
        // Loads succeed from here on; 3.2 s leaves room for the two-second retry wait and the load
        // itself, which another test here gives 1.1 s.
        run.Network().settings.rewarded.loadFailureRate = 0f;

        run.Host.StepSeconds(3.2f);

        Assert.True(ads.IsRewardedAdReady());
    }

    [Fact]
    public void WithAdsSwitchedOff_NothingStarts_AndEveryRequestAnswersAtOnce()
    {
        using var run = TestMatch.Boot();
        run.Host.StepSeconds(2f);
        var ads = run.Root.adsManager;
        var answers = new List<bool>();
        int ran = 0;

        Assert.False(ads.ShowRewarded(answers.Add));
        ads.ShowInterstitial(() => ran++);
        // Both callbacks run although no ad shows, so a caller waiting on an interstitial is not
        // held up.
        ads.ShowInterstitial(() => ran++);
        ads.HideBanner(false);

        Assert.Equal([false], answers);
        Assert.Equal(2, ran);
        Assert.False(run.Root.Object.GetComponent<HouseAdNetwork>()!.IsInitialized);
        // Four ad calls are made but the warning is counted exactly twice, so logging it from more
        // of them breaks this check.
        Assert.Equal(2, run.Warnings.Count(w => w == "[Foundry][CONFIG][Ads] not init"));
    }
}
