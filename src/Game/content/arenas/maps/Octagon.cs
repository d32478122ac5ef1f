/*
 * Builds an arena of two concentric octagons, the inner one raised, with four ramps along the axes
 * and four short walls on the diagonals between them. Both octagons are turned 22.5 degrees so
 * that flat sides, not corners, face the ramps and canons. The result is one shared ArenaDef,
 * created at class initialisation.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A striped candy octagon with a raised sweet stage in the middle, four ramps and gumdrop blocks.</summary>
internal static class Octagon
{
    /// <summary>
    /// Used for both the terrace and the upper end of the ramps, so that they stay level with each
    /// other when it changes.
    /// </summary>
    private const float Stage = 0.45f;

    /// <summary>
    /// The inner flat side is 2.4 × cos 22.5° = 2.22 from the centre and the ramps end at 2.17,
    /// slightly inside it, so no gap is left. A larger or smaller stage needs new ramp ends. These
    /// walls set Climbable without Thickness, so they keep the thickness the factory gave them.
    /// Four of the twelve starts are on the stage, 1.2 from the centre.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Octagon",
        Palette = ArenaPalette.Of("#ffd1e3", "#c47a9e", "#8fd3f4", "#4ec3e8", "#ff4f8b", DecorSet.Candy),
        Floor =
        [
            new Ground(Outline.Ngon(8, 9.4f, default, 22.5f)) { Pattern = GroundPattern.Stripes },
            Ground.Terrace(Outline.Ngon(8, 2.4f, default, 22.5f), Stage),
        ],
        Ramps =
        [
            new Ramp(P(0f, 4.3f), P(0f, 2.17f), 1.2f, 0f, Stage), new Ramp(P(0f, -4.3f), P(0f, -2.17f), 1.2f, 0f, Stage),
            new Ramp(P(4.3f, 0f), P(2.17f, 0f), 1.2f, 0f, Stage), new Ramp(P(-4.3f, 0f), P(-2.17f, 0f), 1.2f, 0f, Stage),
        ],
        Walls =
        [
            Wall.Line(Outline.Polar(5.2f, 35f), Outline.Polar(5.2f, 55f), 0.7f, 0.5f) with { Climbable = true }, Wall.Line(Outline.Polar(5.2f, 125f), Outline.Polar(5.2f, 145f), 0.7f, 0.5f) with { Climbable = true },
            Wall.Line(Outline.Polar(5.2f, 215f), Outline.Polar(5.2f, 235f), 0.7f, 0.5f) with { Climbable = true }, Wall.Line(Outline.Polar(5.2f, 305f), Outline.Polar(5.2f, 325f), 0.7f, 0.5f) with { Climbable = true },
        ],
        Decor = [new Decor(DecorKind.Lollipop, Outline.Polar(6.8f, 45f)), new Decor(DecorKind.Lollipop, Outline.Polar(6.8f, 225f)), new Decor(DecorKind.Mushroom, Outline.Polar(6.8f, 135f))],
        Hazards = [Hazard.Canon(P(8.1f, 0f), -90f), Hazard.Canon(P(-8.1f, 0f), 90f)],
        Starts = Join(Ring(8, 7.4f, 22.5f), At(0f, 1.2f, 0f, -1.2f, 1.2f, 0f, -1.2f, 0f)),
        Respawns = Ring(4, 6f),
        Wander = Join(Ring(8, 6.3f), [P(0f, 0f)]),
        WeaponSpots = Join(Ring(4, 3.6f, 45f), [P(0f, 0f)]),
        Targets = [Outline.Polar(7f, 90f)],
        Props =
        [
            Prop.Crate(P(4.45f, -2.6f), 45f), Prop.Crate(P(3.9f, -2.45f), 45f), Prop.Barrel(P(4.85f, -3.05f)),
            Prop.Vase(P(-4.4f, -2.6f)), Prop.Crate(P(-4.85f, -3.05f), 45f),
        ],
    };
}
