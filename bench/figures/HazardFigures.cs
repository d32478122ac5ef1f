using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of a full frame of a match on the busiest hazard arena, headless on the 60 FPS virtual
/// clock: the arena with the most hazards among those that hold thirteen fighters, built by the
/// game, playing, with the fighters run the way the match figures run them (unarmed, invincible,
/// each on its own changing heading), so that canons fire, lightning strikes, vents burn and the
/// train runs into them the whole time. The allocation figure is taken after some seven minutes of
/// play, once the hazards have made every bomb, strike and effect they reuse.
/// </summary>
public static class HazardFigures
{
    private const float Fps = 60f;
    private const int Fighters = 13;

    public static IEnumerable<Figure> Run()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        using var host = HeadlessHost.Create(seed: 5, fps: Fps, logger: log, boot: w => Boot.Start(w));
        host.StepFrames(1);
        var game = ZPBehaviour.GAME!;
        game.weaponsGeneration = null;
        int hazards = Busiest(game);
        game.state = Game.States.Playing;
        var runner = game.Object.AddComponent<MatchFigures.Runners>();

        void Frame() => host.StepFrames(1);
        for (int i = 0; i < 600; i++) Frame();
        yield return new Figure("hazards.count", hazards, "hazards");
        yield return new Figure("hazards.fighters", game.map!.GetCharacters().Count, "fighters");
        yield return new Figure("hazards.frame_us", Measure.MedianMicroseconds(Frame, warmup: 300, samples: 3000), "us");
        for (int i = 0; i < 25000; i++) Frame();
        yield return new Figure("hazards.alloc_bytes", Measure.AllocatedBytesPerRun(Frame, runs: 3000), "bytes");
        GC.KeepAlive(runner);
    }

    // Every arena, regular and event, built as a match builds it; the one with thirteen fighters
    // and the most hazards is built again for the figures.
    private static int Busiest(Game game)
    {
        (int Index, bool IsEvent) best = (0, false);
        int most = -1;
        foreach (bool isEvent in new[] { false, true })
        {
            for (int i = 0; i < game.resourcesManager.MapCount(isEvent); i++)
            {
                game.SetRandomMap((i, isEvent));
                game.Reset();
                var map = game.map!;
                if (map.GetCharacters().Count < Fighters) continue;
                int count = Count(map.Object);
                if (count > most) (best, most) = ((i, isEvent), count);
            }
        }
        game.SetRandomMap(best);
        game.Reset();
        return most;
    }

    private static int Count(SceneObject arena) =>
        arena.GetComponentsInChildren<Canon>(includeInactive: true).Count + arena.GetComponentsInChildren<BoulderGenerator>(includeInactive: true).Count
        + arena.GetComponentsInChildren<ThunderGenerator>(includeInactive: true).Count + arena.GetComponentsInChildren<FireEvent>(includeInactive: true).Count
        + arena.GetComponentsInChildren<Train>(includeInactive: true).Count + arena.GetComponentsInChildren<Bouncer>(includeInactive: true).Count;
}
