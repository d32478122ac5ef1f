using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Game;

namespace ArenaBrawl.Tests.Determinism;

/// <summary>
/// A whole match on the shipped content: thirteen fighters on the regular arena with the most
/// starts, the bots choosing, fetching weapons, fighting and dying on their own, the player's
/// fighter running one way, for a minute of game time.
/// </summary>
[Collection("Game")]
public sealed class MatchDeterminismTests
{
    private const float MatchSeconds = 60f;

    private static ulong PlayAMinute(ulong seed)
    {
        int busiest = Enumerable.Range(0, ArenaCatalogue.Regular.Count).MaxBy(i => ArenaCatalogue.Regular[i].Starts.Count);
        using var run = TestMatch.Shipped(seed: seed).Arena(isEvent: false, busiest);
        Assert.Equal(13, run.Fighters.Count);
        run.Game.state = ArenaBrawl.Game.States.Playing;
        run.World.Input.SetStick(new Vector2(0.6f, 0.8f));
        run.Seconds(MatchSeconds);
        Assert.Contains(run.Fighters, f => !f.isAlive);
        return StateHash.Compute(run.World);
    }

    [Fact]
    public void SameSeed_AMinuteOfAThirteenFighterMatch_GivesTheSameStateHash()
    {
        ulong first = PlayAMinute(5);

        Assert.Equal(first, PlayAMinute(5));
        Assert.NotEqual(first, PlayAMinute(6));
    }
}
