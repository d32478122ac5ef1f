/*
 * Checks the geometry of the built-in mesh shapes and the rules of Mesh.SetData. Make turns a
 * shape name from the test data into a mesh, and the tests then walk its index array three at a
 * time to check winding, enclosed volume and bounds. Winding and normals must agree, since a
 * triangle turned the wrong way would vanish under back-face culling or be lit from the wrong
 * side.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Rendering;

public class MeshShapesTests
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "capsule", "cylinder", "cone", "plane" };

    /// <summary>
    /// A name without its own case falls through to the plane, so a new shape needs an entry here
    /// as well as in Shapes.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => Mesh.Box(new Vector3(1f, 2f, 3f)),
        "sphere" => Mesh.Sphere(0.5f),
        "capsule" => Mesh.Capsule(0.5f, 2f),
        "cylinder" => Mesh.Cylinder(0.5f, 2f),
        "cone" => Mesh.Cone(0.5f, 1f),
        _ => Mesh.Plane(10f, 10f, 4),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_EveryTriangle_FacesAlongItsVertexNormals(string shape)
    {
        var mesh = Make(shape);

        Assert.True(mesh.TriangleCount > 0);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            // The cross product of two edges points to the side from which the corners run
            // counter-clockwise in a right-handed frame. Its dot product with the summed corner
            // normals is positive when winding and normals agree; a triangle of zero area gives 0
            // and fails.
            var face = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            var normal = mesh.Normals[idx[t]] + mesh.Normals[idx[t + 1]] + mesh.Normals[idx[t + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape}: triangle {t / 3} faces inwards");
        }
    }

    /// <summary>
    /// Sums the signed tetrahedra between the origin and each triangle, which gives the volume of a
    /// closed mesh with outward winding and a negative value if it is inside out. The box gives 1 *
    /// 2 * 3 = 6. The capsule's height of 2 includes its caps, leaving a cylinder of height 1 plus
    /// one sphere. The plane encloses nothing and is left out.
    /// </summary>
    [Theory]
    [InlineData("box", 6.0)]
    [InlineData("sphere", 4.0 / 3.0 * Math.PI * 0.125)]
    [InlineData("capsule", Math.PI * 0.25 * 1.0 + 4.0 / 3.0 * Math.PI * 0.125)]
    [InlineData("cylinder", Math.PI * 0.25 * 2.0)]
    [InlineData("cone", Math.PI * 0.25 * 1.0 / 3.0)]
    public void ClosedShape_SignedVolume_IsPositiveAndNearTheSolids(string shape, double expected)
    {
        var mesh = Make(shape);
        double volume = 0;
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3) volume += Vector3.Dot(v[idx[t]], Vector3.Cross(v[idx[t + 1]], v[idx[t + 2]])) / 6.0;

        // Faceted round shapes hold a little less than the smooth solid.
        Assert.InRange(volume, expected * 0.95, expected * 1.001);
    }

    [Theory]
    [InlineData("box", 0.5f, 1f, 1.5f)]
    [InlineData("sphere", 0.5f, 0.5f, 0.5f)]
    [InlineData("capsule", 0.5f, 1f, 0.5f)]
    [InlineData("cylinder", 0.5f, 1f, 0.5f)]
    [InlineData("cone", 0.5f, 0.5f, 0.5f)]
    [InlineData("plane", 5f, 0f, 5f)]
    public void Shape_Bounds_AreCentredWithTheDocumentedSize(string shape, float x, float y, float z)
    {
        var mesh = Make(shape);

        Assert.Equal(new Vector3(x, y, z), mesh.BoundsMax, new Vector3Comparer(1e-3f));
        Assert.Equal(-new Vector3(x, y, z), mesh.BoundsMin, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void SetData_WithoutNormals_ComputesThemAndBumpsTheVersion()
    {
        var mesh = new Mesh("tri");
        int before = mesh.Version;

        // The order 0, 2, 1 makes the face normal Z x X = +Y; 0, 1, 2 would give -Y.
        mesh.SetData(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { 0, 2, 1 });

        Assert.True(mesh.Version > before);
        foreach (var n in mesh.Normals) Assert.Equal(Vector3.UnitY, n, new Vector3Comparer(1e-5f));
        Assert.Equal(new SubMesh(0, 3), Assert.Single(mesh.SubMeshes));
    }

    /// <summary>
    /// With three vertices, index 3 is out of range, two indices make no triangle, two normals are
    /// too few, and a submesh of 6 indices overruns the 3 present. Assert.Throws needs exactly
    /// ArgumentException, so a derived type would fail.
    /// </summary>
    [Theory]
    [InlineData("index")]
    [InlineData("partial-triangle")]
    [InlineData("normals")]
    [InlineData("submesh")]
    public void SetData_BadArrays_AreRefused(string fault)
    {
        var mesh = new Mesh("bad");
        var v = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ };
        Action act = fault switch
        {
            "index" => () => mesh.SetData(v, new[] { 0, 1, 3 }),
            "partial-triangle" => () => mesh.SetData(v, new[] { 0, 1 }),
            "normals" => () => mesh.SetData(v, new[] { 0, 1, 2 }, new Vector3[2]),
            _ => () =>
            {
                mesh.SetData(v, new[] { 0, 1, 2 });
                mesh.SetSubMeshes(new SubMesh(0, 6));
            },
        };

        Assert.Throws<ArgumentException>(act);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
