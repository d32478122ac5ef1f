/*
 * Follows weapons and the states around them through a running match: picking up, stealing, the
 * crossbow's reload gauge, weapons for both hands, knock-outs and the spin. Tests trigger an
 * action on a fighter, check the state it takes at once, then advance the clock just past the end
 * of the effect and check that control, colour or scale has come back. Many of the waits add up
 * within a test, so changing one shifts the moments that later checks look at.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters;

[Collection("Game")]
public sealed class WeaponHandlingTests
{
    [Fact]
    public void LyingWeapon_Touched_FliesIntoTheHandWhileTheFighterStandsStillOutOfControl()
    {
        using var field = TestMatch.Combat(bots: 0);
        field.PlayVulnerable();
        var player = field.Player;
        // The scale is saved before the touch, because the pick-up shakes the fighter and the last
        // check needs the undisturbed value.
        var scale = player.Node.LocalScale;
        // The weapon lies 0.2 above the fighter's position, close enough for a single physics step
        // to report the touch.
        var lying = field.Lying(Weapon.WeaponType.Axe, player.Node.Position + new Vector3(0f, 0.2f, 0f));
        field.Steps(1);

        Assert.False(player.isControlable);
        // During the flight the body is kinematic and its capsule is off, so physics neither moves
        // the fighter nor reports new contacts for the capsule.
        Assert.True(player.body!.IsKinematic);
        Assert.False(player.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.InRange(player.Node.LocalScale.X, scale.X * 0.7f, scale.X * 0.95f);   // shaken, springing back

        field.Host.AdvanceSeconds(0.2f);
        var held = player.GetWeapon()!;
        Assert.Equal(Weapon.WeaponType.Axe, held.weaponType);
        Assert.Equal(Character.WEAPON_NAME, held.Name);
        Assert.Same(player.handRight, held.Node.Parent);
        Assert.Same(player, held.character);
        Assert.True(player.isControlable);
        Assert.False(player.body.IsKinematic);
        Assert.True(player.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(1, field.InTrash("Activate"));
        // The hand holds a fresh copy, so the weapon that lay on the ground must be gone once the
        // flight ends.
        Assert.False(EngineObject.Alive(lying));
        // The scale springs back for longer than the flight lasts, so another second passes before
        // exact equality is expected.
        field.Host.AdvanceSeconds(1f);
        Assert.Equal(scale, player.Node.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the copy removed during its flight: control still comes back
    public void StealBonus_ThePlayersKill_HandsItTheVictimsWeapon_AndControlComesBackWhenTheFlightEnds(bool removedInFlight)
    {
        using var field = TestMatch.Combat(bots: 1);
        var (player, victim) = (field.Player, field.Fighters[1]);
        field.Equip(player, Weapon.WeaponType.Axe);
        field.Equip(victim, Weapon.WeaponType.CrossBow);
        field.PlayVulnerable();
        player.bonusBehaviour!.stealWeapon = true;
        var stolen = victim.GetWeapon()!;

        // The player's weapon is passed as the cause of death, which is what makes this the
        // player's kill and sets off the steal.
        victim.Die(victim.Node.Position, player.GetWeapon());
        Assert.False(player.isControlable);
        // 0.06 s is in the middle of the flight; with the 0.14 s below it makes 0.2 s, by which
        // time the flight has ended.
        field.Host.AdvanceSeconds(0.06f);
        if (removedInFlight) field.World.DestroyImmediate(stolen.Object);

        field.Host.AdvanceSeconds(0.14f);
        // The player gets a crossbow even when the flying copy was destroyed, so the outcome must
        // not hang on that object staying alive.
        Assert.Equal(Weapon.WeaponType.CrossBow, player.GetWeapon()!.weaponType);
        Assert.True(player.isControlable);
        Assert.False(EngineObject.Alive(stolen));
    }

    [Fact]
    public void CrossBow_OnThePlayer_ShowsTheReloadFrameAndFillsTheGaugeUpToTheFirstShot_AnAxeHidesTheFrame()
    {
        using var field = TestMatch.Combat(bots: 0);
        var hud = field.Game.menuGame;
        field.Play();

        field.Equip(field.Player, Weapon.WeaponType.CrossBow);
        Assert.True(hud.outlineReloadGun!.Object.ActiveSelf);
        Assert.True(hud.outlineReloadGun.LocalScale.X < 0.2f);
        Assert.True(hud.reloadUI!.FillAmount < 0.1f);
        // Half of the 0.6 s up to the clip's first event gives a gauge near 0.5; another 0.35 s
        // makes 0.65 s, past the event, so the gauge is full.
        field.Host.StepSeconds(0.3f);
        Assert.InRange(hud.reloadUI.FillAmount, 0.45f, 0.55f);     // the clip's first event is at 0.6 s
        field.Host.StepSeconds(0.35f);
        Assert.Equal(1f, hud.reloadUI.FillAmount);
        Assert.Equal(Vector3.One, hud.outlineReloadGun.LocalScale);

        field.Equip(field.Player, Weapon.WeaponType.Axe);
        Assert.False(hud.outlineReloadGun.Object.ActiveSelf);
    }

    [Fact]
    public void PlayersShot_EmptiesTheGaugeAndRefillsItOverTheAttackClip_ABotsShotLeavesItAlone()
    {
        using var field = TestMatch.Combat(bots: 1, shippedWeapons: true);
        var hud = field.Game.menuGame;
        field.Play();
        field.Equip(field.Player, Weapon.WeaponType.CrossBow);
        field.Equip(field.Fighters[1], Weapon.WeaponType.CrossBow);
        // The gauge first fills when the crossbow is equipped. Letting that finish means the shot
        // below empties a full gauge.
        field.Host.StepSeconds(1f);
        var bow = field.Player.GetWeapon()!;
        // The length is read from the clip itself, so the half-way and end checks keep fitting if
        // the clip changes.
        float clip = bow.animationClip!.Length;

        bow.ShootProjectile();
        Assert.Equal(0f, hud.reloadUI!.FillAmount);
        field.Host.StepSeconds(clip / 2f);
        Assert.InRange(hud.reloadUI.FillAmount, 0.4f, 0.6f);
        field.Host.StepSeconds(clip / 2f + 0.05f);
        Assert.Equal(1f, hud.reloadUI.FillAmount);

        // The gauge belongs to the player, so a bot's shot must leave it full; a shared handler
        // would drop it to 0 here.
        field.Fighters[1].GetWeapon()!.ShootProjectile();
        Assert.Equal(1f, hud.reloadUI.FillAmount);
    }

    [Fact]
    public void BothHandedWeapon_GivesACopyToEachHand_AndBiggerWeaponsScaleTheirFirstChild()
    {
        using var field = TestMatch.Combat(bots: 0);
        var player = field.Player;
        // The bonus has to be on before equipping, because the scale is checked right after it
        // with no frame in between.
        player.bonusBehaviour!.biggerWeapons = true;

        field.Equip(player, Weapon.WeaponType.Scissor);

        var copies = player.handLeft!.Object.Find(Character.WEAPON_NAME)!.GetComponent<Weapon>()!;
        // With a copy in each hand, GetWeapon answers with the left one.
        Assert.Same(copies, player.GetWeapon());
        Assert.NotNull(player.handRight!.Object.Find(Character.WEAPON_NAME));
        // The enlargement goes on the first child and the weapon's own node stays at scale 1.
        Assert.Equal(new Vector3(1.5f), copies.Node.GetChild(0).LocalScale);
        Assert.Equal(Vector3.One, copies.Node.LocalScale);
    }

    [Fact]
    public void KnockOut_StopsAndDarkensTheFighterForItsTime_AnotherWithinFiveSecondsIsIgnored()
    {
        using var field = TestMatch.Combat(bots: 0);
        var player = field.Player;
        field.PlayVulnerable();
        var body = player.Object.GetComponentsInChildren<MeshRenderer>().First(r => r.Object.Name == FighterLook.BodyPart).Material;
        var color = body.Color;
        // The stick is held so that the fighter is running before the blow; otherwise isMoving
        // could be false without the knock-out doing anything.
        field.World.Input.SetStick(new Vector2(0f, -1f));
        field.Host.AdvanceSeconds(0.3f);

        player.KnockOut(2f);
        Assert.False(player.isControlable);
        Assert.False(player.isMoving);
        // Halving covers all four channels, alpha included, so the saved colour is needed to check
        // the full restoration later.
        Assert.Equal(new Color(color.R * 0.5f, color.G * 0.5f, color.B * 0.5f, color.A * 0.5f), body.Color);
        var effect = player.Object.FindRecursive("mixamorig:Head")!.Find("KnockEffect(Clone)")!;
        Assert.True(effect.GetComponentInChildren<ParticleSystem>()!.IsPlaying);

        field.Host.AdvanceSeconds(2.05f);
        Assert.True(player.isControlable);
        Assert.Equal(color, body.Color);
        Assert.False(effect.GetComponentInChildren<ParticleSystem>()!.IsPlaying);

        player.KnockOut(2f);                            // 2 s after the first: still cooling down
        Assert.True(player.isControlable);
        // 2.05 s and 3 s make 5.05 s since the first knock-out. The ignored attempt must not
        // restart the five seconds, or this last one would be refused too.
        field.Host.AdvanceSeconds(3f);
        player.KnockOut(2f);
        Assert.False(player.isControlable);
    }

    [Fact]
    public void KnockOut_Again_PlaysTheFightersOwnKnockEffectAgain_WhichStaysOnTheHeadWhenSpent()
    {
        using var field = TestMatch.Combat(bots: 0);
        var player = field.Player;
        field.PlayVulnerable();
        var head = player.Object.FindRecursive("mixamorig:Head")!;

        player.KnockOut(1f);
        var effect = head.Find("KnockEffect(Clone)")!;
        var stars = effect.GetComponentInChildren<ParticleSystem>()!;
        field.Host.AdvanceSeconds(1.05f);
        Assert.False(stars.IsPlaying);
        // The total is now 5.55 s, which gets past the cooldown and also lets the particles
        // already emitted die out: IsPlaying ends with the knock-out, IsAlive only when the last
        // particle is gone.
        field.Host.AdvanceSeconds(4.5f);
        Assert.False(stars.IsAlive);
        Assert.True(EngineObject.Alive(effect));

        player.KnockOut(1f);
        Assert.True(stars.IsPlaying);
        field.Host.AdvanceSeconds(0.5f);
        Assert.True(stars.ParticleCount > 0);
        // Single fails on a second match, so a knock-out that added another effect instead of
        // replaying the first would be caught here.
        Assert.Single(head.Node.Children, c => c.Object.Name == "KnockEffect(Clone)");
        field.Host.AdvanceSeconds(0.6f);
        Assert.False(stars.IsPlaying);
    }

    [Fact]
    public void Spin_DashesAlongTheFacingAndTurnsFiveTimesInOneSecond_ThenStopsWithControlBack()
    {
        using var field = TestMatch.Combat(bots: 0);
        var player = field.Player;
        field.PlayVulnerable();
        var start = player.Node.Position;

        player.Spin();
        Assert.False(player.isControlable);
        field.Host.AdvanceSeconds(0.5f);
        Assert.False(player.isControlable);
        // 0.5 s and 0.52 s make 1.02 s, just past the one-second spin.
        field.Host.AdvanceSeconds(0.52f);

        Assert.True(player.isControlable);
        // The vertical part is left out, so only the dash along the ground has to have stopped.
        Assert.Equal(Vector3.Zero, player.body!.Velocity with { Y = 0f });
        Assert.InRange(player.Node.Position.Z - start.Z, 4f, 7f);
        // A quaternion and its negative describe the same rotation, hence the absolute value. Five
        // turns of 360 degrees bring the fighter back to the identity heading.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(player.Node.Rotation, Quaternion.Identity)), 3);   // five whole turns
    }
}
