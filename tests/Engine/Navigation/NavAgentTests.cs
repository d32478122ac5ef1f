/*
 * Exercises a NavAgent in the small walled arena: placement on the surface, routes, motion limits,
 * avoidance, stopping and rebaking. A test builds a NavArena, bakes it so that there is a surface
 * to stand on, adds agents, gives them destinations and then runs frames of 1/60 s, since routes
 * and movement advance with the frames. Results are read from the agent's state and its node's
 * position. Where a walk has a frame limit, getting the limit back from FramesUntil means the goal
 * was not reached.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The cases in order: open floor west of the wall; the island beyond the water gap, which is
    /// surface too; outside the rim of radius 9; in the gap between x 5.25 and 6.75; on top of the
    /// wall, 2 m up; and 1.5 m above open floor, too high to count as standing on it.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, -5f, true)]
    [InlineData(8f, 0f, 0f, true)]
    [InlineData(0f, -0.3f, 11f, false)]
    [InlineData(6f, 0f, 0f, false)]
    [InlineData(0f, 2f, -5f, false)]
    [InlineData(-4f, 1.5f, -5f, false)]
    public void PlacedAgent_ReportsWhetherItStandsOnTheSurface(float x, float y, float z, bool expected)
    {
        using var arena = new NavArena();
        arena.Bake();

        var agent = arena.Agent("Bot", new Vector3(x, y, z));

        Assert.Equal(expected, agent.IsOnNavMesh);
    }

    [Fact]
    public void Warp_NearTheSurface_PutsTheAgentOnIt()
    {
        using var arena = new NavArena();
        arena.Bake();
        var agent = arena.Agent("Bot", new Vector3(0f, -0.3f, 11f));
        Assert.False(agent.IsOnNavMesh);

        Assert.False(agent.Warp(new Vector3(0f, -0.3f, 11f)));
        // The wall's face is at x = 0.25, so x = 0.3 is too close to it for the agent's centre.
        // Warp moves the agent to the nearby surface, which the checks below find between x 0.5
        // and 0.8 with the height brought from 0.2 down to 0.
        Assert.True(agent.Warp(new Vector3(0.3f, 0.2f, -5f)));

        Assert.True(agent.IsOnNavMesh);
        Assert.InRange(agent.Node.Position.X, 0.5f, 0.8f);
        Assert.Equal(0f, agent.Node.Position.Y, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void SetDestination_OpenGround_ArrivesAndRestsAtTheStoppingDistance(float stoppingDistance)
    {
        using var arena = new NavArena();
        arena.Bake();
        var agent = arena.Agent("Bot", new Vector3(-7f, 0f, 1.3f));
        agent.StoppingDistance = stoppingDistance;
        var goal = new Vector3(-1.5f, 0f, 5.9f);

        Assert.True(agent.SetDestination(goal));
        // SetDestination only accepts the request; the route is there after the next frame, so
        // HasPath and PathStatus are read after one has run.
        Assert.True(agent.PathPending);
        arena.Frames(1);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        EngineFixture.AssertNear(goal, agent.Destination, 0.01f);

        int frames = arena.FramesUntil(() => agent.RemainingDistance <= stoppingDistance + 0.01f && agent.Velocity == Vector3.Zero, 600);

        // The goal is about 7.2 m away, roughly 123 frames at 3.5 m/s, or 97 when stopping 1.5 m
        // short. Fewer than 60 frames would mean the agent had jumped, and 600 that it had not
        // come to rest.
        Assert.InRange(frames, 60, 599);
        Assert.InRange(Vector3.Distance(agent.Node.Position, goal), stoppingDistance - 0.05f, stoppingDistance + 0.05f);
        Assert.True(agent.HasPath);
        // Another half second shows that the agent stays at rest there, neither creeping on to the
        // goal nor drifting back.
        arena.Frames(30);
        Assert.InRange(Vector3.Distance(agent.Node.Position, goal), stoppingDistance - 0.05f, stoppingDistance + 0.05f);
    }

    [Fact]
    public void Agent_OnTheWay_KeepsItsSpeedAcceleratesAndTurnsAtItsAngularSpeed()
    {
        using var arena = new NavArena();
        arena.Bake();
        var agent = arena.Agent("Bot", new Vector3(-4f, 0f, 6f), speed: 3f);
        agent.AngularSpeed = 90f;
        agent.Acceleration = 6f;
        agent.SetDestination(new Vector3(-4f, 0f, -7f));
        float maxSpeed = 0f, maxTurn = 0f, maxSpeedChange = 0f;
        float heading = Heading(agent), speed = 0f;

        // 150 frames are 2.5 s: enough for a half turn, which takes 2 s at 90 degrees a second,
        // yet too short to cover the 13 m to the goal at 3 m/s. The agent is therefore still under
        // way when its final heading is read.
        for (int i = 0; i < 150; i++)
        {
            arena.Frames(1);
            maxTurn = MathF.Max(maxTurn, MathF.Abs(MathUtil.DeltaAngle(heading, Heading(agent))));
            float now = agent.Velocity.Length();
            maxSpeedChange = MathF.Max(maxSpeedChange, MathF.Abs(now - speed));
            maxSpeed = MathF.Max(maxSpeed, now);
            heading = Heading(agent);
            speed = now;
        }

        // The limits are per frame: 90 / 60 = 1.5 degrees of turn and 6 / 60 = 0.1 m/s of speed
        // change. The lower bounds make sure the agent really reaches its limits instead of
        // passing by moving too gently.
        Assert.InRange(maxTurn, 1.4f, 90f / 60f + 1e-3f);
        Assert.InRange(maxSpeedChange, 0.09f, 6f / 60f + 1e-3f);
        Assert.InRange(maxSpeed, 2.99f, 3.001f);
        // Facing -z may come out of Atan2 as 180 or -180; wrapping makes both read 180.
        Assert.Equal(180f, MathUtil.Wrap360(Heading(agent)), 1);
    }

    [Fact]
    public void Agent_AroundAWall_StaysOnTheSurfaceAndClearOfTheWall()
    {
        using var arena = new NavArena();
        arena.Bake();
        var agent = arena.Agent("Bot", new Vector3(-4f, 0f, -5f));
        var goal = new Vector3(4f, 0f, -5f);
        agent.SetDestination(goal);
        float closest = float.PositiveInfinity;

        int frames = arena.FramesUntil(() =>
        {
            var at = agent.Node.Position;
            // These checks sit inside the condition so that they run before every frame of the
            // walk, not just at its end.
            Assert.True(agent.IsOnNavMesh);
            Assert.Equal(0f, at.Y, 3);
            // Clearance is measured only south of the passage, where there is wall beside the
            // agent. In the passage x crosses 0, and the formula would give -0.25 with no wall
            // there.
            if (at.Z < -NavArena.PassageHalfWidth) closest = MathF.Min(closest, MathF.Abs(at.X) - NavArena.WallThickness / 2f);
            return Vector3.Distance(at, goal) < 0.01f;
        }, 600);

        Assert.True(frames < 600);
        Assert.True(closest >= 0.3f, $"came within {closest} m of the wall");
    }

    /// <summary>The arena's 2 m passage lets the two pass side by side; narrowed to 1.4 m it takes one at a time.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void TwoAgents_NarrowPassageInOppositeDirections_BothArriveWithoutPassingThroughEachOther(float narrowing)
    {
        using var arena = new NavArena();
        if (narrowing > 0f)
        {
            // With a narrowing of 0.3 the edge is 0.85, so each box spans 0.7 to 1.0 from the
            // middle and fills the outer 0.15 + 0.15 m of its side. Both must exist before the
            // bake to be part of the surface.
            float edge = NavArena.PassageHalfWidth - narrowing / 2f;
            arena.Box("NarrowSouth", new Vector3(0f, 1f, -edge), new Vector3(NavArena.WallThickness, 2f, narrowing));
            arena.Box("NarrowNorth", new Vector3(0f, 1f, edge), new Vector3(NavArena.WallThickness, 2f, narrowing));
        }
        arena.Bake();
        var west = arena.Agent("West", new Vector3(-3f, 0f, 0f));
        var east = arena.Agent("East", new Vector3(3f, 0f, 0f));
        var westGoal = new Vector3(3f, 0f, 0f);
        var eastGoal = new Vector3(-3f, 0f, 0f);
        arena.Frames(1);
        west.SetDestination(westGoal);
        east.SetDestination(eastGoal);
        float closest = float.PositiveInfinity;

        int frames = arena.FramesUntil(() =>
        {
            var a = west.Node.Position;
            var b = east.Node.Position;
            // The gap between centres is taken in the ground plane, so a difference in height
            // cannot hide an overlap.
            closest = MathF.Min(closest, Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)));
            return Vector3.Distance(a, westGoal) < 0.05f && Vector3.Distance(b, eastGoal) < 0.05f;
        }, 900);

        Assert.True(frames < 900, $"west at {west.Node.Position}, east at {east.Node.Position}");
        Assert.True(closest >= west.Radius + east.Radius - 0.01f, $"came within {closest} m");
    }

    // The agent holds the node on the surface a hair above where the body would rest; were the
    // body's fall kept, gravity would build it up until a step dropped it through the floor.
    [Fact]
    public void AgentCarryingADynamicBody_HoldsItOnTheSurfaceWithoutGatheringFallingSpeed()
    {
        using var arena = new NavArena();
        arena.Bake();
        var agent = arena.Agent("Bot", new Vector3(-4f, 0f, 6f));
        var body = agent.Object.AddComponent<Body>();
        var capsule = agent.Object.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.2f;
        // A centre at half the height of 1.2 puts the capsule's lower end at the node's origin,
        // level with the floor.
        capsule.Center = new Vector3(0f, 0.6f, 0f);

        float lowest = 0f, fastest = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            arena.Frames(1);
            lowest = MathF.Min(lowest, agent.Node.Position.Y);
            // Falling speed is negative, so the minimum keeps the fastest fall seen.
            fastest = MathF.Min(fastest, body.Velocity.Y);
        }

        Assert.True(fastest > -0.5f, $"falling at {fastest} m/s");
        Assert.True(lowest > -0.05f, $"sank to {lowest}");
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void DisabledAgent_LeavesItsNodeAlone()
    {
        using var arena = new NavArena();
        arena.Bake();
        var agent = arena.Agent("Bot", new Vector3(-4f, 0f, 6f));
        agent.SetDestination(new Vector3(-4f, 0f, -7f));
        arena.Frames(20);

        agent.Enabled = false;
        // The spot is 0.7 m above the floor and off the route, so either a pull down to the
        // surface or a further step along the path would break the exact comparison.
        var held = new Vector3(-2f, 0.7f, 3f);
        agent.Node.Position = held;
        arena.Frames(30);

        Assert.Equal(held, agent.Node.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0, arena.World.Navigation.AgentCount);
    }

    [Fact]
    public void IsStopped_BrakesTheAgentAndKeepsItsPath()
    {
        using var arena = new NavArena();
        arena.Bake();
        var agent = arena.Agent("Bot", new Vector3(-4f, 0f, 6f));
        agent.SetDestination(new Vector3(-4f, 0f, -7f));
        arena.Frames(60);

        agent.IsStopped = true;
        arena.Frames(60);
        // The position is taken after a second of braking, so the distance covered while slowing
        // down does not count as movement.
        var held = agent.Node.Position;
        arena.Frames(30);

        Assert.Equal(held, agent.Node.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        arena.Frames(10);
        Assert.True(agent.Velocity.Length() > 0.5f);
    }

    [Fact]
    public void SetPathAndResetPath_ReplaceAndDropTheRoute()
    {
        using var arena = new NavArena();
        arena.Bake();
        var agent = arena.Agent("Bot", new Vector3(-7f, 0f, 1.3f));
        var path = new NavPath();
        // The target lies on the island beyond the water, so the route can only lead part of the
        // way. CalculatePath still returns true, and the status tells the two cases apart.
        Assert.True(agent.CalculatePath(new Vector3(8f, 0f, 0f), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);

        Assert.True(agent.SetPath(path));
        // Clearing the caller's path must not touch the route the agent has taken over, and the
        // refused empty path must not replace it; the status and destination below check both.
        path.Clear();
        Assert.False(agent.SetPath(path));

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The partial route ends on the near shore, just short of the gap at x 5.25. From x = -7
        // that is more than 11 m, hence the remaining distance above 10.
        Assert.InRange(agent.Destination.X, 4.4f, 5.25f);
        Assert.True(agent.RemainingDistance > 10f);
        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(agent.Node.Position, agent.SteeringTarget);
    }

    [Fact]
    public void SetDestination_OffTheSurface_IsRefusedWithALogLine()
    {
        using var arena = new NavArena();
        arena.Bake();
        // The agent stands outside the rim while the destination is on the floor, so the refusal
        // comes from where the agent is.
        var agent = arena.Agent("Bot", new Vector3(0f, -0.3f, 11f));

        Assert.False(agent.SetDestination(new Vector3(-4f, 0f, 0f)));

        Assert.False(agent.PathPending);
        Assert.Single(arena.Lines);
    }

    [Fact]
    public void Rebake_WithAnObstacleOnTheRoute_AgentGoesRoundIt()
    {
        using var arena = new NavArena();
        arena.Bake();
        var agent = arena.Agent("Bot", new Vector3(-7f, 0f, 4f));
        var goal = new Vector3(-1.5f, 0f, 4f);
        agent.SetDestination(goal);
        arena.Frames(20);

        // The crate covers x -4.75 to -3.25 and z 3.25 to 4.75, right across the straight route.
        // After 20 frames at 3.5 m/s the agent has gone at most 1.2 m, so the crate does not land
        // on it.
        arena.Box("Crate", new Vector3(-4f, 0.5f, 4f), new Vector3(1.5f, 1f, 1.5f));
        // No new SetDestination follows the bake: the agent has to find its way round on the
        // destination it already has.
        arena.Bake();
        int frames = arena.FramesUntil(() =>
        {
            var at = agent.Node.Position;
            Assert.False(MathF.Abs(at.X + 4f) < 0.75f && MathF.Abs(at.Z - 4f) < 0.75f, $"inside the crate at {at}");
            return Vector3.Distance(at, goal) < 0.01f;
        }, 600);

        Assert.True(frames < 600);
    }

    /// <summary>
    /// Heading about the vertical axis in degrees: 0 faces +z, 90 faces +x and 180 or -180 faces
    /// -z.
    /// </summary>
    private static float Heading(NavAgent agent)
    {
        var f = agent.Node.Forward;
        return MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
    }
}
