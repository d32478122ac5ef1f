/*
 * Drives a PathFollower round a square at 50 frames a second and checks its position and facing
 * against distances worked out by hand, once on a bare object and once with a kinematic body and a
 * box collider.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Motion;

public class PathFollowerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Follower_GoesRoundItsClosedPathAtItsSpeed_FacingTheWayItGoes_WithABodyOrWithout(bool withBody)
    {
        using var host = HeadlessHost.Create(3, fps: 50f);
        var o = host.World.CreateObject("Train");
        if (withBody)
        {
            var body = o.AddComponent<Body>();
            body.IsKinematic = true;
            body.UseGravity = false;
            o.AddComponent<BoxCollider>();
        }
        var follower = o.AddComponent<PathFollower>();
        // The side from the last point back to the first counts too: four sides of 4 m make the
        // length of 16.
        follower.Points = [new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 4f), new Vector3(0f, 0f, 4f)];
        follower.Speed = 2f;
        Assert.Equal(16f, follower.Length, 4);

        host.AdvanceSeconds(3f);
        // 3 s at 2 m/s is 6 m: 4 along +x, then 2 along +z. A frame covers 0.04 m, so the
        // tolerance of 0.06 leaves room for one frame's difference.
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, 2f), o.Node.Position) < 0.06f, $"after 6 m: {o.Node.Position}");
        Assert.True(Vector3.Dot(o.Node.Forward, Vector3.UnitZ) > 0.99f, $"faces +z on the second side: {o.Node.Forward}");

        host.AdvanceSeconds(6f);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), o.Node.Position) < 0.06f, $"after 18 m, once round and 2 m on: {o.Node.Position}");

        follower.Running = false;
        var held = o.Node.Position;
        host.AdvanceSeconds(1f);
        Assert.True(Vector3.Distance(held, o.Node.Position) < 0.01f);
    }
}
