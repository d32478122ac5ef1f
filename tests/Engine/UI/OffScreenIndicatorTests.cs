/*
 * Checks the markers that OffScreenIndicator shows at the window's edge for targets out of view.
 * Make builds a scene whose indicator uses TopDown, a simple projection, so that expected places
 * can be worked out by hand. The tests move a target or switch it off, run frames so that the
 * indicator catches up, and look at the marker from GetMarker.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class OffScreenIndicatorTests
{
    // Looks down from above: world x maps to window x around the centre, world z to window y; depth is 10 in front unless y is below -5.
    private sealed class TopDown : IScreenProjection
    {
        /// <summary>
        /// The origin lands on the centre, (624, 1344), at 10 pixels a unit. A negative depth
        /// stands for a point behind the viewer.
        /// </summary>
        public Vector3 WorldToScreenPoint(Vector3 world) => new(624f + world.X * 10f, 1344f - world.Z * 10f, world.Y < -5f ? -1f : 10f);
    }

    private static UiScene Make(out OffScreenIndicator indicator)
    {
        var scene = new UiScene();
        indicator = scene.Root.AddStretchedChild("Indicators").AddComponent<OffScreenIndicator>();
        indicator.Projection = new TopDown();
        return scene;
    }

    [Fact]
    public void TargetInView_HasNoMarker_AndOffToTheRight_ItsMarkerSitsAtTheRightEdgePointingRight()
    {
        using var scene = Make(out var indicator);
        var fighter = scene.World.CreateObject("Bot");
        var target = fighter.AddComponent<OffScreenTarget>();
        target.Color = Color.Red;
        scene.Frame();
        // The target at the origin is in view: its marker exists already but is inactive.
        Assert.False(indicator.GetMarker(target)!.Object.ActiveSelf);

        // Maps to x = 624 + 5000 = 5624, far beyond the right edge at 1248, with y still at the
        // centre.
        fighter.Node.Position = new Vector3(500f, 0f, 0f);
        scene.Frame();
        var marker = indicator.GetMarker(target)!;
        Assert.True(marker.Object.ActiveSelf);
        Assert.Equal(Color.Red, marker.Color);
        var centre = ((RectNode)marker.Node).ScreenRect.Center;
        Assert.Equal(1248f - indicator.EdgeMargin, centre.X, 1);
        Assert.Equal(1344f, centre.Y, 1);
        // A turn of 270 degrees points an upright arrow to the right.
        Assert.Equal(270f, marker.Node.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void TargetBehindTheViewer_IsMarkedOnTheMirroredSide()
    {
        using var scene = Make(out var indicator);
        var fighter = scene.World.CreateObject("Bot");
        var target = fighter.AddComponent<OffScreenTarget>();
        // Projects to x = 724, right of the centre, but with depth -1. The marker must therefore
        // be left of 624.
        fighter.Node.Position = new Vector3(10f, -10f, 0f);
        scene.Frame();
        var marker = indicator.GetMarker(target)!;
        Assert.True(marker.Object.ActiveSelf);
        Assert.True(((RectNode)marker.Node).ScreenRect.Center.X < 624f);
    }

    [Fact]
    public void DisabledOrDestroyedTarget_LosesItsMarker()
    {
        using var scene = Make(out var indicator);
        var fighter = scene.World.CreateObject("Bot");
        var target = fighter.AddComponent<OffScreenTarget>();
        fighter.Node.Position = new Vector3(0f, 0f, 900f);
        scene.Frame();
        Assert.NotNull(indicator.GetMarker(target));

        target.Enabled = false;
        scene.Frame(2);
        Assert.Null(indicator.GetMarker(target));
        // Looks for the object by name as well, so a marker that was merely forgotten by the
        // indicator but left in the world fails.
        Assert.Null(scene.World.Find("Marker Bot"));

        // Enabling the target again must bring back an active marker, which the destruction below
        // then has to remove.
        target.Enabled = true;
        scene.Frame();
        Assert.True(indicator.GetMarker(target)!.Object.ActiveSelf);
        scene.World.Destroy(fighter);
        scene.Frame(2);
        Assert.Null(indicator.GetMarker(target));
    }
}
