/*
 * Covers the match HUD by itself: the timer, the level caption, the back button and the kill
 * messages with their chain words. Tests set the game state to Playing, which displays the HUD,
 * and leaving that state hides it again. Kills are simulated by calling DisplayFragText, so no
 * fight is needed. The kill chain lives in chainedKillCounter and lastKillTime, which some tests
 * read or set directly.
 */
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>
/// Kill messages and chains appear only for players in the right test sample, so those tests boot
/// with TestMatch.MoreFeedback.
/// </summary>
[Collection("Game")]
public sealed class HudTests
{
    /// <summary>
    /// Seconds are cut off, not rounded: 179.6 becomes 179, which is 2 × 60 + 59. Below zero the
    /// text stays at 00:00, so -75 shows no minus sign.
    /// </summary>
    [Theory]
    [InlineData(179.6f, "02:59")]
    [InlineData(61.2f, "01:01")]
    [InlineData(9.99f, "00:09")]
    [InlineData(0f, "00:00")]
    [InlineData(-0.4f, "00:00")]
    [InlineData(-75f, "00:00")]
    public void TimerText_WholeMinutesAndSeconds_TwoDigitsEach(float seconds, string expected) =>
        Assert.Equal(expected, MenuGame.TimerText(seconds));

    [Fact]
    public void Deathmatch_FirstTimerTextReads0259_AndTheMatchEndsOnTheFrameThatReaches0()
    {
        using var run = TestMatch.Boot().Home();
        run.Game.gameMode = ArenaBrawl.Game.GameMode.DEATHMATCH;
        run.Game.state = States.Playing;
        var hud = run.Hud;
        Assert.True(hud.uiTimer!.ActiveSelf);

        // One frame takes 180 s to about 179.98 s, which already reads 02:59.
        run.Host.StepFrames(1);
        Assert.Equal("02:59", hud.tTimer!.Content);

        // 180 s at 60 frames a second is 10800 frames, the first one just run.
        run.Host.StepFrames(10798);
        Assert.Equal(States.Playing, run.Game.state);
        // After 10799 frames about 1/60 s is left. Two more make 10801, one past the frame on
        // which the time runs out.
        run.Host.StepFrames(2);
        Assert.Equal(States.Win, run.Game.state);
        Assert.Equal("00:00", hud.tTimer.Content);
        Assert.True(run.Game.menuWin.IsNext);
    }

    [Fact]
    public void Royal_HudHidesTheTimerAndNeverEndsTheMatchByTime()
    {
        using var run = TestMatch.Boot().Home();
        run.Game.state = States.Playing;

        // One second longer than a whole deathmatch lasts.
        run.Host.StepSeconds(181f);

        Assert.False(run.Hud.uiTimer!.ActiveSelf);
        Assert.Equal(States.Playing, run.Game.state);
    }

    [Theory]
    [InlineData("EN", "Level 2")]
    [InlineData("FR", "Niveau 2")]
    public void Display_CaptionIsTheTranslatedLevelWordAndTheLevel(string language, string expected)
    {
        using var run = TestMatch.Boot().Home();
        run.Root.i18nManager.SetLanguage(language);
        // Raises a new save from level 1 to 2. Language and level are both set before Playing,
        // because the caption is made when the HUD is displayed.
        run.Data.NextLevel();

        run.Game.state = States.Playing;

        Assert.Equal(expected, run.Hud.tLevelDisplay!.Content);
    }

    [Fact]
    public void BackButton_AskedAndConfirmed_GoesHomeAfterItsInterstitialWithAFreshArena()
    {
        using var run = TestMatch.Boot().Home();
        run.Game.state = States.Playing;
        var arena = run.Game.map;

        run.Click("bBack");
        // The first click only asks: the match goes on but stands still at TimeScale 0 until
        // bQuitYes is clicked.
        Assert.Equal(States.Playing, run.Game.state);
        Assert.Equal(0f, run.World.Time.TimeScale);
        run.Click("bQuitYes");

        Assert.Equal(States.Home, run.Game.state);
        Assert.NotSame(arena, run.Game.map);
        Assert.False(run.Hud.Object.ActiveSelf);
    }

    /// <summary>
    /// Only 2 to 8 have a word of their own; 1 and 9 show the wording for counts outside that
    /// range. The blank at the end separates it from the "Kill !" that follows.
    /// </summary>
    [Theory]
    [InlineData(1, "A lot of ")]
    [InlineData(2, "Double ")]
    [InlineData(3, "Triple ")]
    [InlineData(4, "Quadra ")]
    [InlineData(5, "Penta ")]
    [InlineData(6, "Sexta ")]
    [InlineData(7, "Septa ")]
    [InlineData(8, "Octa ")]
    [InlineData(9, "A lot of ")]
    public void GetNbKill_GivesTheChainWord(int n, string word)
    {
        using var run = TestMatch.Boot().Home();
        Assert.Equal(word, run.Hud.GetNbKill(n));
    }

    [Fact]
    public void SixChainedKills_SextaIsFollowedByABlankLikeEveryChainWord()
    {
        using var run = TestMatch.Boot(before: TestMatch.MoreFeedback).Home();
        run.Game.state = States.Playing;
        var hud = run.Hud;

        // No frame runs between the calls, so no time passes and all six belong to one chain.
        for (int i = 0; i < 6; i++) hud.DisplayFragText("Bob");

        Assert.Equal(6, hud.chainedKillCounter);
        Assert.Equal("Sexta Kill !", hud.chainedKillText!.Content);
    }

    [Theory]
    [InlineData(3.5f, 2)]   // at the edge of the window the chain goes on
    [InlineData(3.51f, 1)]  // past it the chain starts again
    public void KillChain_KillWithinTheWindowChains_LaterRestartsAt1(float gap, int counter)
    {
        using var run = TestMatch.Boot(before: TestMatch.MoreFeedback).Home();
        run.Game.state = States.Playing;
        var hud = run.Hud;
        hud.DisplayFragText("Bob");
        var chainText = hud.chainedKillText!;

        // lastKillTime holds the seconds since the last kill, not a clock time. Setting it stands
        // for waiting, and the next kill puts it back to 0.
        hud.lastKillTime = gap;
        hud.DisplayFragText("Ann");

        Assert.Equal(counter, hud.chainedKillCounter);
        Assert.Equal(0f, hud.lastKillTime);
        Assert.Equal(counter == 2 ? "Double Kill !" : "", chainText.Content);
    }

    [Fact]
    public void KillChain_GapIsMeasuredInGameTime()
    {
        using var run = TestMatch.Boot(before: TestMatch.MoreFeedback).Home();
        run.Game.state = States.Playing;
        var hud = run.Hud;
        hud.DisplayFragText("Bob");

        run.Host.StepSeconds(3.4f);
        hud.DisplayFragText("Ann");
        Assert.Equal(2, hud.chainedKillCounter);

        // The gap counts from the second kill, not the first: 3.4 s was inside the 3.5 s window,
        // 3.6 s is past it, and the chain starts again at 1.
        run.Host.StepSeconds(3.6f);
        hud.DisplayFragText("Cid");
        Assert.Equal(1, hud.chainedKillCounter);
    }

    [Fact]
    public void KillMessage_OutsideTheSample_ShowsNothingAndCountsNoChain()
    {
        using var run = TestMatch.Boot(before: TestMatch.InSample("control")).Home();
        run.Game.state = States.Playing;
        var hud = run.Hud;

        hud.DisplayFragText("Bob");
        hud.DisplayFragText("Ann");

        // The sample check comes before the counting, so even the counter stays at 0 and the text
        // stays transparent.
        Assert.Equal(0, hud.chainedKillCounter);
        Assert.Equal("", hud.killText!.Content);
        Assert.Equal(0f, hud.killText.Color.A);
    }

    [Fact]
    public void KillMessage_PopsIn_ThenFadesOut()
    {
        using var run = TestMatch.Boot(before: TestMatch.MoreFeedback).Home();
        run.Game.state = States.Playing;
        var text = run.Hud.killText!;

        run.Hud.DisplayFragText("Bob");
        // The text starts transparent at one and a half times its size. By 0.5 s it has shrunk to
        // normal and is mostly opaque, and at 2.1 s in all it has faded out.
        Assert.Equal(0f, text.Color.A);
        Assert.Equal(1.5f, text.Node.LocalScale.X, 3);

        run.Host.StepSeconds(0.5f);
        Assert.Equal(1f, text.Node.LocalScale.X, 2);
        Assert.True(text.Color.A > 0.5f);

        run.Host.StepSeconds(1.6f);
        Assert.Equal(0f, text.Color.A, 3);
    }

    [Fact]
    public void FragText_NamesShowAsWritten_AndCannotRestyleTheMessage()
    {
        using var run = TestMatch.Boot(before: TestMatch.MoreFeedback).Home();
        // The name carries markup of its own, which must come out as plain characters.
        string text = run.Hud.FragText(3, "<color=#00FF00>Eve</color><size=300>", "Bat");

        Assert.Equal("3 Frags \nYou killed <color=#00FF00>Eve</color><size=300> with the Bat !", RichText.Strip(text));
        var red = RichText.Parse(text).Where(s => s.Color == new Color(1f, 0f, 0f)).Select(s => s.Text);
        // The pieces are joined before comparing, since the parser may cut one coloured stretch
        // into several.
        Assert.Equal("3 Frags", string.Concat(red));
        var yellow = RichText.Parse(text).Where(s => s.Color == new Color(1f, 1f, 0f)).Select(s => s.Text);
        Assert.Equal("<color=#00FF00>Eve</color><size=300>", string.Concat(yellow));
        // A piece with a size would mean that the name's size tag had been taken as markup.
        Assert.DoesNotContain(RichText.Parse(text), s => s.Size is not null);
    }

    [Fact]
    public void Hide_EndsTheChainAndClearsBothKillTexts()
    {
        using var run = TestMatch.Boot(before: TestMatch.MoreFeedback).Home();
        run.Game.state = States.Playing;
        var hud = run.Hud;
        hud.DisplayFragText("Bob");
        hud.DisplayFragText("Ann");
        // Leaves the texts part of the way through their animation, so hiding has something to
        // clear.
        run.Host.StepSeconds(0.4f);

        // Leaving Playing hides the HUD, and that has to end the chain and the fades at once, with
        // no further frame.
        run.Game.state = States.Win;

        Assert.Equal(0, hud.chainedKillCounter);
        Assert.Equal(0f, hud.killText!.Color.A);
        Assert.Equal(0f, hud.chainedKillText!.Color.A);
    }
}
