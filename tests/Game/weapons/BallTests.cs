/*
 * Exercises the ball the bat shoots: whom it hurts, how, and for how long it stays dangerous. The
 * theory launches a ball from a bot at one chosen victim and follows it until it disappears; the
 * fact fires through the player's own bat and checks the score. Both depend on simulated time, so
 * the order of the waits matters.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class BallTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Ball_ItsFirstFighter_IsKnockedOutForTwoSecondsWhenItIsThePlayers_KilledWhenItIsABot(int victimIndex, bool survives)
    {
        using var field = TestMatch.Shooting(bots: 2);
        // Fighter 1 always shoots, so victim 0 is the player and victim 2 a bot.
        var (shooter, victim) = (field.Fighters[1], field.Fighters[victimIndex]);
        var direction = Vector3.Normalize(victim.Node.Position - shooter.Node.Position);

        var ball = field.Launch<Ball>(WeaponType.Bat, shooter, shooter.Node.Position + direction * 0.4f + new Vector3(0f, 0.25f, 0f), direction);
        field.Steps(20);

        Assert.Equal(survives, victim.isAlive);
        Assert.False(ball.canKnock);
        Assert.True(shooter.isAlive);
        if (survives) Assert.False(victim.isControlable);

        // Spent, it hurts nobody else: the third fighter is moved onto it.
        var other = field.Fighters[victimIndex == 0 ? 2 : 0];
        other.Node.Position = ball.Node.Position + new Vector3(0f, -0.1f, 0.15f);
        field.Steps(3);
        Assert.True(other.isAlive);
        Assert.True(other.isControlable);

        // With the 20 and 3 steps before it, this wait ends about 2.46 s after launch, past a
        // two-second knock-out that began in flight. The next 0.6 s takes the ball beyond its own
        // lifetime.
        field.Seconds(2f);
        if (survives) Assert.True(victim.isControlable);
        field.Seconds(0.6f);
        Assert.False(EngineObject.Alive(ball));
    }

    [Fact]
    public void Ball_FromTheBat_LeavesItsShooterAlone_AndTheBotItKillsCountsForIt()
    {
        // A second bot keeps the match going, so that the player keeps control after the kill.
        using var field = TestMatch.Shooting(bots: 2);
        var (player, bot) = (field.Player, field.Fighters[1]);

        var ball = field.Fire(player, WeaponType.Bat, bot.Node.Position);
        Assert.Same(field.Trash, ball.Node.Parent);
        field.Steps(25);

        Assert.True(player.isAlive);
        Assert.True(player.isControlable);
        Assert.False(bot.isAlive);
        Assert.Equal(1f, player.infos.score);
    }
}
