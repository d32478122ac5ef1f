using System.Text.Json;
using System.Text.Json.Serialization;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The framework root: the single entry point to every framework service, kept alive for the
/// whole process. It decides whether this is a test build, counts launches and game starts, and
/// turns the game's start and finish notifications into analytics reports and counters.
/// </summary>
public sealed class ZPManager : BaseManager
{
    private static bool _developmentBuild;
    private static bool _debugBuild;

    /// <summary>The live root; empty until the root's creation step runs.</summary>
    public static ZPManager? instance;

    private int _currentLevel;

    /// <summary>True from an accepted game start until the matching game finish.</summary>
    public bool HasGameStarted { get; private set; }

    /// <summary>The configuration asset, assigned in the root template.</summary>
    public ZPConfig zpConfig = new();

    /// <summary>A/B samples.</summary>
    public ABTestingManager abTestingManager { get; set; } = null!;

    /// <summary>Ads.</summary>
    public AdsManager adsManager { get; set; } = null!;

    /// <summary>Analytics sessions.</summary>
    public AnalyticsManager analyticsManager { get; set; } = null!;

    /// <summary>Social SDK start-up.</summary>
    public SocialManager socialManager { get; set; } = null!;

    /// <summary>Localisation.</summary>
    public I18nManager i18nManager { get; set; } = null!;

    /// <summary>Attribution events.</summary>
    public MmpManager mmpManager { get; set; } = null!;

    /// <summary>Local notifications.</summary>
    public PushNotificationManager pushNotificationManager { get; set; } = null!;

    /// <summary>Back-end requests and device identifiers.</summary>
    public RequestManager requestManager { get; set; } = null!;

    /// <summary>The settings window.</summary>
    public SettingManager settingManager { get; set; } = null!;

    /// <summary>Sound.</summary>
    public SoundManager soundManager { get; set; } = null!;

    /// <summary>Haptics.</summary>
    public VibrationManager vibrationManager { get; set; } = null!;

    /// <summary>Persisted framework data.</summary>
    public ZPDataManager dataManager { get; set; } = null!;

    /// <summary>The level given to the last accepted game start.</summary>
    public int currentLevel => _currentLevel;

    /// <summary>True in a development build (<c>--dev</c>) or a debug build of the program.</summary>
    public static bool IsTestBuild() => _developmentBuild || _debugBuild;

    internal static void SetBuildFlags(bool developmentBuild, bool debugBuild)
    {
        _developmentBuild = developmentBuild;
        _debugBuild = debugBuild;
    }

    internal static void ResetBuildFlags() => SetBuildFlags(false, false);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (EngineObject.Alive(instance))
        {
            // A second root (a scene that carries one, a second bootstrap) must never run its managers.
            World.DestroyImmediate(Object);
            return;
        }
        instance = this;
        zpManager = this;
        Object.DontDestroyOnLoad();
        if (!IsTestBuild())
        {
            zpConfig.activeLogs = ZPLogCategories.None;
            zpConfig.ABDebugLog = false;
        }
        World.Log.Info("[Foundry] ZPManager : Initialize !");
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        dataManager.IncrementPlayerLaunchCount();
        if (GetPlayerLaunchCount() == 20) mmpManager.OnMmpsInit += () => mmpManager.SendEvent("20_game_launch");
    }

    /// <summary>The persisted launch counter: 1 during the first launch once the first frame has run.</summary>
    public int GetPlayerLaunchCount() => dataManager.GetPlayerLaunchCount();

    /// <summary>True during the first launch of the install.</summary>
    public bool IsFirstTimeAppLaunched() => GetPlayerLaunchCount() == 1;

    /// <summary>The game reports the start of a game at <paramref name="level"/>; ignored while a game is in progress.</summary>
    public void OnGameStarted(int level)
    {
        if (HasGameStarted) return;
        HasGameStarted = true;
        analyticsManager.OnGameStarted(level);
        dataManager.IncrementPlayerGameCount();
        _currentLevel = level;
    }

    /// <summary>The game reports the end of the game, with its score as the data.</summary>
    public void OnGameFinished(bool levelComplete, float score) => Finish(levelComplete, new ScoreData(score));

    /// <summary>The game reports the end of a ranked game (DEATHMATCH): its score and the player's place.</summary>
    public void OnGameFinished(bool levelComplete, float score, int place) => Finish(levelComplete, new ScoreData(score) { place = place });

    /// <summary>The game reports a game left before its end: a loss whose data says it was abandoned.</summary>
    public void OnGameAbandoned(float score) => Finish(false, new ScoreData(score) { abandoned = true });

    /// <summary>The game reports the end of the game with no data ("{}").</summary>
    public void OnGameFinished(bool levelComplete) => Finish(levelComplete, null);

    private void Finish(bool levelComplete, ScoreData? data)
    {
        if (!HasGameStarted) return;
        string text = "{}";
        if (data is not null)
        {
            try
            {
                text = JsonSerializer.Serialize(data, FoundryJson.Options);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
            {
                World.Log.Error($"Could not generate Json from the data given at the end of level {_currentLevel}");
            }
        }
        HasGameStarted = false;
        analyticsManager.OnGameFinished(levelComplete, text);
        dataManager.IncrementLevelPlayed(_currentLevel, levelComplete);
    }

    private sealed record ScoreData(float score)
    {
        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public int? place { get; init; }

        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public bool? abandoned { get; init; }
    }
}
