using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The framework root object template "ZPManager". All managers sit on the root object, in the
/// order their creation steps must run: the root first, the data store before every manager that
/// reads persisted data, the settings manager after everything its window reads.
/// </summary>
internal static class RootTemplate
{
    public static SceneObject Build(World world)
    {
        var root = world.CreateTemplate("ZPManager");
        root.AddComponent<ZPManager>().zpConfig = ZPConfig.Create();
        root.AddComponent<ZPDataManager>();
        root.AddComponent<ABTestingManager>();
        root.AddComponent<AnalyticsManager>();
        root.AddComponent<RequestManager>();
        root.AddComponent<PushNotificationManager>();
        root.AddComponent<VibrationManager>();
        root.AddComponent<AdsManager>();
        root.AddComponent<SocialManager>();
        var i18nTables = root.AddComponent<I18nResourcesManager>();
        root.AddComponent<I18nManager>().i18NResourcesManager = i18nTables;
        root.AddComponent<MmpManager>();
        root.AddComponent<SoundManager>();
        root.AddComponent<SettingManager>().defaultSettingsWindowTemplate = SettingsWindowTemplate(world);
        root.AddComponent<AnalyticsSdkManager>();
        SoundContent.Equip(root.GetComponent<SoundManager>()!, world);
        return root;
    }

    private static SceneObject SettingsWindowTemplate(World world)
    {
        var window = world.CreateTemplate("SettingsWindow");
        window.AddComponent<SettingsWindow>();
        return window;
    }
}
