using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The home screen's layout over the arena: along the top the player's level, the mode choice and
/// the settings cog; at the bottom the skins tile, the start-weapon chooser (its weapon named under
/// its icon) and the statistics tile in a row above the play button, and the bonus offer above that row.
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
        menu.bonuses = BonusOfferLayout.Build(menu);
        menu.bSetting = MenuStyle.IconButton(layer, "bSetting", Vector2.One, 170f, new Vector2(-70f, -110f), ScreenIcons.Gear, MenuStyle.Accent);
        var top = new Vector2(0.5f, 1f);
        var level = MenuStyle.Pill(layer, "Level", new Vector2(0f, 1f), new Vector2(250f, 130f), new Vector2(160f, -110f), MenuStyle.HudPill);
        menu.tLevel = MenuStyle.Plain(level.Object, "tLevel", new Vector2(0.5f), new Vector2(230f, 110f), Vector2.Zero, "", MenuStyle.CaptionSize,
            MenuStyle.OnDark);
        var mode = MenuStyle.Pill(layer, "bMode", top, new Vector2(460f, 180f), new Vector2(50f, -110f), MenuStyle.Surface);
        var modeButton = mode.Object.AddComponent<Button>();
        modeButton.TargetGraphic = mode;
        menu.bMode = modeButton;
        MenuStyle.Label(mode.Object, "Caption", top, new Vector2(280f, 50f), new Vector2(-26f, -45f), "MODE", MenuStyle.SmallSize, MenuStyle.InkMuted);
        menu.tMode = MenuStyle.Label(mode.Object, "tMode", top, new Vector2(300f, 70f), new Vector2(-26f, -112f), "ROYAL",
            MenuStyle.CaptionSize, MenuStyle.Ink);
        OneLine(menu.tMode);
        MenuStyle.Icon(mode.Object, "Next", new Vector2(1f, 0.5f), new Vector2(56f, 56f), new Vector2(-50f, 0f), ScreenIcons.Cycle, MenuStyle.Accent);

        menu.bSkins = Tile(layer, "bSkins", new Vector2(-(ChooserSide + TileSide) / 2f - 60f, RowY + 40f), ScreenIcons.Shirt, "SKINS", MenuStyle.Warm);
        menu.bStats = Tile(layer, "bStats", new Vector2((ChooserSide + TileSide) / 2f + 60f, RowY + 40f), ScreenIcons.Chart, "STATS", MenuStyle.Accent);

        var chooser = layer.AddUiChild("bChooseWeapon", bottom, new Vector2(ChooserSide, ChooserSide), new Vector2(0f, RowY));
        var face = MenuStyle.Sliced(chooser, MenuStyle.ButtonSprite, MenuStyle.Surface);
        var button = chooser.AddComponent<Button>();
        button.TargetGraphic = face;
        menu.bChooseWeapon = button;
        var caption = MenuStyle.Label(chooser, "Caption", new Vector2(0.5f, 1f), new Vector2(ChooserSide - 40f, 80f), new Vector2(0f, -60f), "START WEAPON",
            MenuStyle.SmallSize, MenuStyle.InkMuted);
        OneLine(caption);
        menu.iStartWeapon = MenuStyle.Icon(chooser, "iStartWeapon", new Vector2(0.5f), new Vector2(170f, 170f), new Vector2(0f, -14f), firstWeapon);
        menu.tStartWeapon = MenuStyle.Label(chooser, "tStartWeapon", new Vector2(0.5f, 0f), new Vector2(ChooserSide - 60f, 64f), new Vector2(0f, 56f), "AXE",
            MenuStyle.SmallSize, MenuStyle.Ink);
        MenuStyle.Icon(chooser, "Next", Vector2.One, new Vector2(64f, 64f), new Vector2(-26f, -330f + 40f), ScreenIcons.Cycle, MenuStyle.Accent);
        layer.AddComponent<FocusScope>().Declare(menu.bPlay, null, menu.bMode, menu.bSetting, menu.bSkins, menu.bChooseWeapon, menu.bStats, menu.bPlay);
    }

    private static Button Tile(SceneObject layer, string name, Vector2 position, Sprite icon, string key, Color color)
    {
        var bottom = new Vector2(0.5f, 0f);
        var button = MenuStyle.IconButton(layer, name, bottom, TileSide, position, icon, color);
        var iconRect = button.Object.Find("Icon")!.Rect()!;
        iconRect.Stretch(TileSide * 0.27f, TileSide * 0.36f, TileSide * 0.27f, TileSide * 0.12f);
        OneLine(MenuStyle.Label(button.Object, "Label", bottom, new Vector2(TileSide - 30f, 80f), new Vector2(0f, 62f), key, MenuStyle.CaptionSize,
            MenuStyle.OnDark));
        return button;
    }

    // A long translation ("ESTADÍSTICAS", "ARME DE DÉPART") shrinks on its one line rather than wrapping out of its box.
    private static void OneLine(Text label)
    {
        label.Wrap = false;
        label.MinSize = 24;
    }
}
