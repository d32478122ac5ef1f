/*
 * Assembles an arena from overlapping pieces of ground: a circle cut straight at y = 1.8, a quay
 * across the cut and three piers leading out from it. The pieces are joined only by their overlap,
 * so moving one means checking its neighbours. The result is one ArenaDef, built once and returned
 * by each read of Def.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A green headland with a wooden quay and three piers over the open water, crates and lamps on the boards.</summary>
internal static class Harbor
{
    /// <summary>
    /// The quay spans y = 2.6 ± 1.2, so 1.4 to 3.8: it overlaps the land by 0.4 and the piers,
    /// which start at 3.6, by 0.2. With piers 2.2 wide at x = -5, 0 and 5, the gaps between them
    /// are 2.8. The with expression on the long wall runs after Wall.Line, so its Thickness
    /// replaces the one the factory set.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Harbor",
        Palette = ArenaPalette.Of("#86c96b", "#8b6b4a", "#a0683d", "#2b8fd1", "#ffcf40", DecorSet.Meadow),
        // Open water under the quay: a fighter who steps off a pier falls into the sea.
        Beach = false,
        Floor =
        [
            new Ground(Outline.Cut(Outline.Circle(9.1f), P(0f, 1.8f), P(0f, -1f))) { Pattern = GroundPattern.Stripes },
            new Ground(Outline.Rect(15f, 2.4f, P(0f, 2.6f))) { Kind = GroundKind.Bridge },
            Ground.Bridge(P(-5f, 3.6f), P(-5f, 8.3f), 2.2f), Ground.Bridge(P(0f, 3.6f), P(0f, 8.5f), 2.2f), Ground.Bridge(P(5f, 3.6f), P(5f, 8.3f), 2.2f),
        ],
        Walls =
        [
            Wall.Pillar(P(2.3f, 2.5f), 0.7f, 0.7f), Wall.Pillar(P(-2.6f, 2.7f), 0.7f, 0.7f), Wall.Pillar(P(-3.3f, 2.4f), 0.5f, 0.5f),
            Wall.Line(P(-3f, -3f), P(3f, -3f), 0.8f) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Arc(7.2f, 200f, 235f), Wall.Arc(7.2f, 305f, 340f),
        ],
        Decor = [new Decor(DecorKind.Lantern, P(6.9f, 2.1f)), new Decor(DecorKind.Lantern, P(-6.9f, 2.1f)), new Decor(DecorKind.RoundTree, P(0f, -6.8f))],
        Hazards = [Hazard.Canon(P(-7f, -4.4f), 58f), Hazard.Canon(P(7f, -4.4f), -58f)],
        Starts = At(-5f, 6.2f, -5f, 4.6f, 0f, 7.6f, 0f, 5.2f, 5f, 6.2f, 5f, 4.6f, -6.8f, -1.2f, 6.8f, -1.2f, -3.6f, -5.6f, 3.6f, -5.6f, 0f, -4.2f, 0f, 0.2f),
        Respawns = At(0f, -1.4f, -4f, -1f, 4f, -1f, 0f, 2.6f),
        Wander = At(0f, 6.2f, -5f, 5.4f, 5f, 5.4f, -5.6f, 2.6f, 5.6f, 2.6f, -5.2f, -3.6f, 5.2f, -3.6f, 0f, -5.4f, 0f, -1.8f),
        WeaponSpots = At(0f, 8f, -3.4f, -1.2f, 3.4f, -1.2f, 0f, -6f),
        Props =
        [
            Prop.Crate(P(-2.3f, -2.4f)), Prop.Crate(P(-1.75f, -2.4f)), Prop.Barrel(P(2.2f, -2.4f)),
            Prop.Crate(P(1.55f, 2.6f)), Prop.Barrel(P(3.05f, 2.6f)),
        ],
    };
}
