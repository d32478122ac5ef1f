using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The game's class-wide state in one place: the world the static framework helpers work on, and
/// the reset that clears every class-wide slot (scene registry, framework root, build flags, SDK
/// stand-ins) so that one process can boot the game many times, as the tests do.
/// </summary>
public static class GameStatics
{
    private static World? _world;

    /// <summary>The world booted last; the static helpers (data store, resource loader, shuffles) use it.</summary>
    public static World World =>
        _world ?? throw new InvalidOperationException("The game has not been booted: call Boot.Start first.");

    /// <summary>Gives the device's language for the first launch's language choice (from the boot options).</summary>
    internal static Func<string?> ReadSystemLanguage { get; private set; } = SystemLanguage.Read;

    /// <summary>How the game was booted last.</summary>
    internal static BootOptions Options { get; private set; } = new();
    /// <summary>Ads are switched off for this run (from the boot options).</summary>
    internal static bool NoAds { get; private set; }

    private static Action<string>? _openUrl;

    /// <summary>Opens <paramref name="url"/> in the system browser, or logs it where the host cannot.</summary>
    internal static void OpenUrl(string url)
    {
        if (_openUrl is null)
        {
            World.Log.Info("[Foundry] No browser to open " + url);
            return;
        }
        _openUrl(url);
    }

    /// <summary>True once a world is bound.</summary>
    public static bool IsBound => _world is not null;

    /// <summary>Clears every class-wide value of the game and the framework to its start value.</summary>
    public static void Reset()
    {
        _world = null;
        Options = new BootOptions();
        ReadSystemLanguage = SystemLanguage.Read;
        NoAds = false;
        _openUrl = null;
        ZPBehaviour.GAME = null;
        ZPBehaviour.DATAMANAGER = null;
        ZPBehaviour.RESOURCESMANAGER = null;
        ZPBehaviour.PLAYER = null;
        ZPBehaviour.CAM = null;
        Character.SPEED = Character.INITIAL_SPEED = 1.75f;
        Character.lastKillTime = 0f;
        ZPManager.instance = null;
        BaseManager.zpManager = null;
        ZPManager.ResetBuildFlags();
        InGameAdManager.instance = null;
        AnalyticsSdk.Reset();
        RequestManager.URL_PROD = RequestManager.URL_DEV = "";
        RequestManager.DEV_MODE = false;
        AttributionSdkManager.API_KEY = "";
        SocialSdk.Reset();
    }

    internal static void Bind(World world, BootOptions options)
    {
        _world = world;
        Options = options;
        ReadSystemLanguage = options.ReadSystemLanguage ?? SystemLanguage.Read;
        NoAds = options.NoAds;
        _openUrl = options.OpenUrl;
        ZPManager.SetBuildFlags(options.DevelopmentBuild, options.DebugBuild);
    }
}
