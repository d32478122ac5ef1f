using System.Numerics;
using ArenaBrawl.Tests.Game.Bots;

namespace ArenaBrawl.Tests.Game.Hazards;

[Collection("Game")]
public sealed class BlastOnBotTests
{
    // A bot thrown by a blast comes to and walks to its goal again: its brain restarts even when
    // the push never lifted it off the floor, and its own run no longer pulls it along a heading
    // it was never given (+z), so it reaches a goal on the −z side.
    [Fact]
    public void BotHitByABlast_WalksToItsGoalAgainOnceItComesTo()
    {
        using var field = TestMatch.BotArena([new Vector2(2f, 0f)], wander: [new Vector2(-6f, -6f)]);
        field.GhostPlayer();
        field.BotsPlay();
        var bot = field.Fighters[1];
        field.Seconds(0.5f);
        var template = field.Game.resourcesManager.GetTemplate(ResourcesManager.BOMB_TEMPLATE)!;
        var bomb = field.World.Instantiate(template, bot.Node.Position + new Vector3(0.6f, 0.1f, 0f), Quaternion.Identity, field.Game.trash!.Object).GetComponent<BombTrap>()!;
        field.Steps(1);
        bomb.Explode();
        field.Seconds(0.5f);
        Assert.False(bot.isControlable);
        field.Seconds(3f);
        Assert.True(bot.isControlable);
        Assert.True(field.Agent(1).Enabled, "the brain walks the bot again");
        field.Seconds(8f);
        Assert.True(Vector3.Distance(bot.Node.Position, new Vector3(-6f, 0f, -6f)) < 2.5f || bot.Node.Position.Z < -2f,
            $"the bot went its way after the blast: {bot.Node.Position}");
    }
}
