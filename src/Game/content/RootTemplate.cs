using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The framework root object template "ZPManager". All managers sit on the root object, in the
/// order their creation steps must run: the root first, the data store before every manager that
/// reads persisted data, the settings manager after everything its window reads. The house ad
/// network and its bidder sit before the ads manager that starts them, with the ads' screens.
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
        var network = root.AddComponent<HouseAdNetwork>();
        network.settings = HouseAdSettings.Create(world);
        network.creatives = HouseCreatives.All;
        HouseAdLayout.BuildNetworkViews(world, root, network);
        var bidder = root.AddComponent<HouseBidder>();
        bidder.network = network;
        var ads = root.AddComponent<AdsManager>();
        ads.mediationSdk = network;
        ads.headerBiddingSdk = bidder;
        HouseAdLayout.BuildManagerImages(world, root, ads);
        root.AddComponent<SocialManager>();
        var i18nTables = root.AddComponent<I18nResourcesManager>();
        root.AddComponent<I18nManager>().i18NResourcesManager = i18nTables;
        root.AddComponent<MmpManager>().attributionSdkManager = AttributionTemplate(root);
        root.AddComponent<SoundManager>();
        root.AddComponent<SettingManager>().defaultSettingsWindowTemplate = SettingsWindowLayout.Build(world);
        root.AddComponent<AnalyticsSdkManager>();
        SoundContent.Equip(root.GetComponent<SoundManager>()!, world);
        return root;
    }

    // The provider sits on its own child, switched on when the ad mediation network has started.
    private static AttributionSdkManager AttributionTemplate(SceneObject root)
    {
        var holder = root.AddChild("AttributionSdkManager");
        holder.SetActive(false);
        return holder.AddComponent<AttributionSdkManager>();
    }
}
