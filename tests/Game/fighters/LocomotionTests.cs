/*
 * Pins down how fighters move: acceleration and turning per physics step, full speed, hops and
 * landings, ledges, being thrown to a spot, ragdoll switching and control per match state. Most
 * tests begin with Playing, then drive the player through the stick or a bot through Move, and
 * advance the host by steps of 0.02 s. Input is read after a step's physics, so a stick change
 * acts one step later, and the exact per-step figures depend on that. Tests that need another
 * starting state build on TestMatch.OnFloor directly.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters;

[Collection("Game")]
public sealed class LocomotionTests
{
    /// <summary>
    /// Settles the fighters before play starts, so that a test does not begin with a landing or
    /// with part of the player's invincibility used up.
    /// </summary>
    private static TestMatch Playing(int bots = 0) => TestMatch.OnFloor(bots).Settled().Playing();

    [Fact]
    public void Stick_HeldThenReleased_GainsPointTwoFourAndLosesPointSevenTwoPerStep()
    {
        using var field = Playing();
        var player = field.Player;
        field.World.Input.SetStick(new Vector2(0f, -1f));
        field.Steps(1);                                   // the stick is read after this step's physics

        var gained = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            field.Steps(1);
            gained.Add(player.speed);
        }
        field.World.Input.ReleaseStick();
        // The release is only read after this step, so the slowing down starts with the next one
        // and this step is left out of the list.
        field.Steps(1);
        var lost = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            field.Steps(1);
            lost.Add(player.speed);
        }

        // 1.75 * 1.25 = 2.1875. The tenth gain would reach 2.4 and is capped here.
        float top = 1.75f * 1.25f;
        Assert.Equal(new[] { 0.24f, 0.48f, 0.72f, 0.96f, 1.2f, 1.44f, 1.68f, 1.92f, 2.16f, top }, gained, Close);
        // From 2.1875 the speed goes to 1.4675, 0.7475 and 0.0275; the fourth loss would go below
        // zero and is held at 0.
        Assert.Equal(new[] { top - 0.72f, top - 1.44f, top - 2.16f, 0f }, lost, Close);
    }

    [Fact]
    public void Stick_Released_FighterStillTurnsTwelveDegreesAStepUntilItStops()
    {
        using var field = Playing();
        var player = field.Player;
        field.World.Input.SetStick(new Vector2(0f, -1f));
        field.Host.AdvanceSeconds(0.5f);
        Assert.Equal(0f, Yaw(player), 2);

        field.World.Input.SetStick(new Vector2(1f, 0f));   // right: heading −90, read after this step
        field.Steps(1);
        field.World.Input.ReleaseStick();
        var yaws = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            field.Steps(1);
            yaws.Add(Yaw(player));
        }

        Assert.Equal(-90f, player.angle, 3);
        Assert.Equal(0f, player.speed);
        // The first step still runs at full speed, the next three at 1.4675, 0.7475 and 0.0275,
        // which makes four turns of 12 degrees. The fifth finds speed 0, so the body stays at -48
        // although the wanted angle is -90.
        Assert.Equal(new[] { -12f, -24f, -36f, -48f, -48f, -48f }, yaws, new Tolerance(0.05f));
    }

    [Fact]
    public void Heading_IsTakenOnlyOnceTheRunClipPlays_TheFighterFirstAcceleratesAlongItsOldHeading()
    {
        using var field = Playing();
        var player = field.Player;
        // The test only means something if the run clip is not playing yet.
        Assert.False(player.GetComponent<AnimatorManager>()!.IsCurrentClipStartWIth("Run"));

        field.World.Input.SetStick(new Vector2(1f, 0f));
        field.Steps(3);
        Assert.True(player.isMoving);
        Assert.Equal(-90f, player.joystickAngle, 3);
        // The stick's direction is already known in joystickAngle, but angle, the heading in use,
        // waits for the clip.
        Assert.Equal(0f, player.angle);
        Assert.True(player.speed > 0f);

        field.Host.AdvanceSeconds(0.3f);
        Assert.True(player.GetComponent<AnimatorManager>()!.IsCurrentClipStartWIth("Run"));
        Assert.Equal(-90f, player.angle, 3);
    }

    [Theory]
    [InlineData(false, false, 2.1875f)]   // the player's fighter, unarmed
    [InlineData(false, true, 2.1875f)]    // the player's fighter with a weapon whose speedDelta is 1
    [InlineData(true, false, 1.75f)]      // a bot
    public void FullSpeed_IsTheSharedSpeedTimesThePlayersAndTheWeaponsFactors(bool bot, bool armed, float expected)
    {
        using var field = Playing(bots: 1);
        var fighter = field.Fighters[bot ? 1 : 0];
        // Goes straight into the weapon list, so only the weapon's speed factor is in play.
        if (armed) fighter._weapons.Add(field.World.CreateObject("Weapon").AddComponent<Weapon>());
        Assert.Equal(expected, fighter.GetSpeed(), 4);

        if (bot) fighter.Move(0f);
        else field.World.Input.SetStick(new Vector2(0f, -1f));
        // Full speed takes about 10 steps (0.2 s), so the measured second starts after the
        // acceleration is over.
        field.Host.AdvanceSeconds(0.5f);
        var start = fighter.Node.Position;
        field.Host.AdvanceSeconds(1f);
        var run = fighter.Node.Position - start;

        Assert.InRange(new Vector2(run.X, run.Z).Length(), expected - 0.05f, expected + 0.002f);   // floor friction takes 0.04 a second
        Assert.Equal(expected, fighter.speed, 4);
    }

    [Fact]
    public void FloorLost_StartsOneHopAndTheFallThenLandingStopsTheBodyAndRaisesTheFightersDust()
    {
        using var field = Playing();
        var player = field.Player;
        player.Node.Position = new Vector3(0f, 1.2f, 0f);
        field.Steps(1);
        Assert.True(player.isFalling);
        Assert.True(player.body!.Velocity.Y > 3f);        // the jump force of one step on 1200 kg
        field.Steps(1);
        // One hop gives 200000 * 0.02 / 1200 = 3.33, or about 3.14 after a step of gravity. A
        // second hop would push it past 6.
        Assert.True(player.body.Velocity.Y < 3.4f);       // one hop only, gravity takes over

        // The limit of 100 steps (2 s) makes a fighter that never lands fail the check below
        // instead of hanging the run.
        for (int i = 0; i < 100 && player.isFalling; i++) field.Steps(1);

        Assert.False(player.isFalling);
        Assert.True(player.body.Velocity.Length() < 0.2f);
        var dust = Assert.Single(field.Game.trash!.Object.GetComponentsInChildren<ParticleSystem>());
        Assert.True(dust.IsPlaying);
        Assert.Contains(field.Lines, l => l.Message.StartsWith("[SOUNDMANAGER] Jumping "));
        Assert.Contains(field.Lines, l => l.Message.StartsWith("[SOUNDMANAGER] Landing "));

        field.Host.AdvanceSeconds(1f);
        Assert.False(dust.IsPlaying);
        player.Node.Position = new Vector3(3f, 1.2f, 0f);
        // isFalling is still false from the first landing, so two steps are forced before the flag
        // may end the loop.
        for (int i = 0; i < 100 && (i < 2 || player.isFalling); i++) field.Steps(1);
        Assert.Same(dust, Assert.Single(field.Game.trash.Object.GetComponentsInChildren<ParticleSystem>()));
        Assert.True(dust.IsPlaying);                        // the fighter's own dust, replayed where it landed
        Assert.Equal(3f, dust.Node.Position.X, 1);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 100000f * 0.02f / 1200f)]   // a bot's jump also pushes it forwards
    public void FloorLost_HopsStraightUpOrForwardsForABot(bool bot, float forward)
    {
        using var field = Playing(bots: 1);
        var fighter = field.Fighters[bot ? 1 : 0];
        // Lifted clear of the floor so that the very first step finds no ground.
        fighter.Node.Position = new Vector3(fighter.Node.Position.X, 2f, 0f);

        field.Steps(1);

        Assert.Equal(200000f * 0.02f / 1200f - 9.81f * 0.02f, fighter.body!.Velocity.Y, 2);   // less this step's gravity
        // Both fighters face +z, so a push forwards shows up in Z: about 1.67 for a bot and 0 for
        // the player.
        Assert.Equal(forward, fighter.body.Velocity.Z, 2);
    }

    [Fact]
    public void FullScreenAd_StopsThePhysicsStepOfEveryFighter()
    {
        using var field = Playing();
        var player = field.Player;
        field.World.Input.SetStick(new Vector2(0f, -1f));
        field.Host.AdvanceSeconds(0.3f);
        float speed = player.speed;
        var at = player.Node.Position;
        float invincible = player.timerInvicibility;

        field.Root.adsManager.SetFullScreenAdVisible(true);
        // The stick stays held during these steps, so an unchanged speed, position and timer show
        // that the fighters' step is skipped, not that input has ended.
        field.Steps(10);

        Assert.Equal(speed, player.speed);
        Assert.Equal(at.Z, player.Node.Position.Z, 3);
        Assert.Equal(invincible, player.timerInvicibility);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void EdgeOverAGap_FallsUnlessAWallIsRightInFront(bool wall, bool falls)
    {
        using var field = TestMatch.OnFloor();
        var player = field.Player;
        var ledge = field.Box("Ledge", new Vector3(0f, -0.5f, 10f), new Vector3(2f, 1f, 2f));
        // The main floor has its top at the ledge's height and would hold the fighter up over the
        // gap.
        field.Game.map!.Object.Node.Find("Floor")!.Object.SetActive(false);
        // The ledge ends at z = 11 and the fighter stands at 11.02. The wall is 1 deep, so its
        // near face is at 11.105, only 0.085 ahead.
        if (wall) field.Box("Wall", new Vector3(0f, 0.5f, 11.605f), new Vector3(2f, 1f, 1f));
        player.Node.Position = new Vector3(0f, 0f, 11.02f);  // feet just past the ledge, facing +z
        Assert.NotNull(ledge);
        field.Play();

        field.Steps(1);

        Assert.Equal(falls, player.isFalling);
    }

    [Fact]
    public void GoToSpot_ThrowsThePlayerOutOfControlOntoTheSpotWithAFastCameraThenItLands()
    {
        using var field = Playing();
        var player = field.Player;
        var spot = field.World.CreateObject("Spot", field.Game.map!.Object);
        spot.Node.Position = new Vector3(3.5f, 0f, 0f);
        var trash = field.Game.trash!.Object;

        var cam = ZPBehaviour.CAM!;

        player.GoToSpot(spot.Node, 1f);
        Assert.False(player.isControlable);
        Assert.True(player.body!.IsKinematic);
        Assert.Equal(30f, cam.camSpeed);
        // The two waits sample the throw in the air at 0.25 s and after its end at 0.55 s. The
        // body is kinematic in between, so the throw moves it rather than physics.
        field.Host.AdvanceSeconds(0.25f);
        Assert.True(player.Node.Position.Y > 0.5f);
        field.Host.AdvanceSeconds(0.3f);

        Assert.True(player.isControlable);
        Assert.False(player.body.IsKinematic);
        Assert.Equal(3.5f, player.Node.Position.X, 1);
        field.Steps(2);
        Assert.False(player.isFalling);
        Assert.NotEmpty(trash.GetComponentsInChildren<ParticleSystem>());
    }

    [Fact]
    public void Ragdoll_OnLetsTheBonesFallWithTheirCollidersAndOffHandsThemBackToTheAnimation()
    {
        using var field = TestMatch.OnFloor();
        var player = field.Player;
        var bones = player.ragdoll!.Object.GetComponentsInChildren<Body>();
        var colliders = player.ragdoll.Object.GetComponentsInChildren<Collider>();
        // At rest the animation owns the bones: kinematic, without gravity and with colliders off.
        // Ragdoll must flip all three together, and back again.
        Assert.All(bones, b => Assert.True(b.IsKinematic && !b.UseGravity));
        Assert.All(colliders, c => Assert.False(c.Enabled));

        player.Ragdoll(true);
        Assert.All(bones, b => Assert.True(!b.IsKinematic && b.UseGravity));
        Assert.All(colliders, c => Assert.True(c.Enabled));

        player.Ragdoll(false);
        Assert.All(bones, b => Assert.True(b.IsKinematic && !b.UseGravity));
        Assert.All(colliders, c => Assert.False(c.Enabled));
    }

    [Fact]
    public void StateChanges_GiveControlOnlyWhilePlaying_WithInvincibilityForThePlayerAndRunningForBots()
    {
        using var field = TestMatch.OnFloor(bots: 1);
        var (player, bot) = (field.Fighters[0], field.Fighters[1]);
        field.Play();
        Assert.True(player.isControlable && bot.isControlable);
        Assert.Equal(1.5f, player.timerInvicibility);
        Assert.Equal(0f, bot.timerInvicibility);
        // The animator's Moving flag is checked after a frame has run. That frame also takes one
        // physics step, which is why 26 steps are counted below and not 25.
        field.Host.StepFrames(1);
        Assert.True(bot.GetComponent<AnimatorManager>()!.animator!.GetBool("Moving"));
        Assert.False(player.GetComponent<AnimatorManager>()!.animator!.GetBool("Moving"));

        field.Steps(25);
        // 1.5 - 26 * 0.02 = 0.98 s left.
        Assert.Equal(1.5f - 26 * 0.02f, player.timerInvicibility, 3);

        field.Game.state = ArenaBrawl.Game.States.Win;
        // Setting the state does not stand in for telling the fighter, so the test hands over the
        // change itself. From then on the timer must stand still.
        player.GameStateChanged(ArenaBrawl.Game.States.Win);
        Assert.False(player.isControlable);
        float left = player.timerInvicibility;
        field.Steps(5);
        Assert.Equal(left, player.timerInvicibility);
    }

    /// <summary>
    /// Heading in degrees around Y: 0 facing +z, -90 facing -x, the same scale as angle and
    /// joystickAngle.
    /// </summary>
    private static float Yaw(Character c)
    {
        var f = c.Node.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Speeds are built up by repeated float additions, so exact equality would fail on rounding.
    /// </summary>
    private static readonly IEqualityComparer<float> Close = new Tolerance(1e-4f);

    private sealed class Tolerance(float eps) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= eps;

        /// <summary>
        /// Values within eps count as equal and must share a hash code, which no hash of the value
        /// could guarantee; a constant does.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
