using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The one place where the game fills a new world, for the window and the headless host alike:
/// the game's boot, with the command line's build flag, and the game's members of the run report.
/// </summary>
public static class GameBoot
{
    /// <summary>
    /// Boots the game in <paramref name="world"/> before its first frame (<see cref="LaunchOptions.Dev"/>
    /// makes a development build) and registers <c>launchCount</c>, <c>statesEntered</c>,
    /// <c>arena</c>, <c>matchState</c>, <c>playerStart</c> and <c>playerEnd</c> (x, y, z, or null)
    /// on <paramref name="report"/>. With --debug-scene the named debug scene is built instead of the game.
    /// </summary>
    public static void Boot(World world, LaunchOptions options, RunReport report)
    {
        if (options.DebugScene is { } scene)
        {
            DebugScenes.Build(world, scene);
            return;
        }
        var session = global::ArenaBrawl.Boot.Start(world, new BootOptions
        {
            DevelopmentBuild = options.Dev,
            BackendUrl = options.BackendUrl,
            DeepLink = options.DeepLink,
            ForcedSample = options.AbSample,
            OpenUrl = options.Headless ? null : url => SystemBrowser.Open(url, world.Log),
            NoAds = options.NoAds,
            ShowReplay = options.Headless ? null : () => ShowLastReplay(world),
        });
        report.Add("launchCount", () => session.LaunchCount);
        report.Add("statesEntered", () => session.StatesEntered.Select(s => s.ToString()).ToArray());
        report.Add("arena", () => session.Arena);
        report.Add("matchState", () => session.MatchState.ToString());
        report.Add("playerStart", () => Coordinates(session.PlayerStartPosition));
        report.Add("playerEnd", () => Coordinates(session.PlayerPosition));
    }

    /// <summary>
    /// The recorder of the matches of the game booted in <paramref name="world"/>, saving each to the
    /// data folder's replays; null for a debug scene or a world whose settings live in memory.
    /// </summary>
    public static ReplayRecorder? Recorder(World world, LaunchOptions options)
    {
        if (options.DebugScene is not null || world.Prefs.FilePath is not { } prefs) return null;
        if (ZPBehaviour.GAME is not { } game || !EngineObject.Alive(game)) return null;
        var store = ReplayStore.InDataFolder(Path.GetDirectoryName(prefs)!, world.Log);
        return new ReplayRecorder(world, game, options.NoAds, options.Dev, replay =>
        {
            if (store.Save(replay) is { } path) world.Log.Info($"[Replay] The match is saved as '{path}'.");
        });
    }

    // The replay plays in a window of its own, so the match's result screen stays as it is behind it.
    private static void ShowLastReplay(World world)
    {
        if (world.Prefs.FilePath is not { } prefs || ReplayStore.InDataFolder(Path.GetDirectoryName(prefs)!, world.Log).Latest is not { } path)
        {
            world.Log.Warning("[Replay] There is no replay of the match to show.");
            return;
        }
        try
        {
            using var process = System.Diagnostics.Process.Start(SelfCommand.With(["--replay", path]));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            world.Log.Error($"[Replay] The replay window could not be opened: {e.Message}");
        }
    }

    private static float[]? Coordinates(System.Numerics.Vector3? p) => p is { } v ? [v.X, v.Y, v.Z] : null;
}
