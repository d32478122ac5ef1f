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
        Assert.True(brain.IsInvoking(nameof(IAPlayer.UnblockWhenSteady)));
        Assert.Equal(-4f, agent.Destination.X, 1);
        Assert.Equal(5f, agent.Destination.Z, 1);
    }

    [Theory]
    [InlineData(ArenaBrawl.Game.GameMode.ROYAL)]
    [InlineData(ArenaBrawl.Game.GameMode.DEATHMATCH)]
    public void Death_InRoyalTheBrainIsGoneAfterOneStep_InDeathmatchItStaysAndRestartsInMoveAfterTheRespawn(ArenaBrawl.Game.GameMode mode)
    {
        // A second bot keeps the match going once the first has died.
        using var field = TestMatch.BotArena([new Vector2(3f, 0f), new Vector2(-3f, 0f)], mode: mode);
        var bot = field.Fighters[1];
        var brain = field.Brain(1);
        field.BotsPlay();
        Character.SPEED = 3f;

        bot.Die(bot.Node.Position, null);
        Assert.False(bot.isAlive);
        field.Steps(1);

        if (mode == ArenaBrawl.Game.GameMode.ROYAL)
        {
            Assert.True(brain.IsDestroyed);
            Assert.Null(bot.GetComponent<IAPlayer>());
            return;
        }
        Assert.False(brain.IsDestroyed);
        field.Seconds(3.1f);
        Assert.True(bot.isAlive);
        Assert.Equal(States.Move, brain.state);
        Assert.True(brain.IsOnActiveMesh);
        Assert.Equal(0.9f * 3f, field.Agent(1).Speed, 4);
        Assert.True(field.Agent(1).HasPath || field.Agent(1).PathPending);
    }
}
