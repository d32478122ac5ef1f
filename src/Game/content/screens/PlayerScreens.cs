using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Lays out the screens around the match: the home and waiting screens made by the scene, and the
/// skin, statistics and power screens, which this adds to the canvas over the other screens,
/// hidden, with the skin screen's preview stage. Also fills the catalogue's hat tables and the
/// start-weapon chooser's icons.
/// </summary>
internal static class PlayerScreens
{
    /// <summary>
    /// Builds the screens into the scene being made. <paramref name="weapons"/> is the weapon
    /// supply's list of pedestal templates, in weapon-id order; <paramref name="camera"/> carries the
    /// skin screen's preview stage; <paramref name="water"/> is the sea the skin screen hides.
    /// </summary>
    public static void Build(World world, SceneObject canvas, ResourcesManager catalogue, IReadOnlyList<SceneObject> weapons,
        MenuHome home, MenuWaitingForPlayers waiting, MenuWin win, SceneObject camera, SceneObject water)
    {
        catalogue.hatTemplates = HatCatalogue.Templates(world);
        catalogue.hatIcons = HatCatalogue.Icons();
        var kinds = weapons.Select(Kind).ToArray();
        catalogue.weaponSprites = kinds.Select(k => k.Icon).ToArray();

        HomeScreen.Build(home, kinds.Length > 0 ? kinds[0].Icon : null);
        WaitingScreen.Build(waiting);

        var skins = Hidden<MenuSkins>(canvas, "MenuSkins");
        SkinScreen.Build(skins, catalogue.characterColors.Length, Hats.All);
        var (stage, body, hatPos) = SkinStage.Build(world, camera);
        skins.skinDisplay = stage;
        skins.meshRenderer = body;
        skins.hatPos = hatPos;
        skins.water = water;
        skins.equipColor = MenuStyle.Gold;
        home.menuSkins = skins;

        var statistics = Hidden<MenuStatistiques>(canvas, "MenuStatistiques");
        StatisticsScreen.Build(statistics, kinds);
        home.menuStatistiques = statistics;

        var powers = Hidden<MenuUnlockSpell>(canvas, "MenuUnlockSpell");
        PowerScreen.Build(powers);
        win.menuUnlockSpell = powers;
    }

    // A pedestal's statistics name and the icon of its weapon.
    private static (string Name, Sprite? Icon) Kind(SceneObject pedestal)
    {
        var socle = pedestal.GetComponent<WeaponSocle>();
        var weapon = socle?.weapon ?? pedestal.GetComponentInChildren<Weapon>(includeInactive: true);
        return (socle?.weaponLabel ?? weapon?.weaponName ?? "", weapon?.iconWeapon);
    }

    private static T Hidden<T>(SceneObject canvas, string name) where T : AMenu, new()
    {
        var layer = MenuStyle.Layer(canvas, name);
        layer.SetActive(false);
        return layer.AddComponent<T>();
    }
}
