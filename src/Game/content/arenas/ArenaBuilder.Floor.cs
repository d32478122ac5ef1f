/*
 * Builds each floor piece of an arena as two meshes and hands both to Solid: a detailed one to
 * look at and a plain one with the same outline, holes and height. BuildFloor decides per piece
 * how deep its sides go and which colours it takes. Bridges get a flat deck with plank seams;
 * other kinds get a bevelled rim, a lip and a pattern. Holes come from Arena.HolesOf, and
 * HoleBottom relies on its order, the piece's own holes before its pools.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

internal static partial class ArenaBuilder
{
    /// <summary>
    /// Used as both width and drop, so the rim slopes at 45 degrees, which matches the normal Slope
    /// gives it.
    /// </summary>
    private const float Bevel = 0.07f;
    private const float LipDepth = 0.09f;
    private const float DeckThickness = 0.16f;
    /// <summary>
    /// Lifts patterns and plank seams off the top's own plane, where they would flicker, yet stays
    /// below ShadowLift (0.012), so shadows still lie over them.
    /// </summary>
    private const float PatternLift = 0.008f;

    private static void BuildFloor(Arena arena, SceneObject scenery)
    {
        var def = arena.Def;
        for (int i = 0; i < def.Floor.Count; i++)
        {
            var g = def.Floor[i];
            var holes = arena.HolesOf(i);
            var look = new ShapeMesh();
            var shape = new ShapeMesh();
            var outline = Outline.CounterClockwise(g.Outline);
            float h = g.Height;
            // A terrace on an island at height 0 reaches down to −0.05: its sides sink a little
            // into the floor below, so no gap opens at its foot.
            float bottom = g.Kind switch
            {
                GroundKind.Bridge => h - DeckThickness,
                GroundKind.Terrace => BaseUnder(arena, g, i) - 0.05f,
                _ => Arena.CliffBottom,
            };
            var p = arena.Palette;
            var top = g.Kind == GroundKind.Terrace ? p.Terrace : g.Kind == GroundKind.Bridge ? p.Wood : p.Ground;
            // Terraces are one stone through; islands show earth or rock under their top.
            var side = g.Kind switch
            {
                GroundKind.Bridge => ArenaPalette.Shade(p.Wood, 0.7f),
                GroundKind.Terrace => ArenaPalette.Shade(top, 0.78f),
                _ => p.Cliff,
            };
            var low = g.Kind == GroundKind.Island ? p.CliffLow : ArenaPalette.Shade(side, 0.75f);
            var lip = ArenaPalette.Mix(top, Color.White, 0.25f);

            if (g.Kind == GroundKind.Bridge)
            {
                look.Polygon(outline, holes, h, top);
                look.Polygon(outline, holes, bottom, low, up: false);
                look.Band(outline, bottom, h, low, side);
                Planks(look, outline, h, ArenaPalette.Shade(p.Wood, 0.82f));
            }
            else
            {
                var inset = Outline.Offset(outline, -Bevel);
                var grown = holes.Select(hole => (IReadOnlyList<Vector2>)Outline.Offset(hole, Bevel)).ToList();
                // The light middle needs the fan's middle corner: across the long triangles of a
                // floor with holes the shading would show straight seams.
                bool fan = grown.Count == 0 && StarShaped(inset, Centroid(inset));
                Func<Vector2, Color> shade = fan ? Vignette(inset, top) : _ => top;
                if (fan) look.Fan(inset, Centroid(inset), h, shade);
                else look.Polygon(inset, grown, h, shade);
                // For a piece at height 0 the bevel runs from 0 to −0.07, the lip on to −0.16, and
                // the side from there to the bottom.
                Slope(look, inset, outline, h, h - Bevel, lip);
                look.Band(outline, h - Bevel - LipDepth, h - Bevel, ArenaPalette.Shade(lip, 0.85f), lip);
                look.Band(outline, bottom, h - Bevel - LipDepth, low, side);
                for (int k = 0; k < holes.Count; k++)
                {
                    Slope(look, grown[k], Outline.CounterClockwise(holes[k]), h, h - Bevel, lip);
                    look.Band(holes[k], HoleBottom(arena, i, k), h - Bevel, low, side, inwards: true);
                }
                // The pattern gets the top's own shade function, so its tints follow the light
                // middle and the darker rim.
                Pattern(look, g, inset, grown, shade);
            }

            // The plain shape keeps full height right out to the edge, without bevel, lip, planks
            // or pattern.
            shape.Polygon(outline, holes, h, top);
            shape.Band(outline, bottom, h, low, side);
            for (int k = 0; k < holes.Count; k++) shape.Band(holes[k], HoleBottom(arena, i, k), h, low, side, inwards: true);
            Solid(arena, scenery, "Floor" + i, look, shape);
        }
    }

    // A floor top lighter in its middle than at its rim, which reads as gentle light and depth.
    private static Func<Vector2, Color> Vignette(IReadOnlyList<Vector2> outline, Color color)
    {
        var c = Centroid(outline);
        float reach = outline.Max(p => Vector2.Distance(p, c));
        var middle = ArenaPalette.Mix(color, Color.White, 0.08f);
        var rim = ArenaPalette.Shade(color, 0.92f);
        return p => Color.Lerp(middle, rim, Vector2.Distance(p, c) / reach);
    }

    /// <summary>
    /// The mean of the corners, not of the area: a side with many corners pulls it closer.
    /// </summary>
    private static Vector2 Centroid(IReadOnlyList<Vector2> outline) => outline.Aggregate(Vector2.Zero, (s, v) => s + v) / outline.Count;

    /// <summary>
    /// Tells whether a fan from c covers the outline without folding over: the cross product of the
    /// rays to both ends of each edge must be positive. Near zero, c lies in line with the edge and
    /// the triangle would have no area. A clockwise ring fails.
    /// </summary>
    private static bool StarShaped(IReadOnlyList<Vector2> outline, Vector2 c)
    {
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i] - c;
            var b = outline[(i + 1) % outline.Count] - c;
            if (a.X * b.Y - a.Y * b.X <= 1e-5f) return false;
        }
        return true;
    }

    // Pool basins end at the basin floor; other holes open down to the sea.
    private static float HoleBottom(Arena arena, int piece, int hole)
    {
        int own = arena.Def.Floor[piece].Holes.Count;
        return hole < own ? Arena.CliffBottom : arena.Def.Floor[piece].Height - Arena.PoolDepth;
    }

    private static float BaseUnder(Arena arena, Ground g, int index)
    {
        // Only the mean corner is sampled. The piece itself is left out, or its own top would be
        // found.
        var c = g.Outline.Aggregate(Vector2.Zero, (s, v) => s + v) / g.Outline.Count;
        float under = arena.FloorAt(c, except: index);
        return float.IsNaN(under) ? Arena.CliffBottom : under;
    }

    // A sloped band from the top's outline down to the piece's own edge (the rounded rim of a floor),
    // facing from the first towards the second.
    private static void Slope(ShapeMesh m, IReadOnlyList<Vector2> inner, IReadOnlyList<Vector2> outer, float yInner, float yOuter, Color color)
    {
        // Corners are paired by index, so both rings must start at matching corners and run the
        // same way round.
        int n = Math.Min(inner.Count, outer.Count);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var a0 = new Vector3(inner[i].X, yInner, inner[i].Y);
            var b0 = new Vector3(inner[j].X, yInner, inner[j].Y);
            var a1 = new Vector3(outer[i].X, yOuter, outer[i].Y);
            var b1 = new Vector3(outer[j].X, yOuter, outer[j].Y);
            var flat = new Vector3(outer[i].X - inner[i].X + outer[j].X - inner[j].X, 0f, outer[i].Y - inner[i].Y + outer[j].Y - inner[j].Y);
            // One normal serves the whole quad, halfway between outward and up whatever the real
            // slope. The tiny lift avoids normalising a zero vector: where the rings coincide, the
            // normal is straight up instead of NaN.
            var n0 = Vector3.Normalize(Vector3.Normalize(flat + new Vector3(0f, 1e-4f, 0f)) + Vector3.UnitY);
            m.Quad(m.Add(a0, n0, color), m.Add(b0, n0, color), m.Add(b1, n0, color), m.Add(a1, n0, color));
        }
    }

    // Dark seams across a bridge deck, one every 0.35 m along its length.
    private static void Planks(ShapeMesh m, Vector2[] rect, float h, Color seam)
    {
        if (rect.Length != 4) return;
        var a = rect[0];
        var b = rect[1];
        var d = rect[3];
        // Length runs from corner 0 to corner 3 and seams run parallel to the edge from 0 to 1, so
        // the corner order sets the direction of the planks.
        var along = d - a;
        float length = along.Length();
        var across = b - a;
        // A 2 m deck gets seams at 0.35, 0.7, 1.05, 1.4 and 1.75; the 0.1 keeps the last one off
        // the far end.
        for (float t = 0.35f; t < length - 0.1f; t += 0.35f)
        {
            var c = a + along / length * t;
            var w = along / length * 0.025f;
            var q = new[] { c - w, c + across - w, c + across + w, c + w };
            m.Polygon(q, [], h + PatternLift, seam);
        }
    }
}
