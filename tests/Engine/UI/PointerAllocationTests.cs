/*
 * Checks that dragging a held on-screen joystick settles to zero managed allocation per frame,
 * while the stick still follows the pointer.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

using Joystick = ArenaBrawl.Engine.Joystick;

public class PointerAllocationTests
{
    // A player steers a whole match with the stick held: every frame is a drag.
    [Fact]
    public void JoystickHeldAndDragged_EveryFrameAfterWarmUp_AllocatesNothing()
    {
        using var scene = new UiScene();
        var stick = scene.Root.AddStretchedChild("Dynamic Joystick").AddComponent<Joystick>();
        scene.Frame();
        var down = new Vector2(400f, 2000f);
        scene.Press(down);
        Vector2 At(int i) => down + stick.BaseRadius * new Vector2(MathF.Cos(i * 0.1f), MathF.Sin(i * 0.1f));
        for (int i = 0; i < 60; i++) scene.Drag(At(i));

        const int Window = 300;
        long allocated = SteadyAllocation.Bytes(w =>
        {
            for (int i = 60 + w * Window; i < 60 + (w + 1) * Window; i++) scene.Drag(At(i));
        }, out int windows);

        Assert.Equal(0, allocated);
        Assert.True(stick.IsHeld);
        // The last drag of the last window has index 60 + windows * Window - 1, so after a single
        // window the stick must point where i = 359 put it.
        Assert.Equal(MathF.Cos((60 + windows * Window - 1) * 0.1f), stick.Direction.X, 3);
    }
}
