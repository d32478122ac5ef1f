/*
 * Describes a round arena whose single ground has three slots cut out of it, held in one ArenaDef
 * that is created at class initialisation and shared by all readers. There is no second ground
 * under the slots, so the spot lists have to be kept clear of them by hand. Weapon is a plain
 * string, so the compiler does not check its spelling.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>An event arena on a glacier: white ice split by three crevasses that drop to the sea, ice blocks to hide behind.</summary>
internal static class Glacier
{
    /// <summary>
    /// The eleven starts sit at radius 7.4, outside the reach of the holes. The canon's -65.5 is
    /// the direction to the centre measured from +y: atan2(-7.37, 3.36).
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Glacier",
        Palette = ArenaPalette.Of("#f4fbff", "#9cc2de", "#cfe8f7", "#2a5f8f", "#58c4ff", DecorSet.Snow),
        Floor =
        [
            new Ground(Outline.Circle(9.1f))
            {
                // Centre distance plus half the diagonal bounds each slot at any angle: the third
                // gives 5.3 + 1.86 = 7.16, the largest of the three, so none breaks the 9.1 rim.
                Holes = [Outline.Rect(0.9f, 4.6f, P(-4f, -1f), 20f), Outline.Rect(0.9f, 4.2f, P(3.6f, 2.6f), -35f), Outline.Rect(0.9f, 3.6f, P(1f, -5.2f), 80f)],
                Pattern = GroundPattern.Patches,
            },
        ],
        Walls = [Wall.Pillar(P(0f, 0f), 1f, 0.9f), Wall.Pillar(P(-2f, 4.6f), 0.8f, 0.8f), Wall.Pillar(P(5.6f, -2.4f), 0.8f, 0.8f), Wall.Line(P(-3.6f, -5.4f), P(-2.4f, -6.2f), 0.8f, 0.5f)],
        Decor = [new Decor(DecorKind.Pine, P(-1f, -7.6f), 0.8f), new Decor(DecorKind.Boulder, P(5.6f, 4.8f), 0.6f), new Decor(DecorKind.Rock, P(-6.6f, 2.4f))],
        Hazards = [Hazard.Chute(P(-4.28f, -6.64f)), Hazard.Canon(P(7.37f, -3.36f), -65.5f), Hazard.Lightning()],
        Starts = Ring(11, 7.4f, 0f),
        Respawns = At(0f, 2f, 2f, -1.6f, -2f, -1.6f, 0f, 6.2f),
        Wander = At(0f, 5.4f, -4.6f, 3.2f, 5.2f, 5.8f, 6.2f, 0f, 4.2f, -4f, -2f, -3.6f, -6.4f, -1.6f, -1.6f, 1.8f, 1.8f, -2.4f),
        WeaponSpots = At(-1.4f, 2.4f, 2.6f, -2.6f, -6.2f, 1.2f, 5.8f, 3.6f),
        Props =
        [
            Prop.Crate(P(5f, -1.6f)), Prop.Crate(P(5.5f, -1.55f)), Prop.Barrel(P(6f, -1.6f)),
            Prop.Crate(P(-3.1f, -5f), 34f), Prop.Barrel(P(-2.6f, -5.3f)),
        ],
        Weapon = "Axe",
    };
}
