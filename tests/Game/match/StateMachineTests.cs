/*
 * Drives the match through Home, WaitingForPlayers, Playing and Win by assigning Game.state, and
 * checks what each entry does to the arena, menus, level and loss count. An assignment first calls
 * the onStateChanged listeners in order and then runs the entry actions of the new state. Most
 * tests boot a match, bring it to Home and set up fighters before the transition they examine. The
 * rest cover arena drawing, the rate popup and an arena index that does not exist.
 */
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Match;

[Collection("Game")]
public sealed class StateMachineTests
{
    [Fact]
    public void FirstFrame_FromNone_EntersHomeWithAFreshArenaAndTheHomeScreen()
    {
        using var run = TestMatch.Boot();
        // Booting alone enters no state; the first frame makes the move from None to Home, which
        // is why the arena is still null here.
        Assert.Equal(States.None, run.Game.state);
        Assert.Null(run.Game.map);

        run.Host.StepFrames(1);

        Assert.Equal(States.Home, run.Game.state);
        Assert.Equal([States.Home], run.Session.StatesEntered);
        var map = run.Game.map;
        Assert.NotNull(map);
        Assert.Same(run.Game.Object, map.Object.Parent);
        Assert.Equal("Trash", run.Game.trash!.Object.Name);
        Assert.True(run.Game.menuHome.Object.ActiveSelf);
        Assert.False(run.Game.menuGame.Object.ActiveSelf);
        Assert.False(run.Game.menuWin.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(0, Weapon.WeaponType.Axe)]
    [InlineData(3, Weapon.WeaponType.Hammer)]
    public void HomeToPlaying_HandsThePlayersFighterTheChosenStartWeapon(int startWeaponId, Weapon.WeaponType expected)
    {
        using var run = TestMatch.Shipped();
        run.BuildArena(false, 7);
        // The weapon id is set before Playing is entered, since the hand-over belongs to that
        // transition.
        run.Game.startWeaponId = startWeaponId;

        run.Game.state = States.Playing;
        run.Host.StepFrames(2);

        Assert.Equal(expected, ZPBehaviour.PLAYER!.character!.GetWeapon()?.weaponType);
    }

    [Fact]
    public void HomeToPlaying_ReportsOneGameStartAndShowsTheHud()
    {
        using var run = TestMatch.Boot().Home();

        run.Game.state = States.Playing;

        Assert.True(run.Root.HasGameStarted);
        Assert.Equal(1, run.Root.currentLevel);
        Assert.Equal(1, run.Root.dataManager.GetPlayerGameCount());
        Assert.True(run.Game.menuGame.Object.ActiveSelf);
        Assert.False(run.Game.menuHome.Object.ActiveSelf);
        Assert.True(InGameAdManager.instance!.ClicksEnabled);
    }

    /// <summary>
    /// The first flag is the player's fighter and the others are bots. A win needs the player alive
    /// and everyone else dead; each other mix counts as a loss, even when a single bot is left.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, false, false }, true)]   // the player is the last one standing
    [InlineData(new[] { false, true, true, true }, false)]    // the player died while three bots live
    [InlineData(new[] { true, true, false, false }, false)]   // alive, but not alone
    [InlineData(new[] { false, true, false, false }, false)]  // one survivor, and it is not the player
    public void PlayingToWin_Royal_AppliesTheWinAndLossRules(bool[] alive, bool won)
    {
        using var run = TestMatch.Boot().Home();
        // Starting from 2 makes both outcomes visible: a win resets the count to 0 and a loss
        // raises it to 3.
        run.Game.multiLose = 2;
        run.Game.state = States.Playing;
        run.ArenaFighters(alive);

        run.Game.state = States.Win;

        Assert.Equal(won ? 2 : 1, run.Data.GetLevel());
        Assert.Equal(won ? 0 : 3, run.Game.multiLose);
        Assert.Equal(won, run.Game.menuWin.IsNext);
        Assert.True(run.Game.menuWin.Object.ActiveSelf);
        Assert.False(run.Root.HasGameStarted);
        Assert.Contains("zp_level_finished", AnalyticsSdk.LoggedEvents);
        Assert.Contains(run.Lines, l => l.Message.StartsWith("[SOUNDMANAGER] " + (won ? "Win" : "Lose") + " "));
    }

    [Fact]
    public void PlayingToWin_Deathmatch_SaysNextWithoutLevelChangeAndReportsTheFinishByPlace()
    {
        using var run = TestMatch.Boot().Home();
        // Changing the mode rebuilds the arena, so it has to happen before the fighters are set
        // up.
        run.Game.gameMode = ArenaBrawl.Game.GameMode.DEATHMATCH;
        run.Game.multiLose = 2;
        run.Game.state = States.Playing;
        // The player is dead and one bot lives, which is a loss in Royal. Here the win menu still
        // says next and the loss count drops from 2 to 0, while the level stays at 1.
        run.ArenaFighters(false, true);

        run.Game.state = States.Win;

        Assert.Equal(1, run.Data.GetLevel());
        Assert.Equal(0, run.Game.multiLose);
        Assert.True(run.Game.menuWin.IsNext);
        Assert.False(run.Root.HasGameStarted);
        Assert.Contains("zp_level_finished", AnalyticsSdk.LoggedEvents);
        var game = Assert.Single(run.Root.analyticsManager.GetSession().games);
        Assert.Contains("\"place\":", game.data);
    }

    [Fact]
    public void WinToHome_ReplacesTheArenaAndTheTrash()
    {
        using var run = TestMatch.Boot().Home();
        run.Game.state = States.Playing;
        run.ArenaFighters(true);
        var oldMap = run.Game.map!;
        var oldTrash = run.Game.trash!;
        // A leftover child in the old trash gives the later count of 0 something to prove.
        run.World.CreateObject("Effect", oldTrash.Object);
        run.Game.state = States.Win;

        run.Game.state = States.Home;

        Assert.True(oldMap.IsDestroyed);
        Assert.True(oldTrash.IsDestroyed);
        Assert.NotSame(oldMap, run.Game.map);
        Assert.Equal(0, run.Game.trash!.ChildCount);
        // Finding a single Map under the game shows that the new arena replaced the old one and
        // was not added beside it.
        Assert.Single(run.Game.Object.GetComponentsInChildren<Map>());
        Assert.True(run.Game.menuHome.Object.ActiveSelf);
        Assert.False(run.Game.menuWin.Object.ActiveSelf);
        Assert.Equal([States.Home, States.Playing, States.Win, States.Home], run.Session.StatesEntered);
    }

    [Fact]
    public void Listeners_AreCalledInOrderBeforeTheEntryActions()
    {
        using var run = TestMatch.Boot().Home();
        var seen = new List<string>();
        var mapBefore = run.Game.map;
        // The lambda reads the menu and map when it is called, so each string records how things
        // stood before the entry actions. On entering Playing the home menu is still shown, and on
        // entering Home the old arena is still in place.
        run.Game.onStateChanged += s => seen.Add($"first {s} home-shown={run.Game.menuHome.Object.ActiveSelf} same-map={run.Game.map == mapBefore}");
        run.Game.onStateChanged += s => seen.Add($"second {s}");
        run.Game.state = States.Playing;
        run.Game.state = States.Win;
        mapBefore = run.Game.map;

        run.Game.state = States.Home;

        Assert.Equal(
            ["first Playing home-shown=True same-map=True", "second Playing",
             "first Win home-shown=False same-map=True", "second Win",
             "first Home home-shown=False same-map=True", "second Home"],
            seen);
    }

    [Fact]
    public void Listener_ThatThrows_IsLoggedAndTheOthersAndTheEntryActionsStillRun()
    {
        using var run = TestMatch.Boot().Home();
        bool secondCalled = false;
        // The faulty listener is subscribed first, so the second one is reached only if its
        // exception is caught for that call alone.
        run.Game.onStateChanged += _ => throw new InvalidOperationException("listener fault");
        run.Game.onStateChanged += _ => secondCalled = true;

        run.Game.state = States.Playing;

        Assert.True(secondCalled);
        Assert.True(run.Game.menuGame.Object.ActiveSelf);
        Assert.Contains(run.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("listener fault"));
    }

    [Fact]
    public void ReentrantListener_EntersItsStateAfterTheCurrentTransitionHasFinished()
    {
        using var run = TestMatch.Boot().Home();
        var seen = new List<States>();
        // This listener asks for Home from inside the Win notification. The request has to wait:
        // the listener after it must still hear Win before Home, and the Win entry must finish
        // first.
        run.Game.onStateChanged += s =>
        {
            if (s == States.Win) run.Game.state = States.Home;
        };
        run.Game.onStateChanged += seen.Add;
        run.Game.state = States.Playing;
        // With the player dead and a bot alive, the Win entry counts a loss, which shows later as
        // multiLose going from 0 to 1.
        run.ArenaFighters(false, true);
        var lostMap = run.Game.map!;

        run.Game.state = States.Win;

        Assert.Equal([States.Playing, States.Win, States.Home], seen);
        Assert.Equal(States.Home, run.Game.state);
        Assert.Equal(1, run.Game.multiLose);          // the Win entry ran in full
        Assert.True(lostMap.IsDestroyed);             // then the Home entry built a new arena
        Assert.True(run.Game.menuHome.Object.ActiveSelf);
        Assert.False(run.Game.menuWin.Object.ActiveSelf);
    }

    [Fact]
    public void SettingTheCurrentState_ChangesNothing()
    {
        using var run = TestMatch.Boot().Home();
        int calls = 0;
        run.Game.onStateChanged += _ => calls++;
        var map = run.Game.map;
        // The game menu is shown on purpose as a marker: entering Home hides it, so finding it
        // still active proves that the entry actions did not run again.
        run.Game.menuGame.Display();

        run.Game.state = States.Home;

        Assert.Equal(0, calls);
        Assert.Same(map, run.Game.map);
        Assert.True(run.Game.menuGame.Object.ActiveSelf);
        Assert.Equal([States.Home], run.Session.StatesEntered);
    }

    [Fact]
    public void GameMode_SameModeDoesNothingAndTheOtherRebuildsTheArena()
    {
        using var run = TestMatch.Boot().Home();
        var map = run.Game.map;

        // A booted match is already in ROYAL, so this assignment must keep the same arena.
        run.Game.gameMode = ArenaBrawl.Game.GameMode.ROYAL;
        Assert.Same(map, run.Game.map);

        run.Game.gameMode = ArenaBrawl.Game.GameMode.DEATHMATCH;
        Assert.NotSame(map, run.Game.map);
        Assert.True(map!.IsDestroyed);
    }

    [Fact]
    public void WaitingForPlayers_ShowsEachFighterWithinFourSecondsThenPlaysAtFourAndAHalf()
    {
        using var run = TestMatch.Boot().Home();
        var fighters = run.Game.map!.GetCharacters();
        // Fighters are hidden first so that their one-by-one appearance can be observed.
        foreach (var f in fighters) f.Object.SetActive(false);

        run.Game.state = States.WaitingForPlayers;
        // The steps add up to 0.99 s with nobody shown, 4.01 s with everyone shown but still
        // waiting, and 4.51 s with the match playing.
        run.Host.AdvanceSeconds(0.99f);
        Assert.All(fighters, f => Assert.False(f.Object.ActiveSelf));
        run.Host.AdvanceSeconds(3.02f);
        Assert.All(fighters, f => Assert.True(f.Object.ActiveSelf));
        Assert.Equal(States.WaitingForPlayers, run.Game.state);
        run.Host.AdvanceSeconds(0.5f);

        Assert.Equal(States.Playing, run.Game.state);
    }

    [Fact]
    public void RandomMap_RegularDrawsNeverRepeatAndEveryThirdLevelDrawsAnEventArena()
    {
        using var run = TestMatch.Boot().Home();
        for (int i = 0; i < 50; i++)
        {
            var (index, isEvent) = run.Game.GetRandomMap();
            Assert.False(isEvent);
            Assert.NotEqual(run.Game.mapRnd, index);
            Assert.InRange(index, 0, 17);
            // Storing the draw makes it the current arena, which the next draw must avoid; without
            // this the loop would compare with the same index each time.
            run.Game.SetRandomMap((index, isEvent));
        }
        // Level 6 is a multiple of three, so all draws switch to the event list, with indices 0 to
        // 5 in place of 0 to 17.
        ADataManager.SetInt(DataManager.LEVEL, 6);
        var eventDraws = Enumerable.Range(0, 50).Select(_ => run.Game.GetRandomMap()).ToList();
        Assert.All(eventDraws, d => Assert.True(d.isEvent));
        Assert.All(eventDraws, d => Assert.InRange(d.index, 0, 5));
    }

    [Fact]
    public void RandomMap_WithOneRegularArena_AnswersItInsteadOfLoopingForever()
    {
        using var run = TestMatch.Boot(regularArenas: 1).Home();

        // With a single arena there is no different index to draw, so the no-repeat rule gives way
        // and index 0 comes back again.
        Assert.Equal((0, false), run.Game.GetRandomMap());
        Assert.NotNull(run.Game.map);
    }

    [Fact]
    public void RatePopup_AtLevelThree_IsShownOnceAndNeverAgainAfterClosing()
    {
        using var run = TestMatch.Boot().Home();
        var popup = run.Game.zpRatePopup!;
        Assert.False(popup.Object.ActiveSelf);
        // The level is written straight to the store, and the popup is decided on the next Reset.
        ADataManager.SetInt(DataManager.LEVEL, 3);

        run.Game.Reset();
        Assert.True(popup.Object.ActiveSelf);
        popup.Close();
        // Closing marks the popup as seen but not as done. Seen alone is enough to keep it hidden
        // at the next Reset, though the level is still 3.
        Assert.True(run.Data.GetRatePopupSeen());
        Assert.False(run.Data.GetRatePopupDone());

        run.Game.Reset();
        Assert.False(popup.Object.ActiveSelf);
    }

    [Fact]
    public void Reset_WithAnArenaIndexTheCatalogueLacks_LogsAndBuildsNoArena()
    {
        using var run = TestMatch.Boot().Home();
        // Index 40 lies beyond the regular list, whose draws run from 0 to 17.
        run.Game.SetRandomMap((40, false));

        run.Game.Reset();

        Assert.Null(run.Game.map);
        Assert.Contains(run.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("arena 40"));
        // The match can still pass through Playing and Win with a null map. With no surviving
        // player it is counted as a loss, so multiLose becomes 1.
        run.Game.state = States.Playing;
        run.Game.state = States.Win;
        Assert.Equal(1, run.Game.multiLose);
    }
}
