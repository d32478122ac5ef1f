/*
 * Checks what the pre-match bonuses do to the player and that the bots go without them. A test
 * writes kinds into the match's bonus store through Hold, starts play, and reads the outcome from
 * the player's bonusBehaviour, scale, speed or weapon, or from the camera. The order matters: the
 * store must be filled before play begins, because the effects are taken up from it at the start.
 * The blow tests use a combat field instead, where Meet brings an armed bot and the player
 * together.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using Bonus = ArenaBrawl.BonusManager.Bonus;

namespace ArenaBrawl.Tests.Game.PreMatchBonuses;

[Collection("Game")]
public sealed class BonusEffectsTests
{
    // The boosts are the player's alone: the bots keep the shared base speed, so the paid boost
    // buys a lead over them.
    [Theory]
    [InlineData(new Bonus[0], 1.75f)]
    [InlineData(new[] { Bonus.Speed }, 2.5f)]
    [InlineData(new[] { Bonus.Giant }, 2.5f)]
    [InlineData(new[] { Bonus.Speed, Bonus.Giant }, 3.25f)]
    public void SpeedAndGiant_RaiseThePlayersBaseSpeedOnly(Bonus[] held, float playerSpeed)
    {
        using var match = TestMatch.OnFloor(bots: 1).Settled().With(m => Hold(m, held)).Playing();

        // Each of the two boosts adds 0.75 to the base of 1.75, so both together give 1.75 + 0.75
        // + 0.75 = 3.25.
        Assert.Equal(playerSpeed, match.Player.GetBaseSpeed(), 4);
        Assert.Equal(1.75f, Character.SPEED, 4);
        Assert.Equal(1.75f, match.Bot.GetBaseSpeed(), 4);
        Assert.Equal(playerSpeed * Character.PLAYER_SPEED_MULTIPLIER, match.Player.GetSpeed(), 4);
    }

    [Fact]
    public void Giant_IsThreeTimesTheSize_SlowerAnimated_WithAWiderCamera_AndShrinksBackIn25Seconds()
    {
        using var match = TestMatch.OnFloor(bots: 1).Settled().With(m => Hold(m, Bonus.Giant)).Playing();
        var bonus = match.Player.bonusBehaviour!;
        var camera = ZPBehaviour.CAM!.zpCamera!;

        Assert.Equal(0.75f, match.Player.Node.LocalScale.X, 4);
        Assert.Equal(3f, bonus.GiantScale(), 3);
        Assert.Equal(BonusBehaviour.GIANT_ANIMATION_SPEED, match.Player.animation.animator!.Speed, 4);
        Assert.Equal(CameraRig.FieldOfView + BonusBehaviour.GIANT_FIELD_OF_VIEW_GAIN, camera.FieldOfView, 3);
        Assert.Equal(0.25f, match.Bot.Node.LocalScale.X, 4);

        // The scale falls evenly from 0.75 to 0.25 over 25 seconds, 0.02 a second: after 12.5
        // seconds it is 0.75 - 0.25 = 0.5. The next 13 seconds pass the end, where the scale must
        // be exactly 0.25, not just near it.
        match.Seconds(12.5f);
        Assert.InRange(match.Player.Node.LocalScale.X, 0.49f, 0.51f);
        match.Seconds(13f);
        Assert.Equal(Vector3.One * 0.25f, match.Player.Node.LocalScale);
        // Shrinking back ends the size, not the bonus: the player still counts as giant and is
        // still not killable.
        Assert.True(bonus.IsGiant());
        Assert.False(bonus.IsKillable());
    }

    [Fact]
    public void GiantWithArmour_HitByAWeapon_LosesBoth_KeepsItsLife_AndIsNormalSizeAtOnce()
    {
        using var field = TestMatch.Combat(bots: 1);
        var (player, bot) = (field.Player, field.Fighters[1]);
        field.Equip(bot, Weapon.WeaponType.Axe);
        Hold(field, Bonus.Giant, Bonus.Armor);
        field.PlayVulnerable();
        var bonus = player.bonusBehaviour!;
        Assert.True(bonus.armor!.ActiveSelf);

        // A single contact has to take both bonuses; were one left, IsKillable would still be
        // false at the end.
        field.Meet(bot, player);

        Assert.True(player.isAlive);
        Assert.False(bonus.giantBonus);
        Assert.False(bonus.armorBonus);
        Assert.False(bonus.armor.ActiveSelf);
        Assert.Equal(0.25f, player.Node.LocalScale.X, 4);
        Assert.Equal(1f, player.animation.animator!.Speed, 4);
        Assert.Equal(CameraRig.FieldOfView, ZPBehaviour.CAM!.zpCamera!.FieldOfView, 3);
        Assert.True(bonus.IsKillable());
    }

    [Fact]
    public void Armour_AbsorbsOneBlow_AndTheNextOneKills()
    {
        // The timed mode, where a blow kills at once (no rescue offer first).
        using var field = TestMatch.Combat(bots: 1, mode: ArenaBrawl.Game.GameMode.DEATHMATCH);
        var (player, bot) = (field.Player, field.Fighters[1]);
        field.Equip(bot, Weapon.WeaponType.Axe);
        Hold(field, Bonus.Armor);
        field.PlayVulnerable();

        field.Meet(bot, player);
        Assert.True(player.isAlive);
        // The pause and the move to x = 4 part the fighters, so the second Meet is a new blow and
        // not more of the first contact.
        field.Seconds(1.6f);
        player.Node.Position = new Vector3(4f, 0f, 0f);
        field.Steps(2);
        field.Meet(bot, player);

        Assert.False(player.isAlive);
    }

    [Fact]
    public void Rollers_ShowOnBothFeet_AndPutTheSkateClipInTheLegs()
    {
        using var match = TestMatch.OnFloor(bots: 1).Settled().With(m => Hold(m, Bonus.Speed)).Playing();
        var bonus = match.Player.bonusBehaviour!;

        Assert.Equal(2, bonus.rollers.Length);
        Assert.All(bonus.rollers, r => Assert.True(r.ActiveInHierarchy));
        Assert.Equal("Skate", bonus.rollerClip!.Name);
        Assert.Same(bonus.rollerClip, match.Player.animation.animator!.Override!["RunLegs"]);
        Assert.All(match.Bot.bonusBehaviour!.rollers, r => Assert.False(r.ActiveInHierarchy));
    }

    // The paid weapon wins over the start weapon the match hands over right after.
    [Fact]
    public void WeaponBonus_KeepsItsRandomWeapon_OverTheStartWeapon()
    {
        // The weapon is drawn at random, so the first run finds out which one comes up, and the
        // comparison relies on the draw repeating in the next run. The other start weapon is the
        // first index of a different type: 1 or above if the kind at index 0 was drawn, else 0.
        var drawn = PlayedWeapon(withBonus: true, startWeapon: 0);
        var other = Enumerable.Range(0, WeaponKinds.All.Count).First(i => WeaponKinds.All[i].Type != drawn);

        Assert.Equal(drawn, PlayedWeapon(withBonus: true, startWeapon: other));
        Assert.Equal(WeaponKinds.All[other].Type, PlayedWeapon(withBonus: false, startWeapon: other));
    }

    [Fact]
    public void Minis_ThreeAppearUnderTheTrash_BesideThePlayer()
    {
        using var match = TestMatch.OnFloor(bots: 1).Settled().With(m => Hold(m, Bonus.Minis)).Playing();

        var minis = match.Minis();
        Assert.Equal(3, minis.Count);
        Assert.All(minis, m => Assert.Same(match.Game.trash, m.Node.Parent));
        var offsets = minis.Select(m => m.Node.Position - match.Player.Node.Position).ToArray();
        Assert.Equal(BonusBehaviour.MINI_OFFSETS, offsets, new VectorNear());
        Assert.Equal(3, minis.Select(m => m.meshes[0].Material).Distinct().Count());
    }

    [Fact]
    public void BiggerAndStolenWeapons_AreSetFromTheStore_AndBotsNeverGetABonus()
    {
        using var match = TestMatch.OnFloor(bots: 1).Settled()
            .With(m => Hold(m, Bonus.BigWeapon, Bonus.StealWeapon, Bonus.Armor, Bonus.Giant, Bonus.Minis)).Playing();

        Assert.True(match.Player.bonusBehaviour!.HasBiggerWeapon());
        Assert.True(match.Player.bonusBehaviour.HasStealWeapon());
        // The bot has the behaviour too, but disabled, so a filled store must leave its flags
        // unset.
        var bot = match.Bot.bonusBehaviour!;
        Assert.False(bot.Enabled);
        Assert.False(bot.HasBiggerWeapon() || bot.HasStealWeapon() || bot.armorBonus || bot.giantBonus);
        Assert.False(bot.armor!.ActiveSelf);
    }

    /// <summary>
    /// Sets the start weapon before the state goes to Playing, which is why it does not use
    /// Playing(); the two frames let the match hand the weapons out before the player's is read.
    /// </summary>
    private static Weapon.WeaponType PlayedWeapon(bool withBonus, int startWeapon)
    {
        using var match = TestMatch.OnFloor(bots: 1).Settled().With(m => { if (withBonus) Hold(m, Bonus.Weapon); });
        match.Game.startWeaponId = startWeapon;
        match.Game.state = ArenaBrawl.Game.States.Playing;
        match.Frames(2);
        return match.Player.GetWeapon()!.weaponType;
    }

    private static void Hold(TestMatch match, params Bonus[] kinds)
    {
        foreach (var kind in kinds) match.Store().SetBonus(kind);
    }

    private sealed class VectorNear : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Equality within a tolerance gives no usable hash, since two near vectors could hash
        /// apart, so one constant leaves the decision to Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
