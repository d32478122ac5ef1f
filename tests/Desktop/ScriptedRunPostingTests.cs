using System.Text.Json;
using ArenaBrawl.Desktop;
using ArenaBrawl.Tests.Game.Analytics;

namespace ArenaBrawl.Tests.Desktop;

/// <summary>The program run headless with its ads on and a script that plays two matches then quits: what it posts to the back end it was given.</summary>
[Collection("Game")]
public sealed class ScriptedRunPostingTests
{
    [Fact]
    public void TwoMatchesWithTheInterstitialClosedByTheScript_ThenQuit_PostOneSessionToTheBackend()
    {
        using var temp = new TempFolder();
        using var sink = new SessionSink();
        // The first play is the run's first interstitial request, which shows none. Leaving the match
        // from its pause, 25 s on, shows one (the interval has run out); the script closes it once it may
        // and plays again, which the restarted interval lets through without an ad, then quits.
        string script = temp.File("s.txt");
        File.WriteAllText(script, "0.5 click bPlay\n1 stick 1 0\n25 key Escape\n25.5 click bQuit\n26 click bQuitYes\n" +
                                  "29.5 click bAdClose\n30.5 click bPlay\n31 stick 0 1\n40 quit\n");
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--script", script, "--backend", sink.Options.BackendUrl!, "--data-dir", temp.Path],
            new StringWriter(), stderr);

        Assert.True(code == ExitCodes.Ok, stderr.ToString());
        var (path, body) = Assert.Single(sink.Posts);
        Assert.Equal("/v6/analytics/session", path);
        using var json = JsonDocument.Parse(body);
        Assert.Null(ArenaBrawl.Backend.SessionSchema.Check(json.RootElement));
        var session = json.RootElement.GetProperty("session");
        var games = session.GetProperty("games").EnumerateArray().ToList();
        Assert.Equal(["LOSE", "START"], games.Select(g => g.GetProperty("status").GetString()));
        Assert.Contains("\"abandoned\":true", games[0].GetProperty("data").GetString());
        Assert.Equal(1, session.GetProperty("events").GetProperty("interstitial_show").GetInt32());
        var record = Assert.Single(session.GetProperty("ads_interstitial").EnumerateArray());
        Assert.Equal(("HouseAds", "house-interstitial"), (record.GetProperty("network_name").GetString(), record.GetProperty("ad_unit_id").GetString()));
        Assert.True(record.GetProperty("revenue").GetSingle() > 0f);
    }
}
