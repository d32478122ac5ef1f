/*
 * Holds CallLater to the behaviour of the routine it replaces: same frame, same order, same loss
 * when the owner goes inactive, and no allocation with a reused delegate. The test framework
 * builds a new instance for each case, so each starts with its own world and caller. Marks carry
 * the frame number, which lets a routine and a delayed call be compared as text.
 */
using System.Collections;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class CallLaterTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly Caller _caller;

    public CallLaterTests() => _caller = _f.Spawn<Caller>("caller");

    public void Dispose() => _f.Dispose();

    private sealed class Caller : Behaviour
    {
        public readonly List<string> Marks = new();

        public void Mark(string label) => Marks.Add($"{label}@{Time.FrameCount}");

        public IEnumerator WaitThenMark(Wait wait, string label)
        {
            yield return wait;
            Mark(label);
        }
    }

    // Delayed calls and the routines they stand in for, started in turn, must come out in the
    // same order on the same frames, in game time and in real time alike.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.25f, false)]
    [InlineData(0.5f, true)]
    public void CallLater_ResumesOnTheFrameAndInTheOrderOfTheRoutineItStandsFor(float delay, bool realTime)
    {
        // At double speed game time and real time part: 0.5 s takes 30 frames in real time but
        // only 15 in game time, so mixing up the clocks would show.
        _f.World.Time.TimeScale = 2f;
        _f.Frames(3);
        Wait wait = realTime ? new WaitRealSeconds(delay) : new WaitSeconds(delay);
        for (int i = 0; i < 3; i++)
        {
            // The lambda runs after the loop has ended, so it needs its own copy; capturing i
            // would label each call 3.
            int n = i;
            _caller.StartRoutine(_caller.WaitThenMark(wait, $"routine{n}"));
            _caller.CallLater(() => _caller.Mark($"call{n}"), delay, realTime);
        }

        _f.Frames(60);

        Assert.Equal(6, _caller.Marks.Count);
        for (int i = 0; i < 6; i += 2)
        {
            // Marks must alternate, routine then call; after the swap of words both must read
            // alike, for example call0 with the same frame number.
            Assert.Equal(_caller.Marks[i].Replace("routine", "call"), _caller.Marks[i + 1]);
        }
        Assert.Equal(0, _f.World.Routines.Count);
    }

    [Fact]
    public void CallLater_DroppedWithTheOwnersRoutines_AndRefusedOnAnInactiveObject()
    {
        int calls = 0;
        _caller.CallLater(() => calls++, 0.1f);
        // Deactivating drops the pending call, and the 20 frames outlast its 0.1 s. The second
        // call is refused at once, and reactivating the object brings neither back.
        _caller.Object.SetActive(false);
        _f.Frames(20);
        _caller.CallLater(() => calls++, 0f);
        _caller.Object.SetActive(true);
        _f.Frames(20);

        Assert.Equal(0, calls);
        Assert.Contains(_f.Lines, l => l.Contains("Routine not started: 'caller'"));

        _caller.CallLater(() => calls++, 0.1f);
        _caller.CallLater(() => throw new InvalidOperationException("boom"), 0.1f);
        _caller.CallLater(() => calls++, 0.1f);
        _f.Frames(20);
        // The middle call throws, yet the one queued after it still runs, so the count is 2 and
        // the exception ends up in the log.
        Assert.Equal(2, calls);
        Assert.Contains(_f.Lines, l => l.Contains("Routine of Caller on 'caller'") && l.Contains("boom"));
    }

    [Fact]
    public void CallLater_WithAKeptDelegate_AllocatesNothingOnceWarm()
    {
        int calls = 0;
        Action call = () => calls++;
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                _caller.CallLater(call, 0.05f);
                _caller.CallLater(call, 0f, realTime: true);
                _f.Frame();
            }
        }
        Frames(30);

        long bytes = SteadyAllocation.Bytes(() => Frames(60));

        Assert.Equal(0, bytes);
        Assert.True(calls > 0);
    }
}
