/*
 * Checks which systems a World runs at each stage of a frame, in what order, and that frame time
 * is booked to the stage that spent it. The tests build their own World, so they share just the
 * stage list and the Expected table. The table test makes the engine's systems in several orders
 * through Make and compares the result with Expected. The others add Unplaced, a system that
 * counts its calls, or SlowUpdate, a behaviour that burns time in its update.
 */
using System.Diagnostics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class SystemOrderTests
{
    /// <summary>
    /// Read from the enum rather than listed, so a stage added to the enum without a row in
    /// Expected makes the lookup in the table test throw.
    /// </summary>
    private static readonly SystemStage[] Stages = Enum.GetValues<SystemStage>();

    // The engine's stage table. A change here is a change of the frame every game sees: make it on purpose.
    private static readonly Dictionary<SystemStage, string[]> Expected = new()
    {
        [SystemStage.Input] = [nameof(UiSystem), nameof(AudioWorld)],
        [SystemStage.FixedStep] = [nameof(PhysicsWorld)],
        [SystemStage.AfterFixedStep] = [nameof(PhysicsWorld)],
        [SystemStage.Animate] = [nameof(AnimationSystem), nameof(NavigationSystem)],
        [SystemStage.LateFrame] = [nameof(RenderWorld), nameof(UiSystem), nameof(AudioWorld)],
    };

    /// <summary>
    /// The words must match the cases in Make, and each row has to name all six systems, or a stage
    /// would come up short against the table.
    /// </summary>
    public static TheoryData<string> MakingOrders() => new()
    {
        // The order the game wakes them in, the reverse of it, and one more.
        "animation physics render ui navigation audio",
        "audio navigation ui render physics animation",
        "navigation ui animation audio physics render",
    };

    [Theory]
    [MemberData(nameof(MakingOrders))]
    public void SystemsAt_AnyOrderOfMaking_IsTheEnginesStageTable(string makingOrder)
    {
        using var world = new World(new WorldOptions { Logger = new Logger() });
        foreach (var name in makingOrder.Split(' ')) Make(world, name);

        foreach (var stage in Stages)
        {
            // Compares sequences, so the order inside a stage counts as much as which systems are
            // there.
            Assert.Equal(Expected[stage], world.SystemsAt(stage).Select(s => s.GetType().Name));
        }
    }

    [Fact]
    public void SystemsAt_ASystemWithoutPlaces_RunsAtEveryStageAfterTheEnginesInTheOrderAdded()
    {
        using var world = new World(new WorldOptions { Logger = new Logger() });
        var first = world.AddSystem(new Unplaced());
        // The engine's systems are made between and after the two unplaced ones. Plain order of
        // adding would give first, ui, second, audio, so the expected list holds only if the
        // engine's own go first.
        UiSystem.Of(world);
        var second = world.AddSystem(new Unplaced());
        AudioWorld.Of(world);

        Assert.Equal([world.GetSystem<UiSystem>()!, world.GetSystem<AudioWorld>()!, first, second], world.SystemsAt(SystemStage.Input));
        Assert.All(Stages, stage => Assert.Equal([first, second], world.SystemsAt(stage).OfType<Unplaced>()));
    }

    [Fact]
    public void RunFrame_ASystemAddedByAHookOfAStage_RunsFromTheNextTimeThatStageStarts()
    {
        using var world = new World(new WorldOptions { Logger = new Logger() });
        var adder = world.AddSystem(new Unplaced());
        Unplaced? added = null;
        // The ??= lets the hook add one system although it runs in both frames.
        adder.OnLate = () => added ??= world.AddSystem(new Unplaced());

        world.RunFrame(1f / 60f);
        // The new system joined while the late stage was already running, so that pass must leave
        // it out.
        Assert.Equal(0, added!.LateFrames);
        world.RunFrame(1f / 60f);
        Assert.Equal(1, added.LateFrames);
        // Input of the first frame had passed before the system existed, which leaves the second
        // frame's call as the only one.
        Assert.Equal(1, added.Inputs);
    }

    [Fact]
    public void Timings_AStageThatTakesAMillisecond_IsBookedToThatStage()
    {
        using var world = new World(new WorldOptions { Logger = new Logger() });
        world.Timings.Enabled = true;
        world.CreateObject("slow").AddComponent<SlowUpdate>();

        world.RunFrame(1f / 60f);
        world.RunFrame(1f / 60f);

        var timings = world.Timings;
        Assert.Equal(2, timings.Frames);
        Assert.True(timings.LastMilliseconds(FrameStage.Update) >= 1.0, $"update {timings.LastMilliseconds(FrameStage.Update)} ms");
        Assert.True(timings.MaxMilliseconds(FrameStage.Update) >= timings.MeanMilliseconds(FrameStage.Update));
        // Both frames spin for at least 1 ms in their update, so the mean has to reach 1 ms as
        // well as the maximum.
        Assert.True(timings.MeanMilliseconds(FrameStage.Update) >= 1.0);

        timings.Enabled = false;
        world.RunFrame(1f / 60f);
        Assert.Equal(2, timings.Frames);
    }

    /// <summary>
    /// Creates one system by name. Physics and navigation are properties read for the effect of
    /// reading them, hence the discards, and an unknown word throws rather than quietly leaving a
    /// system out.
    /// </summary>
    private static void Make(World world, string name)
    {
        switch (name)
        {
            case "animation": world.AddSystem(new AnimationSystem()); break;
            case "physics": _ = world.Physics; break;
            case "render": RenderWorld.Of(world); break;
            case "ui": UiSystem.Of(world); break;
            case "navigation": _ = world.Navigation; break;
            case "audio": AudioWorld.Of(world); break;
            default: throw new ArgumentException(name);
        }
    }

    private sealed class Unplaced : EngineSystem
    {
        public Action? OnLate;
        public int LateFrames;
        public int Inputs;

        protected internal override void OnInput() => Inputs++;

        protected internal override void OnLateFrame()
        {
            // Counted before the hook runs, so a hook that looks at LateFrames sees the current
            // frame included.
            LateFrames++;
            OnLate?.Invoke();
        }
    }

    // Holds its frame's update stage for at least a millisecond of the wall clock, however fast the machine.
    private sealed class SlowUpdate : Behaviour
    {
        protected internal override void OnUpdate()
        {
            long start = Stopwatch.GetTimestamp();
            // Spins instead of sleeping, checking the clock until the full millisecond has gone
            // by.
            while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < 1.0) { }
        }
    }
}
