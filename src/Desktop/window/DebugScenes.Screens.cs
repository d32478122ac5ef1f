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
        // The result screen shows its Replay button as in a window run; a showcase has no match to play.
        global::ArenaBrawl.Boot.Start(world, new BootOptions
        {
            NoAds = true,
            ShowReplay = () => world.Log.Info("[Replay] A debug scene has no match to replay."),
        });
        world.CreateObject("Screen Showcase").AddComponent<ScreenShowcase>().scene = name;
    }
}
