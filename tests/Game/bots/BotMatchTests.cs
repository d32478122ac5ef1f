using System.Numerics;

namespace ArenaBrawl.Tests.Game.Bots;

/// <summary>Whole ROYAL matches of bots on shipped arenas, the player's fighter parked out of everyone's reach.</summary>
[Collection("Game")]
public sealed class BotMatchTests
{
    private const float MatchSeconds = 300f;
    private const float StuckSeconds = 3f;
    private const float StuckDistance = 0.5f;
    private const float SamplePeriod = 0.25f;

    [Theory]
    [InlineData(0)]    // Meadow: open ground round a pond
    [InlineData(10)]   // Octagon: a raised stage with four ramps, walls and blocks
    public void RoyalMatch_OfBotsOnly_EndsWithOneSurvivor_NoBotStaysPutAndNoneTips(int arena)
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent: false, arena);
        var fighters = map.GetCharacters();
        var player = fighters[0];
        player.body!.IsKinematic = true;
        player.body.UseGravity = false;
        player.Node.Position = new Vector3(0f, 30f, 0f);
        var bots = fighters.Skip(1).ToList();
        run.EnterPlayingUnarmed();

        // Ground covered is summed over quarter seconds, so that a bot jostled to and fro against
        // a wall still counts as held.
        var time = run.World.Time;
        var last = bots.Select(b => b.Node.Position).ToArray();
        var walked = new float[bots.Count];
        var since = bots.Select(_ => time.GameTime).ToArray();
        float start = time.GameTime, sampled = start, longest = 0f, lowestUp = 1f;
        while (bots.Count(b => b.isAlive) > 1 && time.GameTime - start < MatchSeconds)
        {
            run.Host.StepFrames(1);
            float now = time.GameTime;
            bool sample = now - sampled >= SamplePeriod;
            if (sample) sampled = now;
            for (int i = 0; i < bots.Count; i++)
            {
                if (!bots[i].isAlive) continue;
                lowestUp = MathF.Min(lowestUp, bots[i].Node.Up.Y);
                if (!sample) continue;
                walked[i] += Vector3.Distance(bots[i].Node.Position, last[i]);
                last[i] = bots[i].Node.Position;
                if (walked[i] > StuckDistance)
                {
                    walked[i] = 0f;
                    since[i] = now;
                }
                longest = MathF.Max(longest, now - since[i]);
            }
        }

        Assert.Equal(1, bots.Count(b => b.isAlive));
        Assert.True(longest <= StuckSeconds, $"a bot took {longest} s to cover {StuckDistance} of ground");
        Assert.True(lowestUp > 0.999f, $"a bot tipped to an up vector of height {lowestUp}");
        Assert.Equal(ArenaBrawl.Game.States.Playing, run.Game.state);
    }
}
