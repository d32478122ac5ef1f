/*
 * Sets out the arena on a four-fold pattern, with hedges centred on 0°, 90°, 180° and 270° and the
 * starts grouped about the diagonals between them.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A four-leaf clover of grass with hedges at the dips between its leaves and a pond at its heart.</summary>
internal static class Clover
{
    /// <summary>
    /// Starts turns each of four leaf angles into three places, twelve in all, listed leaf by leaf:
    /// 45° gives 45° at radius 7, then 29° and 61° at 6.4. The hedges end at 14° and begin again at
    /// 76°, so these stay 15° clear of them; a wider offset than 16° eats into that room.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Clover",
        Palette = ArenaPalette.Of("#6ccf6a", "#8d6a46", "#3f8f3f", "#3d9ee0", "#ffffff", DecorSet.Meadow),
        Floor = [new Ground(Outline.Star(4, 9.5f, 8.7f, default, 45f, 8)) { Pattern = GroundPattern.Patches }],
        Pools = [Pool.Round(P(0f, 0f), 1.5f)],
        Walls = [Wall.Arc(7.6f, -14f, 14f, 0.7f, 0.45f), Wall.Arc(7.6f, 76f, 104f, 0.7f, 0.45f), Wall.Arc(7.6f, 166f, 194f, 0.7f, 0.45f), Wall.Arc(7.6f, 256f, 284f, 0.7f, 0.45f)],
        Decor = [new Decor(DecorKind.Bush, Outline.Polar(2.4f, 45f)), new Decor(DecorKind.Bush, Outline.Polar(2.4f, 225f)), new Decor(DecorKind.Flowers, Outline.Polar(2.4f, 135f)), new Decor(DecorKind.Flowers, Outline.Polar(2.4f, 315f))],
        Hazards = [Hazard.Train(2.2f, Ring(8, 3.6f, 22.5f))],
        Starts = [.. new[] { 45f, 135f, 225f, 315f }.SelectMany(a => new[] { Outline.Polar(7f, a), Outline.Polar(6.4f, a - 16f), Outline.Polar(6.4f, a + 16f) })],
        Respawns = Ring(4, 4f, 45f),
        Wander = Join(Ring(4, 5f), Ring(4, 7.3f, 45f), Ring(4, 2.8f)),
        WeaponSpots = Ring(4, 4.2f),
        Targets = [Outline.Polar(5f, 45f)],
        Props = [Prop.Crate(P(-0.7f, -7f)), Prop.Crate(P(-0.2f, -7f)), Prop.Barrel(P(0.3f, -7f)), Prop.Crate(P(6.9f, -0.4f)), Prop.Vase(P(6.9f, 0.1f))],
    };
}
