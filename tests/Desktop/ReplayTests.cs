/*
 * Records scripted headless runs, then checks that the replay files they saved play back to the
 * state hash they were recorded with, and that unusable files are refused. RecordedRun runs the
 * program once in its constructor and keeps the exit code, log and saved paths; its two subclasses
 * supply only a script, a frame limit and the ads setting. ReplayTests receives both runs as class
 * fixtures, reads their files through ReplayFile and plays them through ReplayRun or the program's
 * --replay option. Other tests alter a recorded replay or its bytes to reach the failure paths,
 * the size limit and the store's clean-up.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Desktop;

/// <summary>A scripted headless run through the program, with the replays it saved of its matches.</summary>
public abstract class RecordedRun : IDisposable
{
    /// <summary>
    /// Must outlive the constructor: the tests read the saved replays from this folder, so it is
    /// released only in Dispose.
    /// </summary>
    private readonly TempFolder _temp = new();

    /// <summary>
    /// Nothing is asserted here. The outcome is kept in Code and Log, so a failed run shows up in
    /// the tests that use it, with its log as the message.
    /// </summary>
    protected RecordedRun(string script, int frames, bool ads)
    {
        string path = _temp.File("s.txt");
        File.WriteAllText(path, script);
        var stderr = new StringWriter();
        string[] args = ["--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", path, "--data-dir", _temp.Path];
        // The option is put in front of the shared arguments, so the two kinds of run differ in
        // nothing else.
        Code = Program.Run(ads ? args : ["--no-ads", .. args], new StringWriter(), stderr);
        Log = stderr.ToString();
        var store = ReplayStore.InDataFolder(_temp.Path, new Logger());
        Path = store.Latest;
        // GetFiles promises no order and throws when the folder is absent. Sorting by name gives
        // the order of the matches, because the names carry a zero-padded number, and a run that
        // saved nothing gives an empty array.
        Saved = Directory.Exists(store.Folder) ? Directory.GetFiles(store.Folder).Order().ToArray() : [];
    }

    public string[] Saved { get; }

    public int Code { get; }
    public string Log { get; }
    /// <summary>
    /// Inside this class and its subclasses the name Path means this property, so System.IO.Path
    /// has to be written out in full there.
    /// </summary>
    public string? Path { get; }

    /// <summary>
    /// Writes into the run's own folder, so the file lasts as long as the fixture. A second call
    /// with the same name overwrites the first file.
    /// </summary>
    public string Copy(string name, byte[] bytes)
    {
        string path = _temp.File(name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose() => _temp.Dispose();
}

/// <summary>Two scripted headless matches played one after the other with ads off.</summary>
public sealed class RecordedMatch() : RecordedRun(
    // The first match ends in under 130 s; the second starts from the result screen, through the
    // power screen (its continue when a kill filled a power) and, after a win, the bonus offer's "no thanks".
    "0.5 click bPlay\n1 stick 1 0\n5 stick 0 1\n9 stick -0.7 -0.7\n" +
    "130 click bNext\n132 click bClose\n134 click bPlay\n136 click bNo\n137 stick 0.3 1\n142 stick -1 0\n", 16000, ads: false);

/// <summary>
/// Three scripted headless matches with the house ads on: an interstitial between each two (shown
/// when the power screen is closed, closed after its 3 s), and in the second match the rescue
/// offer's rewarded ad watched to its end. The ads keep loading, failing and drawing across the
/// matches on their own timers.
/// </summary>
public sealed class RecordedRunWithAds() : RecordedRun(
    "0.5 click bPlay\n1 stick 1 0\n5 stick 0 1\n9 stick -0.7 -0.7\n" +
    "130 click bNext\n135 click bClose\n140 click bAdClose\n142 click bPlay\n144 click bNo\n145 click bAdClose\n" +
    "146 stick 1 0\n150 stick 0 1\n154 stick -0.7 -0.7\n210 click bYes\n216 click bAdClose\n217 stick 1 0.3\n" +
    "340 click bNext\n343 click bClose\n347 click bAdClose\n349 click bAdClose\n351 click bPlay\n353 click bNo\n357 click bAdClose\n" +
    "358 stick 1 0\n", 27000, ads: true);

/// <summary>
/// xUnit creates each class fixture once for all the tests here, so the long recordings are made
/// once and shared. Tests must leave the saved files as they are and work on copies.
/// </summary>
[Collection("Game")]
public sealed class ReplayTests(RecordedMatch match, RecordedRunWithAds withAds) : IClassFixture<RecordedMatch>, IClassFixture<RecordedRunWithAds>
{
    /// <summary>
    /// Reads the newest saved replay, the second match of the run, from disk again on each call, so
    /// a caller gets its own object. The exit code is checked first, so a failed recording is
    /// reported with its log and not as a missing file.
    /// </summary>
    private Replay Recorded()
    {
        Assert.True(match.Code == ExitCodes.Ok, match.Log);
        Assert.NotNull(match.Path);
        Assert.True(ReplayFile.TryRead(match.Path!, out var replay, out string problem), problem);
        return replay!;
    }

    [Fact]
    public void BothMatchesOfARun_PlayedBackHeadless_EndOnTheirRecordedStateHashes()
    {
        // Called for its assertions alone, so that a failed recording is reported before the files
        // are counted.
        Recorded();
        Assert.Equal(2, match.Saved.Length);
        foreach (string path in match.Saved)
        {
            Assert.True(ReplayFile.TryRead(path, out var replay, out string problem), problem);
            var stdout = new StringWriter();

            int code = ReplayRun.Headless(replay!, stdout, new StringWriter());

            Assert.True(code == ExitCodes.Ok, path + ": " + stdout);
        }
    }

    [Fact]
    public void EveryMatchOfARunWithAds_PlayedBackHeadless_EndsOnItsRecordedStateHash()
    {
        Assert.True(withAds.Code == ExitCodes.Ok, withAds.Log);
        Assert.Equal(3, withAds.Saved.Length);
        var replays = withAds.Saved.Select(path => ReplayFile.TryRead(path, out var replay, out string problem) ? replay! : throw new InvalidDataException(problem)).ToArray();
        // What the run went through: an interstitial before each later match, a rewarded ad watched in the second.
        Assert.Equal([0, 1, 2], replays.Select(r => Counted(r, ZPDataManager.INTERSTITIALS_NB)));
        // A replay holds the counters as they stood when its match began. The ad watched during
        // the second match therefore shows first in the third replay, giving 0, 0, 1.
        Assert.Equal([0, 0, 1], replays.Select(r => Counted(r, ZPDataManager.REWARDEDS_NB)));
        Assert.All(replays, r => Assert.False(r.NoAds));
        // The first match is left out, as no state of the ads is required of it.
        Assert.All(replays[1..], r => Assert.True(r.Ads is { Initialized: true }));

        foreach (var (replay, path) in replays.Zip(withAds.Saved))
        {
            var stdout = new StringWriter();

            int code = ReplayRun.Headless(replay, stdout, new StringWriter());

            Assert.True(code == ExitCodes.Ok, path + ": " + stdout);
        }
    }

    [Fact]
    public void RecordedMatch_PlayedBackHeadless_EndsOnItsRecordedStateHash()
    {
        var replay = Recorded();
        Assert.Equal(ContentVersion.Current, replay.ContentVersion);
        Assert.Equal("Maps/Map" + replay.ArenaIndex, replay.ArenaName);

        var stdout = new StringWriter();
        int code = ReplayRun.Headless(replay, stdout, new StringWriter());

        Assert.True(code == ExitCodes.Ok, stdout.ToString());
        Assert.Contains("played to its recorded end", stdout.ToString());
    }

    [Fact]
    public void ReplayOption_Headless_PlaysTheSavedFileToItsEnd()
    {
        // Confirms that the run succeeded and that match.Path is not null before it is used below.
        Recorded();
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--replay", match.Path!], stdout, stderr);

        Assert.True(code == ExitCodes.Ok, stdout + stderr.ToString());
        // The hash is printed as sixteen lower-case hex digits with leading zeros, so the format
        // here must match the program's output.
        Assert.Contains($"{Recorded().FinalHash:x16}", stdout.ToString());
    }

    [Fact]
    public void ReplayWhoseRecordedEndDiffers_IsPlayedAndSaysItEndedElsewhere()
    {
        // Flipping the lowest bit is sure to give a different hash. ToBytes then writes a
        // well-formed file, so the replay is accepted and played, and the mismatch appears only at
        // its end: Failure, not Usage.
        var replay = Recorded() with { FinalHash = Recorded().FinalHash ^ 1 };
        string path = match.Copy("moved.abreplay", ReplayFile.ToBytes(replay));
        var stdout = new StringWriter();

        int code = Program.Run(["--headless", "--replay", path], stdout, new StringWriter());

        Assert.Equal(ExitCodes.Failure, code);
        Assert.StartsWith("The playback ended elsewhere than the recording", stdout.ToString());
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "truncated", "is damaged" },
        { "bit flipped in the body", "is damaged" },
        { "bit flipped in the digest", "is damaged" },
        { "other version", "another version of the game" },
        { "older format", "another version of the game" },
        { "text", "is not an ArenaBrawl replay" },
        { "empty", "is not an ArenaBrawl replay" },
        { "missing", "does not exist" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedOrForeignFile_IsRefusedWithOneSentenceAndExitCode2(string damage, string said)
    {
        var replay = Recorded();
        byte[] good = ReplayFile.ToBytes(replay);
        // "empty" and "missing" both fall to the last arm and get no bytes; they part at the path
        // below. The two flips aim at different places, one five bytes from the end and one at the
        // digest's fourth byte.
        byte[] bytes = damage switch
        {
            "truncated" => good[..(good.Length * 2 / 3)],
            "bit flipped in the body" => Flip(good, good.Length - 5),
            "bit flipped in the digest" => Flip(good, FirstDigestByte(replay) + 3),
            "other version" => ReplayFile.ToBytes(replay with { ContentVersion = "0.9.0+000000000000" }),
            "older format" => WithFormat(good, 1),
            "text" => "0.5 click bPlay\n"u8.ToArray(),
            _ => [],
        };
        // For "missing", ".gone" is added to the path of a file just written, which names a file
        // that does not exist.
        string path = damage == "missing" ? match.Copy("x", []) + ".gone" : match.Copy(damage.Replace(' ', '-') + ".abreplay", bytes);
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--replay", path], stdout, stderr);

        Assert.Equal(ExitCodes.Usage, code);
        string[] lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line exactly: a stack trace or a second message would fail here.
        Assert.Single(lines);
        Assert.Contains(said, lines[0]);
        Assert.EndsWith(".", lines[0].TrimEnd());
        Assert.Equal("", stdout.ToString());
    }

    [Fact]
    public void ThreeMinuteMatch_WithAWindowsUnevenFramesAndASteeredStick_StaysUnder64KiB()
    {
        var frames = new List<ReplayFrame>();
        var random = new RandomSource(3);
        var stick = Vector2.Zero;
        // 3 * 60 * 60 is 10,800 frames, so the limit of 65,535 bytes leaves about six bytes a
        // frame.
        for (int i = 0; i < 3 * 60 * 60; i++)
        {
            // A window's measured frames wander around a sixtieth of a second; keys steer in eight directions.
            float seconds = 1f / 60f + (random.Range(0, 5) - 2) * 0.0004f;
            // The stick changes every 20 frames, a third of a second. The small offset keeps the
            // vector from being zero when both draws are 0, since normalizing a zero vector gives
            // NaN.
            if (i % 20 == 0) stick = Vector2.Normalize(new Vector2(random.Range(-1, 2), random.Range(-1, 2)) + new Vector2(1e-3f));
            frames.Add(new ReplayFrame(seconds, stick, new Vector2(300, 600), false, 540, 1170, null, null, null));
        }
        var replay = Recorded() with { Frames = frames };

        Assert.InRange(ReplayFile.ToBytes(replay).Length, 1, 64 * 1024 - 1);
    }

    [Fact]
    public void Store_KeepsOnlyTheNewestReplays()
    {
        var replay = Recorded();
        using var temp = new TempFolder();
        var store = ReplayStore.InDataFolder(temp.Path, new Logger());

        // Three saves beyond the limit push out matches 1 to 3, so the oldest file left is number
        // 4 and the newest is MaxFiles + 3.
        for (int i = 0; i < ReplayStore.MaxFiles + 3; i++) store.Save(replay);

        var kept = Directory.GetFiles(store.Folder).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(ReplayStore.MaxFiles, kept.Length);
        Assert.Equal($"match-{ReplayStore.MaxFiles + 3:D6}.abreplay", kept[^1]);
        Assert.Equal("match-000004.abreplay", kept[0]);
        Assert.Equal(store.Latest, Path.Combine(store.Folder, kept[^1]!));
    }

    // The data store's keys carry its prefix and version around the name.
    private static int Counted(Replay replay, string key) => replay.Settings.FirstOrDefault(e => e.Key.Contains(key, StringComparison.Ordinal)).Int;

    // The format byte follows the eight bytes of the magic.
    private static byte[] WithFormat(byte[] bytes, byte format)
    {
        // Works on a clone, so the caller's good bytes stay intact.
        var copy = (byte[])bytes.Clone();
        copy[8] = format;
        return copy;
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a single set bit changes the byte whatever its value, so the damage can't turn
        // out to be no change.
        copy[at] ^= 0x10;
        return copy;
    }

    // The digest follows the magic, the format byte and the length-prefixed content version.
    private static int FirstDigestByte(Replay replay) => 8 + 1 + 1 + replay.ContentVersion.Length;
}
