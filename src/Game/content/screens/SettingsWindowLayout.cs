using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The settings window template: a veil that closes the window, and a card that fits its content:
/// the title with the close cross, the switches card (sound effects, music, vibration, language),
/// the privacy button, the language list in their place while it is open, and the version line.
/// The debug window lies over it all.
/// </summary>
internal static class SettingsWindowLayout
{
    public const float Width = MenuStyle.PanelWidth;
    private const float Inner = Width - 2f * MenuStyle.Gap;
    private const int SortOrder = 100;

    /// <summary>Builds the template: a canvas holding the window, which the settings manager copies.</summary>
    public static SceneObject Build(World world)
    {
        var root = world.CreateTemplate("SettingsCanvas", new RectNode());
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var layer = root.AddStretchedChild("SettingsWindow");
        var window = layer.AddComponent<SettingsWindow>();
        // Its order is declared once the language buttons exist.
        layer.AddComponent<FocusScope>();

        var veil = MenuStyle.Veil(layer, "bCloseBlackBG");
        window.bCloseBlackBG = veil.Object.AddComponent<Button>();
        window.bCloseBlackBG.TargetGraphic = veil;
        window.bCloseBlackBG.PressedScale = 1f;

        var card = MenuStyle.Panel(layer, "Window", new Vector2(0.5f), new Vector2(Width, 1400f), Vector2.Zero);
        var column = card.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(MenuStyle.Gap, MenuStyle.Gap, MenuStyle.Gap, 36f);
        column.Spacing = 36f;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildForceExpandWidth = true;
        card.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        Header(card, window);
        var buttons = Column(card, "buttonsParent", 40f);
        window.buttonsParent = buttons;
        window.panelBts = SettingsRows.Switches(buttons, window, Inner);
        var privacy = MenuStyle.SecondaryButton(buttons, "bDataPrivacy", new Vector2(0.5f), Inner, Vector2.Zero, "PRIVACY SETTINGS",
            MenuStyle.Accent);
        MenuStyle.Icon(privacy.Object, "Icon", new Vector2(0f, 0.5f), new Vector2(80f), new Vector2(60f, 6f), SettingsIcons.Shield);
        MenuStyle.MakeRoomForIcon(privacy, 160f);
        Height(privacy.Object, MenuStyle.SecondaryHeight);
        window.bDataPrivacy = privacy;
        window.langsContent = SettingsRows.Languages(card, window, Inner);
        Version(card, window);

        window.debugWindow = DebugWindowLayout.Build(layer);
        return root;
    }

    private static void Header(SceneObject card, SettingsWindow window)
    {
        var header = card.AddUiChild("Header");
        Height(header, 130f);
        MenuStyle.Title(header, "Title", new Vector2(0.5f), new Vector2(Inner - 300f, 130f), Vector2.Zero, "SETTINGS", MenuStyle.Ink);
        var close = MenuStyle.IconButton(header, "bSettingsClose", new Vector2(1f, 0.5f), 120f, new Vector2(12f, 0f), SettingsIcons.Close,
            MenuStyle.Danger);
        close.Object.Rect()!.Pivot = new Vector2(1f, 0.5f);
        window.bClose = close;
    }

    private static void Version(SceneObject card, SettingsWindow window)
    {
        var line = card.AddUiChild("bVersion");
        Height(line, 80f);
        var face = line.AddComponent<Image>();
        face.Color = Color.Clear;
        var button = line.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 1f;
        window.bVersion = button;
        window.tVersion = MenuStyle.Plain(line, "tVersion", new Vector2(0.5f), new Vector2(Inner, 70f), Vector2.Zero, "", MenuStyle.SmallSize,
            MenuStyle.InkMuted);
        window.tVersion.Bold = false;
    }

    /// <summary>An object whose children stack from the top, each as wide as the column, its height their sum.</summary>
    public static SceneObject Column(SceneObject parent, string name, float spacing)
    {
        var o = parent.AddUiChild(name);
        var group = o.AddComponent<VerticalLayoutGroup>();
        group.Spacing = spacing;
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        group.ChildForceExpandWidth = true;
        return o;
    }

    /// <summary>Fixes the height a layout group gives <paramref name="o"/>.</summary>
    public static void Height(SceneObject o, float height) => o.AddComponent<LayoutElement>().PreferredHeight = height;
}
