/*
 * Tests how the brain turns goals into agent movement on a flat floor. It covers finding walkable
 * ground near a point, relaunching after a jump or throw, keeping aim on a moving target, and
 * getting out of a jam. Tests often place fighters by hand, stop the second bot with Stop and add
 * boxes after the bake, so that the mesh and the physical scene differ on purpose. The orders
 * count again marks new decisions, while the agent's Enabled, Destination and Speed show what the
 * brain asked of it.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.IAPlayer.States;

namespace ArenaBrawl.Tests.Game.Bots;

/// <summary>How the bot brain steers its agent: destinations, the nearest walkable point, relaunches, chases and the unstick check.</summary>
[Collection("Game")]
public sealed class BrainSteeringTests
{
    // The floor's walkable ground ends a little inside its edge at x = ±10 (the agents' radius).
    [Theory]
    [InlineData(1f, 0.5f, 2f, 1f, 2f)]      // just above the floor: the point under it
    [InlineData(15f, 0f, 0f, 9.9f, 0f)]     // 5 beyond the edge: the edge
    [InlineData(0f, -19f, 0f, 0f, 0f)]      // 19 below: still found
    public void FindClosestNavPoint_WithinTwentyOfTheGround_FindsTheNearestWalkablePoint(float x, float y, float z, float nearX, float nearZ)
    {
        using var field = TestMatch.BotArena([new Vector2(3f, 0f)]);

        var point = field.Brain(1).FindClosestNavPoint(new Vector3(x, y, z), 0.1f);

        Assert.True(point.HasValue);
        // X is compared in whole units because the mesh ends somewhat inside the floor: an edge
        // found at 9.7 and the expected 9.9 both round to 10.
        Assert.Equal(nearX, point!.Value.X, 0);
        Assert.Equal(nearZ, point.Value.Z, 1);
        Assert.Equal(0f, point.Value.Y, 2);
    }

    [Theory]
    [InlineData(0f, -21f, 0f)]     // falling out of the world: nothing, at once
    [InlineData(40f, 0f, 0f)]      // 30 beyond the edge: nothing
    public void FindClosestNavPoint_MoreThanTwentyFromTheGround_FindsNothing(float x, float y, float z)
    {
        using var field = TestMatch.BotArena([new Vector2(3f, 0f)]);

        var point = field.Brain(1).FindClosestNavPoint(new Vector3(x, y, z), 0.1f);

        // No value is the answer for unreachable ground, so callers must test for it before using
        // the point.
        Assert.False(point.HasValue);
    }

    [Fact]
    public void Chase_OfATargetFarBelowEveryFloor_TakesANewDecisionAtOnce()
    {
        using var field = TestMatch.BotArena([new Vector2(3f, 0f), new Vector2(4f, 0f)]);
        var brain = field.Brain(1);
        var target = field.Fighters[2];
        field.Arm(field.Fighters[1], Weapon.WeaponType.Axe);
        field.BotsPlay();
        // The target's own brain is stopped, or it would walk off while the test places it.
        field.Brain(2).Stop();
        brain.state = States.Chase;
        Assert.Same(target, brain.target);

        // Falling out of a world without a border, where nobody dies of it: the target stays alive.
        field.Map.noBorder = true;
        Ghost(target);
        // 50 below the floor is well past the 20 within which ground is looked for, so the chase
        // has nowhere to go.
        target.Node.Position = new Vector3(4f, -50f, 0f);
        int orders = brain.orders;
        field.Steps(1);

        Assert.True(target.isAlive);
        Assert.Equal(orders + 1, brain.orders);
        // SetDestination reports the failure by returning false, and the agent is left without a
        // path instead of following an old one.
        Assert.False(brain.SetDestination(target.Node.Position));
        Assert.False(field.Agent(1).HasPath);
    }

    /// <summary>
    /// 1.4 past the walkable edge at about 9.9.
    /// </summary>
    private const float LedgeX = 11.3f;

    // Bot 1, alive or not, stood on a ledge the bake never saw, 1.4 beyond the walkable edge, and
    // launched there; a second later it is still off the ground, where it was put.
    private static TestMatch LaunchedOnALedge(bool alive) => TestMatch.BotArena([new Vector2(3f, 0f)]).With(field =>
    {
        var bot = field.Fighters[1];
        var brain = field.Brain(1);
        // The ledge spans x from 10 to 13 with its top at 0, level with the floor, so the bot has
        // something to stand on where the mesh has nothing.
        field.Box("Ledge", new Vector3(11.5f, -0.5f, 0f), new Vector3(3f, 1f, 2f));
        brain.Stop();
        bot.Node.Position = new Vector3(LedgeX, 0f, 0f);
        // Set before Launch, so that the relaunch finds the bot alive or dead from its first try.
        bot.isAlive = alive;

        brain.Launch(0.25f);
        field.Seconds(1f);
        // The agent stays off while no walkable ground is in reach, since it can only work on the
        // mesh.
        Assert.False(field.Agent(1).Enabled);
        Assert.Equal(LedgeX, bot.Node.Position.X, 3);
    });

    [Fact]
    public void Launch_OffTheWalkableGround_RetriesFartherEveryQuarterSecondUntilTheBotStandsOnIt()
    {
        using var field = LaunchedOnALedge(alive: true);

        // Each retry looks farther, so within this second the search reaches the edge 1.4 away.
        field.Seconds(1f);

        Assert.True(field.Agent(1).Enabled);
        Assert.True(field.Brain(1).IsOnActiveMesh);
        // The bot is moved onto the edge of the mesh, not back to where it started at x = 3.
        Assert.InRange(field.Fighters[1].Node.Position.X, 9.7f, 10f);
    }

    [Fact]
    public void Launch_OffTheWalkableGround_OfADeadBot_LeavesItWhereItIs()
    {
        using var field = LaunchedOnALedge(alive: false);

        field.Seconds(1f);

        Assert.False(field.Agent(1).Enabled);
        // A dead bot must not be pulled back to the mesh, however many retries would have fallen
        // in this time.
        Assert.Equal(LedgeX, field.Fighters[1].Node.Position.X, 3);
    }

    [Fact]
    public void Jump_StopsTheBrain_AndTheLandingRelaunchesItAQuarterSecondLater()
    {
        using var field = TestMatch.BotArena([new Vector2(3f, 0f)], wander: [new Vector2(3f, -6f)]);
        var bot = field.Fighters[1];
        var agent = field.Agent(1);
        field.BotsPlay();
        Assert.True(agent.Enabled);

        bot.LaunchJump(Vector3.Zero);
        Assert.False(agent.Enabled);
        bool fell = false;
        // isFalling is false both before the fall and after the landing, so fell remembers that a
        // fall was seen. Only then does a false value mean the bot has landed.
        for (int i = 0; i < 300 && !(fell && !bot.isFalling); i++)
        {
            field.Steps(1);
            fell |= bot.isFalling;
            Assert.False(agent.Enabled);
        }
        Assert.True(fell && !bot.isFalling, "the bot never landed");
        // At 0.02 s a step, 11 steps are 0.22 s, still short of the quarter second. The 3 that
        // follow make 0.28 s, just past it.
        field.Steps(11);
        Assert.False(agent.Enabled);
        field.Steps(3);

        Assert.True(agent.Enabled);
        Assert.True(field.Brain(1).IsOnActiveMesh);
    }

    [Fact]
    public void SpotThrow_StopsTheBrain_AndItThinksAgainOnTheSpot()
    {
        using var field = TestMatch.BotArena([new Vector2(3f, 0f)], wander: [new Vector2(3f, -6f)]);
        var bot = field.Fighters[1];
        var agent = field.Agent(1);
        field.BotsPlay();
        var spot = field.World.CreateObject("Spot", field.Map.Object).Node;
        spot.Position = new Vector3(-3f, 0f, 2f);

        bot.GoToSpot(spot, 1f);
        Assert.False(agent.Enabled);
        // Control returns when the throw ends. The half second after that leaves time for the
        // delayed relaunch.
        for (int i = 0; i < 300 && !bot.isControlable; i++) field.Steps(1);
        field.Seconds(0.5f);

        Assert.True(agent.Enabled);
        Assert.True(field.Brain(1).IsOnActiveMesh);
        // Once relaunched, the bot may already be walking to its wander point, so it is allowed up
        // to 0.8 from the spot.
        Assert.InRange(Vector2.Distance(new Vector2(bot.Node.Position.X, bot.Node.Position.Z), new Vector2(-3f, 2f)), 0f, 0.8f);
    }

    [Fact]
    public void Chase_LeavesOutOfItsAvoidanceTheTargetOnly_AndOnlyUntilTheNextDecision()
    {
        using var field = TestMatch.BotArena([new Vector2(3f, 0f), new Vector2(4f, 0f)]);
        var brain = field.Brain(1);
        var agent = field.Agent(1);
        field.Arm(field.Fighters[1], Weapon.WeaponType.Axe);
        field.BotsPlay();
        Assert.Null(agent.IgnoredAgent);

        brain.state = States.Chase;
        Assert.Same(field.Agent(2), agent.IgnoredAgent);
        // The exception goes one way: the target still avoids its chaser.
        Assert.Null(field.Agent(2).IgnoredAgent);

        // An early decision is a wander even for an armed bot, so the chase surely ends here and
        // its avoidance exception with it.
        brain.ChangeState();
        Assert.NotEqual(States.Chase, brain.state);
        Assert.Null(agent.IgnoredAgent);
    }

    [Fact]
    public void Chase_OfARunningTarget_ReAimsOncePerSecond_AndAtOnceWhenTheAgentHasArrived()
    {
        // The chaser starts about 3 from the second bot and 8 from the player, so the second bot
        // is the nearest target.
        using var field = TestMatch.BotArena([new Vector2(0f, -8f), new Vector2(0.5f, -5f)]);
        var brain = field.Brain(1);
        var agent = field.Agent(1);
        var target = field.Fighters[2];
        field.Arm(field.Fighters[1], Weapon.WeaponType.Axe);
        field.BotsPlay();
        field.Brain(2).Stop();
        Ghost(target);
        brain.state = States.Chase;
        Assert.Same(target, brain.target);

        // The target runs away faster than the bot, so the chase never arrives.
        var aims = new List<float>();
        var aimed = agent.Destination;
        var time = field.World.Time;
        float start = time.GameTime;
        while (time.GameTime - start < 4f)
        {
            // At 3 a second the target outruns a bot at 1.575, and after 4 seconds it is at z = 7,
            // still over the floor.
            target.Node.Position = new Vector3(0.5f, 0f, -5f + 3f * (time.GameTime - start));
            field.Steps(1);
            // A destination that has not changed means no new aim in this step.
            if (Vector3.Distance(agent.Destination, aimed) < 1e-3f) continue;
            aimed = agent.Destination;
            aims.Add(time.GameTime);
        }
        Assert.InRange(aims.Count, 3, 5);
        // Steps are discrete, so an aim may come slightly after the timer runs out, but not before
        // it.
        for (int i = 1; i < aims.Count; i++) Assert.InRange(aims[i] - aims[i - 1], IAPlayer.REFRESH_TIMER - 1e-3f, IAPlayer.REFRESH_TIMER + 0.03f);

        // Standing still, it is reached; from then on each step re-aims, so a move is followed at once.
        for (int i = 0; i < 500 && !brain.ReachedSpotPosition(); i++) field.Steps(1);
        Assert.True(brain.ReachedSpotPosition());
        // Moved along x to 3.5. The chaser had arrived, so two steps suffice and the one-second
        // timer is not waited for.
        target.Node.Position += new Vector3(3f, 0f, 0f);
        field.Steps(2);

        Assert.Equal(target.Node.Position.X, agent.Destination.X, 1);
    }

    [Fact]
    public void HeldAgainstAWall_TheBotDecidesAgainWithinTwoSeconds()
    {
        // The wall's near face is at z = 1.8, so the bot walks about a unit before it is stopped.
        using var field = TestMatch.BotArena([new Vector2(3f, 0.6f)], wander: [new Vector2(3f, 6f)]);
        var bot = field.Fighters[1];
        var brain = field.Brain(1);
        // A wall the bake never saw, across the way to the only wander point.
        field.Box("Wall", new Vector3(3f, 0.5f, 2f), new Vector3(6f, 1f, 0.4f));
        field.BotsPlay();

        var last = bot.Node.Position;
        int held = 0;
        for (int i = 0; i < 200 && held < 5; i++)
        {
            field.Steps(1);
            // A free bot at 1.575 a second covers about 0.03 a step, so under 0.005 means blocked.
            // Five such steps in a row are required, so one slow step does not count.
            held = Vector3.Distance(bot.Node.Position, last) < 0.005f ? held + 1 : 0;
            last = bot.Node.Position;
        }
        Assert.Equal(5, held);
        int orders = brain.orders;
        // The unstick check runs once a second, so two seconds hold at least one full period.
        field.Seconds(2f);

        Assert.True(brain.orders > orders, $"{brain.orders} decisions, {orders} when it was held");
        // Still on the near side: the new decision came from being stuck and not from getting past
        // the wall.
        Assert.True(bot.Node.Position.Z < 2f);
    }

    [Fact]
    public void Slow_AddsUpDownToAStandstill_AndResetSpeedGivesNineTenthsOfTheBaseSpeed()
    {
        using var field = TestMatch.BotArena([new Vector2(3f, 0f)]);
        var brain = field.Brain(1);
        var agent = field.Agent(1);
        Assert.Equal(0.9f * Character.SPEED, agent.Speed, 4);

        brain.Slow();
        brain.Slow();
        // Each Slow takes off 0.2 of the base speed: 0.9 - 0.4 = 0.5.
        Assert.Equal(0.5f * Character.SPEED, agent.Speed, 4);
        // Six slows in all would take off 1.2, more than the 0.9 available, so the speed must stop
        // at exactly 0 and not go negative.
        for (int i = 0; i < 4; i++) brain.Slow();
        Assert.Equal(0f, agent.Speed);

        // A reset drops the whole sum of slows at once, whatever their number.
        brain.ResetSpeed();
        Assert.Equal(0.9f * Character.SPEED, agent.Speed, 4);
        Assert.DoesNotContain(field.Warnings, w => w.Contains("NavAgent"));
    }

    // Nothing touches it and nothing moves it but the test.
    private static void Ghost(Character fighter)
    {
        // With no collider the chaser cannot push the fighter or be held up by it, and a kinematic
        // body without gravity stays even in mid-air.
        fighter.body!.IsKinematic = true;
        fighter.body.UseGravity = false;
        fighter.GetComponent<Collider>()!.Enabled = false;
    }
}
