namespace ArenaBrawl.Bench;

/// <summary>
/// Prints one line per figure, "name value unit". Arguments are name prefixes: only figures whose
/// name starts with one of them are printed (all figures when none are given).
/// </summary>
public static class Program
{
    private static readonly (string Prefix, Func<IEnumerable<Figure>> Run)[] Groups =
    {
        ("engine.", EngineFigures.Run),
        ("physics.", PhysicsFigures.Run),
        ("anim.", AnimationFigures.Run),
        ("nav.", NavigationFigures.Run),
        ("render.", RenderFigures.Run),
        ("match.", MatchFigures.Run),
        ("hazards.", HazardFigures.Run),
        ("survey.", HazardSurvey.Run),
        ("combat.", CombatFigures.Run),
        ("arena.", ArenaFigures.Run),
        ("bots.", BotFigures.Run),
        ("shots.", ShotFigures.Run),
        ("soak.", SoakFigures.Run),
        ("sound.", SoundFigures.Run),
        ("sim.", SimFigures.Run),
    };

    public static int Main(string[] args)
    {
        bool any = false;
        foreach (var (prefix, run) in Groups)
        {
            if (!Wanted(prefix, args)) continue;
            foreach (var f in run())
            {
                if (args.Length > 0 && !args.Any(a => f.Name.StartsWith(a, StringComparison.Ordinal))) continue;
                Console.WriteLine(f);
                any = true;
            }
        }
        if (!any)
        {
            Console.Error.WriteLine($"No figure matches: {string.Join(' ', args)}");
            return 2;
        }
        return 0;
    }

    // A group runs when a prefix could select one of its figures: "engine" or "engine.frame" both pick the engine group.
    private static bool Wanted(string groupPrefix, string[] args) =>
        args.Length == 0 || args.Any(a => groupPrefix.StartsWith(a, StringComparison.Ordinal) || a.StartsWith(groupPrefix, StringComparison.Ordinal));
}
