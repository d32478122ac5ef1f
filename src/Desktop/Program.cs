namespace ArenaBrawl.Desktop;

/// <summary>The entry point of ArenaBrawl.Desktop.</summary>
public static class Program
{
    /// <summary>Runs the program with the process's arguments and console.</summary>
    public static int Main(string[] args)
    {
#pragma warning disable RS0030 // The entry point hands the process's console to the program; everything else writes to what it is given.
        return Run(args, Console.Out, Console.Error);
#pragma warning restore RS0030
    }

    /// <summary>
    /// Runs the program as the command line <paramref name="args"/> asks, writing the usage text to
    /// <paramref name="stdout"/> and errors and log lines to <paramref name="stderr"/>; returns the
    /// exit code (<see cref="ExitCodes"/>). A mistake on the command line or in the script gives one
    /// error line and exit code 2 before anything runs.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        if (!CommandLine.TryParseForRun(args, out var options, out var error))
        {
            stderr.WriteLine($"error: {error}");
            return ExitCodes.Usage;
        }
        if (options.ShowHelp)
        {
            stdout.Write(CommandLine.Usage());
            return ExitCodes.Ok;
        }

        if (options.ReplayPath is not null) return ReplayRun.Run(options, stdout, stderr);
        if (options.Simulate is not null) return Simulator.Run(options, stdout, stderr);

        InputScript? script = null;
        if (options.ScriptPath is { } path && !InputScript.TryLoad(path, out script, out var scriptError))
        {
            stderr.WriteLine($"error: {scriptError}");
            return ExitCodes.Usage;
        }

        if (options.ReportPath is { } report && !RunReport.CanWrite(report, out string? reportProblem))
        {
            // Found before the run rather than after it, with the code a failed write has always had.
            stderr.WriteLine($"error: --report: cannot write {ShownText.Quote(report)}: {reportProblem}");
            return ExitCodes.Failure;
        }

        return options.Headless
            ? HeadlessRun.Run(options, script, stderr)
            : WindowLauncher.Run(options, script, stdout, stderr);
    }
}
