namespace ArenaBrawl.Desktop;

/// <summary>
/// The parsed command line of ArenaBrawl.Desktop. Made by <see cref="CommandLine.TryParse"/>;
/// the hosts read it, and the game's boot gets it to read <see cref="Dev"/>.
/// </summary>
public sealed record LaunchOptions
{
    /// <summary>Frames a headless run lasts when neither --frames nor a script says otherwise (10 s at 60 fps).</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Run without a window on a virtual clock (--headless).</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run, at least 1 (--frames); null when not given.</summary>
    public int? Frames { get; init; }

    /// <summary>Virtual frames per second of a headless run, in [1, 1000] (--fps).</summary>
    public float Fps { get; init; } = 60f;

    /// <summary>Headless seed when --seed is not given: a headless run is the same run every time.</summary>
    public const ulong DefaultHeadlessSeed = 1;

    /// <summary>
    /// Seed of the world's random source (--seed); null when not given, so that a window draws a
    /// new one on each launch and a headless run takes <see cref="DefaultHeadlessSeed"/>.
    /// </summary>
    public ulong? Seed { get; init; }

    /// <summary>Folder of the settings file (--data-dir); null means the platform data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>File the JSON run report is written to at exit (--report); null writes none.</summary>
    public string? ReportPath { get; init; }

    /// <summary>Input script to play (--script); null plays none.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Test build: the game turns on its developer features (--dev).</summary>
    public bool Dev { get; init; }

    /// <summary>Base address of the back end for this run, ending in "/v" (--backend); null keeps the configured one.</summary>
    public string? BackendUrl { get; init; }

    /// <summary>The deferred deep link the attribution reports on this run (--deep-link).</summary>
    public string? DeepLink { get; init; }

    /// <summary>The A/B sample a test build plays in (--ab-sample).</summary>
    public string? AbSample { get; init; }
    /// <summary>Ads switched off (--no-ads): no ad network starts and every ad request answers at once.</summary>
    public bool NoAds { get; init; }

    /// <summary>No multisampling in the window (--no-msaa).</summary>
    public bool NoMsaa { get; init; }

    /// <summary>Most frames per second of the window, 0 for no cap (--fps-cap).</summary>
    public int FpsCap { get; init; } = 60;

    /// <summary>PNG file the window saves its last frame to before it closes (--screenshot); null saves none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Size of the window for this run only (--window-size); null opens it as last left, or fitted to the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>A built-in debug scene to show instead of the game (--debug-scene); null runs the game.</summary>
    public string? DebugScene { get; init; }

    /// <summary>A replay file to play (--replay); null plays the game.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Bot-only matches the balance simulator plays (--simulate); null runs the game.</summary>
    public int? Simulate { get; init; }

    /// <summary>The one arena the simulator plays (--arena); null plays them all in turn.</summary>
    public string? Arena { get; init; }

    /// <summary>The simulator's mode (--mode).</summary>
    public global::ArenaBrawl.Game.GameMode Mode { get; init; } = global::ArenaBrawl.Game.GameMode.ROYAL;

    /// <summary>The simulator's worker processes (--jobs); null uses one per core.</summary>
    public int? Jobs { get; init; }

    /// <summary>The part of the simulation this process plays as a worker (--simulate-part), 1-based; null for the whole.</summary>
    public (int Index, int Count)? SimulatePart { get; init; }

    /// <summary>Print the usage text and exit (--help).</summary>
    public bool ShowHelp { get; init; }
}
