using ArenaBrawl.Desktop;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Window;

/// <summary>The F3 statistics panel is drawn over the scene, whatever the scene's depths.</summary>
public class StatsPanelTests
{
    [WindowProcessFact]
    public void KeyF3_OverTheArena_DarkPanelWithLightTextTopLeft()
    {
        using var temp = new TempFolder();
        var plain = Screenshot(temp, "plain", script: null);
        var shown = Screenshot(temp, "f3", script: "0 key F3\n");

        // Right of the panel's short first line there is only the panel over the arena's ground.
        long under = 0, over = 0;
        for (int y = 8; y < 30; y++)
        {
            for (int x = 250; x < 320; x++)
            {
                under += Brightness(plain[x, y]);
                over += Brightness(shown[x, y]);
            }
        }
        Assert.True(over * 2 < under, $"the panel ({over}) is not darker than the arena under it ({under})");
        int lightText = 0;
        for (int y = 10; y < 150; y++)
        {
            for (int x = 10; x < 300; x++)
            {
                if (Brightness(shown[x, y]) > 600 && Brightness(plain[x, y]) < 600) lightText++;
            }
        }
        Assert.True(lightText > 200, $"only {lightText} light text pixels in the panel");
    }

    private static int Brightness((byte R, byte G, byte B, byte A) c) => c.R + c.G + c.B;

    private static PngImage Screenshot(TempFolder temp, string name, string? script)
    {
        string shot = temp.File(name + ".png");
        // One seed for both shots: a window launch draws its own otherwise, and the two would show other arenas.
        var args = new List<string> { "--screenshot", shot, "--frames", "30", "--data-dir", temp.Path, "--seed", "1" };
        if (script is not null)
        {
            File.WriteAllText(temp.File(name + ".txt"), script);
            args.Add("--script=" + temp.File(name + ".txt"));
        }
        var (code, _, err) = WindowProcess.Run(temp.File("home-" + name), args);
        Assert.True(code == ExitCodes.Ok, $"exit code {code}: {err}");
        return PngImage.Load(shot);
    }
}
