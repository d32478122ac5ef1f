/*
 * Draws a static box and a moving sphere through the physics debug view and tells their outlines
 * apart by colour, grey for the static one.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Rendering;

public class PhysicsDebugViewTests
{
    [Fact]
    public void Collect_AStaticBoxAndAMovingSphere_OutlinesEachInItsColour()
    {
        using var host = HeadlessHost.Create();
        var world = host.World;
        var floor = world.CreateObject("Floor");
        floor.Node.LocalPosition = new Vector3(0f, -1f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 6f);
        var ball = world.CreateObject("Ball");
        ball.Node.LocalPosition = new Vector3(0f, 3f, 0f);
        ball.AddComponent<Body>();
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        host.StepFrames(1);
        var lines = new DebugLines();

        new PhysicsDebugView(world.Physics).Collect(lines);

        var grey = lines.Lines.Where(l => l.Color.R == l.Color.G && l.Color.G == l.Color.B).ToList();
        // A box has 12 edges. Centred at y = -1 with size 4 by 2 by 6, it reaches down to -2 and
        // out to z = 3.
        Assert.Equal(12, grey.Count);
        Assert.Equal(3f, grey.Max(l => MathF.Max(l.From.Z, l.To.Z)), 3);
        Assert.Equal(-2f, grey.Min(l => MathF.Min(l.From.Y, l.To.Y)), 3);
        var ballLines = lines.Lines.Except(grey).ToList();
        Assert.Equal(48, ballLines.Count);
        // Measured from the ball's position after the frame, so any fall during that frame does
        // not matter.
        Assert.All(ballLines, l => Assert.InRange(Vector3.Distance(l.From, ball.Node.Position), 0.49f, 0.51f));
    }
}
