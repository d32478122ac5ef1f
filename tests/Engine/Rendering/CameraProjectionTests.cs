/*
 * Checks the conventions that rendering and picking depend on: +x on the right when looking along
 * +z, screen y running down, and clip depth from -1 to 1. MakeCamera places a camera in a fresh
 * World, and the tests project known points, turn a screen point back into a ray, or ask
 * RenderWorld for the main camera. A sign flipped in the view or projection matrix shows up here
 * as a mirrored picture or a missed ray.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Rendering;

public class CameraProjectionTests
{
    private static Camera MakeCamera(World world, Vector3 position, float yawDegrees, bool ortho = false)
    {
        var o = world.CreateObject("Camera");
        o.Node.LocalPosition = position;
        o.Node.LocalRotation = MathUtil.Euler(0f, yawDegrees, 0f);
        var cam = o.AddComponent<Camera>();
        cam.Orthographic = ortho;
        return cam;
    }

    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(180f, false, false)]
    [InlineData(0f, true, true)]
    public void WorldToScreenPoint_PlusX_IsOnTheRightWhenLookingPlusZ(float yaw, bool ortho, bool plusXOnRight)
    {
        using var world = new World();
        var cam = MakeCamera(world, Vector3.Zero, yaw, ortho);
        // Keeps the point 5 units in front of the camera, which looks along -z at a yaw of 180.
        // The returned Z is that distance, and 270 and 585 are the middle of the 540 by 1170
        // screen.
        float z = yaw == 0f ? 5f : -5f;

        var right = cam.WorldToScreenPoint(new Vector3(1f, 0f, z), 540, 1170);
        var up = cam.WorldToScreenPoint(new Vector3(0f, 1f, z), 540, 1170);

        Assert.Equal(plusXOnRight, right.X > 270f);
        Assert.True(up.Y < 585f, "+y must be above the middle (screen y runs down)");
        Assert.Equal(5f, right.Z, 3);
    }

    [Fact]
    public void ScreenPointToRay_ThroughAProjectedPoint_PassesThroughIt()
    {
        using var world = new World();
        var cam = MakeCamera(world, new Vector3(2f, 3f, -4f), 20f);
        cam.Node.Rotate(new Vector3(15f, 0f, 0f));
        var target = new Vector3(2.7f, 1.2f, 3f);

        var screen = cam.WorldToScreenPoint(target, 540, 1170);
        cam.ScreenPointToRay(new Vector2(screen.X, screen.Y), 540, 1170, out var origin, out var dir);

        // Nearest point to the target on the ray's line. The dot product is a distance along the
        // ray only because dir has length 1, which is asserted below.
        var closest = origin + dir * Vector3.Dot(target - origin, dir);
        Assert.True(Vector3.Distance(closest, target) < 1e-3f);
        Assert.Equal(1f, dir.Length(), 4);
    }

    [Fact]
    public void ProjectionMatrix_NearAndFarPlanes_MapToOpenGlDepthRange()
    {
        using var world = new World();
        var cam = MakeCamera(world, Vector3.Zero, 0f);
        cam.NearClip = 0.5f;
        cam.FarClip = 100f;
        // System.Numerics transforms row vectors, so the view matrix comes first. Depth is
        // compared after dividing by W.
        var viewProj = cam.ViewMatrix * cam.ProjectionMatrix(0.5f);

        var near = Vector4.Transform(new Vector4(0f, 0f, 0.5f, 1f), viewProj);
        var far = Vector4.Transform(new Vector4(0f, 0f, 100f, 1f), viewProj);

        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    /// <summary>
    /// A tagged camera wins over a greater depth, so a beats b at depth 5. Disabling the component
    /// or deactivating its object takes a camera out of the choice, and with none left the result
    /// is null.
    /// </summary>
    [Fact]
    public void MainCamera_PrefersTheTaggedThenTheDeepestEnabledCamera()
    {
        using var world = new World();
        var a = MakeCamera(world, Vector3.Zero, 0f);
        var b = MakeCamera(world, Vector3.Zero, 0f);
        b.Depth = 5f;
        var render = RenderWorld.Of(world);
        Assert.Same(b, render.MainCamera);

        a.Object.Tag = Camera.MainCameraTag;
        Assert.Same(a, render.MainCamera);

        a.Enabled = false;
        Assert.Same(b, render.MainCamera);
        b.Object.SetActive(false);
        Assert.Null(render.MainCamera);
    }
}
