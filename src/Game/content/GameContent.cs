using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Registers the game's built-in content with a world: the physics layer names, the configuration
/// asset, the fighter template with its clips, the weapons with their shots, pedestals and props,
/// the arenas with their spiked ball, the framework root template, the forbidden-word sheet, the
/// translation tables with their flags and the game scene. A path or scene that is already registered is left alone, so content registered
/// before boot (test arenas, a replacement configuration) takes the place of the built-in one;
/// arenas are replaced a whole list at a time.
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
        RegisterText(resources, HouseAdSettings.RESOURCE_PATH, "HouseAdNetworkData.json");
        RegisterText(resources, PROFANITY_SHEET_PATH, "ProfanitySheet.txt");
        RegisterLanguages(resources);
        if (!resources.Contains(FighterTemplate.Path)) FighterTemplate.Register(world);
        WeaponContent.Register(world);
        SoundContent.Register(world);
        if (!resources.Contains(ArenaBuilder.ShootablePath)) resources.Register(ArenaBuilder.ShootablePath, () => ShootableTemplate.Build(world));
        ArenaCatalogue.Register(world);
        if (!resources.Contains(ZPBootstrapper.ROOT_TEMPLATE_PATH))
            resources.Register(ZPBootstrapper.ROOT_TEMPLATE_PATH, () => RootTemplate.Build(world));
        if (!world.Scenes.Contains(GameScene.Name)) world.Scenes.Register(GameScene.Name, GameScene.Build);
    }

    /// <summary>The shipped languages, in the order their tables register and the settings window lists them.</summary>
    public static readonly IReadOnlyList<string> LANGUAGES = ["EN", "FR", "ES", "DE", "IT", "PT"];

    private static void RegisterLanguages(Resources resources)
    {
        foreach (string code in LANGUAGES)
        {
            RegisterText(resources, I18nResourcesManager.FOLDER + "/" + code, "i18n/" + code + ".json");
            string flag = I18nResourcesManager.SPRITE_PATH + code;
            if (!resources.Contains(flag) && LanguageFlags.Build(code) is { } sprite) resources.Register(flag, sprite);
        }
    }

    private static void RegisterText(Resources resources, string path, string file)
    {
        if (resources.Contains(path)) return;
        // A missing file stays unregistered, so its reader reports it the way it reports any missing asset.
        if (ContentFiles.ReadText(file) is { } text) resources.Register(path, new TextAsset(path, text));
    }
}
