using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

public static partial class DebugScenes
{
    // The bonus offer over the home screen of a player past the first level (also with its first
    // offer taken), and a match played
    // with one visible bonus (rollers, armour, giant, minis), booted as usual with the ads off.
    private static string[] BonusScenes => ["bonus-offer", "bonus-taken", "bonus-rollers", "bonus-armor", "bonus-giant", "bonus-minis"];

    private static void BuildBonusScene(World world, string name)
    {
        global::ArenaBrawl.Boot.Start(world, new BootOptions { NoAds = true });
        world.CreateObject("Bonus Showcase").AddComponent<BonusShowcase>().scene = name;
    }
}
