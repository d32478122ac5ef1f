using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

public static partial class DebugScenes
{
    // The house network's ads over the real game at home: an interstitial or a rewarded ad shown
    // as soon as the network has one loaded, or the home screen with its banner.
    private static string[] AdScenes => ["ad-interstitial", "ad-rewarded", "ad-banner"];

    private static void BuildAdScene(World world, string name)
    {
        global::ArenaBrawl.Boot.Start(world, new BootOptions());
        world.CreateObject("Ad Showcase").AddComponent<AdShowcase>().scene = name;
    }
}
