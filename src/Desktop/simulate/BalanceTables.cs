using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The simulator's tables, made from the matches in the order of their numbers so that the same
/// matches give the same figures however they were spread over workers. Per arena: matches, mean
/// length, matches that ended, deaths by fall, by hazard, knock-outs. Per weapon kind: the fighters
/// whose last weapon it was (its holders), their kills, kills per holder and the holders' win rate.
/// </summary>
public sealed class BalanceTables
{
    private BalanceTables(IReadOnlyList<ArenaRow> arenas, IReadOnlyList<WeaponRow> weapons)
    {
        Arenas = arenas;
        Weapons = weapons;
    }

    /// <summary>One row per arena played, by name.</summary>
    public IReadOnlyList<ArenaRow> Arenas { get; }

    /// <summary>One row per weapon kind held last by some fighter, by name ("None" for the unarmed).</summary>
    public IReadOnlyList<WeaponRow> Weapons { get; }

    /// <summary>An arena's figures.</summary>
    public sealed record ArenaRow(string Arena, int Matches, double MeanSeconds, int Ended, int Falls, int Hazards, int KnockOuts);

    /// <summary>A weapon kind's figures.</summary>
    public sealed record WeaponRow(string Weapon, int Holders, int Kills, double KillsPerHolder, int Wins, double WinRate);

    /// <summary>The tables of <paramref name="matches"/>.</summary>
    public static BalanceTables Of(IEnumerable<MatchResult> matches)
    {
        var ordered = matches.OrderBy(m => m.Index).ToList();
        var arenas = ordered.GroupBy(m => m.Arena, StringComparer.Ordinal).OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => new ArenaRow(g.Key, g.Count(), Math.Round(g.Sum(m => m.Seconds) / g.Count(), 2), g.Count(m => m.Ended),
                g.Sum(m => m.Falls), g.Sum(m => m.Hazards), g.Sum(m => m.KnockOuts)))
            .ToList();
        var holders = new SortedDictionary<string, (int Holders, int Wins)>(StringComparer.Ordinal);
        var kills = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var f in ordered.SelectMany(m => m.Fighters))
        {
            var h = holders.GetValueOrDefault(f.LastWeapon);
            holders[f.LastWeapon] = (h.Holders + 1, h.Wins + (f.Won ? 1 : 0));
            foreach (var (kind, n) in f.Kills) kills[kind] = kills.GetValueOrDefault(kind) + n;
        }
        var weapons = holders.Keys.Union(kills.Keys).Order(StringComparer.Ordinal).Select(kind =>
        {
            var h = holders.GetValueOrDefault(kind);
            int k = kills.GetValueOrDefault(kind);
            return new WeaponRow(kind, h.Holders, k, h.Holders == 0 ? 0 : Math.Round(k / (double)h.Holders, 3), h.Wins,
                h.Holders == 0 ? 0 : Math.Round(h.Wins / (double)h.Holders, 3));
        }).ToList();
        return new BalanceTables(arenas, weapons);
    }

    /// <summary>Both tables as aligned text for the terminal.</summary>
    public string ToText()
    {
        var text = new StringBuilder();
        Table(text, ["arena", "matches", "mean s", "ended", "falls", "hazards", "knock-outs"],
            Arenas.Select(a => new[] { a.Arena, N(a.Matches), F(a.MeanSeconds, "0.0"), N(a.Ended), N(a.Falls), N(a.Hazards), N(a.KnockOuts) }));
        text.Append('\n');
        Table(text, ["weapon", "holders", "kills", "kills/holder", "wins", "win rate"],
            Weapons.Select(w => new[] { w.Weapon, N(w.Holders), N(w.Kills), F(w.KillsPerHolder, "0.000"), N(w.Wins), F(w.WinRate, "0.000") }));
        return text.ToString();
    }

    /// <summary>The arena table as CSV (header first, invariant numbers).</summary>
    public string ArenasCsv() => Csv("arena,matches,mean_seconds,ended,falls,hazards,knock_outs",
        Arenas.Select(a => $"{a.Arena},{N(a.Matches)},{F(a.MeanSeconds, "0.##")},{N(a.Ended)},{N(a.Falls)},{N(a.Hazards)},{N(a.KnockOuts)}"));

    /// <summary>The weapon table as CSV (header first, invariant numbers).</summary>
    public string WeaponsCsv() => Csv("weapon,holders,kills,kills_per_holder,wins,win_rate",
        Weapons.Select(w => $"{w.Weapon},{N(w.Holders)},{N(w.Kills)},{F(w.KillsPerHolder, "0.###")},{N(w.Wins)},{F(w.WinRate, "0.###")}"));

    /// <summary>Both tables as one JSON document, with the run's <paramref name="matches"/>, <paramref name="seed"/> and mode.</summary>
    public string ToJson(int matches, ulong seed, string mode)
    {
        var root = new JsonObject
        {
            ["matches"] = matches,
            ["seed"] = seed,
            ["mode"] = mode,
            ["arenas"] = JsonSerializer.SerializeToNode(Arenas, Options),
            ["weapons"] = JsonSerializer.SerializeToNode(Weapons, Options),
        };
        return root.ToJsonString(Options);
    }

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private static string Csv(string header, IEnumerable<string> rows) => header + "\n" + string.Concat(rows.Select(r => r + "\n"));

    private static void Table(StringBuilder text, string[] header, IEnumerable<string[]> rows)
    {
        var all = new List<string[]> { header };
        all.AddRange(rows);
        var widths = header.Select((_, c) => all.Max(r => r[c].Length)).ToArray();
        for (int r = 0; r < all.Count; r++)
        {
            for (int c = 0; c < header.Length; c++)
            {
                if (c > 0) text.Append("  ");
                text.Append(c == 0 ? all[r][c].PadRight(widths[c]) : all[r][c].PadLeft(widths[c]));
            }
            text.Append('\n');
            if (r == 0) text.Append(new string('-', widths.Sum() + 2 * (widths.Length - 1))).Append('\n');
        }
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string F(double x, string format) => x.ToString(format, CultureInfo.InvariantCulture);
}
