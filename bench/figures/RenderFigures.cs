using System.Diagnostics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of drawing a match-sized scene (<see cref="MatchScene"/>, its HUD included) in a real window
/// at 540 × 1170 with vsync off, no frame cap and no multisampling. render.submit_ms and
/// render.draw_calls count the 3D scene (the interface is drawn by the UI toolkit's drawer after
/// it); render.match_fps the whole frame. Needs a display (run under xvfb-run -a); without one
/// prints a skip line and no figure.
/// </summary>
public static class RenderFigures
{
    private const int Warmup = 120, Frames = 600;

    public static IEnumerable<Figure> Run()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        var options = new WindowOptions { Size = (540, 1170), Msaa = false, VSync = false, FpsCap = 0 };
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
    }
}
