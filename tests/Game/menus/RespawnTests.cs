/*
 * Checks the respawn screen of the HUD, whose button stays locked during a countdown from 3.
 * Display starts the countdown, stepped frames move it on, and the button closes the screen once
 * the time is up.
 */
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Menus;

[Collection("Game")]
public sealed class RespawnTests
{
    [Fact]
    public void Countdown_Shows3Then2Then1_AndUnlocksTheButtonOncePast0()
    {
        using var run = TestMatch.Boot().Home();
        run.Game.gameMode = ArenaBrawl.Game.GameMode.DEATHMATCH;
        run.Game.state = States.Playing;
        var respawn = run.Hud.menuRespawn!;

        respawn.Display();
        Assert.Equal("3", respawn.tTime!.Content);
        Assert.False(respawn.bRespawn!.Interactable);

        var seen = new List<string>();
        // The limit of 200 frames makes a countdown that never ends fail the test instead of
        // hanging it.
        for (int frame = 0; frame < 200 && respawn.tTime.Object.ActiveSelf; frame++)
        {
            run.Host.StepFrames(1);
            // The text is checked again because the frame just stepped may have hidden it. A
            // number is noted only when it changes, so many frames of "3" leave one entry.
            if (respawn.tTime.Object.ActiveSelf && (seen.Count == 0 || seen[^1] != respawn.tTime.Content)) seen.Add(respawn.tTime.Content);
        }

        Assert.Equal(["3", "2", "1"], seen);
        Assert.False(respawn.tTime.Object.ActiveSelf);
        Assert.True(respawn.bRespawn.Interactable);
    }

    [Fact]
    public void RespawnButton_BeforeTheCountdownEnds_DoesNothing()
    {
        using var run = TestMatch.Boot().Home();
        run.Game.state = States.Playing;
        var respawn = run.Hud.menuRespawn!;
        respawn.Display();
        run.Host.StepSeconds(1f);

        // The click falls two seconds early, while the button is locked, and has to be ignored.
        run.Click("bRespawn");

        Assert.True(respawn.Object.ActiveSelf);
    }

    [Fact]
    public void RespawnButton_AfterTheCountdown_ClosesTheScreen()
    {
        using var run = TestMatch.Boot().Home();
        run.Game.state = States.Playing;
        var respawn = run.Hud.menuRespawn!;
        respawn.Display();
        // Just past the three seconds, when the button has been unlocked.
        run.Host.StepSeconds(3.1f);

        run.Click("bRespawn");

        Assert.False(respawn.Object.ActiveSelf);
    }
}
