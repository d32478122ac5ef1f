using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// The hazards at work, headless on the 60 FPS virtual clock with the whole game booted: a ROYAL
/// match on each of the 24 shipped arenas with 12 bots, set up as the bot survey sets them up
/// (weapon supply on, the player's fighter parked out of reach), played until one bot is left or
/// 5 minutes of game time have passed. Per arena: the game time to the last survivor
/// (<c>survey.&lt;arena&gt;.last_s</c>), the knock-outs by each hazard kind and the bouncers' throws
/// (<c>.ko_canon</c>, <c>.ko_boulder</c>, <c>.ko_lightning</c>, <c>.ko_vent</c>, <c>.ko_train</c>,
/// <c>.bounces</c>, from the hazards' debug lines), the climbs bots began and finished
/// (<c>.climbs</c>, <c>.climbed</c>) and the longest any living bot in control of itself (not
/// knocked out, climbing or flying to a bouncer's spot) took to cover 0.5 of ground
/// (<c>.stuck_s</c>); then the totals. Run with <c>survey</c>.
/// </summary>
public static class HazardSurvey
{
    private const float Fps = 60f;
    private const float MatchSeconds = 300f;
    private const float StuckRadius = 0.5f;
    private const float SamplePeriod = 0.25f;
    private static readonly string[] Kinds = ["Canon", "Boulder", "Lightning", "Vent", "Train"];

    public static IEnumerable<Figure> Run()
    {
        var counts = new Dictionary<string, int>();
        var log = new Logger { MinimumLevel = LogLevel.Debug };
        log.AddSink((level, line) =>
        {
            if (level >= LogLevel.Error) Console.Error.WriteLine(line);
            if (!line.StartsWith("[Hazard] ", StringComparison.Ordinal)) return;
            string kind = line.Contains(" threw ", StringComparison.Ordinal) ? "Bouncer" : line[9..line.IndexOf(' ', 9)];
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        });
        using var host = HeadlessHost.Create(seed: 11, fps: Fps, logger: log, boot: w => Boot.Start(w));
        host.StepFrames(1);
        var game = ZPBehaviour.GAME!;
        var arenas = Enumerable.Range(0, game.resourcesManager.MapCount(false)).Select(i => (i, false))
            .Concat(Enumerable.Range(0, game.resourcesManager.MapCount(true)).Select(i => (i, true))).ToList();
        var totals = new Dictionary<string, int>();
        int ended = 0, climbs = 0, climbed = 0;
        double stuckMax = 0, waitMax = 0;
        foreach (var arena in arenas)
        {
            counts.Clear();
            var bots = BotFigures.Populate(game, arena);
            string name = "survey." + game.map!.Name.Replace("(Clone)", "").Replace(" ", "");
            var m = Play(host, game, bots);
            if (m.Ended) ended++;
            climbs += m.Climbs;
            climbed += m.Climbed;
            stuckMax = Math.Max(stuckMax, m.Stuck);
            waitMax = Math.Max(waitMax, m.Wait);
            yield return new Figure(name + ".last_s", m.Seconds, "s");
            foreach (var kind in Kinds.Append("Bouncer"))
            {
                int n = counts.GetValueOrDefault(kind);
                totals[kind] = totals.GetValueOrDefault(kind) + n;
                if (n > 0) yield return new Figure(name + (kind == "Bouncer" ? ".bounces" : ".ko_" + kind.ToLowerInvariant()), n, kind == "Bouncer" ? "throws" : "knock-outs");
            }
            if (m.Climbs > 0) yield return new Figure(name + ".climbs", m.Climbs, "climbs");
            if (m.Climbs > 0) yield return new Figure(name + ".climbed", m.Climbed, "climbs");
            yield return new Figure(name + ".stuck_s", m.Stuck, "s");
            if (m.Wait > 0) yield return new Figure(name + ".train_wait_s", m.Wait, "s");
        }
        yield return new Figure("survey.ended", ended, "arenas");
        foreach (var kind in Kinds) yield return new Figure("survey.ko_" + kind.ToLowerInvariant(), totals.GetValueOrDefault(kind), "knock-outs");
        yield return new Figure("survey.bounces", totals.GetValueOrDefault("Bouncer"), "throws");
        yield return new Figure("survey.climbs", climbs, "climbs");
        yield return new Figure("survey.climbed", climbed, "climbs");
        yield return new Figure("survey.stuck_max_s", stuckMax, "s");
        yield return new Figure("survey.train_wait_max_s", waitMax, "s");
    }

    private readonly record struct Match(float Seconds, bool Ended, double Stuck, int Climbs, int Climbed, double Wait);

    private static Match Play(HeadlessHost host, Game game, List<Character> bots)
    {
        game.state = Game.States.Playing;
        var time = host.World.Time;
        float start = time.GameTime, lastAt = start;
        var since = bots.Select(_ => start).ToArray();
        var last = bots.Select(b => b.Node.Position).ToArray();
        var walked = new float[bots.Count];
        var wasClimbing = new bool[bots.Count];
        var waitingSince = bots.Select(_ => float.NaN).ToArray();
        double longest = 0, longestWait = 0;
        int climbs = 0, climbed = 0, alive = bots.Count;
        while (alive > 1 && time.GameTime - start < MatchSeconds)
        {
            host.StepFrames(1);
            float now = time.GameTime;
            bool sample = now - lastAt >= SamplePeriod;
            if (sample) lastAt = now;
            alive = 0;
            for (int i = 0; i < bots.Count; i++)
            {
                var bot = bots[i];
                if (!bot.isAlive) continue;
                alive++;
                bool climbing = bot.isClimbing;
                if (climbing && !wasClimbing[i]) climbs++;
                if (!climbing && wasClimbing[i] && bot.isAlive) climbed++;
                wasClimbing[i] = climbing;
                var p = bot.Node.Position;
                bool waiting = bot.brain is { waitingForTrain: true };
                if (waiting && float.IsNaN(waitingSince[i])) waitingSince[i] = now;
                if (!waiting) waitingSince[i] = float.NaN;
                else longestWait = Math.Max(longestWait, now - waitingSince[i]);
                // Time out of its own control (knocked out, climbing, thrown to a spot) is not time
                // stuck, nor is a wait for a train to pass, which has its own figure.
                if (!bot.isControlable || climbing || bot.body is { IsKinematic: true } || waiting)
                {
                    since[i] = now;
                    walked[i] = 0f;
                    last[i] = p;
                    continue;
                }
                if (!sample) continue;
                walked[i] += Vector3.Distance(p, last[i]);
                last[i] = p;
                if (walked[i] > StuckRadius)
                {
                    walked[i] = 0f;
                    since[i] = now;
                }
                longest = Math.Max(longest, now - since[i]);
            }
        }
        float seconds = time.GameTime - start;
        game.state = Game.States.Win;
        return new Match(seconds, alive <= 1, longest, climbs, climbed, longestWait);
    }
}
