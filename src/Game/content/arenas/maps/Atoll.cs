/*
 * Describes one arena wholly as data: a single initialiser fills Def once, when the type is
 * initialised, and reading Def later runs none of it again.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>An event arena with no border: a small palm atoll round a lagoon; whoever runs off swims back to the start.</summary>
internal static class Atoll
{
    /// <summary>
    /// The lagoon's radius of 2.2 and the floor's 8.2 bound the other distances: the train's ring
    /// at 3, the weapon spots at 3.6, the respawns at 4.2 and the starts at 6 lie on the sand
    /// between them. Enlarging the pool to 3 would put the train's points on its rim.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Atoll",
        NoBorder = true,
        Palette = ArenaPalette.Of("#f5e2a8", "#d2a86a", "#c98f5e", "#0fc2c9", "#ff5e7e", DecorSet.Tropical),
        Floor = [new Ground(Outline.Circle(8.2f)) { Pattern = GroundPattern.Patches }],
        Pools = [Pool.Round(P(0f, 0f), 2.2f)],
        Walls = [Wall.Pillar(P(3.2f, 3.2f), 0.5f), Wall.Pillar(P(-3.2f, -3.2f), 0.5f), Wall.Line(P(-4.6f, 2f), P(-3.2f, 3.6f), 0.6f)],
        Decor = [new Decor(DecorKind.Palm, P(4.2f, -2f)), new Decor(DecorKind.Palm, P(-1f, -4.6f), 0.9f), new Decor(DecorKind.Palm, P(-4.6f, -0.6f), 1.1f), new Decor(DecorKind.Flowers, P(2.6f, 4.4f))],
        Hazards = [Hazard.Train(2f, Ring(8, 3f, 22.5f)), Hazard.Lightning(), Hazard.Bouncer(P(0f, 6.8f), P(0f, -5f), 3f)],
        Starts = Ring(10, 6f, 18f),
        Respawns = Ring(5, 4.2f),
        Wander = Join(Ring(6, 5.4f), Ring(3, 3.4f, 60f)),
        WeaponSpots = Ring(4, 3.6f, 45f),
        Props =
        [
            Prop.Crate(P(2.9f, 3.8f)), Prop.Barrel(P(3.4f, 3.9f)), Prop.Crate(P(-2.9f, 3.8f), 41f),
            Prop.Vase(P(-3.4f, 4.1f)), Prop.Barrel(P(4.1f, -1.5f)),
        ],
        Weapon = "Spear",
    };
}
