
/*
 * Checks what the game's own screens do with the outcome of an ad, from the click that asks for it
 * to the state left afterwards. Each test boots through AdsRun.Start, clicks elements by name and
 * steps the host until the ad can be closed or skipped. The two rescue tests share Killable, which
 * brings a match to the point where a rival can kill the player.
 */
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Ads;

/// <summary>The game's screens with real ads: the rescue offer, the power shortcut, the home screen's play button.</summary>
[Collection("Game")]
public sealed class AdCallersTests
{
    /// <summary>
    /// The play click spends the run's first interstitial request, which never shows an ad, so the
    /// match starts without a wait. The weapon is read back from the killer a frame after
    /// SetWeapon.
    /// </summary>
    private static (Character Player, Weapon Weapon) Killable(TestMatch run)
    {
        run.Click("bPlay");
        run.Host.StepSeconds(3.5f);
        var player = ZPBehaviour.PLAYER!.character!;
        var killer = run.Game.map!.GetCharactersAlive().First(c => c != player);
        killer.SetWeapon(run.Game.weaponsGeneration!.GetWeaponById(0)!);
        run.Host.StepFrames(1);
        return (player, killer.GetWeapon()!);
    }

    /// <summary>
    /// The close button ends a fully watched ad and earns the rescue; the skip button at 2.5 s does
    /// not, and the match ends in States.Win although the player died.
    /// </summary>
    [Theory]
    [InlineData("bAdClose", 5.1f, true)]
    [InlineData("bAdSkip", 2.5f, false)]
    public void Rescue_WatchedWhole_SavesTheFighterWithThreeSecondsOfInvincibility_SkippedItDies(string button, float watched, bool saved)
    {
        using var run = AdsRun.Start();
        var (player, weapon) = Killable(run);
        player.Die(player.Node.Position, weapon);
        var rescue = run.Hud.uiRescue!;
        Assert.True(rescue.isOpen);
        run.Host.StepFrames(1);
        Assert.True(rescue.bYes!.Interactable);
        float countdown = rescue.timer;

        run.Click("bYes");
        Assert.True(run.Ads().IsInterstitialOrRewardedVisible());
        run.Host.StepSeconds(watched);
        // The offer's own countdown must stand still while the ad covers it, or the offer could
        // expire during the ad.
        Assert.Equal(countdown, rescue.timer);
        run.Click(button);

        Assert.False(rescue.isOpen);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.Equal(saved, player.isAlive);
        if (saved)
        {
            Assert.Equal(States.Playing, run.Game.state);
            Assert.InRange(player.timerInvicibility, 2.9f, 3f);
            Assert.True(player.isControlable);
        }
        else Assert.Equal(States.Win, run.Game.state);
    }

    [Fact]
    public void Rescue_WithNoRewardedAdYetLoaded_CannotBeAccepted_UntilOneIs()
    {
        // A 4 s load is still pending after 0.5 s of settling and the 3.5 s in Killable; one more
        // second completes it, even though the offer has frozen game time.
        using var run = AdsRun.Start(network: """{"rewarded": {"loadLatency": 4}}""", settle: 0.5f);
        var (player, weapon) = Killable(run);
        player.Die(player.Node.Position, weapon);
        var rescue = run.Hud.uiRescue!;
        run.Host.StepFrames(1);
        Assert.False(rescue.bYes!.Interactable);

        run.Host.StepSeconds(1f);

        Assert.True(rescue.bYes.Interactable);
    }

    [Fact]
    public void PowerShortcut_SkippedAd_StillUnlocksThePower()
    {
        using var run = AdsRun.Start();
        run.Game.state = States.Playing;
        var screen = run.Game.menuWin.menuUnlockSpell!;
        screen.AddWeapon(run.Game.weaponsGeneration!.GetWeaponById(0)!, 0);
        run.Data.SetStats("KILLS", "Axe");
        screen.Display();
        run.Host.StepSeconds(0.2f);

        run.Click("bComplete");
        Assert.True(run.Ads().IsInterstitialOrRewardedVisible());
        // Still locked while the ad is up, so it is the end of the ad, watched or not, that
        // unlocks the power.
        Assert.False(run.Data.IsSpellUnlocked("Axe"));
        run.Host.StepSeconds(2.5f);
        run.Click("bAdSkip");

        Assert.True(run.Data.IsSpellUnlocked("Axe"));
    }

    [Fact]
    public void HomeScreensPlay_WaitsForItsInterstitial_ThenPlays()
    {
        // 21 s outlasts the interval between interstitials, so the second request is free to show
        // one.
        using var run = AdsRun.Start(settle: 21f);
        // The run's first request, which never shows an ad.
        run.Ads().ShowInterstitial();

        run.Click("bPlay");
        Assert.Equal(States.Home, run.Game.state);
        Assert.True(run.Ads().IsInterstitialOrRewardedVisible());
        run.Host.StepSeconds(3.1f);
        run.Click("bAdClose");

        Assert.Equal(States.Playing, run.Game.state);
        Assert.Equal(1f, run.World.Time.TimeScale);
    }
}
