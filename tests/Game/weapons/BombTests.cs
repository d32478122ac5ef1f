/*
 * Exercises the bomb weapon: fuse, blast radius and the homing of powered bombs. Fuse and homing
 * tests fire through the player's weapon, while the radius test launches a bomb at a measured
 * distance and explodes it by hand. The two homing tests share a helper that differs only in
 * whether a living bot remains.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Desktop;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class BombTests
{
    /// <summary>
    /// For the one-second fuse the checks fall at 0.95 s (still and unswollen), 1.10 s (swelling,
    /// no explosion yet) and 1.20 s (gone, one explosion). The half-second fuse shifts them to
    /// 0.45, 0.60 and 0.70 s.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void Bomb_DropsAtTheHandAndBlowsAfterASecond_OrInTheThrowingSampleIsLobbedAndBlowsAfterHalfASecond(bool sample, float fuse)
    {
        using var data = new TempFolder();
        if (sample)
        {
            // The sample is chosen in a first match that is disposed at the end of this block. The
            // match under test then boots from the same data folder and finds the choice there.
            using var first = TestMatch.Boot(data.Path, fighters: 0).Home();
            var ab = first.Root.abTestingManager;
            ab.SetSample(ab.ConvertSample("throwing-bombs"));
        }
        using var field = TestMatch.Shooting(bots: 0, dataDir: data.Path);
        var player = field.Player;
        var ahead = player.Node.Position + new Vector3(0f, 0f, 5f);

        var bomb = field.Fire(player, WeaponType.Bomb, ahead);
        var start = bomb.Node.Position;
        var swell = bomb.Node.GetChild(0);
        field.Seconds(fuse - 0.05f);
        Assert.True(bomb.Object.ActiveSelf);
        Assert.Equal(Vector3.One, swell.LocalScale);
        // Taken just before the fuse ends, so it shows where the throw itself brought the bomb.
        var landed = bomb.Node.Position;
        field.Seconds(0.15f);
        Assert.True(swell.LocalScale.X > 1.05f, $"swelling: {swell.LocalScale}");
        Assert.Equal(0, field.InTrash("SmallExplosion"));
        field.Seconds(0.1f);

        Assert.False(EngineObject.Alive(bomb));
        Assert.Equal(1, field.InTrash("SmallExplosion"));
        // The blast sounds from its effect, which stays, not from the bomb, which is gone at once.
        Assert.Contains(field.Lines, l => l.Message.StartsWith("[SOUNDMANAGER] Explosion (0.8, pitch 1, from 'SmallExplosion(Clone)', 50 m", StringComparison.Ordinal));
        float forward = landed.Z - start.Z;
        if (sample) Assert.True(forward > 1f, $"lobbed forward: {forward}");
        else Assert.True(MathF.Abs(forward) < 0.3f && landed.Y < start.Y, $"dropped where it was let go: {start} → {landed}");
        Assert.True(player.isAlive);
    }

    /// <summary>
    /// The radius is 1 except for the player, where it follows the giant scale. At scale 3 a victim
    /// 1.5 away dies by the player's bomb but survives a bot's.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0.7f, false)]
    [InlineData(0, 1f, 1.5f, true)]
    [InlineData(0, 3f, 1.5f, false)]
    [InlineData(1, 3f, 1.5f, true)]
    public void Bomb_KillsEveryoneButItsThrowerWithinOneMetre_OrWithinThePlayersGiantScaleForThePlayersBombs(int thrower, float throwerScale, float distance, bool survives)
    {
        using var field = TestMatch.Shooting(bots: 2);
        var (by, victim) = (field.Fighters[thrower], field.Fighters[2]);
        by.Node.LocalScale = new Vector3(FighterTemplate.Scale * throwerScale);
        var at = by.Node.Position + new Vector3(0f, 0.05f, 0.3f);
        // Undoes the bomb's height offset and shares its z, so the gap to the victim is exactly
        // the distance along x.
        victim.Node.Position = at + new Vector3(distance, -0.05f, 0f);

        var bomb = field.Launch<ExplosiveBomb>(WeaponType.Bomb, by, at, Vector3.UnitZ);
        // Skips the fuse. The thrower stands about 0.3 from the bomb, well inside the blast, so
        // its survival shows the exemption and not luck of distance.
        bomb.Explode();
        field.Seconds(0.2f);

        Assert.Equal(survives, victim.isAlive);
        Assert.True(by.isAlive);
    }

    // The player's powered bomb thrown towards bot 2 of three (bot 1 dead, the other two alive or
    // not), half a second on: a magnet; answers the bomb and where it was let go.
    private static ExplosiveBomb PoweredBombHalfASecondOn(TestMatch field, bool anyoneLeft, out Vector3 start)
    {
        var (player, dead, near, far) = (field.Player, field.Fighters[1], field.Fighters[2], field.Fighters[3]);
        dead.isAlive = false;
        near.isAlive = far.isAlive = anyoneLeft;

        var bomb = (ExplosiveBomb)field.Fire(player, WeaponType.Bomb, near.Node.Position, powered: true);
        start = bomb.Node.Position;
        field.Seconds(0.5f);

        // Holds in both cases: the bomb becomes a magnet, with its effect on, even when there is
        // nobody to home onto.
        Assert.True(bomb.isMagnet);
        Assert.True(bomb.fxMagnet!.ActiveSelf);
        return bomb;
    }

    // How far the bomb has moved over the ground since <paramref name="start"/>.
    private static float Travelled(ExplosiveBomb bomb, Vector3 start) => ((bomb.Node.Position - start) with { Y = 0f }).Length();

    [Fact]
    public void PoweredBombWeapon_ItsBombHomesOntoTheNearestLivingBot()
    {
        using var field = TestMatch.Shooting(bots: 3);

        var bomb = PoweredBombHalfASecondOn(field, anyoneLeft: true, out var start);

        Assert.Same(field.Fighters[2], bomb.target);
        // About one unit in half a second, so roughly two units a second over the ground. The
        // length has no direction, hence the separate check on x.
        Assert.InRange(Travelled(bomb, start), 0.9f, 1.02f);
        Assert.True(bomb.Node.Position.X > start.X + 0.9f, "towards the bot");
    }

    [Fact]
    public void PoweredBombWeapon_WithNoLivingBotLeft_ItsBombHomesOntoNobody()
    {
        using var field = TestMatch.Shooting(bots: 3);

        var bomb = PoweredBombHalfASecondOn(field, anyoneLeft: false, out var start);
        float travelled = Travelled(bomb, start);

        Assert.Null(bomb.target);
        Assert.True(travelled < 0.1f, $"it falls where it was let go: {travelled}");
    }
}
