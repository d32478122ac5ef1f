/*
 * Follows a bot's brain across its life: asleep in a fresh arena, started by play, then removed or
 * restarted after the bot dies. BotsPlay is the dividing line, since before it the agent is
 * disabled and no decision has been taken. OneBotDead prepares the death in a given mode and hands
 * out the victim's brain, which the tests need because in ROYAL the fighter no longer has it.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.IAPlayer.States;

namespace ArenaBrawl.Tests.Game.Bots;

/// <summary>The bot brain from the arena's set-up to the bot's death or respawn.</summary>
[Collection("Game")]
public sealed class BrainLifecycleTests
{
    [Fact]
    public void Playing_PutsTheAgentToWorkTakesAFirstDecisionAndStartsTheUnstickCheck()
    {
        using var field = TestMatch.BotArena([new Vector2(3f, 0f)], wander: [new Vector2(-4f, 5f)]);
        var brain = field.Brain(1);
        var agent = field.Agent(1);
        Assert.Equal(States.Idle, brain.state);
        Assert.Equal(0, brain.orders);
        Assert.False(agent.Enabled);

        field.BotsPlay();

        Assert.True(agent.Enabled);
        Assert.Equal(States.Move, brain.state);
        Assert.Equal(1, brain.orders);
        // The unstick check runs as a repeating invoke under this method's name, so renaming the
        // method affects the lookup.
        Assert.True(brain.IsInvoking(nameof(IAPlayer.UnblockWhenSteady)));
        Assert.Equal(-4f, agent.Destination.X, 1);
        Assert.Equal(5f, agent.Destination.Z, 1);
    }

    // Bot 1 of two killed in a match of <paramref name="mode"/> (the second keeps the match going),
    // and one step run.
    private static TestMatch OneBotDead(ArenaBrawl.Game.GameMode mode, out IAPlayer brain)
    {
        // A lambda cannot assign an out parameter, so the brain goes through this local.
        IAPlayer? killed = null;
        var match = TestMatch.BotArena([new Vector2(3f, 0f), new Vector2(-3f, 0f)], mode: mode).With(field =>
        {
            var bot = field.Fighters[1];
            killed = field.Brain(1);
            field.BotsPlay();
            // Changed after play has begun, so a later agent speed of 0.9 × 3 = 2.7 shows that the
            // restart reads the speed afresh.
            Character.SPEED = 3f;

            bot.Die(bot.Node.Position, null);
            Assert.False(bot.isAlive);
            // The brain reacts to the death on its next step, not inside Die.
            field.Steps(1);
        });
        brain = killed!;
        return match;
    }

    [Fact]
    public void Death_InRoyal_TheBrainIsGoneAfterOneStep()
    {
        using var field = OneBotDead(ArenaBrawl.Game.GameMode.ROYAL, out var brain);

        Assert.True(brain.IsDestroyed);
        Assert.Null(field.Fighters[1].GetComponent<IAPlayer>());
    }

    [Fact]
    public void Death_InDeathmatch_TheBrainStaysAndRestartsInMoveAfterTheRespawn()
    {
        using var field = OneBotDead(ArenaBrawl.Game.GameMode.DEATHMATCH, out var brain);
        var bot = field.Fighters[1];

        Assert.False(brain.IsDestroyed);
        field.Seconds(3.1f);
        Assert.True(bot.isAlive);
        Assert.Equal(States.Move, brain.state);
        Assert.True(brain.IsOnActiveMesh);
        Assert.Equal(0.9f * 3f, field.Agent(1).Speed, 4);
        // The path may still be in preparation, so either a path or a pending request proves the
        // bot has somewhere to go.
        Assert.True(field.Agent(1).HasPath || field.Agent(1).PathPending);
    }
}
