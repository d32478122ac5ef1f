using System.Text.Json;
using System.Text.Json.Serialization;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The house ad network's settings, read from the JSON text asset "HouseAdNetworkData": what it
/// reports at start-up, its bidder, and how it serves each format. A missing or bad asset gives
/// one warning and these defaults; values out of range are brought into range with one warning.
/// </summary>
public sealed class HouseAdSettings
{
    /// <summary>Built-in resource path of the settings asset.</summary>
    public const string RESOURCE_PATH = "HouseAdNetworkData";

    /// <summary>The network's name in ad reports.</summary>
    public string networkName = "HouseAds";

    /// <summary>The country the network reports for the user.</summary>
    public string countryCode = "US";

    /// <summary>The consent geography the network reports.</summary>
    public ConsentFlowUserGeography consentFlowUserGeography = ConsentFlowUserGeography.Other;

    /// <summary>Real seconds from start-up to the initialised report.</summary>
    public float initLatency = 0.2f;

    /// <summary>Real seconds from a bid request to its answer.</summary>
    public float bidLatency = 0.3f;

    /// <summary>Share of bid requests that get no bid.</summary>
    public float bidFailureRate;

    /// <summary>A winning bid's price as a multiple of the format's eCPM.</summary>
    public double bidPremium = 1.2;

    // A format given in part keeps the format's own defaults for the members it leaves out.
    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public HouseAdFormatSettings interstitial = new() { length = 3f, closableAfter = 3f, ecpm = 6.0 };

    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public HouseAdFormatSettings rewarded = new() { length = 5f, closableAfter = 2f, ecpm = 12.0 };

    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public HouseAdFormatSettings banner = new() { loadLatency = 0.5f, ecpm = 0.4 };

    /// <summary>The settings of <paramref name="format"/>.</summary>
    public HouseAdFormatSettings Of(AdFormat format) => format switch
    {
        AdFormat.Interstitial => interstitial,
        AdFormat.Rewarded => rewarded,
        _ => banner,
    };

    /// <summary>Reads the settings asset of <paramref name="world"/>.</summary>
    public static HouseAdSettings Create(World world)
    {
        var asset = world.Resources.Load<TextAsset>(RESOURCE_PATH);
        if (asset is not null) return Parse(asset.text, world.Log);
        world.Log.Warning($"[HouseAds] The settings asset '{RESOURCE_PATH}' is missing; using the defaults.");
        return new HouseAdSettings();
    }

    /// <summary>Reads settings from JSON text; bad text gives one warning and the defaults.</summary>
    public static HouseAdSettings Parse(string json, Logger log)
    {
        HouseAdSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<HouseAdSettings>(json, FoundryJson.Options);
        }
        catch (JsonException e)
        {
            log.Warning($"[HouseAds] The settings asset '{RESOURCE_PATH}' is not valid ({e.Message}); using the defaults.");
            return new HouseAdSettings();
        }
        if (settings is null)
        {
            log.Warning($"[HouseAds] The settings asset '{RESOURCE_PATH}' is empty (null); using the defaults.");
            return new HouseAdSettings();
        }
        return settings.Checked(log);
    }

    private HouseAdSettings Checked(Logger log)
    {
        var problems = new List<string>();
        var defaults = new HouseAdSettings();
        var checkedSettings = new HouseAdSettings
        {
            networkName = string.IsNullOrEmpty(networkName) ? defaults.networkName : networkName,
            countryCode = countryCode ?? "",
            consentFlowUserGeography = consentFlowUserGeography,
            initLatency = float.IsFinite(initLatency) && initLatency >= 0f ? initLatency : 0f,
            bidLatency = float.IsFinite(bidLatency) && bidLatency >= 0f ? bidLatency : 0f,
            bidFailureRate = bidFailureRate is >= 0f and <= 1f ? bidFailureRate : 0f,
            bidPremium = double.IsFinite(bidPremium) && bidPremium >= 0.0 ? bidPremium : defaults.bidPremium,
            interstitial = (interstitial ?? defaults.interstitial).Checked("interstitial", problems),
            rewarded = (rewarded ?? defaults.rewarded).Checked("rewarded", problems),
            banner = (banner ?? defaults.banner).Checked("banner", problems),
        };
        if (checkedSettings.initLatency != initLatency) problems.Add("initLatency");
        if (checkedSettings.bidLatency != bidLatency) problems.Add("bidLatency");
        if (checkedSettings.bidFailureRate != bidFailureRate) problems.Add("bidFailureRate");
        if (checkedSettings.bidPremium != bidPremium) problems.Add("bidPremium");
        if (problems.Count > 0)
            log.Warning($"[HouseAds] Settings out of range were brought into range: {string.Join(", ", problems)}.");
        return checkedSettings;
    }
}
