using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Desktop;

public class CommandLineTests
{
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
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void TryParse_GoodCommandLine_GivesOptions(string commandLine, LaunchOptions expected)
    {
        Assert.True(CommandLine.TryParse(Split(commandLine), out var options, out var error), error);
        Assert.Equal(expected, options);
    }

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
    [InlineData("--debug-scene arena", "error: --debug-scene: expected one of window-test, mirror-test, effects-test, ui-panel, fighters, weapons, screen-hud, screen-rescue, screen-respawn, screen-result, screen-draw, screen-home, screen-waiting, screen-skins, screen-stats, screen-powers, arena-0, arena-1, arena-2, arena-3, arena-4, arena-5, arena-6, arena-7, arena-8, arena-9, arena-10, arena-11, arena-12, arena-13, arena-14, arena-15, arena-16, arena-17, event-0, event-1, event-2, event-3, event-4, event-5, got 'arena'")]
    [InlineData("--headless --script /no/such/folder/script.txt", "error: --script: cannot read '/no/such/folder/script.txt'")]
    public void Run_BadCommandLine_ExitsTwoWithOneLineNamingTheOption(string commandLine, string message)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(Split(commandLine), stdout, stderr);

        Assert.Equal(ExitCodes.Usage, code);
        Assert.StartsWith(message, stderr.ToString());
        Assert.Single(stderr.ToString().TrimEnd().Split('\n'));
        Assert.Empty(stdout.ToString());
    }

    [Fact]
    public void Run_Help_PrintsOptionsAndScriptFormatAndExitsZero()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(["--help"], stdout, stderr);

        Assert.Equal(ExitCodes.Ok, code);
        foreach (var option in CommandLine.Options) Assert.Contains(option.Name, stdout.ToString());
        Assert.Contains("<time> stick <x> <y>", stdout.ToString());
        Assert.Empty(stderr.ToString());
    }

    private static string[] Split(string commandLine) =>
        commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
