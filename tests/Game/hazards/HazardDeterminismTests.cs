using System.Numerics;
using ArenaBrawl.Tests.Game.Match;

namespace ArenaBrawl.Tests.Game.Hazards;

[Collection("Game")]
public sealed class HazardDeterminismTests
{
    // Canons, lightning and a vent draw from the world's seeded source and run on its clock: the
    // same seeded match on the busiest hazard arena plays out the same twice.
    [Fact]
    public void SameSeededMatchOnAHazardArena_PlaysOutTheSameTwice()
    {
        Assert.Equal(Play(), Play());
    }

    private static string Play()
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent: true, 1);
        run.EnterPlayingUnarmed();
        run.Host.StepSeconds(15f);
        var landings = map.Object.GetComponentsInChildren<Canon>(includeInactive: true).Select(c => c.landing);
        var fighters = map.GetCharacters().Select(c => c.Node.Position);
        return string.Join(";", landings.Concat(fighters).Select(p => $"{p.X:F4},{p.Y:F4},{p.Z:F4}"));
    }
}
