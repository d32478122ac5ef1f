/*
 * Checks how the on-screen joystick turns presses and drags into a direction vector. MakeJoystick
 * stretches the stick over the root, and a frame runs before the asserts that need its base.
 * Distances are given in multiples of BaseRadius, so the tests hold for whatever radius the stick
 * has. Direction has y up, while pointer positions have y down.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

using Joystick = ArenaBrawl.Engine.Joystick;

public class JoystickTests
{
    /// <summary>
    /// The stick's area is stretched over its parent, so a press on empty space lands on it
    /// wherever the test chooses.
    /// </summary>
    private static Joystick MakeJoystick(UiScene scene, JoystickKind kind = JoystickKind.Dynamic)
    {
        var area = scene.Root.AddStretchedChild("Dynamic Joystick");
        var stick = area.AddComponent<Joystick>();
        stick.Kind = kind;
        return stick;
    }

    [Fact]
    public void DragRightOfTheBase_GivesOneZero_AndReleaseGivesZero()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick(scene);
        scene.Frame();
        Assert.False(stick.Base!.Object.ActiveSelf);

        var down = new Vector2(400f, 2000f);
        scene.Press(down);
        Assert.True(stick.IsHeld);
        Assert.True(stick.Base.Object.ActiveSelf);
        Assert.Equal(down.X, stick.Base.ScreenRect.Center.X, 2);
        Assert.Equal(down.Y, stick.Base.ScreenRect.Center.Y, 2);
        // The base jumps under the finger, so the press itself has no offset and gives no
        // direction.
        Assert.Equal(Vector2.Zero, stick.Direction);

        // One full radius from the base centre is full deflection.
        scene.Drag(down + new Vector2(stick.BaseRadius, 0f));
        Assert.Equal(1f, stick.Direction.X, 4);
        Assert.Equal(0f, stick.Direction.Y, 4);

        scene.Release(down + new Vector2(stick.BaseRadius, 0f));
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.Base.Object.ActiveSelf);
    }

    [Fact]
    public void Direction_UsesScreenAxesWithYUpAndLengthAtMostOne()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick(scene, JoystickKind.Floating);
        scene.Frame();
        var down = new Vector2(600f, 1500f);
        scene.Press(down);
        // Half a radius up is a smaller window y and must come out as positive y 0.5.
        scene.Drag(down + new Vector2(0f, -stick.BaseRadius * 0.5f));
        Assert.Equal(new Vector2(0f, 0.5f), stick.Direction);
        scene.Drag(down + new Vector2(-1000f, 0f));
        Assert.Equal(new Vector2(-1f, 0f), stick.Direction);
        // The floating base stays where it was pressed even when the pointer is far outside; only
        // the direction is limited to length one.
        Assert.Equal(down.X, stick.Base!.ScreenRect.Center.X, 2);
    }

    [Fact]
    public void DynamicKind_DraggedPastTheEdge_BringsTheBaseAlong()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick(scene);
        scene.Frame();
        var down = new Vector2(600f, 1500f);
        scene.Press(down);
        scene.Drag(down + new Vector2(stick.BaseRadius * 3f, 0f));
        // The pointer is three radii away and the base may trail it by one, so the base moves the
        // other two. The direction therefore stays at exactly one.
        Assert.Equal(down.X + stick.BaseRadius * 2f, stick.Base!.ScreenRect.Center.X, 2);
        Assert.Equal(new Vector2(1f, 0f), stick.Direction);
    }

    [Fact]
    public void PressOnAButton_DoesNotTouchTheStick()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick(scene);
        // Added after the stick, so it lies above the stick's area. An offset of -900 in UI units
        // is 900 pixels below the centre in the window.
        scene.AddButton("Power", new Vector2(400f, -900f), new Vector2(200f, 200f));
        scene.Frame();
        scene.Press(new Vector2(624f + 400f, 1344f + 900f));
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void NoPointerDown_TheVirtualStickFeedsTheDirection()
    {
        using var scene = new UiScene();
        var stick = MakeJoystick(scene);
        // Length 2 is beyond the range and must be cut to 1.
        scene.Input.SetStick(new Vector2(0f, 2f));
        scene.Frame();
        Assert.Equal(new Vector2(0f, 1f), stick.Direction);

        var down = new Vector2(600f, 1500f);
        scene.Press(down);
        // The virtual stick is still set here, but a held pointer takes precedence, and without a
        // drag its direction is zero.
        Assert.Equal(Vector2.Zero, stick.Direction);
        scene.Release(down);
        scene.Input.ReleaseStick();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
