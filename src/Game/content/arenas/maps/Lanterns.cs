/*
 * Holds one arena built round three arc walls whose radius grows as their angle advances, which
 * gives the spiral. The hazards, lamps and spots are placed by hand in the lanes between those
 * arcs, so a changed radius or angle affects them too. The single ArenaDef is created once and
 * shared.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>An event arena at dusk: an indigo garden lit by paper lanterns, low walls in a spiral.</summary>
internal static class Lanterns
{
    /// <summary>
    /// The arcs run 0-110, 140-260 and 290-400 degrees, leaving 30 degrees between one and the
    /// next. The last end is written as 400 rather than 40 so that it stays above its start and
    /// sweeps 110 degrees. The pool spans about 51 to 69 degrees, past that end.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Lanterns",
        Palette = ArenaPalette.Of("#6b80bd", "#2b3350", "#8a7ab0", "#1b4f8a", "#ffc35a", DecorSet.Blossom),
        Floor = [new Ground(Outline.Circle(9f)) { Pattern = GroundPattern.Rings }],
        Walls = [Wall.Arc(2.8f, 0f, 110f, 0.6f), Wall.Arc(4.6f, 140f, 260f, 0.6f), Wall.Arc(6.3f, 290f, 400f, 0.6f)],
        Pools = [Pool.Round(Outline.Polar(5.6f, 60f), 0.9f)],
        Decor =
        [
            new Decor(DecorKind.Lantern, Outline.Polar(3.7f, 200f)), new Decor(DecorKind.Lantern, Outline.Polar(5.4f, 330f)), new Decor(DecorKind.Lantern, Outline.Polar(1.6f, 60f)),
            new Decor(DecorKind.Lantern, Outline.Polar(7.6f, 150f)), new Decor(DecorKind.Flowers, Outline.Polar(3.7f, 250f)),
        ],
        Hazards = [Hazard.Lightning(), Hazard.Vent(Outline.Polar(3.8f, 40f)), Hazard.Vent(Outline.Polar(5.6f, 230f)), Hazard.Beacon(P(0f, -8.2f))],
        Starts = Ring(12, 7.5f, 10f),
        Respawns = Ring(4, 3.7f, 20f),
        Wander = Join(Ring(6, 5.4f, 10f), Ring(3, 1.8f, 200f)),
        WeaponSpots = [P(0f, 0f), Outline.Polar(3.7f, 300f), Outline.Polar(5.4f, 120f)],
        Props =
        [
            Prop.Crate(P(-5.15f, 0.6f), 7f), Prop.Crate(P(-5.1f, 1.1f), 13f), Prop.Barrel(P(-4.9f, 1.6f)),
            Prop.Vase(P(3.3f, 0.4f)), Prop.Vase(P(3.25f, 0.95f)),
        ],
        Weapon = "Katana",
    };
}
