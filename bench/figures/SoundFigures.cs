using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of sound: one <c>PlayEffect</c> as the game's fighters and weapons call it (positional, a
/// key per fighter, 0.03 s throttle) in a match on the arena with the most fighters, all armed and
/// playing, and the synthesizer's render of every clip at start.
/// Plays go round six effects of every fighter, with two frames after each round so that the
/// throttle lets the next round play; the frames fall in one sample of a round and stay out of
/// the median, and the allocation figure counts plays alone.
/// </summary>
public static class SoundFigures
{
    private static readonly string[] Effects = ["Death", "Landing", "Jumping", "KillKatana", "KillBat", "Hit"];

    public static IEnumerable<Figure> Run()
    {
        var watch = Stopwatch.StartNew();
        SoundContent.Render();
        yield return new Figure("sound.render_ms", watch.Elapsed.TotalMilliseconds, "ms");

        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink(Logger.ConsoleSink);
        using var host = HeadlessHost.Create(seed: 5, logger: log, boot: w => Boot.Start(w));
        host.StepFrames(1);
        var game = ZPBehaviour.GAME!;
        BusiestArena.Build(game);
        var fighters = game.map!.GetCharacters();
        var kinds = host.World.Resources.LoadAll<SceneObject>(WeaponContent.HeldFolder);
        for (int i = 0; i < fighters.Count; i++) fighters[i].SetWeapon(kinds[i % kinds.Count].GetComponent<Weapon>()!);
        game.state = Game.States.Playing;
        host.StepSeconds(2f);

        var sounds = ZPManager.instance!.soundManager;
        var keys = fighters.Select(f => RuntimeHelpers.GetHashCode(f.Object).ToString(CultureInfo.InvariantCulture)).ToArray();
        int round = fighters.Count * Effects.Length, next = 0;
        void Play()
        {
            int f = next % fighters.Count, e = next / fighters.Count;
            sounds.PlayEffect(Effects[e], 1f, 1f, fighters[f].Node, 40f, false, keys[f], 0.03f);
            if (++next < round) return;
            next = 0;
            host.StepFrames(2);
        }
        yield return new Figure("sound.fighters", fighters.Count, "fighters");
        yield return new Figure("sound.play_us", Measure.MedianMicroseconds(Play, warmup: 20 * round, samples: 200 * round), "us");
        host.StepFrames(2);
        next = 0;
        yield return new Figure("sound.play_alloc_bytes", Measure.AllocatedBytesPerRun(() =>
        {
            int f = next % fighters.Count, e = next / fighters.Count % Effects.Length;
            sounds.PlayEffect(Effects[e], 1f, 1f, fighters[f].Node, 40f, false, keys[f], 0.03f);
            next++;
        }, runs: round - 1), "bytes");
    }
}
