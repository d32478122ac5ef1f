using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The arena icons of the next-arena draw: each arena seen from above in its own colours, on a
/// rounded tile of its sea: the floor pieces as cliffs under lit tops, terraces raised, bridges of
/// wood, pools, walls and pillars, and the weapon pedestals as accent dots. Oriented as the match
/// camera shows the arena (far side up, +x on the left). 512 pixels square.
/// </summary>
internal static class ArenaIcons
{
    private const int Size = 256;
    private const float Margin = 28f;
    private const float CliffDrop = 7f;
    private const float TerraceDrop = 5f;

    // The rasteriser's cost grows with a polygon's corners; at this size an outline needs no more.
    private const int MaxCorners = 40;

    // Sprites never change once made and may be shared between worlds, so one set serves all.
    private static readonly Lazy<Sprite[]> _regular = new(() => Build(ArenaCatalogue.Regular));
    private static readonly Lazy<Sprite[]> _events = new(() => Build(ArenaCatalogue.Events));

    /// <summary>The icons of the regular arenas, in catalogue order.</summary>
    public static Sprite[] Regular => _regular.Value;

    /// <summary>The icons of the event arenas, in catalogue order.</summary>
    public static Sprite[] Events => _events.Value;

    /// <summary>One icon per arena of <paramref name="defs"/>, in the same order.</summary>
    public static Sprite[] Build(IReadOnlyList<ArenaDef> defs)
    {
        var icons = new Sprite[defs.Count];
        for (int i = 0; i < defs.Count; i++) icons[i] = Build(defs[i]);
        return icons;
    }

    /// <summary>The icon of one arena.</summary>
    public static Sprite Build(ArenaDef def)
    {
        var p = def.Palette;
        var b = new SpriteBuilder(Size, Size);
        b.RoundedRect(new Rect(0f, 0f, Size, Size), 36f,
            Paint.Vertical(Size, ArenaPalette.Mix(p.Sea, Color.White, 0.2f), ArenaPalette.Shade(p.Sea, 0.7f)));
        var map = Fit(def);
        foreach (var ground in def.Floor.Where(g => g.Kind == GroundKind.Island))
        {
            b.Polygon(map.All(ground.Outline, CliffDrop), ArenaPalette.Shade(p.Cliff, 0.85f));
            b.Polygon(map.All(ground.Outline), p.Ground);
        }
        foreach (var ground in def.Floor.Where(g => g.Kind == GroundKind.Island))
        {
            foreach (var hole in ground.Holes) b.Polygon(map.All(hole), ArenaPalette.Shade(p.Sea, 0.75f));
        }
        foreach (var pool in def.Pools)
        {
            b.Polygon(map.All(pool.Outline()), ArenaPalette.Mix(p.PoolFloor, p.PoolWater, 0.7f).WithAlpha(1f));
            b.StrokePolygon(map.All(pool.Outline()), 3f, ArenaPalette.Mix(p.PoolWater, Color.White, 0.4f).WithAlpha(1f));
        }
        foreach (var ramp in def.Ramps) b.Line(map.At(ramp.From), map.At(ramp.To), ramp.Width * map.Scale, p.GroundAlt);
        foreach (var ground in def.Floor.Where(g => g.Kind == GroundKind.Terrace))
        {
            b.Polygon(map.All(ground.Outline, TerraceDrop), p.WallLow);
            b.Polygon(map.All(ground.Outline), p.Terrace);
        }
        foreach (var bridge in def.Floor.Where(g => g.Kind == GroundKind.Bridge)) b.Polygon(map.All(bridge.Outline), p.Wood);
        foreach (var wall in def.Walls) DrawWall(b, map, wall, p);
        foreach (var spot in def.WeaponSpots)
        {
            var at = map.At(spot);
            b.Circle(at + new Vector2(0f, 1.5f), 6.5f, Color.Black.WithAlpha(0.25f));
            b.Circle(at, 6f, p.Accent);
            b.Circle(at, 2.5f, Color.White.WithAlpha(0.8f));
        }
        b.StrokeRoundedRect(new Rect(3f, 3f, Size - 6f, Size - 6f), 33f, 4f, Color.White.WithAlpha(0.35f));
        return b.Build("Arena " + def.Name);
    }

    private static void DrawWall(SpriteBuilder b, MapFit map, Wall wall, ArenaPalette p)
    {
        float width = Math.Max(3f, wall.Thickness * map.Scale);
        if (wall.ArcRadius > 0f)
        {
            float from = wall.To.X, to = wall.To.Y;
            int segments = Math.Max(4, (int)(MathF.Abs(to - from) / 8f));
            var points = new Vector2[segments + 1];
            for (int i = 0; i <= segments; i++)
                points[i] = map.At(wall.From + Outline.Polar(wall.ArcRadius, from + (to - from) * i / segments));
            b.StrokePolygon(points, width, p.WallLow, closed: false);
            for (int i = 0; i < points.Length; i++) points[i] -= new Vector2(0f, width * 0.35f);
            b.StrokePolygon(points, width * 0.7f, p.WallTop, closed: false);
            return;
        }
        var a = map.At(wall.From);
        var c = map.At(wall.To);
        b.Line(a, c, width, p.WallLow);
        b.Line(a - new Vector2(0f, width * 0.35f), c - new Vector2(0f, width * 0.35f), width * 0.7f, p.WallTop);
    }

    // Ground (x, z) to icon pixels: the arena's floor fitted into the tile with a margin, far side (−z) up and +x on the left.
    private static MapFit Fit(ArenaDef def)
    {
        var points = def.Floor.SelectMany(g => g.Outline).ToList();
        if (points.Count == 0) points.Add(Vector2.Zero);
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        var span = Vector2.Max(max - min, new Vector2(1f));
        float scale = (Size - 2f * Margin) / Math.Max(span.X, span.Y);
        return new MapFit((min + max) / 2f, scale);
    }

    private readonly record struct MapFit(Vector2 Centre, float Scale)
    {
        public Vector2 At(Vector2 ground, float drop = 0f) =>
            new(Size / 2f - (ground.X - Centre.X) * Scale, Size / 2f + (ground.Y - Centre.Y) * Scale + drop);

        public Vector2[] All(IReadOnlyList<Vector2> outline, float drop = 0f)
        {
            int step = Math.Max(1, (outline.Count + MaxCorners - 1) / MaxCorners);
            var points = new Vector2[(outline.Count + step - 1) / step];
            for (int i = 0; i < points.Length; i++) points[i] = At(outline[i * step], drop);
            return points;
        }
    }
}
