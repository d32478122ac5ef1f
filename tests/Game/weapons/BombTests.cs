using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Desktop;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class BombTests
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void Bomb_DropsAtTheHandAndBlowsAfterASecond_OrInTheThrowingSampleIsLobbedAndBlowsAfterHalfASecond(bool sample, float fuse)
    {
        using var data = new TempFolder();
        if (sample)
        {
            using var first = GameRun.Start(data.Path, fighters: 0);
            first.Host.StepFrames(1);
            var ab = first.Root.abTestingManager;
            ab.SetSample(ab.ConvertSample("throwing-bombs"));
        }
        using var field = ShotField.Start(bots: 0, dataDir: data.Path);
        var player = field.Player;
        var ahead = player.Node.Position + new Vector3(0f, 0f, 5f);

        var bomb = field.Fire(player, WeaponType.Bomb, ahead);
        var start = bomb.Node.Position;
        var swell = bomb.Node.GetChild(0);
        field.Seconds(fuse - 0.05f);
        Assert.True(bomb.Object.ActiveSelf);
        Assert.Equal(Vector3.One, swell.LocalScale);
        var landed = bomb.Node.Position;
        field.Seconds(0.15f);
        Assert.True(swell.LocalScale.X > 1.05f, $"swelling: {swell.LocalScale}");
        Assert.Equal(0, field.InTrash("SmallExplosion"));
        field.Seconds(0.1f);

        Assert.False(EngineObject.Alive(bomb));
        Assert.Equal(1, field.InTrash("SmallExplosion"));
        // The blast sounds from its effect, which stays, not from the bomb, which is gone at once.
        Assert.Contains(field.Run.Lines, l => l.Message.StartsWith("[SOUNDMANAGER] Explosion (0.8, pitch 1, from 'SmallExplosion(Clone)', 50 m", StringComparison.Ordinal));
        float forward = landed.Z - start.Z;
        if (sample) Assert.True(forward > 1f, $"lobbed forward: {forward}");
        else Assert.True(MathF.Abs(forward) < 0.3f && landed.Y < start.Y, $"dropped where it was let go: {start} → {landed}");
        Assert.True(player.isAlive);
    }

    [Theory]
    [InlineData(0, 1f, 0.7f, false)]
    [InlineData(0, 1f, 1.5f, true)]
    [InlineData(0, 3f, 1.5f, false)]
    [InlineData(1, 3f, 1.5f, true)]
    public void Bomb_KillsEveryoneButItsThrowerWithinOneMetre_OrWithinThePlayersGiantScaleForThePlayersBombs(int thrower, float throwerScale, float distance, bool survives)
    {
        using var field = ShotField.Start(bots: 2);
        var (by, victim) = (field.Fighters[thrower], field.Fighters[2]);
        by.Node.LocalScale = new Vector3(FighterTemplate.Scale * throwerScale);
        var at = by.Node.Position + new Vector3(0f, 0.05f, 0.3f);
        victim.Node.Position = at + new Vector3(distance, -0.05f, 0f);

        var bomb = field.Launch<ExplosiveBomb>(WeaponType.Bomb, by, at, Vector3.UnitZ);
        bomb.Explode();
        field.Seconds(0.2f);

        Assert.Equal(survives, victim.isAlive);
        Assert.True(by.isAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PoweredBombWeapon_ItsBombHomesOntoTheNearestLivingBot_OrOntoNobody(bool anyoneLeft)
    {
        using var field = ShotField.Start(bots: 3);
        var (player, dead, near, far) = (field.Player, field.Fighters[1], field.Fighters[2], field.Fighters[3]);
        dead.isAlive = false;
        near.isAlive = far.isAlive = anyoneLeft;

        var bomb = (ExplosiveBomb)field.Fire(player, WeaponType.Bomb, near.Node.Position, powered: true);
        var start = bomb.Node.Position;
        field.Seconds(0.5f);

        Assert.True(bomb.isMagnet);
        Assert.True(bomb.fxMagnet!.ActiveSelf);
        float travelled = (bomb.Node.Position - start) with { Y = 0f } is var d ? d.Length() : 0f;
        if (anyoneLeft)
        {
            Assert.Same(near, bomb.target);
            Assert.InRange(travelled, 0.9f, 1.02f);
            Assert.True(bomb.Node.Position.X > start.X + 0.9f, "towards the bot");
        }
        else
        {
            Assert.Null(bomb.target);
            Assert.True(travelled < 0.1f, $"it falls where it was let go: {travelled}");
        }
    }
}
