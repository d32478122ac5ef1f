using System.Diagnostics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// What --headless does: boots the game into a <see cref="HeadlessHost"/>, plays the script, runs
/// frames on the virtual clock until the run ends, then writes the report.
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
        var report = new RunReport();
        var clock = Stopwatch.StartNew();
        int frames = 0;
        int exitCode = ExitCodes.Ok;

        using var host = HeadlessHost.Create(options.Seed, options.DataDirectory ?? DataFolder.Find(log),
            options.Fps, boot: null, log);
        var world = host.World;
        try
        {
            GameBoot.Boot(world, options, report);
            frames = RunFrames(host, options, script);
        }
        catch (Exception e)
        {
            // Hooks are already guarded by the world; what lands here is a boot or host fault.
            log.Exception("Headless run", e);
            exitCode = ExitCodes.Failure;
        }
        if (options.ReportPath is { } path)
        {
            // Built while the world is still alive, so report members can read its state.
            var totals = new RunTotals(frames, world.Time.GameTimeExact, clock.Elapsed.TotalSeconds, options.Seed, options.Fps);
            if (!RunReport.TryWriteFile(path, report.ToJson(totals, log), stderr)) return ExitCodes.Failure;
        }
        return exitCode;
    }

    // Without --frames a script decides the length: the run ends with the frame that applies its last action.
    private static int RunFrames(HeadlessHost host, LaunchOptions options, InputScript? script)
    {
        var player = script is null ? null : new ScriptPlayer(script);
        bool untilScriptEnds = options.Frames is null && script is { Actions.Count: > 0 };
        int limit = options.Frames ?? (untilScriptEnds ? int.MaxValue : LaunchOptions.DefaultHeadlessFrames);
        var world = host.World;
        float dt = host.FrameSeconds;
        int frames = 0;
        while (frames < limit && !world.QuitRequested && !(untilScriptEnds && player!.Finished))
        {
            player?.ApplyDue(world, dt);
            world.RunFrame(dt);
            frames++;
        }
        return frames;
    }
}
