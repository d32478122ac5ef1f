/*
 * Starts the program headless on one player screen after another for 120 frames and reads the exit
 * code and captured error text.
 */
using ArenaBrawl.Desktop;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Window;

/// <summary>The debug scenes of the home, waiting, skin, statistics and power screens run headless without errors.</summary>
[Collection("Game")]
public sealed class PlayerScreenSceneTests
{
    [Theory]
    [InlineData("screen-home")]
    [InlineData("screen-waiting")]
    [InlineData("screen-skins")]
    [InlineData("screen-stats")]
    [InlineData("screen-powers")]
    public void PlayerScreenScene_Headless_RunsWithoutErrorsOrWarningsOfItsOwn(string scene)
    {
        // Each case gets its own data folder, so nothing saved by one screen can influence the
        // next.
        using var temp = new TempFolder();
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--debug-scene", scene, "--frames", "120", "--data-dir", temp.Path], new StringWriter(), stderr);

        Assert.True(code == ExitCodes.Ok, stderr.ToString());
        Assert.DoesNotContain("[error]", stderr.ToString());
        // Error text with these words fails the case even when the exit code is Ok.
        Assert.DoesNotContain("Click on", stderr.ToString());
    }
}
