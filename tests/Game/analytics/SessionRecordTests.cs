/*
 * Follows a session record from its first frame to the JSON the back end receives. Games, custom
 * events, ads and frame times gather in the analytics manager's current session; SessionEnd, a
 * pause or the quit at disposal posts it, and a return from pause opens a new one with its own
 * key. SessionSink passes its options to the boot and collects the posts, so tests can compare
 * what was sent with what the manager holds. RequestManager's addresses and mode are static, and
 * some tests set them after booting.
 */
using System.Text.Json;
using ArenaBrawl.Tests.Desktop;
using ArenaBrawl.Tests.Engine;

using static ArenaBrawl.AnalyticsManager;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Analytics;

/// <summary>The session record: its JSON shape, its counters, and its post to the back end at quit.</summary>
[Collection("Game")]
public sealed class SessionRecordTests
{
    [Fact]
    public void SessionJson_MembersInOrderWithTheirTypes_MatchesTheGoldenText()
    {
        var record = new AppData
        {
            device_key = "K", device_platform = 2, device_advertising_id = "", device_model = "M", device_os_version = "OS",
            device_memory_size = 8192, device_processor_count = 8, device_processor_frequency = 2400, device_processor_type = "CPU",
            game_key = "", game_version = "1.0.0", game_ab_testing = "1-control", sdk_version = ZPConfig.VERSION,
            session = new SessionData
            {
                key = "G", is_first = true, nb_start = 1, nb_win = 1, playtime = 1500, time_load = 2, fps = 60, fps_no_ads = 60,
                app_tracking_status = "", push_notif_status = "", attribution = new AttributionData(), bundleID = "B", mmp = "LOCAL",
                mediation = "HOUSE", installerName = "", subplatform = "Google",
                events = { ["custom_event_3"] = 2 },
                games = { new GameData { level = 1, data = "{\"score\":2}", status = "WIN", playtime = 900 } },
                ads_interstitial = { new AdData { revenue = 0.5f, network_name = "House", placement = "Interstitial" } },
            },
        };

        string json = JsonSerializer.Serialize(record, FoundryJson.Options);

        Assert.Equal(
            "{\"device_key\":\"K\",\"device_platform\":2,\"device_advertising_id\":\"\",\"device_model\":\"M\",\"device_os_version\":\"OS\"," +
            "\"device_memory_size\":8192,\"device_processor_count\":8,\"device_processor_frequency\":2400,\"device_processor_type\":\"CPU\"," +
            "\"game_key\":\"\",\"game_version\":\"1.0.0\",\"game_ab_testing\":\"1-control\",\"sdk_version\":\"" + ZPConfig.VERSION + "\"," +
            "\"session\":{\"key\":\"G\",\"is_first\":true,\"is_consent_flow_shown\":false,\"consent_flow_status\":0,\"nb_start\":1," +
            "\"nb_win\":1,\"nb_lose\":0,\"playtime\":1500,\"time_load\":2,\"time_no_ads\":0,\"time_ads\":0,\"fps\":60,\"fps_no_ads\":60," +
            "\"fps_ads\":0,\"app_tracking_status\":\"\",\"push_notif_status\":\"\"," +
            "\"attribution\":{\"is_init\":false,\"advertising_id\":\"\",\"ad_network\":\"\",\"campaign_id\":\"\",\"campaign_name\":\"\"," +
            "\"site_id\":\"\",\"referrer\":\"\",\"deferred_deeplink_url\":\"\",\"clicked_attribution_link\":false,\"is_first_session\":false}," +
            "\"bundleID\":\"B\",\"mmp\":\"LOCAL\",\"mediation\":\"HOUSE\",\"installerName\":\"\",\"subplatform\":\"Google\"," +
            "\"events\":{\"custom_event_3\":2}," +
            "\"games\":[{\"level\":1,\"data\":\"{\\u0022score\\u0022:2}\",\"status\":\"WIN\",\"playtime\":900}]," +
            "\"ads_interstitial\":[{\"revenue\":0.5,\"country_code\":\"\",\"currency\":\"\",\"network_name\":\"House\",\"ad_unit_id\":\"\"," +
            "\"network_placement\":\"\",\"placement\":\"Interstitial\",\"creative_id\":\"\"}],\"ads_rewarded\":[],\"ads_banner\":[],\"ads_inapp\":[]}}",
            json);
        // Check answers null when it finds nothing wrong, so the golden text is also held to the
        // back end's own schema.
        Assert.Null(ArenaBrawl.Backend.SessionSchema.Check(JsonDocument.Parse(json).RootElement));
    }

    [Theory]
    [InlineData(4f, 2)]   // ten frames of 0.25 s: 2.5 s, a tie, rounds to the even 2
    [InlineData(2f, 5)]   // ten frames of 0.5 s: 5 s
    [InlineData(60f, 0)]  // ten frames of 1/60 s: 0.17 s
    public void TimeLoad_TheFirstTenFramesRounded_TiesToEven(float fps, int expected)
    {
        using var sink = new SessionSink();
        using var run = TestMatch.Boot(options: sink.Options);
        // Thirty frames run but only the first ten count towards time_load: at 4 fps the whole run
        // lasts 7.5 s, yet 2 is expected.
        for (int i = 0; i < 30; i++) run.World.RunFrame(1f / fps);

        run.Root.analyticsManager.SessionEnd();

        var posted = sink.Last(run);
        Assert.Equal(expected, posted.time_load);
        Assert.Equal((int)Math.Round(fps), posted.fps);
    }

    [Fact]
    public void Games_StartedAndFinished_CountStartsLessFinishesWinsAndLosses()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(1);
        var root = run.Root;

        root.OnGameStarted(1);
        run.Host.StepSeconds(1f);
        root.OnGameFinished(true, 2f);
        root.OnGameStarted(2);
        root.OnGameFinished(false);
        root.OnGameStarted(2);
        var session = root.analyticsManager.GetSession();

        // nb_start counts games still open: three starts less two finishes leave 1.
        Assert.Equal((1, 1, 1), (session.nb_start, session.nb_win, session.nb_lose));
        Assert.Equal(["WIN", "LOSE", "START"], session.games.Select(g => g.status));
        Assert.Equal("{\"score\":2}", session.games[0].data);
        // Playtime is in milliseconds, so the one second stepped reads as about 1000.
        Assert.InRange(session.games[0].playtime, 990, 1010);
    }

    [Fact]
    public void AbandonedMatch_FromTheHud_IsFinishedAsALoss_AndTheNextStartCounts()
    {
        using var run = TestMatch.Boot(regularArenas: 0, eventArenas: 0);
        run.Host.StepFrames(1);
        run.Click("bPlay");
        Assert.Equal(States.Playing, run.Game.state);

        // Going Home mid-match leaves the game unfinished; by the time the second one has started
        // it must be closed as a loss marked abandoned, so that starts and finishes stay paired.
        run.Game.state = States.Home;
        run.Click("bPlay");

        var session = run.Root.analyticsManager.GetSession();
        Assert.Equal(2, session.games.Count);
        Assert.Equal(("LOSE", true), (session.games[0].status, session.games[0].data!.Contains("\"abandoned\":true")));
        Assert.Equal("START", session.games[1].status);
        // The player's game count is 2 as well, so the abandoned match counts as played.
        Assert.Equal(2, run.Root.dataManager.GetPlayerGameCount());
    }

    [Fact]
    public void Pause_EndsTheSessionAndTheReturnStartsANewOne_WithoutCountingThePauseAsAFrame()
    {
        using var sink = new SessionSink();
        using var run = TestMatch.Boot(options: sink.Options);
        run.Host.StepFrames(20);
        var analytics = run.Root.analyticsManager;
        string first = analytics.GetSession().key!;

        run.World.NotifyPause(true);
        // The pause itself posts the session, so the record is read before the return opens a new
        // one.
        var ended = sink.Last(run);
        run.World.NotifyPause(false);
        run.World.RunFrame(600f);                         // the frame after the return spans ten minutes
        run.Host.StepFrames(20);

        Assert.Equal(first, ended.key);
        Assert.NotEqual(first, analytics.GetSession().key);
        // Had the 600 s frame been counted, 21 frames over some 600 s would give an average near 0
        // instead of 60.
        Assert.Equal(60, (int)analytics.GetFps());
        analytics.SessionEnd();
        // The second session repeats the first one's load time instead of measuring its own first
        // ten frames.
        Assert.Equal(ended.time_load, sink.Last(run).time_load);
        Assert.Equal(2, sink.Posts.Count);
    }

    [Fact]
    public void CustomEvents_OutsideZeroTo63_AreRefusedWithTheError()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(1);
        var analytics = run.Root.analyticsManager;

        analytics.AddCustomEvent(0);
        analytics.AddCustomEvent(63, 2);
        analytics.AddCustomEvent(64);
        analytics.AddCustomEvent(-1);

        // Both ends of the range are accepted, and the two refused numbers leave no entry behind;
        // the second argument is the amount added, 1 by default.
        Assert.Equal(new Dictionary<string, int> { ["custom_event_0"] = 1, ["custom_event_63"] = 2 }, analytics.GetSession().events);
        Assert.Equal(2, run.Lines.Count(l => l.Level == ArenaBrawl.Engine.LogLevel.Error && l.Message.Contains("out of bounds")));
    }

    [Fact]
    public void Urls_DevelopmentBaseOnlyInDevelopmentMode_AndNeverForProduction()
    {
        using var run = TestMatch.Boot();
        // These fields are static and outlive the run; tests in the same xUnit collection do not
        // run in parallel, so no other test of it changes them meanwhile.
        RequestManager.URL_PROD = "https://prod.example/v";
        RequestManager.URL_DEV = "http://127.0.0.1:5080/v";

        RequestManager.DEV_MODE = false;
        // The base ends in v, and GetUrlEmptyStatic appends the number 6 and the path.
        Assert.Equal("https://prod.example/v6/analytics/session", RequestManager.GetUrlEmptyStatic("analytics/session"));
        RequestManager.DEV_MODE = true;
        Assert.Equal("http://127.0.0.1:5080/v6/analytics/session", RequestManager.GetUrlEmptyStatic("analytics/session"));
        // Asking for production explicitly wins over DEV_MODE, which is still on here.
        Assert.Equal("https://prod.example/v6/analytics/session", RequestManager.GetUrlEmptyStatic("analytics/session", prod: true));
    }

    [Fact]
    public void NoBackEndAddress_SkipsEveryPost_WithOneLine()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(1);
        RequestManager.URL_PROD = RequestManager.URL_DEV = "";

        run.Root.analyticsManager.SessionEnd();
        run.Root.analyticsManager.SessionStart();
        // Two ended sessions mean two skipped posts, but the notice is logged once only and no
        // request is left waiting.
        run.Root.analyticsManager.SessionEnd();

        Assert.Equal(1, run.Lines.Count(l => l.Message.Contains("No back-end address is configured")));
        Assert.Equal(0, run.World.Web.Pending);
    }

    [Fact]
    public void TwoMatchesWithAnInterstitialThenQuit_PostsOneSessionWithBothGamesTheKillsAndTheAdRevenue()
    {
        using var sink = new SessionSink();
        // The run has to be disposed before the check, since the session is posted when it quits.
        using (var run = TwoMatchRun.Start(sink.Options)) TwoMatchRun.Play(run);

        var (path, body) = Assert.Single(sink.Posts);
        Assert.Equal("/v6/analytics/session", path);
        using var json = JsonDocument.Parse(body);
        Assert.Null(ArenaBrawl.Backend.SessionSchema.Check(json.RootElement));
        TwoMatchRun.AssertPosted(json.RootElement.GetProperty("session"));
    }

    [Fact]
    public void DeadBackEnd_TwoMatchesWithAnInterstitialThenQuit_TheRunStillEnds()
    {
        // Nothing is expected to listen on a free port, so the post fails. The run is not in a
        // using block because it is still inspected after its disposal.
        var run = TwoMatchRun.Start(new BootOptions { BackendUrl = $"http://127.0.0.1:{LocalHttpServer.FreePort()}/v" });
        try
        {
            TwoMatchRun.Play(run);
        }
        finally
        {
            run.Dispose();
        }

        Assert.True(run.World.IsQuitting);
        Assert.Equal(0, run.World.Web.Pending);
        Assert.Single(run.Lines, l => l.Message.StartsWith("[WebRequests] POST ") && l.Message.Contains("/v6/analytics/session failed"));
        // The failed post may log its one line, but nothing at Error level or above and no request
        // or analytics warning.
        Assert.DoesNotContain(run.Lines, l => l.Level >= ArenaBrawl.Engine.LogLevel.Error);
        Assert.DoesNotContain(run.Warnings, w => w.Contains("Request") || w.Contains("[Analytics"));
    }
}
