/*
 * Defines an arena arranged around its three shafts, whose angles of 90°, 210° and 330° decide
 * where the outer crystals and the weapon spots go.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A lavender island pierced by three deep shafts to the sea, ringed by glowing crystals.</summary>
internal static class CrystalHoles
{
    /// <summary>
    /// The weapon spots share the shafts' radius of 4.6 but sit at 30°, 150° and 270°, halfway
    /// between them. Three crystals stand at 6.4 behind the shafts, 0.5 past their rims.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Crystal Holes",
        Palette = ArenaPalette.Of("#a9b2ee", "#4f5388", "#7a7fd0", "#3a6bc4", "#7ef0ff", DecorSet.Crystal),
        Floor =
        [
            new Ground(Outline.Circle(9.1f))
            {
                // With radius 1.3 at distance 4.6, each shaft covers distances 3.3 to 5.9 from the
                // middle. The respawns at 2.6 fall inside that band and the starts at 7.7 outside
                // it, so check both when changing a shaft.
                Holes = [Outline.Circle(1.3f, Outline.Polar(4.6f, 90f), 32), Outline.Circle(1.3f, Outline.Polar(4.6f, 210f), 32), Outline.Circle(1.3f, Outline.Polar(4.6f, 330f), 32)],
                Pattern = GroundPattern.Patches,
            },
        ],
        Walls = [Wall.Arc(7f, 140f, 170f), Wall.Arc(7f, 260f, 290f), Wall.Arc(7f, 20f, 50f), Wall.Pillar(P(0f, 0f), 0.8f, 1.2f)],
        Decor =
        [
            new Decor(DecorKind.Crystal, Outline.Polar(6.4f, 90f)), new Decor(DecorKind.Crystal, Outline.Polar(6.4f, 210f), 0.9f),
            new Decor(DecorKind.Crystal, Outline.Polar(6.4f, 330f), 1.1f), new Decor(DecorKind.Crystal, Outline.Polar(2.4f, 300f), 0.6f),
        ],
        Hazards = [Hazard.Lightning(), Hazard.Beacon(P(0f, -8.2f))],
        Starts = Ring(12, 7.7f, 15f),
        Respawns = Ring(6, 2.6f),
        Wander = Join(Ring(6, 5.6f, 30f), Ring(3, 2.4f, 60f)),
        WeaponSpots = [Outline.Polar(4.6f, 30f), Outline.Polar(4.6f, 150f), Outline.Polar(4.6f, 270f)],
        Targets = [Outline.Polar(2.5f, 90f)],
        Props = [Prop.Crate(P(-0.4f, -6.5f)), Prop.Crate(P(0.1f, -6.5f)), Prop.Barrel(P(0.6f, -6.4f)), Prop.Crate(P(5.3f, 3.5f), 57f), Prop.Vase(P(5f, 4f))],
    };
}
