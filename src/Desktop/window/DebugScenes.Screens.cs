using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

public static partial class DebugScenes
{
    // The in-match and end-of-match screens of the real game, booted as usual with the ads off (no
    // banner or ad covers them) and then put into the state each scene names, to look at and to
    // screenshot in every language (the language is the device's on a first launch: run with a
    // fresh --data-dir and LANG set).
    private static string[] ScreenScenes => ["screen-hud", "screen-rescue", "screen-respawn", "screen-result", "screen-draw"];

    private static void BuildScreen(World world, string name)
    {
        global::ArenaBrawl.Boot.Start(world, new BootOptions { NoAds = true });
        world.CreateObject("Screen Showcase").AddComponent<ScreenShowcase>().scene = name;
    }
}
