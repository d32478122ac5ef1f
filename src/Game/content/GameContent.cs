using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Registers the game's built-in content with a world: the physics layer names, the configuration
/// asset, the fighter template with its clips, the arenas, the weapons with their pedestals and
/// props, the framework root template, the forbidden-word sheet and the game scene. A path or scene
/// that is already registered is left alone, so content registered before boot (test arenas, a
/// replacement configuration) takes the place of the built-in one; arenas are replaced a whole
/// list at a time.
/// </summary>
public static class GameContent
{
    /// <summary>Built-in resource path of the forbidden-word sheet.</summary>
    public const string PROFANITY_SHEET_PATH = "ProfanitySheet";

    /// <summary>Registers every built-in asset and scene that is not registered yet.</summary>
    public static void Register(World world)
    {
        GameLayers.Register(world);
        var resources = world.Resources;
        RegisterText(resources, ZPConfig.RESOURCE_PATH, "ZPConfigData.json");
        RegisterText(resources, PROFANITY_SHEET_PATH, "ProfanitySheet.txt");
        if (!resources.Contains(FighterTemplate.Path)) FighterTemplate.Register(world);
        ArenaCatalogue.Register(world);
        WeaponContent.Register(world);
        if (!resources.Contains(ZPBootstrapper.ROOT_TEMPLATE_PATH))
            resources.Register(ZPBootstrapper.ROOT_TEMPLATE_PATH, () => RootTemplate.Build(world));
        if (!world.Scenes.Contains(GameScene.Name)) world.Scenes.Register(GameScene.Name, GameScene.Build);
    }

    private static void RegisterText(Resources resources, string path, string file)
    {
        if (resources.Contains(path)) return;
        // A missing file stays unregistered, so its reader reports it the way it reports any missing asset.
        if (ContentFiles.ReadText(file) is { } text) resources.Register(path, new TextAsset(path, text));
    }
}
