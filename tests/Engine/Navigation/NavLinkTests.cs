/*
 * Checks links that carry a path where the baked navigation surface has no ground to walk on,
 * first through path queries and then through an agent. Each test builds its own NavArena, bakes
 * it, and only then adds links to the surface that Bake returns. Queries run on the arena's mesh
 * and refill one NavPath, so status, corners and length must be read before the next query.
 * IndexOfLink tells whether a path took a given link.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Navigation;

public class NavLinkTests
{
    /// <summary>
    /// The ends lie 2.4 apart along x at the same z. The refusal test uses x = 6, midway between
    /// them, as a point off the surface.
    /// </summary>
    private static readonly Vector3 AcrossGapFrom = new(4.8f, 0f, 0.5f);
    private static readonly Vector3 AcrossGapTo = new(7.2f, 0f, 0.5f);

    [Fact]
    public void LinkAcrossTheWater_JoinsTheCapOneWay_ForPathsThatUseLinks()
    {
        using var arena = new NavArena();
        var surface = arena.Bake();
        var link = new NavLink(AcrossGapFrom, AcrossGapTo, 3f, "bridge");
        Assert.True(surface.AddLink(link));
        var path = new NavPath();
        var cap = new Vector3(8f, 0f, 1f);

        Assert.True(arena.Mesh.CalculatePath(new Vector3(2f, 0f, 3f), cap, path));
        // CalculatePath returns true for a partial path as well, so its result alone doesn't show
        // that the goal was reached; the status must be checked too.
        Assert.Equal(NavPathStatus.Partial, path.Status);

        Assert.True(arena.Mesh.CalculatePath(new Vector3(2f, 0f, 3f), cap, path, useLinks: true));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The link belongs to the corner where it is entered, so the corner after it is the
        // landing point.
        int at = IndexOfLink(path, link);
        EngineFixture.AssertNear(AcrossGapFrom, path.GetCorner(at), 0.2f);
        EngineFixture.AssertNear(AcrossGapTo, path.GetCorner(at + 1), 0.2f);
        EngineFixture.AssertNear(cap, path.GetCorner(path.CornerCount - 1), 0.01f);

        // The same query with its ends swapped stays partial even with links allowed, because a
        // link leads only from its first point to its second.
        Assert.True(arena.Mesh.CalculatePath(cap, new Vector3(2f, 0f, 3f), path, useLinks: true));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(-1, IndexOfLink(path, link));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(40f, false)]
    public void LinkThroughTheWall_IsTakenOnlyWhenItsCostBeatsTheWayRound(float cost, bool taken)
    {
        using var arena = new NavArena();
        var surface = arena.Bake();
        var link = new NavLink(new Vector3(-0.7f, 0f, -5f), new Vector3(0.7f, 0f, -5f), cost);
        Assert.True(surface.AddLink(link));
        var path = new NavPath();

        Assert.True(arena.Mesh.CalculatePath(new Vector3(-3f, 0f, -5f), new Vector3(3f, 0f, -5f), path, useLinks: true));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(taken, IndexOfLink(path, link) >= 0);
        // Start and goal are 6 apart, so a path through the wall stays under 8 whether or not the
        // link's own 1.4 is counted. The way round must come to at least 8.
        Assert.Equal(taken, path.Length < 8f);
    }

    [Fact]
    public void LinkWithAnEndOffTheSurface_IsRefused_AndKeptLinksOutliveARebake()
    {
        using var arena = new NavArena();
        var surface = arena.Bake();
        Assert.False(surface.AddLink(new NavLink(AcrossGapFrom, new Vector3(6f, 0f, 0.5f), 1f)));
        Assert.True(surface.AddLink(new NavLink(AcrossGapFrom, AcrossGapTo, 1f)));

        // Baking again must keep the accepted link, while the refused one must not have been
        // stored. That leaves exactly one.
        surface.Bake();

        Assert.Single(surface.Links);
        var path = new NavPath();
        Assert.True(arena.Mesh.CalculatePath(new Vector3(2f, 0f, 3f), new Vector3(8f, 0f, 1f), path, useLinks: true));
        Assert.Equal(NavPathStatus.Complete, path.Status);

        // Clearing takes effect on the next query without another bake.
        surface.ClearLinks();
        Assert.True(arena.Mesh.CalculatePath(new Vector3(2f, 0f, 3f), new Vector3(8f, 0f, 1f), path, useLinks: true));
        Assert.Equal(NavPathStatus.Partial, path.Status);
    }

    [Fact]
    public void AgentUsingLinks_WaitsAtTheLinkUntilItIsCrossed_ThenWalksOnToTheGoal()
    {
        using var arena = new NavArena();
        var surface = arena.Bake();
        var link = new NavLink(AcrossGapFrom, AcrossGapTo, 3f, "bridge");
        surface.AddLink(link);
        var agent = arena.Agent("Bot", new Vector3(2f, 0f, 3f));
        agent.UseLinks = true;
        var goal = new Vector3(8f, 0f, 1f);

        Assert.True(agent.SetDestination(goal));
        arena.FramesUntil(() => agent.CurrentLink is not null, 600);
        Assert.Same(link, agent.CurrentLink);
        EngineFixture.AssertNear(AcrossGapFrom with { Y = 0f }, agent.Node.Position, 0.25f);
        // Thirty more frames show that the agent holds at the link and doesn't cross by itself.
        arena.Frames(30);
        Assert.Same(link, agent.CurrentLink);
        Assert.True(agent.Node.Position.X < NavArena.GapNear);

        Assert.True(agent.CompleteLink());
        Assert.Null(agent.CurrentLink);
        // Requiring zero velocity as well means the position is read only once the agent has
        // stopped.
        arena.FramesUntil(() => agent.RemainingDistance < 0.01f && agent.Velocity == Vector3.Zero, 600);

        EngineFixture.AssertNear(goal, agent.Node.Position, 0.05f);
        // With no link waiting, CompleteLink answers false.
        Assert.False(agent.CompleteLink());
    }

    private static int IndexOfLink(NavPath path, NavLink link)
    {
        // Compares by reference, so another link with equal ends would not match. Gives the first
        // matching corner, or -1 when no corner carries the link.
        for (int i = 0; i < path.CornerCount; i++)
        {
            if (ReferenceEquals(path.LinkAt(i), link)) return i;
        }
        return -1;
    }
}
