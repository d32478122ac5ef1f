/*
 * Lays out a hexagonal floor with three identical stages at 90, 210 and 330 degrees, each paired
 * with a ramp, a bouncer and a start at the same or a nearby angle. Everything ends up in one
 * ArenaDef, made at class initialisation. Turning or moving a stage means editing its partners
 * too, since only the height is shared through a constant.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A tiled hexagonal plaza with three raised hexagon stages, each reached by a ramp.</summary>
internal static class Hexa
{
    /// <summary>
    /// Height of the stages and also the top height of the ramps; sharing it keeps each ramp's
    /// upper end level with its stage.
    /// </summary>
    private const float Stage = 0.5f;

    /// <summary>
    /// A stage's flat side lies 1.9 × cos 30° = 1.65 from its centre, so at radius 4.6 - 1.65 =
    /// 2.95, which is where the ramps stop. The second point of each bouncer is about 0.7 from a
    /// stage centre, well inside that side.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Hexa",
        Palette = ArenaPalette.Of("#f7dba7", "#c98b4f", "#5c7cfa", "#3fa9f5", "#ff6b6b", DecorSet.Ruins),
        Floor =
        [
            new Ground(Outline.Ngon(6, 10f, default, 30f)) { Pattern = GroundPattern.Checker },
            Ground.Terrace(Outline.Ngon(6, 1.9f, Outline.Polar(4.6f, 90f)), Stage),
            Ground.Terrace(Outline.Ngon(6, 1.9f, Outline.Polar(4.6f, 210f)), Stage),
            Ground.Terrace(Outline.Ngon(6, 1.9f, Outline.Polar(4.6f, 330f)), Stage),
        ],
        Ramps =
        [
            new Ramp(Outline.Polar(0.9f, 90f), Outline.Polar(2.95f, 90f), 1.2f, 0f, Stage),
            new Ramp(Outline.Polar(0.9f, 210f), Outline.Polar(2.95f, 210f), 1.2f, 0f, Stage),
            new Ramp(Outline.Polar(0.9f, 330f), Outline.Polar(2.95f, 330f), 1.2f, 0f, Stage),
        ],
        Walls = [Wall.Pillar(Outline.Polar(5.2f, 30f)), Wall.Pillar(Outline.Polar(5.2f, 150f)), Wall.Pillar(Outline.Polar(5.2f, 270f))],
        Hazards =
        [
            Hazard.Bouncer(P(0f, 7.7f), P(0.7f, 4.4f), 2f), Hazard.Bouncer(Outline.Polar(7.7f, 210f), Outline.Polar(4.3f, 218f), 2f),
            Hazard.Bouncer(Outline.Polar(7.7f, 330f), Outline.Polar(4.3f, 322f), 2f), Hazard.Lightning(),
        ],
        Starts = Join(Ring(9, 7.3f, 20f), [Outline.Polar(4.9f, 90f), Outline.Polar(4.9f, 210f), Outline.Polar(4.9f, 330f)]),
        Respawns = Ring(6, 6.4f, 30f),
        Wander = Join(Ring(6, 6f, 30f), [Outline.Polar(4.4f, 90f), Outline.Polar(4.4f, 210f), Outline.Polar(4.4f, 330f), P(0f, 0f)]),
        WeaponSpots = Join([P(0f, 0f)], Ring(3, 3.6f)),
        Targets = [Outline.Polar(5.2f, 90f)],
        Props = [Prop.Crate(P(4.3f, 3.3f)), Prop.Barrel(P(4.85f, 3.4f)), Prop.Crate(P(-4.45f, 3.3f)), Prop.Vase(P(-3.9f, 3.05f)), Prop.Crate(P(0.3f, -4.5f))],
    };
}
