/*
 * Sets up a round island with two pools, as one ArenaDef created when the class is initialised.
 * The pools are listed apart from the floor and nothing here ties the spots to them, so a moved
 * pool or spot needs its distances checked again.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A sandy tropical island round a turquoise lagoon, with a small pool and palm huts' posts.</summary>
internal static class Lagoon
{
    /// <summary>
    /// Weapon and wander spots clear both pools. The closest is the wander point (-6, 2.5), about
    /// 1.66 from the small pool's centre against a radius of 1. In the climbable wall, Thickness is
    /// assigned after Wall.Line returns, so it replaces the factory's value.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Lagoon",
        Palette = ArenaPalette.Of("#f0d58c", "#c79a5b", "#b5835a", "#19b5c9", "#ff7a59", DecorSet.Tropical),
        Floor = [new Ground(Outline.Circle(9.1f)) { Pattern = GroundPattern.Patches }],
        Pools = [Pool.Round(P(0.6f, -0.8f), 2.4f), Pool.Round(P(-4.6f, 3.4f), 1f)],
        Walls =
        [
            Wall.Pillar(P(4.5f, 3.5f), 0.45f), Wall.Pillar(P(-4.8f, -3.6f), 0.45f), Wall.Pillar(P(4.2f, -4.6f), 0.45f),
            Wall.Line(P(-1.5f, 4.6f), P(1.5f, 4.6f), 0.6f, 0.35f) with { Climbable = true, Thickness = Wall.ClimbableThickness },
        ],
        Decor = [new Decor(DecorKind.Palm, P(3.4f, 1.2f)), new Decor(DecorKind.Palm, P(-2.4f, -3.3f), 0.9f), new Decor(DecorKind.Palm, P(-3.3f, 1.6f), 1.1f)],
        Hazards = [Hazard.Canon(P(8.2f, 0f), -90f), Hazard.Canon(P(-8.2f, 0f), 90f)],
        Starts = Ring(12, 7f, 15f),
        Respawns = Ring(5, 5.6f),
        Wander = At(0f, 6f, 5.5f, 3f, 6f, -2f, 2f, -5.6f, -3f, -5.5f, -6f, -1f, -6f, 2.5f, -1.5f, 6.5f, 0f, 3.3f),
        WeaponSpots = At(-1.6f, 2.6f, 3.4f, -2.6f, -3.6f, -0.4f, 1.4f, 6.2f, 0.2f, -5.6f),
        Targets = At(5.6f, 0.2f),
        Props = [Prop.Crate(P(0.6f, 4f)), Prop.Crate(P(1.15f, 4f)), Prop.Barrel(P(1.65f, 4f)), Prop.Barrel(P(-4.9f, -3f)), Prop.Vase(P(-4.35f, -3.1f))],
    };
}
