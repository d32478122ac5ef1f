using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Whole games played headless by <see cref="RandomInput"/>, as a tough tester would play them:
/// home screen, match, end screens and back, again and again, with every error line and every
/// match that will not end counted. Used by the test suite (a short run) and the benchmark.
/// </summary>
public static class Soak
{
    /// <summary>A match still playing after this many seconds of the virtual clock counts as one that does not end.</summary>
    public const double LongMatchSeconds = 600;

    private const int ErrorsKept = 5;

    /// <summary>
    /// Boots the game with <paramref name="seed"/> in <paramref name="dataDir"/> (a fresh temporary
    /// folder when null) and plays until <paramref name="matches"/> matches have ended or
    /// <paramref name="maxSeconds"/> of the virtual clock have run. With
    /// <paramref name="everyArena"/> each match is played on the next shipped arena in turn (regular
    /// ones, then event ones) rather than the one the game draws. A match that reaches
    /// <see cref="LongMatchSeconds"/> is counted and the run stops there.
    /// </summary>
    public static SoakResult Run(ulong seed, int matches, double maxSeconds, bool everyArena, string? dataDir = null)
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        var firstErrors = new List<string>();
        int errors = 0;
        log.AddSink((level, message) =>
        {
            if (level < LogLevel.Error) return;
            errors++;
            if (firstErrors.Count < ErrorsKept) firstErrors.Add(message);
        });
        var options = new BootOptions { ReadSystemLanguage = () => "en_US.UTF-8" };
        var arenas = new List<string>();
        int ended = 0, longMatches = 0, next = 0;
        double longest = 0, started = -1;
        double seconds;
        using (var host = HeadlessHost.Create(seed, dataDir, 60f, w => Boot.Start(w, options), log))
        {
            var world = host.World;
            var hands = new RandomInput(seed ^ 0x5eed);
            var last = Game.States.None;
            while (ended < matches && world.Time.UnscaledTimeExact < maxSeconds)
            {
                hands.ApplyDue(world);
                host.StepFrames(1);
                var game = ZPBehaviour.GAME;
                if (game is null) continue;
                var state = game.state;
                double now = world.Time.UnscaledTimeExact;
                if (state == Game.States.Playing && last != Game.States.Playing)
                {
                    started = now;
                    arenas.Add(game.map?.Object.Name.Replace("(Clone)", "", StringComparison.Ordinal) ?? "?");
                }
                else if (state != Game.States.Playing && last == Game.States.Playing)
                {
                    ended++;
                    longest = Math.Max(longest, now - started);
                }
                if (state == Game.States.Home && last != Game.States.Home && everyArena && ZPBehaviour.RESOURCESMANAGER is { } catalogue)
                {
                    int regular = catalogue.MapCount(false);
                    int index = next++ % (regular + catalogue.MapCount(true));
                    game.SetRandomMap(index < regular ? (index, false) : (index - regular, true));
                    game.Reset();
                }
                last = state;
                if (state == Game.States.Playing && now - started >= LongMatchSeconds)
                {
                    longMatches++;
                    longest = Math.Max(longest, now - started);
                    break;
                }
            }
            seconds = world.Time.UnscaledTimeExact;
        }
        GameStatics.Reset();
        return new SoakResult(ended, errors, firstErrors, longMatches, longest, seconds, arenas);
    }
}
