/*
 * Checks how a match is paused and resumed by key, button, lost focus and the HUD's back button,
 * and that game time, music and panels follow. Tests start from Playing, which boots a run and
 * puts it in a match, then act through Tap or Click, both of which step a frame. The pause is a
 * layer over the Playing state: the time scale drops to 0 and the game state changes only when the
 * player confirms quitting.
 */
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Menus;

[Collection("Game")]
public sealed class PauseTests
{
    /// <summary>
    /// Hands the run over to the caller, which has to dispose it; hence the "using var _ = run" at
    /// the top of the tests.
    /// </summary>
    private static (TestMatch Run, MenuPause Pause) Playing()
    {
        var run = TestMatch.Boot().Home();
        run.Game.state = States.Playing;
        run.Frames(1);
        return (run, run.Hud.menuPause!);
    }

    private static void Tap(TestMatch run, Key key)
    {
        run.World.Input.TapKey(key);
        run.Frames(1);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.GamepadStart)]
    public void Key_DuringPlay_FreezesTheMatchAndPausesTheMusicUntilPressedAgain(Key key)
    {
        var (run, pause) = Playing();
        using var _ = run;

        Tap(run, key);
        double frozenAt = run.World.Time.GameTimeExact;
        run.Frames(30);

        Assert.True(pause.isPaused);
        Assert.Equal(0f, run.World.Time.TimeScale);
        // Exact equality is meant: 30 frames stepped during the pause must not add anything to
        // game time.
        Assert.Equal(frozenAt, run.World.Time.GameTimeExact);
        Assert.True(run.Root.soundManager.IsMusicPaused());
        Assert.True(pause.uiPanel!.ActiveInHierarchy);
        Assert.Same(pause.bResume, UiSystem.Of(run.World).FocusedSelectable);

        Tap(run, key);
        // Lets frames pass after the resume so that game time can move beyond frozenAt.
        run.Frames(2);

        Assert.False(pause.isPaused);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.True(run.World.Time.GameTimeExact > frozenAt);
        Assert.False(run.Root.soundManager.IsMusicPaused());
        Assert.False(pause.uiPanel.ActiveInHierarchy);
        Assert.Equal(States.Playing, run.Game.state);
    }

    [Fact]
    public void Resume_AfterAPauseTakenInSlowMotion_GivesBackTheScaleItFound()
    {
        var (run, pause) = Playing();
        using var _ = run;
        // A scale other than 1 shows that the pause remembers what it found; a resume that just
        // wrote 1 would fail here.
        run.World.Time.TimeScale = 0.5f;

        pause.Pause();
        run.Click("bResume");

        Assert.Equal(0.5f, run.World.Time.TimeScale);
    }

    [Fact]
    public void Escape_WithTheSettingsWindowOpenFromThePause_ClosesTheWindowAndLeavesThePauseOn()
    {
        var (run, pause) = Playing();
        using var _ = run;
        Tap(run, Key.Escape);
        run.Click("bSettings");
        Assert.True(run.Root.settingManager.settingsWindow!.Object.ActiveInHierarchy);

        // One press closes one layer: this Escape takes the settings window, and the next one ends
        // the pause.
        Tap(run, Key.Escape);

        Assert.False(run.Root.settingManager.settingsWindow!.Object.ActiveInHierarchy);
        Assert.True(pause.isPaused);
        Assert.Equal(0f, run.World.Time.TimeScale);
        Tap(run, Key.Escape);
        Assert.False(pause.isPaused);
    }

    [Fact]
    public void FocusLost_DuringPlay_PausesAndFocusBackLeavesTheResumeToThePlayer()
    {
        var (run, pause) = Playing();
        using var _ = run;

        run.World.NotifyFocus(false);
        // Getting focus back must not resume by itself, or the match would run before the player
        // is ready.
        run.World.NotifyFocus(true);
        run.Frames(1);

        Assert.True(pause.isPaused);
        Assert.True(pause.uiPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void Pause_AtHomeOrWhileTheGameIsAlreadyFrozen_DoesNothing()
    {
        using var run = TestMatch.Boot().Home();
        var pause = run.Hud.menuPause!;
        Tap(run, Key.Escape);
        Assert.False(pause.isPaused);

        run.Game.state = States.Playing;
        // The second case is in play with the scale already at 0, as when the rescue offer holds
        // the game. A pause accepted here would find 0 as the scale to give back.
        run.World.Time.TimeScale = 0f;
        Tap(run, Key.Escape);

        Assert.False(pause.isPaused);
        Assert.Equal(0f, run.World.Time.TimeScale);
        Assert.False(pause.uiPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void Quit_FromThePanel_AsksKeepPlayingReturnsToThePanelAndQuitGoesHomeRunning()
    {
        var (run, pause) = Playing();
        using var _ = run;
        Tap(run, Key.Escape);

        run.Click("bQuit");
        Assert.True(pause.uiConfirm!.ActiveInHierarchy);
        Assert.False(pause.uiPanel!.ActiveInHierarchy);
        // Focus lands on the button that keeps playing, so a hasty Enter does not end the match.
        Assert.Same(pause.bQuitNo, UiSystem.Of(run.World).FocusedSelectable);
        run.Click("bQuitNo");
        Assert.False(pause.uiConfirm.ActiveInHierarchy);
        Assert.True(pause.uiPanel.ActiveInHierarchy);
        Assert.True(pause.isPaused);

        run.Click("bQuit");
        run.Click("bQuitYes");

        Assert.Equal(States.Home, run.Game.state);
        Assert.False(pause.isPaused);
        // Quitting skips the resume button, so it has to undo the freeze and the music pause
        // itself, or home would open frozen.
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(run.Root.soundManager.IsMusicPaused());
        Assert.False(pause.uiPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void HudBack_KeepPlaying_GoesBackToTheRunningMatch()
    {
        var (run, pause) = Playing();
        using var _ = run;

        run.Click("bBack");
        Assert.True(pause.isPaused);
        Assert.True(pause.uiConfirm!.ActiveInHierarchy);
        // The question was opened from the HUD and not from the pause panel, so refusing it
        // returns to the running match. In the test above the same refusal leads back to the
        // panel.
        Tap(run, Key.Escape);

        Assert.False(pause.isPaused);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.Equal(States.Playing, run.Game.state);
    }

    [Fact]
    public void Keys_OnThePanel_DownToQuitEnterThenEnterOnKeepPlaying_StaysPaused()
    {
        var (run, pause) = Playing();
        using var _ = run;
        Tap(run, Key.Escape);

        // Focus starts on bResume; three steps down reach the quit button and Enter opens the
        // question. The next Enter hits the default answer, which goes back to the panel.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down, Key.Enter }) Tap(run, key);
        Assert.True(pause.uiConfirm!.ActiveInHierarchy);
        Tap(run, Key.Enter);

        Assert.True(pause.isPaused);
        Assert.False(pause.uiConfirm.ActiveInHierarchy);
        Assert.Equal(States.Playing, run.Game.state);
    }
}
