
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Ads;

/// <summary>
/// One whole loop with the house network on, clicked by element name: home, play behind an
/// interstitial, killed, rescued by a rewarded ad, the match won, the result, home. Then the same
/// loop with a network whose every display fails: nothing waits for an ad that never comes.
/// </summary>
[Collection("Game")]
public sealed class AdsWholeLoopTests
{
    [Fact]
    public void HomePlayKilledRescuedWonResultHome_WithEveryAdWatched()
    {
        using var run = AdsRun.Start(settle: 21f);
        var ads = run.Ads();
        var analytics = run.Root.analyticsManager;
        // The run's first request, which never shows an ad.
        ads.ShowInterstitial();

        run.Click("bPlay");
        run.Host.StepSeconds(3.1f);
        run.Click("bAdClose");
        Assert.Equal(States.Playing, run.Game.state);
        run.Host.StepSeconds(3.5f);

        var player = ZPBehaviour.PLAYER!.character!;
        var rivals = run.Game.map!.GetCharactersAlive().Where(c => c != player).ToArray();
        rivals[0].SetWeapon(run.Game.weaponsGeneration!.GetWeaponById(0)!);
        run.Host.StepFrames(1);
        player.Die(player.Node.Position, rivals[0].GetWeapon());
        Assert.Equal(0f, run.World.Time.TimeScale);
        run.Host.StepFrames(1);
        run.Click("bYes");
        run.Host.StepSeconds(5.1f);
        run.Click("bAdClose");
        Assert.True(player.isAlive);
        Assert.InRange(player.timerInvicibility, 2.9f, 3f);
        Assert.Equal(1f, run.World.Time.TimeScale);

        player.SetWeapon(run.Game.weaponsGeneration.GetWeaponById(0)!);
        run.Host.StepFrames(1);
        foreach (var bot in rivals)
        {
            if (run.Game.state == States.Playing) bot.Die(bot.Node.Position, player.GetWeapon());
        }
        Assert.Equal(States.Win, run.Game.state);
        run.Host.StepSeconds(7.7f);
        run.Click("bNext");
        run.Click("bClose");
        if (ads.IsInterstitialOrRewardedVisible())
        {
            run.Host.StepSeconds(3.1f);
            run.Click("bAdClose");
        }

        Assert.Equal(States.Home, run.Game.state);
        Assert.Equal(2, run.Data.GetLevel());
        Assert.Equal(1f, run.World.Time.TimeScale);
        int interstitials = analytics.GetEventCount("interstitial_show");
        Assert.InRange(interstitials, 1, 2);
        Assert.Equal(1, analytics.GetEventCount("rewarded_show"));
        Assert.Equal(interstitials, analytics.GetSession().ads_interstitial.Count);
        Assert.Single(analytics.GetSession().ads_rewarded);
        // The banner shows a new creative every 30 s: each one loaded is shown and paid.
        int banners = analytics.GetEventCount("banner_show");
        Assert.InRange(banners, 1, 2);
        Assert.Equal(banners, analytics.GetSession().ads_banner.Count);
        // Every impression here earns more than the reporting threshold, so each is reported at once.
        var impressions = AdsRun.Logged("ad_impression");
        Assert.Equal(interstitials + 1 + banners, impressions.Count);
        Assert.All(impressions, e => Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"],
            e.Parameters.Select(p => p.Name)));
        Assert.Contains(impressions, e => e.Parameters[3].Value.Equals("REWARDED") && e.Parameters[2].Value.Equals("house-rewarded"));
    }

    [Fact]
    public void SameLoop_WithEveryDisplayFailing_NeverHangs_AndLeavesTheGameRunning()
    {
        using var run = AdsRun.Start(network: """{"interstitial": {"displayFailureRate": 1}, "rewarded": {"displayFailureRate": 1}}""",
            settle: 21f);
        var ads = run.Ads();
        ads.ShowInterstitial();

        run.Click("bPlay");
        Assert.Equal(States.Playing, run.Game.state);
        run.Host.StepSeconds(3.5f);
        var player = ZPBehaviour.PLAYER!.character!;
        var killer = run.Game.map!.GetCharactersAlive().First(c => c != player);
        killer.SetWeapon(run.Game.weaponsGeneration!.GetWeaponById(0)!);
        run.Host.StepFrames(1);
        player.Die(player.Node.Position, killer.GetWeapon());
        run.Host.StepFrames(1);
        Assert.True(run.Hud.uiRescue!.bYes!.Interactable);

        run.Click("bYes");
        Assert.False(player.isAlive);
        Assert.Equal(States.Win, run.Game.state);
        Assert.Equal(1f, run.World.Time.TimeScale);
        run.Host.StepSeconds(4f);
        run.Click("bNext");
        run.Click("bClose");

        Assert.Equal(States.Home, run.Game.state);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(run.Root.soundManager.IsMusicPaused());
        Assert.False(ads.IsInterstitialOrRewardedVisible());
        Assert.Equal(0, run.Root.analyticsManager.GetEventCount("interstitial_show"));
        Assert.Equal(0, run.Root.analyticsManager.GetEventCount("rewarded_show"));
    }
}
