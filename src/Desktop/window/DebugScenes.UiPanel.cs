/*
 * Builds a flat "match over" panel on a canvas, with no camera or 3D objects, to exercise sliced
 * sprites, rich text, a slider and an enabled and a disabled button. BuildUiPanel creates the
 * pieces from back to front and leaves the repeated parts to AddFace, AddLabel, AddButton and
 * AddSlider. Object names and colours are looked up by a pixel test, so changing them here means
 * changing that test too.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

public static partial class DebugScenes
{
    // The pixel test looks for these colours.
    private static readonly Color PanelBackdrop = Color.FromBytes(0x24, 0x1E, 0x4E);
    /// <summary>
    /// Shared by the slider's fill, the ring of its handle and the NEXT button, so a new value
    /// recolours all three.
    /// </summary>
    private static readonly Color PanelAccent = Color.FromBytes(0x2F, 0x80, 0xFF);
    private static readonly Color PanelTrack = Color.FromBytes(0xD9, 0xDF, 0xEA);
    private static readonly Color PanelSurface = Color.FromBytes(0xFA, 0xFB, 0xFE);

    // Objects the pixel test finds by name: "Panel", "Next" (the button), "Volume" (the slider
    // track) and "Kills" (first line red, second in the theme's dark text colour).
    private static void BuildUiPanel(World world)
    {
        var theme = UiSystem.Of(world).Theme;
        var canvas = world.CreateCanvas("Canvas");
        var bg = canvas.Object.AddStretchedChild("Background").AddComponent<Image>();
        // Eight pixels of width are enough because the gradient changes only from top to bottom.
        bg.Sprite = new SpriteBuilder(8, 256).RoundedRect(new Rect(0f, 0f, 8f, 256f), 0f,
            Paint.Vertical(256f, PanelBackdrop, Color.FromBytes(0x3B, 0x2C, 0x7A))).Build("Backdrop");

        // The shadow is 60 units wider and 100 taller than the panel and sits 24 lower, so it
        // shows more below than above.
        var shadow = canvas.Object.AddUiChild("Shadow", new Vector2(0.5f), new Vector2(1060f, 1500f), new Vector2(0f, -24f)).AddComponent<Image>();
        // The shape is inset by 24 pixels to leave room for its 24-pixel feather. Inset plus
        // corner radius is 64, which fits inside the border of 70, so the corners stay out of the
        // stretched middle, 20 pixels wide.
        shadow.Sprite = new SpriteBuilder(160, 160).RoundedRect(new Rect(24f, 24f, 112f, 112f), 40f, Color.Black.WithAlpha(0.45f), feather: 24f)
            .Build("Shadow", SpriteBorder.All(70f));
        shadow.Type = ImageType.Sliced;

        var panel = canvas.Object.AddUiChild("Panel", new Vector2(0.5f), new Vector2(1000f, 1400f), Vector2.Zero);
        AddFace(panel, theme.PanelSprite, PanelSurface);

        AddLabel(panel, "Title", new Vector2(0.5f, 1f), new Vector2(860f, 140f), new Vector2(0f, -120f), "<b>Match over</b>", 96, theme.TextColor);
        // The offset is negative because the anchor is the panel's top edge and y points up.
        var kills = AddLabel(panel, "Kills", new Vector2(0.5f, 1f), new Vector2(860f, 260f), new Vector2(0f, -330f),
            "<color=#FF0000><b>3 Frags</b></color> \nYou killed <color=#FFB300>Bob</color> with a <color=#1FAA59>Bat</color> !", 60, theme.TextColor);
        kills.LineSpacing = 1.1f;

        AddSlider(panel, theme);
        // The box is as wide as the slider track, 800 units, and AddLabel's centring is overridden
        // so that the text starts at the left of its box, in line with the track.
        AddLabel(panel, "Volume Label", new Vector2(0.5f), new Vector2(800f, 70f), new Vector2(0f, 30f), "Music volume", 48,
            theme.TextColor.WithAlpha(0.7f)).Alignment = UiAlignment.UpperLeft;

        AddButton(panel, theme, "Next", new Vector2(700f, 170f), new Vector2(0f, 330f), PanelAccent, "<b>NEXT</b>", 80);
        // Switched off so that the disabled look can be compared with the enabled button above it.
        AddButton(panel, theme, "Locked", new Vector2(700f, 130f), new Vector2(0f, 140f), Color.FromBytes(0xFF, 0x95, 0x00), "<b>LOCKED</b>", 60)
            .Interactable = false;
    }

    private static void AddSlider(SceneObject panel, UiTheme theme)
    {
        var track = panel.AddUiChild("Volume", new Vector2(0.5f), new Vector2(800f, 48f), new Vector2(0f, -60f));
        AddFace(track, theme.ButtonSprite, PanelTrack);
        var fill = track.AddStretchedChild("Fill Area").AddStretchedChild("Fill");
        AddFace(fill, theme.ButtonSprite, PanelAccent);
        // The handle spans the track's height plus its size delta: 48 + 48 = 96 units.
        var handle = track.AddStretchedChild("Handle Area").AddUiChild("Handle", new Vector2(0.5f), new Vector2(96f, 48f), Vector2.Zero);
        // The round picture is assigned directly and not through AddFace, which would slice and
        // tint it.
        handle.AddComponent<Image>().Sprite = new SpriteBuilder(128, 128)
            .Circle(new Vector2(64f, 68f), 56f, Color.Black.WithAlpha(0.25f), feather: 8f)
            .Circle(new Vector2(64f), 54f, Color.White)
            .StrokeCircle(new Vector2(64f), 50f, 6f, PanelAccent)
            .Build("Handle");
        // Added once the fill and the handle exist, since it needs both rectangles.
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.Rect();
        slider.HandleRect = handle.Rect();
        // The range and the whole-number rule are set before the value, so 6 is assigned when the
        // slider already reaches 10.
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        slider.Value = 6f;
    }

    private static Button AddButton(SceneObject panel, UiTheme theme, string name, Vector2 size, Vector2 position, Color face, string label, int fontSize)
    {
        // Buttons hang from the middle of the panel's bottom edge, so a larger y moves them up.
        var o = panel.AddUiChild(name, new Vector2(0.5f, 0f), size, position);
        AddFace(o, theme.ButtonSprite, face);
        var button = o.AddComponent<Button>();
        var text = o.AddStretchedChild("Label").AddComponent<Text>();
        text.Content = label;
        text.FontSize = fontSize;
        text.Alignment = UiAlignment.MiddleCenter;
        text.Color = Color.White;
        return button;
    }

    /// <summary>
    /// Slicing lets one small sprite serve very different sizes, such as the 800 by 48 track and
    /// the 700 by 170 button, without distorting its corners.
    /// </summary>
    private static void AddFace(SceneObject o, Sprite sprite, Color color)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
    }

    /// <summary>
    /// The anchor is a fraction of the parent, (0.5, 1) being the middle of its top edge. The text
    /// is returned so that callers can adjust spacing or alignment afterwards.
    /// </summary>
    private static Text AddLabel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string content, int fontSize, Color color)
    {
        var text = parent.AddUiChild(name, anchor, size, position).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = UiAlignment.MiddleCenter;
        text.Color = color;
        return text;
    }
}
