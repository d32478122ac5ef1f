/*
 * Steps shipped arenas frame by frame and checks that fighters neither sink nor stay below the
 * world. One test compares each fighter on the home screen with where it stood when its arena was
 * built. The other drops a bot out of the world during play and expects the game to bring it back.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Match;

/// <summary>Fighters that leave the arena downwards: none may sink through a floor, and none may stay lost below the world.</summary>
[Collection("Game")]
public sealed class FallThroughTests
{
    /// <summary>
    /// A row is (isEvent, index), with the index counted within its own list. ReachabilityTests
    /// uses the same rows, so a change here alters its cases too.
    /// </summary>
    public static TheoryData<bool, int> EveryArena()
    {
        var data = new TheoryData<bool, int>();
        for (int i = 0; i < ArenaCatalogue.Regular.Count; i++) data.Add(false, i);
        for (int i = 0; i < ArenaCatalogue.Events.Count; i++) data.Add(true, i);
        return data;
    }

    // Atoll's bot at (4.85, 0, −3.53) gathered downward speed under its agent's hold and dropped
    // through the floor after about 1.5 s of the home screen.
    [Theory]
    [MemberData(nameof(EveryArena))]
    public void BotsOnTheHomeScreen_StayOnTheirFloorWithoutGatheringSpeed(bool isEvent, int index)
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent, index);
        var fighters = map.GetCharacters().ToArray();
        var starts = fighters.Select(f => f.Node.Position).ToArray();

        for (int frame = 0; frame < 240; frame++)
        {
            run.Host.StepFrames(1);
            for (int i = 0; i < fighters.Length; i++)
            {
                var body = fighters[i].body!;
                // Speed is checked beside height because a held body can gather downward speed
                // while its position still looks right.
                Assert.True(body.Velocity.Y > -1f, $"{map.Object.Name} frame {frame}: {fighters[i].Name} from {starts[i]} falls at {body.Velocity.Y} m/s");
                Assert.True(fighters[i].Node.Position.Y > starts[i].Y - 0.1f, $"{map.Object.Name} frame {frame}: {fighters[i].Name} from {starts[i]} is at {fighters[i].Node.Position}");
            }
        }
    }

    [Fact]
    public void ArenaWithoutFallDeath_AFighterBelowTheWorld_IsBackAtItsStartPointAndStopped()
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(true, 0);
        Assert.True(map.noBorder);
        run.Game.state = States.Playing;
        var bot = map.GetCharacters().First(c => c.isBot);
        // With the agent off, only the return to the start point can move the bot back up.
        bot.GetComponent<NavAgent>()!.Enabled = false;
        var start = bot.startPoint!.Position;
        // The bot begins 5 units under the limit at 40 m/s downwards, so a return that kept the
        // velocity would fail the speed check below.
        bot.Node.Position = new Vector3(start.X, Character.OUT_OF_WORLD_HEIGHT - 5f, start.Z);
        bot.body!.Velocity = new Vector3(0f, -40f, 0f);

        run.Host.AdvanceSteps(3);

        Assert.True(bot.isAlive);
        Assert.True(Vector3.Distance(bot.Node.Position, start) < 0.2f, $"at {bot.Node.Position}, start {start}");
        Assert.True(bot.body.Velocity.Length() < 1f, $"still moving at {bot.body.Velocity}");
        Assert.Contains(run.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("fell below the world"));
    }
}
