/*
 * Builds the home screen's widgets as children of the menu's own layer and stores the buttons and
 * the weapon icon in the MenuHome fields. Build runs once from top to bottom, and Tile makes the
 * two square side buttons. No click handlers are attached here, and the class keeps no state
 * beyond its layout constants.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The home screen's layout over the arena: the settings cog at the top right; at the bottom the
/// skins tile, the start-weapon chooser and the statistics tile in a row above the play button.
/// </summary>
internal static class HomeScreen
{
    private const float TileSide = 300f;
    private const float ChooserSide = 380f;
    /// <summary>
    /// Offset of the row from the bottom edge: the play button's own offset of 230, its height, and
    /// 100 more as the gap between them.
    /// </summary>
    private const float RowY = 330f + MenuStyle.PrimaryHeight;

    /// <summary>Builds the screen into <paramref name="menu"/>'s layer; the chooser shows <paramref name="firstWeapon"/>.</summary>
    public static void Build(MenuHome menu, Sprite? firstWeapon)
    {
        var layer = menu.Object;
        var bottom = new Vector2(0.5f, 0f);
        menu.bPlay = MenuStyle.PrimaryButton(layer, "bPlay", bottom, 820f, new Vector2(0f, 230f), "PLAY");
        menu.bSetting = MenuStyle.IconButton(layer, "bSetting", Vector2.One, 170f, new Vector2(-70f, -110f), ScreenIcons.Gear, MenuStyle.Accent);

        // The centres lie (380 + 300) / 2 + 60 = 400 units either side of the middle, which leaves
        // 60 between tile and chooser. The extra 40 in height is half the size difference, so the
        // smaller tiles line up with the chooser's middle.
        menu.bSkins = Tile(layer, "bSkins", new Vector2(-(ChooserSide + TileSide) / 2f - 60f, RowY + 40f), ScreenIcons.Shirt, "SKINS", MenuStyle.Warm);
        menu.bStats = Tile(layer, "bStats", new Vector2((ChooserSide + TileSide) / 2f + 60f, RowY + 40f), ScreenIcons.Chart, "STATS", MenuStyle.Accent);

        var chooser = layer.AddUiChild("bChooseWeapon", bottom, new Vector2(ChooserSide, ChooserSide), new Vector2(0f, RowY));
        var face = MenuStyle.Sliced(chooser, MenuStyle.ButtonSprite, MenuStyle.Surface);
        var button = chooser.AddComponent<Button>();
        button.TargetGraphic = face;
        menu.bChooseWeapon = button;
        MenuStyle.Label(chooser, "Caption", new Vector2(0.5f, 1f), new Vector2(ChooserSide - 40f, 80f), new Vector2(0f, -60f), "START WEAPON",
            MenuStyle.SmallSize, MenuStyle.InkMuted);
        menu.iStartWeapon = MenuStyle.Icon(chooser, "iStartWeapon", new Vector2(0.5f), new Vector2(190f, 190f), new Vector2(0f, -28f), firstWeapon);
        MenuStyle.Icon(chooser, "Next", Vector2.One, new Vector2(64f, 64f), new Vector2(-26f, -330f + 40f), ScreenIcons.Cycle, MenuStyle.Accent);
    }

    private static Button Tile(SceneObject layer, string name, Vector2 position, Sprite icon, string key, Color color)
    {
        var bottom = new Vector2(0.5f, 0f);
        var button = MenuStyle.IconButton(layer, name, bottom, TileSide, position, icon, color);
        // Relies on IconButton naming its image child "Icon". The insets come to 81, 108, 81 and
        // 36 units, leaving the icon 138 by 156, clear of the label.
        var iconRect = button.Object.Find("Icon")!.Rect()!;
        iconRect.Stretch(TileSide * 0.27f, TileSide * 0.36f, TileSide * 0.27f, TileSide * 0.12f);
        MenuStyle.Label(button.Object, "Label", bottom, new Vector2(TileSide - 30f, 80f), new Vector2(0f, 62f), key, MenuStyle.CaptionSize,
            MenuStyle.OnDark);
        return button;
    }
}
