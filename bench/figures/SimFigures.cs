using System.Diagnostics;
using System.Globalization;
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Bench;

/// <summary>
/// The balance simulator's pace, as a person running it sees it: bot-only ROYAL matches per
/// minute of wall time for a whole <c>--simulate</c> run, worker start-up and tables included, on
/// one worker (<c>sim.matches_per_minute.1</c>) and on one worker per core
/// (<c>sim.matches_per_minute.all</c>), so that the scaling shows; and <c>sim.cores</c>.
/// </summary>
public static class SimFigures
{
    public static IEnumerable<Figure> Run()
    {
        int cores = Environment.ProcessorCount;
        yield return new Figure("sim.cores", cores, "cores");
        yield return new Figure("sim.matches_per_minute.1", MatchesPerMinute(12, 1), "matches/min");
        yield return new Figure("sim.matches_per_minute.all", MatchesPerMinute(8 * cores, cores), "matches/min");
    }

    private static double MatchesPerMinute(int matches, int jobs)
    {
        string folder = Path.Combine(Path.GetTempPath(), "arenabrawl-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            var clock = Stopwatch.StartNew();
            int code = ArenaBrawl.Desktop.Program.Run(["--simulate", matches.ToString(CultureInfo.InvariantCulture), "--jobs",
                jobs.ToString(CultureInfo.InvariantCulture), "--seed", "3", "--data-dir", folder], output, output);
            double minutes = clock.Elapsed.TotalMinutes;
            if (code != ExitCodes.Ok) throw new InvalidOperationException("The simulation failed: " + output);
            return matches / minutes;
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
