using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of a full frame of a match in combat, headless on the 60 FPS virtual clock: the whole game
/// booted, the regular arena with the most fighters built by the game, every fighter armed with a
/// shipped weapon (the kinds in turn, each held copy with its trigger in the hand), six bots killed by the player so that six ragdolls lie in
/// the arena, and one of them lifted and dropped again every half second so that they keep
/// falling. The living fighters run in small circles of their own, turning all the time, close
/// enough to their weapons' reach to keep the trigger pairs busy but never into each other, so
/// that the steady state has no new deaths. The allocation figure is taken after about six
/// minutes of play, once the physics engine's pools have grown.
/// </summary>
public static class CombatFigures
{
    private const float Fps = 60f;
    private const int Ragdolls = 6;

    public static IEnumerable<Figure> Run()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        using var host = HeadlessHost.Create(seed: 5, fps: Fps, logger: log, boot: w => Boot.Start(w, new BootOptions { NoAds = true }));
        host.StepFrames(1);
        var game = ZPBehaviour.GAME!;
        BusiestArena.Build(game);
        var fighters = game.map!.GetCharacters();
        var kinds = host.World.Resources.LoadAll<SceneObject>(WeaponContent.HeldFolder);
        for (int i = 0; i < fighters.Count; i++) fighters[i].SetWeapon(kinds[i % kinds.Count].GetComponent<Weapon>()!);
        host.StepSeconds(0.5f);
        game.state = Game.States.Playing;
        host.StepSeconds(2f);

        var player = fighters[0];
        var dead = new List<Character>();
        for (int i = fighters.Count - 1; i > 0 && dead.Count < Ragdolls; i--)
        {
            fighters[i].Die(fighters[i].Node.Position, player.GetWeapon());
            dead.Add(fighters[i]);
        }
        var driver = game.Object.AddComponent<CombatDriver>();
        driver.Dead = dead;

        void Frame() => host.StepFrames(1);
        for (int i = 0; i < 600; i++) Frame();
        yield return new Figure("combat.fighters", fighters.Count, "fighters");
        yield return new Figure("combat.ragdolls", dead.Count(f => !f.isAlive), "ragdolls");
        yield return new Figure("combat.frame_us", Measure.MedianMicroseconds(Frame, warmup: 300, samples: 3000), "us");
        foreach (var f in PoseCounts.PerFrame("combat", host, frames: 600)) yield return f;
        for (int i = 0; i < 20000; i++) Frame();
        yield return new Figure("combat.alloc_bytes", Measure.AllocatedBytesPerRun(Frame, runs: 3000), "bytes");
        yield return new Figure("combat.alive", fighters.Count(f => f.isAlive), "fighters");
    }

    /// <summary>
    /// Turns the player's stick and every living bot's heading a full circle about every second,
    /// and every 30 steps lifts one of the dead fighters' ragdolls 1.2 m and lets it drop again.
    /// </summary>
    private sealed class CombatDriver : ZPBehaviour
    {
        private const float TurnRate = 6f;
        private List<Character>? _fighters;
        private int _steps;
        private int _next;
        public List<Character> Dead = new();

        protected internal override void OnUpdate()
        {
            float t = Time.GameTime;
            World.Input.SetStick(new Vector2(MathF.Cos(t * TurnRate), MathF.Sin(t * TurnRate)));
            _fighters ??= GAME!.map!.GetCharacters();
            for (int i = 1; i < _fighters.Count; i++)
            {
                if (_fighters[i].isAlive) _fighters[i].Move((t * TurnRate * (180f / MathF.PI) + i * 53f) % 360f - 180f);
            }
        }

        protected internal override void OnFixedStep()
        {
            if (++_steps % 30 != 0 || Dead.Count == 0) return;
            var hips = Dead[_next++ % Dead.Count].ragdoll!;
            hips.Position += new Vector3(0f, 1.2f, 0f);
        }
    }
}
