using System.Diagnostics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of building an arena the way every match does (<see cref="Game.Reset"/>: the template
/// copied under the game, the camera's home view, the navigation bake, the fighters made, coloured
/// and named), headless with the whole game booted: the median of 15 builds of the slowest of the
/// 24 shipped arenas, each warmed up by one build first.
/// </summary>
public static class ArenaFigures
{
    private const int Builds = 15;

    public static IEnumerable<Figure> Run()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        using var host = HeadlessHost.Create(seed: 5, logger: log, boot: w => Boot.Start(w, new BootOptions { NoAds = true }));
        host.StepFrames(1);
        var game = ZPBehaviour.GAME!;
        var arenas = new List<(int Index, bool IsEvent)>();
        for (int i = 0; i < game.resourcesManager.MapCount(false); i++) arenas.Add((i, false));
        for (int i = 0; i < game.resourcesManager.MapCount(true); i++) arenas.Add((i, true));

        double slowest = 0;
        var times = new double[Builds];
        for (int a = 0; a < arenas.Count; a++)
        {
            game.SetRandomMap(arenas[a]);
            game.Reset();
            for (int b = 0; b < Builds; b++)
            {
                var clock = Stopwatch.StartNew();
                game.Reset();
                times[b] = clock.Elapsed.TotalMilliseconds;
                host.StepFrames(1);
            }
            Array.Sort(times);
            slowest = Math.Max(slowest, times[Builds / 2]);
        }
        yield return new Figure("arena.build_ms", slowest, "ms");
    }
}
