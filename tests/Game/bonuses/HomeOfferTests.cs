/*
 * Follows the pre-match bonus offer on the home screen: when its panel replaces the Play button,
 * and how long taken bonuses last. Each test boots a match at Home, writes bonuses into the store
 * as if the player had taken them, then changes the screen, the mode or the match. Panel, Play
 * button and store are checked together, because they must agree after each change.
 */
using ArenaBrawl.Engine;
using Bonus = ArenaBrawl.BonusManager.Bonus;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.PreMatchBonuses;

[Collection("Game")]
public sealed class HomeOfferTests
{
    [Fact]
    public void FirstLevel_HidesTheOffer_AndShowsPlay_WhateverIsHeld_AndCarriesNothingOver()
    {
        using var run = TestMatch.Boot().Home();
        // Set before Init, so that the first level has something to throw away.
        run.Store().SetBonus(Bonus.Minis);

        run.Game.menuHome.Init();

        Assert.False(run.Panel().Object.ActiveSelf);
        Assert.True(run.Game.menuHome.bPlay!.Object.ActiveSelf);
        Assert.False(run.Store().GetBonus(Bonus.Minis));
    }

    [Fact]
    public void BonusesTaken_StayForExactlyOneMoreMatch_ThenTheOfferReturns()
    {
        using var run = TestMatch.Shipped().Offering();
        var home = run.Game.menuHome;
        Assert.True(run.Panel().Object.ActiveSelf);
        run.Store().SetBonus(Bonus.Giant);
        run.Store().SetBonus(Bonus.Speed);

        // First new arena: the bonuses are still held, so no offer is made and Play shows in its
        // place.
        NextMatch(run);
        Assert.False(run.Panel().Object.ActiveSelf);
        Assert.True(home.bPlay!.Object.ActiveSelf);
        Assert.True(run.Store().GetBonus(Bonus.Speed));
        Assert.True(run.Store().GetBonus(Bonus.Giant));
        // GetBonus serves as the predicate over the whole enum, so exactly two held kinds means
        // nothing was added to Giant and Speed.
        Assert.Equal(2, Enum.GetValues<Bonus>().Count(run.Store().GetBonus));
        run.Game.state = States.Playing;
        // Read from the player's fighter in the new arena, to show that a kept bonus reaches the
        // fighter and not just the store.
        Assert.Equal(3.25f, run.Game.map!.GetCharacters().First(c => c.IsPlayer()).GetBaseSpeed(), 3);

        // Second new arena: the bonuses have had their extra match, so they are cleared and two
        // fresh choices appear.
        NextMatch(run);
        Assert.True(run.Panel().Object.ActiveSelf);
        Assert.False(home.bPlay.Object.ActiveSelf);
        Assert.False(run.Store().GetBonus(Bonus.Speed));
        Assert.Equal(2, run.Panel().buttons.Count(b => b.Object.ActiveSelf));
    }

    [Fact]
    public void ChangingTheMode_KeepsTheOfferAndWhatWasTaken()
    {
        using var run = TestMatch.Boot().Home().Offering();
        var offered = run.Panel().Offered();
        run.Store().SetBonus(offered[0]);

        run.Click("bMode");
        run.Frames(1);

        Assert.Equal(offered, run.Panel().Offered());
        Assert.True(run.Store().GetBonus(offered[0]));
        Assert.True(run.Panel().Object.ActiveSelf);
    }

    [Fact]
    public void ForceABonusOffer_InTheDebugWindow_DrawsANewOfferOnTheHomeScreen()
    {
        using var run = TestMatch.Boot().Home();
        Assert.False(run.Panel().Object.ActiveSelf);
        // The window may be closed, hence the search through inactive objects. Single fails if the
        // label is missing or appears on two buttons.
        var entry = run.Root.settingManager.settingsWindow!.Object.GetComponentsInChildren<Button>(includeInactive: true)
            .Single(b => b.Object.GetComponentsInChildren<Text>(includeInactive: true).Any(t => t.Content == "Force a bonus offer"));

        entry.OnClick.Invoke();
        run.Frames(1);

        Assert.True(run.Panel().Object.ActiveInHierarchy);
        Assert.Equal(2, run.Panel().buttons.Count(b => b.Object.ActiveSelf));
        Assert.False(run.Game.menuHome.bPlay!.Object.ActiveSelf);
    }

    // The player abandons the match from the HUD: Home again, with a new arena.
    private static void NextMatch(TestMatch run)
    {
        run.Game.state = States.Playing;
        run.Game.state = States.Home;
        run.Frames(1);
    }
}
