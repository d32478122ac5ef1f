using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The skin screen's layout: the back button and title at the top, the preview stage showing
/// through the top of the screen, and below it one panel with the name field and its warning, the
/// colour swatches and the hat buttons (two pages each, switched by the "1" and "2" buttons) and
/// the quest strip of a locked hat.
/// </summary>
internal static class SkinScreen
{
    /// <summary>Colour swatches on one page.</summary>
    public const int ColorsPerPage = 6;

    /// <summary>Hat buttons on one row of a page.</summary>
    public const int HatsPerRow = 5;

    /// <summary>The name field takes this many UTF-16 units, more than a name may have, so a too long name is refused rather than cut.</summary>
    public const int FieldLimit = 16;

    private const float PanelWidth = 1160f;
    private const float PanelHeight = 1360f;
    /// <summary>
    /// Usable width between the panel's side margins; the rows, pages and quest strip are sized
    /// from it.
    /// </summary>
    private const float Inner = PanelWidth - 2f * MenuStyle.Gap;
    private const float Swatch = 150f;
    private const float HatCell = 196f;
    /// <summary>
    /// Distance from one hat row to the next: a cell of 196 and a gap of 14.
    /// </summary>
    private const float HatStep = 210f;
    /// <summary>
    /// The track is 196 - 44 = 152 wide and 26 high; GaugeInset takes 4 off each side, so the gold
    /// fill is 144 by 18.
    /// </summary>
    private const float GaugeWidth = HatCell - 44f;
    private const float GaugeHeight = 26f;
    private const float GaugeY = 16f;
    private const float GaugeInset = 4f;

    /// <summary>Builds the screen into <paramref name="menu"/>'s layer with <paramref name="colors"/> swatches and one button per hat.</summary>
    public static void Build(MenuSkins menu, int colors, IReadOnlyList<HatDesign> hats)
    {
        var layer = menu.Object;
        var top = new Vector2(0.5f, 1f);
        menu.bBack = MenuStyle.IconButton(layer, "bBack", new Vector2(0f, 1f), 170f, new Vector2(70f, -110f), ScreenIcons.Back, MenuStyle.Accent);
        var title = MenuStyle.Pill(layer, "Title", top, new Vector2(560f, 150f), new Vector2(0f, -120f), MenuStyle.HudPill);
        title.RaycastTarget = false;
        MenuStyle.Label(title.Object, "Label", new Vector2(0.5f), new Vector2(500f, 120f), Vector2.Zero, "SKINS", MenuStyle.HeadingSize,
            MenuStyle.OnDark);

        var panel = MenuStyle.Panel(layer, "Panel", new Vector2(0.5f, 0f), new Vector2(PanelWidth, PanelHeight), new Vector2(0f, 40f));
        float y = -MenuStyle.Gap;
        y = NameRow(menu, panel, y);
        y = Section(panel, "Colors", "COLORS", y, out var colorButtons);
        menu.bChangeColorPages = colorButtons;
        menu.colorPages = ColorPages(panel, colors, y);
        y -= Swatch + 60f;
        y = Section(panel, "Hats", "HATS", y, out var hatButtons);
        menu.bChangeHatPages = hatButtons;
        menu.hatPages = HatPages(panel, hats, y);
        y -= 2f * HatStep + 20f;
        QuestStrip(menu, panel, y);
        // Top to bottom as built: the name field, each section's page buttons, then its swatches; only the shown page's can take focus.
        layer.AddComponent<FocusScope>().Declare(menu.bBack, menu.bBack, [.. layer.GetComponentsInChildren<Selectable>(includeInactive: true)]);
    }

    /// <summary>
    /// Places the label, the name field and the warning under them, and returns the y for the next
    /// part. The field starts 280 units in, 20 past the label's 260.
    /// </summary>
    private static float NameRow(MenuSkins menu, SceneObject panel, float y)
    {
        var topLeft = new Vector2(0f, 1f);
        var label = MenuStyle.Label(panel, "NameLabel", topLeft, new Vector2(260f, 130f), new Vector2(MenuStyle.Gap, y), "NAME",
            MenuStyle.BodySize, MenuStyle.InkMuted);
        label.Alignment = UiAlignment.MiddleLeft;

        var field = MenuStyle.Card(panel, "pseudoField", topLeft, new Vector2(Inner - 280f, 130f), new Vector2(MenuStyle.Gap + 280f, y),
            MenuStyle.SurfaceAlt);
        var input = field.Object.AddComponent<TextInput>();
        input.TargetGraphic = field;
        var text = MenuStyle.Plain(field.Object, "Text", new Vector2(0.5f), new Vector2(Inner - 340f, 100f), Vector2.Zero, "", MenuStyle.BodySize);
        text.Alignment = UiAlignment.MiddleLeft;
        // Typed text keeps one size and one line, however long the name gets.
        text.BestFit = false;
        text.Wrap = false;
        input.TextComponent = text;
        input.CharacterLimit = FieldLimit;
        menu.pseudoField = input;

        menu.tWarning = MenuStyle.Plain(panel, "tWarning", topLeft, new Vector2(Inner, 70f), new Vector2(MenuStyle.Gap, y - 140f), "",
            MenuStyle.CaptionSize, MenuStyle.Danger);
        // The warning is empty and transparent at the start, but its space is reserved, so showing
        // it moves nothing.
        menu.tWarning.SetAlpha(0f);
        // The field takes 130, then 10 of gap, 70 for the warning and 10 more: 220 in all.
        return y - 220f;
    }

    private static readonly Color PageOff = new(1f, 1f, 1f, 0.4f);

    private static float Section(SceneObject panel, string name, string key, float y, out Button[] pages)
    {
        var topLeft = new Vector2(0f, 1f);
        var heading = MenuStyle.Label(panel, name + "Heading", topLeft, new Vector2(600f, 90f), new Vector2(MenuStyle.Gap, y), key,
            MenuStyle.HeadingSize, MenuStyle.Ink);
        heading.Alignment = UiAlignment.MiddleLeft;
        pages = new Button[2];
        for (int p = 0; p < 2; p++)
        {
            var button = MenuStyle.IconButton(panel, $"b{name}Page{p}", Vector2.One, 100f, new Vector2(-MenuStyle.Gap - (1 - p) * 120f, y + 5f),
                null, MenuStyle.Accent);
            button.Object.Find("Icon")!.SetActive(false);
            // The current page's button is the one that cannot be pressed: it shows in full colour,
            // the other page's is dimmed until the pointer comes over it.
            button.DisabledColor = Color.White;
            button.DisabledAlpha = 1f;
            button.NormalColor = PageOff;
            button.HighlightedColor = new Color(1f, 1f, 1f, 0.7f);
            MenuStyle.Plain(button.Object, "Label", new Vector2(0.5f), new Vector2(80f, 80f), new Vector2(0f, 4f), (p + 1).ToString(),
                MenuStyle.BodySize, MenuStyle.OnDark);
            pages[p] = button;
        }
        // The first page shows at start; its button reads as the current one.
        pages[0].Interactable = false;
        return y - 120f;
    }

    /// <summary>
    /// Spreads the swatches over two pages, six to a page, in colour order. Colour 8, for instance,
    /// goes to page 8 / 6 = 1 in slot 8 % 6 = 2. The slots are distinct for up to 12 colours, and a
    /// count of zero leaves both pages empty.
    /// </summary>
    private static SceneObject[] ColorPages(SceneObject panel, int count, float y)
    {
        var pages = Pages(panel, "ColorPage", y, Swatch + 20f);
        float step = Inner / ColorsPerPage;
        for (int i = 0; i < count; i++)
        {
            var page = pages[Math.Min(i / ColorsPerPage, 1)];
            int slot = i % ColorsPerPage;
            // Each swatch is centred in its sixth of the width, so half the spare room lies on
            // either side of it.
            var o = page.AddUiChild($"Color{i}", new Vector2(0f, 1f), new Vector2(Swatch, Swatch), new Vector2(step * slot + (step - Swatch) / 2f, 0f));
            var swatch = o.AddComponent<BSkinColor>();
            // The ring is made first and lies under the colour disc. The disc is 34 smaller, which
            // leaves a border of 17 for the ring to show in.
            swatch.iEquip = MenuStyle.Icon(o, "iEquip", new Vector2(0.5f), new Vector2(Swatch, Swatch), Vector2.Zero, ScreenIcons.Ring);
            swatch.iEquip.Type = ImageType.Sliced;
            swatch.iColor = MenuStyle.Icon(o, "iColor", new Vector2(0.5f), new Vector2(Swatch - 34f, Swatch - 34f), Vector2.Zero, MenuStyle.CircleSprite);
            // The disc is the button's target graphic and the one to be hit by the pointer, so it
            // must take raycasts.
            swatch.iColor.RaycastTarget = true;
            var button = o.AddComponent<Button>();
            button.TargetGraphic = swatch.iColor;
            swatch.bSkinColor = button;
        }
        return pages;
    }

    /// <summary>
    /// Fills two pages of two rows with five hats each, in list order. Hat 17 goes to page 17 / 10
    /// = 1, slot 7, which is column 2 of the second row, 210 units down. The slots are distinct for
    /// up to 20 hats.
    /// </summary>
    private static SceneObject[] HatPages(SceneObject panel, IReadOnlyList<HatDesign> hats, float y)
    {
        var pages = Pages(panel, "HatPage", y, 2f * HatStep);
        float step = Inner / HatsPerRow;
        int perPage = HatsPerRow * 2;
        for (int i = 0; i < hats.Count; i++)
        {
            var page = pages[Math.Min(i / perPage, 1)];
            int slot = i % perPage;
            var at = new Vector2(step * (slot % HatsPerRow) + (step - HatCell) / 2f, -HatStep * (slot / HatsPerRow));
            var face = MenuStyle.Card(page, $"Hat{i}", new Vector2(0f, 1f), new Vector2(HatCell, HatCell), at, MenuStyle.SurfaceAlt);
            var o = face.Object;
            var hat = o.AddComponent<BSkinHat>();
            var design = hats[i];
            // The unlock rule is copied from the design onto the button's component, so the
            // component can work without the design list.
            hat.isUnlock = design.Free;
            hat.quest = design.Quest;
            hat.questCount = design.Count;
            hat.weaponQuest = design.Weapon;
            hat.iHat = MenuStyle.Icon(o, "iHat", new Vector2(0.5f), new Vector2(140f, 140f), new Vector2(0f, 12f), null);
            // The lock holds the badge and the gauge's track, so both go with it; the gauge's fill draws over the track.
            var locked = o.AddStretchedChild("iLock").AddComponent<Image>();
            // The lock's own image is invisible and takes no raycasts: it serves as a full-size
            // parent, and the card beneath still receives the pointer.
            locked.Color = Color.Clear;
            locked.RaycastTarget = false;
            var badge = MenuStyle.Icon(locked.Object, "Badge", Vector2.One, new Vector2(64f, 64f), new Vector2(-6f, -6f), MenuStyle.CircleSprite, MenuStyle.Ink);
            MenuStyle.Icon(badge.Object, "Pictogram", new Vector2(0.5f), new Vector2(38f, 38f), Vector2.Zero, ScreenIcons.Lock);
            var trackFill = MenuStyle.Bar(locked.Object, "Track", new Vector2(0.5f, 0f), new Vector2(GaugeWidth, GaugeHeight), new Vector2(0f, GaugeY));
            // Bar returns the fill. Switching that off leaves the empty track, over which the
            // separate gold image below is laid.
            trackFill.Object.SetActive(false);
            hat.iLock = locked;
            hat.iUpgradeState = MenuStyle.Icon(o, "iUpgradeState", new Vector2(0.5f, 0f), new Vector2(GaugeWidth - 2f * GaugeInset, GaugeHeight - 2f * GaugeInset),
                new Vector2(0f, GaugeY + GaugeInset), MenuStyle.BarSprite, MenuStyle.Gold);
            // The fill must stretch to its long, flat box, so the aspect is released; as a
            // horizontal Filled image it then shows the share given by its fill amount.
            hat.iUpgradeState.PreserveAspect = false;
            hat.iUpgradeState.Type = ImageType.Filled;
            hat.iUpgradeState.FillMethod = FillMethod.Horizontal;
            // At 212 units the ring reaches 8 beyond the cell on each side, so it frames the card
            // instead of covering its edge.
            hat.iEquip = MenuStyle.Icon(o, "iEquip", new Vector2(0.5f), new Vector2(HatCell + 16f, HatCell + 16f), Vector2.Zero, ScreenIcons.Ring,
                Color.White);
            hat.iEquip.Type = ImageType.Sliced;
            var button = o.AddComponent<Button>();
            button.TargetGraphic = face;
            hat.bSkinHat = button;
        }
        return pages;
    }

    /// <summary>
    /// Makes two containers at the same place and size with only the first active. Exactly one
    /// should be active at a time, or their contents overlap.
    /// </summary>
    private static SceneObject[] Pages(SceneObject panel, string name, float y, float height)
    {
        var pages = new SceneObject[2];
        for (int p = 0; p < 2; p++)
        {
            pages[p] = panel.AddUiChild(name + p, new Vector2(0f, 1f), new Vector2(Inner, height), new Vector2(MenuStyle.Gap, y));
            pages[p].SetActive(p == 0);
        }
        return pages;
    }

    /// <summary>
    /// Builds the strip for a hat's quest. The text starts at 130, after the icon's margin of 40,
    /// its width of 70 and a gap of 20.
    /// </summary>
    private static void QuestStrip(MenuSkins menu, SceneObject panel, float y)
    {
        var strip = MenuStyle.Card(panel, "quest", new Vector2(0f, 1f), new Vector2(Inner, 150f), new Vector2(MenuStyle.Gap, y), MenuStyle.Ink);
        MenuStyle.Icon(strip.Object, "Lock", new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(40f, 0f), ScreenIcons.Lock, MenuStyle.Gold);
        menu.tQuest = MenuStyle.Plain(strip.Object, "tQuest", new Vector2(0f, 0.5f), new Vector2(Inner - 160f, 120f), new Vector2(130f, 0f), "",
            MenuStyle.CaptionSize, MenuStyle.OnDark);
        // The menu keeps the whole strip, so switching this object on or off takes the lock and
        // the text with it.
        menu.quest = strip.Object;
    }
}
