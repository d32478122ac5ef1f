/*
 * Runs the desktop program inside the test process through Program.Run and judges it by its exit
 * code, by what it writes to stderr and by the JSON report it leaves. Each of these runs gets its
 * own TempFolder as data directory and keeps its report there, so runs share no files. The exit
 * code is checked before the report is read, since a failed run may leave none. The last test
 * skips the program and builds a RunReport directly from a logger and totals.
 */
using System.Text.Json.Nodes;
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Desktop;

// Headless runs boot the game, whose class-wide state the game tests share.
[Collection("Game")]
public class ProgramTests
{
    [Fact]
    public void Run_Headless600FramesWithReport_ExitsZeroAndReportsTenGameSeconds()
    {
        using var temp = new TempFolder();
        string reportPath = temp.File("r.json");
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--frames", "600", "--report", reportPath, "--data-dir", temp.Path, "--seed", "42"],
            new StringWriter(), stderr);

        Assert.True(code == ExitCodes.Ok, stderr.ToString());
        var report = JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject();
        Assert.Equal(600, (int)report["frames"]!);
        // Game time follows the frame count, not the clock: 600 frames at the reported 60 fps give
        // 600 / 60 = 10.0 seconds however long the run takes. Real time depends on the machine, so
        // it is only required not to be negative.
        Assert.Equal(10.0, (double)report["gameSeconds"]!, 3);
        Assert.True((double)report["realSeconds"]! >= 0);
        string log = stderr.ToString();
        // The counts are compared with the lines the same run logged, so the test holds whether or
        // not the run logs a warning.
        Assert.Equal(CountLines(log, "[error] "), (int)report["errors"]!);
        Assert.Equal(CountLines(log, "[warn] "), (int)report["warnings"]!);
        Assert.Equal(42ul, (ulong)report["seed"]!);
        Assert.Equal(60.0, (double)report["fps"]!);
        Assert.IsType<JsonObject>(report["extra"]);
    }

    [Fact]
    public void RunGame_WithReport_ReportsEveryStageOfTheFrame()
    {
        using var temp = new TempFolder();
        string reportPath = temp.File("r.json");
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--frames", "30", "--report", reportPath, "--data-dir", temp.Path], new StringWriter(), stderr);

        Assert.True(code == ExitCodes.Ok, stderr.ToString());
        var stages = JsonNode.Parse(File.ReadAllText(reportPath))!["stages"]!.AsObject();
        // The sequences are compared in order, so a stage that is added, renamed or moved in the
        // report must be changed here too.
        Assert.Equal(
            ["input", "start", "physics", "update", "timed", "animate", "lateUpdate", "lateFrame", "destroy"],
            stages.Select(s => s.Key));
        Assert.All(stages, s =>
        {
            double mean = (double)s.Value!["meanMs"]!, max = (double)s.Value!["maxMs"]!;
            // Both bounds are inclusive, so a stage with mean 0 and max 0 passes.
            Assert.InRange(mean, 0, max);
        });
    }

    /// <summary>
    /// At 60 frames a second a script whose last action is at 0.5 s ends the run at frame 30, and a
    /// quit at 1 s ends it at frame 60. An explicit frame count replaces the script's own end, so
    /// the 0.5 s script runs on to 90, and a count of 30 stops before the quit is due. A script
    /// holding just a comment has no last action and leaves the run at 600.
    /// </summary>
    [Theory]
    [InlineData("", "", 600)]
    [InlineData("# nothing to do\n", "", 600)]
    [InlineData("0.5 stick 1 0\n", "", 30)]
    [InlineData("0.5 stick 1 0\n", "--frames=90", 90)]
    [InlineData("1 quit\n", "", 60)]
    [InlineData("1 quit\n", "--frames=30", 30)]
    public void Run_HeadlessWithScript_StopsAtTheFirstEnd(string scriptText, string frames, int expectedFrames)
    {
        using var temp = new TempFolder();
        var args = new List<string> { "--headless", "--data-dir", temp.Path, "--report", temp.File("r.json") };
        if (scriptText.Length > 0)
        {
            File.WriteAllText(temp.File("s.txt"), scriptText);
            args.Add("--script=" + temp.File("s.txt"));
        }
        if (frames.Length > 0) args.Add(frames);

        Assert.Equal(ExitCodes.Ok, Program.Run(args, new StringWriter(), new StringWriter()));

        var report = JsonNode.Parse(File.ReadAllText(temp.File("r.json")))!;
        Assert.Equal(expectedFrames, (int)report["frames"]!);
    }

    [Theory]
    [InlineData("bad-option", ExitCodes.Usage, "error: --bogus: unknown option")]
    [InlineData("bad-script", ExitCodes.Usage, "s.txt:2: unknown action 'jump'")]
    [InlineData("report-not-writable", ExitCodes.Failure, "error: --report: cannot write")]
    public void Run_Failure_ExitsWithItsCodeAndOneClearLine(string failure, int expectedCode, string message)
    {
        using var temp = new TempFolder();
        // The first line is valid and the second is not, hence the "s.txt:2" in the expected
        // message. Only the bad-script case passes this file to the program.
        File.WriteAllText(temp.File("s.txt"), "0 release\n1 jump\n");
        // The folder "missing" is not created, so the report's path cannot be opened for writing.
        string[] args = failure switch
        {
            "bad-option" => ["--headless", "--bogus", "--data-dir", temp.Path],
            "bad-script" => ["--headless", "--script", temp.File("s.txt"), "--data-dir", temp.Path, "--report", temp.File("r.json")],
            "report-not-writable" => ["--headless", "--frames", "1", "--data-dir", temp.Path, "--report", temp.File("missing/r.json")],
            _ => ["--data-dir", temp.Path],
        };
        var stderr = new StringWriter();

        int code = Program.Run(args, new StringWriter(), stderr);

        Assert.Equal(expectedCode, code);
        Assert.Contains(message, stderr.ToString());
        // Stack trace lines contain " at ", so this catches an exception dumped in place of a
        // plain message.
        Assert.DoesNotContain(" at ", stderr.ToString());
        Assert.False(failure == "bad-script" && File.Exists(temp.File("r.json")), "a bad script must stop the run before it starts");
    }

    [Fact]
    public void RunReport_ExtraMembers_AreSerialisedAndAFailingOneIsNullAndCounted()
    {
        var log = new ArenaBrawl.Engine.Logger();
        var report = new RunReport();
        report.Add("match", () => new { Rounds = 3, Winner = "Bot 2" });
        report.Add("broken", () => throw new InvalidOperationException("no match"));
        // The same name again replaces the earlier entry, so the report is expected to hold 4
        // rounds and not 3.
        report.Add("match", () => new { Rounds = 4 });

        var json = report.Build(new RunTotals(1, 0.5, 0.01, 7, 60f), log);

        Assert.Equal(4, (int)json["extra"]!["match"]!["rounds"]!);
        // The indexer gives null both for a JSON null and for an absent key, so the next assertion
        // is needed to show that the failed member is still listed.
        Assert.Null(json["extra"]!["broken"]);
        Assert.True(json["extra"]!.AsObject().ContainsKey("broken"));
        Assert.Equal(1, (int)json["errors"]!);
    }

    /// <summary>
    /// Matches the prefix at the start of a line only, so a message that quotes "[warn] " further
    /// on is not counted twice. A '\r' left by the split stays at the line's end and does not
    /// matter.
    /// </summary>
    private static int CountLines(string log, string prefix) =>
        log.Split('\n').Count(line => line.StartsWith(prefix, StringComparison.Ordinal));
}
