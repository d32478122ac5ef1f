using System.Globalization;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The minimal back-end client: versioned URLs, JSON posts sent off the frame, the answers of
/// tracked posts handed back one per frame, and the device's identifiers. The desktop has no
/// advertising identifier, so the cached one stays empty unless an earlier install stored one.
/// </summary>
public sealed class RequestManager : BaseManager
{
    /// <summary>Base URL of the production back end, ending in "/v"; from the configuration, empty when none is run.</summary>
    public static string URL_PROD = "";

    /// <summary>Base URL of the development back end, ending in "/v"; from the configuration.</summary>
    public static string URL_DEV = "";

    /// <summary>Version of the back end's interface, the number after "/v".</summary>
    public const int VERSION = 6;

    /// <summary>Posts go to the development back end when set: in test builds.</summary>
    public static bool DEV_MODE;

    /// <summary>Platforms as the back end numbers them.</summary>
    public enum e_Platforms
    {
        None = 0,
        Ios = 1,
        Android = 2,
    }

    /// <summary>Receives the answer of a tracked post: its text, or null when the request failed.</summary>
    public delegate void OnComplete(string? response);

    private readonly Dictionary<PendingPost, OnComplete> _requests = new();
    private bool _noUrlLogged;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var root = Root;
        root.requestManager = this;
        URL_PROD = GameStatics.Options.BackendUrl ?? root.zpConfig.URL_PROD;
        URL_DEV = GameStatics.Options.BackendUrl ?? root.zpConfig.URL_DEV;
        DEV_MODE = ZPManager.IsTestBuild();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        foreach (var (request, action) in _requests)
        {
            if (request.Response is not { } response) continue;
            _requests.Remove(request);
            if (response.Error is not null || response.StatusCode >= 400)
            {
                DebugLog($"[{nameof(WebRequests)}][ERROR] {request.Uri} {response.Error ?? "HTTP " + response.StatusCode.ToString(CultureInfo.InvariantCulture)}");
                Call(action, null);
            }
            else
            {
                Call(action, response.Body);
            }
            return;
        }
    }

    /// <summary>The platform the back end is told.</summary>
    public e_Platforms GetPlatform() => e_Platforms.Android;

    /// <summary>The platform's number.</summary>
    public int GetDevicePlatform() => (int)GetPlatform();

    /// <summary>The install's device key.</summary>
    public string GetDeviceKey() => Root.zpConfig.deviceKey;

    /// <summary>The cached advertising identifier.</summary>
    public string GetAdvertisingId() => Root.dataManager.GetAdvertisingId();

    /// <summary>The cached advertising identifier.</summary>
    public string GetDeviceAdvertisingId() => GetAdvertisingId();

    /// <summary>The game's back-end id.</summary>
    public string GetGameKey() => Root.zpConfig.gameZpId;

    /// <summary>The game's version.</summary>
    public string GetGameVersion() => GameVersion.Text;

    /// <summary>The player's A/B sample.</summary>
    public string GetGameAbTesting() => Root.abTestingManager.GetPlayerSample();

    /// <summary>The URL of <paramref name="path"/>: the production base, or the development base in development mode unless <paramref name="prod"/>.</summary>
    public static string GetUrlEmptyStatic(string path, bool prod = false) =>
        (DEV_MODE && !prod ? URL_DEV : URL_PROD) + VERSION.ToString(CultureInfo.InvariantCulture) + "/" + path;

    /// <summary>The URL of <paramref name="path"/> for this build.</summary>
    public string GetUrlEmpty(string path) => GetUrlEmptyStatic(path);

    /// <summary>
    /// Posts <paramref name="data"/> as JSON to <paramref name="uri"/> off the frame (over TLS for
    /// an https URL). With <paramref name="action"/> the answer comes back on a later frame. A URL
    /// without a configured base is skipped, with one log line for the whole run.
    /// </summary>
    public void SendPost(string uri, string data, OnComplete? action = null)
    {
        if (!Uri.TryCreate(uri, UriKind.Absolute, out _))
        {
            if (!_noUrlLogged) World.Log.Info("[Foundry - Request] No back-end address is configured; posts are skipped.");
            _noUrlLogged = true;
            if (action is not null) Call(action, null);
            return;
        }
        var post = new PendingPost(uri);
        if (action is not null) _requests[post] = action;
        World.Web.Post(uri, data, response => post.Response = response);
        DebugLog("[POST] " + uri + " = " + data);
    }

    /// <summary>Logs a request line when request logging is on.</summary>
    public void DebugLog(string message)
    {
        if ((Root.zpConfig.activeLogs & ZPLogCategories.FDRequests) != 0) World.Log.Info("[Foundry - Request]" + message);
    }

    private void Call(OnComplete action, string? text)
    {
        try
        {
            action(text);
        }
        catch (Exception e)
        {
            World.Log.Exception("[Foundry - Request] A request's completion failed", e);
        }
    }

    private sealed class PendingPost(string uri)
    {
        public string Uri { get; } = uri;

        public WebResponse? Response { get; set; }
    }
}
