/*
 * Makes two islands by cutting the same circle twice, once on each side of the centre, and joins
 * them with two bridges. Most of the layout is mirrored or turned by half a circle, so that both
 * sides get matching cover and spots. It is all stored in one ArenaDef, created at class
 * initialisation.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>An autumn island split by a chasm into two halves, joined by two plank bridges.</summary>
internal static class TwinIsles
{
    /// <summary>
    /// The cuts at x = 0.9 and -0.9 leave a chasm 1.8 wide; the signs of the last point in each Cut
    /// decide which half is kept. Bridges run from -1.3 to 1.3 and so rest 0.4 on each side. The
    /// last two wander points, (0, -3.2) and (0, 3.6), are the bridges' midpoints and must move
    /// with them, or they end up over the gap.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Twin Isles",
        Palette = ArenaPalette.Of("#d6a64e", "#8a5a3a", "#9c6b4e", "#2e8fc0", "#e8552d", DecorSet.Autumn),
        Floor =
        [
            new Ground(Outline.Cut(Outline.Circle(9.1f), P(0.9f, 0f), P(1f, 0f))) { Pattern = GroundPattern.Patches },
            new Ground(Outline.Cut(Outline.Circle(9.1f), P(-0.9f, 0f), P(-1f, 0f))) { Pattern = GroundPattern.Patches },
            Ground.Bridge(P(-1.3f, -3.2f), P(1.3f, -3.2f), 1.4f),
            Ground.Bridge(P(-1.3f, 3.6f), P(1.3f, 3.6f), 1.4f),
        ],
        Walls =
        [
            Wall.Line(P(3.6f, -1.2f), P(3.6f, 1.6f)) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Line(P(-3.6f, -1.6f), P(-3.6f, 1.2f)) with { Climbable = true, Thickness = Wall.ClimbableThickness },
            Wall.Arc(6.4f, 60f, 95f, 0.7f), Wall.Arc(6.4f, 240f, 275f, 0.7f),
        ],
        Decor = [new Decor(DecorKind.RoundTree, P(5.6f, -4.4f)), new Decor(DecorKind.RoundTree, P(-5.8f, 4.2f), 0.9f), new Decor(DecorKind.Mushroom, P(2.2f, 6.6f))],
        Hazards = [Hazard.Chute(P(3.6f, -7.5f)), Hazard.Chute(P(-3.6f, -7.5f))],
        Starts = Join(At(2.2f, 7.6f, 4.8f, 5.8f, 7.2f, 2.6f, 7.4f, -2f, 4.8f, -5.8f, 2.2f, -7.6f),
                      At(-2.2f, 7.6f, -4.8f, 5.8f, -7.2f, 2.6f, -7.4f, -2f, -4.8f, -5.8f, -2.2f, -7.6f)),
        Respawns = At(5.4f, 0.2f, -5.4f, -0.2f, 2.4f, -2f, -2.4f, 2f),
        Wander = At(5.8f, 2.8f, 2.2f, 1f, 2.6f, -5.4f, 6f, -2.8f, -5.8f, -2.8f, -2.2f, -1f, -2.6f, 5.4f, -6f, 2.8f, 0f, -3.2f, 0f, 3.6f),
        WeaponSpots = At(2.4f, 0.2f, -2.4f, -0.2f, 6.2f, 0.2f, -6.2f, -0.2f),
        Props =
        [
            Prop.Crate(P(4.2f, 1.2f)), Prop.Crate(P(4.2f, 1.7f)), Prop.Barrel(P(3.65f, 2.15f)),
            Prop.Crate(P(-4.15f, -1.5f)), Prop.Barrel(P(-4.15f, -1f)),
        ],
    };
}
