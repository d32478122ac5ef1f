/*
 * Exercises the spiked ball that hangs in an arena, harmless until a living fighter's weapon or
 * shot touches it. Touching launches it, gives it that fighter's colour and identity and grows its
 * spikes, and it then kills other fighters for about five seconds. The tests hang a ball, arm it
 * by contact or by hand, and check its owner, spikes, radius and victims as simulated time passes.
 * Disarming is recognised by an id of −1 and spikes scaled to zero.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class ShootableTests
{
    private static readonly Color PlayerColor = new(0.9f, 0.2f, 0.2f);

    public enum Source
    {
        HeldWeapon,
        Arrow,
        Ball,
        DeadFightersWeapon,
    }

    // The spiked ball on a spot 2 m ahead of the player, as an arena hangs it; the player in its own colour.
    private static Shootable Hang(TestMatch field)
    {
        var spot = field.World.CreateObject("Target0", field.Game.map!.Object);
        spot.Node.Position = field.Player.Node.Position + new Vector3(0f, 0f, 2f);
        var ball = field.World.Instantiate(field.World.Resources.Load<SceneObject>("Shootable")!, spot).GetComponent<Shootable>()!;
        // Set before any touch, so that the spikes can be compared with a known colour afterwards.
        field.Player.infos.color = PlayerColor;
        field.Steps(1);
        return ball;
    }

    /// <summary>
    /// Follows the sphere inside the ball, which sits above the root node; the root alone would not
    /// show where contact happens.
    /// </summary>
    private static Vector3 Centre(Shootable ball) => ball.sphere!.Node.Position;

    private static Color Spikes(Shootable ball) => ball.pointe!.GetComponentInChildren<MeshRenderer>()!.Material.Color;

    // Hangs the ball (see Hang), touches it from <paramref name="source"/> and runs 20 steps;
    // answers the ball, its spikes' colour and its centre from before the touch.
    private static Shootable Touch(TestMatch field, Source source, out Color own, out Vector3 rest)
    {
        var player = field.Player;
        var ball = Hang(field);
        own = Spikes(ball);
        // Checks the unarmed state first, so that a later armed state must come from the touch.
        Assert.False(ball.canHit);
        Assert.Equal(Vector3.Zero, ball.pointe!.Node.LocalScale);
        rest = Centre(ball);

        switch (source)
        {
            case Source.Arrow: field.Fire(player, WeaponType.CrossBow, rest); break;
            case Source.Ball: field.Fire(player, WeaponType.Bat, rest); break;
            // Serves both weapon sources: the ball is brought to the blade, with no swing needed.
            // For the dead fighter the life flag is cleared after arming and facing but before
            // contact.
            default:
                var axe = field.Arm(player, WeaponType.Axe);
                field.Face(player, rest);
                if (source == Source.DeadFightersWeapon) player.isAlive = false;
                // Shifts the whole ball by the gap from its centre to the blade's centre, so the
                // two coincide.
                ball.Node.Position += axe.Object.GetComponentInChildren<Collider>()!.Bounds.Center - rest;
                break;
        }
        field.Steps(20);
        return ball;
    }

    [Theory]
    [InlineData(Source.HeldWeapon)]
    [InlineData(Source.Arrow)]
    [InlineData(Source.Ball)]
    public void SpikedBall_TouchedByAFightersWeaponOrShot_IsLaunchedAlongThatFightersFacingInItsColour(Source source)
    {
        using var field = TestMatch.Shooting(bots: 2);
        var player = field.Player;

        var ball = Touch(field, source, out _, out var rest);

        Assert.True(ball.canHit);
        Assert.Equal(player.id, ball.id);
        Assert.Same(player, ball.character);
        Assert.Equal(PlayerColor, Spikes(ball));
        // For the held weapon this includes the shift back to the blade, so the launch must carry
        // the ball beyond its first resting place to count as forward.
        var moved = Centre(ball) - rest;
        // A dot product above 0.9 allows about 25 degrees off the facing; height is dropped
        // because the launch also rises.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved with { Y = 0f }), player.Node.Forward) > 0.9f, $"launched along the player's facing: {moved}");
        field.Seconds(1f);
        // The extra second lets the spikes reach full size. The radius is then 0.017, against 0.01
        // when disarmed.
        Assert.Equal(ball.pointsScale, ball.pointe!.Node.LocalScale);
        Assert.Equal(0.017f, ball.sphere!.Radius);
    }

    [Fact]
    public void SpikedBall_TouchedByADeadFightersWeapon_StaysUnarmedInItsOwnColour()
    {
        using var field = TestMatch.Shooting(bots: 2);

        var ball = Touch(field, Source.DeadFightersWeapon, out var own, out _);

        Assert.False(ball.canHit);
        Assert.Equal(-1, ball.id);
        Assert.Equal(own, Spikes(ball));
    }

    [Fact]
    public void SpikedBall_Armed_NeverKillsItsArmingFighter_KillsAnyOtherThatRunsIntoIt_AndIsHarmlessAgainAfterFiveSeconds()
    {
        using var field = TestMatch.Shooting(bots: 3);
        var (player, bot, later) = (field.Player, field.Fighters[1], field.Fighters[2]);
        var ball = Hang(field);
        // Armed in place: a launch straight up, so that it lands back on its spot.
        ball.Shoot(Vector3.Zero);
        // No contact took place, so the owner is filled in by hand; without it nobody would be
        // exempt from the ball.
        ball.id = player.id;
        ball.character = player;
        field.Seconds(1.2f);
        Assert.True(ball.canHit);

        void RunInto(Character fighter)
        {
            // The one before pushed it away: it stops first, for this one to run into it.
            ball.rb!.Velocity = Vector3.Zero;
            // Starts half a unit behind the ball on z and walks towards it for 20 steps.
            fighter.Node.Position = Centre(ball) with { Y = 0f } - new Vector3(0f, 0f, 0.5f);
            fighter.Node.Rotation = Quaternion.Identity;
            for (int i = 0; i < 20; i++)
            {
                fighter.Move(0f);
                field.Steps(1);
            }
            fighter.StopMove();
            // Clears the way, so the next fighter meets the ball and not this one.
            fighter.Node.Position += new Vector3(3f, 0f, 0f);
        }

        RunInto(player);
        Assert.True(player.isAlive);
        RunInto(bot);
        Assert.False(bot.isAlive);

        // Brings the total since arming to 1.2 + 0.4 + 0.4 + 3.2 = 5.2 s, just past the five
        // seconds. Both earlier runs ended by 2 s, while the ball was still armed.
        field.Seconds(3.2f);
        Assert.False(ball.canHit);
        Assert.Equal(-1, ball.id);
        Assert.Null(ball.character);
        RunInto(later);
        Assert.True(later.isAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SpikedBall_InTheWaterOrFallenOutOfTheWorld_IsBackOnItsSpotDisarmedAtOnce(bool water)
    {
        using var field = TestMatch.Shooting(bots: 2);
        var ball = Hang(field);
        var spot = ball.Node.Parent!.Position;
        field.Fire(field.Player, WeaponType.CrossBow, Centre(ball));
        field.Steps(10);
        Assert.True(ball.canHit);

        // Turned upside down on purpose: the later check that the centre is above the spot then
        // passes only if the rotation is restored as well as the position.
        ball.Node.Rotation = MathUtil.Euler(180f, 0f, 0f);
        // The first height lies inside the pool built below; the other is far under the floor,
        // with no pool.
        var away = new Vector3(6f, water ? 0.3f : -12f, 6f);
        if (water)
        {
            var pool = field.World.CreateObject("Water", field.Game.map!.Object);
            pool.Tag = "Water";
            pool.Node.Position = away;
            var volume = pool.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(2f, 1f, 2f);
        }
        ball.Node.Position = away;
        field.Steps(2);

        Assert.False(ball.canHit);
        Assert.Equal(spot, ball.Node.Position);
        Assert.True(Centre(ball).Y > spot.Y + 0.15f, $"upright on its spot: {Centre(ball)}");
        Assert.Equal(Vector3.Zero, ball.pointe!.Node.LocalScale);
        Assert.Equal(0.01f, ball.sphere!.Radius);
    }
}
