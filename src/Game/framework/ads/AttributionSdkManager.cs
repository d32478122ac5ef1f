namespace ArenaBrawl;

/// <summary>
/// The attribution provider: wraps the attribution SDK, sends it the launch and milestone events,
/// has it attribute the ad mediation SDK's impression revenue, and fills the attribution member of
/// the analytics session from its deferred deep link.
/// </summary>
public sealed class AttributionSdkManager : MmpBaseManager
{
    /// <summary>The provider's name as the analytics session reports it.</summary>
    public const string PROVIDER = "LOCAL";

    /// <summary>The attribution SDK's key: the configuration's <c>AttributionApiKey</c>, read when the provider is created.</summary>
    public static string API_KEY = "";

    /// <summary>Makes the SDK instance for a key on the first <see cref="Init"/>; null gives the desktop's own, with the boot's deep link.</summary>
    public Func<string, IAttributionSdk>? sdkFactory;

    private IAttributionSdk? _sdk;

    /// <summary>What the SDK reported of this install; empty until its deferred deep link arrives.</summary>
    public AnalyticsManager.AttributionData attributionData = new();

    /// <summary>The SDK instance, once started.</summary>
    public IAttributionSdk? Sdk => _sdk;

    /// <inheritdoc />
    protected override void OnCreate() => API_KEY = Root.zpConfig.AttributionApiKey;

    /// <inheritdoc />
    public override void Init()
    {
        if (_sdk is not null) return;
        _sdk = sdkFactory?.Invoke(API_KEY) ?? new LocalAttributionSdk(GameStatics.Options.DeepLink);
        _sdk.SetCustomerUserId(Root.zpConfig.deviceKey);
        _sdk.Connect();
        _sdk.GetDeferredDeepLink(OnDeepLink);
        if (Root.adsManager.mediationSdk is { } mediation) _sdk.SubscribeToAdRevenue(mediation);
    }

    /// <inheritdoc />
    public override void SendEvent(string eventName) => _sdk?.SendEvent(eventName);

    /// <inheritdoc />
    public override void SetConsent(bool consent) => _sdk?.SetConsent(consent);

    /// <inheritdoc />
    protected override void OnPause(bool paused)
    {
        if (!paused) Init();
    }

    private void OnDeepLink(IReadOnlyDictionary<string, string> entries)
    {
        var data = attributionData;
        data.is_init = true;
        data.advertising_id = entries.GetValueOrDefault("advertising_id", data.advertising_id ?? "");
        data.ad_network = entries.GetValueOrDefault("ad_network", data.ad_network ?? "");
        data.campaign_id = entries.GetValueOrDefault("campaign_id", data.campaign_id ?? "");
        data.campaign_name = entries.GetValueOrDefault("campaign_name", data.campaign_name ?? "");
        data.site_id = entries.GetValueOrDefault("site_id", data.site_id ?? "");
        data.referrer = entries.GetValueOrDefault("referrer", data.referrer ?? "");
        data.deferred_deeplink_url = entries.GetValueOrDefault("deferred_deeplink_url", data.deferred_deeplink_url ?? "");
        data.clicked_attribution_link = IsTrue(entries, "clicked_attribution_link");
        data.is_first_session = IsTrue(entries, "is_first_session");
    }

    private static bool IsTrue(IReadOnlyDictionary<string, string> entries, string name) =>
        entries.TryGetValue(name, out string? value) && value.ToLowerInvariant() == "true";
}
