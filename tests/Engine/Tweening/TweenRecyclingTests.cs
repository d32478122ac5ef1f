/*
 * Checks that a tween marked with SetRecyclable gives its object to the next tween of its kind,
 * and that nothing of the old use leaks into the new one. Tests run frames of Step seconds, let a
 * tween end or kill it, then make another and compare references. The object comes free a frame
 * after the end, so the tests run one frame more than the duration needs. Because a reused object
 * is the same reference, a TweenHandle is what tells an old use from the current one.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Tweening;

public class TweenRecyclingTests
{
    /// <summary>
    /// At 0.1 s a frame, a tween of 1 s ends on the tenth frame.
    /// </summary>
    private const float Step = 0.1f;

    private readonly Logger _log = new();

    private World NewWorld() => new(new WorldOptions { Logger = _log });

    private static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.RunFrame(Step);
    }

    // One maker per kind of tween the manager keeps apart: each returns a fresh tween of 1 s.
    public static TheoryData<string> Kinds => new() { "float", "vector", "scale", "jump", "punch" };

    /// <summary>
    /// The last arm takes "punch" and also any word not listed, so a misspelt kind would test the
    /// punch tween without an error.
    /// </summary>
    private static Tween Make(World world, Node node, string kind) => kind switch
    {
        "float" => world.Tweens.Float(0f, 1f, 1f, _ => { }),
        "vector" => node.TweenMove(Vector3.One, 1f),
        "scale" => node.TweenScale(2f, 1f),
        "jump" => node.TweenJump(Vector3.One, 1f, 1, 1f),
        _ => node.TweenPunchScale(Vector3.One, 1f),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void RecyclableTween_OnceStopped_IsTheObjectOfTheNextOfItsKind_AndOnlyThen(string kind)
    {
        using var world = NewWorld();
        var node = world.CreateObject("n").Node;
        var first = Make(world, node, kind).SetRecyclable();
        var kept = Make(world, node, kind);

        Run(world, 5);
        // Halfway through, first is still playing, so its object must not be handed out.
        Assert.NotSame(first, Make(world, node, kind));
        // Five and six frames make eleven: the tween ends on the tenth and its object is free
        // after the eleventh.
        Run(world, 6);

        Assert.Same(first, Make(world, node, kind));
        // kept ended at the same time but was not marked, so its object stays with whoever holds
        // it.
        Assert.NotSame(kept, Make(world, node, kind));
        Assert.False(kept.IsActive);
    }

    [Fact]
    public void StaleHandle_OfARecycledTween_IsInactiveAndCannotReachTheTweenNowInItsObject()
    {
        using var world = NewWorld();
        var node = world.CreateObject("n").Node;
        var first = node.TweenMoveX(5f, 0.5f).SetRecyclable();
        // Taken before the reuse, since first and second turn out to be the same object and could
        // not be told apart later.
        var stale = first.Handle;
        Run(world, 6);
        Assert.False(stale.IsActive);

        var second = node.TweenMoveX(10f, 1f).SetRecyclable();
        Assert.Same(first, second);
        var current = second.Handle;
        // If either call got through, the second tween would be dead or already at 10, and the
        // checks below would fail.
        stale.Kill();
        stale.Complete();
        Assert.False(stale.IsActive);
        Assert.True(current.IsActive);

        Run(world, 5);
        // The second tween starts where the first left the node, at 5, so half of the way to 10 is
        // 7.5.
        Assert.Equal(7.5f, node.Position.X, 1e-4f);
        Run(world, 5);
        Assert.Equal(10f, node.Position.X, 1e-4f);
        Assert.False(current.IsActive);
        // A handle that was never given a tween answers inactive too, without throwing.
        Assert.False(default(TweenHandle).IsActive);
    }

    [Fact]
    public void RecyclableTween_KilledWhilePlaying_FiresOnlyItsKillAndNeverTouchesItsValueAgain()
    {
        using var world = NewWorld();
        var mover = world.CreateObject("mover").Node;
        var other = world.CreateObject("other").Node;
        int updates = 0, completions = 0, kills = 0;
        var first = mover.TweenMoveX(10f, 1f).SetRecyclable()
            .OnUpdate(() => updates++).OnComplete(() => completions++).OnKill(() => kills++);
        Run(world, 4);
        first.Kill();
        float heldAt = mover.Position.X;
        int updatesBefore = updates;

        // The frame after the kill frees the object, so the tween on the other node can take it.
        Run(world, 1);
        var second = other.TweenMoveX(-3f, 1f).SetRecyclable();
        Assert.Same(first, second);
        // Twelve frames outlast the second tween's 1 s, so a leftover link to the first node or
        // its callbacks would have shown by now.
        Run(world, 12);

        Assert.Equal(heldAt, mover.Position.X);
        Assert.Equal(-3f, other.Position.X, 1e-4f);
        // No update since the kill, no completion, and one kill, even though the same object has
        // since run to its end for another node.
        Assert.Equal((updatesBefore, 0, 1), (updates, completions, kills));
        Assert.Equal(0, mover.TweenKill());
    }

    [Fact]
    public void RecycledTween_StartsWithEverySettingAtItsDefault()
    {
        using var world = NewWorld();
        var target = new object();
        int oldCallbacks = 0;
        // Each setting is moved off its default so that one left over would be seen. Delay and
        // loops take 0.1 + 2 × 0.2 = 0.5 s, well within the ten frames below.
        var first = world.Tweens.Float(0f, 1f, 0.2f, _ => { }).SetRecyclable()
            .SetEase(Ease.OutQuad).SetDelay(0.1f).SetLoops(2, LoopType.Yoyo).SetRealTime().SetTarget(target)
            .OnUpdate(() => oldCallbacks++).OnComplete(() => oldCallbacks++).OnKill(() => oldCallbacks++);
        Run(world, 10);
        Assert.False(first.IsActive);
        Run(world, 1);

        int callbacksThen = oldCallbacks;
        var seen = new List<float>();
        var second = world.Tweens.Float(2f, 4f, 0.4f, seen.Add).Pause();
        Assert.Same(first, second);
        Assert.Equal((Ease.Linear, 0f, 1, LoopType.Restart, false, (object?)null), (second.Ease, second.Delay, second.Loops, second.LoopType, second.IsRealTime, second.Target));
        Assert.Equal(0.4f, second.Duration);
        Assert.False(world.Tweens.IsTweening(target));

        second.Play();
        Run(world, 4);
        // From 2 to 4 in 0.4 s is four frames of a quarter each, so 0.5 a step. An old ease, delay
        // or loop would change this list.
        Assert.Equal(new[] { 2.5f, 3f, 3.5f, 4f }, seen);
        Assert.Equal(callbacksThen, oldCallbacks);

        // Not set recyclable itself, it stays with its holder.
        Run(world, 1);
        Assert.NotSame(second, world.Tweens.Float(0f, 1f, 1f, _ => { }));
    }

    [Fact]
    public void RecyclableTween_InASequence_IsNeverReused()
    {
        using var world = NewWorld();
        var node = world.CreateObject("n").Node;
        // Both the part and its sequence are marked, yet the part's object must not be handed out
        // after they end.
        var part = node.TweenMoveX(1f, 0.2f).SetRecyclable();
        world.Tweens.Sequence().Append(part).SetRecyclable();

        Run(world, 5);

        Assert.False(part.IsActive);
        Assert.NotSame(part, node.TweenMoveX(2f, 0.2f));
    }

    [Fact]
    public void RecyclableTweens_MadeEveryFrame_AllocateNothingOnceKept()
    {
        using var world = NewWorld();
        var node = world.CreateObject("n").Node;
        // Both delegates are made once, outside the loop, since a capturing lambda created per
        // frame would itself allocate and spoil the measurement.
        Action<float> write = v => node.LocalScale = new Vector3(v);
        Action done = () => { };
        // Adds two tweens per frame. They last 0.35 s and 0.25 s, about four and three frames, so
        // several of each kind overlap and one spare object would not be enough.
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                world.Tweens.Float(0f, 1f, 0.35f, write).SetRecyclable().SetEase(Ease.OutBack).OnComplete(done);
                node.TweenJump(new Vector3(i, 0f, 0f), 1f, 2, 0.25f).SetRecyclable();
                world.RunFrame(Step);
            }
        }
        // Warms up first, so that enough objects are kept for reuse before anything is measured.
        Frames(20);

        long bytes = SteadyAllocation.Bytes(() => Frames(50));

        Assert.Equal(0, bytes);
    }
}
