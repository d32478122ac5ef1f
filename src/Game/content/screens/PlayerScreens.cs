using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Lays out the screens around the match: the home and waiting screens made by the scene, and the
/// skin screen with its preview stage, which this adds to the canvas over the other screens,
/// hidden. Also fills the catalogue's hat tables.
/// </summary>
internal static class PlayerScreens
{
    /// <summary>
    /// Builds the screens into the scene being made. <paramref name="camera"/> carries the skin
    /// screen's preview stage; <paramref name="water"/> is the sea the skin screen hides.
    /// </summary>
    public static void Build(World world, SceneObject canvas, ResourcesManager catalogue, MenuHome home, MenuWaitingForPlayers waiting,
        SceneObject camera, SceneObject water)
    {
        catalogue.hatTemplates = HatCatalogue.Templates(world);
        catalogue.hatIcons = HatCatalogue.Icons();

        HomeScreen.Build(home, catalogue.weaponSprites.Length > 0 ? catalogue.weaponSprites[0] : null);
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
    }

    private static T Hidden<T>(SceneObject canvas, string name) where T : AMenu, new()
    {
        var layer = MenuStyle.Layer(canvas, name);
        layer.SetActive(false);
        return layer.AddComponent<T>();
    }
}
