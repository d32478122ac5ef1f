/*
 * Turns the arena definition's walls and ramps into scenery objects. Each builder fills one
 * ShapeMesh for the look and hands it to Solid, which places the object on the ground layer;
 * collision comes from a second, plainer mesh or from a box added afterwards. Walls are then moved
 * to their own layer by MarkWall, while ramps stay on the ground layer. Straight and arc walls
 * share one definition type, whose points mean different things for each.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

internal static partial class ArenaBuilder
{
    private const float WallCapHeight = 0.08f;
    /// <summary>
    /// How far the cap juts out past the body, in metres. BuildShadows widens a wall's foot by the
    /// same amount, so the shadow starts at the cap's edge.
    /// </summary>
    private const float WallCapOverhang = 0.04f;
    private const string ClimbableTag = "Climbable";

    private static void BuildWalls(Arena arena, SceneObject scenery)
    {
        var p = arena.Palette;
        for (int i = 0; i < arena.Def.Walls.Count; i++)
        {
            var w = arena.Def.Walls[i];
            // The index runs over both kinds, so a wall's name gives its place in the definition's
            // list.
            if (w.ArcRadius > 0f) ArcWall(arena, scenery, "Wall" + i, w);
            else LineWall(arena, scenery, "Wall" + i, w, p);
        }
    }

    private static void LineWall(Arena arena, SceneObject scenery, string name, Wall w, ArenaPalette p)
    {
        var along = w.To - w.From;
        // A wall shorter than it is thick, even one with both ends on one point, becomes a square
        // post.
        float length = MathF.Max(along.Length(), w.Thickness);
        // The box is built with its length along local z and the object is turned: a wall running
        // along +x gives Atan2(1, 0), so 90 degrees.
        float yaw = along.LengthSquared() > 1e-8f ? MathF.Atan2(along.X, along.Y) * 180f / MathF.PI : 0f;
        var mid = (w.From + w.To) / 2f;
        var look = new ShapeMesh();
        // The cap is taken out of the height, not added, so the wall's top stays level with its
        // collider's.
        float body = w.Height - WallCapHeight;
        look.Box(new Vector3(0f, body / 2f, 0f), new Vector3(w.Thickness, body, length), 0f, p.Wall, p.Wall, p.WallLow);
        look.Box(new Vector3(0f, body + WallCapHeight / 2f, 0f), new Vector3(w.Thickness + 2f * WallCapOverhang, WallCapHeight, length + 2f * WallCapOverhang), 0f,
            ArenaPalette.Shade(p.WallTop, 0.9f), p.WallTop);
        var wall = Solid(arena, scenery, name, look, null, new Vector3(mid.X, w.Base, mid.Y), yaw);
        MarkWall(wall, w);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(w.Thickness, w.Height, length);
        box.Center = new Vector3(0f, w.Height / 2f, 0f);
    }

    /// <summary>
    /// Here From is the arc's centre and To holds its start and end angles in degrees. The outlines
    /// are made round the origin, and the object's position moves them to the centre.
    /// </summary>
    private static void ArcWall(Arena arena, SceneObject scenery, string name, Wall w)
    {
        var p = arena.Palette;
        float from = w.To.X, to = w.To.Y;
        // One segment per 6 degrees, but at least 6: 90 degrees give 15, 30 degrees would give 5
        // and get 6.
        int segments = Math.Max(6, (int)(MathF.Abs(to - from) / 6f));
        var band = Outline.Arc(w.ArcRadius - w.Thickness / 2f, w.ArcRadius + w.Thickness / 2f, from, to, default, segments);
        var cap = Outline.Arc(w.ArcRadius - w.Thickness / 2f - WallCapOverhang, w.ArcRadius + w.Thickness / 2f + WallCapOverhang, from, to, default, segments);
        float body = w.Height - WallCapHeight;
        var look = new ShapeMesh();
        look.Band(band, 0f, body, p.WallLow, p.Wall);
        look.Band(cap, body, w.Height, ArenaPalette.Shade(p.WallTop, 0.9f), p.WallTop);
        look.Polygon(cap, [], w.Height, p.WallTop);
        var shape = new ShapeMesh();
        shape.Band(band, 0f, w.Height, p.Wall, p.Wall);
        shape.Polygon(band, [], w.Height, p.Wall);
        var wall = Solid(arena, scenery, name, look, shape, new Vector3(w.From.X, w.Base, w.From.Y));
        // Must follow Solid, which sets the ground layer that this replaces.
        MarkWall(wall, w);
    }

    // Walls are on "Wall", not the floors' "Ground": arrows, which fly through floors, stick in them.
    private static void MarkWall(SceneObject wall, Wall w)
    {
        wall.Layer = GameLayers.WallLayer;
        if (w.Climbable) wall.Tag = ClimbableTag;
    }

    private static void BuildRamps(Arena arena, SceneObject scenery)
    {
        var p = arena.Palette;
        for (int i = 0; i < arena.Def.Ramps.Count; i++)
        {
            var r = arena.Def.Ramps[i];
            var along = r.To - r.From;
            var dir = Vector2.Normalize(along);
            var side = new Vector2(dir.Y, -dir.X) * (r.Width / 2f);
            Vector3 At(Vector2 q, float y) => new(q.X, y, q.Y);
            var fl = At(r.From - side, r.Low);
            var fr = At(r.From + side, r.Low);
            var tl = At(r.To - side, r.High);
            var tr = At(r.To + side, r.High);
            var tlBase = At(r.To - side, r.Low);
            var trBase = At(r.To + side, r.Low);
            // With these corners the cross product points down: a ramp along +z, 2 wide, 4 long
            // and 1 high gives (0, -8, 2), so the next line turns it over.
            var up = Vector3.Normalize(Vector3.Cross(tr - fr, fl - fr));
            if (up.Y < 0f) up = -up;
            var sideNormal = new Vector3(side.X, 0f, side.Y);

            var look = new ShapeMesh();
            var top = p.Terrace;
            look.Quad(look.Add(fl, up, top), look.Add(fr, up, top), look.Add(tr, up, top), look.Add(tl, up, top));
            for (float t = 0.25f; t < 1f; t += 0.25f)
            {
                // Light steps painted across the slope, so it reads as a way up.
                var a = Vector3.Lerp(fl, tl, t) + up * PatternLift;
                var b = Vector3.Lerp(fr, tr, t) + up * PatternLift;
                var off = Vector3.Normalize(tl - fl) * 0.06f;
                var stripe = ArenaPalette.Mix(top, Color.White, 0.3f);
                look.Quad(look.Add(a - off, up, stripe), look.Add(b - off, up, stripe), look.Add(b + off, up, stripe), look.Add(a + off, up, stripe));
            }
            // The sides are triangles because slope and base meet at the From end.
            foreach (var (e0, e1, b1, n) in new[] { (fl, tl, tlBase, -sideNormal), (fr, tr, trBase, sideNormal) })
            {
                look.Triangle(look.Add(e0, n, p.Cliff), look.Add(e1, n, p.Cliff), look.Add(b1, n, p.CliffLow));
            }
            // The collider leaves out the painted steps, so feet meet a smooth slope.
            var shape = new ShapeMesh();
            shape.Quad(shape.Add(fl, up, top), shape.Add(fr, up, top), shape.Add(tr, up, top), shape.Add(tl, up, top));
            shape.Triangle(shape.Add(fl, -sideNormal, top), shape.Add(tl, -sideNormal, top), shape.Add(tlBase, -sideNormal, top));
            shape.Triangle(shape.Add(fr, sideNormal, top), shape.Add(tr, sideNormal, top), shape.Add(trBase, sideNormal, top));
            Solid(arena, scenery, "Ramp" + i, look, shape);
        }
    }
}
