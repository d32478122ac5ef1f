/*
 * Tests the desktop program's command line: good lines through CommandLine.TryParse alone, bad
 * ones mostly through Program.Run with StringWriters in place of the console. A refusal must give
 * the right exit code and exactly one line on stderr. Tests of files that cannot be used also pass
 * a data folder in a temporary place and check afterwards that it was not created, as the sign
 * that no run began. Split turns a literal into arguments; tokens with control characters and
 * temporary paths go in as arrays instead.
 */
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Desktop;

// Some of these runs boot the game, whose framework lives in process-wide fields: they must not overlap
// the other tests that boot it.
[Collection("Game")]
public class CommandLineTests
{
    /// <summary>
    /// Covers both spellings of a value, "--fps 1" and "--fps=1", and the limits that still pass:
    /// fps 1 and 1000, the largest ulong as seed, and a frame cap of 0. A leading plus is accepted,
    /// and so is a seed of -0. With --help, the bad frame count and the unknown option beside it
    /// are not reported, and only ShowHelp is set.
    /// </summary>
    public static TheoryData<string, LaunchOptions> GoodCommandLines => new()
    {
        { "", new LaunchOptions() },
        { "--headless", new LaunchOptions { Headless = true } },
        {
            "--headless --frames 30 --fps 29.5 --seed 18446744073709551615 --dev",
            new LaunchOptions { Headless = true, Frames = 30, Fps = 29.5f, Seed = ulong.MaxValue, Dev = true }
        },
        {
            "--frames=5 --fps=1000 --seed=0 --data-dir=/tmp/d --report=/tmp/r.json --script=s.txt",
            new LaunchOptions { Frames = 5, Fps = 1000f, Seed = 0, DataDirectory = "/tmp/d", ReportPath = "/tmp/r.json", ScriptPath = "s.txt" }
        },
        { "--fps 1 --data-dir d --report r.json --script s.txt", new LaunchOptions { Fps = 1f, DataDirectory = "d", ReportPath = "r.json", ScriptPath = "s.txt" } },
        { "--frames 0 --bogus --help", new LaunchOptions { ShowHelp = true } },
        {
            "--no-msaa --fps-cap 0 --screenshot shot.png --debug-scene mirror-test",
            new LaunchOptions { NoMsaa = true, FpsCap = 0, ScreenshotPath = "shot.png", DebugScene = "mirror-test" }
        },
        { "--frames +5 --seed +1", new LaunchOptions { Frames = 5, Seed = 1 } },
        { "--frames=+5 --seed=-0", new LaunchOptions { Frames = 5, Seed = 0 } },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void TryParse_GoodCommandLine_GivesOptions(string commandLine, LaunchOptions expected)
    {
        Assert.True(CommandLine.TryParse(Split(commandLine), out var options, out var error), error);
        // The whole options value is compared, so an option that was not on the line must also
        // have kept its default.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The rows lie just outside the accepted ranges, such as 0.5 and 1000.5 for fps, or one more
    /// than ulong.MaxValue for the seed. "--frames --headless" counts as a missing value, while
    /// "--seed -1" takes -1 as the value and refuses it for its range. A comma is no decimal sign,
    /// and a repeated option is an error even when the two spellings differ.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "error: --bogus: unknown option")]
    [InlineData("--headless -x", "error: -x: unknown option")]
    [InlineData("play", "error: 'play': unexpected argument")]
    [InlineData("--fps abc", "error: --fps: expected a number between 1 and 1000, got 'abc'")]
    [InlineData("--fps 0.5", "error: --fps: expected a number between 1 and 1000, got '0.5'")]
    [InlineData("--fps 1000.5", "error: --fps: expected a number between 1 and 1000, got '1000.5'")]
    [InlineData("--fps 30,5", "error: --fps: expected a number between 1 and 1000, got '30,5'")]
    [InlineData("--fps=", "error: --fps: expected a number between 1 and 1000, got ''")]
    [InlineData("--frames 0", "error: --frames: expected a whole number of at least 1, got '0'")]
    [InlineData("--frames 2.5", "error: --frames: expected a whole number of at least 1, got '2.5'")]
    [InlineData("--frames 99999999999", "error: --frames: expected a whole number of at least 1")]
    [InlineData("--headless --frames", "error: --frames: missing its value N")]
    [InlineData("--frames --headless", "error: --frames: missing its value N")]
    [InlineData("--seed -1", "error: --seed: expected a whole number from 0 to 18446744073709551615, got '-1'")]
    [InlineData("--seed 18446744073709551616", "error: --seed: expected a whole number from 0 to 18446744073709551615")]
    [InlineData("--fps 30 --fps=60", "error: --fps: given more than once")]
    [InlineData("--headless --headless", "error: --headless: given more than once")]
    [InlineData("--headless=yes", "error: --headless: takes no value, got 'yes'")]
    [InlineData("--data-dir=", "error: --data-dir: expected a folder, got an empty value")]
    [InlineData("--fps-cap -5", "error: --fps-cap: expected a whole number of at least 0, got '-5'")]
    [InlineData("--debug-scene arena", "error: --debug-scene: expected one of window-test, mirror-test, effects-test, ui-panel, fighters, weapons, screen-hud, screen-rescue, screen-respawn, screen-result, screen-draw, screen-home, screen-waiting, screen-skins, screen-stats, screen-powers, screen-settings, screen-debug, screen-rate, ad-interstitial, ad-rewarded, ad-banner, arena-0, arena-1, arena-2, arena-3, arena-4, arena-5, arena-6, arena-7, arena-8, arena-9, arena-10, arena-11, arena-12, arena-13, arena-14, arena-15, arena-16, arena-17, event-0, event-1, event-2, event-3, event-4, event-5, bonus-offer, bonus-taken, bonus-rollers, bonus-armor, bonus-giant, bonus-minis, got 'arena'")]
    [InlineData("--headless --script /no/such/folder/script.txt", "error: --script: cannot read '/no/such/folder/script.txt'")]
    public void Run_BadCommandLine_ExitsTwoWithOneLineNamingTheOption(string commandLine, string message)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(Split(commandLine), stdout, stderr);

        Assert.Equal(ExitCodes.Usage, code);
        // Only the start is compared, because some rows give a shortened message and more text may
        // follow on the same line.
        Assert.StartsWith(message, stderr.ToString());
        // TrimEnd removes the final line break, so a split into one element means that exactly one
        // line was written.
        Assert.Single(stderr.ToString().TrimEnd().Split('\n'));
        Assert.Empty(stdout.ToString());
    }

    /// <summary>
    /// Each of these options is valid by itself and is refused only for the mode: three belong to a
    /// window run, and --fps needs --headless. The refusal must come before the start, or the test
    /// would open a window or begin a run.
    /// </summary>
    [Theory]
    [InlineData("--headless --screenshot shot.png", "error: --screenshot: only for a window run")]
    [InlineData("--headless --fps-cap 30", "error: --fps-cap: only for a window run")]
    [InlineData("--headless --no-msaa", "error: --no-msaa: only for a window run")]
    [InlineData("--fps 30", "error: --fps: only for a --headless run")]
    [InlineData("--screenshot=s.png --fps=30", "error: --fps: only for a --headless run")]
    public void Run_OptionOfTheOtherMode_IsRefusedBeforeAnythingRuns(string commandLine, string message)
    {
        var stderr = new StringWriter();

        int code = Program.Run(Split(commandLine), new StringWriter(), stderr);

        Assert.Equal(ExitCodes.Usage, code);
        Assert.StartsWith(message, stderr.ToString());
        Assert.Single(stderr.ToString().TrimEnd().Split('\n'));
    }

    /// <summary>
    /// Text from the command line is echoed in the error, so escape sequences, line breaks, NUL and
    /// the right-to-left override must come out as visible escapes. Otherwise a token could split
    /// the line or change how the terminal shows it. The quote in "it's" is escaped too, as the
    /// shown token stands in single quotes.
    /// </summary>
    [Theory]
    [InlineData("\u001b[2J\u001b[31mred", "'\\u001b[2J\\u001b[31mred'")]
    [InlineData("a\u0000b\nc\rd", "'a\\0b\\nc\\rd'")]
    [InlineData("abc\u202edef", "'abc\\u202edef'")]
    [InlineData("it's", "'it\\'s'")]
    public void Run_BadTokenWithControlCharacters_IsQuotedAndEscapedOnOneLine(string token, string shown)
    {
        string text = System.Text.RegularExpressions.Regex.Unescape(token);
        // The same text is tried in three places, each with its own error message: as the value of
        // an option, as a bare argument, and as the name of an unknown option.
        foreach (var args in new[] { new[] { "--headless", "--fps", text }, new[] { text }, new[] { "--headless", "--" + text } })
        {
            var stderr = new StringWriter();

            int code = Program.Run(args, new StringWriter(), stderr);

            Assert.Equal(ExitCodes.Usage, code);
            string output = stderr.ToString();
            Assert.Single(output.TrimEnd().Split('\n'));
            // U+202E is named separately because it is a format character, which char.IsControl
            // does not report.
            Assert.DoesNotContain(output.TrimEnd(), c => char.IsControl(c) || c == '\u202e');
            // Only the first form has the token alone between the quotes, so only there is the
            // exact escaped text compared.
            if (args.Length == 3 && args[1] == "--fps") Assert.Contains(shown, output);
        }
    }

    [Fact]
    public void Run_HugeToken_IsCutToAShortLineThatGivesItsLength()
    {
        // Five million nines and one x make 5,000,001 characters, the length the message must
        // give. The x at the end also keeps the token from being a number.
        string huge = new string('9', 5_000_000) + "x";
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--frames", huge], new StringWriter(), stderr);

        Assert.Equal(ExitCodes.Usage, code);
        string line = Assert.Single(stderr.ToString().TrimEnd().Split('\n'));
        Assert.True(line.Length < 200, $"the line has {line.Length} characters");
        Assert.Contains("(5000001 characters)", line);
    }

    /// <summary>
    /// /dev/zero never ends and reports no useful length, so the size limit has to be applied while
    /// reading. The folder and the missing file must each get their own reason.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "is larger than 16 MiB")]
    [InlineData("folder", "it is a folder")]
    [InlineData("missing", "no such file")]
    public void Run_ScriptThatCannotBeRead_ExitsTwoWithOneLine(string script, string message)
    {
        using var temp = new TempFolder();
        // The two words stand for paths that exist only once the temporary folder is made; any
        // other value is used as the path itself.
        string path = script switch
        {
            "folder" => temp.Path,
            "missing" => temp.File("none.txt"),
            _ => script,
        };
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--script", path, "--data-dir", temp.File("data")], new StringWriter(), stderr);

        Assert.Equal(ExitCodes.Usage, code);
        string line = Assert.Single(stderr.ToString().TrimEnd().Split('\n'));
        Assert.StartsWith("error: --script: ", line);
        Assert.Contains(message, line);
        // The data folder was named on the command line but must not exist, which shows that the
        // script was checked before the run touched the disk.
        Assert.False(Directory.Exists(temp.File("data")), "nothing ran");
    }

    /// <summary>
    /// A report is written at the end of a run, so a path that cannot be written has to be found at
    /// the start, or the whole run would be lost. The command line itself is well formed, so the
    /// exit code is Failure and not Usage.
    /// </summary>
    [Theory]
    [InlineData("missing folder")]
    [InlineData("a folder")]
    public void Run_ReportThatCannotBeWritten_IsFoundBeforeTheRunStarts(string trouble)
    {
        using var temp = new TempFolder();
        // Either the path is itself a folder, or its parent folder does not exist; neither can be
        // opened as a file.
        string report = trouble == "a folder" ? temp.Path : temp.File("missing/r.json");
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--frames", "1", "--data-dir", temp.File("data"), "--report", report], new StringWriter(), stderr);

        Assert.Equal(ExitCodes.Failure, code);
        Assert.StartsWith("error: --report: cannot write", Assert.Single(stderr.ToString().TrimEnd().Split('\n')));
        Assert.False(Directory.Exists(temp.File("data")), "nothing ran");
    }

    /// <summary>
    /// CanWrite is only a probe: it must not empty a report from an earlier run, nor leave an empty
    /// file behind if the run then fails.
    /// </summary>
    [Fact]
    public void Run_ReportCheck_LeavesAnExistingFileAndMakesNoNewOne()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("old.json"), "kept");

        Assert.True(RunReport.CanWrite(temp.File("old.json"), out _));
        Assert.True(RunReport.CanWrite(temp.File("new.json"), out _));

        Assert.Equal("kept", File.ReadAllText(temp.File("old.json")));
        Assert.False(File.Exists(temp.File("new.json")));
    }

    [Fact]
    public void Run_Help_PrintsOptionsAndScriptFormatAndExitsZero()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(["--help"], stdout, stderr);

        Assert.Equal(ExitCodes.Ok, code);
        // Goes through the option table itself, so a newly added option is covered by this test
        // without a change here.
        foreach (var option in CommandLine.Options) Assert.Contains(option.Name, stdout.ToString());
        Assert.Contains("<time> stick <x> <y>", stdout.ToString());
        Assert.Contains("3 no window could be opened", stdout.ToString());
        Assert.Empty(stderr.ToString());
    }

    /// <summary>
    /// Splits at spaces only and drops empty pieces, so "" gives no arguments at all. There is no
    /// quoting, so a value with a space in it cannot be written this way.
    /// </summary>
    private static string[] Split(string commandLine) =>
        commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
