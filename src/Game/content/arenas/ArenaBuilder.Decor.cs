using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

internal static partial class ArenaBuilder
{
    private static void BuildDecor(Arena arena, SceneObject scenery)
    {
        var placed = scenery.AddChild("Decor");
        for (int i = 0; i < arena.Def.Decor.Count; i++)
        {
            var d = arena.Def.Decor[i];
            float floor = arena.FloorAt(d.At);
            PlaceDecor(arena, placed, d, float.IsNaN(floor) ? d.Base : floor + d.Base, StableSeed(arena.Def.Name) + 1000 + i * 13, collide: true);
        }
    }

    // One piece of scenery: static, on the default layer (no floor ray stands on it), with a
    // round collider on its trunk or body when it is solid and can be reached.
    private static void PlaceDecor(Arena arena, SceneObject parent, Decor d, float baseY, int seed, bool collide)
    {
        var look = new ShapeMesh();
        var glow = new ShapeMesh();
        var (radius, height) = DecorMeshes.Add(look, glow, d.Kind, arena.Palette, seed);
        var o = parent.AddChild(d.Kind.ToString() + parent.Node.ChildCount);
        o.Node.LocalPosition = new Vector3(d.At.X, baseY, d.At.Y);
        // A lollipop is a disc made to face the camera; turned, it would show its edge.
        o.Node.LocalRotation = MathUtil.Euler(0f, d.Kind == DecorKind.Lollipop ? 0f : d.Yaw, 0f);
        o.Node.LocalScale = new Vector3(d.Scale);
        Show(arena, o, look, arena.Scenery);
        float floor = arena.FloorAt(d.At);
        if (radius > 0f && MathF.Abs(floor - baseY) < 0.05f) arena.Casters.Add((d.At, radius * d.Scale, height * d.Scale, floor));
        if (!glow.IsEmpty) Show(arena, o.AddChild("Glow"), glow, arena.Glow);
        if (!collide || radius <= 0f) return;
        Upright(o, radius, height);
    }
}
