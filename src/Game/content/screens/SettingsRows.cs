/*
 * Builds the inside of the settings window: the card of switches and the hidden grid of languages.
 * Both public methods take the SettingsWindow, store the controls they make in it and return the
 * object they built. Switches composes one row per feature; each row comes from Row, which fixes
 * its height, while the card's layout group sets its width and place. Sizes inside a row are
 * worked out from the width passed down, so that width has to match the space the row really gets.
 * On and off is shown by a ZPInvertedToggle whose graphic is the muted face.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The rows of the settings window: a sound row (its switch, a round button whose bar shows when
/// the sound is off, and its volume slider), the vibration row, the language row, and the
/// language list's buttons.
/// </summary>
internal static class SettingsRows
{
    /// <summary>
    /// High enough for the round button, which is 150 * 204 / 192 = 159.375 tall, with about 15
    /// left above and below it.
    /// </summary>
    private const float RowHeight = 190f;
    private const float SwitchSide = 150f;
    private const float Pad = 36f;

    /// <summary>The switches card: sound effects, music, vibration and language, each row hidden with its feature.</summary>
    public static SceneObject Switches(SceneObject parent, SettingsWindow window, float width)
    {
        var card = parent.AddUiChild("panelBts");
        MenuStyle.Sliced(card, MenuStyle.PanelSprite, MenuStyle.SurfaceAlt).RaycastTarget = false;
        var rows = card.AddComponent<VerticalLayoutGroup>();
        // Half of Pad goes on each side, 18 and 18, which is why the rows' inner width below is
        // the card's width less one whole Pad.
        rows.Padding = Padding.All(Pad * 0.5f);
        rows.ControlChildWidth = true;
        rows.ControlChildHeight = true;
        rows.ChildForceExpandWidth = true;
        float inner = width - Pad;

        (window.soundEffectsParent, window.bSoundEffect, window.sSoundEffect) =
            SoundRow(card, "soundEffectsParent", "bSoundEffect", "sSoundEffect", "SOUND EFFECTS", SettingsIcons.Speaker, inner);
        (window.soundMusicParent, window.bSoundMusic, window.sSoundMusic) =
            SoundRow(card, "soundMusicParent", "bSoundMusic", "sSoundMusic", "MUSIC", SettingsIcons.Note, inner);
        window.bVibration = VibrationRow(card, inner);
        (window.bLang, window.iLang, window.tLang) = LanguageRow(card, inner);
        return card;
    }

    /// <summary>The language list: one button per language in two columns; the English one is the template of the others.</summary>
    public static SceneObject Languages(SceneObject parent, SettingsWindow window, float width)
    {
        var list = parent.AddUiChild("langsContent");
        var grid = list.AddComponent<GridLayoutGroup>();
        // Two cells and the gap between them fill the width exactly: at 900 a cell is 435, and 435
        // + 30 + 435 = 900. The 30 subtracted here has to stay equal to the horizontal spacing,
        // and the divisor equal to the column count.
        grid.CellSize = new Vector2((width - 30f) / 2f, 150f);
        grid.Spacing = new Vector2(30f, 30f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var cell = list.AddUiChild("bLangEN", new Vector2(0f, 1f), grid.CellSize, Vector2.Zero);
        var face = MenuStyle.Sliced(cell, MenuStyle.ButtonSprite, MenuStyle.SurfaceAlt);
        var button = cell.AddComponent<Button>();
        button.TargetGraphic = face;
        var selector = cell.AddComponent<LangSelector>();
        selector.bLang = button;
        selector.icon = MenuStyle.Icon(cell, "Flag", new Vector2(0f, 0.5f), new Vector2(105f, 70f), new Vector2(40f, 6f), null);
        selector.icon.Rect!.Pivot = new Vector2(0f, 0.5f);
        // The name starts at 170, past the flag that ends at 40 + 105 = 145. Taking 190 off the
        // cell's width leaves 20 free at the right edge.
        selector.tName = MenuStyle.Plain(cell, "Name", new Vector2(0f, 0.5f), new Vector2(grid.CellSize.X - 190f, 90f), new Vector2(170f, 6f),
            "English", MenuStyle.BodySize, MenuStyle.Ink);
        selector.tName.Rect!.Pivot = new Vector2(0f, 0.5f);
        selector.tName.Alignment = UiAlignment.MiddleLeft;
        // The English selector becomes an entry of the window's list like any other, besides
        // serving as the pattern.
        window.langSelectors.Add(selector);
        // Starts switched off because it shares the window's column with the switches; while
        // inactive, only those are on show.
        list.SetActive(false);
        return list;
    }

    /// <summary>
    /// Only the round button holds the toggle, not the whole row as for vibration, so that dragging
    /// the slider in the same row doesn't flip the switch. The caption hangs from the row's top and
    /// the slider stands on its bottom, both offset by SwitchSide + 70 = 220 to clear the button.
    /// </summary>
    private static (SceneObject, Toggle, Slider) SoundRow(SceneObject card, string name, string toggleName, string sliderName, string key,
        Sprite icon, float width)
    {
        var row = Row(card, name);
        var toggle = Switch(row, toggleName, icon);
        var caption = MenuStyle.Label(row, "Label", new Vector2(0f, 1f), new Vector2(width - 260f, 70f), new Vector2(SwitchSide + 70f, -22f),
            key, MenuStyle.CaptionSize, MenuStyle.Ink);
        caption.Alignment = UiAlignment.MiddleLeft;
        var slider = Volume(row, sliderName, width - SwitchSide - 130f);
        return (row, toggle, slider);
    }

    /// <summary>
    /// The toggle sits on the row itself, so a tap on the caption works as well as one on the round
    /// button.
    /// </summary>
    private static Toggle VibrationRow(SceneObject card, float width)
    {
        var row = Row(card, "bVibration");
        var face = MenuStyle.Icon(row, "Face", new Vector2(0f, 0.5f), new Vector2(SwitchSide, SwitchSide * 204f / 192f), new Vector2(24f, 0f),
            MenuStyle.RoundButtonSprite,
            MenuStyle.Accent);
        face.Rect!.Pivot = new Vector2(0f, 0.5f);
        MenuStyle.Icon(face.Object, "Icon", new Vector2(0.5f), new Vector2(SwitchSide * 0.55f), new Vector2(0f, 5f), SettingsIcons.Vibrate);
        var bar = face.Object.AddStretchedChild("Off").AddComponent<Image>();
        bar.Sprite = SettingsIcons.MutedFace;
        bar.RaycastTarget = false;
        var label = MenuStyle.Label(row, "Label", new Vector2(0f, 0.5f), new Vector2(width - 260f, 90f), new Vector2(SwitchSide + 70f, 0f),
            "VIBRATION", MenuStyle.CaptionSize, MenuStyle.Ink);
        label.Rect!.Pivot = new Vector2(0f, 0.5f);
        label.Alignment = UiAlignment.MiddleLeft;
        // A clear image draws nothing but gives the row a surface for the pointer to hit. The face
        // remains the toggle's target graphic, so the visible response belongs to the round
        // button.
        var hit = row.AddComponent<Image>();
        hit.Color = Color.Clear;
        var toggle = row.AddComponent<ZPInvertedToggle>();
        toggle.TargetGraphic = face;
        toggle.Graphic = bar;
        return toggle;
    }

    private static (Button, Image, Text) LanguageRow(SceneObject card, float width)
    {
        var row = Row(card, "bLang");
        // Invisible, and needed as the area that makes the whole row pressable for the button
        // below.
        var face = row.AddComponent<Image>();
        face.Color = Color.Clear;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = face;
        // The flag is 129 wide and starts at 24 + 10.5 = 34.5, so its middle is at 99, the same as
        // that of a 150 wide round button starting at 24. This keeps it in line with the buttons
        // of the rows above.
        var flag = MenuStyle.Icon(row, "iLang", new Vector2(0f, 0.5f), new Vector2(SwitchSide * 0.86f, SwitchSide * 0.58f),
            new Vector2(24f + SwitchSide * 0.07f, 0f), null);
        flag.Rect!.Pivot = new Vector2(0f, 0.5f);
        var label = MenuStyle.Label(row, "Label", new Vector2(0f, 0.5f), new Vector2(width * 0.45f - SwitchSide, 90f),
            new Vector2(SwitchSide + 70f, 0f), "LANGUAGE", MenuStyle.CaptionSize, MenuStyle.Ink);
        label.Rect!.Pivot = new Vector2(0f, 0.5f);
        label.Alignment = UiAlignment.MiddleLeft;
        var chevron = MenuStyle.Icon(row, "Open", new Vector2(1f, 0.5f), new Vector2(80f), new Vector2(-30f, 0f), SettingsIcons.Chevron,
            MenuStyle.InkMuted);
        chevron.Rect!.Pivot = new Vector2(1f, 0.5f);
        // The inset of 120 clears the chevron, which takes up 30 + 80 = 110 from the right edge,
        // and leaves a gap of 10. The text is aligned right so that names of any length end beside
        // the chevron.
        var name = MenuStyle.Plain(row, "tLang", new Vector2(1f, 0.5f), new Vector2(width * 0.4f, 80f), new Vector2(-120f, 0f), "",
            MenuStyle.CaptionSize, MenuStyle.InkMuted);
        name.Rect!.Pivot = new Vector2(1f, 0.5f);
        name.Alignment = UiAlignment.MiddleRight;
        name.Bold = false;
        return (button, flag, name);
    }

    private static SceneObject Row(SceneObject card, string name)
    {
        var row = card.AddUiChild(name);
        // The card's layout group controls its children's height and reads it from this layout
        // element; the width needs no such setting because the group stretches the rows.
        SettingsWindowLayout.Height(row, RowHeight);
        return row;
    }

    // A round button showing the feature's icon; the greyed, barred face over it is the toggle's
    // check mark, shown while the feature is off.
    private static Toggle Switch(SceneObject row, string name, Sprite icon)
    {
        // The height follows the 192 by 204 proportions of the muted face, which is stretched over
        // this object and would otherwise be distorted.
        var o = row.AddUiChild(name, new Vector2(0f, 0.5f), new Vector2(SwitchSide, SwitchSide * 204f / 192f), new Vector2(24f, 0f));
        o.Rect()!.Pivot = new Vector2(0f, 0.5f);
        var face = o.AddComponent<Image>();
        face.Sprite = MenuStyle.RoundButtonSprite;
        face.Color = MenuStyle.Accent;
        MenuStyle.Icon(o, "Icon", new Vector2(0.5f), new Vector2(SwitchSide * 0.55f), new Vector2(0f, 6f), icon);
        // Added after the icon so that the grey wash and the bar cover it. Its colour is left
        // alone because the sprite brings its own, and it ignores the pointer so that presses
        // reach the button's face.
        var bar = o.AddStretchedChild("Off").AddComponent<Image>();
        bar.Sprite = SettingsIcons.MutedFace;
        bar.RaycastTarget = false;
        var toggle = o.AddComponent<ZPInvertedToggle>();
        toggle.TargetGraphic = face;
        toggle.Graphic = bar;
        return toggle;
    }

    /// <summary>
    /// Assembles a slider from a track, a fill and a handle. The Slider component sits on the
    /// track, and the fill and knob ignore the pointer so that presses on them land on the track.
    /// </summary>
    private static Slider Volume(SceneObject row, string name, float width)
    {
        var track = row.AddUiChild(name, new Vector2(0f, 0f), new Vector2(width, 40f), new Vector2(SwitchSide + 70f, 48f));
        MenuStyle.Sliced(track, MenuStyle.PillSprite, MenuStyle.Track);
        var fill = track.AddStretchedChild("Fill Area").AddStretchedChild("Fill");
        MenuStyle.Sliced(fill, MenuStyle.PillSprite, MenuStyle.Accent).RaycastTarget = false;
        var handle = track.AddStretchedChild("Handle Area").AddUiChild("Handle", new Vector2(0.5f), new Vector2(84f, 44f), Vector2.Zero);
        var knob = handle.AddComponent<Image>();
        knob.Sprite = Knob.Value;
        knob.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.Rect();
        slider.HandleRect = handle.Rect();
        // The maximum is set before the value, so that 10 is within range when it is assigned. The
        // volume moves in whole steps and starts full.
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        slider.Value = 10f;
        return slider;
    }

    /// <summary>
    /// Painted from back to front: a soft shadow 6 lower than the disc, the white disc, then the
    /// ring. The ring's stroke covers radii 46 to 54 and so ends flush with the disc's edge. The
    /// accent colour is part of the sprite, so the knob's image sets no tint.
    /// </summary>
    private static readonly Lazy<Sprite> Knob = new(() => new SpriteBuilder(128, 128)
        .Circle(new Vector2(64f, 70f), 56f, Color.Black.WithAlpha(0.22f), feather: 8f)
        .Circle(new Vector2(64f), 54f, Color.White)
        .StrokeCircle(new Vector2(64f), 50f, 8f, MenuStyle.Accent)
        .Build("Settings Knob"));
}
