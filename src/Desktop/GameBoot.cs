using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The one place where the game fills a new world, for the window and the headless host alike.
/// The game's content and scenes plug in here; until they exist a world stays empty.
/// </summary>
public static class GameBoot
{
    /// <summary>
    /// Fills <paramref name="world"/> before its first frame. The game reads the command line from
    /// <paramref name="options"/> (<see cref="LaunchOptions.Dev"/>) and may register members of
    /// the run report on <paramref name="report"/>.
    /// </summary>
    public static void Boot(World world, LaunchOptions options, RunReport report)
    {
    }
}
