/*
 * Draws a hand-built UI panel in a real raylib window within the test process and checks colours
 * in the captured picture. Build makes the canvas and returns the nodes that matter, one engine
 * frame runs, the drawer paints it, and Check looks up where those nodes lie on screen and samples
 * the pixels there. Build and Check share the colour constants, so a changed colour moves both the
 * drawing and the expectation. The window has to be open before anything is drawn and closed last.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;
using Raylib_cs;
using Color = ArenaBrawl.Engine.Color;
using Image = ArenaBrawl.Engine.Image;

namespace ArenaBrawl.Tests.Window;

[Collection("Window")]
public class UiPanelWindowTests
{
    private const int Width = 624;
    private const int Height = 1344;

    private static readonly Color Background = Color.FromBytes(0x24, 0x1E, 0x4E);
    private static readonly Color Accent = Color.FromBytes(0x2F, 0x80, 0xFF);
    private static readonly Color Track = Color.FromBytes(0xD9, 0xDF, 0xEA);
    private static readonly Color Surface = Color.FromBytes(0xFA, 0xFB, 0xFE);

    /// <summary>
    /// The nodes Check needs: it reads their screen rectangles after layout instead of repeating
    /// positions from Build.
    /// </summary>
    private sealed record Panel(RectNode Panel_, Button Button, Slider Slider, RectNode Track, Text Rich);

    [WindowFact]
    public void TestPanel_DrawsRoundedPanelButtonSliderAndColouredRichText()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling is a flag raylib reads while creating the window, so it has to be set
        // before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "UI panel");
        try
        {
            // The world's screen has the window's size, so the nodes' ScreenRect values can be
            // used directly as pixel coordinates in the captured picture.
            using var world = new World(new WorldOptions { ScreenWidth = Width, ScreenHeight = Height });
            using var drawer = new UiDrawer(world.Log);
            drawer.Attach(world);
            var panel = Build(world);
            world.RunFrame(1f / 60f);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            drawer.Draw(world);
            // raylib collects draw calls in a batch. Without this flush, reading the screen could
            // miss whatever is still queued, and the read has to come before EndDrawing swaps the
            // buffers.
            Rlgl.DrawRenderBatchActive();
            var shot = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            try
            {
                // The picture is exported before it is checked, so it is there to look at when an
                // assertion fails. Without the environment variable it lands beside the test
                // binaries.
                string path = Path.Combine(Environment.GetEnvironmentVariable("ARENABRAWL_SCREENSHOT_DIR") ?? AppContext.BaseDirectory, "ui-test-panel.png");
                Raylib.ExportImage(shot, path);
                Check(shot, panel);
            }
            finally
            {
                // The image's pixels are native memory that the garbage collector does not free,
                // so they are released even when Check throws.
                Raylib.UnloadImage(shot);
            }
        }
        finally
        {
            // The drawer and the world are declared inside the try block, so they are disposed
            // before this closes the window and its graphics context.
            Raylib.CloseWindow();
        }
    }

    private static void Check(Raylib_cs.Image shot, Panel p)
    {
        Color At(Vector2 v) => Pixel(shot, (int)v.X, (int)v.Y);

        AssertNear(Background, At(new Vector2(4f, 4f)), "background outside the panel");
        var panel = p.Panel_.ScreenRect;
        AssertNear(Surface, At(new Vector2(panel.X + 40f, panel.Center.Y)), "panel surface");
        // One pixel in from the corner, a square panel would show Surface. A gap above 0.3 means
        // something behind the panel shows through.
        Assert.True(Distance(Surface, At(panel.Min + new Vector2(1f, 1f))) > 0.3f, "the panel's corner is rounded off");

        var button = ((RectNode)p.Button.Node).ScreenRect;
        AssertNear(Accent, At(new Vector2(button.X + 12f, button.Center.Y)), "button face");
        var track = p.Track.ScreenRect;
        // Counted from zero, value 6 of 10 ends the fill at 0.6 of the track. The handle, 96 of
        // 800 units wide, covers about 0.54 to 0.66, so the samples at 0.25 and 0.92 stay clear of
        // it.
        AssertNear(Accent, At(new Vector2(track.X + track.Width * 0.25f, track.Center.Y)), "slider fill");
        AssertNear(Track, At(new Vector2(track.X + track.Width * 0.92f, track.Center.Y)), "slider track beyond the value");

        var layout = p.Rich.GetLayout();
        // Finds the laid-out piece of text by its content, so the search follows the words
        // wherever the font's widths put them.
        var frags = layout.Segments.First(s => s.Text.Contains("Frags"));
        var m = ((RectNode)p.Rich.Node).LocalToScreen;
        var a = Vector2.Transform(frags.Position, m);
        // Local y points up and screen y down: subtracting Size gives the lower corner on screen,
        // so the loops can run upwards from a to b.
        var b = Vector2.Transform(frags.Position + new Vector2(frags.Width, -frags.Size), m);
        bool red = false, dark = false;
        // Letters cover only part of the box and their edges blend with the panel, so one clearly
        // red pixel is enough.
        for (int y = (int)a.Y; y <= (int)b.Y && !red; y++)
        {
            for (int x = (int)a.X; x <= (int)b.X; x++)
            {
                var c = Pixel(shot, x, y);
                if (c.R > 0.8f && c.G < 0.4f && c.B < 0.4f) red = true;
            }
        }
        var you = layout.Segments.First(s => s.Text.Contains("killed"));
        var ya = Vector2.Transform(you.Position, m);
        var yb = Vector2.Transform(you.Position + new Vector2(you.Width, -you.Size), m);
        for (int y = (int)ya.Y; y <= (int)yb.Y && !dark; y++)
        {
            for (int x = (int)ya.X; x <= (int)yb.X; x++)
            {
                var c = Pixel(shot, x, y);
                if (c.R < 0.35f && c.G < 0.35f && c.B < 0.45f) dark = true;
            }
        }
        Assert.True(red, "the red part of the rich text is drawn red");
        Assert.True(dark, "the untagged part is drawn in the text's dark colour");
    }

    /// <summary>
    /// Builds the scene from back to front: background, shadow, panel, then the panel's children.
    /// The title, labels, shadow and locked button are not sampled by Check and appear only in the
    /// exported picture.
    /// </summary>
    private static Panel Build(World world)
    {
        var theme = UiSystem.Of(world).Theme;
        var canvas = world.CreateCanvas("Canvas");
        var bg = canvas.Object.AddStretchedChild("Background").AddComponent<Image>();
        // The gradient begins with Background, the colour Check expects near the top left corner
        // of the screen.
        bg.Sprite = new SpriteBuilder(8, 256).RoundedRect(new Rect(0f, 0f, 8f, 256f), 0f,
            Paint.Vertical(256f, Background, Color.FromBytes(0x3B, 0x2C, 0x7A))).Build("Backdrop");

        var shadow = canvas.Object.AddUiChild("Shadow", new Vector2(0.5f), new Vector2(1060f, 1500f), new Vector2(0f, -24f)).AddComponent<Image>();
        // The 112-unit square leaves 24 units on each side of the 160-unit sprite, as much as the
        // feather. Margin and corner radius make 24 + 40 = 64, so the 70-unit border holds the
        // whole corner and slicing stretches only the plain middle.
        shadow.Sprite = new SpriteBuilder(160, 160).RoundedRect(new Rect(24f, 24f, 112f, 112f), 40f, Color.Black.WithAlpha(0.45f), feather: 24f)
            .Build("Shadow", SpriteBorder.All(70f));
        shadow.Type = ImageType.Sliced;

        var panelObject = canvas.Object.AddUiChild("Panel", new Vector2(0.5f), new Vector2(1000f, 1400f), Vector2.Zero);
        var panelImage = panelObject.AddComponent<Image>();
        panelImage.Sprite = theme.PanelSprite;
        panelImage.Type = ImageType.Sliced;
        panelImage.Color = Surface;

        var title = panelObject.AddUiChild("Title", new Vector2(0.5f, 1f), new Vector2(860f, 140f), new Vector2(0f, -120f)).AddComponent<Text>();
        title.Content = "<b>Match over</b>";
        title.FontSize = 96;
        title.Alignment = UiAlignment.MiddleCenter;
        title.Color = theme.TextColor;

        var rich = panelObject.AddUiChild("Kills", new Vector2(0.5f, 1f), new Vector2(860f, 260f), new Vector2(0f, -330f)).AddComponent<Text>();
        rich.Content = "<color=#FF0000><b>3 Frags</b></color> \nYou killed <color=#FFB300>Bob</color> with a <color=#1FAA59>Bat</color> !";
        rich.FontSize = 60;
        rich.LineSpacing = 1.1f;
        rich.Alignment = UiAlignment.MiddleCenter;
        rich.Color = theme.TextColor;

        var sliderObject = panelObject.AddUiChild("Volume", new Vector2(0.5f), new Vector2(800f, 48f), new Vector2(0f, -60f));
        // The slider's own object carries the track image, so its rectangle, returned as Track,
        // spans the full length that Check divides into fractions.
        var track = sliderObject.AddComponent<Image>();
        track.Sprite = theme.ButtonSprite;
        track.Type = ImageType.Sliced;
        track.Color = Track;
        var fillArea = sliderObject.AddStretchedChild("Fill Area");
        var fill = fillArea.AddStretchedChild("Fill");
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = theme.ButtonSprite;
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Accent;
        var handleArea = sliderObject.AddStretchedChild("Handle Area");
        // The handle spans the track's height plus its size delta: 48 + 48 = 96 units.
        var handle = handleArea.AddUiChild("Handle", new Vector2(0.5f), new Vector2(96f, 48f), Vector2.Zero);
        var handleImage = handle.AddComponent<Image>();
        handleImage.Sprite = new SpriteBuilder(128, 128)
            .Circle(new Vector2(64f, 68f), 56f, Color.Black.WithAlpha(0.25f), feather: 8f)
            .Circle(new Vector2(64f), 54f, Color.White)
            .StrokeCircle(new Vector2(64f), 50f, 6f, Accent)
            .Build("Handle");
        var slider = sliderObject.AddComponent<Slider>();
        slider.FillRect = fill.Rect();
        slider.HandleRect = handle.Rect();
        // With MaxValue set first, 6 already lies within the range when Value is assigned.
        // Changing either number moves the end of the fill and can push it past Check's sample
        // points.
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        slider.Value = 6f;
        var sliderLabel = panelObject.AddUiChild("Volume Label", new Vector2(0.5f), new Vector2(800f, 70f), new Vector2(0f, 30f)).AddComponent<Text>();
        sliderLabel.Content = "Music volume";
        sliderLabel.FontSize = 48;
        sliderLabel.Color = theme.TextColor.WithAlpha(0.7f);

        var buttonObject = panelObject.AddUiChild("Next", new Vector2(0.5f, 0f), new Vector2(700f, 170f), new Vector2(0f, 330f));
        var face = buttonObject.AddComponent<Image>();
        face.Sprite = theme.ButtonSprite;
        face.Type = ImageType.Sliced;
        face.Color = Accent;
        var button = buttonObject.AddComponent<Button>();
        var label = buttonObject.AddStretchedChild("Label").AddComponent<Text>();
        label.Content = "<b>NEXT</b>";
        label.FontSize = 80;
        label.Alignment = UiAlignment.MiddleCenter;
        label.Color = Color.White;

        var lockedObject = panelObject.AddUiChild("Locked", new Vector2(0.5f, 0f), new Vector2(700f, 130f), new Vector2(0f, 140f));
        var lockedFace = lockedObject.AddComponent<Image>();
        lockedFace.Sprite = theme.ButtonSprite;
        lockedFace.Type = ImageType.Sliced;
        lockedFace.Color = Color.FromBytes(0xFF, 0x95, 0x00);
        lockedObject.AddComponent<Button>().Interactable = false;
        var lockedLabel = lockedObject.AddStretchedChild("Label").AddComponent<Text>();
        lockedLabel.Content = "<b>LOCKED</b>";
        lockedLabel.FontSize = 60;
        lockedLabel.Alignment = UiAlignment.MiddleCenter;
        lockedLabel.Color = Color.White;

        return new Panel(panelObject.Rect()!, button, slider, sliderObject.Rect()!, rich);
    }

    /// <summary>
    /// Coordinates outside the picture are clamped to its edge, so a text box reaching over the
    /// border reads edge pixels. The bytes become the engine's colour type, whose channels run from
    /// 0 to 1.
    /// </summary>
    private static Color Pixel(Raylib_cs.Image image, int x, int y)
    {
        var c = Raylib.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));
        return Color.FromBytes(c.R, c.G, c.B, c.A);
    }

    /// <summary>
    /// The largest difference in one channel, with alpha ignored. Accent against Track differs most
    /// in red: (217 - 47) / 255 is about 0.67.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    /// <summary>
    /// 0.08 is about 20 steps of 255, which leaves room for blending and rounding but keeps the
    /// panel's colours apart.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, string what) =>
        Assert.True(Distance(expected, actual) < 0.08f, $"{what}: expected {expected.ToHex()}, got {actual.ToHex()}");
}
