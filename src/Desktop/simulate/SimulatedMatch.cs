using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Plays one bot-only match headless: a fresh world on the match's own seed, the game booted
/// without ads, the arena and mode chosen, and every fighter a bot, the player's own included
/// (it gets a brain, and the game no longer treats it as the player's: no stick, no rescue offer,
/// no player's speed), until one fighter is left (ROYAL), the clock runs out (DEATHMATCH) or
/// <see cref="CapSeconds"/> pass. Each frame notes each fighter's weapon and kills.
/// </summary>
public static class SimulatedMatch
{
    /// <summary>The longest a simulated match is played, in game seconds.</summary>
    public const double CapSeconds = 300;

    private const float Fps = 60f;

    /// <summary>The shipped arenas in the order the simulator takes them, the regular ones then the event ones, each with the name the tables give it.</summary>
    public static IReadOnlyList<(int Index, bool IsEvent, string Name)> Arenas() =>
        ArenaNames.Regular.Select((a, i) => (i, false, TableName(a)))
            .Concat(ArenaNames.Events.Select((a, i) => (i, true, TableName(a)))).ToList();

    /// <summary>The name the tables give the arena built now.</summary>
    public static string ArenaName(global::ArenaBrawl.Game game) => game.map is { } map ? TableName(map.Name) : "none";

    private static string TableName(string name) => name.Replace("(Clone)", "").Replace(" ", "");

    /// <summary>Boots a game in a host on <paramref name="seed"/>, one frame in, at Home.</summary>
    public static HeadlessHost Boot(ulong seed, Logger log)
    {
        var host = HeadlessHost.Create(seed: seed, fps: Fps, logger: log,
            boot: w => global::ArenaBrawl.Boot.Start(w, new BootOptions { NoAds = true }));
        host.StepFrames(1);
        return host;
    }

    /// <summary>Plays match <paramref name="index"/> on <paramref name="arena"/> in <paramref name="mode"/> with <paramref name="seed"/>.</summary>
    public static MatchResult Play(int index, ulong seed, (int Index, bool IsEvent) arena, global::ArenaBrawl.Game.GameMode mode, Logger log)
    {
        using var host = Boot(seed, log);
        var world = host.World;
        var game = ZPBehaviour.GAME ?? throw new InvalidOperationException("The game did not boot.");
        game.SetRandomMap(arena);
        if (game.gameMode != mode) game.gameMode = mode;
        else game.Reset();
        var fighters = game.map?.GetCharacters() ?? [];
        if (fighters.Count > 0) MakeBot(game, fighters[0]);
        game.state = global::ArenaBrawl.Game.States.Playing;

        var last = new string[fighters.Count];
        var kills = fighters.Select(_ => new SortedDictionary<string, int>(StringComparer.Ordinal)).ToArray();
        var counted = new int[fighters.Count];
        var dead = new bool[fighters.Count];
        int falls = 0, deaths = 0, knockOuts = 0;
        double start = world.Time.GameTimeExact;
        for (int i = 0; i < fighters.Count; i++) last[i] = Kind(fighters[i]);
        while (world.Time.GameTimeExact - start < CapSeconds && game.state == global::ArenaBrawl.Game.States.Playing)
        {
            host.StepFrames(1);
            int alive = 0;
            for (int i = 0; i < fighters.Count; i++)
            {
                var f = fighters[i];
                if (!EngineObject.Alive(f)) continue;
                if (f.killCounter > counted[i])
                {
                    string kind = last[i];
                    kills[i][kind] = kills[i].GetValueOrDefault(kind) + (f.killCounter - counted[i]);
                    knockOuts += f.killCounter - counted[i];
                    counted[i] = f.killCounter;
                }
                if (f.isAlive)
                {
                    alive++;
                    dead[i] = false;
                    last[i] = Kind(f);
                }
                else if (!dead[i])
                {
                    dead[i] = true;
                    deaths++;
                    if (f.isOutOfWorld) falls++;
                }
            }
            if (mode == global::ArenaBrawl.Game.GameMode.ROYAL && alive <= 1) break;
        }
        double seconds = world.Time.GameTimeExact - start;
        bool ended = seconds < CapSeconds;
        int winner = Winner(fighters, mode, ended);
        var results = fighters.Select((f, i) => new FighterResult(last[i], kills[i], i == winner)).ToList();
        return new MatchResult
        {
            Index = index, Arena = ArenaName(game), Seconds = Math.Round(seconds, 4), Ended = ended, Fighters = results,
            Falls = falls, KnockOuts = Math.Min(knockOuts, deaths), Hazards = Math.Max(0, deaths - falls - knockOuts),
        };
    }

    private static int Winner(List<Character> fighters, global::ArenaBrawl.Game.GameMode mode, bool ended)
    {
        if (!ended) return -1;
        if (mode == global::ArenaBrawl.Game.GameMode.DEATHMATCH)
        {
            int best = -1;
            for (int i = 0; i < fighters.Count; i++)
            {
                if (best < 0 || fighters[i].killCounter > fighters[best].killCounter) best = i;
            }
            return best;
        }
        int alone = -1;
        for (int i = 0; i < fighters.Count; i++)
        {
            if (!EngineObject.Alive(fighters[i]) || !fighters[i].isAlive) continue;
            if (alone >= 0) return -1;
            alone = i;
        }
        return alone;
    }

    private static string Kind(Character f) => f.GetWeapon() is { } w ? w.weaponType.ToString() : "None";

    // The player's fighter plays as one more bot: its brain steers it, and with no fighter of the
    // player's the game neither reads the stick for it nor stops the match at its death.
    private static void MakeBot(global::ArenaBrawl.Game game, Character fighter)
    {
        if (fighter.GetComponent<NavAgent>() is { } agent) agent.Enabled = true;
        fighter.SetIA();
        if (game.map?.GetCharacters().Skip(1).FirstOrDefault() is { } bot) fighter.Object.Tag = bot.Object.Tag;
        ZPBehaviour.PLAYER?.SetCharacter(null!);
    }
}
