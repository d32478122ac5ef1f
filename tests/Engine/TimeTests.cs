/*
 * Drives the world with frames of chosen length and checks how real time turns into game time,
 * fixed steps and waits. StepCounter gathers the fixed steps of each frame, and the Waiting
 * routine notes when a wait ends. Expected values follow from a fixed step of 0.02 seconds, the
 * time scale and the cap on a frame's length.
 */
using System.Collections;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class TimeTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Time Time => _f.World.Time;

    /// <summary>
    /// Relies on a frame running its fixed steps before OnUpdate: the update stores the steps
    /// counted since the previous one and resets the count, so each entry belongs to a single
    /// frame.
    /// </summary>
    private sealed class StepCounter : Behaviour
    {
        public readonly List<int> StepsPerFrame = new();
        public readonly List<float> StepDeltas = new();
        private int _steps;

        protected internal override void OnFixedStep()
        {
            _steps++;
            // Inside a fixed step DeltaTime is the step length, not the frame length, so it stays
            // 0.02 even at 10 frames per second.
            StepDeltas.Add(Time.DeltaTime);
        }

        protected internal override void OnUpdate()
        {
            StepsPerFrame.Add(_steps);
            _steps = 0;
        }
    }

    /// <summary>
    /// Every row covers one second, hence 50 steps. At 60 frames per second a frame is shorter than
    /// a step, so some frames run none; at 10, a 0.1 second frame runs five.
    /// </summary>
    [Theory]
    [InlineData(60f, 60, 50, 0, 1)]
    [InlineData(50f, 50, 50, 1, 1)]
    [InlineData(10f, 10, 50, 5, 5)]
    [InlineData(25f, 25, 50, 2, 2)]
    public void FixedSteps_AtAFrameRate_RunEveryTwoHundredthsOfGameTime(float fps, int frames, int totalSteps, int fewest, int most)
    {
        var counter = _f.Spawn<StepCounter>("counter");

        _f.Frames(frames, 1f / fps);

        Assert.Equal(totalSteps, counter.StepsPerFrame.Sum());
        Assert.InRange(counter.StepsPerFrame.Min(), fewest, most);
        Assert.InRange(counter.StepsPerFrame.Max(), fewest, most);
        Assert.All(counter.StepDeltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(1f, Time.GameTime, 4);
        Assert.Equal(1f, Time.FixedTime, 4);
        Assert.False(Time.InFixedStep);
    }

    [Fact]
    public void TimeScaleZero_StopsGameTimeStepsAndGameWaitsButNotRealWaits()
    {
        var counter = _f.Spawn<StepCounter>("counter");
        var marks = new List<string>();
        counter.StartRoutine(Waiting(new WaitSeconds(0.1f), "game", marks));
        counter.StartRoutine(Waiting(new WaitRealSeconds(0.1f), "real", marks));
        var destroyed = _f.World.CreateObject("late");
        _f.World.Destroy(destroyed, 0.05f);
        Time.TimeScale = 0f;

        // 30 frames of a sixtieth make 0.5 real seconds, well past the real wait of 0.1.
        _f.Frames(30);

        Assert.Equal(0f, Time.GameTime);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.5f, Time.UnscaledTime, 4);
        Assert.Equal(EngineFixture.Frame60, Time.UnscaledDeltaTime);
        Assert.Equal(0, counter.StepsPerFrame.Sum());
        Assert.Equal(["real"], marks);
        Assert.True(EngineObject.Alive(destroyed));

        Time.TimeScale = 0.5f;
        // 12 frames at half speed give 12 / 60 * 0.5 = 0.1 game seconds: enough for the game wait,
        // the delayed destroy at 0.05 and five steps.
        _f.Frames(12);
        Assert.Equal(0.1f, Time.GameTime, 4);
        Assert.Equal(["real", "game"], marks);
        Assert.True(destroyed.IsDestroyed);
        Assert.Equal(5, counter.StepsPerFrame.Sum());
    }

    [Fact]
    public void LongFrame_IsCappedAtMaximumDeltaTime()
    {
        var counter = _f.Spawn<StepCounter>("counter");

        _f.Frame(2f);

        Assert.Equal(Time.MaximumDeltaTime, Time.DeltaTime);
        Assert.Equal(Time.MaximumDeltaTime, Time.GameTime, 5);
        Assert.Equal(2f, Time.UnscaledDeltaTime);
        Assert.Equal(2f, Time.UnscaledTime);
        // The capped frame's physics time is stepped in full, not dropped.
        Assert.Equal((int)(Time.MaximumDeltaTime / Time.FixedDeltaTime), counter.StepsPerFrame.Single());
    }

    /// <summary>
    /// A negative or non-finite length adds no time, but the frame itself is still counted.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void BadFrameLength_CountsAsZero(float seconds)
    {
        _f.Frame(seconds);

        Assert.Equal(0f, Time.UnscaledTime);
        Assert.Equal(0f, Time.GameTime);
        Assert.Equal(1, Time.FrameCount);
    }

    private static IEnumerator Waiting(Wait wait, string mark, List<string> marks)
    {
        yield return wait;
        marks.Add(mark);
    }
}
