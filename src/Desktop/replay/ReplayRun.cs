using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// What --replay does: reads the file (a file it refuses gets one sentence and exit code 2),
/// plays it in a world of its own with a temporary data folder, so that the player's own
/// progress is never touched, and says whether it ended where the recording did (exit code 1
/// when it did not).
/// </summary>
public static class ReplayRun
{
    /// <summary>Runs the replay at <see cref="LaunchOptions.ReplayPath"/> headless or in the window; returns the exit code.</summary>
    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        if (!ReplayFile.TryRead(options.ReplayPath!, out var replay, out string problem))
        {
            stderr.WriteLine(problem);
            return ExitCodes.Usage;
        }
        return options.Headless ? Headless(replay!, stdout, stderr) : WindowLauncher.RunReplay(options, replay!, stdout, stderr);
    }

    /// <summary>Plays <paramref name="replay"/> headless to its end; says how it ended on <paramref name="stdout"/>.</summary>
    public static int Headless(Replay replay, TextWriter stdout, TextWriter stderr)
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.WriterSink(stderr));
        var playback = new ReplayPlayback(replay);
        using var host = Start(playback, log);
        if (host is null) return ExitCodes.Failure;
        while (!playback.Finished) host.RunFrame(playback.ApplyNext());
        stdout.WriteLine(playback.Verdict());
        return playback.Reproduced ? ExitCodes.Ok : ExitCodes.Failure;
    }

    /// <summary>A headless host with the game booted for <paramref name="playback"/> and prepared; null (logged) when it could not be.</summary>
    public static HeadlessHost? Start(ReplayPlayback playback, Logger log)
    {
        var host = HeadlessHost.Create(seed: 1, boot: w => global::ArenaBrawl.Boot.Start(w, playback.BootOptions), logger: log);
        host.StepFrames(1);
        if (playback.Prepare(host.World)) return host;
        host.Dispose();
        return null;
    }
}
