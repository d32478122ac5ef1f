using System.Numerics;
using ArenaBrawl.Tests.Game.Match;

namespace ArenaBrawl.Tests.Game.Bots;

/// <summary>Whole ROYAL matches of bots on shipped arenas, the player's fighter parked out of everyone's reach.</summary>
[Collection("Game")]
public sealed class BotMatchTests
{
    private const float MatchSeconds = 300f;
    private const float StuckSeconds = 3f;
    private const float StuckRadius = 0.5f;

    [Theory]
    [InlineData(0)]    // Meadow: open ground round a pond
    [InlineData(10)]   // Octagon: a raised stage with four ramps, walls and blocks
    public void RoyalMatch_OfBotsOnly_EndsWithOneSurvivor_NoBotStaysPutAndNoneTips(int arena)
    {
        using var run = RealArenas.Start();
        var map = RealArenas.Build(run, isEvent: false, arena);
        var fighters = map.GetCharacters();
        var player = fighters[0];
        player.body!.IsKinematic = true;
        player.body.UseGravity = false;
        player.Node.Position = new Vector3(0f, 30f, 0f);
        var bots = fighters.Skip(1).ToList();
        run.EnterPlayingUnarmed();

        var time = run.World.Time;
        var anchors = bots.Select(b => b.Node.Position).ToArray();
        var since = bots.Select(_ => time.GameTime).ToArray();
        float start = time.GameTime, longest = 0f, lowestUp = 1f;
        while (bots.Count(b => b.isAlive) > 1 && time.GameTime - start < MatchSeconds)
        {
            run.Host.StepFrames(1);
            for (int i = 0; i < bots.Count; i++)
            {
                if (!bots[i].isAlive) continue;
                var p = bots[i].Node.Position;
                if (Vector3.Distance(p, anchors[i]) > StuckRadius)
                {
                    anchors[i] = p;
                    since[i] = time.GameTime;
                }
                longest = MathF.Max(longest, time.GameTime - since[i]);
                lowestUp = MathF.Min(lowestUp, bots[i].Node.Up.Y);
            }
        }

        Assert.Equal(1, bots.Count(b => b.isAlive));
        Assert.True(longest <= StuckSeconds, $"a bot stayed within {StuckRadius} of one place for {longest} s");
        Assert.True(lowestUp > 0.999f, $"a bot tipped to an up vector of height {lowestUp}");
        Assert.Equal(ArenaBrawl.Game.States.Playing, run.Game.state);
    }
}
