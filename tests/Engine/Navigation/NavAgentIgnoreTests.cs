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

    // How a walk from West to East past one agent standing on the line went.
    private readonly record struct Passing(float Reach, float Closest, float Aside, Vector3 End);

    // How a head-on meeting went: each walking to the other's start.
    private readonly record struct Meeting(float Reach, float Closest, float WestAside, float EastAside, int Frames, Vector3 WestEnd, Vector3 EastEnd, float ApartAtEnd);

    private static Passing WalkPastOneStanding(Ignored ignored)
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
        return new Passing(reach, closest, aside, walker.Node.Position);
    }

    private static Meeting MeetHeadOn(bool westIgnores, bool eastIgnores)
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
        return new Meeting(reach, closest, westAside, eastAside, frames, west.Node.Position, east.Node.Position, Across(west, east));
    }

    [Theory]
    [InlineData(Ignored.Nobody)]
    [InlineData(Ignored.AnotherOne)]
    public void Agent_WalkingAtOneStandingInItsWay_StepsAsideUnlessItIgnoresThatOne(Ignored ignored)
    {
        var walk = WalkPastOneStanding(ignored);

        Assert.True(walk.Closest >= walk.Reach - 0.01f, $"came within {walk.Closest} m");
        Assert.True(Vector3.Distance(walk.End, East) < 0.05f, $"stopped at {walk.End}");
        Assert.True(walk.Aside > walk.Reach - 0.1f, $"stepped only {walk.Aside} m aside");
        Assert.True(walk.Closest > walk.Reach + 0.01f, $"brushed the standing one at {walk.Closest} m");
    }

    [Fact]
    public void Agent_WalkingAtOneStandingInItsWayThatItIgnores_WalksStraightUpToItWithoutPassingThrough()
    {
        var walk = WalkPastOneStanding(Ignored.TheOneInTheWay);

        Assert.True(walk.Closest >= walk.Reach - 0.01f, $"came within {walk.Closest} m");
        Assert.True(walk.Closest <= walk.Reach + 0.01f, $"kept {walk.Closest} m away");
        Assert.True(walk.Aside < 0.01f, $"stepped {walk.Aside} m aside");
    }

    /// <summary>Head on, two agents that avoid each other both step aside.</summary>
    [Fact]
    public void TwoAgents_HeadOn_BothStepAside()
    {
        var meeting = MeetHeadOn(westIgnores: false, eastIgnores: false);

        Assert.True(meeting.Closest >= meeting.Reach - 0.01f, $"came within {meeting.Closest} m");
        Assert.True(meeting.Frames < 600, $"west at {meeting.WestEnd}, east at {meeting.EastEnd}");
        Assert.True(meeting.WestAside > 0.2f && meeting.EastAside > 0.2f, $"stepped {meeting.WestAside} and {meeting.EastAside} m aside");
    }

    /// <summary>Against one that ignores it, the other takes all of the dodge.</summary>
    [Fact]
    public void TwoAgents_HeadOn_OneIgnoringTheOther_TheOtherTakesAllOfTheDodge()
    {
        var meeting = MeetHeadOn(westIgnores: true, eastIgnores: false);

        Assert.True(meeting.Closest >= meeting.Reach - 0.01f, $"came within {meeting.Closest} m");
        Assert.True(meeting.Frames < 600, $"west at {meeting.WestEnd}, east at {meeting.EastEnd}");
        Assert.True(meeting.WestAside < 0.01f, $"the ignoring one stepped {meeting.WestAside} m aside");
        Assert.True(meeting.EastAside > meeting.Reach - 0.1f, $"the other stepped only {meeting.EastAside} m aside");
        // Sharing the dodge with one that does not dodge would leave it brushing past.
        Assert.True(meeting.Closest > meeting.Reach + 0.05f, $"the other passed within {meeting.Closest} m");
    }

    /// <summary>
    /// Two that ignore each other meet face to face and stay pressed together, neither pushing the
    /// other off its line nor making way.
    /// </summary>
    [Fact]
    public void TwoAgents_HeadOn_IgnoringEachOther_MeetFaceToFaceAndStayPressedTogether()
    {
        var meeting = MeetHeadOn(westIgnores: true, eastIgnores: true);

        Assert.True(meeting.Closest >= meeting.Reach - 0.01f, $"came within {meeting.Closest} m");
        Assert.Equal(600, meeting.Frames);
        Assert.True(meeting.ApartAtEnd <= meeting.Reach + 0.01f, $"{meeting.ApartAtEnd} m apart at the end");
        Assert.True(meeting.WestAside < 0.01f && meeting.EastAside < 0.01f, $"stepped {meeting.WestAside} and {meeting.EastAside} m aside");
        float middle = (meeting.WestEnd.X + meeting.EastEnd.X) / 2f;
        Assert.True(MathF.Abs(middle - (West.X + East.X) / 2f) < 0.05f, $"one pushed the other back to {middle}");
    }

    private static float Across(NavAgent a, NavAgent b)
    {
        var d = a.Node.Position - b.Node.Position;
        return new Vector2(d.X, d.Z).Length();
    }
}
