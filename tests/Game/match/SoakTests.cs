using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;
using Microsoft.Data.Sqlite;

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

    // A NULL level froze the first death at time scale 0; a NULL name kept every match from starting.
    [Fact]
    public void RandomInput_OnAStoreOfNullsAndWrongKinds_StillPlaysMatchesToTheirEnd()
    {
        using var temp = new ArenaBrawl.Tests.Desktop.TempFolder();
        using (var prefs = new Prefs(temp.Path, new Logger())) prefs.SetInt("seed", 1);
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(temp.Path, Prefs.FileName)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText =
                "INSERT INTO prefs (key, kind, value) VALUES ('LEVEL1', 1, NULL), ('USERNAME1', 3, NULL), ('LANGUAGE1', 3, x'00'), " +
                "('PSEUDO1', 3, 12), ('STATS_KILLS1', 1, 'many'), ('SOUNDEFFECT_VOLUME1', 2, 'loud'), ('ZP_PLAYER_GAME_COUNT1', 1, 9.5);";
            command.ExecuteNonQuery();
        }

        var result = Soak.Run(seed: 3, matches: 4, maxSeconds: 4 * Soak.LongMatchSeconds, everyArena: false, dataDir: temp.Path);

        Assert.True(result.Errors == 0, $"{result.Errors} errors, the first: {string.Join(" | ", result.FirstErrors)}");
        Assert.Equal(4, result.Matches);
        Assert.Equal(0, result.LongMatches);
    }
}
