/*
 * Raises a wide ring segment of a round island and connects it to the low ground by two ramps,
 * with a parapet between them. The segment, ramps and parapet take their height from one constant,
 * while their angles and radii are matched by hand. The finished ArenaDef is built once, when the
 * class is initialised.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A forest island whose far half is a raised terrace, reached by two ramps, with a parapet along part of its edge.</summary>
internal static class Terraces
{
    /// <summary>
    /// Height of the terrace, of the ramps' upper end and of the parapet's base. The parapet needs
    /// it as its last argument to stand on the terrace instead of at ground level.
    /// </summary>
    private const float Top = 0.55f;

    /// <summary>
    /// The terrace covers 195 to 345 degrees between radius 3.2 and 8.9, so a point with y of 0 or
    /// more is on low ground. Ramps end at 3.25, just past its inner edge. A ramp 1.2 wide spans
    /// about 10 degrees either side of its centre there, so the one at 230 reaches 240 and the
    /// parapet can begin at 245. Six starts are on each level.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Terraces",
        Palette = ArenaPalette.Of("#6fbf5e", "#7a5a40", "#8a8f99", "#2f86c9", "#f7d154", DecorSet.Forest),
        Floor =
        [
            new Ground(Outline.Circle(9f)) { Pattern = GroundPattern.Stripes },
            Ground.Terrace(Outline.Arc(3.2f, 8.9f, 195f, 345f, default, 30), Top),
        ],
        Ramps = [new Ramp(Outline.Polar(0.9f, 230f), Outline.Polar(3.25f, 230f), 1.2f, 0f, Top), new Ramp(Outline.Polar(0.9f, 310f), Outline.Polar(3.25f, 310f), 1.2f, 0f, Top)],
        Walls =
        [
            Wall.Arc(3.45f, 245f, 295f, 0.5f, 0.25f, default, Top),
            Wall.Line(P(-4.8f, 2.2f), P(-2.2f, 4.8f)) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Line(P(4.8f, 2.2f), P(2.2f, 4.8f)) with { Climbable = true, Thickness = Wall.ClimbableThickness },
        ],
        Pools = [Pool.Round(P(0f, 5.6f), 1.1f)],
        Decor = [new Decor(DecorKind.Pine, Outline.Polar(6.2f, 270f), 0.9f), new Decor(DecorKind.RoundTree, Outline.Polar(5.4f, 215f), 0.8f), new Decor(DecorKind.Bush, P(2.6f, 5.6f))],
        Hazards = [Hazard.Chute(P(-4.6f, -6.6f)), Hazard.Bouncer(P(0f, -1.8f), Outline.Polar(5.2f, 262f), 2f)],
        Starts =
        [
            Outline.Polar(7.3f, 15f), Outline.Polar(7.3f, 45f), Outline.Polar(7.3f, 75f), Outline.Polar(7.3f, 105f), Outline.Polar(7.3f, 135f), Outline.Polar(7.3f, 165f),
            Outline.Polar(7f, 210f), Outline.Polar(7f, 250f), Outline.Polar(7f, 290f), Outline.Polar(7f, 330f), Outline.Polar(4.6f, 240f), Outline.Polar(4.6f, 300f),
        ],
        Respawns = At(0f, 0f, 3f, 0.8f, -3f, 0.8f, 0f, 3.2f),
        Wander = Join(At(0f, 0.5f, 4f, 1f, -4f, 1f, 4.4f, 5f, -4.4f, 5f), [Outline.Polar(5.8f, 230f), Outline.Polar(5.8f, 270f), Outline.Polar(5.8f, 310f)]),
        WeaponSpots = Join(At(0f, 1.8f, 6f, 2.2f, -6f, 2.2f), [Outline.Polar(7.4f, 270f)]),
        Targets = [Outline.Polar(4.8f, 270f)],
        Props =
        [
            Prop.Crate(P(-4.1f, 3.7f), 45f), Prop.Crate(P(-3.7f, 4.1f), 45f), Prop.Barrel(P(-3.3f, 4.5f)),
            Prop.Crate(P(3.8f, 2.3f), 45f), Prop.Vase(P(3.4f, 2.7f)),
        ],
    };
}
