using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of animating a match's worth of fighters: 13 copies of the fighter template, each driven
/// the way the game drives it (the legs layer on while a "Run" clip plays), starting and stopping
/// on staggered beats so that several are always blending between states.
/// </summary>
public static class AnimationFigures
{
    private const int Fighters = 13;

    public static IEnumerable<Figure> Run()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        using var world = new World(new WorldOptions { Seed = 7, Logger = log });
        world.AddSystem(new AnimationSystem());
        FighterTemplate.Register(world);
        var template = world.Resources.Load<SceneObject>(FighterTemplate.Path)!;
        for (int i = 0; i < Fighters; i++)
        {
            var fighter = world.Instantiate(template, new Vector3(i, 0f, 0f), Quaternion.Identity);
            fighter.AddComponent<Driver>().Beat = i * 7;
        }
        void Frame() => world.RunFrame(1f / 60f);
        yield return new Figure("anim.fighters13_us", Measure.MedianMicroseconds(Frame, warmup: 1200, samples: 4000), "us");
        yield return new Figure("anim.alloc_bytes", Measure.AllocatedBytesPerRun(Frame, runs: 2000), "bytes");
    }

    private sealed class Driver : Behaviour
    {
        private static readonly int Moving = Animator.StringToHash("Moving");
        private Animator _animator = null!;
        public int Beat;

        protected internal override void OnCreate() => _animator = GetComponentInChildren<Animator>()!;

        protected internal override void OnUpdate()
        {
            if (Beat++ % 40 == 0) _animator.SetBool(Moving, !_animator.GetBool(Moving));
            bool running = _animator.GetCurrentClip(0)?.Name.StartsWith("Run", StringComparison.Ordinal) ?? false;
            _animator.SetLayerWeight(FighterController.LegsLayer, running ? 1f : 0f);
        }
    }
}
