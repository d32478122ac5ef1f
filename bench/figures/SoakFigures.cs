using System.Diagnostics;
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Bench;

/// <summary>
/// The long soak: whole games played by random input on the game's own choice of arenas, 300
/// matches or 8 hours of the virtual clock, whichever comes first. Matches per minute of real
/// time, with the error lines logged and the matches that went on past ten minutes (both must be 0).
/// </summary>
public static class SoakFigures
{
    public static IEnumerable<Figure> Run()
    {
        var clock = Stopwatch.StartNew();
        var result = Soak.Run(seed: 81, matches: 300, maxSeconds: 8 * 3600, everyArena: false);
        double minutes = clock.Elapsed.TotalMinutes;
        yield return new Figure("soak.matches_per_minute", result.Matches / Math.Max(minutes, 1e-9), "matches/min");
        yield return new Figure("soak.matches", result.Matches, "matches");
        yield return new Figure("soak.errors", result.Errors, "lines");
        yield return new Figure("soak.long_matches", result.LongMatches, "matches");
        yield return new Figure("soak.longest_match_s", result.LongestMatchSeconds, "s");
        foreach (string error in result.FirstErrors) Console.Error.WriteLine($"soak error: {error}");
    }
}
