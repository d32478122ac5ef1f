/*
 * Adds the flat decoration of a floor top to the piece's visible mesh. Pattern picks the layout
 * and derives two tints from the floor's own shade. Rings, tiles and patches are placed around the
 * world origin, not the piece's middle, and Fits drops whole shapes that come too near an edge or
 * a hole. Stripes are instead cut to the outline and split round holes.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

internal static partial class ArenaBuilder
{
    /// <summary>
    /// Measured from the bevelled top and the widened holes that BuildFloor passes in, so the real
    /// edge is about 0.32 m away.
    /// </summary>
    private const float PatternMargin = 0.25f;

    // Flat shapes just above a floor's top in a second shade; each is drawn only where it lies
    // wholly on the floor, clear of its edge and its holes.
    private static void Pattern(ShapeMesh m, Ground g, IReadOnlyList<Vector2> top, IReadOnlyList<IReadOnlyList<Vector2>> holes, Func<Vector2, Color> color)
    {
        float y = g.Height + PatternLift;
        Func<Vector2, Color> alt = p => ArenaPalette.Shade(color(p), 0.9f);
        Func<Vector2, Color> light = p => ArenaPalette.Mix(color(p), Color.White, 0.12f);
        // A pattern without a case here leaves the top plain.
        switch (g.Pattern)
        {
            case GroundPattern.Rings:
                // Tries rings with inner radii 1.2, 3.4, 5.6 and 7.8, each 0.55 wide. The test
                // uses the full outer disc, so a hole within the ring's open middle rules it out
                // too.
                for (float r = 1.2f; r < 9f; r += 2.2f)
                {
                    var outer = Outline.Circle(r + 0.55f, default, 56);
                    if (Fits(outer, top, holes)) m.Polygon(outer, [Outline.Circle(r, default, 56)], y, alt);
                }
                break;
            case GroundPattern.Checker:
                Tiles(m, top, holes, y, alt, 1.5f, (x, z) => ((x + z) & 1) == 0);
                break;
            case GroundPattern.Stripes:
                Stripes(m, top, holes, y, alt);
                break;
            case GroundPattern.Patches:
                for (int i = 0; i < 26; i++)
                {
                    // The seeds hold nothing of the arena, so each floor with this pattern tries
                    // the same 26 places and only Fits makes the results differ. Steps of 7 keep
                    // the four seeds of one patch apart from those of the next.
                    var at = new Vector2(ShapeMesh.Hash(i * 7 + 1) * 18f - 9f, ShapeMesh.Hash(i * 7 + 2) * 18f - 9f);
                    float r = 0.35f + ShapeMesh.Hash(i * 7 + 3) * 0.6f;
                    var blob = Outline.Star(3, r, r * 0.75f, at, ShapeMesh.Hash(i * 7 + 4) * 360f, 4);
                    if (Fits(blob, top, holes)) m.Polygon(blob, [], y, i % 3 == 0 ? alt : light);
                }
                break;
        }
    }

    // Bands across x, one metre wide every two, cut to the floor's outline and broken round its holes.
    private static void Stripes(ShapeMesh m, IReadOnlyList<Vector2> top, IReadOnlyList<IReadOnlyList<Vector2>> holes, float y, Func<Vector2, Color> color)
    {
        var inside = Outline.Offset(top, -PatternMargin);
        for (float z = -9.5f; z < 9.5f; z += 2f)
        {
            // Each cut keeps the side its normal points to: first z and beyond, then up to z + 1.
            var band = Outline.Cut(Outline.Cut(inside, new Vector2(0f, z), Vector2.UnitY), new Vector2(0f, z + 1f), -Vector2.UnitY);
            var pieces = new List<Vector2[]> { band };
            foreach (var hole in holes)
            {
                float z0 = hole.Min(p => p.Y) - PatternMargin, z1 = hole.Max(p => p.Y) + PatternMargin;
                if (z1 < z || z0 > z + 1f) continue;
                float x0 = hole.Min(p => p.X) - PatternMargin, x1 = hole.Max(p => p.X) + PatternMargin;
                // Splits at the hole's bounding box plus margin: a hole from x = −1 to 1 leaves
                // one part ending at −1.25 and one starting at 1.25. Each hole doubles the list.
                pieces = pieces.SelectMany(piece => new[] { Outline.Cut(piece, new Vector2(x0, 0f), -Vector2.UnitX), Outline.Cut(piece, new Vector2(x1, 0f), Vector2.UnitX) }).ToList();
            }
            foreach (var piece in pieces)
            {
                // Drops the parts a cut left empty, and slivers too small to read as a stripe.
                if (piece.Length >= 3 && MathF.Abs(Outline.Area(piece)) > 0.05f) m.Polygon(piece, [], y, color);
            }
        }
    }

    private static void Tiles(ShapeMesh m, IReadOnlyList<Vector2> top, IReadOnlyList<IReadOnlyList<Vector2>> holes, float y, Func<Vector2, Color> color,
        float size, Func<int, int, bool> drawn, float gap = 0.06f)
    {
        // Enough tiles to pass 10 m on each side of the origin: size 1.5 gives n = 7, so indices
        // −7 to 6 cover ±10.5 m.
        int n = (int)MathF.Ceiling(10f / size);
        for (int x = -n; x < n; x++)
        {
            for (int z = -n; z < n; z++)
            {
                if (!drawn(x, z)) continue;
                var tile = Outline.Rect(size - gap, size - gap, new Vector2((x + 0.5f) * size, (z + 0.5f) * size));
                if (Fits(tile, top, holes)) m.Polygon(tile, [], y, color);
            }
        }
    }

    private static bool Fits(IReadOnlyList<Vector2> shape, IReadOnlyList<Vector2> top, IReadOnlyList<IReadOnlyList<Vector2>> holes)
    {
        foreach (var p in shape)
        {
            if (!Outline.Contains(top, p) || Outline.DistanceToEdge(top, p) < PatternMargin) return false;
            foreach (var hole in holes)
            {
                if (Outline.Contains(hole, p) || Outline.DistanceToEdge(hole, p) < PatternMargin) return false;
            }
        }
        // The reverse test finds a small hole wholly inside the shape: a 0.3 m hole in the middle
        // of a 1.44 m tile is far from the tile's corners and passes the loop above.
        foreach (var hole in holes)
        {
            foreach (var p in hole)
            {
                if (Outline.Contains(shape, p)) return false;
            }
        }
        return true;
    }
}
