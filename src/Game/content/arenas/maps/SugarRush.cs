/*
 * Puts thirteen starts round a star-shaped floor, with five pillars and two inner arcs as cover,
 * in a single ArenaDef created at class initialisation. The number of starts comes from the first
 * argument of Ring, not from a separate setting. Weapon is a plain string that the compiler cannot
 * check.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>An event arena: a mint-and-pink candy star with a checkerboard top and gumdrop pillars, for thirteen fighters.</summary>
internal static class SugarRush
{
    /// <summary>
    /// The star's radius varies between 9.5 and 8.7, so the canons, 8.3 from the centre, are on
    /// land at any angle. Pillars stand every 72 degrees from 0; the outer weapon spots share their
    /// radius of 4 and therefore use midway angles, 36, 180 and 324.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Sugar Rush",
        Palette = ArenaPalette.Of("#c9f2e6", "#f28bb5", "#ffd166", "#7bd3f7", "#ff5fa2", DecorSet.Candy),
        Floor = [new Ground(Outline.Star(8, 9.5f, 8.7f, default, 90f, 3)) { Pattern = GroundPattern.Checker }],
        Walls =
        [
            Wall.Pillar(Outline.Polar(4f, 0f), 0.7f, 0.8f), Wall.Pillar(Outline.Polar(4f, 72f), 0.7f, 0.8f), Wall.Pillar(Outline.Polar(4f, 144f), 0.7f, 0.8f),
            Wall.Pillar(Outline.Polar(4f, 216f), 0.7f, 0.8f), Wall.Pillar(Outline.Polar(4f, 288f), 0.7f, 0.8f), Wall.Arc(1.6f, 30f, 150f, 0.6f), Wall.Arc(1.6f, 210f, 330f, 0.6f),
        ],
        Decor = [new Decor(DecorKind.Lollipop, Outline.Polar(6f, 36f)), new Decor(DecorKind.Lollipop, Outline.Polar(6f, 180f)), new Decor(DecorKind.Mushroom, Outline.Polar(6f, 252f))],
        Hazards = [Hazard.Canon(P(0f, -8.3f), 0f), Hazard.Canon(P(8.24f, -1f), -83f), Hazard.Canon(P(-8.24f, -1f), 83f), Hazard.Vent(P(0f, 3f)), Hazard.Lightning()],
        Starts = Ring(13, 7.4f),
        Respawns = Ring(5, 5.6f, 36f),
        Wander = Join(Ring(5, 5f), Ring(5, 2.8f, 36f), [P(0f, 0f)]),
        WeaponSpots = [P(0f, 0f), Outline.Polar(4f, 36f), Outline.Polar(4f, 180f), Outline.Polar(4f, 324f)],
        Props = [Prop.Crate(P(1.1f, -3.1f)), Prop.Crate(P(1.6f, -3.05f)), Prop.Barrel(P(2f, -3.5f)), Prop.Vase(P(0.9f, 4.5f)), Prop.Crate(P(1.4f, 4.5f))],
        Weapon = "Hammer",
    };
}
