/*
 * Generates most of its layout from one list of angles: islets, bridges, palms and spots are each
 * projected from it, so they stay lined up. The walls, bouncers and props are written by hand and
 * do not follow the list. One ArenaDef comes out, built at class initialisation.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A round island ringed by six islets, each joined to it by a short bridge over the surf.</summary>
internal static class SteppingStones
{
    /// <summary>
    /// Must stay declared above Def: static initialisers run in textual order, and Def reads this
    /// array while it is built. Order matters as well, since palms take the odd indexes (90, 210,
    /// 330) and weapon spots the even ones (30, 150, 270).
    /// </summary>
    private static readonly float[] Angles = [30f, 90f, 150f, 210f, 270f, 330f];

    /// <summary>
    /// The islets' inner edge is at 7.1 - 1.75 = 5.35 and the island ends at 4.6, so bridges from
    /// 4.3 to 5.65 overlap both by 0.3. Adding 30 to an angle lands midway between two bridges
    /// because the angles are 60 apart.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Stepping Stones",
        Palette = ArenaPalette.Of("#8fd16a", "#a07850", "#c08a5a", "#11a8c8", "#ffb23f", DecorSet.Tropical),
        Floor =
        [
            new Ground(Outline.Circle(4.6f, default, 48)) { Pattern = GroundPattern.Rings },
            .. Angles.Select(a => new Ground(Outline.Circle(1.75f, Outline.Polar(7.1f, a), 32)) { Pattern = GroundPattern.None }),
            .. Angles.Select(a => Ground.Bridge(Outline.Polar(4.3f, a), Outline.Polar(5.65f, a), 1.2f)),
        ],
        Walls = [Wall.Arc(2.6f, 0f, 60f, 0.7f), Wall.Arc(2.6f, 120f, 180f, 0.7f), Wall.Arc(2.6f, 240f, 300f, 0.7f)],
        Decor = [.. Angles.Where((_, i) => i % 2 == 1).Select(a => new Decor(DecorKind.Palm, Outline.Polar(7.6f, a + 8f), 0.8f))],
        Hazards = [Hazard.Bouncer(Outline.Polar(3.9f, 45f), P(5.7f, 4.33f), 2f), Hazard.Bouncer(Outline.Polar(3.9f, 225f), P(-5.7f, -4.33f), 2f), Hazard.Lightning()],
        Starts = [.. Angles.Select(a => Outline.Polar(7f, a)), .. Angles.Select(a => Outline.Polar(3.6f, a + 30f))],
        Respawns = [.. Angles.Select(a => Outline.Polar(3.6f, a))],
        Wander = [.. Angles.Select(a => Outline.Polar(6.9f, a)), P(0f, 0f), Outline.Polar(1.4f, 90f), Outline.Polar(1.4f, 270f)],
        WeaponSpots = [P(0f, 0f), .. Angles.Where((_, i) => i % 2 == 0).Select(a => Outline.Polar(7.3f, a))],
        Props = [Prop.Crate(P(-1.7f, 1f), 33f), Prop.Vase(P(-1.35f, 1.45f)), Prop.Crate(P(1.7f, 1.1f), -33f), Prop.Barrel(P(1.3f, 1.55f))],
    };
}
