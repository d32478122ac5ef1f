/*
 * Checks the tweens that move, turn and scale nodes, and the ways of ending tweens by their
 * target. Each test builds its own world, starts tweens, runs frames of fixed length and compares
 * the node or the counters raised by callbacks. Worlds log to the logger held by the test
 * instance, so a test can also assert that nothing was reported.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Tweening;

public class NodeTweensTests
{
    private readonly Logger _log = new();

    private World NewWorld() => new(new WorldOptions { Logger = _log });

    /// <summary>
    /// Two hops in one second peak near 0.25 and 0.75 seconds and touch down at 0.5, which is the
    /// frame with i == 49. With snapping, the position must be whole numbers on every frame, not
    /// just at the end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TweenJump_ReachesTheEndAndPeaksAtTheHeight(bool snapping)
    {
        using var world = NewWorld();
        var node = world.CreateObject("hopper").Node;
        var end = new Vector3(6f, 0f, -2f);
        node.TweenJump(end, 3f, 2, 1f, snapping);

        float highest = 0f;
        for (int i = 0; i < 100; i++)
        {
            world.RunFrame(0.01f);
            var p = node.Position;
            highest = MathF.Max(highest, p.Y);
            if (snapping) Assert.Equal(new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z)), p);
            if (i == 49) Assert.Equal(0f, p.Y, 0.15f);
        }

        Assert.Equal(end, node.Position);
        Assert.Equal(3f, highest, 0.01f);
    }

    [Fact]
    public void TweenRotate_AcrossZero_TakesTheShortWay()
    {
        using var world = NewWorld();
        var node = world.CreateObject("turner").Node;
        // From 350 to 10 degrees is 20 degrees across zero, against 340 the other way. A yaw on
        // the short arc therefore reads either above 350 or below 10, and both are accepted.
        node.EulerAngles = new Vector3(0f, 350f, 0f);
        node.TweenRotate(new Vector3(0f, 10f, 0f), 1f);

        for (int i = 0; i < 10; i++)
        {
            world.RunFrame(0.1f);
            float yaw = node.EulerAngles.Y;
            Assert.True(yaw >= 349.99f || yaw <= 10.01f, $"yaw {yaw} left the short arc");
            // Halfway the yaw is about zero, which may read as 359.999, so the difference is
            // measured as an angle.
            if (i == 4) Assert.Equal(0f, MathUtil.DeltaAngle(0f, yaw), 1e-3f);
        }
        Assert.Equal(10f, node.EulerAngles.Y, 1e-3f);
    }

    [Fact]
    public void TweenScale_AndPunchScale_EndOnTheirValues()
    {
        using var world = NewWorld();
        var grow = world.CreateObject("grow").Node;
        var pop = world.CreateObject("pop").Node;
        grow.TweenScale(3f, 0.5f);
        // A punch has no end value of its own: the scale swings out and must come back to exactly
        // one.
        pop.TweenPunchScale(new Vector3(0.5f), 0.5f, vibrato: 4);

        float widest = 1f;
        for (int i = 0; i < 10; i++)
        {
            world.RunFrame(0.05f);
            widest = MathF.Max(widest, pop.LocalScale.X);
        }

        Assert.Equal(new Vector3(3f), grow.LocalScale);
        Assert.Equal(Vector3.One, pop.LocalScale);
        // The lower bound proves the punch was visible; the upper one is the starting scale of 1
        // plus the punch of 0.5.
        Assert.InRange(widest, 1.2f, 1.5f);
    }

    [Fact]
    public void Kill_ByTarget_StopsOnlyThatTargetsTweensWithoutCompletion()
    {
        using var world = NewWorld();
        var a = world.CreateObject("a").Node;
        var b = world.CreateObject("b").Node;
        int completed = 0, killed = 0;
        a.TweenMove(Vector3.One, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        a.TweenScale(2f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        b.TweenMove(Vector3.One, 1f);
        world.RunFrame(0.25f);

        // Kill returns how many tweens it ended, so asking again for the same node gives 0.
        Assert.Equal(2, world.Tweens.Kill(a));
        Assert.Equal(0, a.TweenKill());
        Assert.True(world.Tweens.IsTweening(b));
        world.RunFrame(1f / 3f);

        Assert.Equal(0, completed);
        Assert.Equal(2, killed);
        Assert.Equal(1, world.Tweens.Count);
        // a stays where it was after 0.25 seconds, while b has gone on for another third of a
        // second.
        Assert.True(b.Position.X > a.Position.X);
        Assert.Equal(1, world.Tweens.KillAll());
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Complete_ByTarget_JumpsToTheEndAndFiresCompletionOnce()
    {
        using var world = NewWorld();
        var node = world.CreateObject("n").Node;
        var target = new object();
        int completed = 0;
        float alpha = 1f, fill = 0f;
        var colour = Color.White;
        node.TweenMove(new Vector3(4f, 0f, 0f), 1f).OnComplete(() => completed++);
        world.Tweens.Fade(target, () => alpha, v => alpha = v, 0f, 1f).OnComplete(() => completed++);
        world.Tweens.Fill(target, () => fill, v => fill = v, 1f, 1f).OnComplete(() => completed++);
        world.Tweens.Color(target, () => colour, v => colour = v, Color.Black, 1f).OnComplete(() => completed++);
        world.RunFrame(0.25f);
        // A quarter of the way from white to black is 1 - 0.25 = 0.75 in each channel.
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f), colour);

        Assert.Equal(1, world.Tweens.Complete(node));
        // The target may be any object, not only a node. With complete set, the three tweens jump
        // to their end values and fire OnComplete instead of stopping where they are.
        Assert.Equal(3, world.Tweens.Kill(target, complete: true));
        Assert.Equal(0, world.Tweens.Complete(node));
        world.RunFrame(0.25f);

        Assert.Equal(new Vector3(4f, 0f, 0f), node.Position);
        Assert.Equal((0f, 1f, Color.Black), (alpha, fill, colour));
        // One completion from the move and three from the target's tweens; the extra frame above
        // must not add more.
        Assert.Equal(4, completed);
    }

    [Fact]
    public void DestroyedTarget_KillsItsTweensSilently()
    {
        using var world = NewWorld();
        var obj = world.CreateObject("doomed");
        var node = obj.Node;
        int completed = 0, updates = 0;
        node.TweenMove(Vector3.One, 1f).OnComplete(() => completed++);
        world.Tweens.Fade(node, () => 1f, _ => updates++, 0f, 1f).OnComplete(() => completed++);
        // The sequence is not given the node as its own target; only its part works on the node.
        // It therefore outlives the node and supplies the single completion expected below.
        world.Tweens.Sequence().Append(node.TweenScale(2f, 1f)).OnComplete(() => completed++);
        world.RunFrame(0.1f);
        // The frame before the destroy ran the fade's setter, so the count starts again from zero.
        updates = 0;

        world.DestroyImmediate(obj);
        // Two seconds, longer than any of the tweens, so a survivor would show up in the counters
        // or the log.
        for (int i = 0; i < 20; i++) world.RunFrame(0.1f);

        Assert.Equal(0, updates);
        Assert.Equal(1, completed);
        Assert.Equal(0, world.Tweens.Count);
        Assert.Equal(0, _log.ErrorCount);
        Assert.Equal(0, _log.WarningCount);
    }
}
