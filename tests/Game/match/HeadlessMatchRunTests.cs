/*
 * Runs the whole desktop program in process, in headless mode, and judges it only by its exit code
 * and the JSON report it writes. The script clicks Play, then holds the stick right and later up,
 * so the start and end positions in the report must differ on both axes.
 */
using System.Text.Json.Nodes;
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Game.Match;

[Collection("Game")]
public sealed class HeadlessMatchRunTests
{
    [Fact]
    public void ScriptedRun_StickRightThenUp_MovesThePlayersFighterAndReportsTheArenaAndState()
    {
        using var temp = new ArenaBrawl.Tests.Desktop.TempFolder();
        string script = temp.File("s.txt");
        File.WriteAllText(script, "0.5 click bPlay\n1 stick 1 0\n5 stick 0 1\n");
        string report = temp.File("r.json");
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--frames", "1200", "--script", script, "--report", report, "--data-dir", temp.Path],
            new StringWriter(), stderr);

        // The captured error output is the assertion message, so a failed run explains itself.
        Assert.True(code == ExitCodes.Ok, stderr.ToString());
        var json = JsonNode.Parse(File.ReadAllText(report))!;
        Assert.Equal(0, (int)json["errors"]!);
        var extra = json["extra"]!;
        Assert.StartsWith("Maps/Map", (string)extra["arena"]!);
        Assert.Equal("Playing", (string)extra["matchState"]!);
        // Positions are arrays in x, y, z order; height, index 1, is not checked.
        var start = extra["playerStart"]!.AsArray().Select(v => (float)v!).ToArray();
        var end = extra["playerEnd"]!.AsArray().Select(v => (float)v!).ToArray();
        // Right is heading −90 (towards −x), up is −180 (towards −z): the camera looks towards −z.
        Assert.True(end[0] < start[0] - 1f, $"x {start[0]} → {end[0]}");
        Assert.True(end[2] < start[2] - 1f, $"z {start[2]} → {end[2]}");
    }
}
