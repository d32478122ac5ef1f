using System.Reflection;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The framework configuration asset, read from the JSON text asset "ZPConfigData". Field names
/// are the JSON member names; a member that is absent keeps the default below. The shipped asset
/// carries no ids, keys or tokens: every SDK that needs one stays off until it is configured.
/// </summary>
public sealed class ZPConfig
{
    /// <summary>The framework version, shown by the settings window.</summary>
    public static readonly string VERSION = "2.10.0";

    /// <summary>Built-in resource path of the configuration asset.</summary>
    public const string RESOURCE_PATH = "ZPConfigData";

    private const string DeviceKeyKey = "ZP_DEVICE_KEY";

    public string gameZpId = "";
    public string applicationId = "com.arenabrawl.desktop";
    public string URL_PROD = "";
    public string URL_DEV = "http://127.0.0.1:5080/v";

    /// <summary>The code that unlocks the debug window on a device; an empty code unlocks nothing.</summary>
    public string debugUnlockCode = "";

    /// <summary>The store page a high rating opens (an http or https address); empty just thanks the player.</summary>
    public string storePageUrl = "";
    public bool Vibration;
    public bool VibrationDebugLog;
    public bool SoundEffect;
    public bool SoundMusic;
    public bool NotifAuthorizationAlert = true;
    public bool NotifAuthorizationBadge = true;
    public bool NotifAuthorizationSound = true;
    public Notification[] NotificationsAuto = [];
    public uint ABVersion = 1;
    public string ABForcedSample = "";
    public string[] ABSamples = [];
    public bool ABDebugLog = true;
    public bool UseBanners = true;
    public bool UseBannersInEditor = true;
    public bool TransparentBannerBackground { get; set; }
    public float InterstitialInterval = 20f;
    public bool rewardedResetDelay;
    public bool useCustomFirstInterDelay;
    public float firstInterstitialDelay = 300f;
    public bool PauseGameDuringAd { get; set; } = true;
    public ZPLogCategories activeLogs;
    public bool overrideSettingsWindow;
    [JsonIgnore] public SceneObject? newSettingsWindowTemplate;
    public string Name = "";
    public string SocialAppId = "";
    public string SocialClientToken = "";
    public string appleId = "";
    public bool MmpAttribution = true;

    /// <summary>The attribution SDK's key; empty in the shipped asset, and never written to the log.</summary>
    public string AttributionApiKey = "";
    public string NetworkAndroidAppId = "";
    public string NetworkIosAppId = "";
    public string IosInterstitial = "";
    public string IosRewarded = "";
    public string IosBanner = "";
    public string AndroidInterstitial = "";
    public string AndroidRewarded = "";
    public string AndroidBanner = "";
    public string BidderIosAppID = "";
    public string BidderIosInterstitial = "";
    public string BidderIosRewarded = "";
    public string BidderIosBanner = "";
    public string BidderAndroidAppID = "";
    public string BidderAndroidInterstitial = "";
    public string BidderAndroidRewarded = "";
    public string BidderAndroidBanner = "";

    /// <summary>
    /// This install's device identifier: 32 hex digits drawn once from the system's secure random
    /// source and kept in the data store. Not drawn from the game's seeded source, so that a first
    /// launch plays the same seeded match as any other.
    /// </summary>
    [JsonIgnore]
    public string deviceKey
    {
        get
        {
            string key = ADataManager.GetString(DeviceKeyKey);
            if (key.Length > 0) return key;
            key = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
            ADataManager.SetString(DeviceKeyKey, key);
            return key;
        }
    }

    /// <summary>
    /// Reads the configuration asset at "ZPConfigData". A missing asset or text that is not a JSON
    /// object of this shape gives one "[Foundry][CONFIG]" warning and a configuration of defaults.
    /// </summary>
    public static ZPConfig Create()
    {
        var asset = GameStatics.World.Resources.Load<TextAsset>(RESOURCE_PATH);
        if (asset is null)
        {
            new ZPConfig().LogWarning($" The configuration asset '{RESOURCE_PATH}' is missing; using the defaults.");
            return new ZPConfig();
        }
        return Parse(asset.text);
    }

    /// <summary>Reads a configuration from JSON text; bad text gives one warning and the defaults.</summary>
    public static ZPConfig Parse(string json)
    {
        ZPConfig? config;
        try
        {
            config = JsonSerializer.Deserialize<ZPConfig>(json, FoundryJson.Options);
        }
        catch (JsonException e)
        {
            var defaults = new ZPConfig();
            defaults.LogWarning($" The configuration asset '{RESOURCE_PATH}' is not valid ({e.Message}); using the defaults.");
            return defaults;
        }
        if (config is null)
        {
            config = new ZPConfig();
            config.LogWarning($" The configuration asset '{RESOURCE_PATH}' is empty (null); using the defaults.");
            return config;
        }
        config.FillNulls();
        return config;
    }

    /// <summary>Writes a warning made of "[Foundry][CONFIG]" immediately followed by <paramref name="msg"/>.</summary>
    public void LogWarning(string msg) => GameStatics.World.Log.Warning("[Foundry][CONFIG]" + msg);

    // A JSON null for a text or a list would otherwise reach the managers as a missing value.
    private void FillNulls()
    {
        foreach (var field in typeof(ZPConfig).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType == typeof(string) && field.GetValue(this) is null) field.SetValue(this, "");
        }
        ABSamples = ABSamples is null ? [] : Array.ConvertAll(ABSamples, s => s ?? "");
        NotificationsAuto = NotificationsAuto is null ? [] : Array.FindAll(NotificationsAuto, n => n is not null);
        foreach (var n in NotificationsAuto)
        {
            n.key ??= "";
            n.title ??= "";
            n.message ??= "";
        }
    }

    /// <summary>One notification scheduled automatically.</summary>
    public sealed class Notification
    {
        public string key = "";
        public string title = "";
        public string message = "";
        public int minutes;
        public bool repeats;
        public bool optionAlert = true;
        public bool optionSound = true;
        public bool optionBadge = true;
        public int numberBadge;
    }
}
