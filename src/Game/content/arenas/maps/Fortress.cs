/*
 * Builds a square arena from two shared measures and many literals: Keep and Gate place the inner
 * walls and corner towers, while the moat, bridges, props and spots have fixed coordinates and do
 * not follow them.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A square stone island with a walled keep in the middle, four gates, corner towers and a moat crossed by bridges.</summary>
internal static class Fortress
{
    /// <summary>
    /// Half the keep's side: its walls run along -4 and 4 on both axes, and the towers stand where
    /// they meet. The moat's inner bank is fixed at 5, so a larger keep soon reaches the water.
    /// </summary>
    private const float Keep = 4f;
    /// <summary>
    /// Half the width of a gate. The opening is 1.7, which leaves 0.1 on either side of the 1.5
    /// wide bridges that lead to it; a smaller value would make the walls overlap the bridges'
    /// width.
    /// </summary>
    private const float Gate = 0.85f;

    /// <summary>
    /// Each moat strip is 1.1 wide about 5.55, so it spans 5 to 6.1, and the bridges from 4.6 to
    /// 6.5 rest 0.4 on each bank. The strips reach only 3.5 to either side, so the corners stay dry
    /// and the moat can be walked round. Just the walls along z = -Keep and Keep are climbable, and
    /// their with expressions replace the thickness given in the call.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Fortress",
        Palette = ArenaPalette.Of("#d7c9a3", "#6e6a5e", "#7d8b9c", "#2c7fb8", "#d94f3d", DecorSet.Ruins),
        Floor =
        [
            new Ground(Outline.RoundedRect(17.6f, 17.6f, 1.2f)) { Pattern = GroundPattern.Checker },
            Ground.Bridge(P(0f, -6.5f), P(0f, -4.6f), 1.5f), Ground.Bridge(P(0f, 6.5f), P(0f, 4.6f), 1.5f),
            Ground.Bridge(P(-6.5f, 0f), P(-4.6f, 0f), 1.5f), Ground.Bridge(P(6.5f, 0f), P(4.6f, 0f), 1.5f),
        ],
        Pools = [Pool.Rect(P(0f, -5.55f), 7f, 1.1f), Pool.Rect(P(0f, 5.55f), 7f, 1.1f), Pool.Rect(P(-5.55f, 0f), 1.1f, 7f), Pool.Rect(P(5.55f, 0f), 1.1f, 7f)],
        Walls =
        [
            Wall.Line(P(-Keep, -Keep), P(-Gate, -Keep), 1.25f, 0.35f) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Line(P(Gate, -Keep), P(Keep, -Keep), 1.25f, 0.35f) with { Climbable = true, Thickness = Wall.ClimbableThickness },
            Wall.Line(P(-Keep, Keep), P(-Gate, Keep), 1.25f, 0.35f) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Line(P(Gate, Keep), P(Keep, Keep), 1.25f, 0.35f) with { Climbable = true, Thickness = Wall.ClimbableThickness },
            Wall.Line(P(-Keep, -Keep), P(-Keep, -Gate), 1.25f, 0.35f), Wall.Line(P(-Keep, Gate), P(-Keep, Keep), 1.25f, 0.35f),
            Wall.Line(P(Keep, -Keep), P(Keep, -Gate), 1.25f, 0.35f), Wall.Line(P(Keep, Gate), P(Keep, Keep), 1.25f, 0.35f),
            Wall.Pillar(P(-Keep, -Keep), 0.9f, 1.6f), Wall.Pillar(P(Keep, -Keep), 0.9f, 1.6f), Wall.Pillar(P(-Keep, Keep), 0.9f, 1.6f), Wall.Pillar(P(Keep, Keep), 0.9f, 1.6f),
        ],
        Decor = [new Decor(DecorKind.Lantern, P(7.3f, -7.3f)), new Decor(DecorKind.Lantern, P(-7.3f, -7.3f)), new Decor(DecorKind.Bush, P(7f, 7f)), new Decor(DecorKind.Bush, P(-7f, 7f))],
        Hazards = [Hazard.Canon(P(6.9f, -6.9f), -45f), Hazard.Canon(P(-6.9f, -6.9f), 45f)],
        Starts = At(0f, 7.6f, 3.6f, 7.4f, -3.6f, 7.4f, 7.4f, 3.6f, 7.4f, -3.6f, -7.4f, 3.6f, -7.4f, -3.6f, 0f, -7.6f, 3.6f, -7.4f, -3.6f, -7.4f, 1.6f, 1.6f, -1.6f, -1.6f),
        Respawns = At(5.6f, 5.6f, -5.6f, 5.6f, 5.6f, -5.6f, -5.6f, -5.6f),
        Wander = At(0f, 0f, 2.4f, -2.4f, -2.4f, 2.4f, 0f, 7f, 0f, -7f, 7f, 0f, -7f, 0f, 5.4f, 5.4f, -5.4f, -5.4f),
        WeaponSpots = At(0f, 0f, 6.4f, 4.6f, -6.4f, -4.6f, 4.6f, -6.4f, -4.6f, 6.4f),
        Targets = At(2.6f, 2.6f),
        Props =
        [
            Prop.Crate(P(-3.2f, -3.3f)), Prop.Crate(P(-2.7f, -3.4f)), Prop.Barrel(P(-3.4f, -2.8f)),
            Prop.Crate(P(3.2f, -3.4f)), Prop.Barrel(P(3.4f, -2.9f)),
        ],
    };
}
