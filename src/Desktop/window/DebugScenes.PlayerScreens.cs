using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

public static partial class DebugScenes
{
    // The screens around the match (home, waiting, skins, statistics, powers) and the framework's
    // settings window, its unlocked debug window and the rating popup, booted as usual with the ads off
    // and put on show with sample progress, to look at and to screenshot in every language (fresh
    // --data-dir, LANG set).
    private static string[] PlayerScreenScenes => ["screen-home", "screen-waiting", "screen-skins", "screen-stats", "screen-powers",
        "screen-settings", "screen-debug", "screen-rate"];

    private static void BuildPlayerScreen(World world, string name)
    {
        global::ArenaBrawl.Boot.Start(world, new BootOptions { NoAds = true });
        world.CreateObject("Player Screen Showcase").AddComponent<PlayerScreenShowcase>().scene = name;
    }
}
