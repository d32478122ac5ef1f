/*
 * Checks which spheres a frustum, built from a default camera's view and projection matrices,
 * counts as visible.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Window;

public class FrustumTests
{
    /// <summary>
    /// At z = 0.1 a sphere of radius 0.05 reaches only z = 0.15 and stays in front of the near
    /// plane; radius 0.5 reaches 0.6 and crosses it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]
    [InlineData(30f, 0f, 10f, 1f, false)]
    [InlineData(30f, 0f, 10f, 30f, true)]
    [InlineData(0f, 0f, 2000f, 1f, false)]
    [InlineData(0f, 0f, 0.1f, 0.05f, false)]
    [InlineData(0f, 0f, 0.1f, 0.5f, true)]
    public void Intersects_SpheresInAndOutOfAPerspectiveView(float x, float y, float z, float radius, bool expected)
    {
        using var world = new World();
        var camera = world.CreateObject("Camera").AddComponent<Camera>();
        var frustum = Frustum.FromViewProjection(camera.ViewMatrix * camera.ProjectionMatrix(0.5f));

        Assert.Equal(expected, frustum.Intersects(new Vector3(x, y, z), radius));
    }
}
