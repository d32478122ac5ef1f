/*
 * Builds the object tree of the testers' window and stores its parts in the fields of a
 * SettingsDebugWindow; no click handler is attached here. Build makes the root and a veil, then
 * Unlock, Main, AbWindow and ValueWindow each add one child window, in that order, so the two
 * later dialogs follow the main window they cover. The three small windows get their card from
 * Dialog and their button pair from Choices, and those with typed text use Field. Positions are
 * offsets from an anchor on the parent, so changing a height means checking the hand-set offsets
 * beside it.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The testers' debug window over the settings window: the unlock popup, the main window with the
/// ad network's status button, the A/B sample button and the entries in two columns, and the A/B
/// and value windows that open over it. Its texts are for testers and stay in English.
/// </summary>
internal static class DebugWindowLayout
{
    private const float Width = 1140f;
    /// <summary>
    /// Width less one Gap on each side. It is both the usable width of the main window and the full
    /// width of the dialog cards, so changing Width resizes all of them.
    /// </summary>
    private const float Inner = Width - 2f * MenuStyle.Gap;
    private const float EntryHeight = 120f;

    /// <summary>Builds the window, hidden, over <paramref name="layer"/>.</summary>
    public static SettingsDebugWindow Build(SceneObject layer)
    {
        var root = layer.AddStretchedChild("SettingsDebugWindow");
        var window = root.AddComponent<SettingsDebugWindow>();
        window.inkColor = MenuStyle.Ink;
        window.refusedColor = MenuStyle.Danger;
        MenuStyle.Veil(root, "DebugVeil");
        Unlock(root, window);
        Main(root, window);
        AbWindow(root, window);
        ValueWindow(root, window);
        // Turns off just the root. The four windows keep their own active state, so which of them
        // shows once the root is active has to be decided elsewhere.
        root.SetActive(false);
        return window;
    }

    private static void Unlock(SceneObject root, SettingsDebugWindow window)
    {
        // No veil of its own, as the root already has one and this popup does not open over the
        // main window.
        var popup = Dialog(root, "pwdPopup", 760f, "DEBUG", "Enter the tester code of this game", veil: false);
        window.pwdPopup = popup.Object;
        window.pwdInput = Field(popup.Card, "pwdInput", 430f);
        window.pwdInput.IsPassword = true;
        (window.bPwdCancel, window.bPwdOk) = Choices(popup.Card, "bPwdCancel", "bPwdOk", "UNLOCK");
        // The first argument is the control that starts focused, so a tester can type at once; the
        // second is the cancel button, and the rest give the order of the controls.
        popup.Object.AddComponent<FocusScope>().Declare(window.pwdInput, window.bPwdCancel, window.pwdInput, window.bPwdCancel, window.bPwdOk);
    }

    private static void Main(SceneObject root, SettingsDebugWindow window)
    {
        var panel = MenuStyle.Panel(root, "cheatsWindow", new Vector2(0.5f), new Vector2(Width, 1500f), Vector2.Zero);
        window.cheatsWindow = panel;
        var top = new Vector2(0.5f, 1f);
        var title = MenuStyle.Plain(panel, "Title", top, new Vector2(Inner - 300f, 130f), new Vector2(0f, -40f), "DEBUG", MenuStyle.TitleSize,
            MenuStyle.Ink);
        title.Rect!.Pivot = top;
        var close = MenuStyle.IconButton(panel, "bDebugClose", Vector2.One, 120f, new Vector2(-36f, -44f), SettingsIcons.Close, MenuStyle.Danger);
        window.bClose = close;

        // Two columns with 30 units between them fill Inner exactly: 2 * half + 30 = Inner. The
        // buttons below sit (half + 30) / 2 left and right of the centre, which puts their outer
        // edges at Inner / 2. The grid uses the same half and 30, so its columns line up with
        // these buttons; change the 30 in all of these places together.
        float half = (Inner - 30f) / 2f;
        window.bMediationDebugger = Action(panel, "bMediationDebugger", new Vector2(-(half + 30f) / 2f, -220f), half, "Ad network status",
            MenuStyle.Accent);
        window.bChooseAB = Action(panel, "bChooseAB", new Vector2((half + 30f) / 2f, -220f), half, "Choose A/B sample", MenuStyle.Warm);
        panel.AddComponent<FocusScope>().Declare(window.bMediationDebugger, close, window.bMediationDebugger, window.bChooseAB, close);

        var heading = MenuStyle.Plain(panel, "EntriesHeading", top, new Vector2(Inner, 70f), new Vector2(0f, -400f), "Entries",
            MenuStyle.CaptionSize, MenuStyle.InkMuted);
        heading.Rect!.Pivot = top;
        heading.Alignment = UiAlignment.MiddleLeft;
        // The 490 clears the heading, which starts 400 below the panel's top and is 70 high,
        // leaving 20 units between them.
        var content = panel.AddStretchedChild("cheatsContent", MenuStyle.Gap, MenuStyle.Gap, MenuStyle.Gap, 490f);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(half, EntryHeight);
        // Each row adds 120 + 26 = 146 units, so six rows, or twelve entries, take 6 * 146 - 26 =
        // 850 units of height.
        grid.Spacing = new Vector2(30f, 26f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        window.cheatsContent = content;

        // The template hangs under the panel, not under the grid's content, and is switched off. A
        // copy must be placed under cheatsContent to be laid out in the grid, and be switched on
        // to show.
        var template = Entry(panel, half);
        template.Object.SetActive(false);
        window.pfDebugButton = template;
    }

    private static void AbWindow(SceneObject root, SettingsDebugWindow window)
    {
        // The note only warns the tester; nothing in this layout deletes values or quits.
        var dialog = Dialog(root, "abInputWindow", 860f, "A/B SAMPLE", "Choosing one deletes every stored value and quits", veil: true);
        window.abInputWindow = dialog.Object;
        var box = MenuStyle.Card(dialog.Card, "abDropdown", new Vector2(0.5f, 1f), new Vector2(Inner - 180f, 130f), new Vector2(0f, -290f),
            MenuStyle.SurfaceAlt);
        // With the pivot on the top edge, the -290 is the distance from the card's top to the
        // box's top. Dialog's note ends at 175 + 80 = 255, so 35 units stay free.
        box.Rect!.Pivot = new Vector2(0.5f, 1f);
        var dropdown = box.Object.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box;
        // The word is only the caption's starting text; the dropdown is given no options here.
        var caption = MenuStyle.Plain(box.Object, "Label", new Vector2(0.5f), new Vector2(Inner - 300f, 100f), Vector2.Zero, "control",
            MenuStyle.BodySize, MenuStyle.Ink);
        caption.Alignment = UiAlignment.MiddleLeft;
        caption.BestFit = false;
        dropdown.CaptionText = caption;
        dropdown.ItemFontSize = MenuStyle.BodySize;
        MenuStyle.Icon(box.Object, "Open", new Vector2(1f, 0.5f), new Vector2(70f), new Vector2(-30f, 0f), SettingsIcons.Chevron, MenuStyle.InkMuted)
            .Rect!.Pivot = new Vector2(1f, 0.5f);
        window.abDropdown = dropdown;
        (window.bAbCancel, window.bAbOk) = Choices(dialog.Card, "bAbCancel", "bAbOk", "APPLY");
        dialog.Object.AddComponent<FocusScope>().Declare(dropdown, window.bAbCancel, dropdown, window.bAbCancel, window.bAbOk);
    }

    private static void ValueWindow(SceneObject root, SettingsDebugWindow window)
    {
        var dialog = Dialog(root, "customInputWindow", 760f, "VALUE", "Type the new value, then apply it", veil: true);
        window.customInputWindow = dialog.Object;
        // Looks up the heading by the name Dialog gives it, so that it can be changed for the
        // value being edited. Renaming that child would leave this field null without an error,
        // because of the null-conditional call.
        window.customInputTitle = dialog.Card.Find("Title")?.GetComponent<Text>();
        window.customInput = Field(dialog.Card, "customInput", 430f);
        (window.bInputCancel, window.bInputOk) = Choices(dialog.Card, "bInputCancel", "bInputOk", "APPLY");
        dialog.Object.AddComponent<FocusScope>().Declare(window.customInput, window.bInputCancel, window.customInput, window.bInputCancel,
            window.bInputOk);
    }

    // A centred card with a title and a note under it; over the main window, a veil dims what lies behind.
    private static (SceneObject Object, SceneObject Card) Dialog(SceneObject root, string name, float height, string title, string note,
        bool veil)
    {
        // The stretched layer holds the veil and the card, and is what callers show or hide; the
        // card is what they add controls to. The veil is added before the card so that it lies
        // behind it.
        var layer = root.AddStretchedChild(name);
        if (veil) MenuStyle.Veil(layer);
        var dialog = MenuStyle.Panel(layer, "Card", new Vector2(0.5f), new Vector2(Inner, height), Vector2.Zero);
        var top = new Vector2(0.5f, 1f);
        MenuStyle.Plain(dialog, "Title", top, new Vector2(Inner - 2f * MenuStyle.Gap, 120f), new Vector2(0f, -50f), title, MenuStyle.HeadingSize,
            MenuStyle.Ink).Rect!.Pivot = top;
        // An empty note adds no caption object at all; the title's place does not depend on it.
        if (note.Length > 0)
        {
            var caption = MenuStyle.Plain(dialog, "Note", top, new Vector2(Inner - 2f * MenuStyle.Gap, 80f), new Vector2(0f, -175f), note,
                MenuStyle.CaptionSize, MenuStyle.InkMuted);
            caption.Rect!.Pivot = top;
            caption.Bold = false;
        }
        return (layer, dialog);
    }

    private static TextInput Field(SceneObject dialog, string name, float fromBottom)
    {
        // The field is anchored to the card's bottom edge, with its own height of 130 taken off: a
        // fromBottom of 430 gives an offset of 300.
        var field = MenuStyle.Card(dialog, name, new Vector2(0.5f, 0f), new Vector2(Inner - 180f, 130f), new Vector2(0f, fromBottom - 130f),
            MenuStyle.SurfaceAlt);
        var input = field.Object.AddComponent<TextInput>();
        input.TargetGraphic = field;
        var text = MenuStyle.Plain(field.Object, "Text", new Vector2(0.5f), new Vector2(Inner - 240f, 100f), Vector2.Zero, "", MenuStyle.BodySize);
        text.Alignment = UiAlignment.MiddleLeft;
        // Typed text keeps one size and stays on one line, instead of shrinking or wrapping as it
        // grows up to the 64-character limit.
        text.BestFit = false;
        text.Wrap = false;
        input.TextComponent = text;
        input.CharacterLimit = 64;
        return input;
    }

    private static (Button cancel, Button ok) Choices(SceneObject dialog, string cancelName, string okName, string okText)
    {
        // Leaves a Gap at each side of the card and 40 units between the buttons: 2 * width + 40 =
        // Inner - 2 * Gap. The offsets of (width + 40) / 2 below keep the pair centred.
        float width = (Inner - 2f * MenuStyle.Gap - 40f) / 2f;
        var bottom = new Vector2(0.5f, 0f);
        // The zero position is temporary: Action anchors a button to its parent's top, and Place
        // then moves it to the bottom.
        var cancel = Action(dialog, cancelName, Vector2.Zero, width, "Cancel", MenuStyle.InkMuted);
        Place(cancel, bottom, new Vector2(-(width + 40f) / 2f, 60f));
        var ok = Action(dialog, okName, Vector2.Zero, width, okText, MenuStyle.Confirm);
        Place(ok, bottom, new Vector2((width + 40f) / 2f, 60f));
        return (cancel, ok);
    }

    private static void Place(Button button, Vector2 anchor, Vector2 position)
    {
        // Keeps the size Action gave the button and replaces anchor, position and pivot. The pivot
        // on the bottom edge makes a y of 60 the space under the button.
        var rect = button.Object.Rect()!;
        rect.Place(anchor, rect.SizeDelta, position, new Vector2(0.5f, 0f));
    }

    // A raised button with an untranslated label: testers' texts are not in the tables.
    private static Button Action(SceneObject parent, string name, Vector2 position, float width, string label, Color color)
    {
        var top = new Vector2(0.5f, 1f);
        var o = parent.AddUiChild(name, top, new Vector2(width, MenuStyle.SecondaryHeight), position);
        // The pivot matches the anchor, so a y of -220 means the button's top edge is 220 units
        // below the parent's top.
        o.Rect()!.Pivot = top;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = MenuStyle.Sliced(o, MenuStyle.ButtonSprite, color);
        button.PressedColor = new Color(0.86f, 0.86f, 0.86f);
        button.DisabledColor = new Color(0.7f, 0.7f, 0.74f);
        MenuStyle.Plain(o, "Label", new Vector2(0.5f), new Vector2(width - 40f, MenuStyle.SecondaryHeight - 30f), new Vector2(0f, 6f), label,
            MenuStyle.CaptionSize, MenuStyle.OnDark);
        return button;
    }

    /// <summary>
    /// Makes the entry template with an empty label, to be filled in for each copy. Its width must
    /// be the grid's cell width, since the label is sized from it with 25 units free on each side.
    /// </summary>
    private static Button Entry(SceneObject parent, float width)
    {
        var o = parent.AddUiChild("pfDebugButton", new Vector2(0f, 1f), new Vector2(width, EntryHeight), Vector2.Zero);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = MenuStyle.Sliced(o, MenuStyle.ButtonSprite, MenuStyle.SurfaceAlt);
        button.PressedColor = new Color(0.86f, 0.86f, 0.86f);
        var label = MenuStyle.Plain(o, "Label", new Vector2(0.5f), new Vector2(width - 50f, EntryHeight - 30f), new Vector2(0f, 5f), "",
            MenuStyle.CaptionSize, MenuStyle.Ink);
        // Lets a long entry name shrink, but not below size 30.
        label.MinSize = 30;
        return button;
    }
}
