/*
 * Defines the arena in one initialiser whose parts are tied only by their coordinates: bridges,
 * reeds and props are placed by hand against the canals and pillars, so moving one of those means
 * moving what stands beside it.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A swampy island cut by two canals, crossed by four plank bridges; reeds along the water.</summary>
internal static class Canals
{
    /// <summary>
    /// Each canal is 1.5 wide about x = -3 or 3, so its banks lie at 2.25 and 3.75; the bridges run
    /// from 1.7 to 4.3 and rest 0.55 on either bank, and the reeds stand 0.15 off the water at 2.1
    /// and 3.9. The canals stop at z = -6.5 and 6.5, inside the floor's radius of 9, which leaves
    /// ground to walk round their ends. Floor, pools and walls match under a half turn.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Canals",
        Palette = ArenaPalette.Of("#8fae5a", "#6b5a3c", "#7d6a4f", "#3f8a8c", "#d9e36a", DecorSet.Swamp),
        Floor =
        [
            new Ground(Outline.Circle(9f)) { Pattern = GroundPattern.Patches },
            Ground.Bridge(P(-4.3f, -2.8f), P(-1.7f, -2.8f), 1.3f), Ground.Bridge(P(-4.3f, 3f), P(-1.7f, 3f), 1.3f),
            Ground.Bridge(P(1.7f, -3f), P(4.3f, -3f), 1.3f), Ground.Bridge(P(1.7f, 2.8f), P(4.3f, 2.8f), 1.3f),
        ],
        Pools = [Pool.Rect(P(-3f, 0f), 1.5f, 13f), Pool.Rect(P(3f, 0f), 1.5f, 13f)],
        Walls = [Wall.Line(P(-0.9f, -0.6f), P(0.9f, 0.6f), 0.7f), Wall.Pillar(P(6f, -3.6f)), Wall.Pillar(P(-6f, 3.6f))],
        Decor =
        [
            new Decor(DecorKind.Reed, P(-3.9f, 5.4f)), new Decor(DecorKind.Reed, P(2.1f, -5.6f)), new Decor(DecorKind.Reed, P(3.9f, 0.4f)),
            new Decor(DecorKind.Reed, P(-2.1f, -1f)), new Decor(DecorKind.DeadTree, P(6.2f, 4.6f), 0.8f), new Decor(DecorKind.Mushroom, P(-6.6f, -1.4f)),
        ],
        Hazards = [Hazard.Lightning()],
        Starts = Join(At(0f, 7.4f, 0f, 4.5f, 0f, -4.5f, 0f, -7.4f, 1.2f, 1.8f, -1.2f, -1.8f), At(6.4f, 2f, 6.6f, -1f, 5.8f, 5.4f, -6.4f, -2f, -6.6f, 1f, -5.8f, -5.4f)),
        Respawns = At(0f, 2.6f, 0f, -2.6f, 6.2f, 0.4f, -6.2f, -0.4f),
        Wander = At(0f, 6f, 0f, -6f, 5.6f, 2.6f, 5.6f, -2.2f, -5.6f, 2.2f, -5.6f, -2.6f, 3f, 7.2f, -3f, -7.2f, -3f, 3f, 3f, -3f),
        WeaponSpots = At(1.4f, -1.6f, -1.4f, 1.6f, 7.2f, 0.6f, -7.2f, -0.6f),
        Props =
        [
            Prop.Crate(P(6.4f, -2.95f)), Prop.Barrel(P(6.8f, -3.45f)), Prop.Crate(P(-5.3f, 3.6f)),
            Prop.Barrel(P(-5.45f, 3.1f)), Prop.Barrel(P(-5.9f, 4.3f)),
        ],
    };
}
