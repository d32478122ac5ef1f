using System.Diagnostics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of drawing a match-sized scene (<see cref="MatchScene"/>, its HUD included) in a real window
/// at 540 × 1170 with vsync off, no frame cap and no multisampling. render.submit_ms and
/// render.draw_calls count the 3D scene (the interface is drawn by the UI toolkit's drawer after
/// it); render.match_fps the whole frame, always at full resolution. render.hazards_fps and
/// render.hazards_draw_calls are the same for the whole game playing on the busiest hazard arena. render.fullscreen_fps is the
/// same match drawn fullscreen at 1920 × 1080 with the window's adaptive 3D resolution (the
/// interface at full resolution), render.fullscreen_scale the share of the resolution it settled
/// on; render.fullscreen_unscaled_fps is that match at full resolution, for comparison. Needs a display (run under xvfb-run -a -s "-screen 0 1920x1080x24"); without one prints a
/// skip line and no figure.
/// </summary>
public static class RenderFigures
{
    private const int Warmup = 120, Frames = 600;

    public static IEnumerable<Figure> Run()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        var options = new WindowOptions { Size = (540, 1170), Msaa = false, VSync = false, FpsCap = 0, AdaptiveResolution = false };
        if (WindowHost.TryOpen(options, log, out var host, out var why) != WindowOpenResult.Opened)
        {
            Console.WriteLine($"render.* skipped: {why}");
            yield break;
        }
        using (host)
        using (var world = new World(new WorldOptions { Seed = 7, Logger = log }))
        {
            MatchScene.Build(world);
            host!.Attach(world);
            for (int i = 0; i < Warmup; i++) host.RunFrame();
            var submit = new double[Frames];
            int drawCalls = 0, triangles = 0;
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++)
            {
                host.RunFrame();
                submit[i] = host.Stats.SubmitMilliseconds;
                drawCalls = Math.Max(drawCalls, host.Stats.DrawCalls);
                triangles = Math.Max(triangles, host.Stats.Triangles);
            }
            double seconds = clock.Elapsed.TotalSeconds;
            Array.Sort(submit);
            yield return new Figure("render.match_fps", Frames / seconds, "fps");
            yield return new Figure("render.submit_ms", submit[Frames / 2], "ms");
            yield return new Figure("render.draw_calls", drawCalls, "calls");
            yield return new Figure("render.triangles", triangles, "triangles");
        }
        foreach (var f in HazardArena(log)) yield return f;
        foreach (var figure in Fullscreen(log, adaptive: false)) yield return figure;
        foreach (var figure in Fullscreen(log, adaptive: true)) yield return figure;
    }

    // The whole game in the window on the busiest hazard arena (SugarRush: thirteen fighters, three
    // canons, a fire vent and lightning), playing from its start as the "event-1" debug scene has it.
    private static IEnumerable<Figure> HazardArena(Logger log)
    {
        var options = new WindowOptions { Msaa = false, VSync = false, FpsCap = 0 };
        if (WindowHost.TryOpen(options, log, out var host, out var why) != WindowOpenResult.Opened)
        {
            Console.WriteLine($"render.hazards_* skipped: {why}");
            yield break;
        }
        using (host)
        using (var world = new World(new WorldOptions { Seed = 7, Logger = log }))
        {
            DebugScenes.Build(world, "event-1");
            host!.Attach(world);
            for (int i = 0; i < Warmup; i++) host.RunFrame();
            int drawCalls = 0;
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++)
            {
                host.RunFrame();
                drawCalls = Math.Max(drawCalls, host.Stats.DrawCalls);
            }
            double seconds = clock.Elapsed.TotalSeconds;
            yield return new Figure("render.hazards_fps", Frames / seconds, "fps");
            yield return new Figure("render.hazards_draw_calls", drawCalls, "calls");
        }
    }

    // The window's own frame pacing decides the scale, so the warm-up gives it time to settle (a step every half second at most).
    private static IEnumerable<Figure> Fullscreen(Logger log, bool adaptive)
    {
        const int settle = 360;
        var options = new WindowOptions { Size = (1920, 1080), Msaa = false, VSync = false, FpsCap = 0, AdaptiveResolution = adaptive };
        if (WindowHost.TryOpen(options, log, out var host, out var why) != WindowOpenResult.Opened)
        {
            Console.WriteLine($"render.fullscreen_* skipped: {why}");
            yield break;
        }
        using (host)
        using (var world = new World(new WorldOptions { Seed = 7, Logger = log }))
        {
            MatchScene.Build(world);
            host!.Attach(world);
            for (int i = 0; i < settle; i++) host.RunFrame();
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++) host.RunFrame();
            double seconds = clock.Elapsed.TotalSeconds;
            if (!adaptive)
            {
                yield return new Figure("render.fullscreen_unscaled_fps", Frames / seconds, "fps");
                yield break;
            }
            yield return new Figure("render.fullscreen_fps", Frames / seconds, "fps");
            yield return new Figure("render.fullscreen_scale", host.SceneScale, "share");
        }
    }
}
