/*
 * Builds one self-contained HTML page in a single StringBuilder, top to bottom: head and styles, a
 * session count, then three sections. Each section asks the store for its rows and writes either a
 * table or a one-line placeholder when the list is empty. The class keeps no state, so each call
 * to Render reads the store again. Text cells pass through E, and long keys through Short before
 * that, while numbers are formatted with the invariant culture so the server's locale cannot
 * change the decimal sign.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace ArenaBrawl.Backend;

/// <summary>The summary page: the last sessions, games won and lost per level, ad revenue per format.</summary>
public static class StatusPage
{
    private const int ListedSessions = 20;

    /// <summary>The page as HTML; every stored text is encoded, since it came from a post.</summary>
    public static string Render(SessionStore store)
    {
        var html = new StringBuilder();
        // A raw literal without interpolation, so the braces of the style rules are plain text.
        // The classes defined here (n, win, lose, empty, sub) are the ones the rows below use.
        html.Append("""
            <!DOCTYPE html><html lang="en"><head><meta charset="utf-8"><title>ArenaBrawl analytics (development)</title>
            <style>
            body{font-family:system-ui,sans-serif;margin:2rem;background:#10141c;color:#e8ecf4}
            h1{font-size:1.6rem;margin:0 0 .2rem}h2{font-size:1.1rem;margin:2rem 0 .6rem;color:#ffcf4a}
            p.sub{color:#9aa6bd;margin:0 0 1rem}
            table{border-collapse:collapse;min-width:28rem}th,td{padding:.35rem .8rem;text-align:left}
            th{background:#1e2635;color:#9aa6bd;font-weight:600}tr:nth-child(even) td{background:#161c28}
            td.n{text-align:right;font-variant-numeric:tabular-nums}.empty{color:#9aa6bd;font-style:italic}
            .win{color:#6be08c}.lose{color:#ff7a6b}
            </style></head><body>
            <h1>ArenaBrawl analytics</h1>
            """);
        html.Append(CultureInfo.InvariantCulture, $"<p class=\"sub\">Development back end · {store.SessionCount()} sessions stored</p>");

        html.Append("<h2>Last sessions</h2>");
        var sessions = store.LastSessions(ListedSessions);
        if (sessions.Count == 0) html.Append("<p class=\"empty\">No session posted yet.</p>");
        else
        {
            // The header cells must stay in the same order and number as the cells appended per
            // session below.
            html.Append("<table><tr><th>Received (UTC)</th><th>Session</th><th>Device</th><th>Version</th><th>Sample</th><th>Games</th><th>Won</th><th>Lost</th><th>Length</th><th>FPS</th></tr>");
            foreach (var s in sessions)
            {
                // A timestamp shaped like yyyy-MM-ddTHH:mm:ss is 19 characters long, so the cut
                // drops fractions and zone, and the T becomes a space; a shorter text is shown
                // whole. Dividing by 1000.0 rather than 1000 keeps the fraction: 83456 ms shows as
                // 83.5 s.
                html.Append("<tr><td>").Append(E(s.Received.Length >= 19 ? s.Received[..19].Replace('T', ' ') : s.Received))
                    .Append("</td><td>").Append(E(Short(s.Key))).Append("</td><td>").Append(E(Short(s.DeviceKey)))
                    .Append("</td><td>").Append(E(s.GameVersion)).Append("</td><td>").Append(E(s.Sample))
                    .Append(CultureInfo.InvariantCulture, $"</td><td class=\"n\">{s.Games}</td><td class=\"n win\">{s.Wins}</td><td class=\"n lose\">{s.Losses}</td>")
                    .Append(CultureInfo.InvariantCulture, $"<td class=\"n\">{s.PlaytimeMs / 1000.0:0.0} s</td><td class=\"n\">{s.Fps}</td></tr>");
            }
            html.Append("</table>");
        }

        html.Append("<h2>Games per level</h2>");
        var levels = store.GamesPerLevel();
        if (levels.Count == 0) html.Append("<p class=\"empty\">No game recorded yet.</p>");
        else
        {
            html.Append("<table><tr><th>Level</th><th>Games</th><th>Won</th><th>Lost</th><th>Unfinished</th></tr>");
            foreach (var l in levels)
            {
                // Unfinished games are derived, not stored: 10 games with 6 wins and 3 losses
                // leave 1.
                html.Append(CultureInfo.InvariantCulture,
                    $"<tr><td class=\"n\">{l.Level}</td><td class=\"n\">{l.Games}</td><td class=\"n win\">{l.Wins}</td><td class=\"n lose\">{l.Losses}</td><td class=\"n\">{l.Games - l.Wins - l.Losses}</td></tr>");
            }
            html.Append("</table>");
        }

        html.Append("<h2>Ad revenue per format</h2>");
        var revenue = store.RevenuePerFormat();
        if (revenue.Count == 0) html.Append("<p class=\"empty\">No ad revenue recorded yet.</p>");
        else
        {
            html.Append("<table><tr><th>Format</th><th>Impressions</th><th>Revenue (USD)</th></tr>");
            foreach (var r in revenue)
            {
                // Six decimals keep small sums visible: 0.0012 shows as 0.001200, where two
                // decimals would show zero.
                html.Append("<tr><td>").Append(E(r.Format))
                    .Append(CultureInfo.InvariantCulture, $"</td><td class=\"n\">{r.Records}</td><td class=\"n\">{r.Revenue:0.000000}</td></tr>");
            }
            html.Append("</table>");
        }
        html.Append("</body></html>");
        return html.ToString();
    }

    /// <summary>
    /// Null becomes an empty cell. A new column that shows stored text has to go through here as
    /// well.
    /// </summary>
    private static string E(string? text) => WebUtility.HtmlEncode(text ?? "");

    /// <summary>
    /// Up to 12 characters stay whole; a key of 13 or more becomes its first 8 and an ellipsis, so
    /// different keys can look alike. Shorten before encoding, as Render does, or the cut could
    /// split an HTML entity.
    /// </summary>
    private static string Short(string? key) => key is { Length: > 12 } ? key[..8] + "…" : key ?? "";
}
