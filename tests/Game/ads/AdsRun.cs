using System.Text.Json.Nodes;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Ads;

/// <summary>
/// Boots the game with its ads on: the shipped configuration and house network settings, with a
/// few members replaced, and by default a network that always answers, fills and displays (so a
/// test decides the failures itself). Shortcuts to the ads manager, the network and its view.
/// </summary>
internal static class AdsRun
{
    /// <summary>The reliable network: every load fills, every display shows.</summary>
    public static readonly string Reliable = """
        {"bidFailureRate": 0, "interstitial": {"loadFailureRate": 0, "fillRate": 1, "displayFailureRate": 0},
         "rewarded": {"loadFailureRate": 0, "fillRate": 1, "displayFailureRate": 0},
         "banner": {"loadFailureRate": 0, "fillRate": 1, "displayFailureRate": 0}}
        """;

    /// <summary>
    /// Boots with <paramref name="config"/> and <paramref name="network"/> (JSON objects whose
    /// members replace the shipped ones, format objects member by member) and runs
    /// <paramref name="settle"/> seconds, long enough for the network to start and load.
    /// </summary>
    public static TestMatch Start(string? config = null, string? network = null, string? dataDir = null, float settle = 2f,
        int regularArenas = 18, int eventArenas = 6, int fighters = 4, BootOptions? options = null)
    {
        var run = TestMatch.Boot(dataDir: dataDir, options: options, ads: true, regularArenas: regularArenas, eventArenas: eventArenas, fighters: fighters,
            before: w =>
            {
                Register(w, ZPConfig.RESOURCE_PATH, "ZPConfigData.json", config);
                Register(w, HouseAdSettings.RESOURCE_PATH, "HouseAdNetworkData.json", Merge(Reliable, network));
            });
        run.Host.StepSeconds(settle);
        return run;
    }

    public static AdsManager Ads(this TestMatch run) => run.Root.adsManager;

    public static HouseAdNetwork Network(this TestMatch run) => run.Root.Object.GetComponent<HouseAdNetwork>()!;

    public static HouseAdView View(this TestMatch run) => run.Network().fullScreenView!;

    /// <summary>The events the analytics SDK logged named <paramref name="name"/>.</summary>
    public static List<AnalyticsEvent> Logged(string name) => AnalyticsSdk.LoggedEventsWithParameters.Where(e => e.Name == name).ToList();

    private static void Register(World world, string path, string file, string? changes)
    {
        string shipped = ContentFiles.ReadText(file)!;
        world.Resources.Register(path, new TextAsset(path, Merge(shipped, changes)));
    }

    private static string Merge(string baseJson, string? changes)
    {
        if (changes is null) return baseJson;
        var target = JsonNode.Parse(baseJson)!.AsObject();
        MergeInto(target, JsonNode.Parse(changes)!.AsObject());
        return target.ToJsonString();
    }

    private static void MergeInto(JsonObject target, JsonObject changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is JsonObject inner && target[key] is JsonObject existing) MergeInto(existing, inner);
            else target[key] = value?.DeepClone();
        }
    }
}
