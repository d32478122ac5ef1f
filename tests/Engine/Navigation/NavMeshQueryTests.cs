/*
 * Checks path finding and nearest-point sampling over the small arena that NavArena builds. Each
 * test makes its own arena and calls Bake before the first query, then reads the answer from the
 * NavPath or NavHit that the query fills. The mesh holds the places where an agent's centre may
 * stand, so expected edges lie the agent radius of 0.4 m inside the edges of the real floor and
 * walls. Positions along such edges are checked as ranges, because baking works in cells.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Navigation;

public class NavMeshQueryTests
{
    [Fact]
    public void CalculatePath_AroundAWall_IsCompleteAndCloseToTheShortest()
    {
        using var arena = new NavArena();
        arena.Bake();
        var path = new NavPath();
        var from = new Vector3(-4f, 0f, -5f);
        var to = new Vector3(4f, 0f, -5f);
        // No path can be shorter than the one that touches both corners at the end of the wall.
        var cornerWest = new Vector3(-NavArena.WallThickness / 2f, 0f, -NavArena.PassageHalfWidth);
        var cornerEast = new Vector3(NavArena.WallThickness / 2f, 0f, -NavArena.PassageHalfWidth);
        // This is a lower bound and not the expected length. Walkable ground keeps the agent
        // radius away from the corners, so the real path swings wider, and up to 20% extra is
        // accepted below.
        float best = Vector3.Distance(from, cornerWest) + NavArena.WallThickness + Vector3.Distance(cornerEast, to);

        Assert.Equal(0, arena.World.Navigation.AgentCount);
        Assert.True(arena.Mesh.CalculatePath(from, to, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        EngineFixture.AssertNear(from, path.GetCorner(0), 0.01f);
        EngineFixture.AssertNear(to, path.GetCorner(path.CornerCount - 1), 0.01f);
        Assert.InRange(path.Length, best, 1.2f * best);
        // The start and the goal count as corners, so 3 or 4 means one or two turns at the wall's
        // end.
        Assert.InRange(path.CornerCount, 3, 4);
    }

    [Fact]
    public void CalculatePath_OpenGround_IsOneStraightSegment()
    {
        using var arena = new NavArena();
        arena.Bake();
        var path = new NavPath();

        arena.Mesh.CalculatePath(new Vector3(-7f, 0f, 1.3f), new Vector3(-1.5f, 0f, 5.9f), path);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Only the start and the goal; a third corner would be a needless bend on open floor.
        Assert.Equal(2, path.CornerCount);
    }

    [Fact]
    public void CalculatePath_GoalAcrossTheGap_IsPartialUpToTheNearestReachablePoint()
    {
        using var arena = new NavArena();
        arena.Bake();
        var path = new NavPath();

        // A partial path also returns true, so a caller has to read Status to learn whether the
        // goal itself was reached.
        Assert.True(arena.Mesh.CalculatePath(new Vector3(2f, 0f, 0f), new Vector3(8f, 0f, 0f), path));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        var end = path.GetCorner(path.CornerCount - 1);
        // The floor ends at GapNear and walkable ground 0.4 m before it; the further 0.2 m is one
        // cell of tolerance.
        Assert.InRange(end.X, NavArena.GapNear - 0.4f - 0.2f, NavArena.GapNear - 0.4f);
        Assert.InRange(end.Z, -0.2f, 0.2f);
        Assert.Equal(0f, end.Y, 3);
    }

    [Fact]
    public void CalculatePath_StartAboveTheWater_IsInvalid()
    {
        using var arena = new NavArena();
        arena.Bake();
        var path = new NavPath();
        // Fills the path with a good result first, so that the zero corner count at the end proves
        // that a failed query clears what the path held before.
        arena.Mesh.CalculatePath(new Vector3(-4f, 0f, -5f), new Vector3(-3f, 0f, -5f), path);

        Assert.False(arena.Mesh.CalculatePath(new Vector3(0f, -0.3f, 11f), new Vector3(-3f, 0f, -5f), path));

        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void SamplePosition_GrowingRadiusFromAboveTheWater_FindsTheFloor()
    {
        using var arena = new NavArena();
        arena.Bake();
        var above = new Vector3(0.3f, -0.3f, 11f);
        // The radius grows from 0.1 m in steps of 0.25 m until something is found. The limit of 20
        // m ends the loop if nothing ever is, and the check on Hit then fails.
        float radius = 0.1f;
        NavHit hit;

        while (!arena.Mesh.SamplePosition(above, radius, out hit) && radius < 20f) radius += 0.25f;

        Assert.True(hit.Hit);
        Assert.Same(arena.Surface, hit.Surface);
        Assert.InRange(radius, 2f, 3.5f);
        Assert.Equal(0f, hit.Position.Y, 3);
        // Edges are known to half a cell (0.1 m) either way.
        float fromMiddle = new Vector2(hit.Position.X, hit.Position.Z).Length();
        Assert.InRange(fromMiddle, NavArena.Radius - 0.4f - 0.1f, NavArena.Radius - 0.4f + 0.1f);
        // The distance is measured in 3D, so it includes the 0.3 m climb from the start point up
        // to the floor.
        Assert.Equal(Vector3.Distance(above, hit.Position), hit.Distance, 4);
        Assert.True(hit.Distance <= radius);
    }

    /// <summary>
    /// At x = 0.3 the point is outside the wall's face but inside the agent's margin, so it is
    /// pushed out to 0.25 + 0.4 = 0.65. At -0.1 it is inside the wall and leaves by the nearer,
    /// western side. At -3 it is clear of the wall and stays put.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -5f, 0.65f)]
    [InlineData(-0.1f, -5f, -0.65f)]
    [InlineData(-3f, 2f, -3f)]
    public void SamplePosition_NearAWall_KeepsTheAgentRadiusFromIt(float x, float z, float expectedX)
    {
        using var arena = new NavArena();
        arena.Bake();

        Assert.True(arena.Mesh.SamplePosition(new Vector3(x, 0f, z), 1f, out var hit));

        // The wall's face is at ±0.25 and the agent radius 0.4; edges are known to half a cell (0.1 m).
        Assert.InRange(hit.Position.X, expectedX - 0.1f, expectedX + 0.1f);
        Assert.Equal(z, hit.Position.Z, 3);
    }

    [Fact]
    public void Queries_WithBadInput_LogAndFindNothing()
    {
        using var arena = new NavArena();
        arena.Bake();
        var path = new NavPath();

        Assert.False(arena.Mesh.SamplePosition(new Vector3(float.NaN, 0f, 0f), 1f, out _));
        Assert.False(arena.Mesh.SamplePosition(Vector3.Zero, -1f, out _));
        Assert.False(arena.Mesh.CalculatePath(Vector3.Zero, new Vector3(0f, float.PositiveInfinity, 0f), path));
        // One line for each of the three refused queries, and none from baking.
        Assert.Equal(3, arena.Lines.Count);
    }
}
