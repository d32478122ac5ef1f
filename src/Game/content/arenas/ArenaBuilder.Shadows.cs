using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

internal static partial class ArenaBuilder
{
    private const float ShadowAlpha = 0.2f;
    private const float ShadowLift = 0.012f;

    // Soft see-through shadows on the floor, all in one mesh: each box wall's and pillar's is the
    // hull of its foot and its foot pushed away from the sun by its height; plants and stones get
    // a round blob. (Arc walls cast none: the shadows of their segments would overlap and darken twice.)
    private static void BuildShadows(Arena arena, SceneObject scenery, IReadOnlyList<(Vector2 At, float Radius, float Height, float Floor)> casters)
    {
        var m = new ShapeMesh();
        var shade = new Color(0.05f, 0.08f, 0.18f, ShadowAlpha);
        var push = SceneLook.ShadowPush;
        foreach (var w in arena.Def.Walls)
        {
            if (w.ArcRadius > 0f) continue;
            var along = w.To - w.From;
            float length = MathF.Max(along.Length(), w.Thickness);
            var dir = along.LengthSquared() > 1e-8f ? Vector2.Normalize(along) : Vector2.UnitY;
            var side = new Vector2(dir.Y, -dir.X) * (w.Thickness / 2f + WallCapOverhang);
            var mid = (w.From + w.To) / 2f;
            var half = dir * (length / 2f + WallCapOverhang);
            var foot = new[] { mid - half - side, mid + half - side, mid + half + side, mid - half + side };
            var floor = arena.FloorAt(mid);
            if (float.IsNaN(floor)) continue;
            var shadow = Outline.Hull(foot.Concat(foot.Select(p => p + push * w.Height)));
            m.Polygon(shadow, [], floor + ShadowLift, shade);
        }
        foreach (var (at, radius, height, floor) in casters)
        {
            var centre = at + push * (height * 0.45f);
            m.Polygon(Outline.Circle(radius * 1.5f + height * 0.12f, centre, 20), [], floor + ShadowLift, shade);
        }
        if (m.IsEmpty) return;
        var o = scenery.AddChild("Shadows");
        var material = new Material(Color.White, arena.Def.Name + "Shadows") { Blend = BlendMode.Transparent };
        Show(arena, o, m, material, isStatic: false);
    }
}
