using System.Diagnostics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of drawing a match-sized scene (<see cref="MatchScene"/> and a HUD of 40 quads) in a real
/// window at 540 × 1170 with vsync off, no frame cap and no multisampling. Needs a display (run
/// under xvfb-run -a); without one prints a skip line and no figure.
/// </summary>
public static class RenderFigures
{
    private const int Warmup = 120, Frames = 600, HudQuads = 40;

    public static IEnumerable<Figure> Run()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        var options = new WindowOptions { Msaa = false, VSync = false, FpsCap = 0 };
        if (WindowHost.TryOpen(options, log, out var host, out var why) != WindowOpenResult.Opened)
        {
            Console.WriteLine($"render.* skipped: {why}");
            yield break;
        }
        using (host)
        using (var world = new World(new WorldOptions { Seed = 7, Logger = log }))
        {
            MatchScene.Build(world);
            host!.Overlay = DrawHud;
            for (int i = 0; i < Warmup; i++) host.RunFrame(world);
            var submit = new double[Frames];
            int drawCalls = 0, triangles = 0;
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++)
            {
                host.RunFrame(world);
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

    // A stand-in for the HUD until the UI toolkit lands: bars, buttons and icons as flat quads.
    private static void DrawHud(WindowHost host)
    {
        for (int i = 0; i < HudQuads; i++)
        {
            float x = 10 + i % 8 * 65, y = 20 + i / 8 * 220;
            host.DrawScreenRect(x, y, 56, 40, new Color(0.1f, 0.1f, 0.1f, 0.6f));
        }
    }
}
