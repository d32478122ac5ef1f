/*
 * Builds the power screen under the menu's own object and hands the parts to MenuUnlockSpell and
 * WeaponUnlockSpell. Build lays out the title, an empty column and the continue button, while Row
 * makes one switched-off row that serves as the pattern for the rows. No row is put into the
 * column here, and the layer's visibility is left to the caller, which turns it off before Build
 * runs.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The power screen's layout over the veiled arena: the title, a column of rows (made from a
/// hidden row template: the weapon's icon, its kill counter and gauge, and the unlock-for-an-ad
/// button) and the continue button.
/// </summary>
internal static class PowerScreen
{
    /// <summary>Height of a row.</summary>
    public const float RowHeight = 220f;

    private const float RowWidth = MenuStyle.PanelWidth;
    private const float GaugeWidth = 420f;

    public static void Build(MenuUnlockSpell menu)
    {
        var layer = menu.Object;
        MenuStyle.Veil(layer);
        MenuStyle.Title(layer, "Title", new Vector2(0.5f, 1f), new Vector2(900f, 150f), new Vector2(0f, -170f), "POWERS");

        // The column has a fixed height of 2000 and fills from the top. A row takes RowHeight plus
        // the spacing, 220 + 30 = 250 units, so five rows need 5 * 250 - 30 = 1220.
        var content = layer.AddUiChild("content", new Vector2(0.5f, 1f), new Vector2(RowWidth, 2000f), new Vector2(0f, -380f));
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 30f;
        column.ChildAlignment = UiAlignment.UpperCenter;
        menu.content = content.Node;
        // Placed under the layer and not under content, so the pattern itself stays out of the
        // column.
        menu.pWeaponUnlock = Row(layer);
        menu.bClose = MenuStyle.PrimaryButton(layer, "bClose", new Vector2(0.5f, 0f), 820f, new Vector2(0f, 230f), "CONTINUE");
        // Only the continue button can be declared, as the rows do not exist yet; null means there
        // is no separate cancel button.
        layer.AddComponent<FocusScope>().Declare(menu.bClose, null, menu.bClose);
    }

    private static WeaponUnlockSpell Row(SceneObject layer)
    {
        var row = MenuStyle.Panel(layer, "pWeaponUnlock", new Vector2(0.5f), new Vector2(RowWidth, RowHeight), Vector2.Zero);
        // Switched off before the component is added and its fields are filled, so the pattern is
        // inactive throughout. A copy has to be switched on to show.
        row.SetActive(false);
        var spell = row.AddComponent<WeaponUnlockSpell>();
        var left = new Vector2(0f, 0.5f);
        var iconBack = MenuStyle.Icon(row, "IconBack", left, new Vector2(160f, 160f), new Vector2(36f, 0f), MenuStyle.CircleSprite, MenuStyle.SurfaceAlt);
        // Starts without a sprite; the image is reached later through iWeapons, which holds this
        // one icon.
        var icon = MenuStyle.Icon(iconBack.Object, "iWeapon", new Vector2(0.5f), new Vector2(120f, 120f), Vector2.Zero, null);
        spell.tKillCounter = MenuStyle.Plain(row, "tKillCounter", left, new Vector2(GaugeWidth, 80f), new Vector2(226f, 36f), "", MenuStyle.BodySize);
        spell.tKillCounter.Alignment = UiAlignment.MiddleLeft;
        // A long counter shrinks on its one line, down to size 28, so it does not wrap onto the
        // gauge below it.
        spell.tKillCounter.Wrap = false;
        spell.tKillCounter.MinSize = 28;
        spell.iFill = MenuStyle.Bar(row, "iFill", left, new Vector2(GaugeWidth, 44f), new Vector2(226f, -40f), MenuStyle.Gold);

        var button = MenuStyle.SecondaryButton(row, "bComplete", new Vector2(1f, 0.5f), 350f, new Vector2(-36f, 0f), "UNLOCK", MenuStyle.Warm);
        var label = MenuStyle.ButtonLabel(button)!.GetComponent<Text>()!;
        // Makes room for the film icon on the left. In the 350-wide button the centre is at 175,
        // so a 250-wide label moved by 40 spans 90 to 340, leaving the first 90 units for the
        // 64-wide icon.
        label.Rect!.Place(new Vector2(0.5f), new Vector2(250f, 100f), new Vector2(40f, 6f));
        label.Wrap = false;
        label.MinSize = 24;
        MenuStyle.Icon(button.Object, "Ad", new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(22f, 6f), ScreenIcons.Film);
        spell.bComplete = button;
        spell.iWeapons = [icon];
        return spell;
    }
}
