using System.Globalization;

namespace ArenaBrawl;

/// <summary>
/// The desktop's attribution SDK: the install's attribution record lives in the data store. The
/// first connection of an install is its first session; its deferred deep link is the one the
/// tester gave (the <c>--deep-link</c> option, or the stored setting "ATTRIBUTION_DEEPLINK"), whose
/// query names the campaign. Events are counted per name, and the mediation SDK's impression
/// revenue summed per format, network and ad unit, in the store; neither leaves the machine.
/// </summary>
public sealed partial class LocalAttributionSdk : IAttributionSdk
{
    /// <summary>Stored setting read for the deferred deep link when no option gives one.</summary>
    public const string DEEPLINK_KEY = "ATTRIBUTION_DEEPLINK";

    private const string InstalledKey = "ATTRIBUTION_INSTALLED";
    private const string UserKey = "ATTRIBUTION_USER";
    private const string ConsentKey = "ATTRIBUTION_CONSENT";
    private const string EventKey = "ATTRIBUTION_EVENT_";
    // A deep link is outside input: anything longer than a link is cut before it is kept.
    private const int LongestLink = 2048;

    private readonly string? _deepLinkOption;
    private bool _firstSession;
    private bool _connected;

    /// <summary>Makes the SDK; <paramref name="deepLinkOption"/> overrides the stored deep link for this run.</summary>
    public LocalAttributionSdk(string? deepLinkOption) => _deepLinkOption = deepLinkOption;

    /// <summary>Times <paramref name="eventName"/> was sent by this install.</summary>
    public static int SentCount(string eventName) => ADataManager.GetInt(EventKey + eventName);

    /// <inheritdoc />
    public void SetCustomerUserId(string id) => ADataManager.SetString(UserKey, id);

    /// <inheritdoc />
    public void Connect()
    {
        if (_connected) return;
        _connected = true;
        _firstSession = !ADataManager.GetBool(InstalledKey);
        ADataManager.SetBool(InstalledKey, true);
    }

    /// <inheritdoc />
    public void GetDeferredDeepLink(Action<IReadOnlyDictionary<string, string>> onLink)
    {
        string link = _deepLinkOption ?? ADataManager.GetString(DEEPLINK_KEY);
        if (link.Length > LongestLink) link = link[..LongestLink];
        var entries = new Dictionary<string, string>
        {
            ["advertising_id"] = ADataManager.GetString(UserKey),
            ["is_first_session"] = _firstSession ? "true" : "false",
            ["clicked_attribution_link"] = link.Length > 0 ? "true" : "false",
        };
        if (link.Length > 0)
        {
            entries["deferred_deeplink_url"] = link;
            var query = Query(link);
            entries["ad_network"] = query.GetValueOrDefault("source", "");
            entries["campaign_id"] = query.GetValueOrDefault("campaign_id", "");
            entries["campaign_name"] = query.GetValueOrDefault("campaign", "");
            entries["site_id"] = query.GetValueOrDefault("site", "");
            entries["referrer"] = query.GetValueOrDefault("referrer", "");
        }
        else
        {
            entries["ad_network"] = "organic";
        }
        onLink(entries);
    }

    /// <inheritdoc />
    public void SendEvent(string eventName)
    {
        if (!ADataManager.GetBool(ConsentKey, true)) return;
        ADataManager.SetInt(EventKey + eventName, SentCount(eventName) + 1);
        GameStatics.World.Log.Info("[Attribution] " + eventName);
    }

    /// <inheritdoc />
    public void SetConsent(bool consent) => ADataManager.SetBool(ConsentKey, consent);

    // name=value pairs after '?', up to '#'; a link that is no URL has no query.
    private static Dictionary<string, string> Query(string link)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        int q = link.IndexOf('?');
        if (q < 0) return result;
        int end = link.IndexOf('#', q);
        string query = end < 0 ? link[(q + 1)..] : link[(q + 1)..end];
        foreach (string pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            string name = Decode(eq < 0 ? pair : pair[..eq]);
            string value = eq < 0 ? "" : Decode(pair[(eq + 1)..]);
            result.TryAdd(name.ToLower(CultureInfo.InvariantCulture), value);
        }
        return result;
    }

    private static string Decode(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text.Replace('+', ' '));
        }
        catch (UriFormatException)
        {
            return text;
        }
    }
}
