/*
 * Runs the settings store against real SQLite files and checks what comes back, what lands on disk
 * and what is logged. xUnit builds a new instance of the class for each test case, so the temp
 * folder, logger and captured log lines are never shared between cases. The constructor hooks the
 * logger up before a store is opened, which lets a test count warnings and errors over several
 * stores. A typical test writes through one store, disposes it and reads through another on the
 * same folder. Set and Get pick the typed method from a boxed value, while ExecuteRaw and Damage
 * change the file behind the store's back.
 */
using ArenaBrawl.Engine;
using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Tests.Engine;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases that run at the same time, or folders left by a killed run, from
    /// meeting on one path.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "arenabrawl-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly Logger _log = new();
    /// <summary>
    /// Collects lines of whatever level reaches the sink, so a test that expects a single line also
    /// fails on an extra one.
    /// </summary>
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public PrefsTests() => _log.AddSink((level, message) => _lines.Add((level, message)));

    // Not created up front, so every test also covers making the folder.
    private string DataDir => Path.Combine(_root, "data");
    private string DbPath => Path.Combine(DataDir, Prefs.FileName);

    public void Dispose()
    {
        // Stores opened with using inside a test are disposed before this runs, so their files are
        // closed by the time the folder is deleted.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Typed as object so that the boxed runtime type picks the setter and getter. The values sit
    /// at the edges: both ends of int, negative zero, infinities, NaN, and a string with a NUL in
    /// the middle that would come back short if text were cut there.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        0, -1, int.MinValue, int.MaxValue,
        0.1f, -0f, float.MaxValue, float.MinValue, float.Epsilon, float.PositiveInfinity, float.NegativeInfinity, float.NaN,
        "", "plain", "multi\nline\ttext", "nul\0inside", "emoji 😀 and ünïcødé",
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void SetThenGet_EachKind_RoundTripsExactlyBeforeAndAfterReopen(object value)
    {
        using (var prefs = new Prefs(DataDir, _log))
        {
            Set(prefs, "k", value);
            AssertSame(value, Get(prefs, "k", value));
        }
        // Opened after the first store is disposed, so nothing held by that instance can answer.
        using var reopened = new Prefs(DataDir, _log);
        AssertSame(value, Get(reopened, "k", value));
        // A stored value that cannot be read as its kind logs a warning, so an empty log rules out
        // a fall back to the default by that route. It matters here because the default passed in
        // equals the value.
        Assert.Empty(_lines);
    }

    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    public void GetOfAnotherKind_AfterOverwrite_ReturnsTheDefault(string storedKind, string readKind)
    {
        using var prefs = new Prefs(DataDir, _log);
        // Written first as the kind that is read, so a store keyed by (key, kind) would leak it back.
        Set(prefs, "k", Sample(readKind));
        // Replaces both the value and its kind. For ("int", "float") the key holds 4.5 and then
        // 42, after which GetFloat must give -9.5 and GetInt 42.
        Set(prefs, "k", Sample(storedKind));

        Assert.Equal(Default(readKind), Get(prefs, "k", Default(readKind)));
        Assert.Equal(Sample(storedKind), Get(prefs, "k", Default(storedKind)));
        Assert.Equal(Default(readKind), Get(prefs, "absent", Default(readKind)));
    }

    /// <summary>
    /// The third argument is pasted into the INSERT as a SQL literal, so it can be NULL or a blob,
    /// which the typed setters are not used to write. 4294967296 is 2^32, which an unchecked cast
    /// to int would turn into 0, and -2147483649 is one below int.MinValue.
    /// </summary>
    [Theory]
    [InlineData("int", 1, "NULL")]
    [InlineData("int", 1, "'12'")]
    [InlineData("int", 1, "1.5")]
    [InlineData("int", 1, "x'01'")]
    [InlineData("int", 1, "4294967296")]
    [InlineData("int", 1, "-2147483649")]
    [InlineData("int", 3, "'text'")]
    [InlineData("float", 2, "'1.5'")]
    [InlineData("float", 2, "x'00'")]
    [InlineData("float", 1, "3")]
    [InlineData("string", 3, "NULL")]
    [InlineData("string", 3, "7")]
    [InlineData("string", 3, "2.5")]
    [InlineData("string", 3, "x'41'")]
    [InlineData("string", 9, "'text'")]
    public void StoredValueOfTheWrongKind_ReadsAsTheDefault_WithOneWarningForTheKey(string readKind, int storedKind, string sqlValue)
    {
        // Lets the store create the file and its table first, then closes it, so the raw INSERT
        // has a table to write to. The "other" row shows later that a bad row does not spoil its
        // neighbours.
        using (var prefs = new Prefs(DataDir, _log)) prefs.SetInt("other", 5);
        ExecuteRaw($"INSERT INTO prefs (key, kind, value) VALUES ('bad', {storedKind}, {sqlValue});");

        using var reopened = new Prefs(DataDir, _log);
        Assert.Equal(Default(readKind), Get(reopened, "bad", Default(readKind)));
        // The second read must give the default again without a second warning, which the
        // Assert.Single below checks.
        Assert.Equal(Default(readKind), Get(reopened, "bad", Default(readKind)));
        Assert.Equal(5, reopened.GetInt("other"));

        var (level, message) = Assert.Single(_lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("'bad'", message);
        // Writing the key again repairs it: the new value replaces the bad row and reads back
        // normally.
        Set(reopened, "bad", Sample(readKind));
        Assert.Equal(Sample(readKind), Get(reopened, "bad", Default(readKind)));
    }

    [Fact]
    public void GetWithoutDefault_OnAbsentKey_ReturnsZeroOrEmpty()
    {
        using var prefs = new Prefs(DataDir, _log);
        Assert.Equal(0, prefs.GetInt("absent"));
        Assert.Equal(0f, prefs.GetFloat("absent"));
        Assert.Equal("", prefs.GetString("absent"));
        // Asked after the three reads, so a getter that stored its default under the key would be
        // caught.
        Assert.False(prefs.HasKey("absent"));
    }

    [Theory]
    [InlineData("'; DROP TABLE prefs; --")]
    [InlineData("\" OR 1=1 --")]
    [InlineData("Robert'); DELETE FROM prefs WHERE ('1'='1")]
    [InlineData("$key")]
    [InlineData("?1 :value @p")]
    [InlineData("%")]
    public void SqlLookingText_AsKeyAndValue_IsStoredVerbatim(string text)
    {
        using (var prefs = new Prefs(DataDir, _log))
        {
            prefs.SetInt("sentinel", 7);
            prefs.SetString(text, text);
            Assert.Equal(text, prefs.GetString(text));
        }
        using var reopened = new Prefs(DataDir, _log);
        Assert.Equal(text, reopened.GetString(text));
        Assert.Equal(7, reopened.GetInt("sentinel"));
        // Keys come back in ordinal order. The sentinel was written first but sorts last, so
        // insertion order would fail.
        Assert.Equal(new[] { text, "sentinel" }.Order(StringComparer.Ordinal), reopened.Keys);
    }

    [Fact]
    public void DeleteKeyAndDeleteAll_RemoveWhatTheyName_AndPersist()
    {
        using (var prefs = new Prefs(DataDir, _log))
        {
            prefs.SetInt("a", 1);
            prefs.SetFloat("b", 2f);
            prefs.SetString("c", "3");
            prefs.DeleteKey("b");
            // Deleting a key that was never set must pass without an exception.
            prefs.DeleteKey("never-set");
        }
        using (var prefs = new Prefs(DataDir, _log))
        {
            Assert.Equal(new[] { "a", "c" }, prefs.Keys);
            Assert.True(prefs.HasKey("a"));
            Assert.False(prefs.HasKey("b"));
            prefs.DeleteAll();
        }
        using var reopened = new Prefs(DataDir, _log);
        Assert.Empty(reopened.Keys);
        // -1 is neither the deleted value 1 nor the plain default 0, so it can come from nowhere
        // but the argument.
        Assert.Equal(-1, reopened.GetInt("a", -1));
    }

    [Fact]
    public void TwoStoresOnOneFile_SeeEachOthersWrites()
    {
        using var first = new Prefs(DataDir, _log);
        using var second = new Prefs(DataDir, _log);
        // Reads the key before the other store writes it, so an "absent" answer remembered by this
        // store would show up as 0 two lines on.
        Assert.Equal(0, second.GetInt("score"));
        first.SetInt("score", 5);
        Assert.Equal(5, second.GetInt("score"));
        second.DeleteKey("score");
        Assert.False(first.HasKey("score"));
    }

    [Theory]
    [InlineData("garbage bytes")]
    [InlineData("truncated store")]
    [InlineData("foreign tables")]
    [InlineData("foreign prefs table")]
    public void DamagedFile_IsMovedAsideWithOneWarning_AndAFreshStoreWorks(string damage)
    {
        Damage(damage);

        using (var prefs = new Prefs(DataDir, _log))
        {
            Assert.Equal(DbPath, prefs.FilePath);
            Assert.Empty(prefs.Keys);
            prefs.SetString("name", "fresh");
        }

        var (level, message) = Assert.Single(_lines);
        Assert.Equal(LogLevel.Warning, level);
        // Exactly one file is set aside, next to the store, and the warning has to name it so that
        // a user can find it.
        string aside = Assert.Single(Directory.GetFileSystemEntries(DataDir, Prefs.FileName + ".corrupt-*"));
        Assert.Contains(DbPath, message);
        Assert.Contains(aside, message);

        using var reopened = new Prefs(DataDir, _log);
        Assert.Equal("fresh", reopened.GetString("name"));
        // Still the one warning from the first open: the replacement store must open cleanly.
        Assert.Single(_lines);
    }

    [Theory]
    [InlineData("folder in its place")]
    [InlineData("folder in the log's place")]
    [InlineData("newer schema")]
    public void StoreThatCannotBeOpened_IsLeftUntouched_AndSettingsLiveInMemoryWithOneError(string trouble)
    {
        // 42 is the value that must survive on disk. The store is closed before the switch meddles
        // with its files.
        using (var prefs = new Prefs(DataDir, _log)) prefs.SetInt("LEVEL1", 42);
        switch (trouble)
        {
            case "folder in its place":
                File.Delete(DbPath);
                // The inner folder makes this one non-empty, so a plain, non-recursive delete
                // could not clear it out of the way.
                Directory.CreateDirectory(Path.Combine(DbPath, "inside"));
                break;
            case "folder in the log's place":
                // SQLite keeps its write-ahead log beside the database under this name, so a
                // folder there stops it from opening the log although the database itself is
                // sound.
                Directory.CreateDirectory(Path.Combine(DbPath + "-wal", "inside"));
                break;
            case "newer schema":
                // user_version is a number in the database header that SQLite leaves to the
                // application. The store must treat 2 as a schema newer than it knows.
                ExecuteRaw("PRAGMA user_version = 2;");
                break;
        }
        // Taken after the trouble is set up and compared once the store is closed, so writes made
        // on open, use or dispose would all show.
        var before = Snapshot();

        using (var prefs = new Prefs(DataDir, _log))
        {
            // A null path tells the caller that nothing is saved. Reads and writes still work for
            // as long as the instance lives.
            Assert.Null(prefs.FilePath);
            prefs.SetInt("LEVEL1", 1);
            Assert.Equal(1, prefs.GetInt("LEVEL1"));
        }

        var (level, message) = Assert.Single(_lines);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains(DbPath, message);
        Assert.Contains("left as it is", message);
        if (trouble == "newer schema") Assert.Contains("newer version", message);
        Assert.Equal(before, Snapshot());
        Assert.Empty(Directory.GetFileSystemEntries(DataDir, Prefs.FileName + ".corrupt-*"));
    }

    [Fact]
    public void GoodStore_ReopenedOnceTheLogsFolderIsGone_StillHoldsItsValues()
    {
        using (var prefs = new Prefs(DataDir, _log)) prefs.SetInt("LEVEL1", 42);
        string wal = DbPath + "-wal";
        // A log file left over from closing would make CreateDirectory throw.
        if (File.Exists(wal)) File.Delete(wal);
        Directory.CreateDirectory(wal);
        using (new Prefs(DataDir, _log)) { }
        // Not recursive, so it also fails if the blocked open left something inside the folder.
        Directory.Delete(wal);

        using var reopened = new Prefs(DataDir, _log);
        Assert.Equal(42, reopened.GetInt("LEVEL1"));
    }

    // Names and bytes of every file under the data folder.
    private SortedDictionary<string, string> Snapshot()
    {
        // Ordinal sorting makes two snapshots comparable whatever order the file system lists
        // entries in. Folders are marked by a word, so a file replaced by a folder counts as a
        // change.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string entry in Directory.GetFileSystemEntries(DataDir, "*", SearchOption.AllDirectories))
            files[entry] = File.Exists(entry) ? Convert.ToHexString(File.ReadAllBytes(entry)) : "folder";
        return files;
    }

    [Fact]
    public void DamagedFile_MovedAside_KeepsItsBytes()
    {
        Directory.CreateDirectory(DataDir);
        // The cast keeps the low byte: 7, 38, 69 and so on, with index 9 wrapping from 286 to 30.
        // The data does not start with SQLite's header text.
        byte[] garbage = Enumerable.Range(0, 3000).Select(i => (byte)(i * 31 + 7)).ToArray();
        File.WriteAllBytes(DbPath, garbage);

        using var prefs = new Prefs(DataDir, _log);

        string aside = Assert.Single(Directory.GetFiles(DataDir, Prefs.FileName + ".corrupt-*"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
    }

    [Fact]
    public void DataFolderThatCannotBeCreated_FallsBackToMemory_WithOneError()
    {
        Directory.CreateDirectory(_root);
        // A folder cannot be made beneath a file, whatever rights the test runs with, so this
        // fails alike on each platform.
        string blocker = Path.Combine(_root, "a-file");
        File.WriteAllText(blocker, "not a folder");

        using var prefs = new Prefs(Path.Combine(blocker, "data"), _log);
        prefs.SetInt("volume", 3);

        Assert.Null(prefs.FilePath);
        Assert.Equal(3, prefs.GetInt("volume"));
        var (level, message) = Assert.Single(_lines);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains(blocker, message);
        Assert.Contains("memory", message);
    }

    private void Damage(string damage)
    {
        // Neither File.WriteAllBytes nor SQLite creates a missing folder.
        Directory.CreateDirectory(DataDir);
        switch (damage)
        {
            case "garbage bytes":
                File.WriteAllBytes(DbPath, Enumerable.Range(0, 5000).Select(i => (byte)(i * 37)).ToArray());
                break;
            case "truncated store":
                // 200 values of 100 characters spread the store over several pages. Keeping the
                // first half leaves a valid header in front of missing pages, which is harder to
                // notice than plain garbage.
                using (var prefs = new Prefs(DataDir, _log))
                    for (int i = 0; i < 200; i++) prefs.SetString("key" + i, new string('x', 100));
                byte[] whole = File.ReadAllBytes(DbPath);
                File.WriteAllBytes(DbPath, whole[..(whole.Length / 2)]);
                break;
            case "foreign tables":
                // A healthy SQLite file that lacks the prefs table; the next case has a table of
                // that name with other columns.
                ExecuteRaw("CREATE TABLE settings (a, b); INSERT INTO settings VALUES (1, 2);");
                break;
            case "foreign prefs table":
                ExecuteRaw("CREATE TABLE prefs (name TEXT, data BLOB); INSERT INTO prefs VALUES ('k', x'00');");
                break;
        }
    }

    private void ExecuteRaw(string sql)
    {
        // Without pooling, disposing the connection closes the file. A pooled one could keep it
        // open and get in the way of later moves and deletes. The file is created if it is
        // missing.
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Differs from Default for each kind, so a result shows whether it was stored or fell back.
    /// The string arm also leaves the switch without a common type, so 42 is boxed as an int; with
    /// int and float arms alone it would become 42f.
    /// </summary>
    private static object Sample(string kind) => kind switch
    {
        "int" => 42,
        "float" => 4.5f,
        _ => "text",
    };

    private static object Default(string kind) => kind switch
    {
        "int" => -9,
        "float" => -9.5f,
        _ => "default",
    };

    /// <summary>
    /// Goes by the runtime type of the box; a value that is neither int, float nor string fails at
    /// the cast.
    /// </summary>
    private static void Set(Prefs prefs, string key, object value)
    {
        switch (value)
        {
            case int i: prefs.SetInt(key, i); break;
            case float f: prefs.SetFloat(key, f); break;
            default: prefs.SetString(key, (string)value); break;
        }
    }

    // The default passed in decides which getter is used.
    private static object Get(Prefs prefs, string key, object defaultValue) => defaultValue switch
    {
        int i => prefs.GetInt(key, i),
        float f => prefs.GetFloat(key, f),
        _ => prefs.GetString(key, (string)defaultValue),
    };

    private static void AssertSame(object expected, object actual)
    {
        if (expected is float f)
        {
            // Bits, not Equals, so that -0 and 0 are told apart.
            Assert.Equal(float.IsNaN(f), float.IsNaN((float)actual));
            // NaN has many bit patterns, so for it the test asks no more than that the result is
            // NaN too. Other floats must match bit for bit: 0f gives 0 and -0f gives int.MinValue.
            if (!float.IsNaN(f)) Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits((float)actual));
        }
        else
        {
            Assert.Equal(expected, actual);
        }
    }
}
