/*
 * Exercises both effects of the shield: the speed it builds up while its holder steers smoothly,
 * and the blows it blocks. The speed tests drive the stick frame by frame and compare the boost
 * with the fighter's speed once other factors are divided out. The blocking test places an axe's
 * collider at a computed point near the holder and looks at who lives. Stick input goes to the
 * player, so the player holds the shield in the speed tests.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Weapons;

[Collection("Game")]
public sealed class ShieldTests
{
    // Frames of 1/60 s in which the player runs, its stick alternating between two headings.
    private static void Steer(TestMatch field, float a, float b, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Even frames take the first heading and odd ones the second, so equal headings mean
            // steering straight.
            Stick(field, i % 2 == 0 ? a : b);
            field.Host.StepFrames(1);
        }
    }

    // The stick direction whose heading is <paramref name="degrees"/> (down 0, right −90, left +90).
    private static void Stick(TestMatch field, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        // Heading 0 gives (0, −1), and 90 gives (−1, 0).
        field.World.Input.SetStick(new Vector2(-MathF.Sin(r), -MathF.Cos(r)));
    }

    // The fighter's speed before the player's and the weapon's factors.
    private static float BaseSpeed(Character fighter)
    {
        float s = fighter.GetSpeed();
        if (fighter.IsPlayer()) s /= Character.PLAYER_SPEED_MULTIPLIER;
        // A fighter without a weapon has no weapon factor to remove.
        return fighter.GetWeapon() is { } w ? s / w.speedDelta : s;
    }

    private static ShieldBehaviour Shield(TestMatch field) => field.Arm(field.Player, WeaponType.Shield).GetComponent<ShieldBehaviour>()!;

    /// <summary>
    /// The turn is measured the short way round: 175 to −175 is 10 degrees, not 350, and counts as
    /// gentle. 100 to −100 is 160 and 20 to 80 is 60, both too sharp.
    /// </summary>
    [Theory]
    [InlineData(5f, -5f, true)]
    [InlineData(175f, -175f, true)]
    [InlineData(0f, 30f, true)]
    [InlineData(100f, -100f, false)]
    [InlineData(20f, 80f, false)]
    public void ShieldedPlayer_TurningByAtMostFortyFiveDegreesAFrame_GainsHalfAUnitOfSpeedASecond_ASharperTurnDropsItToHalf(float a, float b, bool grows)
    {
        using var field = TestMatch.Shooting(bots: 1);
        var shield = Shield(field);
        field.Host.StepFrames(1);

        Steer(field, a, b, 60);

        // The boost starts at 0.5 and gains 0.5 over these 60 frames, which are one second.
        Assert.Equal(grows ? 1f : 0.5f, shield.boost, 0.03f);
        Assert.Equal(Character.INITIAL_SPEED + shield.boost, BaseSpeed(field.Player), 0.001f);
    }

    [Fact]
    public void ShieldedPlayer_SteeringSteadily_ReachesTheFullBoostOfTwoInThreeSeconds_OneSharpTurnOrAStopEndsIt()
    {
        using var field = TestMatch.Shooting(bots: 1);
        var shield = Shield(field);
        field.Host.StepFrames(1);

        for (int i = 0; i < 170; i++)
        {
            // Half a degree a frame ends at 84.5. After 170 frames the boost is about 0.5 + 170/60
            // × 0.5 = 1.92, just short of full.
            Stick(field, i * 0.5f);
            field.Host.StepFrames(1);
        }
        Assert.InRange(shield.boost, 1.9f, 2f);
        // The stick stays where it was, and 190 frames pass the three-second mark, so the boost
        // must stop at exactly 2.
        field.Host.StepFrames(20);
        Assert.Equal(2f, shield.boost);
        Assert.Equal(Character.INITIAL_SPEED + 2f, BaseSpeed(field.Player), 0.001f);
        Assert.Equal(Character.INITIAL_SPEED, BaseSpeed(field.Fighters[1]), 0.001f);

        // From 84.5 to 160 is a turn of 75.5 degrees, sharp enough to drop the boost in a single
        // frame. The 30 steady frames after it add 0.25.
        Steer(field, 160f, 160f, 1);
        Assert.Equal(0.5f, shield.boost);
        Steer(field, 160f, 160f, 30);
        Assert.Equal(0.75f, shield.boost, 0.001f);
        field.World.Input.ReleaseStick();
        field.Host.StepFrames(1);
        Assert.Equal(0.5f, shield.boost);
    }

    public enum Blow
    {
        PlayersShieldSide,
        PlayersOtherSide,
        BotsShieldSide,
    }

    [Theory]
    [InlineData(Blow.PlayersShieldSide, true)]
    [InlineData(Blow.PlayersOtherSide, false)]
    [InlineData(Blow.BotsShieldSide, false)]
    public void Shield_ABlowThatComesIntoThePlayersShield_IsBlocked_ElsewhereOrOnABotsShieldItKills(Blow blow, bool survives)
    {
        using var field = TestMatch.Shooting(bots: 2);
        bool botHolds = blow == Blow.BotsShieldSide;
        var (holder, hitter) = botHolds ? (field.Fighters[1], field.Player) : (field.Player, field.Fighters[1]);
        var shield = field.Arm(holder, WeaponType.Shield);
        var axe = field.Arm(hitter, WeaponType.Axe);
        field.Steps(2);

        var blade = axe.Object.GetComponentInChildren<Collider>()!.Bounds.Center;
        var body = holder.GetComponent<Collider>()!.Bounds.Center;
        var board = shield.Object.GetComponentInChildren<Collider>()!.Bounds.Center;
        // A shielded blow lands halfway between shield and body; the other lands 0.12 from the
        // body's centre, on the side away from the shield.
        var at = blow == Blow.PlayersOtherSide ? body + Vector3.Normalize(body - board) * 0.12f : (board + body) / 2f;
        // The axe moves with its fighter, so shifting the fighter by this difference brings the
        // blade's centre to the chosen point.
        hitter.Node.Position += at - blade;
        field.Steps(2);
        // A killing blow on the player's fighter waits for the rescue offer; turn it down.
        if (ZPBehaviour.GAME!.menuGame.uiRescue is { isOpen: true } rescue)
        {
            rescue.Hide(false);
            field.Steps(1);
        }

        Assert.Equal(survives, holder.isAlive);
        Assert.Equal(survives ? 1 : 0, field.InTrash("Block"));
        if (survives) Assert.InRange(holder.timerInvicibility, 0.2f, 0.3f);
    }
}
