/*
 * Drives the bot brain through its goals (Move, Search, Chase) and checks which it picks and what
 * makes it pick again. Tests call ChangeState or assign state, which starts that goal at once,
 * then step the match and watch orders, the running count of decisions. Reaching a point, picking
 * up a weapon or passing a chase deadline should each raise that count by one at a known step.
 * Chasing prepares an armed bot already in pursuit for the deadline tests.
 */
using System.Numerics;
using States = ArenaBrawl.IAPlayer.States;

namespace ArenaBrawl.Tests.Game.Bots;

/// <summary>The bot brain's decisions, goals and their continuation.</summary>
[Collection("Game")]
public sealed class BrainDecisionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChangeState_ArmedOrNot_TwoWandersFirstThenOnlyTheGoalItsWeaponAllows(bool armed)
    {
        using var field = TestMatch.BotArena([new Vector2(3f, 0f)], weaponSpots: [new Vector2(-3f, 3f)]);
        if (armed) field.Arm(field.Fighters[1], Weapon.WeaponType.Axe);
        var brain = field.Brain(1);

        var states = new List<States>();
        // The goals vary from one decision to the next, so a long run is needed for the weapon's
        // own goal to turn up and for a forbidden one to show itself.
        for (int i = 0; i < 200; i++)
        {
            brain.ChangeState();
            states.Add(brain.state);
        }

        Assert.Equal(200, brain.orders);
        Assert.Equal([States.Move, States.Move], states.Take(2));
        // An armed bot has no use for a search and an unarmed one may not chase, so the excluded
        // goal flips with the weapon.
        Assert.DoesNotContain(armed ? States.Search : States.Chase, states);
        Assert.Contains(armed ? States.Chase : States.Search, states);
        // A chase comes from the sixth decision on, a search from the third.
        if (armed) Assert.All(states.Take(5), s => Assert.Equal(States.Move, s));
    }

    [Fact]
    public void Search_TheBotPicksUpItsWeapon_GivesUpTheSearchAndDecidesAgainAtTheNextStep()
    {
        using var field = TestMatch.BotArena([new Vector2(3f, 0f)], weaponSpots: [new Vector2(-1f, 4f)]);
        var bot = field.Fighters[1];
        var brain = field.Brain(1);
        field.BotsPlay();
        // Assigning the state picks the pedestal immediately, which is why it can be read on the
        // next line. It is kept in a local because the brain forgets it after the pickup.
        brain.state = States.Search;
        var pedestal = brain.weaponTarget;
        Assert.NotNull(pedestal);

        for (int i = 0; i < 500 && !bot.HasWeapon(); i++) field.Steps(1);
        Assert.True(bot.HasWeapon(), "the bot never reached the pedestal");
        Assert.False(pedestal.hasWeapon);
        // The pickup takes control from the bot for a while, and the brain waits for it to return.
        // Counting starts after that, so that the next step alone must bring the decision.
        for (int i = 0; i < 100 && !bot.isControlable; i++) field.Steps(1);
        int orders = brain.orders;
        field.Steps(1);

        Assert.Equal(orders + 1, brain.orders);
        Assert.Null(brain.weaponTarget);
        Assert.NotEqual(States.Search, brain.state);
    }

    [Fact]
    public void Move_ReachingItsPoint_DecidesAgainAtTheNextStep()
    {
        // The only wander point lies 2 units from the bot, so its destination is known in advance.
        using var field = TestMatch.BotArena([new Vector2(3f, 0f)], wander: [new Vector2(3f, -2f)]);
        var brain = field.Brain(1);
        field.BotsPlay();
        Assert.Equal(States.Move, brain.state);

        // The cap of 300 steps keeps a bot that never arrives from hanging the test; the check
        // below then fails.
        for (int i = 0; i < 300 && !brain.ReachedSpotPosition(); i++) field.Steps(1);
        Assert.True(brain.ReachedSpotPosition());
        Assert.InRange(Vector3.Distance(field.Fighters[1].Node.Position, new Vector3(3f, 0f, -2f)), 0f, 0.05f);
        int orders = brain.orders;
        field.Steps(1);

        Assert.Equal(orders + 1, brain.orders);
    }

    [Fact]
    public void Move_ChosenAgain_SendsTheBotToAFreshlyDrawnWanderPoint()
    {
        Vector2[] wander = [new(-6f, -6f), new(6f, -6f), new(-6f, 6f), new(6f, 6f)];
        using var field = TestMatch.BotArena([new Vector2(3f, 0f)], wander: wander);
        var brain = field.Brain(1);
        var agent = field.Agent(1);
        field.BotsPlay();
        Assert.Equal(States.Move, brain.state);
        // (0, 8) is none of the wander points, so a destination that matches one afterwards must
        // come from a new draw.
        Assert.True(brain.SetDestination(new Vector3(0f, 0f, 8f)));

        // The first decisions are wanders whatever the bot holds, so this one is sure to be Move
        // again.
        brain.ChangeState();

        Assert.Equal(States.Move, brain.state);
        // Compared on the ground plane with a little slack, as the agent's destination may be
        // fitted to the mesh.
        Assert.Contains(wander, w => Vector2.Distance(w, new Vector2(agent.Destination.X, agent.Destination.Z)) < 0.05f);
    }

    // Bot 1, armed, set chasing the nearest fighter: the player's at the origin, or with a second
    // bot right beside it, that bot (held where it stands).
    private static TestMatch Chasing(bool player)
    {
        // Bot 1 stands 3 from the player. The second bot, 1 away from it, becomes the nearer
        // target when present.
        Vector2[] bots = player ? [new(3f, 0f)] : [new(3f, 0f), new(4f, 0f)];
        return TestMatch.BotArena(bots).With(field =>
        {
            field.GhostPlayer();
            // The weapon comes before the chase, which is a goal for armed bots.
            field.Arm(field.Fighters[1], Weapon.WeaponType.Axe);
            field.BotsPlay();
            if (!player) field.Brain(2).Stop();
            field.Brain(1).state = States.Chase;
        });
    }

    [Fact]
    public void Chase_OfAnotherBotsFighter_HasNoDeadline()
    {
        using var field = Chasing(player: false);
        var brain = field.Brain(1);

        Assert.Same(field.Fighters[2], brain.target);
        // Zero stands for no deadline; only a chase of the player sets one.
        Assert.Equal(0f, brain.playerChaseTimer);
    }

    [Fact]
    public void Chase_OfThePlayersFighter_EndsAtADeadlineOfThreeToSixSeconds()
    {
        using var field = Chasing(player: true);
        var brain = field.Brain(1);
        float now = field.World.Time.GameTime;

        Assert.Same(field.Fighters[0], brain.target);
        float deadline = brain.playerChaseTimer;
        Assert.InRange(deadline, now + IAPlayer.MIN_CHASE_TIME, now + IAPlayer.MAX_CHASE_TIME);

        // The player's fighter runs round a circle, so the chase neither arrives nor stands still.
        int orders = brain.orders;
        float angle = 0f;
        // The loop ends no earlier than 0.01 before the deadline, and the two steps after it carry
        // time past it.
        while (field.World.Time.GameTime < deadline - 0.01f)
        {
            // 0.008 radian a step on a radius of 5 moves the player 0.04 each step.
            angle += 0.02f * 0.4f;
            field.Player.Node.Position = new Vector3(5f * MathF.Sin(angle), 0f, 5f * MathF.Cos(angle));
            field.Steps(1);
            Assert.Equal(States.Chase, brain.state);
        }
        Assert.Equal(orders, brain.orders);
        field.Steps(2);

        // Exactly one new decision, and the deadline is cleared along with the chase.
        Assert.Equal(orders + 1, brain.orders);
        Assert.Equal(0f, brain.playerChaseTimer);
    }

    [Fact]
    public void FullScreenAd_TheBrainTakesNoDecisionWhileItShows()
    {
        using var field = TestMatch.BotArena([new Vector2(3f, 0f)], wander: [new Vector2(3f, 0f)]);
        var brain = field.Brain(1);
        field.BotsPlay();
        // Standing on its only wander point, the bot decides again at every step.
        int before = brain.orders;
        field.Steps(10);
        // One decision per step, give or take one. This proves the brain was busy, so that the
        // silence during the ad means something.
        Assert.InRange(brain.orders - before, 9, 11);

        field.Root.adsManager.SetFullScreenAdVisible(true);
        before = brain.orders;
        field.Steps(10);

        // Only the once-a-second unstick check may fall in; a real ad stops game time with it.
        Assert.InRange(brain.orders - before, 0, 1);
    }
}
