/*
 * Checks the triangles an Image builds for its fill, slice and aspect modes, and the pixels that
 * sprites get from drawn shapes or raw bytes. The mesh tests call BuildMesh directly on a UiMesh,
 * without running a frame, and judge the result by covered area or vertex position. Mesh positions
 * are relative to the centre of the rect with y up, while sprite pixels count rows from the top.
 * The pixel tests sample points whose distance from a shape's edge is known.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class ImageAndSpriteTests
{
    /// <summary>
    /// Sums the triangle areas, taking vertices in groups of three. The absolute value of the cross
    /// product makes winding irrelevant; overlapping triangles would count twice, so a match also
    /// speaks against overlap.
    /// </summary>
    private static float Area(UiMesh mesh)
    {
        float sum = 0f;
        var v = mesh.Vertices;
        for (int i = 0; i < v.Count; i += 3)
        {
            var a = v[i].Position;
            var b = v[i + 1].Position;
            var c = v[i + 2].Position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return sum;
    }

    private static Image MakeImage(UiScene scene, Vector2 size)
    {
        return scene.Root.AddUiChild("Gauge", new Vector2(0.5f), size, Vector2.Zero).AddComponent<Image>();
    }

    /// <summary>
    /// The square rect matters for the radial cases: an amount of 0.625 is five of eight octants,
    /// which is 25000 of 40000 square units. In a rect with unequal sides the octants would differ
    /// in area.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.625f, 0.625f)] // whole octants of a square sweep equal areas
    [InlineData(FillMethod.Radial360, 1, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 3, 0f, 0f)]
    public void FilledImage_CoversTheFilledPartOfItsRect(FillMethod method, int origin, float amount, float expectedFraction)
    {
        using var scene = new UiScene();
        var image = MakeImage(scene, new Vector2(200f, 200f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var mesh = new UiMesh();
        image.BuildMesh(mesh);
        // Compared to whole square units, which leaves room for float rounding in the radial
        // corners.
        Assert.Equal(200f * 200f * expectedFraction, Area(mesh), 0);
    }

    [Fact]
    public void RadialFill_FromTheBottomClockwise_FirstCoversTheLowerLeft()
    {
        using var scene = new UiScene();
        var image = MakeImage(scene, new Vector2(200f, 200f));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.25f;
        var mesh = new UiMesh();
        image.BuildMesh(mesh);
        // Origin and direction are left at their defaults. A quarter turn clockwise from the
        // bottom edge sweeps the quadrant where x and y are both at most zero; 0.01 absorbs
        // rounding.
        Assert.All(mesh.Vertices, v => Assert.True(v.Position.X <= 0.01f && v.Position.Y <= 0.01f));
    }

    [Fact]
    public void SlicedImage_KeepsItsBordersAndPreserveAspectFits()
    {
        using var scene = new UiScene();
        var sprite = new SpriteBuilder(64, 32).RoundedRect(new Rect(0f, 0f, 64f, 32f), 10f, Color.White).Build("Pill", SpriteBorder.All(10f));
        var image = MakeImage(scene, new Vector2(400f, 100f));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        var mesh = new UiMesh();
        image.BuildMesh(mesh);
        // Nine patches of two triangles each.
        Assert.Equal(18, mesh.TriangleCount);
        // The rect's lower left corner is (-200, -50), so a 10 unit border puts the inner corner
        // at (-190, -40). Its u stays at 10/64, which shows that the border is not stretched with
        // the 400 wide image.
        Assert.Contains(mesh.Vertices, v => v.Position == new Vector2(-190f, -40f) && Math.Abs(v.Uv.X - 10f / 64f) < 1e-5f);

        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        // Reuses the same mesh, so BuildMesh must replace the sliced vertices; if they stayed, the
        // width would still measure 400.
        image.BuildMesh(mesh);
        var xs = mesh.Vertices.Select(v => v.Position.X).ToArray();
        // The sprite is 64 by 32, two to one, so in a 400 by 100 rect the height limits it to 200
        // by 100.
        Assert.Equal(200f, xs.Max() - xs.Min(), 3);
    }

    [Fact]
    public void SpriteShapes_RasteriseWithRoundedCornersStrokesAndGradients()
    {
        var sprite = new SpriteBuilder(100, 60)
            .RoundedRect(new Rect(0f, 0f, 100f, 60f), 20f, Paint.Vertical(60f, Color.Red, Color.Blue))
            .StrokeCircle(new Vector2(50f, 30f), 20f, 4f, Color.White)
            .EraseCircle(new Vector2(50f, 30f), 5f)
            .Build("Badge");
        // Build only records the shapes; the first request for pixels rasterises them. The length
        // is four bytes per pixel.
        Assert.False(sprite.IsRasterized);
        Assert.Equal(100 * 60 * 4, sprite.GetPixels().Length);
        Assert.True(sprite.IsRasterized);

        // Pixel (1, 1) is about 26 from the corner circle's centre at (20, 20), beyond its radius
        // of 20, hence transparent.
        Assert.Equal(0f, sprite.GetPixel(1, 1).A, 2);
        var top = sprite.GetPixel(50, 1);
        var bottom = sprite.GetPixel(50, 58);
        Assert.True(top.R > 0.9f && top.B < 0.1f, $"top {top}");
        Assert.True(bottom.B > 0.9f && bottom.R < 0.1f, $"bottom {bottom}");
        // Pixel 70 lies on the ring of radius 20 around x 50. Alpha is overridden because only the
        // stroke colour is being compared.
        Assert.Equal(Color.White, sprite.GetPixel(70, 30) with { A = 1f });
        Assert.Equal(0f, sprite.GetPixel(50, 30).A, 2);
        // Ten pixels from the centre is outside the erased radius of 5 and inside the ring, so the
        // red to blue mix at half height remains.
        var between = sprite.GetPixel(60, 30);
        Assert.True(between.A > 0.99f && between.G < 0.05f && between.R > 0.3f && between.B > 0.3f, $"the gradient's middle shows between hole and ring: {between}");
    }

    [Fact]
    public void PolygonsAndStars_FillTheirInsideOnly()
    {
        var sprite = new SpriteBuilder(64, 64)
            .RegularPolygon(new Vector2(32f), 30f, 5, Color.Yellow, innerRatio: 0.45f)
            .Build("Star");
        Assert.Equal(1f, sprite.GetPixel(32, 32).A, 2);
        // The top point reaches y 2, so y 4 is just inside the narrow tip; the tolerance is wider
        // here to allow for soft edges.
        Assert.Equal(1f, sprite.GetPixel(32, 4).A, 1);
        Assert.Equal(0f, sprite.GetPixel(4, 4).A, 2);
        // Within the outer radius of 30 but below the notch between the two lower points, whose
        // inner radius is only 13.5.
        Assert.Equal(0f, sprite.GetPixel(32, 60).A, 2);
    }

    [Fact]
    public void FromPixels_WithTheWrongByteCount_GivesATransparentSpriteAndALogLine()
    {
        var log = new Logger();
        var lines = new List<string>();
        log.AddSink((_, l) => lines.Add(l));
        var sprite = Sprite.FromPixels("Broken", 4, 4, new byte[7], log: log);
        // A 4 by 4 sprite needs 64 bytes. With 7 given, the result has the full size but is blank,
        // and no exception is thrown.
        Assert.Equal(64, sprite.GetPixels().Length);
        Assert.Equal(0f, sprite.GetPixel(2, 2).A);
        Assert.Single(lines);
    }
}
