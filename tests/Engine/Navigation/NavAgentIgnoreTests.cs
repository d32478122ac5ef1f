using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Navigation;

/// <summary>
/// An agent told to ignore one other agent: it walks straight at that one instead of stepping
/// aside, while it still steps aside from every other agent and the two never pass through each
/// other. All on the open west half of the test arena, along the line z = 4.
/// </summary>
public class NavAgentIgnoreTests
{
    private const float Line = 4f;
    private static readonly Vector3 West = new(-7f, 0f, Line);
    private static readonly Vector3 East = new(-1.5f, 0f, Line);

    public enum Ignored
    {
        Nobody,
        TheOneInTheWay,
        AnotherOne,
    }

    [Theory]
    [InlineData(Ignored.Nobody)]
    [InlineData(Ignored.AnotherOne)]
    [InlineData(Ignored.TheOneInTheWay)]
    public void Agent_WalkingAtOneStandingInItsWay_StepsAsideUnlessItIgnoresThatOne(Ignored ignored)
    {
        using var arena = new NavArena();
        arena.Bake();
        var walker = arena.Agent("Walker", West);
        var standing = arena.Agent("Standing", new Vector3(-4f, 0f, Line));
        var bystander = arena.Agent("Bystander", new Vector3(-4f, 0f, -4f));
        walker.IgnoredAgent = ignored switch
        {
            Ignored.TheOneInTheWay => standing,
            Ignored.AnotherOne => bystander,
            _ => null,
        };
        arena.Frames(1);
        walker.SetDestination(East);
        float reach = walker.Radius + standing.Radius, closest = float.PositiveInfinity, aside = 0f;

        arena.FramesUntil(() =>
        {
            closest = MathF.Min(closest, Across(walker, standing));
            aside = MathF.Max(aside, MathF.Abs(walker.Node.Position.Z - Line));
            return closest <= reach + 0.01f && ignored == Ignored.TheOneInTheWay || Vector3.Distance(walker.Node.Position, East) < 0.05f;
        }, 600);

        Assert.True(closest >= reach - 0.01f, $"came within {closest} m");
        if (ignored == Ignored.TheOneInTheWay)
        {
            Assert.True(closest <= reach + 0.01f, $"kept {closest} m away");
            Assert.True(aside < 0.01f, $"stepped {aside} m aside");
            return;
        }
        Assert.True(Vector3.Distance(walker.Node.Position, East) < 0.05f, $"stopped at {walker.Node.Position}");
        Assert.True(aside > reach - 0.1f, $"stepped only {aside} m aside");
        Assert.True(closest > reach + 0.01f, $"brushed the standing one at {closest} m");
    }

    /// <summary>
    /// Head on, two agents that avoid each other both step aside; against one that ignores it, the
    /// other takes all of the dodge; two that ignore each other meet face to face and stay pressed
    /// together, neither pushing the other off its line nor making way.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TwoAgents_HeadOn_StepAsideAsFarAsTheOtherIgnoresThem(bool westIgnores, bool eastIgnores)
    {
        using var arena = new NavArena();
        arena.Bake();
        var west = arena.Agent("West", West);
        var east = arena.Agent("East", East);
        if (westIgnores) west.IgnoredAgent = east;
        if (eastIgnores) east.IgnoredAgent = west;
        arena.Frames(1);
        west.SetDestination(East);
        east.SetDestination(West);
        float reach = west.Radius + east.Radius, closest = float.PositiveInfinity, westAside = 0f, eastAside = 0f;

        int frames = arena.FramesUntil(() =>
        {
            closest = MathF.Min(closest, Across(west, east));
            westAside = MathF.Max(westAside, MathF.Abs(west.Node.Position.Z - Line));
            eastAside = MathF.Max(eastAside, MathF.Abs(east.Node.Position.Z - Line));
            return Vector3.Distance(west.Node.Position, East) < 0.05f && Vector3.Distance(east.Node.Position, West) < 0.05f;
        }, 600);

        Assert.True(closest >= reach - 0.01f, $"came within {closest} m");
        if (westIgnores && eastIgnores)
        {
            Assert.Equal(600, frames);
            Assert.True(Across(west, east) <= reach + 0.01f, $"{Across(west, east)} m apart at the end");
            Assert.True(westAside < 0.01f && eastAside < 0.01f, $"stepped {westAside} and {eastAside} m aside");
            float middle = (west.Node.Position.X + east.Node.Position.X) / 2f;
            Assert.True(MathF.Abs(middle - (West.X + East.X) / 2f) < 0.05f, $"one pushed the other back to {middle}");
            return;
        }
        Assert.True(frames < 600, $"west at {west.Node.Position}, east at {east.Node.Position}");
        if (westIgnores)
        {
            Assert.True(westAside < 0.01f, $"the ignoring one stepped {westAside} m aside");
            Assert.True(eastAside > reach - 0.1f, $"the other stepped only {eastAside} m aside");
            // Sharing the dodge with one that does not dodge would leave it brushing past.
            Assert.True(closest > reach + 0.05f, $"the other passed within {closest} m");
            return;
        }
        Assert.True(westAside > 0.2f && eastAside > 0.2f, $"stepped {westAside} and {eastAside} m aside");
    }

    private static float Across(NavAgent a, NavAgent b)
    {
        var d = a.Node.Position - b.Node.Position;
        return new Vector2(d.X, d.Z).Length();
    }
}
