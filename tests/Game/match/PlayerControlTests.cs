/*
 * Follows stick input through to the player's fighter, and separately checks how the on-screen
 * Joystick places its base and knob. The fighter tests set or release the stick on the world's
 * input, then step frames, because the fighter reads the input during a frame and not when it is
 * set.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Match;

[Collection("Game")]
public sealed class PlayerControlTests
{
    /// <summary>
    /// Control is granted by hand after entering Playing; without isControlable a released stick
    /// would not stop the fighter.
    /// </summary>
    private static TestMatch Playing() => TestMatch.Boot().Home().With(run =>
    {
        run.Game.state = States.Playing;
        run.ArenaFighters(true)[0].isControlable = true;
    });

    /// <summary>
    /// Heading 0 is stick y = -1, and pushing towards positive x turns it negative. Only direction
    /// counts, not length: (0.3, -0.3) gives -45. Straight towards y = 1 reads -180, not 180, so
    /// the sign matters here.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 1f, -180f)]
    [InlineData(0.3f, -0.3f, -45f)]
    [InlineData(-0.5f, 0.5f, 135f)]
    public void Stick_PushedOneWay_GivesThePlayersFighterThatHeading(float x, float y, float heading)
    {
        using var run = Playing();
        var fighter = run.Player;

        run.World.Input.SetStick(new Vector2(x, y));
        run.Host.StepFrames(1);

        Assert.Equal(heading, fighter.joystickAngle, 3);
        Assert.Equal(heading, fighter.angle, 3);
        Assert.True(fighter.isMoving);
    }

    [Fact]
    public void Stick_AtRest_StopsTheControllableFighterAndOnlyRecordsHeadingZeroOtherwise()
    {
        using var run = Playing();
        var fighter = run.Player;
        run.World.Input.SetStick(new Vector2(1f, 0f));
        run.Host.StepFrames(1);

        run.World.Input.ReleaseStick();
        run.Host.StepFrames(1);
        Assert.False(fighter.isMoving);
        Assert.Equal(-90f, fighter.angle, 3);

        // Pushing left first sets the angle to 90, which can be told apart from the recorded
        // heading of 0 after control is taken away.
        run.World.Input.SetStick(new Vector2(-1f, 0f));
        run.Host.StepFrames(1);
        fighter.isControlable = false;
        run.World.Input.ReleaseStick();
        run.Host.StepFrames(2);
        Assert.Equal(0f, fighter.joystickAngle);
        Assert.True(fighter.isMoving);           // no stop for a fighter out of control
        Assert.Equal(90f, fighter.angle, 3);
    }

    [Fact]
    public void Stick_WhileAFullScreenAdShows_NeitherMovesNorStopsTheFighter()
    {
        using var run = Playing();
        var fighter = run.Player;
        run.World.Input.SetStick(new Vector2(1f, 0f));
        run.Host.StepFrames(1);
        run.Root.adsManager.SetFullScreenAdVisible(true);

        // The heading stays at -90 although the stick now points to 90, so input is ignored while
        // the ad shows.
        run.World.Input.SetStick(new Vector2(-1f, 0f));
        run.Host.StepFrames(2);
        Assert.Equal(-90f, fighter.joystickAngle, 3);
        run.World.Input.ReleaseStick();
        run.Host.StepFrames(2);
        Assert.True(fighter.isMoving);

        // The stick was released during the ad, and that release takes effect on the first frame
        // after it closes.
        run.Root.adsManager.SetFullScreenAdVisible(false);
        run.Host.StepFrames(1);
        Assert.False(fighter.isMoving);
    }

    [Fact]
    public void GameJoystick_Display_PlacesTheBaseOnceAndKeepsTheKnobWithinOneHundredUnits()
    {
        using var run = TestMatch.Boot().Home();
        var stick = run.Game.staticJoystick!.GetComponentInChildren<Joystick>(includeInactive: true)!;
        Assert.False(stick.Object.ActiveSelf);

        stick.Display(new Vector2(300f, 400f));
        Assert.True(stick.Object.ActiveSelf);
        Assert.Equal(new Vector3(300f, 400f, 0f), stick.Node.Position);

        // The offset (150, 200) is 250 long, so it is scaled by 100/250 to (60, 80). The base
        // stays where the first call put it.
        stick.Display(new Vector2(300f + 150f, 400f + 200f));
        Assert.Equal(new Vector3(300f, 400f, 0f), stick.Node.Position);
        var knob = stick.tapPos!.Position;
        Assert.Equal(300f + 60f, knob.X, 3);
        Assert.Equal(400f + 80f, knob.Y, 3);

        // This offset from the base, (30, 40), is 50 long and within the limit, so the knob sits
        // exactly on the touch point.
        stick.Display(new Vector2(330f, 440f));
        Assert.Equal(new Vector3(330f, 440f, 0f), stick.tapPos.Position);

        stick.Released();
        Assert.False(stick.Object.ActiveSelf);
    }
}
