/*
 * Checks when a bare fighter can be knocked out or die, and what its death leaves behind. The
 * invincibility timer decides whether a blow counts, so tests set it to -1 where a death is wanted
 * at once. Deaths arrive by three routes: a direct Die call, a weapon's collider touching the
 * fighter, and falling below the world. In each match a further fighter stands by besides the
 * player and the bot when somebody is to die.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters.Components;

[Collection("Game")]
public sealed class FighterVitalsTests
{
    [Fact]
    public void Invincibility_RunsDownOnlyWhileTheFighterIsControllable_AndHoldsOffDeathUntilItEnds()
    {
        using var field = BareFighters.Start();
        field.Add(Vector3.Zero);
        var bot = field.Add(new Vector3(2f, 0f, 0f));
        field.Add(new Vector3(4f, 0f, 0f));
        field.Play();
        bot.timerInvicibility = 0.1f;
        bot.isControlable = false;

        // Ten steps would outlast the 0.1 s, as six do below, but without control the timer must
        // not move at all.
        field.Steps(10);
        Assert.Equal(0.1f, bot.timerInvicibility);
        bot.Die(bot.Node.Position, null);
        Assert.True(bot.isAlive);

        bot.isControlable = true;
        field.Steps(6);
        Assert.True(bot.timerInvicibility < 0f);
        bot.Die(bot.Node.Position, null);
        Assert.False(bot.isAlive);
    }

    [Fact]
    public void KnockOut_TakesControlAndTheRunForItsSeconds_GivesBothBackToABot_AndASecondWithinTheCooldownIsIgnored()
    {
        using var field = BareFighters.Start();
        field.Add(Vector3.Zero);
        var bot = field.Add(new Vector3(2f, 0f, 0f));
        // SetIA makes this fighter a bot, which is set running again after the knock-out without
        // any stick input.
        bot.SetIA();
        field.Play();

        bot.KnockOut(1f);
        Assert.False(bot.isControlable);
        Assert.False(bot.isMoving);
        field.Seconds(1.1f);
        Assert.True(bot.isControlable);
        Assert.True(bot.isMoving);

        bot.KnockOut(1f);                                    // 1.1 s after the first: inside the 5 s cooldown
        Assert.True(bot.isControlable);
        // 1.1 s and 4 s make 5.1 s since the first knock-out, just outside the cooldown.
        field.Seconds(4f);
        bot.KnockOut(1f);
        Assert.False(bot.isControlable);
    }

    [Fact]
    public void HitByAnotherFightersWeapon_KillsOnce_ScoresForTheKiller_AndLeavesTheBodyKinematicWithItsColliderOff()
    {
        using var field = BareFighters.Start();
        var player = field.Add(Vector3.Zero);
        var bot = field.Add(new Vector3(2f, 0f, 0f));
        field.Add(new Vector3(4f, 0f, 0f));
        var weapon = field.World.CreateObject("Held").AddComponent<Weapon>();
        weapon.SetCharacter(player);
        field.Play();
        bot.timerInvicibility = -1f;

        bot.Die(bot.Node.Position, weapon);
        // The second call stands for the same blow being reported again. The body is already dead,
        // so score and kill counter must stay at 1.
        bot.Die(bot.Node.Position, weapon);

        Assert.False(bot.isAlive);
        Assert.Equal((1f, 1), (player.infos.score, player.killCounter));
        Assert.True(bot.body!.IsKinematic);
        Assert.False(bot.collider!.Enabled);
        Assert.Equal(ArenaBrawl.Game.States.Playing, field.Game.state);   // a third fighter is still standing
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]                                 // armour absorbs the blow and ends
    public void TouchedByALivingFightersWeapon_Kills_UnlessArmourAbsorbsIt(bool armour, bool survives)
    {
        using var field = BareFighters.Start();
        var player = field.Add(Vector3.Zero);
        var bot = field.Add(new Vector3(2f, 0f, 0f), bonuses: true);
        field.Add(new Vector3(4f, 0f, 0f));
        var weapon = field.World.CreateObject("Held").AddComponent<Weapon>();
        var blade = weapon.Object.AddComponent<Body>();
        blade.IsKinematic = true;
        // Touched takes a collider, so the weapon is given one, and passing it by hand makes the
        // result independent of physics timing.
        var edge = weapon.Object.AddComponent<BoxCollider>();
        edge.IsTrigger = true;
        weapon.SetCharacter(player);
        field.Play();
        bot.timerInvicibility = -1f;
        bot.bonusBehaviour!.armorBonus = armour;

        bot.vitals.Touched(edge);

        Assert.Equal(survives, bot.isAlive);
        // False is right for both cases: armour is used up by the blow it absorbs, and the other
        // fighter never had it.
        Assert.False(bot.bonusBehaviour.armorBonus);
        // Absorbing a blow grants 1.5 s of invincibility, while the unarmoured fighter keeps the
        // -1 set above.
        Assert.Equal(survives ? 1.5f : -1f, bot.timerInvicibility);
    }

    [Fact]
    public void BelowTheWorld_DiesWithNoKiller_AndNobodyScores()
    {
        using var field = BareFighters.Start();
        var player = field.Add(Vector3.Zero);
        var bot = field.Add(new Vector3(2f, 0f, 0f));
        field.Add(new Vector3(4f, 0f, 0f));
        field.Play();
        bot.timerInvicibility = -1f;

        // The first call, made above the limit, must do nothing; the second comes one unit below
        // it and kills.
        bot.vitals.DieIfOutOfWorld();
        Assert.True(bot.isAlive);
        bot.Node.Position = new Vector3(2f, Character.OUT_OF_WORLD_HEIGHT - 1f, 0f);
        bot.vitals.DieIfOutOfWorld();

        Assert.False(bot.isAlive);
        Assert.Equal((0f, 0), (player.infos.score, player.killCounter));
    }
}
