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
        using var field = WeaponField.Start();
        var player = field.Player;
        var knife = field.Arm(player, WeaponType.Knife);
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
            copy.projectileSpot = copy.Node;
        }
        var action = right.GetEvent();
        action();
        field.Frames(1);

        Assert.Equal(1, right.Node.Children.Count(c => c.Object.Name == "Arrow(Clone)"));
        Assert.DoesNotContain(left.Node.Children, c => c.Object.Name == "Arrow(Clone)");
        Assert.Equal("RunKnife", player.Object.GetComponentInChildren<Animator>()!.Override!["Attack"]!.Name);
    }

    [Fact]
    public void WeaponEvent_RunsTheActionOfTheCopyAddedLast()
    {
        using var field = WeaponField.Start();
        var player = field.Player;
        field.Arm(player, WeaponType.CrossBow);
        var bow = player.GetWeapon()!;
        bow.projectile = field.World.CreateTemplate("Arrow");

        player.WeaponEvent();
        field.Frames(1);

        Assert.Single(bow.projectileSpot!.Children);
    }

    [Fact]
    public void PoweredHammer_DroppedEarly_GivesBackItsSpeedAndVanishesAtOnce()
    {
        using var field = WeaponField.Start();
        var player = field.Player;
        var hammer = field.Arm(player, WeaponType.Hammer);
        float baseSpeed = player.GetSpeed();

        hammer.ActivePower();
        Assert.Equal(2f * 0.9f, hammer.speedDelta, 4);
        Assert.Equal(2f * baseSpeed, player.GetSpeed(), 4);
        field.Seconds(1f);
        hammer.Drop();

        Assert.False(hammer.activePower);
        Assert.Equal(0.9f, hammer.speedDelta, 4);
        Assert.Equal(Vector3.Zero, hammer.Node.LocalScale);
    }

    [Fact]
    public void ActivePower_AgainWhileItRuns_DoesNotExtendIt()
    {
        using var field = WeaponField.Start();
        var hammer = field.Arm(field.Player, WeaponType.Hammer);
        Assert.Equal(5f, hammer.powerCd);

        hammer.ActivePower();
        field.Seconds(1f);
        hammer.ActivePower();
        Assert.Equal(1.8f, hammer.speedDelta, 4);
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
        using var field = WeaponField.Start();
        var player = field.Player;
        var weapon = field.Arm(player, type);
        var part = weapon.partToScale!;
        var rest = part.LocalScale;

        weapon.ActivePower();
        field.Seconds(0.55f);
        Assert.Equal(rest * factor, part.LocalScale);
        Assert.Equal(type == WeaponType.Shield, player.trailsDeath!.ActiveSelf);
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
        using var field = WeaponField.Start();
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
        using var field = WeaponField.Start();
        var player = field.Player;
        field.Arm(player, WeaponType.Katana).ActivePower();

        Assert.False(player.isControlable);
        field.Seconds(0.5f);
        Assert.False(player.isControlable);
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
        using var field = WeaponField.Start();
        var weapon = field.Arm(field.Player, type);
        weapon.projectile = field.World.CreateTemplate("Shot");

        weapon.ShootProjectile();
        weapon.ActivePower();
        weapon.ShootProjectile();

        var shots = weapon.projectileSpot!.Children;
        Assert.Equal(2, shots.Count);
        Assert.Equal(Vector3.One, shots[0].LocalScale);
        Assert.Equal(new Vector3(poweredScale), shots[1].LocalScale);
        Assert.All(shots, s => Assert.Equal((Vector3.Zero, Quaternion.Identity), (s.LocalPosition, s.LocalRotation)));
    }

    [Fact]
    public void ShootProjectile_OutsidePlaying_ShootsNothing()
    {
        using var field = WeaponField.Start(play: false);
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
        using var field = WeaponField.Start();
        var mine = field.Arm(field.Player, WeaponType.CrossBow);
        var theirs = field.Arm(field.Bot, WeaponType.CrossBow);
        mine.projectile = theirs.projectile = field.World.CreateTemplate(shot);
        field.TakeSounds();

        theirs.ShootProjectile();
        Assert.Empty(field.TakeSounds());
        mine.ShootProjectile();

        Assert.Equal(sound is null ? [] : [sound], field.TakeSounds());
    }

    // Pick-up sounds sound from the player's fighter, kill sounds from the killing weapon.
    [Theory]
    [InlineData(WeaponType.Axe, "GetAxe 0.7 0.5", "KillKatana 0.7 0.5")]
    [InlineData(WeaponType.ChainSaw, "GetChainsaw 0.7 1", "KillChainsaw 0.7 1")]
    [InlineData(WeaponType.CrossBow, "GetCrossbow 1 1", null)]
    [InlineData(WeaponType.Hammer, "GetSpear 1 0.8", "KillHammer 0.4 1")]
    [InlineData(WeaponType.Katana, "GetKatana 0.7 1", "KillKatana 0.7 1")]
    [InlineData(WeaponType.Knife, "GetKnife 0.7 1", "KillSpear 0.5 1.3")]
    [InlineData(WeaponType.Spear, "GetSpear 1 1", "KillSpear 0.8 1")]
    [InlineData(WeaponType.Bomb, "GetBomb 1 1", null)]
    [InlineData(WeaponType.Bat, "GetBat 1 1", "KillBat 1 1")]
    [InlineData(WeaponType.Shield, "GetShield 0.5 1", "KillShield 1 1")]
    [InlineData(WeaponType.Mass, "GetMassue 1 0.9", "KillShield 1 0.7")]
    [InlineData(WeaponType.SawThrower, null, null)]
    [InlineData(WeaponType.Scissor, null, null)]
    public void Sounds_FollowTheAttackClipsKey_ABotPlaysKillsButNoPickUps(WeaponType type, string? get, string? kill)
    {
        using var field = WeaponField.Start();
        var forBot = field.StandPedestal(type, new Vector3(0f, 0f, 3f)).weapon!;
        var forPlayer = field.StandPedestal(type, new Vector3(1f, 0f, 3f)).weapon!;
        field.TakeSounds();

        forBot.GiveTo(field.Bot);
        Assert.Empty(field.TakeSounds());
        forPlayer.GiveTo(field.Player);
        Assert.Equal(get is null ? [] : [get + " " + field.Player.Name], field.TakeSounds());

        field.Seconds(0.2f);
        field.TakeSounds();
        field.Bot.GetWeapon()!.PlayKillSound();
        Assert.Equal(kill is null ? [] : [kill + " " + Character.WEAPON_NAME], field.TakeSounds());
    }

    [Fact]
    public void PickUp_FromAPedestal_TurnsTheColliderOffForTheFlightAndEquipsFreshCopiesAfterTheHandOver()
    {
        using var field = WeaponField.Start();
        var socle = field.StandPedestal(WeaponType.Axe, new Vector3(0f, 0f, 1f));
        var lying = socle.weapon!;
        field.Frames(1);
        var collider = lying.Object.GetComponentInChildren<Collider>()!;
        bool landed = false;

        lying.GiveTo(field.Player).OnComplete(() => landed = true);

        Assert.False(collider.Enabled);
        Assert.DoesNotContain(field.World.Physics.OverlapSphere(lying.Node.Position + new Vector3(0f, 0.35f, 0f), 0.5f),
            c => c.AttachedBody?.GetComponent<Weapon>() == lying);
        Assert.False(socle.hasWeapon);
        Assert.False(socle.fxWeapon!.ActiveSelf);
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
        using var field = WeaponField.Start();
        var victimsCopy = field.Arm(field.Bot, WeaponType.Spear);
        var thief = field.Player;
        field.Frames(1);
        thief.isControlable = false;

        victimsCopy.GiveTo(thief).OnComplete(() => thief.isControlable = true);
        field.Seconds(0.15f);

        Assert.True(thief.isControlable);
        Assert.True(victimsCopy.IsDestroyed);
        var loot = thief.GetWeapon()!;
        Assert.Equal(WeaponType.Spear, loot.weaponType);
        Assert.Same(thief, loot.character);
    }
}
