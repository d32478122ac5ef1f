/*
 * Stacks two square terraces on a round island and links them with two pairs of ramps, all in one
 * ArenaDef built at class initialisation. The way up turns a corner: the lower ramps lie on the y
 * axis and the upper ones on the x axis. Spots have only two coordinates, so which level one
 * belongs to follows from its position.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A jungle island with a stepped temple in the middle: two stone levels joined by ramps, old columns round it.</summary>
internal static class Temple
{
    /// <summary>
    /// Height of the wide terrace, where the lower ramps end and the upper ramps begin.
    /// </summary>
    private const float Low = 0.45f;
    /// <summary>
    /// Height of the top terrace and of the upper ramps' end. It is not derived from Low, so it has
    /// to be kept above it by hand.
    /// </summary>
    private const float High = 0.9f;

    /// <summary>
    /// The terraces reach 3 and 1.3 from the centre, and the ramps end at 2.98 and 1.28, just
    /// inside those edges. Upper ramps start at 2.9 so that their foot still rests on the lower
    /// terrace. The bouncer's second point (0.7, -0.7) is on the top level.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Temple",
        Palette = ArenaPalette.Of("#5fae4e", "#6b5238", "#cbbd9a", "#1f9aa6", "#ffd447", DecorSet.Tropical),
        Floor =
        [
            new Ground(Outline.Circle(9f)) { Pattern = GroundPattern.Patches },
            Ground.Terrace(Outline.Rect(6f, 6f), Low, GroundPattern.Checker),
            Ground.Terrace(Outline.Rect(2.6f, 2.6f), High),
        ],
        Ramps =
        [
            new Ramp(P(0f, 5.3f), P(0f, 2.98f), 1.3f, 0f, Low), new Ramp(P(0f, -5.3f), P(0f, -2.98f), 1.3f, 0f, Low),
            new Ramp(P(-2.9f, 0f), P(-1.28f, 0f), 1f, Low, High), new Ramp(P(2.9f, 0f), P(1.28f, 0f), 1f, Low, High),
        ],
        Walls = [Wall.Pillar(Outline.Polar(5.4f, 45f), 0.55f, 1.3f), Wall.Pillar(Outline.Polar(5.4f, 135f), 0.55f, 1.3f), Wall.Pillar(Outline.Polar(5.4f, 225f), 0.55f, 1.3f), Wall.Pillar(Outline.Polar(5.4f, 315f), 0.55f, 1.3f)],
        Decor = [new Decor(DecorKind.Palm, P(6.2f, -3.4f)), new Decor(DecorKind.Palm, P(-6.4f, -3f), 0.9f), new Decor(DecorKind.Bush, P(6.6f, 2.2f)), new Decor(DecorKind.Bush, P(-6.6f, 2.6f))],
        Hazards = [Hazard.Vent(P(-4.6f, 1.8f)), Hazard.Vent(P(1.8f, 4.6f)), Hazard.Bouncer(P(5.2f, -2.2f), P(0.7f, -0.7f), 2f)],
        Starts = Join(Ring(10, 7.3f, 18f), At(2.2f, -2.2f, -2.2f, 2.2f, 0f, 0f)),
        Respawns = At(4.4f, 0f, -4.4f, 0f, 0f, 6.4f, 0f, -6.4f),
        Wander = At(0f, 0f, 2.2f, 2.2f, -2.2f, -2.2f, 4.6f, 4.6f, -4.6f, 4.6f, 4.6f, -4.6f, -4.6f, -4.6f, 6.8f, 0f, -6.8f, 0f),
        WeaponSpots = At(0.5f, 0.5f, 2.3f, 2.3f, -2.3f, -2.3f, 6.5f, 5f, -6.5f, -5f),
        Props = [Prop.Crate(P(3.8f, -3.1f)), Prop.Vase(P(4.3f, -3.2f)), Prop.Vase(P(-3.9f, -3.1f)), Prop.Crate(P(-4.4f, -3.2f)), Prop.Vase(P(3.3f, 4.5f))],
    };
}
