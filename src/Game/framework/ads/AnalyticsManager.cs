using System.Text.Json;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Analytics sessions: one record per foreground session (device, game, counters, games, ad
/// revenue, custom events, frame rates), posted as JSON to the back end when the application goes
/// to the background (on the desktop: the window is minimised) or quits.
/// </summary>
public sealed partial class AnalyticsManager : BaseManager
{
    /// <summary>Logs the whole session after every change when set.</summary>
    public static bool SHOW_DEBUG = false;

    /// <summary>Frames whose real length makes up the load time.</summary>
    public static int TIME_LOAD_NB = 10;

    /// <summary>The mediation platform reported in every session.</summary>
    public const string MEDIATION = "HOUSE";

    // A frame longer than this is a stall (a dragged window, a breakpoint), not a frame rate.
    private const float LongestCountedFrame = 1f;

    private static readonly JsonSerializerOptions Indented = new(FoundryJson.Options) { WriteIndented = true };

    private bool _onStart;
    private AppData _appData = new();
    private GameData? _gameD;
    private float _gamePlaytime;
    private float _sessionPlaytime;
    private float _timeLoad;
    private int _timeNb;
    private float _fpsNoAdsTime;
    private int _fpsNoAdsNb;
    private float _fpsAdsTime;
    private int _fpsAdsNb;
    // The first frame after a return from the background spans the whole pause.
    private bool _dropNextFrame;

    /// <inheritdoc />
    protected override void OnCreate() => Root.analyticsManager = this;

    /// <inheritdoc />
    protected override void OnStart()
    {
        var root = Root;
        var device = DeviceInfo.Get();
        _appData = new AppData
        {
            device_key = root.requestManager.GetDeviceKey(),
            device_platform = root.requestManager.GetDevicePlatform(),
            device_advertising_id = root.requestManager.GetDeviceAdvertisingId(),
            device_model = device.Model,
            device_os_version = device.OsVersion,
            device_memory_size = device.MemoryMegabytes,
            device_processor_count = device.ProcessorCount,
            device_processor_frequency = device.ProcessorMegahertz,
            device_processor_type = device.ProcessorType,
            game_key = root.requestManager.GetGameKey(),
            game_version = root.requestManager.GetGameVersion(),
            game_ab_testing = root.requestManager.GetGameAbTesting(),
            sdk_version = ZPConfig.VERSION,
        };
        SessionStart();
        _onStart = true;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float frame = Time.UnscaledDeltaTime;
        if (_timeNb < TIME_LOAD_NB)
        {
            _timeLoad += frame;
            _timeNb++;
            return;
        }
        if (_dropNextFrame || frame > LongestCountedFrame)
        {
            _dropNextFrame = false;
            return;
        }
        if (Root.adsManager.IsInterstitialOrRewardedVisible())
        {
            _fpsAdsTime += frame;
            _fpsAdsNb++;
        }
        else
        {
            _fpsNoAdsTime += frame;
            _fpsNoAdsNb++;
        }
    }

    /// <inheritdoc />
    protected override void OnPause(bool paused)
    {
        if (!_onStart) return;
        if (paused)
        {
            SessionEnd();
            return;
        }
        SessionStart();
        _dropNextFrame = true;
    }

    /// <inheritdoc />
    protected override void OnQuit()
    {
        base.OnQuit();
        if (_onStart) SessionEnd();
    }

    /// <summary>The current session, made on first use; its attribution member is refreshed on every call.</summary>
    public SessionData GetSession()
    {
        if (_appData.session is null)
        {
            _sessionPlaytime = Time.GameTime;
            _appData.session = new SessionData
            {
                key = CreateGUIDV4(),
                bundleID = Root.zpConfig.applicationId,
                mmp = GetMMP(),
                mediation = MEDIATION,
                installerName = "",
                subplatform = "Google",
            };
        }
        _appData.session.attribution = Root.mmpManager.GetAttributionData();
        return _appData.session;
    }

    /// <summary>Opens a session unless one is open.</summary>
    public void SessionStart()
    {
        if (_appData.session is not null) return;
        GetSession();
        DebugSession();
    }

    /// <summary>Closes the session and posts it to the back end; nothing happens without an open session.</summary>
    public void SessionEnd()
    {
        if (_appData.session is null) return;
        var root = Root;
        var session = GetSession();
        _appData.device_advertising_id = root.requestManager.GetDeviceAdvertisingId();
        session.is_first = root.IsFirstTimeAppLaunched();
        session.is_consent_flow_shown = false;
        session.consent_flow_status = 0;
        session.playtime = GetPlaytime(_sessionPlaytime);
        session.time_load = RoundToInt(_timeLoad);
        session.time_ads = RoundToInt(_fpsAdsTime);
        session.time_no_ads = RoundToInt(_fpsNoAdsTime);
        session.fps = (int)GetFps();
        session.fps_ads = (int)GetFpsAds();
        session.fps_no_ads = (int)GetFpsNoAds();
        session.app_tracking_status = root.adsManager.GetAppTrackingStatus();
        session.push_notif_status = "";
        if (session.games.Count > 0) session.games[^1].playtime = GetPlaytime(_gamePlaytime);
        root.requestManager.SendPost(GetUrlEmpty("session"), GetAppJson());
        DebugSession();
        _appData.session = null;
        _gameD = null;
    }

    /// <summary>The root reports the start of a game at <paramref name="level"/>.</summary>
    public void OnGameStarted(int level = 1)
    {
        if (_gameD is not null) _gameD.playtime = GetPlaytime(_gamePlaytime);
        var session = GetSession();
        _gameD = new GameData { level = level };
        _gamePlaytime = Time.GameTime;
        session.games.Add(_gameD);
        session.nb_start++;
        DebugSession();
    }

    /// <summary>The root reports the end of the game in progress with its data text; ignored when none is in progress.</summary>
    public void OnGameFinished(bool win, string data)
    {
        if (_gameD is null) return;
        var session = GetSession();
        _gameD.data = data;
        _gameD.playtime = GetPlaytime(_gamePlaytime);
        session.nb_start--;
        if (win)
        {
            _gameD.status = "WIN";
            session.nb_win++;
        }
        else
        {
            _gameD.status = "LOSE";
            session.nb_lose++;
        }
        _gameD = null;
        DebugSession();
    }

    /// <summary>Adds <paramref name="amount"/> to the session's counter <paramref name="key"/>.</summary>
    public void AddEvent(string key, int amount = 1)
    {
        var events = GetSession().events;
        events[key] = events.GetValueOrDefault(key) + amount;
        DebugSession();
    }

    /// <summary>The session's count of the event <paramref name="key"/>.</summary>
    public int GetEventCount(string key) => GetSession().events.GetValueOrDefault(key);

    /// <summary>Game code counts <paramref name="amount"/> more of the custom event <paramref name="key"/> (0 to 63; the kills per weapon kind).</summary>
    public void AddCustomEvent(int key, int amount = 1)
    {
        if (key is < 0 or > 63)
        {
            World.Log.Error("[Analytics Manager] The custom event ID  you are trying to send is out of bounds. Please have it between 0 and 63 included");
            return;
        }
        AddEvent("custom_event_" + key.ToString(System.Globalization.CultureInfo.InvariantCulture), amount);
    }

    /// <summary>Milliseconds of game time since <paramref name="start"/>.</summary>
    public int GetPlaytime(float start) => (int)((Time.GameTime - start) * 1000f);

    /// <summary>Frames per second over the whole run after the load frames, 0 before any.</summary>
    public float GetFps() => Rate(_fpsNoAdsNb + _fpsAdsNb, _fpsNoAdsTime + _fpsAdsTime);

    /// <summary>Frames per second while no full-screen ad was visible.</summary>
    public float GetFpsNoAds() => Rate(_fpsNoAdsNb, _fpsNoAdsTime);

    /// <summary>Frames per second while a full-screen ad was visible.</summary>
    public float GetFpsAds() => Rate(_fpsAdsNb, _fpsAdsTime);

    /// <summary>The attribution provider's name when attribution is on, else "".</summary>
    public string GetMMP() => Root.zpConfig.MmpAttribution ? AttributionSdkManager.PROVIDER : "";

    /// <summary>The back-end URL of "analytics/" + <paramref name="action"/>.</summary>
    public string GetUrlEmpty(string action) => Root.requestManager.GetUrlEmpty("analytics/" + action);

    /// <summary>The record as posted.</summary>
    public string GetAppJson() => JsonSerializer.Serialize(_appData, FoundryJson.Options);

    /// <summary>The current session as indented JSON.</summary>
    public string GetSessionJson() => JsonSerializer.Serialize(GetSession(), Indented);

    /// <summary>Logs the session when <see cref="SHOW_DEBUG"/> is set.</summary>
    public void DebugSession()
    {
        if (SHOW_DEBUG) World.Log.Info("DebugSession " + GetSessionJson());
    }

    /// <summary>A new random (version 4) GUID text.</summary>
    public static string CreateGUIDV4() => Guid.NewGuid().ToString();

    private static float Rate(int frames, float seconds) => frames == 0 || seconds <= 0f ? 0f : MathF.Round(frames / seconds, MidpointRounding.ToEven);

    private static int RoundToInt(float seconds) => (int)MathF.Round(seconds, MidpointRounding.ToEven);
}
