using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

public static partial class DebugScenes
{
    private const int RegularArenas = 18;
    private const int EventArenas = 6;

    // One match on each shipped arena, playing from the start, to look at its hazards and movers:
    // "arena-0" … "arena-17" are the regular arenas, "event-0" … "event-5" the event ones.
    private static string[] ArenaScenes =>
        [.. Enumerable.Range(0, RegularArenas).Select(i => "arena-" + i), .. Enumerable.Range(0, EventArenas).Select(i => "event-" + i)];

    private static void BuildArena(World world, string name)
    {
        global::ArenaBrawl.Boot.Start(world, new BootOptions());
        var showcase = world.CreateObject("Arena Showcase").AddComponent<ArenaShowcase>();
        showcase.isEvent = name.StartsWith("event-", StringComparison.Ordinal);
        showcase.index = int.Parse(name[(name.IndexOf('-') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
    }
}
