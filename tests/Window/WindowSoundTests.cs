/*
 * Plays a scripted match in the child window program for 600 frames, then checks the exit code and
 * searches stderr for messages about sound or loading.
 */
using ArenaBrawl.Desktop;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Window;

/// <summary>The game's sound through the window's real audio path, on ALSA's null sound card.</summary>
public sealed class WindowSoundTests
{
    [WindowProcessFact]
    public void MatchInTheWindow_PlaysItsSoundsAndMusicOnTheNullCard_WithoutAWarning()
    {
        using var temp = new TempFolder();
        // Each line begins with its time, in ascending order; the click precedes the stick moves.
        File.WriteAllText(temp.File("play.txt"), "0.5 click bPlay\n1 stick 1 0\n4 stick 0 1\n7 stick -1 0\n");

        var (code, _, stderr) = WindowProcess.Run(temp.File("home"),
            ["--frames", "600", "--fps-cap", "0", "--script", temp.File("play.txt"), "--data-dir", temp.Path]);

        Assert.True(code == ExitCodes.Ok, stderr);
        // Only these four texts fail the test; other stderr output passes.
        Assert.DoesNotContain("[error]", stderr);
        Assert.DoesNotContain("No audio device", stderr);
        Assert.DoesNotContain("could not be loaded", stderr);
        Assert.DoesNotContain("[SOUNDMANAGER]", stderr);
    }
}
