/*
 * Checks the offer to save a dying fighter by watching a rewarded ad. Open freezes the game,
 * displays the offer and collects what it answers in a list, so a test can see both the answer and
 * that it came once. The tests replace the offer's ad hooks (rewardedReady, showRewarded,
 * adOnScreen) to play the ad's part. An offer ends in true or false, or without an answer when the
 * match is left.
 */
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Menus;

[Collection("Game")]
public sealed class RescueTests
{
    // The offer as the fighter's death opens it: the game frozen, then the offer shown.
    private static (UIRescue Rescue, List<bool> Answers) Open(TestMatch run)
    {
        run.Game.state = States.Playing;
        var answers = new List<bool>();
        var rescue = run.Hud.uiRescue!;
        // With the time scale at 0, the countdown can only advance on time that ignores the scale.
        run.World.Time.TimeScale = 0f;
        rescue.Display(answers.Add);
        return (rescue, answers);
    }

    // A rewarded ad that is ready and stays on screen until the test hands over its result.
    private sealed class HeldAd
    {
        /// <summary>
        /// Stays null until the offer asks for the ad, so a test can also tell from it that the ad
        /// was requested.
        /// </summary>
        public Action<bool>? Result;

        public HeldAd(UIRescue rescue)
        {
            rescue.rewardedReady = () => true;
            rescue.showRewarded = result =>
            {
                Result = result;
                return true;
            };
        }
    }

    [Fact]
    public void Offer_WithNoAdReady_CannotBeAccepted_AndClosesAsARefusalAfter599Seconds()
    {
        using var run = TestMatch.Boot().Home();
        var (rescue, answers) = Open(run);
        Assert.Equal("5", rescue.tNumber!.Content);
        Assert.Equal(1f, rescue.iGauge!.FillAmount);

        // The button follows rewardedReady in the frame update, so a frame has to pass before it
        // can be checked.
        run.Host.StepFrames(1);
        Assert.False(rescue.bYes!.Interactable);

        run.Host.StepSeconds(1f);
        Assert.Equal("4", rescue.tNumber.Content);
        // One of about six seconds is gone, which leaves roughly 5/6 = 0.83 of the gauge.
        Assert.InRange(rescue.iGauge.FillAmount, 0.8f, 0.85f);

        // Brings the total to just over 5.9 seconds, still open; the 0.1 after it crosses 5.99.
        run.Host.StepSeconds(4.9f);
        Assert.True(rescue.isOpen);
        Assert.Empty(answers);

        run.Host.StepSeconds(0.1f);
        Assert.False(rescue.isOpen);
        Assert.False(rescue.Object.ActiveSelf);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void Offer_CountdownStandsStillWhileAnAdIsOnScreen()
    {
        using var run = TestMatch.Boot().Home();
        var (rescue, answers) = Open(run);
        bool adShowing = false;
        rescue.adOnScreen = () => adShowing;
        run.Host.StepSeconds(1f);
        float before = rescue.timer;

        adShowing = true;
        // Longer than the whole countdown, so the offer would have closed if the ad did not hold
        // it.
        run.Host.StepSeconds(10f);

        Assert.Equal(before, rescue.timer);
        Assert.True(rescue.isOpen);
        Assert.Empty(answers);
        adShowing = false;
        run.Host.StepSeconds(5f);
        Assert.Equal([false], answers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Accept_TheRewardedAdsResultIsTheAnswer_AndTheCountdownWaitsForIt(bool rewarded)
    {
        using var run = TestMatch.Boot().Home();
        var (rescue, answers) = Open(run);
        var ad = new HeldAd(rescue);
        run.Host.StepFrames(1);
        Assert.True(rescue.bYes!.Interactable);

        run.Click("bYes");
        // Also longer than the countdown: once the ad is accepted, its result alone may close the
        // offer.
        run.Host.StepSeconds(7f);
        Assert.NotNull(ad.Result);
        Assert.True(rescue.isOpen);

        ad.Result(rewarded);

        Assert.Equal([rewarded], answers);
        Assert.False(rescue.Object.ActiveSelf);
    }

    [Fact]
    public void Accept_WithAdsSwitchedOff_FailsAtOnce_SoThePlayerDies()
    {
        using var run = TestMatch.Boot().Home();
        var (rescue, answers) = Open(run);
        // Enables the button but leaves showRewarded as it is, so the click meets switched-off ads
        // and must fail instead of waiting for a result.
        rescue.rewardedReady = () => true;
        run.Host.StepFrames(1);

        run.Click("bYes");

        Assert.Equal([false], answers);
    }

    [Fact]
    public void NoThanks_ClosesAsARefusal()
    {
        using var run = TestMatch.Boot().Home();
        var (_, answers) = Open(run);

        run.Click("bNoThanks");

        Assert.Equal([false], answers);
    }

    [Fact]
    public void LeavingPlayingWithTheOfferOpen_ClosesIt_RestoresTime_AndNeverAnswers()
    {
        using var run = TestMatch.Boot().Home();
        var (rescue, answers) = Open(run);
        var ad = new HeldAd(rescue);
        run.Host.StepFrames(1);
        run.Click("bYes");

        // The game is already frozen by the offer, so bBack goes home in one click and no pause
        // question appears as in PauseTests.
        run.Click("bBack");

        Assert.Equal(States.Home, run.Game.state);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(rescue.isOpen);
        Assert.False(rescue.Object.ActiveSelf);
        // The ad reports success after the match was left; the closed offer has to drop it, or a
        // finished match would get an answer.
        ad.Result!(true);
        Assert.Empty(answers);
    }

    [Fact]
    public void LateAdResult_OfAnEarlierOffer_DoesNotAnswerTheNextOne()
    {
        using var run = TestMatch.Boot().Home();
        var (rescue, first) = Open(run);
        var ad = new HeldAd(rescue);
        run.Host.StepFrames(1);
        run.Click("bYes");
        run.Click("bBack");
        var (_, second) = Open(run);

        // Both offers use the same UIRescue, which is open again by now. A result must therefore
        // belong to the offer that requested it; checking isOpen alone would let it through.
        ad.Result!(true);

        Assert.Empty(first);
        Assert.Empty(second);
        Assert.True(rescue.isOpen);
    }
}
