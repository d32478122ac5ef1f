using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// What --headless does: makes a <see cref="HeadlessHost"/> on the command line's seed, data
/// folder and frame rate, and runs the game in it (<see cref="GameHost.RunGame"/>) for as long as
/// <see cref="FrameLimit.Headless"/> says.
/// </summary>
public static class HeadlessRun
{
    /// <summary>
    /// Runs headless with <paramref name="options"/> and an already parsed <paramref name="script"/>
    /// (or none); log lines go to <paramref name="stderr"/>. Returns the exit code.
    /// </summary>
    public static int Run(LaunchOptions options, InputScript? script, TextWriter stderr)
    {
        var log = new Logger();
        log.AddSink(Logger.WriterSink(stderr));
        using var host = HeadlessHost.Create(options.Seed ?? LaunchOptions.DefaultHeadlessSeed, options.DataDirectory ?? DataFolder.Find(log),
            options.Fps, boot: null, log);
        return host.RunGame(options, script, FrameLimit.Headless(options.Frames, script), stderr);
    }
}
