/*
 * Stages one axe blow against a raised shield and reads the holder's invincibility timer
 * afterwards, once with no protection running and once with a longer one.
 */
using System.Numerics;
using ArenaBrawl.Engine;

using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Modes;

/// <summary>A shield's block never shortens invincibility already running.</summary>
[Collection("Game")]
public sealed class ShieldBlockTests
{
    [Theory]
    [InlineData(-1f, 0.2f, 0.3f)]   // not invincible: the block gives 0.3 s
    [InlineData(3f, 2.8f, 3f)]      // a rescue's 3 s stay 3 s
    public void Block_KeepsTheLongerInvincibility(float before, float low, float high)
    {
        using var field = TestMatch.Shooting(bots: 2);
        var (holder, hitter) = (field.Player, field.Fighters[1]);
        var shield = field.Arm(holder, WeaponType.Shield);
        var axe = field.Arm(hitter, WeaponType.Axe);
        field.Steps(2);

        var blade = axe.Object.GetComponentInChildren<Collider>()!.Bounds.Center;
        var body = holder.GetComponent<Collider>()!.Bounds.Center;
        var board = shield.Object.GetComponentInChildren<Collider>()!.Bounds.Center;
        holder.timerInvicibility = before;
        // Moves the hitter by the distance its blade lacks to the midpoint between shield and
        // body. A blade at 1 with a target of 3 shifts the hitter by 2.
        hitter.Node.Position += (board + body) / 2f - blade;
        field.Steps(2);

        Assert.True(holder.isAlive);
        // Proves that a block took place; without it the 3 s row would pass even if the axe had
        // missed.
        Assert.Equal(1, field.InTrash("Block"));
        Assert.InRange(holder.timerInvicibility, low, high);
    }
}
