/*
 * Runs the real back end for each test on a free loopback port, with its SQLite file in a
 * temporary folder, and talks to it over HTTP. xUnit makes a new instance per test and awaits
 * InitializeAsync before it and DisposeAsync after it, so no test sees another's sessions. Record
 * builds a good record, Change damages it where a refusal is wanted, and Post sends it; results
 * are read from the HTML page, and once from the database through Query. Two tests let the game
 * send its own record, hence the "Game" collection, whose tests do not overlap.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using ArenaBrawl.Backend;
using ArenaBrawl.Tests.Desktop;
using ArenaBrawl.Tests.Engine;
using ArenaBrawl.Tests.Game.Analytics;

namespace ArenaBrawl.Tests.Backend;

/// <summary>The development back end on a loopback port: it keeps good session records, refuses bad ones with a reason, and sums them up on its page.</summary>
[Collection("Game")]
public sealed class BackendTests : IAsyncLifetime
{
    private readonly TempFolder _folder = new();
    private readonly HttpClient _client = new();
    private WebApplication _app = null!;
    /// <summary>
    /// Kept without a trailing slash, because the tests append "/" for the page, "/v" for the
    /// game's option and BackendApp.SessionPath for direct posts.
    /// </summary>
    private string _url = "";

    /// <summary>
    /// The address must be set before Build, which takes it in its options, and StartAsync is
    /// awaited so that the server is listening before a test sends its first request.
    /// </summary>
    public async Task InitializeAsync()
    {
        _url = $"http://127.0.0.1:{LocalHttpServer.FreePort()}";
        _app = BackendApp.Build(new BackendOptions(_url, Path.Combine(_folder.Path, "analytics.db")));
        await _app.StartAsync();
    }

    /// <summary>
    /// The app stops before the folder goes, since the database file lies in that folder and some
    /// systems refuse to delete a file that is still open.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        _client.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public async Task GoodRecord_IsStoredOnce_AndThePageSumsItUp()
    {
        var record = Record("s-1", ("WIN", 1), ("LOSE", 2));

        var first = await Post(record.ToJsonString());
        // The same text with the same session key a second time: the answer must say stored false,
        // and the page must still count one session.
        var again = await Post(record.ToJsonString());
        string page = await _client.GetStringAsync(_url + "/");

        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Contains("\"stored\":true", await first.Content.ReadAsStringAsync());
        Assert.Contains("\"stored\":false", await again.Content.ReadAsStringAsync());
        Assert.Contains("1 sessions stored", page);
        // The row for ("WIN", 1): level 1, one game, one win, no loss. The markup is compared
        // literally, so a changed class or column order on the page breaks this test.
        Assert.Contains("<td class=\"n\">1</td><td class=\"n\">1</td><td class=\"n win\">1</td><td class=\"n lose\">0</td>", page);
        // The one ad in Record brings 0.00011, which the page must show with six decimals, as
        // 0.000110.
        Assert.Contains("<td>interstitial</td><td class=\"n\">1</td><td class=\"n\">0.000110</td>", page);
    }

    /// <summary>
    /// Each row holds a label for a failed assertion, an edit in the small language that Change
    /// reads, and the exact error text. The error gives the path from "record" down to the faulty
    /// member, with the index for an array element.
    /// </summary>
    public static TheoryData<string, string, string> BadRecords => new()
    {
        { "a member missing", "$.session.nb_win", "record.session: missing member 'nb_win'" },
        { "a text where a number goes", "$.device_platform=\"two\"", "record.device_platform: expected a 32-bit integer" },
        { "a member out of order", "swap", "record: member 'device_platform' out of order (expected 'device_key')" },
        { "a game without its status", "$.session.games[0].status", "record.session.games[0]: missing member 'status'" },
        { "a revenue that is text", "$.session.ads_interstitial[0].revenue=\"x\"", "record.session.ads_interstitial[0].revenue: expected a number" },
        { "an unknown member", "$.extra=1", "record: unexpected member 'extra'" },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public async Task BadRecord_Gets400WithTheReason_AndNothingIsStored(string what, string change, string reason)
    {
        var response = await Post(Change(Record("s-bad", ("WIN", 1)), change));

        // Assert.True is used rather than Assert.Equal because it takes a message, here the label
        // of the failing row.
        Assert.True(response.StatusCode == HttpStatusCode.BadRequest, what);
        Assert.Equal(reason, JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString());
        Assert.Contains("0 sessions stored", await _client.GetStringAsync(_url + "/"));
    }

    [Fact]
    public async Task AGameRunsSessions_PostedAtQuit_AreStoredAndListed()
    {
        // Leaving the block disposes the run, which is the quit that sends the session. The page
        // is read once right after it, with no waiting, so the post must be complete when Dispose
        // returns.
        using (var run = ArenaBrawl.Tests.Game.TestMatch.Boot(options: new BootOptions { BackendUrl = _url + "/v" }, regularArenas: 0, eventArenas: 0))
        {
            run.Host.StepFrames(1);
            run.Root.OnGameStarted(1);
            run.Root.OnGameFinished(true, 3f);
            run.Root.OnGameStarted(2);
            run.Root.OnGameFinished(false, 0f);
        }

        string page = await _client.GetStringAsync(_url + "/");
        Assert.Contains("1 sessions stored", page);
        Assert.Contains("<td class=\"n\">1</td><td class=\"n\">1</td><td class=\"n win\">1</td><td class=\"n lose\">0</td>", page);
        Assert.Contains("<td class=\"n\">2</td><td class=\"n\">1</td><td class=\"n win\">0</td><td class=\"n lose\">1</td>", page);
    }

    [Fact]
    public async Task TwoMatchesWithAnInterstitialThenQuit_StoresTheOneSessionWithItsGamesKillsAndAdRevenue()
    {
        using (var run = TwoMatchRun.Start(new BootOptions { BackendUrl = _url + "/v" })) TwoMatchRun.Play(run);

        string page = await _client.GetStringAsync(_url + "/");
        Assert.Contains("1 sessions stored", page);
        Assert.Contains("<td>interstitial</td><td class=\"n\">1</td><td class=\"n\">0.012000</td>", page);
        // Read-only mode cannot create or alter the database. Without pooling, disposing the
        // connection really closes the file, so it is not held open when the folder is deleted.
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder
            { DataSource = Path.Combine(_folder.Path, "analytics.db"), Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        db.Open();
        using (var record = JsonDocument.Parse(Query(db, "SELECT record FROM sessions").Single()[0]))
            TwoMatchRun.AssertPosted(record.RootElement.GetProperty("session"));
        Assert.Equal([["1", "WIN"], ["2", "WIN"]], Query(db, "SELECT level, status FROM games ORDER BY position"));
        // Banners are left out of the query, so the test does not depend on how many of them were
        // recorded.
        Assert.Equal([["interstitial", "HouseAds"]], Query(db, "SELECT format, network_name FROM ads WHERE format <> 'banner'"));
        Assert.Equal("1", Query(db, "SELECT amount FROM events WHERE name = 'interstitial_show'").Single()[0]);
    }

    /// <summary>
    /// The body breaks off in the middle of an object. The good record posted afterwards shows that
    /// the parse failure ended only its own request.
    /// </summary>
    [Fact]
    public async Task NotJson_Gets400_AndTheServiceGoesOn()
    {
        var response = await Post("{\"device_key\": ");
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Post(Record("s-2", ("WIN", 1)).ToJsonString())).StatusCode);
    }

    /// <summary>
    /// A posted string reaches the HTML page, so it must be escaped there. The first assertion also
    /// means that the page itself cannot hold a bare script tag.
    /// </summary>
    [Fact]
    public async Task PostedMarkup_IsShownAsText()
    {
        var record = Record("s-3", ("WIN", 1));
        record["game_version"] = "<script>alert(1)</script>";
        await Post(record.ToJsonString());

        string page = await _client.GetStringAsync(_url + "/");

        Assert.DoesNotContain("<script>", page);
        Assert.Contains("&lt;script&gt;", page);
    }

    /// <summary>
    /// Returns each row as texts, in column order. Numbers are formatted with the invariant
    /// culture, so the expected values hold on any machine, and a database NULL becomes an empty
    /// string.
    /// </summary>
    private static List<string[]> Query(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read()) rows.Add(Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture)!).ToArray());
        return rows;
    }

    private async Task<HttpResponseMessage> Post(string body) =>
        await _client.PostAsync(_url + BackendApp.SessionPath, new StringContent(body, Encoding.UTF8, "application/json"));

    /// <summary>
    /// Applies one edit and returns the JSON text. "$.extra=1" sets a member to the JSON value
    /// after the sign, a path without "=" removes the member, and "swap" exchanges the first two
    /// members.
    /// </summary>
    private static string Change(JsonObject record, string change)
    {
        if (change == "swap")
        {
            var swapped = new JsonObject { ["device_platform"] = 2, ["device_key"] = "K" };
            // Member order is what this case tests, so the object is built anew with
            // device_platform in front. The values are cloned because a JsonNode that already has
            // a parent cannot be added to another.
            foreach (var (name, value) in record)
            {
                if (name is not ("device_key" or "device_platform")) swapped[name] = value?.DeepClone();
            }
            return swapped.ToJsonString();
        }
        int eq = change.IndexOf('=');
        string path = eq < 0 ? change : change[..eq];
        // Brackets become dots, so "$.session.games[0].status" gives session, games, 0, status.
        // The loop below walks all but the last part, taking a number as an array index, and the
        // last names the member to change.
        var parts = path[2..].Replace("[", ".").Replace("]", "").Split('.');
        JsonNode node = record;
        foreach (var part in parts[..^1]) node = int.TryParse(part, out int i) ? node[i]! : node[part]!;
        var target = (JsonObject)node;
        if (eq < 0) target.Remove(parts[^1]);
        else target[parts[^1]] = JsonNode.Parse(change[(eq + 1)..]);
        return record.ToJsonString();
    }

    // A record as the game writes it, made through the game's own types.
    private static JsonObject Record(string key, params (string Status, int Level)[] games)
    {
        // The win and loss totals are counted from the games passed in, so they agree with the
        // list unless Change alters one of them.
        var session = new AnalyticsManager.SessionData
        {
            key = key, attribution = new AnalyticsManager.AttributionData(), mediation = "HOUSE", subplatform = "Google",
            nb_win = games.Count(g => g.Status == "WIN"), nb_lose = games.Count(g => g.Status == "LOSE"),
        };
        foreach (var (status, level) in games) session.games.Add(new AnalyticsManager.GameData { level = level, status = status, playtime = 1000 });
        session.ads_interstitial.Add(new AnalyticsManager.AdData { revenue = 0.00011f, network_name = "House" });
        var app = new AnalyticsManager.AppData { device_key = "K", device_platform = 2, game_version = "1.0.0", session = session };
        // Serializing with the game's options and parsing the result gives an editable tree that
        // keeps the member names and order the back end checks.
        return JsonNode.Parse(JsonSerializer.Serialize(app, FoundryJson.Options))!.AsObject();
    }
}
