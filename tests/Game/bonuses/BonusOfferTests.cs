/*
 * Covers the offer panel of the home screen: the weighted draw, the pair of offers, and the
 * buttons for declining and playing. Offering puts the player past the first level, so that the
 * panel has an offer to make. Changed chances or exclusions reach the offers through Reset
 * followed by Activate, which draw the pair anew. An entry can be offered when its chance is above
 * 0 and the arena does not exclude it; bonusIndexes holds the button index of each offer, negative
 * where none was made.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Game.Ads;
using Bonus = ArenaBrawl.BonusManager.Bonus;

namespace ArenaBrawl.Tests.Game.PreMatchBonuses;

[Collection("Game")]
public sealed class BonusOfferTests
{
    /// <summary>
    /// With 30000 draws the standard deviation of a share of 1/3 is about 0.0027, so the tolerance
    /// of 0.015 is over five of them and a chance failure is very unlikely.
    /// </summary>
    private const int Draws = 30000;

    // The draw is strict: an entry's chance is exactly its share, and a chance of 0 is never drawn
    // (the first entry used to be drawn on a draw of 0 whatever its chance).
    [Theory]
    [InlineData(new[] { 10, 10, 10 })]
    [InlineData(new[] { 0, 10, 20 })]
    [InlineData(new[] { 30, 0, 0 })]
    [InlineData(new[] { 0, 0, 5 })]
    public void SelectIndex_DrawsEachEntryWithItsShareOfTheChances(int[] chances)
    {
        using var run = TestMatch.Boot().Home().Offering();
        var panel = run.Panel();
        for (int i = 0; i < panel.buttons.Count; i++) panel.GetInfo(i)!.chance = i < chances.Length ? chances[i] : 0;
        var counts = new int[panel.buttons.Count];

        for (int n = 0; n < Draws; n++) counts[panel.SelectIndex()]++;

        int total = chances.Sum();
        for (int i = 0; i < chances.Length; i++)
        {
            // For { 0, 10, 20 } the total is 30: the second entry must take about 0.318 to 0.348
            // of the draws, the third 0.652 to 0.682, and the first none at all, with no
            // tolerance.
            if (chances[i] == 0) Assert.Equal(0, counts[i]);
            else Assert.InRange(counts[i] / (double)Draws, chances[i] / (double)total - 0.015, chances[i] / (double)total + 0.015);
        }
        Assert.All(counts.Skip(chances.Length), c => Assert.Equal(0, c));
    }

    [Fact]
    public void TwoOffers_AlwaysDiffer_AndNeverNameABonusTheArenaExcludes()
    {
        using var run = TestMatch.Boot().Home().Offering();
        var panel = run.Panel();
        run.Map.excludedBonus = [Bonus.Armor, Bonus.Minis];
        var seen = new HashSet<Bonus>();

        for (int n = 0; n < 400; n++)
        {
            panel.Reset();
            panel.Activate();
            var offered = panel.Offered();
            Assert.NotEqual(offered[0], offered[1]);
            Assert.DoesNotContain(Bonus.Armor, offered);
            Assert.DoesNotContain(Bonus.Minis, offered);
            Assert.DoesNotContain(Bonus.None, offered);
            Assert.Equal(2, panel.buttons.Count(b => b.Object.ActiveSelf));
            seen.UnionWith(offered);
        }
        // Seven kinds less the two excluded leave five, and each must have come up within the 400
        // rounds.
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void OneOfferableEntry_IsOfferedAlone_TheDeclineButtonStillComes()
    {
        using var run = TestMatch.Boot().Home().Offering();
        var panel = run.Panel();
        run.Map.excludedBonus = [Bonus.Armor, Bonus.Speed, Bonus.Giant, Bonus.Weapon, Bonus.Minis];
        // The exclusions leave BigWeapon and StealWeapon, the chances leave BigWeapon, Giant and
        // Armor, so BigWeapon is the one entry that passes both.
        panel.OnlyOffer(Bonus.BigWeapon, Bonus.Giant, Bonus.Armor);

        panel.Reset();
        panel.Activate();
        run.Seconds(global::ArenaBrawl.Bonuses.NO_DELAY + 0.1f);

        Assert.Equal([Bonus.BigWeapon, Bonus.None], panel.Offered());
        Assert.Single(panel.buttons, b => b.Object.ActiveSelf);
        Assert.True(panel.bNo!.Object.ActiveSelf);
        Assert.False(panel.bPlay!.Object.ActiveSelf);
        Assert.Contains(run.Warnings, w => w.Contains("Only 1 bonus is offerable"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoOfferableEntry_OffersNothing_AndShowsThePlayButtonAtOnce(bool everyChanceZero)
    {
        using var run = TestMatch.Boot().Home().Offering();
        var panel = run.Panel();
        // Both ways must end alike: OnlyOffer without kinds sets every chance to 0, while the
        // other branch excludes every kind and leaves the chances alone.
        if (everyChanceZero) panel.OnlyOffer();
        else run.Map.excludedBonus = Enum.GetValues<Bonus>().ToList();

        panel.Reset();
        panel.Activate();
        run.Frames(1);

        Assert.Equal([Bonus.None, Bonus.None], panel.Offered());
        Assert.DoesNotContain(panel.buttons, b => b.Object.ActiveSelf);
        Assert.True(panel.bPlay!.Object.ActiveSelf);
        run.Seconds(global::ArenaBrawl.Bonuses.NO_DELAY + 0.5f);
        Assert.False(panel.bNo!.Object.ActiveSelf);
        Assert.Contains(run.Warnings, w => w.Contains("Only 0 bonuses are offerable"));
    }

    [Fact]
    public void Decline_FadesInAfterTheDelay_AndStartsTheMatch()
    {
        using var run = TestMatch.Boot().Home().Offering();
        var panel = run.Panel();
        Assert.True(panel.Object.ActiveInHierarchy);
        Assert.False(panel.bPlay!.Object.ActiveSelf);
        // At 0.2 seconds short of the delay the button is hidden; 0.3 more put the clock 0.1 past
        // it, where the fade has just begun and the label's alpha is at most 0.4.
        run.Seconds(global::ArenaBrawl.Bonuses.NO_DELAY - 0.2f);
        Assert.False(panel.bNo!.Object.ActiveSelf);
        run.Seconds(0.3f);
        Assert.True(panel.bNo.Object.ActiveSelf);
        Assert.InRange(panel.bNo.Object.Find("Label")!.GetComponent<Text>()!.Color.A, 0f, 0.4f);

        run.Click("bNo");
        run.Frames(1);

        Assert.Equal(ArenaBrawl.Game.States.Playing, run.Game.state);
        Assert.False(run.Store().HasBonus(ref Unused(), ref Unused()));
    }

    [Fact]
    public void OfferTakenBeforeTheDeclineButtonCame_KeepsItHiddenForGood_ShowsPlay_AndTheOtherOfferStaysOpen()
    {
        using var run = AdsRun.Start().Offering();
        var panel = run.Panel();
        panel.OnlyOffer(Bonus.Armor, Bonus.Giant);
        panel.Reset();
        panel.Activate();
        // Armor and Giant can come in either order, so the button and its kind are read from the
        // first drawn index.
        var first = panel.buttons[panel.bonusIndexes[0]];
        var kind = panel.GetInfo(panel.bonusIndexes[0])!.bonus;

        run.Seconds(0.5f);
        run.Click(first.Object.Name);
        run.Frames(1);
        Assert.True(run.Ads().IsInterstitialOrRewardedVisible());
        run.Host.StepSeconds(5.1f);
        run.Click("bAdClose");
        run.Frames(1);
        run.Seconds(3f);

        Assert.True(run.Store().GetBonus(kind));
        Assert.False(panel.bNo!.Object.ActiveSelf);
        Assert.True(panel.bPlay!.Object.ActiveSelf);
        Assert.True(first.Object.Find("Taken")!.ActiveSelf);
        Assert.Equal(MenuStyle.Confirm, first.Object.GetComponent<Image>()!.Color);
        Assert.True(panel.buttons[panel.bonusIndexes[1]].Object.ActiveSelf);
    }

    [Fact]
    public void SkippedRewardedAd_GrantsNothing_AndLeavesTheOfferAsItWas()
    {
        using var run = AdsRun.Start().Offering();
        var panel = run.Panel();
        panel.Reset();
        panel.Activate();
        var first = panel.buttons[panel.bonusIndexes[0]];

        run.Click(first.Object.Name);
        run.Frames(1);
        // The ad is left after 2.6 seconds by its skip button, not after 5.1 by its close button,
        // so no reward is due and the decline button must come as if no offer had been pressed.
        run.Host.StepSeconds(2.6f);
        run.Click("bAdSkip");
        run.Frames(1);
        run.Seconds(global::ArenaBrawl.Bonuses.NO_DELAY + 0.1f);

        Assert.False(run.Store().HasBonus(ref Unused(), ref Unused()));
        Assert.False(first.Object.Find("Taken")!.ActiveSelf);
        Assert.True(panel.bNo!.Object.ActiveSelf);
        Assert.False(panel.bPlay!.Object.ActiveSelf);
    }

    private static Bonus _unused;

    /// <summary>
    /// HasBonus takes two ref arguments whose values these tests ignore. A static field can be
    /// returned by ref, where a local could not, and it is set back to None at each call.
    /// </summary>
    private static ref Bonus Unused()
    {
        _unused = Bonus.None;
        return ref _unused;
    }
}
