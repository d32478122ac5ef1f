/*
 * Checks the result screen: the placing and its badge, the podium and first place statistics, the
 * draw of the next arena and the buttons that follow. EndRoyal and EndAgain set which fighters are
 * alive during Playing and then switch to Win, which starts a timed sequence. The tests step
 * through it: the badge after about a second, then the arena draw if there is one, then the
 * buttons. Waits add up within a test, so changing one shifts the checks after it.
 */
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Menus;

[Collection("Game")]
public sealed class ResultTests
{
    // A ROYAL match played to its end with these fighters alive (fighter 0 is the player's).
    private static TestMatch EndRoyal(params bool[] alive) => TestMatch.Boot().Home().With(run => EndAgain(run, alive));

    /// <summary>
    /// Can be called again on the same run: saved statistics and the count of defeats carry over,
    /// which the test of two defeats needs.
    /// </summary>
    private static void EndAgain(TestMatch run, params bool[] alive)
    {
        run.Game.state = States.Playing;
        run.ArenaFighters(alive);
        run.Game.state = States.Win;
    }

    private static Sprite? Badge(TestMatch run, int placing) => ZPBehaviour.RESOURCESMANAGER!.GetRankSprite(placing);

    [Fact]
    public void Win_CountsPodiumAndFirstPlace_ShowsTheWinnersBadge_DrawsTheNextArena_ThenNext()
    {
        using var run = EndRoyal(true, false, false, false);
        var win = run.Game.menuWin;
        Assert.Equal(0f, win.bNext!.Node.LocalScale.X);

        run.Host.StepSeconds(1.1f);
        var rank = win.menuRank!;
        Assert.True(rank.Object.ActiveSelf);
        // Winning is placing 0; defeats use the real place, from 2 upwards.
        Assert.Equal(0, rank.placing);
        Assert.Same(Badge(run, 0), rank.rank!.Sprite);
        Assert.Equal((1, 1), (run.Data.GetStats("PODIUM", ""), run.Data.GetStats("TOP1", "")));
        Assert.Equal("VICTORY", rank.tCaption!.key);

        run.Host.StepSeconds(3f);
        Assert.False(rank.Object.ActiveSelf);
        Assert.True(win.menuRandomMap!.Object.ActiveSelf);
        var drawn = win.mapIdEvent;
        // The draw must move on from the arena just played.
        Assert.NotEqual(run.Game.mapRnd, drawn.index);

        // With a draw the button is fully grown 1.1 + 3 + 3.6 = 7.7 seconds after the win.
        run.Host.StepSeconds(3.6f);
        Assert.Equal(1f, win.bNext.Node.LocalScale.X, 3);
        Assert.Equal(0f, win.bFreeNext!.Node.LocalScale.X);
        Assert.Equal("Next", MenuStyle.ButtonLabel(win.bNext)!.key);

        run.Click("bNext");
        // The arena changes on the click: the drawn pair of index and event flag becomes the
        // game's current one.
        Assert.Equal(drawn, (run.Game.mapRnd, run.Game.isEvent));
    }

    [Fact]
    public void Defeat_WithOneFighterLeft_IsSecond_CountsThePodiumButNoFirstPlace_AndDrawsNoArena()
    {
        using var run = EndRoyal(false, true, false, false);
        var win = run.Game.menuWin;
        int arena = run.Game.mapRnd;

        run.Host.StepSeconds(1.1f);
        Assert.Equal(2, win.menuRank!.placing);
        Assert.Same(Badge(run, 2), win.menuRank.rank!.Sprite);
        Assert.Equal((1, 0), (run.Data.GetStats("PODIUM", ""), run.Data.GetStats("TOP1", "")));
        Assert.Equal("DEFEAT", win.menuRank.tCaption!.key);

        // No arena is drawn, so the button is ready after 3.7 seconds instead of 7.7.
        run.Host.StepSeconds(2.6f);
        Assert.False(win.menuRandomMap!.Object.ActiveSelf);
        Assert.Equal(1f, win.bNext!.Node.LocalScale.X, 3);
        Assert.Equal(0f, win.bFreeNext!.Node.LocalScale.X);
        Assert.Equal("Retry", MenuStyle.ButtonLabel(win.bNext)!.key);

        run.Click("bNext");
        Assert.Equal(arena, run.Game.mapRnd);
    }

    /// <summary>
    /// The place is the number of living rivals plus one: three rivals give 4, two give 3. With no
    /// rival left the sum would be 1, which belongs to a winner, so it is raised to 2. Places up to
    /// 3 count for the podium.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, true, true, true }, 4, 0)]
    [InlineData(new[] { false, true, true, false }, 3, 1)]
    [InlineData(new[] { false, false, false, false }, 2, 1)]   // the last two fell together: nobody won
    public void Defeat_PlacingIsOneBehindTheFightersLeftAlive_AndNeverFirst(bool[] alive, int placing, int podium)
    {
        using var run = EndRoyal(alive);

        run.Host.StepSeconds(1.1f);

        Assert.Equal(placing, run.Game.menuWin.menuRank!.placing);
        Assert.Equal(podium, run.Data.GetStats("PODIUM", ""));
        Assert.Equal(0, run.Data.GetStats("TOP1", ""));
    }

    [Fact]
    public void TwoDefeatsInARow_DrawAnArena_OfferBothButtons_AndTheSecondMovesOnWithoutALevel()
    {
        using var run = EndRoyal(false, true, true, false);
        run.Host.StepSeconds(1f);
        EndAgain(run, false, true, true, false);
        var win = run.Game.menuWin;
        // The second defeat in a row brings the count to 2 and turns on the free button.
        Assert.Equal(2, run.Game.multiLose);
        Assert.True(win.shouldActiveFree);

        run.Host.StepSeconds(1.1f);
        Assert.Equal(3, win.menuRank!.placing);                 // two rivals left: third
        run.Host.StepSeconds(3f);
        Assert.True(win.menuRandomMap!.Object.ActiveSelf);
        var drawn = win.mapIdEvent;
        run.Host.StepSeconds(3.6f);
        Assert.Equal(1f, win.bNext!.Node.LocalScale.X, 3);
        Assert.Equal(1f, win.bFreeNext!.Node.LocalScale.X, 3);

        run.Click("bFreeNext");

        // Moving on by the free button clears the defeats and takes the drawn arena, but the level
        // stays at 1.
        Assert.Equal(0, run.Game.multiLose);
        Assert.Equal(drawn, (run.Game.mapRnd, run.Game.isEvent));
        Assert.Equal(1, run.Data.GetLevel());
    }

    [Fact]
    public void Deathmatch_FirstInTheRankingAndAlive_GetsTheWinnersBadge_NoArenaIsDrawn_AndTheButtonSaysNext()
    {
        using var run = TestMatch.Boot().Home();
        run.Game.gameMode = ArenaBrawl.Game.GameMode.DEATHMATCH;
        run.Game.state = States.Playing;
        // Three rivals are still alive, so counting survivors as in a royal match could not give a
        // win; here the placing comes from the ranking.
        run.ArenaFighters(true, true, true, true);
        run.Game.state = States.Win;
        var win = run.Game.menuWin;

        run.Host.StepSeconds(4.5f);

        Assert.Equal(0, win.menuRank!.placing);
        Assert.False(win.menuRandomMap!.Object.ActiveSelf);
        Assert.Equal("Next", MenuStyle.ButtonLabel(win.bNext!)!.key);
        Assert.Equal(1f, win.bNext!.Node.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(true, "Suivant")]
    [InlineData(false, "Réessayer")]
    public void ButtonLabel_IsTranslated(bool won, string label)
    {
        using var run = TestMatch.Boot().Home();
        run.Root.i18nManager.SetLanguage("FR");

        // The player alone alive is a win; the player dead with two rivals left is a first defeat,
        // which offers a retry.
        EndAgain(run, won ? [true, false] : [false, true, true]);

        Assert.Equal(label, run.Game.menuWin.bNext!.Object.Find("Label")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Draw_SpinsThroughTheIcons_AndLandsOnTheDrawnArena()
    {
        using var run = TestMatch.Boot().Home();
        var draw = run.Game.menuWin.menuRandomMap!;
        // Four icons of the test's own make index 2 valid whatever arenas are loaded, and let
        // Assert.Same tell them apart.
        var icons = Enumerable.Range(0, 4).Select(i => new SpriteBuilder(4, 4).Build("Icon " + i)).ToArray();
        draw.iconMaps = icons;
        run.Game.state = States.Playing;
        run.ArenaFighters(true, false);
        run.Game.state = States.Win;
        run.Game.menuWin.Display();

        // Passing the arena in directly takes chance out of the landing.
        draw.Display((2, false));
        var seen = new HashSet<Sprite?>();
        for (int i = 0; i < 120; i++)
        {
            run.Host.StepFrames(1);
            seen.Add(draw.iMap!.Sprite);
        }

        Assert.Same(icons[2], draw.iMap!.Sprite);
        // More than one icon seen proves that it spun and did not just jump to the result.
        Assert.True(seen.Count > 1);
        Assert.Equal("NEXT ARENA", draw.tCaption!.key);
    }

    [Fact]
    public void LeavingTheResult_HidesItsChildScreens()
    {
        using var run = EndRoyal(true, false);
        run.Host.StepSeconds(1.1f);

        // Leaves while the badge is on screen, so the child has to be hidden by the exit and not
        // by its own timing.
        run.Game.state = States.Home;

        Assert.False(run.Game.menuWin.Object.ActiveSelf);
        Assert.False(run.Game.menuWin.menuRank!.Object.ActiveSelf);
    }
}
