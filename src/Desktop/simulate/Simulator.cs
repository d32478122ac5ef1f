using System.Diagnostics;
using System.Text.Json;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// What --simulate does. The game keeps class-wide state, so one process plays one match at a
/// time: the run is spread over worker processes (this program with --simulate-part), each playing
/// every J-th match and printing each result as a JSON line, while this process draws the progress
/// bar and makes the tables. Match i plays on a seed drawn from --seed and i alone, and on the
/// i-th arena in turn, so the tables do not depend on the number of workers.
/// </summary>
public static class Simulator
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>Runs the simulation (or, with --simulate-part, a worker's share of it); returns the exit code.</summary>
    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var log = new Logger { MinimumLevel = LogLevel.Error };
        log.AddSink(Logger.WriterSink(stderr));
        if (!TryArenas(options, out var arenas, out string problem))
        {
            stderr.WriteLine($"error: --arena: {problem}");
            return ExitCodes.Usage;
        }
        int n = options.Simulate!.Value;
        if (options.SimulatePart is { } part)
        {
            for (int i = part.Index - 1; i < n; i += part.Count)
            {
                var result = SimulatedMatch.Play(i, MatchSeed((options.Seed ?? LaunchOptions.DefaultHeadlessSeed), i), arenas[i % arenas.Count], options.Mode, log);
                stdout.WriteLine(JsonSerializer.Serialize(result, Json));
                stdout.Flush();
            }
            return ExitCodes.Ok;
        }
        int jobs = Math.Clamp(options.Jobs ?? Environment.ProcessorCount, 1, n);
        var clock = Stopwatch.StartNew();
        var results = RunWorkers(options, n, jobs, stderr, out string? failure);
        if (failure is not null)
        {
            stderr.WriteLine($"error: {failure}");
            return ExitCodes.Failure;
        }
        var tables = BalanceTables.Of(results);
        stdout.Write(tables.ToText());
        string folder = Path.Combine(options.DataDirectory ?? DataFolder.Find(log) ?? ".", "simulation");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "arenas.csv"), tables.ArenasCsv());
            File.WriteAllText(Path.Combine(folder, "weapons.csv"), tables.WeaponsCsv());
            File.WriteAllText(Path.Combine(folder, "balance.json"), tables.ToJson(n, (options.Seed ?? LaunchOptions.DefaultHeadlessSeed), options.Mode.ToString()));
            BalanceChart.Save(tables, Path.Combine(folder, "balance.png"), $"{n} {options.Mode} matches, seed {(options.Seed ?? LaunchOptions.DefaultHeadlessSeed)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"error: the tables could not be written to {ShownText.Quote(folder)}: {e.Message}");
            return ExitCodes.Failure;
        }
        double minutes = clock.Elapsed.TotalMinutes;
        stderr.WriteLine($"{n} matches on {jobs} worker{(jobs == 1 ? "" : "s")} in {clock.Elapsed.TotalSeconds:0.0} s ({n / Math.Max(1e-9, minutes):0} a minute); tables and chart in {folder}");
        return ExitCodes.Ok;
    }

    /// <summary>The seed of match <paramref name="index"/> of a run on <paramref name="seed"/> (SplitMix64 of both).</summary>
    public static ulong MatchSeed(ulong seed, int index)
    {
        ulong z = seed + 0x9E3779B97F4A7C15UL * (ulong)(index + 1);
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    // The arenas in the simulator's order, or only the one --arena names (its name as the tables give it).
    private static bool TryArenas(LaunchOptions options, out List<(int Index, bool IsEvent)> arenas, out string problem)
    {
        var all = SimulatedMatch.Arenas();
        arenas = all.Select(a => (a.Index, a.IsEvent)).ToList();
        problem = "";
        if (options.Arena is not { } wanted) return true;
        foreach (var arena in all)
        {
            if (!string.Equals(arena.Name, wanted, StringComparison.OrdinalIgnoreCase)) continue;
            arenas = [(arena.Index, arena.IsEvent)];
            return true;
        }
        problem = $"no arena is named {ShownText.Quote(wanted)}; the arenas are {string.Join(", ", all.Select(a => a.Name))}";
        return false;
    }

    private static List<MatchResult> RunWorkers(LaunchOptions options, int n, int jobs, TextWriter stderr, out string? failure)
    {
        failure = null;
        var results = new List<MatchResult>(n);
        var gate = new object();
        var progress = new ProgressBar(stderr, n);
        var workers = new List<Process>();
        var errors = new List<string>();
        for (int k = 1; k <= jobs; k++)
        {
            var start = WorkerStart(options, k, jobs);
            var process = new Process { StartInfo = start };
            process.OutputDataReceived += (_, e) =>
            {
                if (string.IsNullOrWhiteSpace(e.Data)) return;
                var result = JsonSerializer.Deserialize<MatchResult>(e.Data, Json);
                if (result is null) return;
                lock (gate)
                {
                    results.Add(result);
                    progress.Show(results.Count);
                }
            };
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is null) return;
                lock (gate) errors.Add(e.Data);
            };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            workers.Add(process);
        }
        foreach (var process in workers)
        {
            process.WaitForExit();
            if (process.ExitCode != 0) failure ??= $"a simulator worker stopped with exit code {process.ExitCode}: {string.Join(" ", errors.TakeLast(3))}";
            process.Dispose();
        }
        progress.Done();
        if (failure is null && results.Count != n) failure = $"the workers gave {results.Count} of the {n} matches";
        return results;
    }

    private static ProcessStartInfo WorkerStart(LaunchOptions options, int part, int parts)
    {
        var args = new List<string>
        {
            "--simulate", options.Simulate!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seed", (options.Seed ?? LaunchOptions.DefaultHeadlessSeed).ToString(System.Globalization.CultureInfo.InvariantCulture), "--mode", options.Mode.ToString(),
            "--simulate-part", $"{part}/{parts}",
        };
        if (options.Arena is { } arena) args.AddRange(["--arena", arena]);
        var start = SelfCommand.With(args);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return start;
    }
}
