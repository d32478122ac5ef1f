using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Desktop;

/// <summary>
/// A run recorded in this process frame by frame, then each of its matches played back: the two
/// must agree on every frame, not only on the last one, since the interface of a later match
/// (its camera, the name tags turned towards it) may only come back into line once the match is on.
/// </summary>
[Collection("Game")]
public sealed class ReplayFrameByFrameTests
{
    public static TheoryData<string, string, int, bool, int> Runs => new()
    {
        {
            "two matches, ads off",
            "0.5 click bPlay\n1 stick 1 0\n5 stick 0 1\n9 stick -0.7 -0.7\n" +
            "130 click bNext\n132 click bClose\n134 click bPlay\n136 click bNo\n137 stick 0.3 1\n142 stick -1 0\n",
            16000, true, 2
        },
        {
            // An interstitial before each later match, a rewarded rescue in the second (as RecordedRunWithAds).
            "three matches, ads on",
            "0.5 click bPlay\n1 stick 1 0\n5 stick 0 1\n9 stick -0.7 -0.7\n" +
            "130 click bNext\n135 click bClose\n140 click bAdClose\n142 click bPlay\n144 click bNo\n145 click bAdClose\n" +
            "146 stick 1 0\n150 stick 0 1\n154 stick -0.7 -0.7\n210 click bYes\n216 click bAdClose\n217 stick 1 0.3\n" +
            "340 click bNext\n343 click bClose\n347 click bAdClose\n349 click bAdClose\n351 click bPlay\n353 click bNo\n357 click bAdClose\n" +
            "358 stick 1 0\n",
            27000, false, 3
        },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void EveryMatchOfARun_PlayedBack_AgreesWithItsRecordingOnEveryFrame(string run, string script, int frames, bool noAds, int matches)
    {
        var (replays, recorded) = Record(script, frames, noAds, matches);
        Assert.True(replays.Count == matches, run);

        for (int m = 0; m < matches; m++)
        {
            var played = Play(replays[m]);

            Assert.Equal(recorded[m].Count, played.Count);
            int parted = Enumerable.Range(0, played.Count).FirstOrDefault(f => played[f] != recorded[m][f], -1);
            Assert.True(parted < 0, parted < 0 ? "" : $"{run}, match {m + 1}, frame {parted}: recorded {recorded[m][parted]}, played {played[parted]}");
        }
    }

    // The match's objects and the random source after each frame from the one in which a home screen opened.
    private static string Digest(World world, global::ArenaBrawl.Game game) =>
        $"{StateHash.Compute(game.Object):x16} {world.Random.State:x32} {world.Time.TimeScale}";

    private static (List<Replay> Replays, List<List<string>> Frames) Record(string scriptText, int frames, bool noAds, int matches)
    {
        using var temp = new TempFolder();
        Assert.True(InputScript.TryParse(scriptText, "script", out var script, out var error), error?.ToString());
        var replays = new List<Replay>();
        var digests = new List<List<string>>();
        using var host = HeadlessHost.Create(LaunchOptions.DefaultHeadlessSeed, temp.Path);
        var world = host.World;
        GameBoot.Boot(world, new LaunchOptions { Headless = true, NoAds = noAds, DataDirectory = temp.Path }, new RunReport());
        var game = ZPBehaviour.GAME!;
        host.Recorder = new ReplayRecorder(world, game, noAds, dev: false, replays.Add);
        host.Script = new ScriptPlayer(script!);
        bool homeOpened = false;
        game.onStateChanged += state => homeOpened |= state == global::ArenaBrawl.Game.States.Home;
        List<string>? match = null;
        for (int i = 0; i < frames && replays.Count < matches; i++)
        {
            homeOpened = false;
            host.RunFrame();
            if (homeOpened) digests.Add(match = new List<string>());
            match?.Add(Digest(world, game));
        }
        host.Recorder.Dispose();
        for (int m = 0; m < replays.Count; m++) digests[m] = digests[m][..replays[m].Frames.Count];
        return (replays, digests);
    }

    private static List<string> Play(Replay replay)
    {
        var playback = new ReplayPlayback(replay);
        using var host = ReplayRun.Start(playback, new Logger { MinimumLevel = LogLevel.Warning });
        Assert.NotNull(host);
        var game = ZPBehaviour.GAME!;
        var frames = new List<string>();
        while (!playback.Finished)
        {
            host.RunFrame(playback.ApplyNext());
            frames.Add(Digest(host.World, game));
        }
        Assert.True(playback.Reproduced, playback.Verdict());
        return frames;
    }
}
