/*
 * Checks that values written through the static ADataManager calls survive in the store, and what
 * becomes of damaged files, odd keys and values that cannot be kept. Tests that need a restart or
 * a raw look at the SQLite file boot on _dataDir, dispose that run and then open the same
 * directory again; the others boot without a directory. xUnit builds a new instance of the class
 * for each case, so each has a directory of its own. Warnings are part of the contract, so several
 * tests count them as well as the values.
 */
using ArenaBrawl.Engine;
using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Tests.Game.Progress;

[Collection("Game")]
public sealed class DataStoreTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "arenabrawl-store-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The runs are disposed first, as their using scopes end with the test method and xUnit calls
    /// this afterwards.
    /// </summary>
    public void Dispose()
    {
        // Directory.Delete throws on a missing path, and a test that boots without _dataDir leaves
        // none behind.
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>
    /// Records compare by value, so Assert.Equal matches a copy read back from the store by name
    /// and count, not by reference.
    /// </summary>
    private sealed record Record(string name, int count);

    [Fact]
    public void Values_OfEveryEncoding_RoundTripAcrossARestart()
    {
        // The block ends this run before the next one boots, so the reads below go through a new
        // run on the same directory.
        using (var run = TestMatch.Boot(_dataDir))
        {
            ADataManager.SetBool("flag", true);
            ADataManager.SetBool("off", false);
            ADataManager.SetFloat("volume", 0.25f);
            ADataManager.SetString("name", "Zoé");
            ADataManager.SetObject("record", new Record("axe", 3));
            // A double this small is usually written with an exponent (4E-05), so the map covers
            // that form of number too.
            ADataManager.SetObject("map", new Dictionary<string, double> { ["interUnityUS"] = 0.00004 });
        }
        using var again = TestMatch.Boot(_dataDir);
        Assert.True(ADataManager.GetBool("flag"));
        // The default passed is the opposite of the stored value: if "off" were lost, this would
        // give true.
        Assert.False(ADataManager.GetBool("off", true));
        Assert.True(ADataManager.GetBool("absent", true));
        Assert.Equal(0.25f, ADataManager.GetFloat("volume"));
        Assert.Equal("Zoé", ADataManager.GetString("name"));
        Assert.Equal(new Record("axe", 3), ADataManager.GetObject<Record>("record"));
        Assert.Equal(0.00004, ADataManager.GetObject<Dictionary<string, double>>("map")!["interUnityUS"]);
        // A missing map reads as an empty one; a null would fail here, since the exclamation mark
        // only quiets the nullable check.
        Assert.Empty(ADataManager.GetObject<Dictionary<string, double>>("absent")!);
    }

    [Fact]
    public void Bool_StoredAsTwoByAnotherWriter_ReadsAsFalse()
    {
        using var run = TestMatch.Boot();
        // SetBool takes only true or false, so the 2 goes straight to Prefs, which needs the full
        // key from GetKey.
        run.World.Prefs.SetInt(ADataManager.GetKey("VIBRATION"), 2);

        // With true as the default, false shows that the 2 counts as a stored value and not as a
        // missing one.
        Assert.False(ADataManager.GetBool("VIBRATION", true));
        Assert.False(run.Root.dataManager.GetVibration());
    }

    [Fact]
    public void EveryKey_InTheSqliteFile_CarriesTheVersionSuffix()
    {
        using (var run = TestMatch.Boot(_dataDir))
        {
            run.Host.StepFrames(1);
            run.Data.SetStats("KILLS", "Axe");
            run.Data.UnlockSkin(4);
            ADataManager.SetString("LEVEL", "x");
        }
        // Without Pooling=False the library could keep the file open after the connection is
        // disposed, which can make deleting the directory fail.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(_dataDir, Prefs.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM prefs";
        var keys = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read()) keys.Add(reader.GetString(0));
        }

        // The parts are joined without a separator: "STATS_" + "KILLS" + "Axe" + suffix "1". In
        // the next key the 4 is the skin and the last 1 the suffix.
        Assert.Contains("STATS_KILLSAxe1", keys);
        Assert.Contains("UNLOCK_SKIN41", keys);
        // The test writes neither this key nor TIMESTAMP itself; they come from booting and the
        // stepped frame.
        Assert.Contains("ZP_PLAYER_LAUNCH_COUNT1", keys);
        Assert.Contains("TIMESTAMP1", keys);
        Assert.All(keys, k => Assert.EndsWith("1", k));
    }

    /// <summary>
    /// The rows cover quotes that would end an SQL literal, a NUL that would cut a C string short,
    /// and a character made of two UTF-16 units.
    /// </summary>
    public static TheoryData<string, string> Awkward => new()
    {
        { "quote'\"key", "it's \"quoted\"; DROP TABLE prefs; --" },
        { "nul\0key", "nul\0value" },
        { "emoji😀key", "emoji 😀 value" },
    };

    [Theory]
    [MemberData(nameof(Awkward))]
    public void AwkwardKeysAndValues_RoundTripWithoutWarningAndLoseNothing(string key, string value)
    {
        using (var run = TestMatch.Boot(_dataDir))
        {
            // An ordinary value that must outlive the awkward writes, read again after the
            // restart.
            ADataManager.SetInt("before", 41);
            int warnings = run.Warnings.Count();

            ADataManager.SetString(key, value);
            ADataManager.SetObject(key + "json", new Record(value, 1));

            Assert.Equal(warnings, run.Warnings.Count());
        }
        using var again = TestMatch.Boot(_dataDir);
        Assert.Equal(value, ADataManager.GetString(key));
        Assert.Equal(new Record(value, 1), ADataManager.GetObject<Record>(key + "json"));
        Assert.Equal(41, ADataManager.GetInt("before"));
    }

    [Fact]
    public void StoreFile_ThatIsNotADatabase_IsMovedAsideWithOneWarningAndTheGameStarts()
    {
        Directory.CreateDirectory(_dataDir);
        // SQLite knows its files by a fixed header, so this text is refused once the file is read.
        File.WriteAllText(Path.Combine(_dataDir, Prefs.FileName), "this is not a database, just text");

        using var run = TestMatch.Boot(_dataDir).Home();

        Assert.Single(run.Warnings, w => w.StartsWith("[Prefs]"));
        Assert.Equal(1, run.Session.LaunchCount);
        Assert.Equal(ArenaBrawl.Game.States.Home, run.Game.state);
        // The unreadable file is kept under a new name, not deleted; the wildcard leaves the end
        // of that name open.
        Assert.Single(Directory.GetFiles(_dataDir, Prefs.FileName + ".corrupt-*"));
    }

    [Fact]
    public void StoredJson_ThatIsNotValid_ReadsAsTheDefaultWithAWarningAndStaysStored()
    {
        using var run = TestMatch.Boot();
        // The revenue map is stored as JSON text under this key, so a plain string can stand in
        // for a damaged one.
        ADataManager.SetString(ZPDataManager.CAIRN_REVENUE, "{not json");

        Assert.Empty(run.Root.dataManager.GetCairnRevenue());
        Assert.Single(run.Warnings, w => w.Contains(ZPDataManager.CAIRN_REVENUE));
        // Checked after the read, which must not replace the bad text with the default.
        Assert.Equal("{not json", ADataManager.GetString(ZPDataManager.CAIRN_REVENUE));
    }

    [Fact]
    public void ObjectThatCannotBeJson_KeepsThePreviousValueWithAWarning()
    {
        using var run = TestMatch.Boot();
        run.Root.dataManager.SetCairnRevenue(new Dictionary<string, double> { ["a"] = 0.5 });

        // JSON has no NaN, so turning the map into text fails; that has to happen before the
        // stored 0.5 is touched.
        run.Root.dataManager.SetCairnRevenue(new Dictionary<string, double> { ["a"] = double.NaN });

        Assert.Equal(0.5, run.Root.dataManager.GetCairnRevenue()["a"]);
        Assert.Single(run.Warnings, w => w.Contains("cannot be written as JSON"));
    }
}
