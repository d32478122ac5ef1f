/*
 * Puts damaged, extreme or unclean values into the store and checks what the getters make of them.
 * ReadPaths describes each read as data, BadValues crosses its names with four kinds of damage,
 * and one theory runs them all: it boots, overwrites the row through Execute while the run is
 * open, then reads. The other tests write through ADataManager, as their values are of the right
 * kind and only too large, too small or not fit to show.
 */
using ArenaBrawl.Engine;
using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Tests.Game.Progress;

/// <summary>Values that another writer, an old build or a damaged edit left in the store.</summary>
[Collection("Game")]
public sealed class StoredValueTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "arenabrawl-values-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>
    /// These numbers go into the kind column of the prefs table and have to match what Prefs itself
    /// uses there. If they drifted apart, each damaged row would count as the wrong kind and the
    /// other sorts of damage would go untested.
    /// </summary>
    private const int IntKind = 1;
    private const int FloatKind = 2;
    private const int StringKind = 3;

    // Every read of progress and framework data: its key, the kind it is stored as, the read and its default.
    private static readonly Dictionary<string, (string Key, int Kind, Func<object> Read, object Default)> ReadPaths = new()
    {
        ["level"] = ("LEVEL", IntKind, () => ZPBehaviour.DATAMANAGER!.GetLevel(), 1),
        ["username"] = ("USERNAME", StringKind, () => ZPBehaviour.DATAMANAGER!.GetUsername(), "You"),
        ["pseudo"] = ("PSEUDO", StringKind, () => ZPBehaviour.DATAMANAGER!.GetPseudo(), "Player"),
        ["colour"] = ("PLAYER_COLOR", IntKind, () => ZPBehaviour.DATAMANAGER!.GetPlayerColor(), 0),
        ["hat"] = ("PLAYER_HAT", IntKind, () => ZPBehaviour.DATAMANAGER!.GetPlayerHat(), 0),
        ["stats"] = ("STATS_KILLSAxe", IntKind, () => ZPBehaviour.DATAMANAGER!.GetStats("KILLS", "Axe"), 0),
        ["power"] = ("UNLOCK_SPELLAxe", IntKind, () => ZPBehaviour.DATAMANAGER!.IsSpellUnlocked("Axe"), false),
        ["skin"] = ("UNLOCK_SKIN4", IntKind, () => ZPBehaviour.DATAMANAGER!.IsSkinUnlocked(4), false),
        ["rate seen"] = ("RATE_POPUP_SEEN", IntKind, () => ZPBehaviour.DATAMANAGER!.GetRatePopupSeen(), false),
        ["character"] = ("NUMCHARACTER", IntKind, () => ZPBehaviour.DATAMANAGER!.GetNumCharacter(), -1),
        ["weapon"] = ("WEAPON", StringKind, () => ZPBehaviour.DATAMANAGER!.GetWeaponUnlock(), "Default"),
        ["weapon unlock"] = ("WEAPONAxe", IntKind, () => ZPBehaviour.DATAMANAGER!.IsUnlockWeapon("Axe"), false),
        ["launches"] = ("ZP_PLAYER_LAUNCH_COUNT", IntKind, () => ZPManager.instance!.dataManager.GetPlayerLaunchCount(), 0),
        ["games"] = ("ZP_PLAYER_GAME_COUNT", IntKind, () => ZPManager.instance!.dataManager.GetPlayerGameCount(), 0),
        ["vibration"] = ("VIBRATION", IntKind, () => ZPManager.instance!.dataManager.GetVibration(), true),
        ["effects volume"] = ("SOUNDEFFECT_VOLUME", FloatKind, () => ZPManager.instance!.dataManager.GetSoundEffectVolume(), 1f),
        ["music"] = ("SOUNDMUSIC", IntKind, () => ZPManager.instance!.dataManager.GetSoundMusic(), true),
        ["sample"] = ("ZP_PLAYER_SAMPLE", StringKind, () => ZPManager.instance!.dataManager.GetPlayerSample(), ""),
        ["revenue"] = ("CAIRN_REVENUE", StringKind, () => ZPManager.instance!.dataManager.GetCairnRevenue().Count, 0),
        ["language"] = ("LANGUAGE", StringKind, () => ZPManager.instance!.dataManager.GetLanguage(), "EN"),
        ["interstitials"] = ("INTERSTITIALS_NB", IntKind, () => ZPManager.instance!.dataManager.GetInterstitialsNb(), 0),
        ["rewardeds"] = ("REWARDEDS_NB", IntKind, () => ZPManager.instance!.dataManager.GetRewardedsNb(), 0),
    };

    // "right kind": the kind the read expects, holding a value SQLite stores as another type.
    public static TheoryData<string, string> BadValues()
    {
        // Gives 22 paths times 4 kinds of damage, 88 cases. Only names go into the data: xUnit can
        // serialize strings to list each case, but not the delegates, so the test looks them up
        // again by name.
        var data = new TheoryData<string, string>();
        foreach (string path in ReadPaths.Keys)
            foreach (string bad in new[] { "NULL", "blob", "other kind", "other type" })
                data.Add(path, bad);
        return data;
    }

    [Theory]
    [MemberData(nameof(BadValues))]
    public void EveryReadPath_OnABadStoredValue_GivesItsDefault_WithOneWarning(string path, string bad)
    {
        // The read is a lambda, so DATAMANAGER and ZPManager.instance are looked up when it is
        // called, after Boot below has set them.
        var (key, kind, read, expected) = ReadPaths[path];
        using var run = TestMatch.Boot(_dataDir);
        // Raw SQL needs the key as stored, with its version suffix: "LEVEL" becomes "LEVEL1".
        string storageKey = ADataManager.GetKey(key);
        (int storedKind, string value) = bad switch
        {
            "NULL" => (kind, kind == FloatKind ? "'0.5'" : "NULL"),
            "blob" => (kind, "x'00ff'"),
            "other kind" => (kind == StringKind ? IntKind : StringKind, "'7'"),
            _ => (kind, kind == StringKind ? "7" : "'7'"),
        };
        // For "level" the four rows are (1, NULL), (1, x'00ff'), (3, '7') and (1, '7'); for
        // "username" the last two are (1, '7') and (3, 7). The float path gets the text '0.5' in
        // place of NULL. The value is a piece of SQL with its own quotes, so it is placed in the
        // text; the keys in ReadPaths hold no quotes. OR REPLACE is needed because booting may
        // already have written the row.
        Execute(run.World.Prefs.FilePath!, $"INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ('{storageKey}', {storedKind}, {value});");
        // Taken after the boot and the raw write, so that only lines logged by the reads are
        // examined.
        int before = run.Lines.Count;

        // For the sample path the default is an empty string: a damaged sample is not drawn anew
        // by reading it.
        Assert.Equal(expected, read());
        // The second read must give the default again without a second warning, which the
        // Assert.Single below would catch.
        Assert.Equal(expected, read());

        var lines = run.Lines.Skip(before).ToList();
        Assert.DoesNotContain(lines, l => l.Level >= LogLevel.Error);
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"'{storageKey}'"));
    }

    [Fact]
    public void LevelAndCounters_AtTheLargestInt_StayThere()
    {
        using var run = TestMatch.Boot(_dataDir);
        var data = ZPManager.instance!.dataManager;
        // Writes the limit directly, as counting up to it is out of reach. A plain unchecked
        // int.MaxValue + 1 would wrap round to int.MinValue.
        foreach (string key in new[] { "LEVEL", "STATS_KILLSAxe", "ZP_PLAYER_LAUNCH_COUNT", "ZP_PLAYER_GAME_COUNT", "INTERSTITIALS_NB", "REWARDEDS_NB" })
            ADataManager.SetInt(key, int.MaxValue);

        Assert.Equal(int.MaxValue, run.Data.NextLevel());
        run.Data.SetStats("KILLS", "Axe");
        data.IncrementPlayerLaunchCount();
        data.IncrementPlayerGameCount();
        data.IncrementInterstitialsNb();
        data.IncrementRewardedsNb();

        // Reads each value back, since the increments could still have stored a wrapped number;
        // NextLevel's return value alone does not show what was kept.
        Assert.Equal(int.MaxValue, run.Data.GetLevel());
        Assert.Equal(int.MaxValue, run.Data.GetStats("KILLS", "Axe"));
        Assert.Equal(int.MaxValue, data.GetPlayerLaunchCount());
        Assert.Equal(int.MaxValue, data.GetPlayerGameCount());
        Assert.Equal(int.MaxValue, data.GetInterstitialsNb());
        Assert.Equal(int.MaxValue, data.GetRewardedsNb());

        // The other end: taking 1 from int.MinValue would wrap to the largest int, whereas
        // PrevLevel must give its lower limit of 1.
        ADataManager.SetInt("LEVEL", int.MinValue);
        Assert.Equal(1, run.Data.PrevLevel());
    }

    /// <summary>
    /// Control characters go and the rest is cut to ten UTF-16 units. From the escape sequences
    /// only the escape character itself is dropped, which leaves "[2J[31mred", exactly ten.
    /// "123456789😀" has eleven, and as a cut at ten would leave half an emoji, the whole emoji
    /// goes. A null marks a name with nothing left.
    /// </summary>
    [Theory]
    [InlineData("Zoé", "Zoé")]
    [InlineData("line\nbreak", "linebreak")]
    [InlineData("\u001b[2J\u001b[31mred", "[2J[31mred")]
    [InlineData("nul\u0000name", "nulname")]
    [InlineData("a name far too long for a tag", "a name far")]
    [InlineData("123456789😀", "123456789")]
    [InlineData("\r\n\t", null)]
    [InlineData("", null)]
    public void NamesReadFromTheStore_AreCleanedAndClippedLikeTypedOnes(string stored, string? shown)
    {
        using var run = TestMatch.Boot(_dataDir);
        string text = System.Text.RegularExpressions.Regex.Unescape(stored);
        // Written straight to the store, past the handling of typed names, so the cleaning has to
        // happen in the getters.
        ADataManager.SetString("USERNAME", text);
        ADataManager.SetString("PSEUDO", text);

        // When nothing is left, each getter falls back to its own default, so the same stored text
        // gives two different names.
        Assert.Equal(shown ?? "You", run.Data.GetUsername());
        Assert.Equal(shown ?? "Player", run.Data.GetPseudo());
    }

    /// <summary>
    /// Runs one statement on a connection of its own, next to the one the run holds. The prefs
    /// table must exist, so Boot has to come first. Without pooling the file handle is released on
    /// return and does not get in the way of deleting the directory.
    /// </summary>
    private static void Execute(string file, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
