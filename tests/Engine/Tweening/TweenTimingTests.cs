/*
 * Checks when tweens start, what value they give at a known time, and when they complete and call
 * back. Some tests step whole frames with Run, which takes in the world's clock and time scale;
 * others call Tweens.Update with a chosen step, so that one call can land in the middle of a delay
 * or cross several loops. Values that start as NaN show whether a tween has written at all. The
 * final test measures allocation while tweens of several kinds are running.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Tweening;

public class TweenTimingTests
{
    private readonly Logger _log = new();

    private World NewWorld() => new(new WorldOptions { Logger = _log });

    private static void Run(World world, int frames, float step = 0.1f)
    {
        for (int i = 0; i < frames; i++) world.RunFrame(step);
    }

    [Fact]
    public void TweenMove_OverItsDuration_PassesTheEasedMidpointAndEndsExactlyOnTime()
    {
        using var world = NewWorld();
        var node = world.CreateObject("mover").Node;
        var end = new Vector3(10f, 2f, -4f);
        int completed = 0;
        var tween = node.TweenMove(end, 1f).SetEase(Ease.OutQuad).OnComplete(() => completed++);

        Run(world, 5);
        // OutQuad at half time gives 1 - 0.5 × 0.5 = 0.75, so the node is at three quarters of
        // (10, 2, -4).
        Assert.Equal(7.5f, node.Position.X, 1e-4f);
        Assert.Equal(1.5f, node.Position.Y, 1e-4f);
        Assert.Equal(-3f, node.Position.Z, 1e-4f);

        Run(world, 4);
        // Nine frames of ten have run, so a tween that ends a frame early is caught here.
        Assert.True(tween.IsActive);
        Assert.Equal(0, completed);

        Run(world, 1);
        // Compared without a tolerance: the last step has to land on the end value itself, not on
        // a rounded neighbour.
        Assert.Equal(end, node.Position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);

        // Moved by hand after the end, to show that the finished tween no longer writes to the
        // node.
        node.Position = Vector3.Zero;
        Run(world, 3);
        Assert.Equal(Vector3.Zero, node.Position);
        Assert.Equal(1, completed);
        Assert.Equal(0, world.Tweens.Count);
    }

    /// <summary>
    /// Steps such as 0.1f are not exact, so their sum can fall just short of the duration or pass
    /// it. The tween must still end on the counted frame, for 2.3 s on the 23rd and not the 22nd or
    /// 24th.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.1f, 3)]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(2.3f, 0.1f, 23)]
    public void Tween_SteppedInEvenFrames_CompletesOnTheLastFrame(float duration, float step, int frames)
    {
        using var world = NewWorld();
        int completed = 0;
        world.Tweens.Float(0f, 1f, duration, _ => { }).OnComplete(() => completed++);

        Run(world, frames - 1, step);
        Assert.Equal(0, completed);
        Run(world, 1, step);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Delay_WaitsAndReadsTheStartValueOnlyWhenItEnds()
    {
        using var world = NewWorld();
        float value = 0f;
        var tween = world.Tweens.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f);

        world.Tweens.Update(0.3f, 0.3f);
        Assert.Equal(0f, value);
        Assert.Equal(0f, tween.Elapsed);
        // Changed during the delay, so a tween that had read its start when it was made would
        // begin from 0 instead of 5.
        value = 5f;

        // Of the 0.8 s still to come off the clock's first 0.3 s, the delay takes 0.2 s and 0.5 s
        // is played in this same update. Half of the way from 5 to 10 is 7.5, and Elapsed leaves
        // the delay out.
        world.Tweens.Update(0.7f, 0.7f);
        Assert.Equal(7.5f, value, 1e-4f);
        Assert.Equal(0.5f, tween.Elapsed, 1e-4f);
    }

    /// <summary>
    /// At 1.25 s the second cycle is a quarter done: Restart gives 2.5, Yoyo runs back from 10 to
    /// 7.5, and Incremental adds the first cycle's 10 for 12.5. At 3 s the tween rests on the end
    /// of its third cycle, so Restart gives 10 and not 0, and Yoyo, on a forward cycle, gives 10
    /// too.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 2.5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2.5f, 5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Incremental, 1.25f, 12.5f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3f, 30f)]
    public void Loops_ThreeCycles_GiveTheValueOfTheirCycle(LoopType type, float at, float expected)
    {
        using var world = NewWorld();
        float value = float.NaN;
        int completed = 0;
        var tween = world.Tweens.Float(0f, 10f, 1f, v => value = v).SetLoops(3, type).OnComplete(() => completed++);

        // One step goes straight to the time under test, so finished cycles have to be worked
        // through in a single update.
        world.Tweens.Update(at, at);

        Assert.Equal(expected, value, 1e-4f);
        Assert.Equal(at >= 3f ? 1 : 0, completed);
        Assert.Equal(at < 3f, tween.IsActive);
    }

    [Fact]
    public void InfiniteYoyo_KeepsGoingUntilCompletedAtTheEndOfItsCycle()
    {
        using var world = NewWorld();
        float value = float.NaN;
        int completed = 0;
        var tween = world.Tweens.Float(0f, 10f, 1f, v => value = v).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);

        // After 101 whole cycles the tween is on a backward one, half done, which gives 5.
        world.Tweens.Update(101.5f, 101.5f);
        Assert.True(tween.IsActive);
        Assert.Equal(5f, value, 1e-3f);

        // Completing an endless tween goes to the end of the cycle it is in. This one runs
        // backward, so the value becomes 0 rather than 10.
        tween.Complete();
        Assert.Equal(0f, value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void RealTimeTween_TimeScaleZero_RunsWhileTheGameTimeTweenWaits()
    {
        using var world = NewWorld();
        world.Time.TimeScale = 0f;
        float real = float.NaN, game = float.NaN;
        world.Tweens.Float(0f, 10f, 1f, v => real = v).SetRealTime(true);
        var gameTween = world.Tweens.Float(0f, 10f, 1f, v => game = v);

        Run(world, 5);

        Assert.Equal(5f, real, 1e-4f);
        // It is 0 and not NaN: with the time scale at zero the tween still writes its start value,
        // but its time does not advance.
        Assert.Equal(0f, game);
        Assert.Equal(0f, gameTween.Elapsed);
    }

    [Fact]
    public void Pause_HoldsTheTweenAndPlayGoesOnFromThere()
    {
        using var world = NewWorld();
        float value = 0f;
        var tween = world.Tweens.Float(0f, 10f, 1f, v => value = v);
        world.Tweens.Update(0.2f, 0.2f);

        tween.Pause();
        // The paused 0.5 s is not made up later. Played time is 0.2 + 0.3 = 0.5 s, which gives 5
        // at the end.
        world.Tweens.Update(0.5f, 0.5f);
        Assert.False(tween.IsPlaying);
        Assert.Equal(2f, value, 1e-4f);

        tween.Play();
        world.Tweens.Update(0.3f, 0.3f);
        Assert.Equal(5f, value, 1e-4f);
    }

    [Fact]
    public void ZeroDuration_CompletesAtTheFirstUpdateNotInTheCallThatMadeIt()
    {
        using var world = NewWorld();
        float value = 0f;
        int completed = 0;
        world.Tweens.To(() => value, v => value = v, 3f, 0f).OnComplete(() => completed++);
        // The call that makes the tween neither writes nor completes, so the OnComplete chained
        // after it is in place in time.
        Assert.Equal(0f, value);
        Assert.Equal(0, completed);
        Assert.Equal(1, world.Tweens.Count);

        // A step of zero is enough to finish a tween that has no duration.
        world.Tweens.Update(0f, 0f);

        Assert.Equal(3f, value);
        Assert.Equal(1, completed);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void ChangesMadeByCallbacks_TweensMadeStartNextUpdateAndKillsTakeEffectAtOnce()
    {
        using var world = NewWorld();
        float follow = float.NaN, victim = float.NaN;
        Tween? victimTween = null;
        // The killer is made before its victim and must stop it before its first write.
        // victimTween is still null at this point, which is fine because the callback runs in an
        // update, after the assignment.
        world.Tweens.Float(0f, 1f, 0.5f, _ => victimTween!.Kill())
            .OnComplete(() => world.Tweens.Float(0f, 10f, 1f, v => follow = v));
        victimTween = world.Tweens.Float(0f, 10f, 1f, v => victim = v);

        world.Tweens.Update(0.5f, 0.5f);
        Assert.True(float.IsNaN(victim));
        Assert.True(float.IsNaN(follow));
        // The one left is the tween made by OnComplete. It is counted already but has not been
        // moved by the update that created it.
        Assert.Equal(1, world.Tweens.Count);

        world.Tweens.Update(0.5f, 0.5f);
        Assert.Equal(5f, follow, 1e-4f);
        Assert.True(float.IsNaN(victim));
    }

    [Fact]
    public void ThrowingCallbacks_AreLoggedAndEveryOtherTweenGoesOn()
    {
        using var world = NewWorld();
        float value = 0f;
        int completed = 0;
        var throwsOnComplete = world.Tweens.Float(0f, 1f, 0.2f, _ => { }).OnComplete(() => throw new InvalidOperationException("done"));
        var throwsOnUpdate = world.Tweens.Float(0f, 1f, 0.2f, _ => { }).OnUpdate(() => throw new InvalidOperationException("tick"));
        var fine = world.Tweens.Float(0f, 10f, 0.4f, v => value = v).OnComplete(() => completed++);

        Run(world, 4);

        Assert.False(throwsOnComplete.IsActive);
        Assert.False(throwsOnUpdate.IsActive);
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        // One error comes from the OnComplete and two from the OnUpdate, which runs in both frames
        // of its 0.2 s. A throw therefore neither ends a tween nor removes its callback.
        Assert.Equal(1 + 2, _log.ErrorCount);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void RunningTweens_SteadyState_AllocateNothingPerFrame()
    {
        using var world = NewWorld();
        var node = world.CreateObject("busy").Node;
        // Long enough to outlast every window the measure may run.
        node.TweenMove(new Vector3(5f, 0f, 0f), 1000f).SetEase(Ease.InOutSine);
        node.TweenRotate(new Vector3(0f, 90f, 0f), 1000f);
        node.TweenJump(Vector3.One, 1f, 3, 1000f);
        float value = 0f;
        // Loops without end, so it stays busy in all windows, with its interval and callback among
        // the work measured.
        world.Tweens.Sequence()
            .Append(world.Tweens.To(() => value, v => value = v, 1f, 50f))
            .Join(world.Tweens.Float(0f, 1f, 20f, _ => { }))
            .AppendInterval(10f)
            .AppendCallback(() => { })
            .SetLoops(-1, LoopType.Yoyo);
        // Lets the tweens start and do their first-time work before allocation is measured.
        Run(world, 10);

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 200; i++) world.Tweens.Update(0.1f, 0.1f);
        });

        Assert.Equal(0, allocated);
        // The move, the rotation, the jump and the sequence. The two tweens inside the sequence
        // are not counted apart.
        Assert.Equal(4, world.Tweens.Count);
    }
}
