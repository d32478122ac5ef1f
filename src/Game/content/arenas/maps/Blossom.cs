/*
 * Builds the arena's definition from literals and one shared height, laid out from the middle
 * outwards: raised stage, broken ring of walls, ponds, then the starts near the edge.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A flower-shaped garden in bloom: a round stage in the middle reached by two ramps, ponds between the petals.</summary>
internal static class Blossom
{
    /// <summary>
    /// Height of the terrace and of the upper end of both ramps; sharing it keeps them level when
    /// it changes. Each ramp climbs 0.5 over a run of 4.4 - 2.15 = 2.25, so a higher stage also
    /// means steeper ramps.
    /// </summary>
    private const float Stage = 0.5f;

    /// <summary>
    /// The four wall arcs span 40° each and leave 50° gaps, two of which let the ramps through at
    /// radius 3.4. Each ramp's centre line ends at 2.15, just inside the stage's radius of 2.2, so
    /// no gap opens there.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Blossom",
        Palette = ArenaPalette.Of("#9bd67c", "#b88a6e", "#f2e6da", "#4fb3d9", "#ff6fa3", DecorSet.Blossom),
        Floor =
        [
            new Ground(Outline.Star(6, 9.7f, 8.7f, default, 90f, 5)) { Pattern = GroundPattern.Rings },
            Ground.Terrace(Outline.Circle(2.2f, default, 40), Stage),
        ],
        Ramps = [new Ramp(P(0f, 4.4f), P(0f, 2.15f), 1.3f, 0f, Stage), new Ramp(P(0f, -4.4f), P(0f, -2.15f), 1.3f, 0f, Stage)],
        Pools = [Pool.Round(Outline.Polar(5.2f, 0f), 0.9f), Pool.Round(Outline.Polar(5.2f, 180f), 0.9f)],
        Walls = [Wall.Arc(3.4f, 115f, 155f, 0.6f), Wall.Arc(3.4f, 205f, 245f, 0.6f), Wall.Arc(3.4f, 295f, 335f, 0.6f), Wall.Arc(3.4f, 25f, 65f, 0.6f)],
        Decor = [new Decor(DecorKind.Lantern, Outline.Polar(5.3f, 60f)), new Decor(DecorKind.Lantern, Outline.Polar(5.3f, 240f)), new Decor(DecorKind.Flowers, Outline.Polar(5.2f, 120f)), new Decor(DecorKind.Flowers, Outline.Polar(5.2f, 300f))],
        Hazards = [Hazard.Bouncer(P(-3.5f, 0f), P(-1.1f, 0.3f), 2f), Hazard.Bouncer(P(3.5f, 0f), P(1f, -0.5f), 2f)],
        Starts = Ring(12, 7.3f),
        Respawns = Ring(6, 6f),
        Wander = Join(Ring(6, 6.4f), [P(0f, 0f), P(1.2f, 0.4f), P(2.6f, 3.2f), P(-2.6f, -3.2f)]),
        WeaponSpots = [P(0f, 0f), P(4.6f, 2.1f), P(-4.6f, -2.1f), P(4.6f, -2.1f), P(-4.6f, 2.1f)],
        Props =
        [
            Prop.Vase(P(-2.9f, 2.6f)), Prop.Vase(P(-2.5f, 3f)), Prop.Crate(P(-2.1f, 3.4f), -28f),
            Prop.Crate(P(2.4f, -3.1f), 35f), Prop.Barrel(P(2.8f, -2.7f)),
        ],
    };
}
