using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of a full frame of a match, headless on the 60 FPS virtual clock: the whole game booted,
/// the regular arena with the most fighters built by the game, the match playing, the player's
/// fighter steered by the stick and every bot running on its own changing heading, so that all of
/// them move, turn, meet the arena's edge and walls and drop footprints. The weapon spots stay
/// empty, so nobody is armed, and every fighter is kept invincible, so that the match goes on with
/// all thirteen instead of ending on the first deaths and measuring a finished arena. The
/// allocation figure is taken after about seven minutes of play, once the physics engine's pools
/// have grown.
/// </summary>
public static class MatchFigures
{
    private const float Fps = 60f;

    public static IEnumerable<Figure> Run()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        using var host = HeadlessHost.Create(seed: 5, fps: Fps, logger: log, boot: w => Boot.Start(w, new BootOptions { NoAds = true }));
        host.StepFrames(1);
        var game = ZPBehaviour.GAME!;
        // Unarmed: this is the frame of running, turning and colliding fighters; armed fighters,
        // their blows and ragdolls are the combat figures, shots the shots figures.
        game.weaponsGeneration = null;
        BusiestArena.Build(game);
        game.state = Game.States.Playing;
        var runner = game.Object.AddComponent<Runners>();
        int fighters = game.map!.GetCharacters().Count;

        void Frame() => host.StepFrames(1);
        for (int i = 0; i < 600; i++) Frame();
        yield return new Figure("match.fighters", fighters, "fighters");
        yield return new Figure("match.frame_us", Measure.MedianMicroseconds(Frame, warmup: 300, samples: 3000), "us");
        foreach (var f in PoseCounts.PerFrame("match", host, frames: 600)) yield return f;
        for (int i = 0; i < 25000; i++) Frame();
        yield return new Figure("match.alloc_bytes", Measure.AllocatedBytesPerRun(Frame, runs: 3000), "bytes");
        yield return new Figure("match.alive", game.map!.GetCharactersAlive().Length, "fighters");
        GC.KeepAlive(runner);
    }

    /// <summary>Steers the player's stick in a slow circle and gives every bot a heading of its own that drifts.</summary>
    private sealed class Runners : ZPBehaviour
    {
        private List<Character>? _fighters;

        protected internal override void OnUpdate()
        {
            float t = Time.GameTime;
            World.Input.SetStick(new System.Numerics.Vector2(MathF.Cos(t * 0.7f), MathF.Sin(t * 0.7f)));
            _fighters ??= GAME!.map!.GetCharacters();
            for (int i = 1; i < _fighters.Count; i++) _fighters[i].Move((t * 40f + i * 53f) % 360f - 180f);
            // Nobody can be killed: the figure is a frame of a match with all its fighters in play.
            foreach (var f in _fighters) f.timerInvicibility = 1f;
        }
    }
}
