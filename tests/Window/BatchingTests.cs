/*
 * Tests the batching logic on plain geometry, with no window or graphics device. Static renderers
 * go through StaticScenery.Merge, which groups them by material and by area and returns
 * world-space pieces. PartKey decides whether two sets of parts can share one built mesh, and
 * StaticVersion tells when the static set has changed. Expected numbers are derived from the
 * source meshes' own vertex and triangle counts, so the tests do not depend on how finely a shape
 * is tessellated.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Window;

/// <summary>The CPU side of the window's batching: static scenery merged per material, parts keyed for sharing.</summary>
public class BatchingTests
{
    /// <summary>
    /// Without a parent the object sits at the world's root, so the local position given here is
    /// also its world position.
    /// </summary>
    private static MeshRenderer Renderer(World world, Mesh mesh, Material material, Vector3 position, bool isStatic = true, SceneObject? parent = null)
    {
        var o = parent is null ? world.CreateObject("R") : parent.AddChild("R");
        o.Node.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.IsStatic = isStatic;
        return r;
    }

    [Fact]
    public void StaticScenery_ManyRenderersOfTwoMaterialsInOneCell_MergeIntoTwoWorldSpacePieces()
    {
        using var world = new World();
        var box = Mesh.Box(1f);
        var stone = new Material(Color.Gray);
        var grass = new Material(Color.Green);
        // Even steps are stone at x = 0, 1, 2, 3 and 4, odd ones grass at 0.5 to 4.5, which gives
        // five boxes for each material.
        for (int i = 0; i < 10; i++) Renderer(world, box, i % 2 == 0 ? stone : grass, new Vector3(i * 0.5f, 0f, 0f));
        // This transparent box and the moving one after it must be left out. Otherwise there would
        // be a third piece, or stone would hold six boxes instead of five.
        Renderer(world, box, new Material(Color.Red.WithAlpha(0.5f)) { Blend = BlendMode.Transparent }, Vector3.Zero);
        Renderer(world, box, stone, Vector3.Zero, isStatic: false);

        var merged = StaticScenery.Merge(RenderWorld.Of(world).MeshRenderers);

        Assert.Equal(2, merged.Count);
        Assert.Same(stone, merged[0].Material);
        Assert.Equal(5 * box.VertexCount, merged[0].Geometry.VertexCount);
        Assert.Equal(5 * box.TriangleCount, merged[1].Geometry.TriangleCount);
        // The last stone box is centred at x = 4 and reaches half a unit further, so 4.5 shows
        // that positions were moved into world space.
        Assert.Equal(4.5f, merged[0].Geometry.Positions.Max(p => p.X), 3);
    }

    [Fact]
    public void StaticScenery_FarApartOrLargerThanACell_StaysInSeparatePieces()
    {
        using var world = new World();
        var stone = new Material(Color.Gray);
        Renderer(world, Mesh.Box(1f), stone, new Vector3(1f, 0f, 1f));
        // Exactly one cell further along x, so the two boxes fall into neighbouring cells despite
        // sharing a material.
        Renderer(world, Mesh.Box(1f), stone, new Vector3(1f + StaticScenery.CellSize, 0f, 1f));
        Renderer(world, Mesh.Plane(40f, 40f), stone, Vector3.Zero);
        Renderer(world, Mesh.Plane(40f, 40f), stone, new Vector3(30f, 0f, 0f));

        var merged = StaticScenery.Merge(RenderWorld.Of(world).MeshRenderers);

        Assert.Equal(3, merged.Count);
        // The two big planes end up together in the last piece although their centres are 30
        // apart, so oversized meshes are grouped by material and not by cell.
        Assert.Equal(2 * Mesh.Plane(40f, 40f).TriangleCount, merged[2].Geometry.TriangleCount);
    }

    [Fact]
    public void AppendTransformed_AMirroringScale_KeepsTrianglesFacingOutwards()
    {
        var box = Mesh.Box(1f);
        var g = new Geometry();

        // Scaling by -1 on one axis reverses the winding of the triangles. Unless the index order
        // is swapped to match, the faces would point inwards and be culled.
        g.AppendTransformed(box, box.SubMeshes[0], Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f));

        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            var a = g.Positions[g.Indices[t]];
            // The cross product of two edges gives the direction the winding faces. A positive dot
            // product with the stored normal means that the two agree.
            var face = Vector3.Cross(g.Positions[g.Indices[t + 1]] - a, g.Positions[g.Indices[t + 2]] - a);
            Assert.True(Vector3.Dot(face, g.Normals[g.Indices[t]]) > 0f);
        }
    }

    [Fact]
    public void PartKey_TwoCopiesOfOneTemplate_ShareOneKeyUntilAMeshChanges()
    {
        using var world = new World();
        var template = world.CreateTemplate("Fighter");
        var body = Mesh.Capsule();
        var head = Mesh.Sphere();
        foreach (var (name, mesh) in new[] { ("Body", body), ("Head", head) })
        {
            var part = template.AddChild(name).AddComponent<MeshRenderer>();
            part.Mesh = mesh;
        }
        List<Part> PartsOf(SceneObject root) => root.GetComponentsInChildren<MeshRenderer>()
            .Select(r => new Part(r, r.Mesh!.SubMeshes[0], r.Material)).ToList();
        var a = PartsOf(world.Instantiate(template));
        var b = PartsOf(world.Instantiate(template));

        var keyA = new PartKey(a, 0, a.Count);
        // The second copy has different renderers but the same meshes and materials. Equal keys
        // need equal hash codes too, or a dictionary lookup would miss the shared mesh.
        Assert.Equal(keyA, new PartKey(b, 0, b.Count));
        Assert.Equal(keyA.GetHashCode(), new PartKey(b, 0, b.Count).GetHashCode());
        Assert.True(keyA.Matches(b, 0, b.Count));
        Assert.Equal(body.TriangleCount + head.TriangleCount, keyA.Build().TriangleCount);
        // The built mesh marks its vertices with the index of the part they came from, here 0 for
        // the body and 1 for the head.
        Assert.Equal(new float[] { 0f, 1f }, keyA.Build().Parts.Distinct().ToArray());

        // Edits the mesh in place, so the reference stays the same. The key has to notice the
        // changed content, or a stale built mesh would go on being used.
        head.RecalculateNormals();
        Assert.False(keyA.Matches(b, 0, b.Count));
    }

    [Fact]
    public void StaticVersion_ChangesWhenStaticRenderersComeGoOrChange()
    {
        using var world = new World();
        var render = RenderWorld.Of(world);
        int v0 = render.StaticVersion;
        var r = Renderer(world, Mesh.Box(1f), new Material(), Vector3.Zero);
        int v1 = render.StaticVersion;
        r.Mesh = Mesh.Sphere();
        int v2 = render.StaticVersion;
        r.Object.SetActive(false);
        int v3 = render.StaticVersion;
        // Neither adding a moving renderer nor changing its mesh may raise the version, since that
        // would force a needless rebuild of the merged scenery.
        var moving = Renderer(world, Mesh.Box(1f), new Material(), Vector3.Zero, isStatic: false);
        moving.Mesh = Mesh.Cone();

        Assert.True(v0 < v1 && v1 < v2 && v2 < v3);
        Assert.Equal(v3, render.StaticVersion);
    }
}
