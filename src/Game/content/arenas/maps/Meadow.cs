/*
 * Describes a round arena divided into an inner and an outer band by four arc walls at radius 5.2.
 * The spot lists are rings chosen to fall in one band or the other, so the wall radius and the
 * ring radii belong together. One ArenaDef is built at class initialisation and returned by each
 * read.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A round green meadow: a broken ring of low stone walls round a pond.</summary>
internal static class Meadow
{
    /// <summary>
    /// Starts at 7.2 lie outside the walls and respawns at 3.5 inside, between them and the pond.
    /// The weapon ring shares the walls' radius, so it fits only in the openings: 40 degrees wide,
    /// centred on 0, 90, 180 and 270. Points at 45 degrees would sit in the middle of an arc.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Meadow",
        Palette = ArenaPalette.Of("#7ccf5a", "#a8744a", "#c9b8a0", "#3aa7d8", "#ffd34d", DecorSet.Meadow),
        Floor = [new Ground(Outline.Circle(9f)) { Pattern = GroundPattern.Patches }],
        Walls =
        [
            Wall.Arc(5.2f, 20f, 70f, 0.7f) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Arc(5.2f, 110f, 160f, 0.7f) with { Climbable = true, Thickness = Wall.ClimbableThickness },
            Wall.Arc(5.2f, 200f, 250f, 0.7f) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Arc(5.2f, 290f, 340f, 0.7f) with { Climbable = true, Thickness = Wall.ClimbableThickness },
        ],
        Pools = [Pool.Round(P(0f, 0f), 1.4f)],
        Decor = [new Decor(DecorKind.Bush, P(2.6f, 2.6f)), new Decor(DecorKind.Bush, P(-2.6f, -2.6f)), new Decor(DecorKind.Flowers, P(-2.7f, 2.5f)), new Decor(DecorKind.Flowers, P(2.7f, -2.5f))],
        Hazards = [Hazard.Lightning()],
        Starts = Ring(12, 7.2f),
        Respawns = Ring(6, 3.5f, 30f),
        Wander = Join(Ring(8, 6.4f, 22.5f), Ring(4, 3.2f)),
        WeaponSpots = Ring(4, 5.2f),
        Props =
        [
            Prop.Crate(P(4.8f, 3.3f), 54f), Prop.Crate(P(4.4f, 3.7f), 48f), Prop.Barrel(P(4f, 4.1f)),
            Prop.Crate(P(-3.3f, -3.3f), 42f), Prop.Vase(P(-3.6f, -2.75f)),
        ],
    };
}
