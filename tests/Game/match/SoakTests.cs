using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Game.Match;

/// <summary>
/// A short soak: whole games played by random input across every shipped arena, as a tough
/// tester plays them. The long one is the benchmark's soak figure.
/// </summary>
[Collection("Game")]
public sealed class SoakTests
{
    [Fact]
    public void RandomInputAcrossEveryArena_EndsEveryMatch_WithoutAnError()
    {
        int arenas = ArenaCatalogue.Regular.Count + ArenaCatalogue.Events.Count;

        var result = Soak.Run(seed: 26, matches: 2 * arenas, maxSeconds: 2 * arenas * Soak.LongMatchSeconds, everyArena: true);

        Assert.True(result.Errors == 0, $"{result.Errors} errors, the first: {string.Join(" | ", result.FirstErrors)}");
        Assert.True(result.LongMatches == 0, $"a match lasted {result.LongestMatchSeconds:F0} s; arenas played: {string.Join(", ", result.Arenas)}");
        Assert.Equal(2 * arenas, result.Matches);
        Assert.Equal(arenas, result.Arenas.Distinct().Count());
    }
}
