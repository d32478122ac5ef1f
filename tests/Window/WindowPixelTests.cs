/*
 * Starts the desktop program as a child process, in several tests by way of Screenshot, and judges
 * it by exit code, stderr and the pixels of the PNG it saved. To learn which pixel to read or
 * which colour to expect, Probe, Sky and UiRects build the same debug scene in a World inside the
 * test process. Scene name and picture size must therefore agree on both sides. Tests work in
 * temporary folders of their own, which hold the child's home and data. WindowProcessFact tests
 * are skipped where no display can be had; the two plain Fact tests need none.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Window;

/// <summary>The real program opens its window on a debug scene, saves a screenshot, and the pixels that must differ are checked.</summary>
public class WindowPixelTests
{
    /// <summary>
    /// The size is not passed to the child, so these numbers must match the window it opens.
    /// Screenshot asserts that, and the camera projection and UI layout computed here use the same
    /// numbers, so their results serve directly as pixel coordinates.
    /// </summary>
    private const int Width = 540, Height = 1170;

    [WindowProcessFact]
    public void WindowTestScene_Screenshot_CentreReddishCornersSkyLitSideBrighterGlassSeeThrough()
    {
        using var temp = new TempFolder();
        var image = Screenshot(temp, "window-test", out string stderr);

        var centre = image[Width / 2, Height / 2];
        // The ratios tie the test to the hue and not to a shade: (90, 30, 30) passes, while a
        // bright grey such as (200, 200, 200) fails.
        Assert.True(centre.R > 40 && centre.R > 2 * centre.G && centre.R > 2 * centre.B, $"centre {centre} is not reddish");

        var sky = Sky("window-test");
        // The corners are sampled a few pixels inside the edge, at x 2 and 537 and y 2 and 1167.
        foreach (var (x, y) in new[] { (2, 2), (Width - 3, 2), (2, Height - 3), (Width - 3, Height - 3) })
        {
            var p = image[x, y];
            Assert.True(Near(p, sky, 6), $"corner ({x}, {y}) is {p}, not the sky {sky}");
        }

        // The sun shines from +x, which the picture shows on the right.
        var (lit, dark, glass) = Probe("window-test", w =>
        {
            var sphere = w.Find("LitSphere")!.Node.Position;
            var plane = w.Find("GlassPlane")!.Node.Position;
            // Both sphere points share the same z offset and differ only in x, so a brightness
            // difference between them comes from the side they are on.
            return (sphere + new Vector3(0.3f, 0f, -0.2f), sphere + new Vector3(-0.3f, 0f, -0.2f), plane);
        });
        // Checked before the brightness, because in a mirrored picture each point could still land
        // on its own side of the sphere and the comparison below would pass.
        Assert.True(lit.X > dark.X, "the sphere's +x side must be on the right of the picture");
        double litBrightness = image.Brightness((int)lit.X, (int)lit.Y), darkBrightness = image.Brightness((int)dark.X, (int)dark.Y);
        Assert.True(litBrightness > darkBrightness + 40, $"lit side {litBrightness:0} is not brighter than the dark side {darkBrightness:0}");

        // Half-transparent green over blue sky: greener and less blue than the sky, yet not the opaque material.
        var g = image[(int)glass.X, (int)glass.Y];
        // The blue bounds catch both extremes: glass that was not drawn leaves the sky's blue, and
        // glass drawn opaque would lose nearly all of it.
        Assert.True(g.G > g.R && g.B < sky.B - 30 && g.B > 40, $"glass {g} does not look like green glass over the sky");
        Assert.DoesNotContain("[error]", stderr);
    }

    [WindowProcessFact]
    public void MirrorTestScene_CameraLookingPlusZ_ShowsTheRedCubeAtPlusXOnTheRight()
    {
        using var temp = new TempFolder();
        var image = Screenshot(temp, "mirror-test", out _);
        // Probe takes exactly three points, so Vector3.Zero fills the third place and its
        // projection is discarded.
        var (red, blue, _) = Probe("mirror-test", w => (w.Find("RedCube")!.Node.Position, w.Find("BlueCube")!.Node.Position, Vector3.Zero));

        // The projected positions must lie on either side of column 270 first; the colours read
        // there then show that the drawn picture agrees with the camera math.
        Assert.True(red.X > Width / 2f && blue.X < Width / 2f);
        var r = image[(int)red.X, (int)red.Y];
        var b = image[(int)blue.X, (int)blue.Y];
        Assert.True(r.R > 100 && r.R > 3 * r.B && r.R > 3 * r.G, $"right cube {r} is not red");
        Assert.True(b.B > 100 && b.B > 3 * b.R, $"left cube {b} is not blue");
        // These fixed points, (405, 585) and (135, 585), do not depend on Probe, so they also
        // catch a picture mirrored in the same way as the projection.
        var rightHalf = image[Width * 3 / 4, Height / 2];
        var leftHalf = image[Width / 4, Height / 2];
        Assert.True(rightHalf.R > rightHalf.B, $"right half {rightHalf} should be the red cube or dark sky");
        Assert.True(leftHalf.B >= leftHalf.R, $"left half {leftHalf} should be the blue cube or dark sky");
    }

    [WindowProcessFact]
    public void UiPanelScene_Screenshot_RoundedPanelButtonSliderAndColouredRichText()
    {
        using var temp = new TempFolder();
        var image = Screenshot(temp, "ui-panel", out string stderr);
        var (panel, button, track, kills) = UiRects();
        (byte, byte, byte, byte) At(float x, float y) => image[(int)x, (int)y];

        AssertNear((0x24, 0x1E, 0x4E), At(4f, 4f), "background outside the panel");
        var surface = (0xFA, 0xFB, 0xFE);
        AssertNear(surface, At(panel.X + 40f, panel.Center.Y), "panel surface");
        // The background is (36, 30, 78) and the surface (250, 251, 254), a distance of 221 in
        // green. Requiring more than 76 accepts a blended edge pixel but not a square corner
        // filled with the surface colour.
        Assert.True(Distance(surface, At(panel.X + 1f, panel.Y + 1f)) > 76, "the panel's corner is rounded off");

        var accent = (0x2F, 0x80, 0xFF);
        AssertNear(accent, At(button.X + 12f, button.Center.Y), "button face");
        // Sampling at 25% and at 92% of the track only requires the fill to end somewhere between
        // them, so the slider's exact value is not pinned down.
        AssertNear(accent, At(track.X + track.Width * 0.25f, track.Center.Y), "slider fill");
        AssertNear((0xD9, 0xDF, 0xEA), At(track.X + track.Width * 0.92f, track.Center.Y), "slider track beyond the value");

        // The first line is tagged red; the second is in the text's own dark colour, with orange and green words.
        var firstLine = Rect.FromCorners(kills.Min, new Vector2(kills.XMax, kills.Center.Y));
        // Both halves contain the centre row, because AnyPixel includes its bounds.
        var secondLine = Rect.FromCorners(new Vector2(kills.X, kills.Center.Y), kills.Max);
        // One match is enough, since letters cover little of the area and their edges blend. Pure
        // red mixed half and half with the panel surface has a green of about 125 and does not
        // count.
        Assert.True(AnyPixel(image, firstLine, p => p.R > 204 && p.G < 102 && p.B < 102), "the red part of the rich text is drawn red");
        Assert.True(AnyPixel(image, secondLine, p => p.R < 90 && p.G < 90 && p.B < 115), "the untagged part is drawn in the text's dark colour");
        Assert.DoesNotContain("[error]", stderr);
    }

    [Fact]
    public void Window_NoDisplay_ExitsWithCodeThreeAndOneSentence()
    {
        using var temp = new TempFolder();
        // With noDisplay the child is started without xvfb-run and with DISPLAY removed, so this
        // runs the same on a desktop and on a machine without a screen.
        var (code, _, stderr) = WindowProcess.Run(temp.File("home"), ["--data-dir", temp.Path, "--frames", "1"], noDisplay: true);

        Assert.Equal(ExitCodes.NoWindow, code);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("DISPLAY is not set", lines[0]);
        Assert.Contains("--headless", lines[0]);
    }

    [Fact]
    public void Window_UnreachableDisplay_ExitsWithCodeThreeInsteadOfCrashing()
    {
        using var temp = new TempFolder();
        // An explicit display also bypasses xvfb-run, so the child really tries the server named
        // here.
        var (code, _, stderr) = WindowProcess.Run(temp.File("home"), ["--data-dir", temp.Path, "--frames", "1"], display: ":4711");

        Assert.Equal(ExitCodes.NoWindow, code);
        Assert.Contains("':4711' cannot be reached", stderr);
        // Lines of a .NET stack trace contain " at ", so this fails if an unhandled exception is
        // printed instead of a message.
        Assert.DoesNotContain(" at ", stderr);
    }

    [WindowProcessFact]
    public void Window_NullAudioDevice_PlaysTheSceneSoundsWithoutWarnings()
    {
        using var temp = new TempFolder();
        // WindowProcess.Run installs the null sound card by default. The run is longer than
        // Screenshot's usual 20 frames.
        Screenshot(temp, "window-test", out string stderr, frames: 90);

        Assert.DoesNotContain("[warn]", stderr);
        Assert.DoesNotContain("[error]", stderr);
    }

    [WindowProcessFact]
    public void Window_NoAudioDevice_WarnsOnceAndRunsSilently()
    {
        using var temp = new TempFolder();
        string shot = temp.File("shot.png");
        // Run is called directly because Screenshot has no parameter for the ALSA configuration.
        var (code, _, stderr) = WindowProcess.Run(temp.File("home"),
            ["--debug-scene", "window-test", "--screenshot", shot, "--frames", "30", "--data-dir", temp.Path], alsa: WindowProcess.NoSoundCard);

        Assert.True(code == ExitCodes.Ok, stderr);
        // Lines mentioning ALSA count as warnings too, so messages printed by the sound library
        // itself would also break the single expected line.
        var warnings = stderr.Split('\n').Where(l => l.Contains("warn", StringComparison.OrdinalIgnoreCase) || l.Contains("ALSA")).ToList();
        Assert.Equal("[warn] No audio device could be opened; the game runs without sound.", Assert.Single(warnings));
        Assert.True(File.Exists(shot));
    }

    [WindowProcessFact]
    public void HostKeys_F12AndF3FromAScript_SaveToTheDataFolderAndShowTheStatistics()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("keys.txt"), "0.1 key F12\n0.2 key F3\n");

        var image = Screenshot(temp, "mirror-test", out string stderr, frames: 30, "--script", temp.File("keys.txt"));

        // The --screenshot picture lies in the folder above, so only files saved by the key press
        // are counted. If nothing was saved the folder may be missing, and GetFiles then throws,
        // which fails the test as well.
        var saved = Directory.GetFiles(Path.Combine(temp.Path, "screenshots"), "*.png");
        Assert.Single(saved);
        Assert.Equal((Width, Height), (PngImage.Load(saved[0]).Width, PngImage.Load(saved[0]).Height));
        // The statistics panel: white letters on a dark box in the top left corner.
        double brightest = 0;
        // Letters leave gaps, so the brightest pixel along a stretch of row 20 is taken instead of
        // one fixed point.
        for (int x = 12; x < 200; x++) brightest = Math.Max(brightest, image.Brightness(x, 20, 0));
        Assert.True(brightest > 150, $"no statistics text in the top left (brightest {brightest:0}); {stderr}");
    }

    [WindowProcessFact]
    public void HostKeys_F9InAWorldWithPhysics_DrawsTheColliderOutlines()
    {
        // Two folders are needed because both runs write shot.png, and the second would otherwise
        // overwrite the first.
        using var plain = new TempFolder();
        using var debug = new TempFolder();
        File.WriteAllText(debug.File("keys.txt"), "0.1 key F9\n");

        var without = Screenshot(plain, "effects-test", out _, frames: 20);
        var with = Screenshot(debug, "effects-test", out string stderr, frames: 20, "--script", debug.File("keys.txt"));

        int changed = 0;
        // Every second pixel in both directions gives 270 x 585 = 157,950 samples. Thin outlines
        // change few of them, hence the low threshold of 200.
        for (int y = 0; y < Height; y += 2)
        {
            for (int x = 0; x < Width; x += 2)
            {
                if (with[x, y] != without[x, y]) changed++;
            }
        }
        Assert.True(changed > 200, $"only {changed} sampled pixels changed with the debug view on");
        Assert.DoesNotContain("[error]", stderr);
    }

    // The lightning's warning is a spot light: the window must draw its cone as a lit disc on the floor.
    [WindowProcessFact]
    public void EffectsTestScene_SpotLight_LightsADiscOnTheFloorUnderIt()
    {
        using var temp = new TempFolder();
        var image = Screenshot(temp, "effects-test", out _, frames: 20);
        var (inside, outside, _) = Probe("effects-test", w =>
        {
            var spot = w.Find("Warning")!.Node.Position;
            var under = new Vector3(spot.X, 0.01f, spot.Z);
            // The second point is on the same level, 2.6 units away along z, which must be outside
            // the lit disc for the comparison to mean anything.
            return (under, under + new Vector3(0f, 0f, -2.6f), Vector3.Zero);
        });
        double lit = image.Brightness((int)inside.X, (int)inside.Y), unlit = image.Brightness((int)outside.X, (int)outside.Y);
        Assert.True(lit > unlit + 25, $"under the spot {lit:0}, beside its disc {unlit:0}");
    }

    private static PngImage Screenshot(TempFolder temp, string scene, out string stderr, int frames = 20, params string[] extra)
    {
        string shot = temp.File("shot.png");
        var (code, _, err) = WindowProcess.Run(temp.File("home"),
            ["--debug-scene", scene, "--screenshot", shot, "--frames", frames.ToString(), "--data-dir", temp.Path, .. extra]);
        // Assigned before the asserts so that the message of a failed exit code can carry the
        // child's own output.
        stderr = err;
        Assert.True(code == ExitCodes.Ok, $"exit code {code}: {err}");
        var image = PngImage.Load(shot);
        // Callers index pixels by Width and Height, so a picture of another size is rejected here
        // before any wrong pixel is read.
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return image;
    }

    private static (byte R, byte G, byte B, byte A) Sky(string scene)
    {
        using var world = new World();
        DebugScenes.Build(world, scene);
        var c = RenderWorld.Of(world).Settings.SkyColor;
        // Expects channels from 0 to 1; for example 0.2 becomes 51. Alpha is set to 255 and plays
        // no part in Near.
        return ((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255), 255);
    }

    // Where points of the scene land in the picture, by the engine's own camera math.
    private static (Vector3 A, Vector3 B, Vector3 C) Probe(string scene, Func<World, (Vector3, Vector3, Vector3)> points)
    {
        // No frame is run, so these are the positions right after the build. They match the
        // screenshot only for objects that stay put during the child's frames. The scene must have
        // a main camera.
        using var world = new World();
        DebugScenes.Build(world, scene);
        var camera = RenderWorld.Of(world).MainCamera!;
        var (a, b, c) = points(world);
        return (camera.WorldToScreenPoint(a, Width, Height), camera.WorldToScreenPoint(b, Width, Height), camera.WorldToScreenPoint(c, Width, Height));
    }

    // The rects do not depend on the font, so the engine lays them out here without a window.
    private static (Rect Panel, Rect Button, Rect Track, Rect Kills) UiRects()
    {
        using var world = new World(new WorldOptions { ScreenWidth = Width, ScreenHeight = Height });
        DebugScenes.Build(world, "ui-panel");
        // One frame has to run before ScreenRect is read, so that the layout is done.
        world.RunFrame(1f / 60f);
        Rect Of(string name) => world.Find(name)!.Rect()!.ScreenRect;
        return (Of("Panel"), Of("Next"), Of("Volume"), Of("Kills"));
    }

    private static bool AnyPixel(PngImage image, Rect area, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        // Coordinates are cut to whole pixels and both ends are included, so even an empty rect
        // tests one pixel.
        for (int y = (int)area.Y; y <= (int)area.YMax; y++)
        {
            for (int x = (int)area.X; x <= (int)area.XMax; x++)
            {
                if (match(image[x, y])) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The largest difference in a single channel, without alpha: (47, 128, 255) against (50, 120,
    /// 250) gives 8.
    /// </summary>
    private static int Distance((int R, int G, int B) a, (byte R, byte G, byte B, byte A) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>
    /// The limit is exclusive: a difference of 19 passes and 20 fails.
    /// </summary>
    private static void AssertNear((int R, int G, int B) expected, (byte R, byte G, byte B, byte A) actual, string what) =>
        Assert.True(Distance(expected, actual) < 20, $"{what}: expected {expected}, got {actual}");

    /// <summary>
    /// Unlike AssertNear, the limit is inclusive. Bytes are subtracted as int, so negative
    /// differences do not wrap around.
    /// </summary>
    private static bool Near((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
