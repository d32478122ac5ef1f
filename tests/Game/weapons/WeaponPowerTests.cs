/*
 * Checks what a weapon's power changes and that the change is undone, and which shots and sounds
 * ShootProjectile makes. The power tests arm a fighter, call ActivePower and move the simulated
 * time towards or past the expected end, reading the speed factor, the scaled part or the holder's
 * control flag. The shooting tests swap the real projectile for a template they create, whose
 * copies are then counted, measured or listened for.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class WeaponPowerTests
{
    [Fact]
    public void PoweredHammer_DroppedEarly_GivesBackItsSpeedAndVanishesAtOnce()
    {
        using var field = TestMatch.Armory();
        var player = field.Player;
        var hammer = field.Arm(player, WeaponType.Hammer);
        // GetSpeed follows the weapon's speedDelta, so the base has to be read before the power
        // doubles that factor from 0.9 to 1.8.
        float baseSpeed = player.GetSpeed();

        hammer.ActivePower();
        Assert.Equal(2f * 0.9f, hammer.speedDelta, 4);
        Assert.Equal(2f * baseSpeed, player.GetSpeed(), 4);
        field.Seconds(1f);
        // Dropped after 1 s of a power that lasts 5, so the reset checked below comes from Drop
        // and not from the timer running out.
        hammer.Drop();

        Assert.False(hammer.activePower);
        Assert.Equal(0.9f, hammer.speedDelta, 4);
        Assert.Equal(Vector3.Zero, hammer.Node.LocalScale);
    }

    [Fact]
    public void ActivePower_AgainWhileItRuns_DoesNotExtendIt()
    {
        using var field = TestMatch.Armory();
        var hammer = field.Arm(field.Player, WeaponType.Hammer);
        Assert.Equal(5f, hammer.powerCd);

        hammer.ActivePower();
        field.Seconds(1f);
        hammer.ActivePower();
        // Still 1.8 and not 3.6: the second call must not double the factor again.
        Assert.Equal(1.8f, hammer.speedDelta, 4);
        // Puts the clock at 4.9 s after the first call, and the next wait at 5.1 s. Had the second
        // call restarted the timer, the power would run to 6 s.
        field.Seconds(3.9f);
        Assert.True(hammer.activePower);
        field.Seconds(0.2f);

        Assert.False(hammer.activePower);
        Assert.Equal(0.9f, hammer.speedDelta, 4);
    }

    [Theory]
    [InlineData(WeaponType.Axe, 1.7f)]
    [InlineData(WeaponType.Spear, 1.7f)]
    [InlineData(WeaponType.Scissor, 1.7f)]
    [InlineData(WeaponType.Shield, 2f)]
    public void GrowingPower_GrowsTheStrikingPartForItsTimeThenShrinksIt(WeaponType type, float factor)
    {
        using var field = TestMatch.Armory();
        var player = field.Player;
        var weapon = field.Arm(player, type);
        var part = weapon.partToScale!;
        var rest = part.LocalScale;

        weapon.ActivePower();
        // By 0.55 s the growth must have finished, since the exact final scale is compared.
        field.Seconds(0.55f);
        Assert.Equal(rest * factor, part.LocalScale);
        // Only the shield row expects the holder's trails to be on; the other three expect them
        // off.
        Assert.Equal(type == WeaponType.Shield, player.trailsDeath!.ActiveSelf);
        // Counted from 0.55 s, so the look falls 0.55 s after the power's own time, which leaves
        // room for the part to shrink back.
        field.Seconds(weapon.powerCd);

        Assert.False(weapon.activePower);
        Assert.Equal(rest, part.LocalScale);
        Assert.False(player.trailsDeath.ActiveSelf);
    }

    [Theory]
    [InlineData(WeaponType.ChainSaw)]
    [InlineData(WeaponType.Hammer)]
    [InlineData(WeaponType.Knife)]
    [InlineData(WeaponType.Mass)]
    public void SpeedPower_DoublesTheHoldersSpeedForItsTime(WeaponType type)
    {
        using var field = TestMatch.Armory();
        var weapon = field.Arm(field.Player, type);
        float rest = weapon.speedDelta;

        weapon.ActivePower();
        Assert.Equal(2f * rest, weapon.speedDelta, 4);
        field.Seconds(weapon.powerCd + 0.05f);

        Assert.Equal(rest, weapon.speedDelta, 4);
    }

    [Fact]
    public void KatanaPower_SpinsTheHolderOutOfControlForOneSecond()
    {
        using var field = TestMatch.Armory();
        var player = field.Player;
        field.Arm(player, WeaponType.Katana).ActivePower();

        Assert.False(player.isControlable);
        field.Seconds(0.5f);
        Assert.False(player.isControlable);
        // The looks fall at 0.5 s and 1.05 s, either side of the one second the spin takes.
        field.Seconds(0.55f);
        Assert.True(player.isControlable);
    }

    [Theory]
    [InlineData(WeaponType.CrossBow, 2f)]
    [InlineData(WeaponType.Bat, 2f)]
    [InlineData(WeaponType.SawThrower, 2f)]
    [InlineData(WeaponType.Bomb, 1f)]
    public void PoweredShots_AreTwiceAsLargeExceptBombs(WeaponType type, float poweredScale)
    {
        using var field = TestMatch.Armory();
        var weapon = field.Arm(field.Player, type);
        weapon.projectile = field.World.CreateTemplate("Shot");

        weapon.ShootProjectile();
        weapon.ActivePower();
        weapon.ShootProjectile();

        // The children come in the order fired, the plain shot first and the powered one second,
        // and the two scale checks depend on that.
        var shots = weapon.projectileSpot!.Children;
        Assert.Equal(2, shots.Count);
        Assert.Equal(Vector3.One, shots[0].LocalScale);
        Assert.Equal(new Vector3(poweredScale), shots[1].LocalScale);
        Assert.All(shots, s => Assert.Equal((Vector3.Zero, Quaternion.Identity), (s.LocalPosition, s.LocalRotation)));
    }

    [Fact]
    public void ShootProjectile_OutsidePlaying_ShootsNothing()
    {
        using var field = TestMatch.Armory(play: false);
        var bow = field.Arm(field.Player, WeaponType.CrossBow);
        bow.projectile = field.World.CreateTemplate("Arrow");

        bow.ShootProjectile();

        Assert.Equal(0, bow.projectileSpot!.ChildCount);
        Assert.Empty(field.TakeSounds());
    }

    [Theory]
    [InlineData("BigBall", null)]
    [InlineData("Cannonball", "ShootBat 1 1 Weapon")]
    [InlineData("ThrownBomb", "ShootBomb 0.8 1 Weapon")]
    [InlineData("FireArrow", "ShootCrossbow 1 1 Weapon")]
    [InlineData("Saw", null)]
    public void ShootSound_IsChosenByTheShotsName_ForThePlayerOnly(string shot, string? sound)
    {
        using var field = TestMatch.Armory();
        var mine = field.Arm(field.Player, WeaponType.CrossBow);
        var theirs = field.Arm(field.Bot, WeaponType.CrossBow);
        // Both bows are of one kind and share one template, so only its name and the holder can
        // decide the sound.
        mine.projectile = theirs.projectile = field.World.CreateTemplate(shot);
        field.TakeSounds();

        theirs.ShootProjectile();
        Assert.Empty(field.TakeSounds());
        mine.ShootProjectile();

        Assert.Equal(sound is null ? [] : [sound], field.TakeSounds());
    }
}
