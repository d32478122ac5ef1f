/*
 * Fires one shot from a lone player and checks that it is alive 0.1 s before the lifetime given in
 * its row and gone 0.05 s after it, both looks being taken on one running clock.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class ShotLifetimeTests
{
    // Shot away from every fighter, off the 30 m floor or, with a wall, into a plain wall 1 m ahead.
    [Theory]
    [InlineData(WeaponType.CrossBow, 5f, false)]
    [InlineData(WeaponType.Bat, 3.5f, false)]
    [InlineData(WeaponType.SawThrower, 5f, false)]
    [InlineData(WeaponType.SawThrower, 5f, true)]
    public void Shot_ThatHitsNoFighter_IsGoneAtTheEndOfItsLifetime(WeaponType type, float lifetime, bool wall)
    {
        using var field = TestMatch.Shooting(bots: 0);
        if (wall)
        {
            var block = field.World.CreateObject("Wall", field.Game.map!.Object);
            block.Node.Position = new Vector3(0f, 0.5f, 1.2f);
            // The box is 0.4 deep about z = 1.2, so its near face lies at z = 1, the limit the
            // shot is held to below.
            block.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 0.4f);
        }
        var shot = field.Fire(field.Player, type, new Vector3(0f, 0f, 5f));

        field.Seconds(lifetime - 0.1f);
        Assert.True(EngineObject.Alive(shot));
        if (wall) Assert.True(shot.Node.Position.Z < 1f, $"held by the wall: {shot.Node.Position}");
        field.Seconds(0.15f);
        Assert.False(EngineObject.Alive(shot));
    }
}
