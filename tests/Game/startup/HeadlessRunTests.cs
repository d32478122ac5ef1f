/*
 * Runs the desktop program twice in headless mode on one data folder and reads its JSON reports,
 * to show that the launch count persists between runs and that an untouched game enters only the
 * Home state.
 */
using System.Text.Json.Nodes;
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Game.Startup;

[Collection("Game")]
public sealed class HeadlessRunTests
{
    [Fact]
    public void HeadlessRuns_OnOneDataFolder_ReportTheLaunchCountAndTheStatesEntered()
    {
        using var temp = new ArenaBrawl.Tests.Desktop.TempFolder();
        // Both calls share the data folder, while n only gives each report its own file name.
        JsonNode Run(int n, int frames)
        {
            string report = temp.File($"r{n}.json");
            var stderr = new StringWriter();
            int code = Program.Run(["--headless", "--frames", frames.ToString(), "--data-dir", temp.Path, "--report", report],
                new StringWriter(), stderr);
            // The captured error output becomes the failure message, so a bad exit code explains
            // itself.
            Assert.True(code == ExitCodes.Ok, stderr.ToString());
            return JsonNode.Parse(File.ReadAllText(report))!["extra"]!;
        }

        var first = Run(1, 5);
        // Must come after the first run, whose stored count it raises from 1 to 2.
        var second = Run(2, 300);

        Assert.Equal(1, (int)first["launchCount"]!);
        Assert.Equal(2, (int)second["launchCount"]!);
        Assert.Equal(["Home"], second["statesEntered"]!.AsArray().Select(s => (string)s!));
    }
}
