/*
 * Triangulates a set of plain, holed, concave and cut outlines and checks the result by geometry
 * instead of by a fixed list of triangles. Shapes supplies the names, Shape turns a name into
 * outline and holes, and the test sums the triangle areas.
 */
using System.Numerics;

namespace ArenaBrawl.Tests.Game.Content;

public sealed class TriangulatorTests
{
    public static TheoryData<string> Shapes() => new() { "disc", "disc with pond", "hexagon with three shafts", "ring", "star with pond", "cut disc" };

    /// <summary>
    /// The last arm catches any name not listed above it, so a new entry in Shapes needs its own
    /// arm or it tests the cut disc again.
    /// </summary>
    private static (Vector2[] Outline, Vector2[][] Holes) Shape(string name) => name switch
    {
        "disc" => (Outline.Circle(9f), []),
        "disc with pond" => (Outline.Circle(9f), [Outline.Circle(1.4f, default, 40)]),
        "hexagon with three shafts" => (Outline.Ngon(6, 10f, default, 30f), [Outline.Circle(1.3f, Outline.Polar(4.6f, 90f), 32), Outline.Circle(1.3f, Outline.Polar(4.6f, 210f), 32), Outline.Circle(1.3f, Outline.Polar(4.6f, 330f), 32)]),
        "ring" => (Outline.Circle(3.4f, default, 48), [Outline.Circle(1.5f, default, 32)]),
        "star with pond" => (Outline.Star(4, 9.5f, 8f, default, 45f, 8), [Outline.Circle(1.5f, default, 40)]),
        _ => (Outline.Cut(Outline.Circle(9f), new Vector2(0.9f, 0f), new Vector2(1f, 0f)), []),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangulate_Shape_CoversItsAreaExactlyOnceWithCounterClockwiseTriangles(string name)
    {
        var (outline, holes) = Shape(name);
        var (points, triangles) = Triangulator.Triangulate(outline, holes);

        float area = 0f;
        for (int t = 0; t < triangles.Count; t += 3)
        {
            var a = points[triangles[t]];
            var b = points[triangles[t + 1]];
            var c = points[triangles[t + 2]];
            // Twice the signed area: (0,0), (1,0), (0,1) gives 1, and swapping two corners gives
            // -1. Zero, a degenerate triangle, fails too.
            float twice = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            Assert.True(twice > 0f, $"{name}: triangle {t / 3} is not counter-clockwise");
            area += twice / 2f;
        }
        // All triangle areas are positive here, so an overlap raises the sum and a gap lowers it.
        float expected = MathF.Abs(Outline.Area(outline)) - holes.Sum(h => MathF.Abs(Outline.Area(h)));
        Assert.Equal(expected, area, expected * 1e-4f);
    }
}
