using System.Text.Json;
using ArenaBrawl.Tests.Game.Ads;

using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Analytics;

/// <summary>
/// A run with the house ads on that wins two matches from the home screen, as a player would
/// press through them: the first play is the run's first interstitial request, which never shows
/// an ad; the player then waits at home until the next one may show, and closes it with its
/// button before the second match. What that run posts, checked member by member.
/// </summary>
internal static class TwoMatchRun
{
    /// <summary>The interstitial's eCPM and the bidder's premium the run pins: the run's first interstitial is bid for.</summary>
    public const string Network = """{"bidPremium": 1.5, "interstitial": {"ecpm": 8.0}}""";

    /// <summary>What that interstitial's impression earns: 8 × 1.5 US dollars per thousand.</summary>
    public const float InterstitialRevenue = 0.012f;

    /// <summary>Boots with ads on, the network reliable and pinned, on the shipped arenas, posting as <paramref name="options"/> say.</summary>
    public static TestMatch Start(BootOptions options) =>
        AdsRun.Start(network: Network, options: options, regularArenas: 0, eventArenas: 0);

    /// <summary>Wins two matches with one interstitial watched between them, and leaves the run at home.</summary>
    public static void Play(TestMatch run)
    {
        run.Host.StepFrames(1);
        WinAMatch(run);
        Assert.Equal(0, run.Root.analyticsManager.GetEventCount("interstitial_show"));
        run.Host.StepSeconds(run.Root.adsManager.delayInterstitial + 0.1f);
        WinAMatch(run);
        Assert.Equal(1, run.Root.analyticsManager.GetEventCount("interstitial_show"));
    }

    /// <summary>The posted session of such a run: both games won, the kills, one interstitial and its revenue record.</summary>
    public static void AssertPosted(JsonElement session)
    {
        Assert.Equal(["WIN", "WIN"], session.GetProperty("games").EnumerateArray().Select(g => g.GetProperty("status").GetString()));
        Assert.Equal(0, session.GetProperty("nb_start").GetInt32());
        Assert.Equal(2, session.GetProperty("nb_win").GetInt32());
        var events = session.GetProperty("events");
        Assert.True(events.GetProperty("custom_event_3").GetInt32() >= 2);
        Assert.Equal(1, events.GetProperty("interstitial_show").GetInt32());
        Assert.Equal(0, session.GetProperty("ads_rewarded").GetArrayLength());

        var record = Assert.Single(session.GetProperty("ads_interstitial").EnumerateArray());
        Assert.Equal(["revenue", "country_code", "currency", "network_name", "ad_unit_id", "network_placement", "placement", "creative_id"],
            record.EnumerateObject().Select(m => m.Name));
        Assert.Equal(InterstitialRevenue, record.GetProperty("revenue").GetSingle());
        Assert.Equal(("US", "", "HouseAds", "house-interstitial", "interstitial", ""),
            (Text(record, "country_code"), Text(record, "currency"), Text(record, "network_name"), Text(record, "ad_unit_id"),
             Text(record, "network_placement"), Text(record, "placement")));
        Assert.NotEqual("", Text(record, "creative_id"));

        // The banner stays up through the run: every creative it showed was paid for.
        var banners = session.GetProperty("ads_banner").EnumerateArray().ToList();
        Assert.NotEmpty(banners);
        Assert.Equal(events.GetProperty("banner_show").GetInt32(), banners.Count);
        Assert.All(banners, b => Assert.Equal(("house-banner", "MY_BANNER_PLACEMENT"), (Text(b, "ad_unit_id"), Text(b, "placement"))));
    }

    private static string? Text(JsonElement e, string name) => e.GetProperty(name).GetString();

    private static void WinAMatch(TestMatch run)
    {
        // From the second level on the home screen offers bonuses first: the player declines.
        if (run.Game.menuHome.bPlay!.Object.ActiveSelf) run.Click("bPlay");
        else
        {
            run.Host.StepSeconds(global::ArenaBrawl.Bonuses.NO_DELAY + 0.1f);
            run.Click("bNo");
        }
        if (run.Root.adsManager.IsInterstitialOrRewardedVisible())
        {
            run.Host.StepSeconds(3.1f);
            run.Click("bAdClose");
        }
        Assert.Equal(States.Playing, run.Game.state);
        run.Host.StepSeconds(3.5f);
        var player = ZPBehaviour.PLAYER!.character!;
        player.SetWeapon(run.Game.weaponsGeneration!.GetWeaponById(0)!);
        run.Host.StepFrames(1);
        foreach (var bot in run.Game.map!.GetCharactersAlive().Where(c => c != player).ToArray())
        {
            if (run.Game.state == States.Playing) bot.Die(bot.Node.Position, player.GetWeapon());
        }
        Assert.Equal(States.Win, run.Game.state);
        run.Game.state = States.Home;
        run.Host.StepFrames(1);
    }
}
