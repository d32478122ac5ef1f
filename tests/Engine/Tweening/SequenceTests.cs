/*
 * Checks how a sequence places tweens, gaps and callbacks on one timeline, and how loops, Kill and
 * Complete act on them as a whole. Most tests step the tween manager directly with equal deltas,
 * so the time reached is the sum of the steps. Values start as NaN where a test must tell a part
 * that has not started from one that has written zero.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Tweening;

public class SequenceTests
{
    private readonly Logger _log = new();

    private World NewWorld() => new(new WorldOptions { Logger = _log });

    [Fact]
    public void Sequence_AppendJoinInsertIntervalCallback_EachRunsAtItsPlaceOnTheTimeline()
    {
        using var world = NewWorld();
        var tweens = world.Tweens;
        float a = float.NaN, b = float.NaN, c = float.NaN, d = float.NaN, callbackAt = float.NaN;
        float clock = 0f;
        var done = new List<string>();
        // Append goes at the end, Join starts with the part appended last and Insert takes an
        // absolute time. So a runs 0 to 1, b 0 to 0.5, d 0.25 to 0.75, the callback sits at 1.5
        // after the gap, and c runs 1.5 to 2.5, which gives the duration of 2.5.
        var seq = tweens.Sequence()
            .Append(tweens.Float(0f, 1f, 1f, v => a = v).OnComplete(() => done.Add("a")))
            .Join(tweens.Float(0f, 1f, 0.5f, v => b = v).OnComplete(() => done.Add("b")))
            .AppendInterval(0.5f)
            .AppendCallback(() => callbackAt = clock)
            .Append(tweens.Float(0f, 1f, 1f, v => c = v).OnComplete(() => done.Add("c")))
            .Insert(0.25f, tweens.Float(0f, 1f, 0.5f, v => d = v))
            .OnComplete(() => done.Add("sequence"));
        Assert.Equal(2.5f, seq.Duration);
        // Parts are run by their sequence and are not counted separately.
        Assert.Equal(1, tweens.Count);

        void Step(float dt)
        {
            // Advanced before the update, so the callback records the time of the step that
            // reached it.
            clock += dt;
            tweens.Update(dt, dt);
        }

        // At 0.5, b has just finished and d is (0.5 - 0.25) / 0.5 = 0.5 of the way.
        Step(0.5f);
        Assert.Equal(0.5f, a, 1e-4f);
        Assert.Equal(1f, b);
        Assert.Equal(0.5f, d, 1e-4f);
        Assert.True(float.IsNaN(c));
        Assert.Equal(["b"], done);

        // At 1.25 the timeline is inside the gap: a is done, but the callback is still to come.
        Step(0.75f);
        Assert.Equal(1f, a);
        Assert.True(float.IsNaN(callbackAt));

        // Reaching 1.5 exactly fires the callback and also starts c, which writes its start value.
        Step(0.25f);
        Assert.Equal(1.5f, callbackAt);
        Assert.Equal(0f, c);

        Step(0.5f);
        Assert.Equal(0.5f, c, 1e-4f);

        Step(0.5f);
        Assert.Equal(1f, c);
        Assert.Equal(["b", "a", "c", "sequence"], done);
        Assert.False(seq.IsActive);

        Step(1f);
        Assert.Equal(["b", "a", "c", "sequence"], done);
        Assert.Equal(1.5f, callbackAt);
    }

    /// <summary>
    /// One pass lasts 3 seconds: x goes 0 to 1, then 1 to 2, then scale 1 to 3. At 3.75, Restart is
    /// 0.75 into a fresh pass, so x is 0.75 and scale is back at 1. Yoyo is 0.75 back from the end,
    /// so x is 2 and scale 1.5, and it meets the callback at 0.5 again only near the end. Times
    /// must be multiples of 0.75, the step used below.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 1.5f, 1f, 1)]
    [InlineData(LoopType.Restart, 2.25f, 2f, 1.5f, 1)]
    [InlineData(LoopType.Restart, 3.75f, 0.75f, 1f, 2)]
    [InlineData(LoopType.Restart, 5.25f, 2f, 1.5f, 2)]
    [InlineData(LoopType.Restart, 6f, 2f, 3f, 2)]
    [InlineData(LoopType.Yoyo, 3.75f, 2f, 1.5f, 1)]
    [InlineData(LoopType.Yoyo, 4.5f, 1.5f, 1f, 1)]
    [InlineData(LoopType.Yoyo, 6f, 0f, 1f, 2)]
    public void Sequence_Looped_PartsStartWhereTheLastEndedAndRewindAndCallbacksFirePerPass(LoopType type, float at, float x, float scale, int callbacks)
    {
        using var world = NewWorld();
        var node = world.CreateObject("walker").Node;
        int called = 0;
        world.Tweens.Sequence()
            .Append(node.TweenMove(new Vector3(1f, 0f, 0f), 1f))
            .Append(node.TweenMove(new Vector3(2f, 0f, 0f), 1f))
            .Append(node.TweenScale(3f, 1f))
            .InsertCallback(0.5f, () => called++)
            .SetLoops(2, type);

        // Steps that land inside parts, so that going back jumps over whole parts at once.
        for (float t = 0.75f; t <= at; t += 0.75f) world.Tweens.Update(0.75f, 0.75f);

        Assert.Equal(x, node.Position.X, 1e-4f);
        Assert.Equal(scale, node.LocalScale.X, 1e-4f);
        Assert.Equal(callbacks, called);
    }

    [Fact]
    public void Prepend_PutsTheTweenFirstAndShiftsTheRest()
    {
        using var world = NewWorld();
        float first = float.NaN, second = float.NaN;
        // The prepended half second pushes the other tween to start at 0.5, so after 0.25 it has
        // not written a value.
        var seq = world.Tweens.Sequence()
            .Append(world.Tweens.Float(0f, 1f, 1f, v => second = v))
            .Prepend(world.Tweens.Float(0f, 1f, 0.5f, v => first = v));

        world.Tweens.Update(0.25f, 0.25f);

        Assert.Equal(1.5f, seq.Duration);
        Assert.Equal(0.5f, first, 1e-4f);
        Assert.True(float.IsNaN(second));
    }

    [Fact]
    public void Kill_OfASequence_StopsItsPartsWithoutCompletion()
    {
        using var world = NewWorld();
        int completed = 0, killed = 0;
        var part = world.Tweens.Float(0f, 1f, 1f, _ => { }).OnComplete(() => completed++).OnKill(() => killed++);
        var seq = world.Tweens.Sequence().Append(part).OnComplete(() => completed++);
        world.Tweens.Update(0.5f, 0.5f);

        // A part cannot be killed on its own: it stays active and the attempt logs the one warning
        // expected below. Killing the sequence ends the part and fires its OnKill, but no
        // completion.
        part.Kill();
        Assert.True(part.IsActive);
        seq.Kill();
        world.Tweens.Update(1f, 1f);

        Assert.False(part.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
        Assert.Equal(1, _log.WarningCount);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Complete_OfASequence_RunsEveryRemainingPartAndCallbackOnce()
    {
        using var world = NewWorld();
        float value = float.NaN;
        var calls = new List<string>();
        var seq = world.Tweens.Sequence()
            .Append(world.Tweens.Float(0f, 1f, 1f, _ => { }))
            .AppendCallback(() => calls.Add("middle"))
            .Append(world.Tweens.Float(0f, 10f, 1f, v => value = v))
            .OnComplete(() => calls.Add("end"));
        world.Tweens.Update(0.5f, 0.5f);

        // Completing from the middle of the first part still runs the callback and the last part
        // in order. The second call finds the sequence finished and must add nothing.
        seq.Complete();
        seq.Complete();

        Assert.Equal(10f, value);
        Assert.Equal(["middle", "end"], calls);
    }
}
