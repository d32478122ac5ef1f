/*
 * Checks how a window rectangle is chosen for a monitor's work area: fitted from scratch when
 * nothing is kept, restored from preferences, or corrected when the kept one does not suit the
 * monitor. Preferences live in memory, so a case sees only what it saved itself.
 */
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Desktop;

public class WindowPlacementTests
{
    [Theory]
    // A laptop, a desktop monitor with a 40-pixel panel at the bottom, a short landscape screen, a narrow tall one.
    [InlineData(0, 0, 1366, 768, 360, 691)]
    [InlineData(0, 0, 1920, 1040, 432, 936)]
    [InlineData(0, 0, 800, 400, 360, 360)]
    [InlineData(0, 0, 400, 2000, 400, 866)]
    public void Fitted_WorkArea_PortraitWithinNinetyPercentOfTheHeightAndCentred(int x, int y, int w, int h, int width, int height)
    {
        // On 1920 x 1040 the height is 936 (90%) and the width 432, a 6:13 shape; on 1366 x 768
        // that shape gives only 319, so 360 is used.
        var p = WindowPlacement.Fitted(new ScreenArea(x, y, w, h));

        Assert.Equal((width, height), (p.Width, p.Height));
        Assert.True(p.Width <= w && p.Height <= h, $"{p} does not fit {w} x {h}");
        Assert.Equal((w - p.Width) / 2, p.X);
        Assert.Equal((h - p.Height) / 2, p.Y);
        Assert.False(p.Fullscreen);
    }

    [Fact]
    public void Load_NothingKept_GivesTheFittedWindow()
    {
        using var prefs = Prefs.InMemory(new Logger());
        var work = new ScreenArea(0, 0, 1920, 1080);

        Assert.Equal(WindowPlacement.Fitted(work), WindowPlacement.Load(prefs, work));
    }

    [Fact]
    public void SaveThenLoad_SameMonitor_GivesTheWindowBackWithItsFullscreenState()
    {
        using var prefs = Prefs.InMemory(new Logger());
        var kept = new WindowPlacement(100, 50, 700, 600, true);
        kept.Save(prefs);

        Assert.Equal(kept, WindowPlacement.Load(prefs, new ScreenArea(0, 0, 1920, 1080)));
    }

    [Fact]
    public void Load_KeptOnALargerMonitorSinceUnplugged_ShrinksAndMovesTheWindowOntoThisOne()
    {
        using var prefs = Prefs.InMemory(new Logger());
        new WindowPlacement(3000, -200, 2000, 100, false).Save(prefs);

        var p = WindowPlacement.Load(prefs, new ScreenArea(0, 0, 1366, 768));

        // Width 2000 is cut to 1366, which leaves x only 0; height 100 is raised to the minimum
        // and y -200 to 0.
        Assert.Equal(new WindowPlacement(0, 0, 1366, WindowPlacement.MinimumSide, false), p);
    }
}
