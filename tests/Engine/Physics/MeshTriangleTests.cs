using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

/// <summary>
/// Mesh triangles tell the broad phase which shapes cannot touch them, so that the contact test runs
/// only for the triangles a shape may really meet: a shape that does reach a triangle must still
/// rest on it, near its edges and corners too, and across the seams of a floor of many; rays are
/// spared the triangles they pass beside, and still hit the one they reach.
/// </summary>
public class MeshTriangleTests
{
    private static readonly Vector3 Placed = new(10f, 2f, -3f);
    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    // The triangle (0,0,0), (0,0,6), (6,0,0), facing up, on a node moved and turned a quarter; a box or a ball
    // dropped from half a metre over a point given in the triangle's own frame, near its edges and
    // corners, comes to rest on it, and one dropped beside it falls past.
    [Theory]
    [InlineData(2f, 2f, true, true)]
    [InlineData(0.3f, 3f, true, true)]
    [InlineData(3f, 0.3f, false, true)]
    [InlineData(2.8f, 2.8f, true, true)]
    [InlineData(0.3f, 0.3f, false, true)]
    [InlineData(5.2f, 0.3f, true, true)]
    [InlineData(-1f, 2f, true, false)]
    [InlineData(3.8f, 3.8f, false, false)]
    public void AShapeDroppedOnATurnedTriangle_RestsOnItWhereverItLands(float x, float z, bool box, bool lands)
    {
        using var scene = new PhysicsScene();
        var o = scene.World.CreateObject("Triangle");
        o.Node.Position = Placed;
        o.Node.Rotation = Turned;
        o.AddComponent<MeshCollider>().SetMesh(new[] { Vector3.Zero, new Vector3(0f, 0f, 6f), new Vector3(6f, 0f, 0f) }, new[] { 0, 1, 2 });
        var at = Placed + Vector3.Transform(new Vector3(x, 0.5f, z), Turned);
        Body dropped;
        if (box)
        {
            var crate = scene.World.CreateObject("Crate");
            crate.Node.Position = at;
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
            dropped = crate.AddComponent<Body>();
        }
        else
        {
            dropped = scene.Ball("Ball", at, radius: 0.2f);
        }

        scene.Steps(100);

        float height = dropped.Node.Position.Y - Placed.Y;
        if (lands) Assert.InRange(height, 0.17f, 0.23f);
        else Assert.True(height < -1f, $"the shape stayed at {height} over the triangle's plane");
    }

    // Rays straight down from 3 m over points in the triangle's frame, and one slanting across an
    // edge, as the floor checks and the navigation bake cast them.
    [Theory]
    [InlineData(0.05f, 3f, 0f, true)]
    [InlineData(3f, 0.05f, 0f, true)]
    [InlineData(2.95f, 2.95f, 0f, true)]
    [InlineData(-0.05f, 3f, 0f, false)]
    [InlineData(3.05f, 3.05f, 0f, false)]
    [InlineData(-0.5f, 3f, 0.3f, true)]
    public void ARayDownOntoATurnedTriangle_HitsItJustInsideItsEdges(float x, float z, float slant, bool hits)
    {
        using var scene = new PhysicsScene();
        var o = scene.World.CreateObject("Triangle");
        o.Node.Position = Placed;
        o.Node.Rotation = Turned;
        o.AddComponent<MeshCollider>().SetMesh(new[] { Vector3.Zero, new Vector3(0f, 0f, 6f), new Vector3(6f, 0f, 0f) }, new[] { 0, 1, 2 });
        var from = Placed + Vector3.Transform(new Vector3(x, 3f, z), Turned);
        var down = Vector3.Transform(new Vector3(slant, -1f, 0f), Turned);

        bool hit = scene.Physics.Raycast(from, down, out var found, 5f);

        Assert.Equal(hits, hit);
        if (hits) Assert.Equal(Placed.Y, found.Point.Y, 3);
    }

    [Fact]
    public void AFighterWalkingAcrossAFloorOfManyTriangles_StaysOnItsTop()
    {
        using var scene = new PhysicsScene();
        var floor = scene.World.CreateObject("Floor");
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        const int cells = 16;
        for (int i = 0; i <= cells; i++)
        for (int j = 0; j <= cells; j++)
            vertices.Add(new Vector3(i - cells / 2f, 0f, j - cells / 2f));
        for (int i = 0; i < cells; i++)
        for (int j = 0; j < cells; j++)
        {
            int a = i * (cells + 1) + j, b = a + cells + 1;
            indices.AddRange([a, a + 1, b, b, a + 1, b + 1]);
        }
        floor.AddComponent<MeshCollider>().SetMesh(vertices.ToArray(), indices.ToArray());
        var fighter = scene.Fighter("Fighter", new Vector3(-6f, 0.05f, -5.5f));
        var walker = fighter.Object.AddComponent<Walker>();
        walker.Body = fighter;
        walker.Velocity = new Vector3(3f, 0f, 2.5f);

        float lowest = float.MaxValue, highest = float.MinValue;
        for (int step = 0; step < 200; step++)
        {
            scene.Steps(1);
            if (step < 25) continue;
            lowest = MathF.Min(lowest, fighter.Node.Position.Y);
            highest = MathF.Max(highest, fighter.Node.Position.Y);
        }

        Assert.True(fighter.Node.Position.X > 4f, $"the fighter only reached x = {fighter.Node.Position.X}");
        Assert.InRange(lowest, -0.02f, 0.02f);
        Assert.InRange(highest, -0.02f, 0.02f);
    }
}
