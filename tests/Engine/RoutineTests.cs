/*
 * Checks when routines start, wait, resume and end, frame by frame. Runner notes each step as
 * "label@frame", so a whole schedule can be compared as one list of strings. Steps builds a
 * routine that yields the given values in turn and marks the start and each resumption, while the
 * fixture advances the world. Expected frame numbers rest on the fixture's frame length, at which
 * 0.5 s takes 30 frames, and on the frame count being 0 before the first frame.
 */
using System.Collections;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class RoutineTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly Runner _runner;

    public RoutineTests() => _runner = _f.Spawn<Runner>("runner");

    public void Dispose() => _f.Dispose();

    private sealed class Runner : Behaviour
    {
        public readonly List<string> Marks = new();
        /// <summary>
        /// Set by a test to start a routine from inside the next OnUpdate rather than between
        /// frames; it is cleared after use so that the routine starts once.
        /// </summary>
        public Func<IEnumerator>? StartDuringUpdate;

        public void Mark(string label) => Marks.Add($"{label}@{Time.FrameCount}");

        protected internal override void OnUpdate()
        {
            if (StartDuringUpdate is null) return;
            StartRoutine(StartDuringUpdate());
            StartDuringUpdate = null;
        }
    }

    /// <summary>
    /// Pass at least two nulls or a wait object: a single bare null would be taken as the array
    /// itself, and reading its Length would throw.
    /// </summary>
    private IEnumerator Steps(params object?[] yields)
    {
        _runner.Mark("begin");
        for (int i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            _runner.Mark($"after{i}");
        }
    }

    [Fact]
    public void StartRoutine_RunsToItsFirstYieldAtOnceAndNullYieldsResumeNextFrame()
    {
        var r = _runner.StartRoutine(Steps(null, null));
        Assert.Equal(["begin@0"], _runner.Marks);
        Assert.False(r.IsFinished);

        _f.Frames(4);

        Assert.Equal(["begin@0", "after0@1", "after1@2"], _runner.Marks);
        Assert.True(r.IsFinished);
        Assert.Equal(0, _f.World.Routines.Count);
    }

    /// <summary>
    /// The routine starts in the update of frame 3. Even a wait of 0 s resumes in frame 4, never in
    /// the frame that started it, and 0.5 s adds 30 frames to give 33.
    /// </summary>
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(0.001f, 4)]
    [InlineData(0.5f, 33)]
    public void WaitSeconds_StartedDuringUpdate_ResumesInALaterFrameAfterTheGameTime(float seconds, int resumeFrame)
    {
        _f.Frames(2);
        _runner.StartDuringUpdate = () => Steps(new WaitSeconds(seconds));

        _f.Frames(40);

        Assert.Equal(["begin@3", $"after0@{resumeFrame}"], _runner.Marks);
    }

    [Fact]
    public void WaitRealSecondsAndWaitUntil_ResumeOnRealTimeAndOnTheCondition()
    {
        bool open = false;
        // Game time runs four times as fast, so a wait that used it would end around frame 8
        // instead of 30.
        _f.World.Time.TimeScale = 4f;
        _runner.StartRoutine(Steps(new WaitRealSeconds(0.5f), new WaitUntil(() => open), new WaitWhile(() => open)));

        _f.Frames(35);
        Assert.Equal(["begin@0", "after0@30"], _runner.Marks);
        // The condition is polled once per frame: opened after frame 35, it lets the routine on in
        // frame 36. WaitWhile then sees it closed in frame 37.
        open = true;
        _f.Frame();
        open = false;
        _f.Frames(2);

        Assert.Equal(["begin@0", "after0@30", "after1@36", "after2@37"], _runner.Marks);
    }

    /// <summary>
    /// The deadline must belong to the routine and not to the wait object: b starts at frame 15 and
    /// ends at 45, while a still ends at 30.
    /// </summary>
    [Fact]
    public void WaitSeconds_OneInstanceYieldedByTwoRoutines_GivesEachItsOwnDeadline()
    {
        var shared = new WaitSeconds(0.5f);
        _runner.StartRoutine(Labelled("a", shared));
        _f.Frames(15);
        _runner.StartRoutine(Labelled("b", shared));

        _f.Frames(60);

        Assert.Equal(["a@30", "b@45"], _runner.Marks);

        IEnumerator Labelled(string label, Wait wait)
        {
            yield return wait;
            _runner.Mark(label);
        }
    }

    /// <summary>
    /// A yielded enumerator runs as part of the outer routine, which goes on in the same frame it
    /// ends ("between@2"). A yielded Routine runs on its own, and the outer one notices its end a
    /// frame later: out at 4, end at 5.
    /// </summary>
    [Fact]
    public void NestedRoutines_OuterWaitsForTheInnerEnumeratorOrRoutine()
    {
        IEnumerator Inner(string name)
        {
            _runner.Mark(name + "-in");
            yield return null;
            yield return null;
            _runner.Mark(name + "-out");
        }

        IEnumerator Outer()
        {
            yield return Inner("enum");
            _runner.Mark("between");
            yield return _runner.StartRoutine(Inner("routine"));
            _runner.Mark("end");
        }

        _runner.StartRoutine(Outer());
        _f.Frames(8);

        Assert.Equal(["enum-in@0", "enum-out@2", "between@2", "routine-in@2", "routine-out@4", "end@5"], _runner.Marks);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop one")]
    [InlineData("stop all")]
    public void Routine_StoppedOrOwnerGone_NeverResumes(string how)
    {
        IEnumerator Forever()
        {
            while (true)
            {
                _runner.Mark("tick");
                yield return null;
            }
        }

        var r = _runner.StartRoutine(Forever());
        _f.Frames(2);
        switch (how)
        {
            case "deactivate": _runner.Object.SetActive(false); break;
            case "destroy": _f.World.DestroyImmediate(_runner.Object); break;
            case "stop one": _runner.StopRoutine(r); break;
            case "stop all": _runner.StopAllRoutines(); break;
        }
        _f.Frames(3);
        // Activating the object again must not revive the routine, as deactivation ended it for
        // good.
        if (how == "deactivate") _runner.Object.SetActive(true);
        _f.Frames(3);

        Assert.Equal(["tick@0", "tick@1", "tick@2"], _runner.Marks);
        Assert.True(r.IsFinished);
        Assert.Equal(0, _f.World.Routines.Count);
    }

    /// <summary>
    /// The exception stays inside its routine: it is logged once with the owner's type and object
    /// name, and the other routine keeps its schedule.
    /// </summary>
    [Fact]
    public void Routine_Throwing_IsLoggedAndEndsWhileOthersGoOn()
    {
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("routine failed");
        }

        var broken = _runner.StartRoutine(Broken());
        _runner.StartRoutine(Steps(null, null));
        _f.Frames(3);

        Assert.True(broken.IsFinished);
        Assert.Equal(["begin@0", "after0@1", "after1@2"], _runner.Marks);
        Assert.Contains(_f.Lines, l => l.Contains("Routine of Runner on 'runner'") && l.Contains("routine failed"));
        Assert.Equal(1, _f.Log.ErrorCount);
    }

    /// <summary>
    /// The caller still gets a Routine, already finished, so it need not check for null. The body
    /// does not run even up to its first yield, so "begin" is missing.
    /// </summary>
    [Fact]
    public void StartRoutine_OnAnInactiveObject_RunsNothingAndWarns()
    {
        _runner.Object.SetActive(false);

        var r = _runner.StartRoutine(Steps(null, null));
        _f.Frames(2);

        Assert.True(r.IsFinished);
        Assert.Empty(_runner.Marks);
        Assert.Equal(1, _f.Log.WarningCount);
    }
}
