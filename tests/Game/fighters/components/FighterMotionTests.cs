/*
 * Checks how a bare fighter gains speed, what sets its top speed, who gets control when the game
 * state changes, and how it loses and finds the floor. The motion part is driven by hand: Move or
 * CheckFloor is called and a physics step follows where the velocity has to take effect. There is
 * no animation controller here, so no clip can hold a heading back.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters.Components;

[Collection("Game")]
public sealed class FighterMotionTests
{
    [Fact]
    public void Run_PlayersBareFighter_GainsPointTwoFourAStepUpToItsTopSpeed_AlongTheHeadingItTakesAtOnce()
    {
        using var field = BareFighters.Start();
        var player = field.Add(Vector3.Zero);
        field.Play();
        field.Seconds(0.3f);

        var motion = player.motion;
        var speeds = new List<float>();
        // The top speed is 1.75 * 1.25 = 2.1875. At 0.24 a step, nine steps reach 2.16 and the
        // tenth is capped, so twelve are enough to see it hold.
        for (int i = 0; i < 12; i++)
        {
            motion.Move(90f);                              // +x; no controller, so no clip holds the heading back
            field.Steps(1);
            speeds.Add(motion.speed);
        }

        float top = Character.SPEED * Character.PLAYER_SPEED_MULTIPLIER;
        Assert.Equal(90f, motion.angle);
        Assert.Equal(new[] { 0.24f, 0.48f, 0.72f }, speeds.Take(3), (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(top, speeds[^1], 4);
        Assert.InRange(player.Node.Position.X, 0.2f, 0.5f);
        // Heading 90 is straight along +x, so hardly any drift along z is allowed.
        Assert.InRange(MathF.Abs(player.Node.Position.Z), 0f, 0.01f);
    }

    [Fact]
    public void Boost_RaisesOnlyThisFightersTopSpeed_AndTheHeldWeaponScalesIt()
    {
        using var field = BareFighters.Start();
        var player = field.Add(Vector3.Zero);
        var boosted = field.Add(new Vector3(2f, 0f, 0f));
        var other = field.Add(new Vector3(4f, 0f, 0f));

        // A boost is added to the base: 1.75 + 0.5 = 2.25. The shared SPEED must stay at 1.75, or
        // the other fighters would speed up too.
        boosted.motion.Boost(0.5f);
        var held = field.World.CreateObject("Held").AddComponent<Weapon>();
        held.speedDelta = 0.5f;
        // The weapon goes straight into the list, which is enough for its speedDelta to count:
        // 1.75 * 0.5 = 0.875. Neither bot gets the player's 1.25.
        other.armory.weapons.Add(held);

        Assert.Equal(1.75f, Character.SPEED);
        Assert.Equal(1.75f * 1.25f, player.motion.GetSpeed(), 4);
        Assert.Equal(2.25f, boosted.motion.GetSpeed(), 4);
        Assert.Equal(0.875f, other.motion.GetSpeed(), 4);
    }

    [Theory]
    [InlineData(ArenaBrawl.Game.States.Playing, 0, true, 1.5f)]
    [InlineData(ArenaBrawl.Game.States.Playing, 1, true, -1f)]     // a bot starts with no invincibility
    [InlineData(ArenaBrawl.Game.States.Win, 0, false, -1f)]
    [InlineData(ArenaBrawl.Game.States.Home, 1, false, -1f)]
    public void GameStateChanged_GivesControlOnlyToAPlayingMatch_AndThePlayerAloneItsStartInvincibility(
        ArenaBrawl.Game.States state, int which, bool control, float invincibility)
    {
        using var field = BareFighters.Start();
        field.Add(Vector3.Zero);
        field.Add(new Vector3(2f, 0f, 0f));
        var fighter = field.Fighters[which];
        // Control starts at the opposite of what is expected, so the check passes only if the
        // state change really sets it.
        fighter.isControlable = !control;
        // -1 means no invincibility is running, and it must survive for anyone but the player
        // entering Playing.
        fighter.timerInvicibility = -1f;

        fighter.GameStateChanged(state);

        Assert.Equal(control, fighter.isControlable);
        Assert.Equal(invincibility, fighter.timerInvicibility);
    }

    [Fact]
    public void CheckFloor_FloorLost_HopsOnceAndFalls_FloorFound_LandsAndStops()
    {
        using var field = BareFighters.Start();
        var fighter = field.Add(new Vector3(0f, 3f, 0f));
        var motion = fighter.motion;

        // At y = 3 the floor is out of reach, so the first check gives the hop. The second finds
        // the fighter already falling and must not add another.
        motion.CheckFloor();
        field.Steps(1);
        var hop = fighter.body!.Velocity;
        motion.CheckFloor();
        field.Steps(1);

        Assert.True(motion.isFalling);
        Assert.True(hop.Y > 1f, $"hop {hop}");
        Assert.True(fighter.body.Velocity.Y < hop.Y, "a fall does not hop again");
        fighter.Node.Position = Vector3.Zero;
        // Both a sideways and a downward speed are given, so landing has to clear the whole
        // velocity and not just the fall.
        fighter.body.Velocity = new Vector3(1f, -2f, 0f);
        motion.CheckFloor();
        Assert.False(motion.isFalling);
        Assert.Equal(Vector3.Zero, fighter.body.Velocity);
    }

    [Fact]
    public void BackToStart_PutsTheFighterOnItsOwnStartPoint_OrWarnsWhenItHasNone()
    {
        using var field = BareFighters.Start();
        var fighter = field.Add(new Vector3(5f, 0f, 5f));
        var start = field.World.CreateObject("Start", field.Game.map!.Object);
        start.Node.Position = new Vector3(-2f, 0f, 1f);

        // Without a start point the call leaves the position as it was and logs a warning instead
        // of throwing.
        fighter.motion.BackToStart();
        Assert.Equal(new Vector3(5f, 0f, 5f), fighter.Node.Position);
        Assert.Contains(field.Run.Warnings, w => w.Contains("no start point"));

        fighter.startPoint = start.Node;
        fighter.motion.BackToStart();
        Assert.Equal(start.Node.Position, fighter.Node.Position);
    }
}
