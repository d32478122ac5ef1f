using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// The bots at work, headless on the 60 FPS virtual clock with the whole game booted.
/// <para>The survey: a ROYAL match on each of the 24 shipped arenas, with the weapon supply on the
/// arena's spots, 12 bots (arenas with fewer start points get the missing fighters on wander
/// points) and the player's fighter parked out of reach high above the arena, played until one bot
/// is left or 5 minutes of game time have passed. Per arena: the game time to the last survivor
/// (<c>bots.&lt;arena&gt;.last_s</c>, 300 when the match did not end), the bots that died by
/// falling out of the world (<c>.falls</c>), the longest any living bot took to cover 0.5 of ground
/// (<c>.stuck_s</c>: held in place) and the longest any stayed within 0.5 of one place
/// (<c>.confined_s</c>: held, or running to and fro on the spot); then how many arenas ended, the
/// longest of each of all arenas, and
/// <c>match.realtime_factor</c>, game seconds played per wall second over the whole survey, builds
/// included.</para>
/// <para><c>bots.brains12_us</c>: the median cost of one physics step of 12 bots' brains with one
/// update of their agents, in a match on the Octagon arena where nobody can die.</para>
/// Run with <c>bots</c>, or <c>bots match.realtime</c> for the survey's speed as well.
/// </summary>
public static class BotFigures
{
    private const float Fps = 60f;
    private const float MatchSeconds = 300f;
    private const int Fighters = 13;
    private const float StuckRadius = 0.5f;
    private const float SamplePeriod = 0.25f;
    private static readonly Vector3 PlayerPark = new(0f, 30f, 0f);

    public static IEnumerable<Figure> Run()
    {
        var log = new Logger { MinimumLevel = LogLevel.Error };
        log.AddSink(Logger.ConsoleSink);
        using var host = HeadlessHost.Create(seed: 11, fps: Fps, logger: log, boot: w => Boot.Start(w, new BootOptions { NoAds = true }));
        host.StepFrames(1);
        var game = ZPBehaviour.GAME!;

        int ended = 0;
        double played = 0, wall = 0, stuckMax = 0, confinedMax = 0;
        var arenas = Enumerable.Range(0, game.resourcesManager.MapCount(false)).Select(i => (i, false))
            .Concat(Enumerable.Range(0, game.resourcesManager.MapCount(true)).Select(i => (i, true))).ToList();
        foreach (var arena in arenas)
        {
            var clock = Stopwatch.StartNew();
            var result = PlayMatch(host, game, arena);
            wall += clock.Elapsed.TotalSeconds;
            played += result.Seconds;
            if (result.Ended) ended++;
            stuckMax = Math.Max(stuckMax, result.Stuck);
            confinedMax = Math.Max(confinedMax, result.Confined);
            string name = "bots." + result.Arena;
            yield return new Figure(name + ".last_s", result.Seconds, "s");
            yield return new Figure(name + ".falls", result.Falls, "bots");
            yield return new Figure(name + ".stuck_s", result.Stuck, "s");
            yield return new Figure(name + ".confined_s", result.Confined, "s");
        }
        yield return new Figure("bots.ended", ended, "arenas");
        yield return new Figure("bots.stuck_max_s", stuckMax, "s");
        yield return new Figure("bots.confined_max_s", confinedMax, "s");
        yield return new Figure("match.realtime_factor", played / wall, "x");
        yield return new Figure("bots.brains12_us", BrainCost(host, game), "us");
    }

    private readonly record struct Match(string Arena, float Seconds, bool Ended, int Falls, double Stuck, double Confined);

    private static Match PlayMatch(HeadlessHost host, Game game, (int, bool) arena)
    {
        var bots = Populate(game, arena);
        game.state = Game.States.Playing;
        var time = host.World.Time;
        float start = time.GameTime;
        var stuckSince = bots.Select(_ => start).ToArray();
        var confined = bots.Select(b => new Stay(b.Node.Position, start)).ToArray();
        var last = bots.Select(b => b.Node.Position).ToArray();
        var walked = new float[bots.Count];
        double longestStuck = 0, longestConfined = 0;
        float lastAt = start;
        int alive = bots.Count;
        while (alive > 1 && time.GameTime - start < MatchSeconds)
        {
            host.StepFrames(1);
            float now = time.GameTime;
            alive = 0;
            for (int i = 0; i < bots.Count; i++)
            {
                if (!bots[i].isAlive) continue;
                alive++;
                var p = bots[i].Node.Position;
                if (Vector3.Distance(p, confined[i].At) > StuckRadius) confined[i] = new Stay(p, now);
                longestConfined = Math.Max(longestConfined, now - confined[i].Since);
                // Ground covered is summed over quarter seconds, so that a bot jostled to and fro
                // against a wall does not count as walking.
                if (now - lastAt < SamplePeriod) continue;
                walked[i] += Vector3.Distance(p, last[i]);
                last[i] = p;
                if (walked[i] > StuckRadius)
                {
                    walked[i] = 0f;
                    stuckSince[i] = now;
                }
                longestStuck = Math.Max(longestStuck, now - stuckSince[i]);
            }
            if (now - lastAt >= SamplePeriod) lastAt = now;
        }
        float seconds = time.GameTime - start;
        int falls = bots.Count(b => !b.isAlive && b.isOutOfWorld);
        string name = game.map!.Name.Replace("(Clone)", "").Replace(" ", "");
        game.state = Game.States.Win;
        return new Match(name, seconds, alive <= 1, falls, longestStuck, longestConfined);
    }

    private readonly record struct Stay(Vector3 At, float Since);

    // The arena built as a match builds it (its weapon spots filled), with 12 bots and the player's
    // fighter parked where nobody reaches it and nobody takes it for the nearest fighter.
    private static List<Character> Populate(Game game, (int, bool) arena)
    {
        game.SetRandomMap(arena);
        game.Reset();
        var map = game.map!;
        if (map.GetCharacters().Count < Fighters && map.GetComponentInChildren<CharacterGeneration>() is { startPoints: { } starts })
        {
            var taken = map.GetCharacters().Select(c => c.Node.Position).ToList();
            foreach (var point in map.positions!.Children.ToArray())
            {
                if (taken.Count >= Fighters) break;
                if (taken.Any(t => Vector3.Distance(t, point.Position) < 1f)) continue;
                var extra = starts.Object.AddChild("ExtraStart").Node;
                extra.Position = point.Position;
                taken.Add(point.Position);
            }
            map.Reset();
        }
        var fighters = map.GetCharacters();
        var player = fighters[0];
        player.body!.IsKinematic = true;
        player.body.UseGravity = false;
        player.Node.Position = PlayerPark;
        return fighters.Skip(1).ToList();
    }

    // Times the two pieces themselves rather than a whole frame with and without them, whose
    // difference drowns in what the rest of the frame does with standing and running fighters.
    // The brains are switched off so that the frame does not run them, and run here once per
    // physics step instead; the navigation update runs here once more on top of the frame's own,
    // so the agents cover ground twice as fast while measured, which leaves the cost of a step as it is.
    private static double BrainCost(HeadlessHost host, Game game)
    {
        var bots = Populate(game, (10, false));
        // Invincibility renewed before every step keeps all 12 fighting and thinking.
        void Armour()
        {
            foreach (var bot in bots) bot.timerInvicibility = 1f;
        }
        game.state = Game.States.Playing;
        for (int i = 0; i < 300; i++)
        {
            Armour();
            host.AdvanceSteps(1);
        }
        var think = (Action<IAPlayer>)Delegate.CreateDelegate(typeof(Action<IAPlayer>),
            typeof(IAPlayer).GetMethod("OnFixedStep", BindingFlags.Instance | BindingFlags.NonPublic)!);
        var brains = bots.Select(b => b.GetComponent<IAPlayer>()!).ToArray();
        foreach (var brain in brains) brain.Enabled = false;
        var navigation = host.World.Navigation;
        float dt = host.World.Time.FixedDeltaTime;
        double Step()
        {
            Armour();
            host.AdvanceSteps(1);
            long t0 = Stopwatch.GetTimestamp();
            foreach (var brain in brains) think(brain);
            navigation.Advance(dt);
            return Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        // Past the JIT's quiet spell (see Measure) before the samples count.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.0) Step();
        var samples = new double[3000];
        for (int i = 0; i < samples.Length; i++) samples[i] = Step();
        Array.Sort(samples);
        game.state = Game.States.Win;
        return samples[samples.Length / 2];
    }
}
