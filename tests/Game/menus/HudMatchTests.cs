/*
 * Plays short fights between the player and bots and checks what the HUD and the screens over it
 * show. Start builds the arena and the fighters, tests equip weapons and call PlayVulnerable, and
 * Meet brings an armed fighter and its victim together for the kill. Bots begin at Fighters[1],
 * where Fighters[i] is named "Bot" plus i. Clicks then answer the rescue, respawn or power button
 * that the fight has brought up.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>The HUD and the screens over it in a match with real fighters.</summary>
[Collection("Game")]
public sealed class HudMatchTests
{
    // A combat match without the HUD stand-ins: these tests want the HUD as built.
    private static TestMatch Start(int bots, ArenaBrawl.Game.GameMode mode = ArenaBrawl.Game.GameMode.ROYAL, string? dataDir = null,
        bool ads = false) =>
        TestMatch.Boot(dataDir, fighters: 0, before: TestMatch.StandInWeapons, ads: ads).Home().Mode(mode).Floor().StandInEffects()
            .WithFighters(bots, colours: true);

    [Fact]
    public void Ranking_FollowsTheLivingFightersScores_WithThePlayersRowBelowTheFifth()
    {
        using var field = Start(bots: 6);
        field.PlayVulnerable();
        // Bot6 leads with 6 and Bot1 has 1, while the player stays at 0 and so comes seventh.
        for (int i = 1; i <= 6; i++) field.Fighters[i].infos.score = i;

        // Just over the ranking's 0.3 s refresh, so the new scores have been read.
        field.Host.StepSeconds(0.35f);

        var panel = field.Game.menuGame.uiScorePanel!;
        Assert.Equal("1", panel.players["Bot6"].textRanking!.Content);
        // Bot1 is sixth and falls outside the five rows shown. The player is lower still but keeps
        // a row with the true rank.
        Assert.False(panel.players["Bot1"].Object.ActiveSelf);
        Assert.True(panel.players["You"].Object.ActiveSelf);
        Assert.Equal("7", panel.players["You"].textRanking!.Content);
        Assert.Equal(7, panel.GetRank());

        field.Fighters[6].Die(field.Fighters[6].Node.Position, null);
        field.Host.StepSeconds(0.35f);
        // The dead leader leaves the ranking and the others move up, although its score is still
        // the highest.
        Assert.False(panel.players["Bot6"].Object.ActiveSelf);
        Assert.Equal("1", panel.players["Bot5"].textRanking!.Content);
    }

    [Fact]
    public void PlayersKill_ShowsTheKillMessageWithTheVictimAndWeapon_AndPraisesIt()
    {
        using var data = new ArenaBrawl.Tests.Desktop.TempFolder();
        // The sample is stored by a first run that is disposed before the second boots on the same
        // folder, so the match under test starts with it already set.
        using (var first = TestMatch.Boot(data.Path)) first.Root.abTestingManager.SetSample(first.Root.abTestingManager.ConvertSample("more-feedback"));
        using var field = Start(bots: 2, dataDir: data.Path);
        Assert.True(field.Root.abTestingManager.IsPlayerSample("more-feedback"));
        field.Equip(field.Player, Weapon.WeaponType.Axe);
        field.PlayVulnerable();

        field.Meet(field.Player, field.Fighters[1]);

        var hud = field.Game.menuGame;
        Assert.Equal("1 Frags \nYou killed Bot1 with the Axe !", RichText.Strip(hud.killText!.Content));
        Assert.Contains(field.Game.showMessages!.tMessage!.Content, new[] { "PERFECT", "NICE", "WOW", "GOOD" });
        // Bot2 is still alive, which is why one kill does not end the match. With a single bot
        // this would be Win.
        Assert.Equal(States.Playing, field.Game.state);
    }

    [Fact]
    public void KillsInQuickSuccession_ArePraisedPerfect()
    {
        // Three bots for two kills, so the match is still running when the second praise is shown.
        using var field = Start(bots: 3);
        field.Equip(field.Player, Weapon.WeaponType.Axe);
        field.PlayVulnerable();

        field.Meet(field.Player, field.Fighters[1]);
        field.Meet(field.Player, field.Fighters[2]);

        Assert.Equal("PERFECT", field.Game.showMessages!.tMessage!.Content);
    }

    [Fact]
    public void PowerButton_ShownForAnUnlockedPower_ClickStartsIt_AndTheCooldownFreesItAfter9Seconds()
    {
        using var field = Start(bots: 1);
        // The power has to be unlocked for the button to show; the test after this one equips the
        // same weapon without it and finds the button hidden.
        field.Data.UnlockSpell("Axe");
        field.PlayVulnerable();
        field.Equip(field.Player, Weapon.WeaponType.Axe);
        var hud = field.Game.menuGame;
        var button = hud.bWeaponPower!;
        Assert.True(button.Object.ActiveSelf);
        Assert.Same(hud.weaponSprites.Length > 0 ? hud.weaponSprites[0] : null,
            button.Object.Find("Icon")!.GetComponent<Image>()!.Sprite);

        field.Click("bWeaponPower");
        Assert.False(button.Interactable);
        field.Host.StepFrames(2);                        // the stand-in's power lasts no time, so the cooldown starts
        // The fill runs from full down to 0 as the cooldown passes, so just after the start it is
        // still near 1.
        Assert.True(hud.iCooldown!.FillAmount > 0.9f);

        // Two frames and 8.8 s come to about 8.83 s, short of 9; another 0.3 s makes 9.13 s and
        // frees the button.
        field.Host.StepSeconds(8.8f);
        Assert.False(button.Interactable);
        field.Host.StepSeconds(0.3f);
        Assert.True(button.Interactable);
        Assert.Equal(0f, hud.iCooldown.FillAmount);
    }

    [Fact]
    public void PowerButton_HiddenWhileThePowerIsLocked()
    {
        using var field = Start(bots: 1);
        field.PlayVulnerable();

        field.Equip(field.Player, Weapon.WeaponType.Axe);

        Assert.False(field.Game.menuGame.bWeaponPower!.Object.ActiveSelf);
    }

    [Fact]
    public void PowerButton_ANewWeaponKeepsTheCooldown_AndTheNextMatchStartsUsable()
    {
        using var field = Start(bots: 1);
        field.Data.UnlockSpell("Axe");
        field.Data.UnlockSpell("Scissor");
        field.PlayVulnerable();
        field.Equip(field.Player, Weapon.WeaponType.Axe);
        var button = field.Game.menuGame.bWeaponPower!;
        var weapon = field.Player.GetWeapon()!;
        // Far longer than the waits below, so when the button comes free it is the fixed
        // POWER_COOLDOWN that has passed and not this value.
        weapon.powerCd = 30f;
        field.Click("bWeaponPower");
        Assert.False(button.Interactable);

        field.Equip(field.Player, Weapon.WeaponType.Scissor);
        Assert.False(button.Interactable);                  // the Axe's power ended with its drop: its cooldown runs
        field.Host.StepSeconds(MenuGame.POWER_COOLDOWN - 0.5f);
        Assert.False(button.Interactable);
        // The two waits add up to POWER_COOLDOWN + 0.1 s, counted from the weapon change.
        field.Host.StepSeconds(0.6f);
        Assert.True(button.Interactable);
        // Starts the second power right before leaving, so the next match would inherit a locked
        // button if entering it did not reset the state.
        field.Click("bWeaponPower");

        field.Game.state = States.Home;
        field.EnterPlayingUnarmed();
        Assert.True(button.Interactable);
        Assert.Equal(0f, field.Game.menuGame.iCooldown!.FillAmount);
    }

    [Fact]
    public void PlayerHit_OpensTheRescueOffer_AndNoThanksLetsTheDeathEndTheMatch()
    {
        using var field = Start(bots: 2, ads: true);
        field.Equip(field.Fighters[1], Weapon.WeaponType.Axe);
        field.PlayVulnerable();

        // With ads on, the hit opens the offer first; the player's death is settled only once the
        // offer is answered.
        field.Meet(field.Fighters[1], field.Player);
        var rescue = field.Game.menuGame.uiRescue!;
        Assert.True(rescue.Object.ActiveSelf);
        Assert.Equal(0f, field.World.Time.TimeScale);
        // The number goes on counting while TimeScale is 0, so it cannot depend on scaled game
        // time.
        field.Host.StepSeconds(2f);
        Assert.Equal("3", rescue.tNumber!.Content);

        field.Click("bNoThanks");

        Assert.Equal(1f, field.World.Time.TimeScale);
        Assert.False(field.Player.isAlive);
        Assert.Equal(States.Win, field.Game.state);
        // IsNext is false after this defeat, whereas a deathmatch won on time sets it to true.
        Assert.False(field.Game.menuWin.IsNext);
    }

    [Fact]
    public void BackWhileTheRescueOfferIsOpen_GoesHome_ClosesTheOffer_AndTheGameRunsAgain()
    {
        using var field = Start(bots: 2, ads: true);
        field.Equip(field.Fighters[1], Weapon.WeaponType.Axe);
        field.PlayVulnerable();
        field.Meet(field.Fighters[1], field.Player);
        var rescue = field.Game.menuGame.uiRescue!;
        Assert.True(rescue.isOpen);
        // Marks where the log stands, so that only lines written after the click are searched for
        // errors.
        int lines = field.Lines.Count;

        field.Click("bBack");

        Assert.Equal(States.Home, field.Game.state);
        Assert.Equal(1f, field.World.Time.TimeScale);
        Assert.False(rescue.isOpen);
        Assert.False(rescue.Object.ActiveSelf);
        // The offer reads 3 after 2 s, so at one a second a countdown left running would end
        // within these 7 s and could still push the game out of Home.
        field.Host.StepSeconds(7f);
        Assert.Equal(States.Home, field.Game.state);
        // Errors that begin with "[Map]" are let through; any other error fails the test.
        Assert.DoesNotContain(field.Lines.Skip(lines), l => l.Level >= LogLevel.Error && !l.Message.StartsWith("[Map]"));
    }

    [Fact]
    public void Deathmatch_PlayerKilled_RespawnsThroughTheRespawnScreensButton()
    {
        using var field = Start(bots: 1, ArenaBrawl.Game.GameMode.DEATHMATCH);
        field.Equip(field.Fighters[1], Weapon.WeaponType.Axe);
        field.PlayVulnerable();

        field.Meet(field.Fighters[1], field.Player);
        var respawn = field.Game.menuGame.menuRespawn!;
        Assert.True(respawn.Object.ActiveSelf);
        // The respawn button becomes usable only after its countdown, which 3.1 s just covers.
        field.Host.StepSeconds(3.1f);
        // The killer still holds the Axe, so it is moved away from where the two met before the
        // player comes back.
        field.Fighters[1].Node.Position = new Vector3(8f, 0f, 8f);
        field.Click("bRespawn");

        Assert.True(field.Player.isAlive);
        Assert.False(respawn.Object.ActiveSelf);
    }
}
