using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Window;

/// <summary>
/// The program in a window on a laptop's and a desktop's screen: the window fits the work area
/// with PLAY on it, and a player with only a keyboard starts a match, pauses and resumes it, and
/// quits it to the home screen through the pause's question.
/// </summary>
public partial class DesktopWindowTests
{
    // Enter presses PLAY; Escape pauses at 2 s and Enter resumes at 4 s (RESUME has the focus);
    // Escape again at 6 s, three Downs show the focus and take it to QUIT TO HOME, Enter asks,
    // Up and Enter answer QUIT.
    private const string KeyboardOnly =
        """
        0.5 key Enter
        2 key Escape
        4 key Enter
        6 key Escape
        6.2 key Down
        6.4 key Down
        6.6 key Down
        6.8 key Enter
        7 key Up
        7.2 key Enter
        9 quit
        """;

    [WindowProcessFact]
    public void Laptop1366x768_WindowFitsAndAKeyboardPlaysPausesResumesAndQuits() => FitsAndPlays("1366x768");

    [WindowProcessFact]
    public void Desktop1920x1080_WindowFitsAndAKeyboardPlaysPausesResumesAndQuits() => FitsAndPlays("1920x1080");

    private static void FitsAndPlays(string screen)
    {
        using var temp = new TempFolder();
        string shot = temp.File("home.png");
        var (code, _, stderr) = WindowProcess.Run(temp.File("home"),
            ["--data-dir", temp.File("data"), "--seed", "5", "--frames", "30", "--screenshot", shot], screen: screen);
        Assert.True(code == 0, stderr);

        var placed = WindowLine().Match(stderr);
        Assert.True(placed.Success, stderr);
        int Number(string group) => int.Parse(placed.Groups[group].Value, CultureInfo.InvariantCulture);
        var (width, height, areaWidth, areaHeight) = (Number("w"), Number("h"), Number("aw"), Number("ah"));
        Assert.True(width < height, $"{width} x {height} is not portrait");
        Assert.True(height <= areaHeight * 0.9 + 1 && height >= areaHeight * 0.85, $"{height} is not about 90 % of the work area's {areaHeight}");
        Assert.True(Number("x") >= 0 && Number("y") >= 0 && Number("x") + width <= areaWidth && Number("y") + height <= areaHeight,
            $"the window {placed.Value} leaves the work area");

        var image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(PlayGreenRows(image) > height / 40, "PLAY's green is not on screen");

        string script = temp.File("keys.txt"), report = temp.File("r.json");
        File.WriteAllText(script, KeyboardOnly);
        (code, _, stderr) = WindowProcess.Run(temp.File("home"),
            ["--data-dir", temp.File("data"), "--seed", "5", "--fps-cap", "0", "--script", script, "--report", report], screen: screen);
        Assert.True(code == 0, stderr);

        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        var states = root.GetProperty("extra").GetProperty("statesEntered").EnumerateArray().Select(s => s.GetString()!).ToArray();
        Assert.Equal(["Home", "Playing", "Home"], states);
        // 9 s of script, of which 2 s (the first pause) and 1.2 s (the second, until QUIT) stood frozen.
        double gameSeconds = root.GetProperty("gameSeconds").GetDouble();
        Assert.True(gameSeconds > 5.3 && gameSeconds < 6.3, $"game time {gameSeconds:0.00} s: the pauses did not freeze the match, or resume did not go on");
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
    }

    [WindowProcessFact]
    public void Laptop1366x768_KeyboardOnly_PlaysHomeMatchResultHome()
    {
        // Seed 5's player, left standing, is killed in under a minute and its rescue offer runs out;
        // from then on Enter every two seconds takes the result's Next once it shows, then PLAY.
        using var temp = new TempFolder();
        string script = temp.File("keys.txt"), report = temp.File("r.json");
        var lines = new List<string> { "0.5 key Enter" };
        for (int t = 62; t <= 80; t += 2) lines.Add($"{t} key Enter");
        lines.Add("82 quit");
        File.WriteAllLines(script, lines);

        // A screenshot run has fixed frame lengths, so the match plays as its headless twin does.
        var (code, _, stderr) = WindowProcess.Run(temp.File("home"),
            ["--data-dir", temp.File("data"), "--seed", "5", "--fps-cap", "0", "--script", script, "--report", report,
                "--frames", "6000", "--screenshot", temp.File("last.png")], screen: "1366x768");
        Assert.True(code == 0, stderr);

        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var states = json.RootElement.GetProperty("extra").GetProperty("statesEntered").EnumerateArray().Select(s => s.GetString()!).ToArray();
        Assert.True(states.Length >= 4 && states[..4].SequenceEqual(["Home", "Playing", "Win", "Home"]),
            $"states {string.Join(", ", states)}: seed 5's match no longer ends within a minute, or a screen did not take Enter");
    }

    // Rows of the lower third that hold a run of PLAY's green (0x22B85A) at least a fifth of the window wide.
    private static int PlayGreenRows(PngImage image)
    {
        int rows = 0;
        for (int y = image.Height * 2 / 3; y < image.Height; y++)
        {
            int run = 0, best = 0;
            for (int x = 0; x < image.Width; x++)
            {
                var p = image[x, y];
                bool green = Math.Abs(p.R - 0x22) < 30 && Math.Abs(p.G - 0xB8) < 30 && Math.Abs(p.B - 0x5A) < 30;
                run = green ? run + 1 : 0;
                best = Math.Max(best, run);
            }
            if (best > image.Width / 5) rows++;
        }
        return rows;
    }

    [GeneratedRegex(@"Window (?<w>\d+) x (?<h>\d+) at \((?<x>-?\d+), (?<y>-?\d+)\) on a work area of (?<aw>\d+) x (?<ah>\d+)")]
    private static partial Regex WindowLine();
}
