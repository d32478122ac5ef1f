/*
 * Describes a round arena arranged in opposite pairs: the basins, the L-shaped walls, the bouncers
 * and the targets each have a partner at the negated coordinates. Editing one of a pair without
 * the other makes the layout uneven. All of it sits in one ArenaDef, built once when the class is
 * initialised.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A tiled ruin among the waves: a ring of columns, broken walls and two fountain basins.</summary>
internal static class Ruins
{
    /// <summary>
    /// The eight columns start at 22.5 degrees and step by 45, which leaves the axes open for the
    /// basins. The column at 22.5 stands at about (5.54, 2.3), while the basin beside it ends at y
    /// = 1.5. Each L is two lines meeting at (-3.2, -2.6) or (3.2, 2.6), so a moved corner has to
    /// change in both lines. The eight-point wander ring uses the columns' angles but lies 1.4
    /// further in.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Ruins",
        Palette = ArenaPalette.Of("#e8d9b5", "#9c7b55", "#d47a4a", "#22a6c7", "#6fbf73", DecorSet.Ruins),
        Floor = [new Ground(Outline.Circle(9f)) { Pattern = GroundPattern.Checker }],
        Pools = [Pool.Rect(P(-5.2f, 0f), 1.2f, 3f), Pool.Rect(P(5.2f, 0f), 1.2f, 3f)],
        Walls =
        [
            Wall.Pillar(Outline.Polar(6f, 22.5f)), Wall.Pillar(Outline.Polar(6f, 67.5f)), Wall.Pillar(Outline.Polar(6f, 112.5f)), Wall.Pillar(Outline.Polar(6f, 157.5f)),
            Wall.Pillar(Outline.Polar(6f, 202.5f)), Wall.Pillar(Outline.Polar(6f, 247.5f)), Wall.Pillar(Outline.Polar(6f, 292.5f)), Wall.Pillar(Outline.Polar(6f, 337.5f)),
            Wall.Line(P(-3.2f, -2.6f), P(-1f, -2.6f), 1.2f) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Line(P(-3.2f, -2.6f), P(-3.2f, -1f), 1.2f) with { Climbable = true, Thickness = Wall.ClimbableThickness },
            Wall.Line(P(3.2f, 2.6f), P(1f, 2.6f), 1.2f) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Line(P(3.2f, 2.6f), P(3.2f, 1f), 1.2f) with { Climbable = true, Thickness = Wall.ClimbableThickness },
        ],
        Decor = [new Decor(DecorKind.Column, P(2.4f, -3.8f)), new Decor(DecorKind.Column, P(-2.4f, 3.8f)), new Decor(DecorKind.Bush, P(1.4f, 5.8f))],
        Hazards = [Hazard.Bouncer(P(1.2f, -2.6f), P(0f, -6f), 2f), Hazard.Bouncer(P(-1.2f, 2.6f), P(0f, 6f), 2f)],
        Starts = Ring(12, 7.5f, 15f),
        Respawns = At(0f, 0f, 2f, -1.2f, -2f, 1.2f, 0f, 4.6f, 0f, -4.6f),
        Wander = Join(Ring(8, 4.6f, 22.5f), Ring(4, 7f)),
        WeaponSpots = At(-2f, -1.6f, 2f, 1.6f, 0f, 0f, 4.5f, 3f, -4.5f, -3f),
        Targets = At(4.6f, -2.6f, -4.6f, 2.6f),
        Props = [Prop.Crate(P(1.7f, 3.2f)), Prop.Crate(P(2.2f, 3.2f)), Prop.Vase(P(2.75f, 3.25f)), Prop.Vase(P(-3f, 3.5f)), Prop.Vase(P(-3.1f, 4f))],
    };
}
