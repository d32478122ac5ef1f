/*
 * Follows the rating popup from being shown to its outcome: the store page, the improvement panel,
 * the thanks panel or a plain close. Start boots with a store address and an OpenUrl that records
 * addresses in _opened and opens no browser; Shown sets the threshold and brings the popup up, and
 * the tests then click its buttons. The last tests leave Shown out, because they check when Show
 * and Game.Reset let the popup appear at all.
 */
namespace ArenaBrawl.Tests.Game.Screens;

[Collection("Game")]
public sealed class RatePopupTests
{
    /// <summary>
    /// xUnit creates a new instance for each case, so the list starts empty and holds only the
    /// addresses of that case.
    /// </summary>
    private readonly List<string> _opened = new();

    /// <summary>
    /// The address goes into a piece of JSON as it stands, so a row must not contain a double quote
    /// or a backslash.
    /// </summary>
    private TestMatch Start(string storeUrl = "") =>
        ScreenConfig.Start("\"storePageUrl\": \"" + storeUrl + "\"", options: new BootOptions
        {
            OpenUrl = _opened.Add,
        });

    /// <summary>
    /// The threshold is set before Show and well before any star is clicked, so tests do not depend
    /// on the popup's own setting.
    /// </summary>
    private static ZPRatePopup Shown(TestMatch run, int minValueForRedirect = 4)
    {
        run.Host.StepFrames(2);
        var popup = run.Game.zpRatePopup!;
        popup.minValueForRedirect = minValueForRedirect;
        popup.Show();
        run.Host.StepFrames(1);
        return popup;
    }

    /// <summary>
    /// With the threshold at 4, the rows 3 and 4 sit on either side of it: 3 leads to the
    /// improvement panel, 4 to the store page.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void StarBelowTheThreshold_AsksHowToImprove_FromTheThresholdOn_CompletesAndOpensTheStorePage(int star, bool toStore)
    {
        using var run = Start("https://store.example/arenabrawl");
        var popup = Shown(run);
        var outcomes = new List<bool>();
        // Subscribed before the click, because a high star completes during the click itself.
        popup.onComplete += outcomes.Add;

        ScreenConfig.Click(run, "bStar" + star);

        // For star 3 the first three images must be the filled sprite and the remaining ones the
        // empty sprite; the clicked star counts as filled.
        Assert.All(popup.bStars.Take(star), s => Assert.Same(popup.iStar, s.image!.Sprite));
        Assert.All(popup.bStars.Skip(star), s => Assert.Same(popup.iEmptyStar, s.image!.Sprite));
        Assert.Equal(!toStore, popup.improvementPopup!.ActiveSelf);
        Assert.False(popup.starsPopup!.ActiveSelf);
        // A low star completes nothing yet: the popup stays open on the improvement panel and the
        // rating is not marked done.
        Assert.Equal(toStore ? [true] : [], outcomes);
        Assert.Equal(toStore ? ["https://store.example/arenabrawl"] : [], _opened);
        Assert.Equal(!toStore, popup.Object.ActiveSelf);
        Assert.Equal(toStore, run.Data.GetRatePopupDone());
    }

    [Fact]
    public void LowRatingSubmittedThroughTheImprovementPanel_CountsAsDone_AndUnlocksTheFortyFirstPlacesHat()
    {
        using var run = Start();
        var popup = Shown(run);
        // The hat is found by its quest type and the special count that ties it to the popup;
        // Single fails unless exactly one hat matches.
        var laurel = run.Game.menuHome.menuSkins!.Object.GetComponentsInChildren<BSkinHat>(includeInactive: true)
            .Single(h => h.quest == QuestType.TOP1 && h.questCount == BSkinHat.RATE_POPUP_QUEST_COUNT);
        Assert.False(laurel.getCurrentLock());

        ScreenConfig.Click(run, "bStar2");
        // Submitting is what marks a low rating as done, since the star click alone leaves it
        // open.
        ScreenConfig.Click(run, "bImprovementSubmit");

        Assert.False(popup.Object.ActiveSelf);
        Assert.True(run.Data.GetRatePopupSeen());
        Assert.True(run.Data.GetRatePopupDone());
        Assert.True(laurel.getCurrentLock());
    }

    [Fact]
    public void ClosedWithoutRating_IsSeenButNotDone()
    {
        using var run = Start();
        var popup = Shown(run);
        var outcomes = new List<bool>();
        popup.onComplete += outcomes.Add;

        ScreenConfig.Click(run, "bStarClose");

        // Closing still reports back, once and with false, so a listener hears the end of the
        // popup either way.
        Assert.Equal([false], outcomes);
        Assert.False(popup.Object.ActiveSelf);
        Assert.True(run.Data.GetRatePopupSeen());
        Assert.False(run.Data.GetRatePopupDone());
    }

    /// <summary>
    /// The rows cover a missing address, other schemes, a leading option, a space inside an
    /// otherwise good address and a bare file path.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("market://details?id=arenabrawl")]
    [InlineData("-o http://store.example")]
    [InlineData("https://store.example/a b")]
    [InlineData("/tmp/page.html")]
    public void HighRatingWithoutAWebStorePage_OpensNothingAndThanksThePlayer(string url)
    {
        using var run = Start(url);
        var popup = Shown(run);

        ScreenConfig.Click(run, "bStar5");

        Assert.Empty(_opened);
        // With no page to open, the popup stays up to show its thanks; the rating is already done
        // before that panel is closed.
        Assert.True(popup.Object.ActiveSelf);
        Assert.True(popup.thanksPopup!.ActiveSelf);
        Assert.True(run.Data.GetRatePopupDone());
        // An empty address means that no store page is set and passes quietly; only a filled-in
        // but refused one is worth a warning.
        Assert.Equal(url.Length > 0, run.Warnings.Any(w => w.Contains("not an http or https address")));
        ScreenConfig.Click(run, "bThanksClose");
        Assert.False(popup.Object.ActiveSelf);
    }

    [Fact]
    public void AfterMaxShowTimesOpenings_ShowDoesNothing_SoTheSeenFlagIsNeverSetByALaterAttempt()
    {
        using var run = Start();
        run.Host.StepFrames(2);
        var popup = run.Game.zpRatePopup!;
        popup.maxShowTimes = 2;
        var outcomes = new List<bool>();
        popup.onComplete += outcomes.Add;

        popup.Show();
        // Hides the object directly and not through the close button, which would raise onComplete
        // and set the seen flag.
        popup.Object.SetActive(false);
        popup.Show();
        popup.Object.SetActive(false);
        popup.Show();

        Assert.False(popup.Object.ActiveSelf);
        // Stays at 2 after three calls, so the refused third one is not counted as an opening.
        Assert.Equal(2, popup.GetRatePopupOpenCount());
        Assert.Empty(outcomes);
        Assert.False(run.Data.GetRatePopupSeen());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void InstallWhoseEarlierBuildShowedAnEmptyPopup_GetsTheRealPopupOnce(int level)
    {
        using var run = Start();
        run.Host.StepFrames(1);
        // Recreates such an install: one opening is already counted, though the player never saw a
        // real popup. The levels 3 and 9 show that it appears at the lowest allowed level and
        // above it.
        ADataManager.SetInt(ZPRatePopup.RATE_POPUP, 1);
        ADataManager.SetInt(DataManager.LEVEL, level);
        var popup = run.Game.zpRatePopup!;

        run.Game.Reset();
        // Reset shows the popup in spite of the stored count of 1, and the count must still be 1
        // afterwards.
        Assert.True(popup.Object.ActiveSelf);
        Assert.Equal(1, ADataManager.GetInt(ZPRatePopup.RATE_POPUP));
        popup.Object.SetActive(false);

        run.Game.Reset();
        // The stored count and level are the same as before the first Reset, so something else has
        // to remember that the real popup was shown.
        Assert.False(popup.Object.ActiveSelf);
    }

    [Fact]
    public void BelowLevelThree_ThePopupStaysHidden()
    {
        using var run = Start();
        run.Host.StepFrames(1);
        // Level 2 is the last one below the limit; the test above shows that the popup appears at
        // 3.
        ADataManager.SetInt(DataManager.LEVEL, 2);

        run.Game.Reset();

        Assert.False(run.Game.zpRatePopup!.Object.ActiveSelf);
    }
}
