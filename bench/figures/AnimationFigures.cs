using System.Diagnostics;
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of animating a match's worth of fighters: 13 copies of the fighter template on a floor,
/// each driven the way the game drives it (the legs layer on while a "Run" clip plays), starting
/// and stopping on staggered beats so that several are always blending between states. Only the
/// animation pass is measured: two probes run just before and just after it in the frame.
/// </summary>
public static class AnimationFigures
{
    private const int Fighters = 13;

    public static IEnumerable<Figure> Run()
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        using var world = new World(new WorldOptions { Seed = 7, Logger = log });
        var start = world.AddSystem(new Probe());
        world.AddSystem(new AnimationSystem());
        var end = world.AddSystem(new Probe { Start = start });
        FighterTemplate.Register(world);
        var floor = world.CreateObject("Floor");
        floor.Node.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);
        var template = world.Resources.Load<SceneObject>(FighterTemplate.Path)!;
        for (int i = 0; i < Fighters; i++)
        {
            var fighter = world.Instantiate(template, new Vector3(i - Fighters / 2, 0f, 0f), Quaternion.Identity);
            fighter.AddComponent<Driver>().Beat = i * 7;
        }
        for (int i = 0; i < 1200; i++) world.RunFrame(1f / 60f);

        const int samples = 4000;
        var times = new double[samples];
        long allocated = 0;
        for (int i = 0; i < samples; i++)
        {
            world.RunFrame(1f / 60f);
            times[i] = end.Microseconds;
            allocated += end.Bytes;
        }
        Array.Sort(times);
        yield return new Figure("anim.fighters13_us", times[samples / 2], "us");
        yield return new Figure("anim.alloc_bytes", allocated / (double)samples, "bytes");
    }

    // The first probe notes the clock and the allocation count; the second, given the first, what the pass between them took.
    private sealed class Probe : EngineSystem
    {
        private static readonly SystemPlace[] Before = [new(SystemStage.Animate, SystemOrder.AnimateAnimation - 1)];
        private static readonly SystemPlace[] After = [new(SystemStage.Animate, SystemOrder.AnimateAnimation + 1)];
        private long _ticks;
        private long _bytes;
        public Probe? Start;
        public double Microseconds;
        public long Bytes;

        protected internal override IReadOnlyList<SystemPlace> Places => Start is null ? Before : After;

        protected internal override void OnAnimate(float dt)
        {
            if (Start is null)
            {
                _bytes = GC.GetAllocatedBytesForCurrentThread();
                _ticks = Stopwatch.GetTimestamp();
                return;
            }
            Microseconds = Stopwatch.GetElapsedTime(Start._ticks).TotalMicroseconds;
            Bytes = GC.GetAllocatedBytesForCurrentThread() - Start._bytes;
        }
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
