/*
 * Models the decoration of an arena out of simple frustums, balls and quads, appended to meshes
 * the caller owns. Add picks the recipe for a kind, takes leaf and bark colours from Plants, and
 * hands the longer palm recipe to Palm. Variation comes from hashing the seed, so the same seed,
 * kind and palette give the same shape again. The returned radius and height are fixed by hand
 * beside each recipe, so they must be adjusted together with the geometry.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using static ArenaBrawl.ArenaPalette;

namespace ArenaBrawl;

/// <summary>
/// Low-poly plants, stones and props, flat-shaded and coloured by the arena's palette. Each is
/// built at the origin on the ground (y = 0) about one fighter tall or more, for the builder to place.
/// </summary>
internal static class DecorMeshes
{
    /// <summary>Adds <paramref name="kind"/> to <paramref name="m"/>; <paramref name="glow"/> gets the parts that shine. Returns the trunk or body radius and height for a collider (0 for none).</summary>
    public static (float Radius, float Height) Add(ShapeMesh m, ShapeMesh glow, DecorKind kind, ArenaPalette p, int seed)
    {
        var (leaf, leaf2, trunk) = Plants(p);
        // Stones take 35% grey into the cliff colour, so they match the arena's ground without
        // vanishing against it.
        var rock = Mix(Shade(p.Cliff, 0.95f), Hex("#9a9a9a"), 0.35f);
        // Each k gives a separate variation value. The recipes keep k below 31, so neighbouring
        // seeds do not share keys: seed 1 starts at 31 and seed 2 at 62.
        float H(int k) => ShapeMesh.Hash(seed * 31 + k);
        switch (kind)
        {
            case DecorKind.Pine:
                m.Frustum(Vector3.Zero, 0.09f, 0.07f, 0f, 0.4f, 6, Shade(trunk, 0.8f), trunk);
                // Three cones that shrink and overlap: radius 0.58 from 0.3 to 1.0, 0.44 from 0.68
                // to 1.38, and 0.3 from 1.06 to 1.76. Only the last gets the tip colour, which is
                // mostly white in the snow set.
                for (int t = 0; t < 3; t++)
                {
                    float r = 0.58f - t * 0.14f, y = 0.3f + t * 0.38f;
                    var tip = p.Decor == DecorSet.Snow ? Mix(leaf, Color.White, 0.7f) : Mix(leaf, Color.White, 0.12f);
                    m.Frustum(Vector3.Zero, r, 0f, y, y + 0.7f, 7, Shade(leaf, 0.8f), t == 2 ? tip : leaf, H(t) * 3f);
                }
                // The radius fits the trunk and not the branches, so the crown does not block.
                return (0.12f, 1.5f);
            case DecorKind.RoundTree:
                m.Frustum(Vector3.Zero, 0.1f, 0.07f, 0f, 0.7f, 6, Shade(trunk, 0.8f), trunk);
                // Each ball gets its own seed, so the three do not share one pattern of bumps.
                m.Ball(new Vector3(0f, 0.95f, 0f), 0.5f, leaf, 0.9f, seed, 0.14f, Shade(leaf, 0.75f));
                m.Ball(new Vector3(0.28f, 0.8f, 0.12f), 0.32f, leaf2, 0.9f, seed + 1, 0.14f, Shade(leaf2, 0.75f));
                m.Ball(new Vector3(-0.22f, 0.78f, -0.18f), 0.3f, leaf2, 0.9f, seed + 2, 0.14f, Shade(leaf2, 0.75f));
                return (0.12f, 1.4f);
            case DecorKind.Palm:
                Palm(m, leaf, trunk, seed);
                return (0.1f, 1.6f);
            case DecorKind.Bush:
                m.Ball(new Vector3(0f, 0.18f, 0f), 0.28f, leaf, 0.75f, seed, 0.15f, Shade(leaf, 0.7f));
                m.Ball(new Vector3(0.22f, 0.13f, 0.05f), 0.2f, leaf2, 0.75f, seed + 1, 0.15f, Shade(leaf2, 0.7f));
                m.Ball(new Vector3(-0.18f, 0.12f, 0.1f), 0.18f, leaf2, 0.75f, seed + 2, 0.15f, Shade(leaf2, 0.7f));
                return (0.3f, 0.4f);
            case DecorKind.Rock:
                // The centre lies much closer to the ground than the radius, so the lower part is
                // buried and the stone looks settled.
                m.Ball(new Vector3(0f, 0.08f, 0f), 0.3f, rock, 0.6f, seed, 0.22f, Shade(rock, 0.7f));
                return (0.28f, 0.3f);
            case DecorKind.Boulder:
                m.Ball(new Vector3(0f, 0.2f, 0f), 0.65f, rock, 0.72f, seed, 0.2f, Shade(rock, 0.65f));
                // This side stone is centred about 0.6 from the middle, right at the returned
                // radius, so its outer half lies beyond the collider's reach.
                m.Ball(new Vector3(0.55f, 0.05f, 0.25f), 0.3f, Shade(rock, 0.92f), 0.7f, seed + 1, 0.2f, Shade(rock, 0.6f));
                return (0.6f, 0.7f);
            case DecorKind.Cactus:
                var green = Hex("#5da34a");
                m.Frustum(Vector3.Zero, 0.13f, 0.12f, 0f, 0.8f, 8, Shade(green, 0.75f), green);
                m.Ball(new Vector3(0f, 0.8f, 0f), 0.12f, green, 1f, seed, 0.05f);
                foreach (float side in new[] { -1f, 1f })
                {
                    // The two arms use different keys, so they start at different heights.
                    float y = 0.3f + H(side > 0 ? 1 : 2) * 0.2f;
                    m.Frustum(new Vector3(side * 0.2f, 0f, 0f), 0.07f, 0.07f, y, y + 0.3f, 6, Shade(green, 0.8f), green);
                    m.Ball(new Vector3(side * 0.2f, y + 0.3f, 0f), 0.07f, green, 1f, seed + 3, 0.05f);
                    // A short stub that joins arm and trunk: it spans 0.04 to 0.16 sideways, while
                    // the trunk ends near 0.13 and the arm begins there.
                    m.Frustum(new Vector3(side * 0.1f, 0f, 0f), 0.06f, 0.06f, y - 0.03f, y + 0.05f, 6, green, green);
                }
                return (0.15f, 0.9f);
            case DecorKind.Crystal:
                for (int c = 0; c < 4; c++)
                {
                    // The first crystal stands upright in the middle; the other three are shorter,
                    // stand 0.16 out and lean by up to 0.35 radians on each axis.
                    float a = c * 1.7f + H(c), r = c == 0 ? 0f : 0.16f;
                    var at = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                    float h = c == 0 ? 0.9f : 0.4f + H(c + 5) * 0.3f;
                    // Rotation comes before translation, so each crystal tilts about its own foot.
                    // The using block limits the transform to this one crystal.
                    using (m.Place(Matrix4x4.CreateRotationZ((c == 0 ? 0f : 0.35f) * MathF.Cos(a)) * Matrix4x4.CreateRotationX((c == 0 ? 0f : 0.35f) * MathF.Sin(a)) * Matrix4x4.CreateTranslation(at)))
                    {
                        var shine = Mix(p.Accent, Color.White, 0.35f);
                        // The shaft takes three quarters of the height and the point the rest: for
                        // the middle one, 0 to 0.675 and then up to 0.9.
                        m.Frustum(Vector3.Zero, 0.1f, 0.1f, 0f, h * 0.75f, 6, Shade(p.Accent, 0.7f), p.Accent);
                        m.Frustum(Vector3.Zero, 0.1f, 0f, h * 0.75f, h, 6, p.Accent, shine);
                    }
                }
                return (0.2f, 0.9f);
            case DecorKind.Mushroom:
                m.Frustum(Vector3.Zero, 0.08f, 0.06f, 0f, 0.4f, 8, Hex("#e8dcc8"), Hex("#f7efe2"));
                m.Ball(new Vector3(0f, 0.42f, 0f), 0.3f, p.Accent, 0.55f, seed, 0.06f, Shade(p.Accent, 0.6f));
                return (0.1f, 0.6f);
            case DecorKind.Lantern:
                m.Frustum(Vector3.Zero, 0.1f, 0.06f, 0f, 0.12f, 6, Shade(p.Wall, 0.6f), Shade(p.Wall, 0.7f));
                m.Frustum(Vector3.Zero, 0.035f, 0.035f, 0.12f, 0.95f, 6, Shade(p.Wall, 0.5f), Shade(p.Wall, 0.7f));
                m.Frustum(Vector3.Zero, 0.12f, 0f, 1.15f, 1.3f, 6, Shade(p.Wall, 0.55f), Shade(p.Wall, 0.7f));
                // The lamp is the only part of any recipe that goes into the glow mesh. Its ball
                // fills the gap between the pole's end at 0.95 and the roof at 1.15.
                glow.Ball(new Vector3(0f, 1.06f, 0f), 0.11f, Color.White, 1f, seed, 0f);
                return (0.08f, 1.3f);
            case DecorKind.Flowers:
                for (int f = 0; f < 7; f++)
                {
                    // A step of 2.4 radians is about 137.5 degrees, the golden angle, so the seven
                    // flowers spread round without lining up in rows.
                    float a = f * 2.4f, r = 0.08f + 0.18f * H(f);
                    var at = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                    m.Ball(at + new Vector3(0f, 0.05f, 0f), 0.09f, Shade(leaf, 0.9f), 0.6f, seed + f, 0.1f);
                    // Colours repeat every three flowers: 0, 3 and 6 are white, 1 and 4 take the
                    // accent, 2 and 5 the mix.
                    var petal = f % 3 == 0 ? Color.White : f % 3 == 1 ? p.Accent : Mix(p.Accent, Hex("#ffe26a"), 0.6f);
                    m.Ball(at + new Vector3(0f, 0.15f, 0f), 0.055f, petal, 0.8f, seed + f, 0.05f);
                }
                return (0f, 0f);
            case DecorKind.Column:
                var stone = Mix(p.Wall, Color.White, 0.35f);
                // A hash below 0.4 gives a broken stump, anything else a full column of 1.25. The
                // test on tall further down adds the top slab to full columns only, and the
                // returned height does not count that slab.
                float tall = H(1) < 0.4f ? 0.55f + H(2) * 0.3f : 1.25f;
                m.Frustum(Vector3.Zero, 0.3f, 0.28f, 0f, 0.14f, 4, Shade(stone, 0.8f), stone, MathF.PI / 4f);
                m.Frustum(Vector3.Zero, 0.19f, 0.17f, 0.14f, tall, 10, Shade(stone, 0.8f), stone);
                if (tall > 1f) m.Frustum(Vector3.Zero, 0.28f, 0.3f, tall, tall + 0.12f, 4, Shade(stone, 0.85f), stone, MathF.PI / 4f);
                return (0.25f, tall);
            case DecorKind.Lollipop:
                m.Frustum(Vector3.Zero, 0.035f, 0.035f, 0f, 0.8f, 6, Hex("#f4f4f4"), Color.White);
                // The candy faces up the camera's view, so it reads as a disc and not as a sliver.
                using (m.Place(Matrix4x4.CreateRotationX(35f * MathF.PI / 180f) * Matrix4x4.CreateTranslation(0f, 0.95f, 0f)))
                {
                    m.Frustum(Vector3.Zero, 0.3f, 0.3f, -0.06f, 0.06f, 14, Mix(p.Accent, Color.White, 0.5f), p.Accent);
                    // Set at 0.062, just above the candy's face at 0.06, so the two surfaces do
                    // not flicker through each other.
                    m.Disc(new Vector3(0f, 0.062f, 0f), 0.17f, 14, Vector3.UnitY, Color.White);
                }
                return (0.06f, 1.2f);
            case DecorKind.DeadTree:
                var bark = Hex("#6b5a4c");
                m.Frustum(Vector3.Zero, 0.11f, 0.05f, 0f, 1.1f, 6, Shade(bark, 0.7f), bark);
                foreach (var (turn, y) in new[] { (0.5f, 0.55f), (-0.6f, 0.75f), (2.2f, 0.9f) })
                {
                    // The order matters: lean by 0.9 radians (about 52 degrees), turn round the
                    // trunk, then lift to y. Turning first would leave all three branches leaning
                    // the same way.
                    using (m.Place(Matrix4x4.CreateRotationZ(0.9f) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(0f, y, 0f)))
                    {
                        m.Frustum(Vector3.Zero, 0.045f, 0.015f, 0f, 0.4f, 5, bark, Shade(bark, 1.1f));
                    }
                }
                return (0.12f, 1.1f);
            case DecorKind.Reed:
                for (int r = 0; r < 6; r++)
                {
                    float a = r * 1.9f, d = 0.05f + 0.12f * H(r);
                    var at = new Vector3(MathF.Cos(a) * d, 0f, MathF.Sin(a) * d);
                    // Height uses key r + 9 and distance key r, so a blade's length does not
                    // depend on how far out it stands.
                    m.Frustum(at, 0.03f, 0f, 0f, 0.45f + 0.25f * H(r + 9), 4, Shade(leaf, 0.7f), Mix(leaf, Hex("#c8b46a"), 0.4f));
                }
                return (0f, 0f);
        }
        // A kind without a recipe adds nothing and asks for no collider.
        return (0f, 0f);
    }

    /// <summary>Leaves, second leaves and bark of the palette's set.</summary>
    private static (Color Leaf, Color Leaf2, Color Trunk) Plants(ArenaPalette p) => p.Decor switch
    {
        DecorSet.Autumn => (Hex("#e07b2a"), Hex("#c9452c"), Hex("#6e4a32")),
        DecorSet.Blossom => (Hex("#f4a7c3"), Hex("#fbd0df"), Hex("#6e4a3a")),
        DecorSet.Snow => (Hex("#2f7a5a"), Hex("#3f8f6a"), Hex("#5e4636")),
        DecorSet.Desert => (Hex("#8fae4f"), Hex("#b6c46a"), Hex("#8a6a44")),
        DecorSet.Volcano => (Hex("#3b3b3b"), Hex("#4a3a36"), Hex("#2b2422")),
        DecorSet.Candy => (Hex("#ff8fc8"), Hex("#9fe3ff"), Hex("#f6f0ea")),
        DecorSet.Swamp => (Hex("#5e7d3a"), Hex("#7a8f3e"), Hex("#4e3f2c")),
        DecorSet.Crystal => (Hex("#6c8fd6"), Hex("#9aa8e8"), Hex("#4b4a66")),
        DecorSet.Tropical => (Hex("#3fae4f"), Hex("#6cc94a"), Hex("#9b7448")),
        _ => (Hex("#4faa3e"), Hex("#72c04a"), Hex("#7a5434")),
    };

    // A bent trunk of rings and a crown of drooping leaves.
    private static void Palm(ShapeMesh m, Color leaf, Color trunk, int seed)
    {
        // The seed sets how far the trunk bends, so palms side by side differ.
        float lean = 0.12f + 0.1f * ShapeMesh.Hash(seed);
        var top = Vector3.Zero;
        for (int s = 0; s < 6; s++)
        {
            // The offset grows with the square of s, which makes the trunk curve: with lean 0.2 it
            // is 0 at s = 0, 0.04 at s = 2 and 0.25 at s = 5, where the height is 1.56.
            var next = new Vector3(lean * s * s * 0.05f, 0.26f * (s + 1), 0f);
            float r = 0.09f - s * 0.007f;
            // Each ring stands upright at the point where the last one ended, and alternate rings
            // are darker at the foot to show as bark.
            m.Frustum(new Vector3(top.X, 0f, 0f), r, r * 0.9f, top.Y, next.Y, 6, Shade(trunk, s % 2 == 0 ? 0.85f : 1f), trunk);
            top = next;
        }
        // Relies on top having been left at the trunk's upper end by the loop above. The leaves
        // are spaced a seventh of a turn apart, each shifted by its own hash.
        for (int l = 0; l < 7; l++)
        {
            float a = l * MathF.Tau / 7f + ShapeMesh.Hash(seed + l);
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var side = Vector3.Cross(Vector3.UnitY, dir) * 0.14f;
            // The middle rises 0.08 and the tip falls 0.25 below the crown, which gives the droop.
            var mid = top + dir * 0.45f + Vector3.UnitY * 0.08f;
            var tip = top + dir * 0.85f - Vector3.UnitY * 0.25f;
            // All corners take a straight-up normal despite the slope, so the leaves are lit alike
            // whichever way they point.
            var n = Vector3.UnitY;
            var c = l % 2 == 0 ? leaf : Mix(leaf, Color.White, 0.1f);
            // The corners run crown, one edge, tip, other edge, making a kite 0.28 across at its
            // middle and darker where it meets the trunk.
            int a0 = m.Add(top, n, Shade(c, 0.8f)), a1 = m.Add(mid + side, n, c), a2 = m.Add(tip, n, c), a3 = m.Add(mid - side, n, c);
            m.Quad(a0, a1, a2, a3);
        }
        m.Ball(top + new Vector3(0.05f, -0.05f, 0.04f), 0.07f, Hex("#6a4a2a"), 1f, seed, 0.05f);
        m.Ball(top + new Vector3(-0.06f, -0.06f, -0.02f), 0.07f, Hex("#6a4a2a"), 1f, seed + 1, 0.05f);
    }
}
