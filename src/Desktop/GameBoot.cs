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
    /// makes a development build) and registers <c>launchCount</c> and <c>statesEntered</c> on
    /// <paramref name="report"/>. With --debug-scene the named debug scene is built instead of the game.
    /// </summary>
    public static void Boot(World world, LaunchOptions options, RunReport report)
    {
        if (options.DebugScene is { } scene)
        {
            DebugScenes.Build(world, scene);
            return;
        }
        var session = global::ArenaBrawl.Boot.Start(world, new BootOptions { DevelopmentBuild = options.Dev });
        report.Add("launchCount", () => session.LaunchCount);
        report.Add("statesEntered", () => session.StatesEntered.Select(s => s.ToString()).ToArray());
    }
}
