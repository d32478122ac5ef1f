/*
 * Tests what a weapon's touch does to a fighter and to the match. The usual path is Combat for the
 * field, Equip for an axe, PlayVulnerable to get past the start invincibility, then Meet to put
 * the victim on the killer's weapon and run the physics that reports the touch. From there the
 * tests follow the consequences: death and score, lost armour, the rescue offer that freezes the
 * game, the end of the match and the saved statistics. Equipping comes before play, and a fighter
 * that is still invincible would not be hurt.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters;

[Collection("Game")]
public sealed class CombatTests
{
    [Fact]
    public void HeldWeapon_TouchingAnotherLivingFighter_KillsIt_TheKillerScores_TheVictimFallsAwayGreyWithBlood()
    {
        using var field = TestMatch.Combat(bots: 2);
        var (player, victim) = (field.Player, field.Fighters[1]);
        field.Equip(player, Weapon.WeaponType.Axe);
        field.PlayVulnerable();
        // Read before the hit, because the body turns grey on death while the blood must keep the
        // fighter's own colour.
        var victimColor = victim.infos.color;

        field.Meet(player, victim);

        Assert.False(victim.isAlive);
        Assert.Equal(1f, player.infos.score);
        Assert.Equal(1, player.killCounter);
        Assert.False(victim.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(victim.body!.IsKinematic);
        Assert.False(victim.indicatorTarget!.Enabled);
        // The ragdoll takes over from the fighter's own body: that one becomes kinematic and its
        // capsule goes off, while the chest is set free to be thrown.
        var chest = victim.ragdoll!.Object.FindRecursive("mixamorig:Spine2")!.GetComponent<Body>()!;
        Assert.False(chest.IsKinematic);
        // Meet puts the victim 0.2 to the +x side of the killer, so a push away from the killer
        // shows as positive x.
        Assert.True(chest.Velocity.X > 0.5f && chest.Velocity.Y > 0.5f, $"pushed away from the killer (+x) and up: {chest.Velocity}");
        var body = victim.Object.GetComponentsInChildren<MeshRenderer>().First(r => r.Object.Name == FighterLook.BodyPart);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), body.Material.Color);
        var blood = victim.Object.Find("Blood(Clone)")!;
        Assert.Equal(victimColor, blood.GetComponentInChildren<ParticleSystem>()!.StartColor);
        Assert.Equal(1, field.Sounds("Death"));
        Assert.Equal(1, field.Root.analyticsManager.GetSession().events["custom_event_3"]);   // Axe (0) + 3

        field.Host.AdvanceSeconds(1.5f);
        var rest = victim.ragdoll.Position;
        Assert.True(rest.X > player.Node.Position.X + 0.4f, $"thrown clear of the killer: {rest}");
        Assert.True(field.Fighters[2].isAlive);
        // One bot is still alive, so a single kill must not end the match.
        Assert.Equal(ArenaBrawl.Game.States.Playing, field.Game.state);
    }

    [Fact]
    public void Touch_ByItsOwnWeaponOrADeadFightersWeapon_HitsNobody()
    {
        using var field = TestMatch.Combat(bots: 2);
        var (player, dead, other) = (field.Player, field.Fighters[1], field.Fighters[2]);
        field.Equip(dead, Weapon.WeaponType.Axe);
        field.PlayVulnerable();
        // Killed without a weapon, so nobody is credited, and its axe remains to be touched in the
        // next lines.
        dead.Die(dead.Node.Position, null);
        Assert.False(dead.isAlive);

        field.Meet(dead, other);
        field.Equip(player, Weapon.WeaponType.Axe);   // its own new copy overlaps the player from the next step on
        field.Steps(2);

        Assert.True(other.isAlive);
        Assert.True(player.isAlive);
        Assert.Equal(0f, dead.infos.score);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ShieldedFighter_Hit_LosesArmourAndGiant_IsInvincibleForOneAndAHalfSeconds(bool armour, bool giant)
    {
        using var field = TestMatch.Combat(bots: 1);
        var (player, bot) = (field.Player, field.Fighters[1]);
        field.Equip(player, Weapon.WeaponType.Axe);
        field.PlayVulnerable();
        bot.bonusBehaviour!.armorBonus = armour;
        bot.bonusBehaviour.giantBonus = giant;

        field.Meet(player, bot);
        Assert.True(bot.isAlive);
        Assert.False(bot.bonusBehaviour.armorBonus);
        Assert.False(bot.bonusBehaviour.giantBonus);
        // Meet runs two physics steps of 0.02 s, so up to 0.04 of the 1.5 s may be gone by now:
        // 1.46 is still in range.
        Assert.InRange(bot.timerInvicibility, 1.45f, 1.5f);
        Assert.Equal(1, field.InTrash("BreakArmor"));

        // Moves the bot away and runs two steps first, so that the weapon loses contact and the
        // return counts as a new touch.
        void Again()
        {
            bot.Node.Position = new Vector3(4f, 0f, 0f);
            field.Steps(2);
            field.Meet(player, bot);
        }
        // After 1.2 s some 0.26 s of protection remain, and the four steps of Again use only 0.08
        // s, so this hit falls inside it. The 0.3 s that follow outlast the rest.
        field.Host.AdvanceSeconds(1.2f);
        Again();
        Assert.True(bot.isAlive);                       // within 1.5 s: ignored
        field.Host.AdvanceSeconds(0.3f);
        Again();
        Assert.False(bot.isAlive);
        // Still one effect: the fatal hit found no armour to break.
        Assert.Equal(1, field.InTrash("BreakArmor"));
    }

    // The player hit by bot 1's axe in ROYAL, the game frozen under the rescue offer for 30
    // frames and a second hit taken meanwhile, then the offer answered.
    private static TestMatch RescueAnswered(bool rescued) => TestMatch.Combat(bots: 2, ads: true).With(field =>
    {
        // The bot holds the axe here, so the player is the victim and the offer opens.
        var (player, bot) = (field.Player, field.Fighters[1]);
        field.Equip(bot, Weapon.WeaponType.Axe);
        field.PlayVulnerable();

        field.Meet(bot, player);
        Assert.Equal(0f, field.World.Time.TimeScale);
        Assert.True(field.Rescue.Object.ActiveSelf);
        Assert.False(player.isControlable);
        // Rendered frames go on while the time scale is zero, so equal game times before and after
        // 30 frames prove the freeze.
        float frozen = field.World.Time.GameTime;
        field.Host.StepFrames(30);
        player.Die(player.Node.Position, bot.GetWeapon());   // a second hit while the offer is open opens nothing
        Assert.Equal(frozen, field.World.Time.GameTime);
        Assert.True(player.isAlive);

        // Answers the offer: true lets the player live on, false completes the death. Either way
        // time runs again.
        field.Rescue.Hide(rescued);
        Assert.Equal(1f, field.World.Time.TimeScale);
        Assert.False(field.Rescue.Object.ActiveSelf);
    });

    [Fact]
    public void Player_HitInRoyal_FreezesTheGameUntilTheRescueAnswers_AndARescueLetsItPlayOnInvincible()
    {
        using var field = RescueAnswered(rescued: true);
        var player = field.Player;

        Assert.True(player.isAlive);
        Assert.True(player.isControlable);
        // Exactly 3, with no tolerance, because no step has run since the answer that could count
        // it down.
        Assert.Equal(3f, player.timerInvicibility);
        Assert.Equal(ArenaBrawl.Game.States.Playing, field.Game.state);
    }

    [Fact]
    public void Player_HitInRoyal_FreezesTheGameUntilTheRescueAnswers_AndNoRescueEndsTheMatchInADefeat()
    {
        using var field = RescueAnswered(rescued: false);

        Assert.False(field.Player.isAlive);
        Assert.Equal(ArenaBrawl.Game.States.Win, field.Game.state);
        Assert.False(field.Game.menuWin.IsNext);          // a defeat: "Retry"
        // The bot is credited once the offer is refused; until then the player was still alive.
        Assert.Equal(1f, field.Fighters[1].infos.score);
        Assert.Equal(1, field.Data.GetStats("DEATHS", ""));
        Assert.Equal(1, field.Data.GetStats("DEATHS", "Axe"));
    }

    [Fact]
    public void LastBotKilledByThePlayer_SpawnsTheWinEffectOnTheVictim_AndEndsTheMatchAsAWin()
    {
        using var field = TestMatch.Combat(bots: 2);
        var (player, first, last) = (field.Player, field.Fighters[1], field.Fighters[2]);
        var fxWin = field.World.CreateTemplate("FxWin");
        // Every fighter gets the effect, so its absence on the first victim shows that only the
        // deciding kill spawns it.
        foreach (var f in field.Fighters) f.fxWin = fxWin;
        field.Equip(player, Weapon.WeaponType.Axe);
        field.PlayVulnerable();

        field.Meet(player, first);
        Assert.Equal(ArenaBrawl.Game.States.Playing, field.Game.state);
        // With one bot left the kill decides nothing yet, so no effect appears.
        Assert.Null(first.Object.Find("FxWin(Clone)"));
        field.Meet(player, last);

        Assert.NotNull(last.Object.Find("FxWin(Clone)"));
        Assert.Equal(ArenaBrawl.Game.States.Win, field.Game.state);
        Assert.True(field.Game.menuWin.IsNext);
        Assert.Equal(2, player.killCounter);
    }

    [Fact]
    public void BotKilledByABot_TheKillerScoresAndTakesTheCrown_NoStatisticChanges()
    {
        using var field = TestMatch.Combat(bots: 2);
        var (killer, victim) = (field.Fighters[1], field.Fighters[2]);
        field.Equip(killer, Weapon.WeaponType.Axe);
        field.PlayVulnerable();

        field.Meet(killer, victim);
        // Gives the crown time to pass to the new leader before it is checked.
        field.Host.AdvanceSeconds(0.35f);

        Assert.False(victim.isAlive);
        Assert.Equal(1f, killer.infos.score);
        Assert.True(killer.crown!.ActiveSelf);
        // Kills and deaths are kept for the player alone, so a fight between bots leaves them at
        // zero.
        Assert.Equal(0, field.Data.GetStats("KILLS", ""));
        Assert.Equal(0, field.Data.GetStats("KILLS", "Axe"));
        Assert.Equal(0, field.Data.GetStats("DEATHS", ""));
        // The player and the killer both live, so the match goes on.
        Assert.Equal(ArenaBrawl.Game.States.Playing, field.Game.state);
    }

    /// <summary>
    /// The axe's goal is 10 kills: 8 before plus this one make 9 and leave the power locked, 9 plus
    /// one reach 10 and unlock it.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void PlayersKill_CountsKills_AndTheKillThatReachesTheWeaponsGoalUnlocksItsPower(int before, bool unlocks)
    {
        using var field = TestMatch.Combat(bots: 2);
        // A call to SetStats adds one to a counter and does not set a value, so the loop builds up
        // the earlier kills one by one.
        for (int i = 0; i < before; i++)
        {
            field.Data.SetStats("KILLS", "");
            field.Data.SetStats("KILLS", "Axe");
        }
        field.Equip(field.Player, Weapon.WeaponType.Axe);
        field.PlayVulnerable();

        field.Meet(field.Player, field.Fighters[1]);

        Assert.Equal(before + 1, field.Data.GetStats("KILLS", ""));
        Assert.Equal(before + 1, field.Data.GetStats("KILLS", "Axe"));
        Assert.Equal(unlocks, field.Data.IsSpellUnlocked("Axe"));
    }
}
