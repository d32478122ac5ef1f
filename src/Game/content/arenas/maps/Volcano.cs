/*
 * Forms a raised ring by cutting a hole in a circular terrace that sits on a larger round ground,
 * and gives it two ramps on the y axis. Hazards, starts and other spots are spread over both the
 * ring and the ground round it. One ArenaDef, built at class initialisation, holds the lot.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>An event arena round a fuming cone: a raised rim with an open crater in the middle, reached by two ramps.</summary>
internal static class Volcano
{
    /// <summary>
    /// Height shared by the ring and the ramps' upper end, which keeps the two level.
    /// </summary>
    private const float Rim = 0.6f;

    /// <summary>
    /// Only the terrace has the hole; the ground below it is whole. The ring runs from 1.5 to 3.4,
    /// so spots meant for it stay near 2.5, as (1.8, 1.8) does at 2.55. The ramps end at 3.36, just
    /// inside the outer edge. The second canon's -72 points to the centre, measured from +y:
    /// atan2(-7.99, 2.6).
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Volcano",
        Palette = ArenaPalette.Of("#7a5b4a", "#3a2a26", "#4d3b36", "#245e86", "#ffb02e", DecorSet.Volcano),
        Floor =
        [
            new Ground(Outline.Circle(9.1f)) { Pattern = GroundPattern.Patches },
            Ground.Terrace(Outline.Circle(3.4f, default, 48), Rim) with { Holes = [Outline.Circle(1.5f, default, 32)] },
        ],
        Ramps = [new Ramp(P(0f, 5.9f), P(0f, 3.36f), 1.3f, 0f, Rim), new Ramp(P(0f, -5.9f), P(0f, -3.36f), 1.3f, 0f, Rim)],
        Walls = [Wall.Arc(6.6f, 20f, 70f, 0.8f, 0.4f) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Arc(6.6f, 200f, 250f, 0.8f, 0.4f) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Pillar(P(-6f, 1f), 0.8f, 1f), Wall.Pillar(P(6f, -1f), 0.8f, 1f)],
        Decor = [new Decor(DecorKind.Crystal, P(4.8f, 4.8f), 0.9f), new Decor(DecorKind.Crystal, P(-4.8f, -4.8f), 0.9f), new Decor(DecorKind.DeadTree, P(-4.6f, 5.2f), 0.8f)],
        Hazards = [Hazard.Vent(Outline.Polar(2.5f, 135f)), Hazard.Vent(Outline.Polar(2.5f, 315f)), Hazard.Canon(P(0f, -8.4f), 0f), Hazard.Canon(P(7.99f, -2.6f), -72f), Hazard.Lightning()],
        Starts = Join(Ring(10, 7.6f, 18f), [P(2.5f, 0f), P(-2.5f, 0f)]),
        Respawns = At(4.4f, 1.4f, -4.4f, -1.4f, 0f, 7.2f, 0f, -7.2f),
        Wander = At(0f, 2.5f, 0f, -2.5f, 4.8f, 2.4f, -4.8f, -2.4f, 1.6f, 6.6f, -1.6f, -6.6f, 6.4f, -3.8f, -6.4f, 3.8f),
        WeaponSpots = At(1.8f, 1.8f, -1.8f, -1.8f, 5.2f, -5f, -5.2f, 5f),
        Props =
        [
            Prop.Crate(P(-6.1f, 1.9f)), Prop.Barrel(P(-5.6f, 1.85f)), Prop.Crate(P(4.2f, 4.2f), 45f),
            Prop.Crate(P(3.8f, 4.6f), 42f), Prop.Barrel(P(4.6f, 3.8f)),
        ],
        Weapon = "ChainSaw",
    };
}
