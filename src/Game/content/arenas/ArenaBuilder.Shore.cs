/*
 * Dresses the edge of the first floor piece, which serves as the main island: an optional sand
 * skirt, then plants and stones at even steps along the outline. BuildShore walks the points from
 * AlongOutline and places each piece on the sand, on the island's rim or in the sea. The choices
 * come from hashes of a seed made from the arena's name, so the same name and outline give the
 * same shore each time.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

internal static partial class ArenaBuilder
{
    /// <summary>
    /// Just under the lip of an island at height 0, which ends at −0.16.
    /// </summary>
    private const float BeachTop = -0.18f;
    /// <summary>
    /// Above the calm sea at −1, so the upper slope is dry sand that only waves reach.
    /// </summary>
    private const float BeachShallow = -0.85f;
    private const float BeachWidth = 1.6f;
    /// <summary>
    /// Serves as both the width and the fall of the outer slope, which therefore ends at −2.15,
    /// well under water.
    /// </summary>
    private const float BeachDrop = 1.3f;
    private const float ShoreSpacing = 1.15f;
    private const float SeaRockBase = -1.3f;
    private const float OutOfReach = 8.65f;

    private static bool HasBeach(DecorSet set) => set is DecorSet.Meadow or DecorSet.Tropical or DecorSet.Desert or DecorSet.Candy
        or DecorSet.Swamp or DecorSet.Blossom;

    /// <summary>
    /// A kind listed twice is picked twice as often; sets not named here, Meadow among them, take
    /// the last line.
    /// </summary>
    private static (DecorKind[] Tall, DecorKind[] Low) ShoreKinds(DecorSet set) => set switch
    {
        DecorSet.Tropical => ([DecorKind.Palm, DecorKind.Palm, DecorKind.Bush], [DecorKind.Bush, DecorKind.Rock, DecorKind.Flowers]),
        DecorSet.Forest => ([DecorKind.Pine, DecorKind.Pine, DecorKind.RoundTree], [DecorKind.Bush, DecorKind.Mushroom, DecorKind.Rock]),
        DecorSet.Autumn => ([DecorKind.RoundTree, DecorKind.RoundTree, DecorKind.DeadTree], [DecorKind.Bush, DecorKind.Mushroom, DecorKind.Rock]),
        DecorSet.Desert => ([DecorKind.Cactus, DecorKind.Palm, DecorKind.Boulder], [DecorKind.Rock, DecorKind.Rock, DecorKind.Cactus]),
        DecorSet.Snow => ([DecorKind.Pine, DecorKind.Pine, DecorKind.Boulder], [DecorKind.Rock, DecorKind.Boulder, DecorKind.Rock]),
        DecorSet.Volcano => ([DecorKind.DeadTree, DecorKind.Crystal, DecorKind.Boulder], [DecorKind.Rock, DecorKind.Boulder, DecorKind.Rock]),
        DecorSet.Candy => ([DecorKind.Lollipop, DecorKind.Lollipop, DecorKind.Mushroom], [DecorKind.Mushroom, DecorKind.Bush, DecorKind.Flowers]),
        DecorSet.Ruins => ([DecorKind.Column, DecorKind.Column, DecorKind.RoundTree], [DecorKind.Rock, DecorKind.Bush, DecorKind.Boulder]),
        DecorSet.Crystal => ([DecorKind.Crystal, DecorKind.Crystal, DecorKind.Pine], [DecorKind.Rock, DecorKind.Crystal, DecorKind.Boulder]),
        DecorSet.Swamp => ([DecorKind.DeadTree, DecorKind.RoundTree, DecorKind.Reed], [DecorKind.Reed, DecorKind.Mushroom, DecorKind.Bush]),
        DecorSet.Blossom => ([DecorKind.RoundTree, DecorKind.Lantern, DecorKind.RoundTree], [DecorKind.Flowers, DecorKind.Bush, DecorKind.Rock]),
        _ => ([DecorKind.RoundTree, DecorKind.Pine, DecorKind.RoundTree], [DecorKind.Bush, DecorKind.Flowers, DecorKind.Rock]),
    };

    // A sand skirt round the main island where the palette has beaches, then plants and stones
    // along the shore: tall ones only on the far side, so that none stands between the camera and
    // the fighters.
    private static void BuildShore(Arena arena, SceneObject scenery)
    {
        var set = arena.Palette.Decor;
        var outline = Outline.CounterClockwise(arena.Def.Floor[0].Outline);
        // The arena's own setting wins. Without one, a sandy set gets a beach only if the floor
        // has exactly one island.
        bool beach = arena.Def.Beach ?? (HasBeach(set) && arena.Def.Floor.Count(g => g.Kind == GroundKind.Island) == 1);
        if (beach)
        {
            var shallow = Outline.Offset(outline, BeachWidth);
            var deep = Outline.Offset(outline, BeachWidth + BeachDrop);
            var look = new ShapeMesh();
            var sand = arena.Palette.Sand;
            Slope(look, outline, shallow, BeachTop, BeachShallow, sand);
            Slope(look, shallow, deep, BeachShallow, BeachShallow - BeachDrop, ArenaPalette.Shade(sand, 0.8f));
            var shape = new ShapeMesh();
            Slope(shape, outline, shallow, BeachTop, BeachShallow, sand);
            Slope(shape, shallow, deep, BeachShallow, BeachShallow - BeachDrop, sand);
            Solid(arena, scenery, "Shore", look, shape);
        }

        var (tall, low) = ShoreKinds(set);
        int seed = StableSeed(arena.Def.Name);
        var shore = scenery.AddChild("ShoreDecor");
        int k = 0;
        foreach (var (at, outward) in AlongOutline(outline, ShoreSpacing))
        {
            int s = seed + k * 17;
            // Must advance before the skip below: a skipped point would otherwise pass its seed on
            // to the next, which would be skipped as well, and so on to the end.
            k++;
            if (ShapeMesh.Hash(s) < 0.3f) continue;
            bool far = at.Y < 1.5f;
            var kinds = far ? tall : low;
            // The remainder matters if the hash is exactly 1: index 3 of 3 wraps to 0.
            var kind = kinds[(int)(ShapeMesh.Hash(s + 1) * kinds.Length) % kinds.Length];
            Vector2 spot;
            float baseY;
            if (beach)
            {
                float d = 0.2f + 0.8f * ShapeMesh.Hash(s + 2);
                spot = at + outward * d;
                // Follows the upper sand slope: 0.8 m out gives −0.18 − 0.67 × 0.5 = −0.515.
                baseY = BeachTop + (BeachShallow - BeachTop) * d / BeachWidth;
            }
            else if (far && ShapeMesh.Hash(s + 3) < 0.6f && Rim(arena, at - outward * 0.3f) is { } rim)
            {
                // Only on the far side: 0.3 m in from the edge, where Rim found floor far enough
                // from the origin.
                spot = rim;
                baseY = arena.FloorAt(rim);
            }
            else
            {
                // This spot is in the water, so the plant picked above gives way to a stone, with
                // its foot between −1.3 and −1.
                kind = ShapeMesh.Hash(s + 4) < 0.5f ? DecorKind.Boulder : DecorKind.Rock;
                spot = at + outward * (0.3f + 1.4f * ShapeMesh.Hash(s + 2));
                baseY = SeaRockBase + 0.3f * ShapeMesh.Hash(s + 5);
            }
            float scale = 0.8f + 0.45f * ShapeMesh.Hash(s + 6);
            if (!far && kind is DecorKind.Boulder) scale *= 0.7f;
            // Pieces on sand stand at about −0.6 or higher and may get a collider; stones in the
            // sea lie below the limit and get none.
            PlaceDecor(arena, shore, new Decor(kind, spot, scale, ShapeMesh.Hash(s + 7) * 360f), baseY, s, collide: baseY > BeachShallow);
        }
    }

    /// <summary>
    /// Null within OutOfReach of the origin, and where a hole or pool leaves no floor.
    /// </summary>
    private static Vector2? Rim(Arena arena, Vector2 p) =>
        p.Length() >= OutOfReach && !float.IsNaN(arena.FloorAt(p)) ? p : null;

    // Points every `spacing` metres along a closed outline, with the outward normal there.
    private static IEnumerable<(Vector2 At, Vector2 Outward)> AlongOutline(Vector2[] ring, float spacing)
    {
        // Distance into the next edge at which the next point falls, so the spacing runs on round
        // corners.
        float carry = 0f;
        for (int i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % ring.Length];
            var edge = b - a;
            float length = edge.Length();
            if (length < 1e-5f) continue;
            // Points outward only for a counterclockwise ring; a clockwise one would turn it
            // inland.
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            for (float t = carry; t < length; t += spacing) yield return (a + edge * (t / length), outward);
            // With spacing 1.15, a 3 m edge has points at 0, 1.15 and 2.3; the remainder is −0.7,
            // and adding 1.15 starts the next edge at 0.45. An edge shorter than carry gets no
            // point and just uses up its length.
            carry = (carry - length) % spacing;
            if (carry < 0f) carry += spacing;
        }
    }

    /// <summary>
    /// string.GetHashCode differs between runs in .NET, which would move the scenery each time.
    /// This hash depends only on the characters and their order, and the mask clears the sign bit
    /// so the seed is not negative.
    /// </summary>
    private static int StableSeed(string name)
    {
        int h = 17;
        foreach (char c in name) h = h * 31 + c;
        return h & 0x7FFFFFFF;
    }
}
