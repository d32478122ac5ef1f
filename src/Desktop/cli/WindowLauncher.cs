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
}
