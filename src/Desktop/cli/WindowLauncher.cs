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

        int? frames = options.Frames ?? (options.ScreenshotPath is null ? null : DefaultScreenshotFrames);
        using (host)
        using (var world = new World(new WorldOptions { Seed = options.Seed, DataDirectory = dataDir, Logger = log }))
        {
            host!.Attach(world);
            return host.RunGame(options, script, frames is { } n ? new FrameLimit(n) : FrameLimit.None, stderr);
        }
    }
}
