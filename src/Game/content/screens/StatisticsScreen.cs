/*
 * Lays out the player's statistics once and leaves the changing parts in the menu's fields. Build
 * hangs everything under the menu's own object, from the top down: back button, four totals, then
 * the weapon table. Total, Header and Count each make one kind of widget, and Total and Count
 * return the Text that shows a number. Each number starts as "0"; nothing here reads a statistic,
 * so whoever fills the texts must do it after Build has run.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The statistics screen's layout on the backdrop: back button and title, a card each for the
/// kills, first places, podiums and deaths, and a table with a row per weapon of the weapon
/// supply's list (icon, name, kills, deaths), each count on a pill.
/// </summary>
internal static class StatisticsScreen
{
    /// <summary>
    /// Sizes in layout units. Offsets below count from the anchor, so going down the screen makes y
    /// more negative.
    /// </summary>
    private const float TotalWidth = 500f;
    private const float TotalHeight = 210f;
    private const float RowHeight = 104f;
    private const float CountWidth = 190f;

    /// <summary>Builds the screen into <paramref name="menu"/>'s layer with a row per entry of <paramref name="weapons"/> (statistics name and icon).</summary>
    public static void Build(MenuStatistiques menu, IReadOnlyList<(string Name, Sprite? Icon)> weapons)
    {
        // The weapon list fixes the number of rows and their order. An empty list still gives the
        // four totals and a table with only its header row, and the two count arrays are then
        // empty.
        var layer = menu.Object;
        MenuStyle.Backdrop(layer);
        menu.bBack = MenuStyle.IconButton(layer, "bBack", new Vector2(0f, 1f), 170f, new Vector2(70f, -110f), ScreenIcons.Back, MenuStyle.Accent);
        // The back button is the only button built here, so it fills every argument. It must exist
        // before this call.
        layer.AddComponent<FocusScope>().Declare(menu.bBack, menu.bBack, menu.bBack);
        MenuStyle.Title(layer, "Title", new Vector2(0.5f, 1f), new Vector2(640f, 150f), new Vector2(0f, -120f), "STATISTICS");

        var top = new Vector2(0.5f, 1f);
        // Two by two around the centre line: centres at -270 and 270 with a width of 500 leave 40
        // between the cards. The second row starts at -330 - 210 - 40 = -580 and ends at -790,
        // which leaves 40 above the table at -830.
        menu.tKillsCount = Total(layer, "Kills", "KILLS", new Vector2(-TotalWidth / 2f - 20f, -330f), MenuStyle.Danger);
        menu.tTop1Count = Total(layer, "Top1", "TOP 1", new Vector2(TotalWidth / 2f + 20f, -330f), MenuStyle.Gold);
        menu.tPodiumCount = Total(layer, "Podium", "PODIUM", new Vector2(-TotalWidth / 2f - 20f, -330f - TotalHeight - 40f), MenuStyle.Accent);
        menu.tDeaths = Total(layer, "Deaths", "DEATHS", new Vector2(TotalWidth / 2f + 20f, -330f - TotalHeight - 40f), MenuStyle.InkMuted);

        // One row more than there are weapons, for the header, plus a margin above and below: 8
        // weapons take 9 * 104 = 936 and two gaps.
        float tableHeight = RowHeight * (weapons.Count + 1) + 2f * MenuStyle.Gap;
        var table = MenuStyle.Panel(layer, "Weapons", top, new Vector2(MenuStyle.PanelWidth, tableHeight), new Vector2(0f, -830f));
        float inner = MenuStyle.PanelWidth - 2f * MenuStyle.Gap;
        var topLeft = new Vector2(0f, 1f);
        float y = -MenuStyle.Gap;
        Header(table, "KillsHeader", "KILLS", new Vector2(-MenuStyle.Gap - CountWidth - 30f, y));
        Header(table, "DeathsHeader", "DEATHS", new Vector2(-MenuStyle.Gap, y));

        // Index i in both arrays is the weapon at index i of the list, so code that fills the
        // counts has to follow the same order.
        menu.tKillsCountWeapon = new Text[weapons.Count];
        menu.tDeathsCountWeapon = new Text[weapons.Count];
        for (int i = 0; i < weapons.Count; i++)
        {
            // Stepping before drawing puts row 0 just below the header, which took the first
            // RowHeight.
            y -= RowHeight;
            var (name, icon) = weapons[i];
            // Even rows get a stripe that reaches 12 past the content on either side. It is made
            // before the row's icon, name and pills so that they draw over it.
            if (i % 2 == 0)
                MenuStyle.Card(table, "Stripe" + i, topLeft, new Vector2(inner + 24f, RowHeight), new Vector2(MenuStyle.Gap - 12f, y), MenuStyle.SurfaceAlt)
                    .RaycastTarget = false;
            // The 9 centres the icon in its row: (104 - 86) / 2.
            MenuStyle.Icon(table, "Icon" + i, topLeft, new Vector2(86f, 86f), new Vector2(MenuStyle.Gap + 6f, y - 9f), icon);
            // The name ends 14 short of the kills pill: it starts at 116 and is inner - 540 wide,
            // so it stops at inner - 424, while the pill begins at inner - 410. Upper-casing is
            // invariant, so the player's culture does not change the letters.
            var label = MenuStyle.Label(table, "Name" + i, topLeft, new Vector2(inner - 2f * CountWidth - 160f, RowHeight), new Vector2(MenuStyle.Gap + 116f, y),
                name.ToUpperInvariant(), MenuStyle.CaptionSize, MenuStyle.Ink);
            label.Alignment = UiAlignment.MiddleLeft;
            // A pill is RowHeight - 24 = 80 high, so 12 down centres it in the row. The x offsets
            // must match those of the two headers.
            menu.tKillsCountWeapon[i] = Count(table, "Kills" + i, new Vector2(-MenuStyle.Gap - CountWidth - 30f, y - 12f));
            menu.tDeathsCountWeapon[i] = Count(table, "Deaths" + i, new Vector2(-MenuStyle.Gap, y - 12f));
        }
        // The same colour Count gives the pills; change both together.
        menu.cellColor = MenuStyle.Surface;
        menu.highlightCellColor = MenuStyle.Ink;
    }

    /// <summary>
    /// Makes one total card, with the caption held to the bottom edge and the number to the top,
    /// and returns the number's Text for the menu to keep.
    /// </summary>
    private static Text Total(SceneObject layer, string name, string key, Vector2 position, Color accent)
    {
        var card = MenuStyle.Panel(layer, name, new Vector2(0.5f, 1f), new Vector2(TotalWidth, TotalHeight), position);
        MenuStyle.Label(card, "Caption", new Vector2(0.5f, 0f), new Vector2(TotalWidth - 60f, 70f), new Vector2(0f, 24f), key, MenuStyle.CaptionSize,
            MenuStyle.InkMuted);
        return MenuStyle.Plain(card, "t" + name, new Vector2(0.5f, 1f), new Vector2(TotalWidth - 60f, 120f), new Vector2(0f, -14f), "0",
            MenuStyle.TitleSize, accent);
    }

    /// <summary>
    /// Takes the same right-hand offset as the column's pills. The header is 24 wider than a pill
    /// and moved 12 to the right, so it stays centred over them; with 30 between the pills,
    /// neighbouring headers still keep 6 apart.
    /// </summary>
    private static void Header(SceneObject table, string name, string key, Vector2 position)
    {
        var header = MenuStyle.Label(table, name, Vector2.One, new Vector2(CountWidth + 24f, RowHeight), position + new Vector2(12f, 0f), key,
            MenuStyle.SmallSize, MenuStyle.InkMuted);
        // One word per column: a long translation shrinks rather than breaks.
        header.Wrap = false;
        // The lower limit for that shrinking, so the word stays readable.
        header.MinSize = 20;
    }

    /// <summary>
    /// Makes the pill and its number and returns only the Text; the pill is reached through the
    /// Text's parent.
    /// </summary>
    private static Text Count(SceneObject table, string name, Vector2 position)
    {
        var pill = MenuStyle.Pill(table, name + "Pill", Vector2.One, new Vector2(CountWidth, RowHeight - 24f), position, MenuStyle.Surface);
        pill.RaycastTarget = false;
        return MenuStyle.Plain(pill.Object, "t" + name, new Vector2(0.5f), new Vector2(CountWidth - 20f, RowHeight - 30f), Vector2.Zero, "0",
            MenuStyle.BodySize, Color.FromBytes(50, 50, 50));
    }
}
