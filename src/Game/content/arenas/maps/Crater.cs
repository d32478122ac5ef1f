/*
 * Lays the arena out in thirds: walls, crystals, vents and weapon spots each come in threes set
 * 120° apart, so shifting one member of a set breaks its symmetry.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A dark volcanic ring round an open crater, with glowing crystals and broken basalt walls.</summary>
internal static class Crater
{
    /// <summary>
    /// The crater is a hole in the ground rather than a pool, so the floor runs only from radius
    /// 2.6 to 9.2. Each wall's with expression sets Thickness last, and that value wins over the
    /// one from the arc call. The walls leave 75° gaps, such as 55° to 130°, and the weapon spot at
    /// 92° sits almost in the middle of that one.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Crater",
        Palette = ArenaPalette.Of("#5b4a45", "#2f2624", "#3d3433", "#2a6f97", "#ff6a2b", DecorSet.Volcano),
        Floor = [new Ground(Outline.Circle(9.2f)) { Holes = [Outline.Circle(2.6f, default, 40)], Pattern = GroundPattern.Patches }],
        Walls =
        [
            Wall.Arc(5.6f, 10f, 55f, 0.9f, 0.4f) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Arc(5.6f, 130f, 175f, 0.9f, 0.4f) with { Climbable = true, Thickness = Wall.ClimbableThickness }, Wall.Arc(5.6f, 250f, 295f, 0.9f, 0.4f) with { Climbable = true, Thickness = Wall.ClimbableThickness },
        ],
        Decor =
        [
            new Decor(DecorKind.Crystal, Outline.Polar(3.2f, 70f), 0.8f), new Decor(DecorKind.Crystal, Outline.Polar(3.2f, 190f), 0.8f),
            new Decor(DecorKind.Crystal, Outline.Polar(3.2f, 310f), 0.8f),
        ],
        Hazards = [Hazard.Vent(Outline.Polar(3.5f, 15f)), Hazard.Vent(Outline.Polar(3.5f, 135f)), Hazard.Vent(Outline.Polar(3.5f, 255f)), Hazard.Beacon(P(8.3f, 0f))],
        Starts = Ring(12, 7.3f, 15f),
        Respawns = Ring(6, 4.3f),
        Wander = Join(Ring(6, 4.2f, 30f), Ring(6, 6.8f)),
        WeaponSpots = [Outline.Polar(5.6f, 92f), Outline.Polar(5.6f, 212f), Outline.Polar(5.6f, 332f)],
        Targets = [Outline.Polar(4.2f, 0f)],
        Props =
        [
            Prop.Crate(P(3.5f, 3.5f), 45f), Prop.Crate(P(3.1f, 3.9f), 38f), Prop.Barrel(P(2.7f, 4.4f)),
            Prop.Crate(P(1.2f, -4.9f), -15f), Prop.Vase(P(1.7f, -4.7f)),
        ],
    };
}
