/*
 * Places a pool, low walls and hazards on a square floor with rounded corners, as one ArenaDef
 * made when the class is initialised. All positions are literal, so the rules that keep them on
 * land and out of the water hold only through the chosen numbers.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A square desert island with rounded corners: an oasis pool under palms and sandstone corners to hide behind.</summary>
internal static class Oasis
{
    /// <summary>
    /// The floor reaches 17.6 / 2 = 8.8 along the axes, and its edge is straight up to 8.8 - 4.5 =
    /// 4.3 from them. Starts go no further than 3.6 sideways, so they face a straight edge, 1.4 to
    /// 1.6 away. Towards a corner the land ends at about 10.6 instead of 12.4. The first two walls
    /// share the point (6, 3) to form an L, so move that end in both.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Oasis",
        Palette = ArenaPalette.Of("#ecc986", "#b9814f", "#d9a066", "#2aa3c4", "#ff9f43", DecorSet.Desert),
        Floor = [new Ground(Outline.RoundedRect(17.6f, 17.6f, 4.5f)) { Pattern = GroundPattern.Patches }],
        Pools = [Pool.Round(P(-2.2f, -1.6f), 2f)],
        Walls =
        [
            Wall.Line(P(3f, 3f), P(6f, 3f)) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Line(P(6f, 3f), P(6f, 5.6f)),
            Wall.Line(P(3.4f, -3.6f), P(6f, -3.6f)) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Line(P(-4.2f, 4.4f), P(-1.6f, 4.4f)) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Pillar(P(-6.2f, 2.4f), 0.7f, 1f),
        ],
        Decor =
        [
            new Decor(DecorKind.Palm, P(-4.8f, -2.6f)), new Decor(DecorKind.Palm, P(-1.2f, -4.4f), 0.9f), new Decor(DecorKind.Palm, P(0.5f, -0.6f), 1.1f),
            new Decor(DecorKind.Cactus, P(6.4f, -6.2f)), new Decor(DecorKind.Cactus, P(-6.6f, 6.4f), 0.9f), new Decor(DecorKind.Rock, P(2.4f, 6.6f)),
        ],
        Hazards = [Hazard.Vent(P(4.4f, -1.6f)), Hazard.Vent(P(-2.4f, 2.4f)), Hazard.Carousel(P(-5.6f, -4f))],
        Starts = At(0f, 7.4f, 3.6f, 7.2f, -3.6f, 7.2f, 7.3f, 0f, 7.3f, -3.2f, 7.2f, 3.6f, -7.3f, 0f, -7.3f, -3.6f, -7.2f, 3.6f, 0f, -7.4f, 3.6f, -7.2f, -3.6f, -7.2f),
        Respawns = At(2f, 1f, -1f, 2.4f, 2.8f, -1.8f, -4.8f, 0.8f),
        Wander = At(0f, 5.6f, 4.6f, 0f, -5f, 2.6f, 1.6f, -5.6f, 4.4f, 5.6f, -5.8f, -5.6f, 5.6f, -5.6f, 1.6f, 2f, -3.4f, 6.4f),
        WeaponSpots = At(4.4f, 4.4f, 1.8f, -1.9f, -4.6f, 0.6f, 0f, -6.2f),
        Props = [Prop.Crate(P(5.45f, 3.6f)), Prop.Barrel(P(5.45f, 5.15f)), Prop.Crate(P(-3.5f, 4.95f)), Prop.Crate(P(-3f, 4.95f)), Prop.Vase(P(-4f, 4.95f))],
    };
}
