/*
 * Gives the arena's data as nested circles: the train's ring at 3.3, columns at 4.2, respawns at
 * 5.8, starts at 7.1 and the outer wall at 8.9, just within the floor's 9.2.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>An event arena: a sandy colosseum floor inside a ring of high walls at its very edge, with four gates, columns round the centre.</summary>
internal static class Colosseum
{
    /// <summary>
    /// Each wall arc covers 66°, which leaves gates of 24° centred on the axes; the one at 0° runs
    /// from 348° through to 12°, about 3.7 wide at radius 8.9. Both canons stand in gates, and
    /// their angles, 0 and -90, go with their places, so change the two together.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Colosseum",
        Palette = ArenaPalette.Of("#f0d59a", "#a58b63", "#c96f4a", "#2f8fc4", "#c0392b", DecorSet.Ruins),
        Floor = [new Ground(Outline.Circle(9.2f)) { Pattern = GroundPattern.Rings }],
        Walls =
        [
            Wall.Arc(8.9f, 12f, 78f, 1.3f, 0.4f), Wall.Arc(8.9f, 102f, 168f, 1.3f, 0.4f), Wall.Arc(8.9f, 192f, 258f, 1.3f, 0.4f), Wall.Arc(8.9f, 282f, 348f, 1.3f, 0.4f),
            Wall.Pillar(Outline.Polar(4.2f, 0f), 0.5f, 1.2f), Wall.Pillar(Outline.Polar(4.2f, 60f), 0.5f, 1.2f), Wall.Pillar(Outline.Polar(4.2f, 120f), 0.5f, 1.2f),
            Wall.Pillar(Outline.Polar(4.2f, 180f), 0.5f, 1.2f), Wall.Pillar(Outline.Polar(4.2f, 240f), 0.5f, 1.2f), Wall.Pillar(Outline.Polar(4.2f, 300f), 0.5f, 1.2f),
        ],
        Hazards = [Hazard.Train(2.4f, Ring(8, 3.3f, 22.5f)), Hazard.Canon(P(0f, -8.6f), 0f), Hazard.Canon(P(8.6f, 0f), -90f), Hazard.Lightning()],
        Starts = Ring(13, 7.1f, 7f),
        Respawns = Ring(4, 5.8f),
        Wander = Join(Ring(6, 5.8f, 30f), Ring(3, 2.2f)),
        WeaponSpots = Join([P(0f, 0f)], Ring(6, 4.2f, 0f)),
        Targets = [P(0f, 2.4f)],
        Props =
        [
            Prop.Crate(P(5.3f, -5.3f), 45f), Prop.Barrel(P(5.7f, -4.9f)), Prop.Crate(P(-4f, -6.4f), 33f),
            Prop.Vase(P(-4.4f, -6f)), Prop.Vase(P(1.9f, -2.9f)),
        ],
        Weapon = "Mass",
    };
}
