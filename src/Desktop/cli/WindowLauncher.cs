using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>Opens the game in a window: what ArenaBrawl.Desktop does without --headless.</summary>
public static class WindowLauncher
{
    /// <summary>Frames a --screenshot run lasts when --frames is not given.</summary>
    public const int DefaultScreenshotFrames = 10;

    /// <summary>
    /// Runs the game in a window until it closes, the game quits or --frames frames have run; returns
    /// the exit code. Without a display or OpenGL 3.3 prints one sentence and returns
    /// <see cref="ExitCodes.NoWindow"/> before anything else happens.
    /// </summary>
    public static int Run(LaunchOptions options, InputScript? script, TextWriter stdout, TextWriter stderr)
    {
        var log = new Logger();
        log.AddSink(Logger.WriterSink(stderr));
        string? dataDir = options.DataDirectory ?? DataFolder.Find(log);
        var windowOptions = new WindowOptions
        {
            Size = options.WindowSize,
            Msaa = !options.NoMsaa,
            FpsCap = options.FpsCap,
            VSync = options.FpsCap != 0,
            ScreenshotPath = options.ScreenshotPath,
            // A screenshot shows the moment N frames in, however fast the machine draws them.
            FixedFrameSeconds = options.ScreenshotPath is null ? 0f : 1f / (options.FpsCap > 0 ? options.FpsCap : 60),
            DataDirectory = dataDir,
        };
        if (WindowHost.TryOpen(windowOptions, log, out var host, out var problem) != WindowOpenResult.Opened)
        {
            stderr.WriteLine(problem);
            return ExitCodes.NoWindow;
        }

        // Each launch in a window is a new arena with new bots; the log names the seed so --seed can play it again.
        ulong seed = options.Seed ?? DrawSeed();
        if (options.Seed is null) log.Info($"Seed {seed} (--seed {seed} plays this launch's draws again).");
        options = options with { Seed = seed };
        int? frames = options.Frames ?? (options.ScreenshotPath is null ? null : DefaultScreenshotFrames);
        using (host)
        using (var world = new World(new WorldOptions { Seed = seed, DataDirectory = dataDir, Logger = log }))
        {
            host!.Attach(world);
            return host.RunGame(options, script, frames is { } n ? new FrameLimit(n) : FrameLimit.None, stderr);
        }
    }

    private static ulong DrawSeed()
    {
        Span<byte> bytes = stackalloc byte[8];
        System.Security.Cryptography.RandomNumberGenerator.Fill(bytes);
        return BitConverter.ToUInt64(bytes);
    }

    /// <summary>
    /// Plays <paramref name="replay"/> in a window (see <see cref="WindowHost.RunReplay"/>), in a
    /// world of its own with a temporary data folder; exit code 0 when it ended where the recording
    /// did or the player left before its end, 1 when it ended elsewhere, 3 without a window.
    /// </summary>
    public static int RunReplay(LaunchOptions options, Replay replay, TextWriter stdout, TextWriter stderr)
    {
        var log = new Logger();
        log.AddSink(Logger.WriterSink(stderr));
        string data = Path.Combine(Path.GetTempPath(), "arenabrawl-replay-" + Guid.NewGuid().ToString("N"));
        var windowOptions = new WindowOptions
        {
            Msaa = !options.NoMsaa,
            FpsCap = options.FpsCap,
            VSync = options.FpsCap != 0,
            ScreenshotPath = options.ScreenshotPath,
            FixedFrameSeconds = options.ScreenshotPath is null ? 0f : 1f / (options.FpsCap > 0 ? options.FpsCap : 60),
            DataDirectory = data,
            Title = "ArenaBrawl replay",
        };
        if (WindowHost.TryOpen(windowOptions, log, out var host, out var problem) != WindowOpenResult.Opened)
        {
            stderr.WriteLine(problem);
            return ExitCodes.NoWindow;
        }
        var playback = new ReplayPlayback(replay);
        try
        {
            using (host)
            using (var world = new World(new WorldOptions { Seed = 1, DataDirectory = data, Logger = log }))
            {
                host!.Attach(world);
                global::ArenaBrawl.Boot.Start(world, playback.BootOptions);
                host.RunFrame(1f / 60f);
                if (!playback.Prepare(world)) return ExitCodes.Failure;
                int frames = options.Frames ?? (options.ScreenshotPath is null ? int.MaxValue : DefaultScreenshotFrames);
                host.RunReplay(playback, frames);
                world.RequestQuit();
            }
        }
        finally
        {
            TryDelete(data, log);
        }
        if (!playback.Finished) return ExitCodes.Ok;
        stdout.WriteLine(playback.Verdict());
        return playback.Reproduced ? ExitCodes.Ok : ExitCodes.Failure;
    }

    private static void TryDelete(string folder, Logger log)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not remove the replay's temporary data folder '{folder}': {e.Message}");
        }
    }
}
