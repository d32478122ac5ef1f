/*
 * Checks how weapons get into a fighter's hands and how a blow becomes a shot. Equipping, directly
 * or through GiveTo, puts copies in the hands; the clip's event or a direct WeaponEvent call then
 * shoots through them. The hand-over tests step simulated time in small amounts, since equipping
 * and the completion callback come at different moments.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class WeaponTests
{
    [Fact]
    public void SetWeapon_BothHands_AddsTheLeftCopyFirstAndKeepsTheRightCopysAction()
    {
        using var field = TestMatch.Armory();
        var player = field.Player;
        var knife = field.Arm(player, WeaponType.Knife);
        // The left copy sits at index 0, which is also the one that GetWeapon returns.
        Assert.Equal(new[] { player.handLeft, player.handRight }, player._weapons.Select(w => w.Node.Parent));
        Assert.All(player._weapons, w => Assert.Equal((Character.WEAPON_NAME, player), (w.Name, w.character)));
        Assert.Same(player._weapons[0], knife);

        // Two bows on a both-handed kind: the blow shoots from the right one only.
        var left = player._weapons[0];
        var right = player._weapons[1];
        var shot = field.World.CreateTemplate("Arrow");
        foreach (var copy in player._weapons)
        {
            copy.projectile = shot;
            copy.weaponAction = nameof(Weapon.ShootProjectile);
            // A knife has no projectile spot, so each copy's own node serves, which also tells the
            // two hands' shots apart.
            copy.projectileSpot = copy.Node;
        }
        player.WeaponEvent();
        field.Frames(1);

        Assert.Equal(1, right.Node.Children.Count(c => c.Object.Name == "Arrow(Clone)"));
        Assert.DoesNotContain(left.Node.Children, c => c.Object.Name == "Arrow(Clone)");
        Assert.Equal("RunKnife", player.Object.GetComponentInChildren<Animator>()!.Override!["Attack"]!.Name);
    }

    [Fact]
    public void AttackClip_ReachingItsBlowWhileTheFighterRuns_ShootsThroughTheWeaponEvents()
    {
        using var field = TestMatch.Armory();
        var bow = field.Arm(field.Player, WeaponType.CrossBow);
        bow.projectile = field.World.CreateTemplate("Arrow");
        field.World.Input.SetStick(new Vector2(0f, -1f));

        // At 0.3 s the blow must not have come yet. The next wait is one full clip long, so it
        // takes in the blow, and exactly one shot has to come of it.
        field.Seconds(0.3f);
        Assert.Equal(0, bow.projectileSpot!.ChildCount);
        field.Seconds(bow.animationClip!.Length);

        Assert.Equal(1, bow.projectileSpot.ChildCount);
    }

    [Fact]
    public void PickUp_FromAPedestal_TurnsTheColliderOffForTheFlightAndEquipsFreshCopiesAfterTheHandOver()
    {
        using var field = TestMatch.Armory();
        var socle = field.StandPedestal(WeaponType.Axe, new Vector3(0f, 0f, 1f));
        var lying = socle.weapon!;
        field.Frames(1);
        var collider = lying.Object.GetComponentInChildren<Collider>()!;
        bool landed = false;

        lying.GiveTo(field.Player).OnComplete(() => landed = true);

        // Checked with no time advanced: the collider must be off from the call itself, and the
        // physics query below must no longer find the weapon either.
        Assert.False(collider.Enabled);
        Assert.DoesNotContain(field.World.Physics.OverlapSphere(lying.Node.Position + new Vector3(0f, 0.35f, 0f), 0.5f),
            c => c.AttachedBody?.GetComponent<Weapon>() == lying);
        Assert.False(socle.hasWeapon);
        Assert.False(socle.fxWeapon!.ActiveSelf);
        // Three moments after the call are tested: at 0.04 s nothing is held, at 0.06 s the copy
        // is held but the callback is still to come, and by 0.12 s it has run.
        field.Seconds(0.04f);
        Assert.False(field.Player.HasWeapon());
        field.Seconds(0.02f);
        var held = field.Player.GetWeapon()!;
        Assert.NotSame(lying, held);
        Assert.Equal(WeaponType.Axe, held.weaponType);
        Assert.False(lying.Object.ActiveSelf);
        Assert.False(landed);
        field.Seconds(0.06f);
        Assert.True(landed);
    }

    [Fact]
    public void Steal_HandOverOfAHeldCopy_CompletesSoTheThiefGetsControlBack()
    {
        using var field = TestMatch.Armory();
        var victimsCopy = field.Arm(field.Bot, WeaponType.Spear);
        var thief = field.Player;
        field.Frames(1);
        // Control is taken away here and given back only by the callback, so a hand-over that
        // never completes leaves the thief stuck and fails the test.
        thief.isControlable = false;

        victimsCopy.GiveTo(thief).OnComplete(() => thief.isControlable = true);
        field.Seconds(0.15f);

        Assert.True(thief.isControlable);
        // The victim's held copy is destroyed, whereas the weapon lying on a pedestal is only
        // expected to be inactive after its hand-over.
        Assert.True(victimsCopy.IsDestroyed);
        var loot = thief.GetWeapon()!;
        Assert.Equal(WeaponType.Spear, loot.weaponType);
        Assert.Same(thief, loot.character);
    }
}
