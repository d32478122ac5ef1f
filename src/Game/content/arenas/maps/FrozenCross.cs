/*
 * Defines one arena as data: a single ArenaDef, built when the class is initialised and handed out
 * unchanged by each read of Def. Two constants shape the twelve-point floor outline, and Arm also
 * places the fences, so those follow when it is edited. The pond, props and spot lists are literal
 * numbers and have to be checked by hand after such an edit.
 */
using static ArenaBrawl.Spots;

namespace ArenaBrawl;

/// <summary>A cross of ice over a cold sea: four arms round a frozen pond, open corners where a fighter can slip off, fenced in places.</summary>
internal static class FrozenCross
{
    /// <summary>
    /// Half the width of an arm, so each arm is 7.2 across. The fences start at Arm + 0.4 and end
    /// at a fixed 6.4, so Arm must stay below 6 for them to keep any length.
    /// </summary>
    private const float Arm = 3.6f;
    /// <summary>
    /// Distance from the centre to the end of each arm, which leaves 9.4 - 3.6 = 5.8 beyond the
    /// middle square. It must stay above 7.8, the furthest spot in the lists.
    /// </summary>
    private const float Tip = 9.4f;

    /// <summary>
    /// Each arm is fenced along one side only, 0.2 inside its edge: the +y arm at x = 3.4, the +x
    /// arm at y = -3.4. The other two are these turned by half a circle.
    /// </summary>
    public static ArenaDef Def { get; } = new()
    {
        Name = "Frozen Cross",
        Palette = ArenaPalette.Of("#dcecf8", "#8fa9bf", "#7fb2d6", "#2d6fa3", "#7fd3ff", DecorSet.Snow),
        Floor =
        [
            new Ground(At(Arm, Tip, -Arm, Tip, -Arm, Arm, -Tip, Arm, -Tip, -Arm, -Arm, -Arm, -Arm, -Tip, Arm, -Tip, Arm, -Arm, Tip, -Arm, Tip, Arm, Arm, Arm))
            { Pattern = GroundPattern.Checker },
        ],
        Pools = [Pool.Round(P(0f, 0f), 1.2f)],
        Walls =
        [
            Wall.Line(P(Arm - 0.2f, Arm + 0.4f), P(Arm - 0.2f, 6.4f), 0.6f, 0.25f), Wall.Line(P(-Arm + 0.2f, -Arm - 0.4f), P(-Arm + 0.2f, -6.4f), 0.6f, 0.25f),
            Wall.Line(P(Arm + 0.4f, -Arm + 0.2f), P(6.4f, -Arm + 0.2f), 0.6f, 0.25f), Wall.Line(P(-Arm - 0.4f, Arm - 0.2f), P(-6.4f, Arm - 0.2f), 0.6f, 0.25f),
        ],
        Decor = [new Decor(DecorKind.Pine, P(2.4f, -7.6f), 0.8f), new Decor(DecorKind.Pine, P(-2.6f, -7.4f), 0.9f), new Decor(DecorKind.Rock, P(7.4f, 2.4f))],
        Starts = At(1.6f, 7.2f, -1.6f, 7.2f, 0f, 5.2f, 1.6f, -7.2f, -1.6f, -7.2f, 0f, -5.2f, 7.2f, 1.6f, 7.2f, -1.2f, 5.2f, 0f, -7.2f, 1.6f, -7.2f, -1.6f, -5.2f, 0f),
        Respawns = At(0f, 3f, 0f, -3f, 3f, 0f, -3f, 0f),
        Wander = At(0f, 6.5f, 0f, -6.5f, 6.5f, 0f, -6.5f, 0f, 2f, 2f, -2f, -2f, 2f, -2f, -2f, 2f),
        WeaponSpots = At(0f, 3.8f, 0f, -3.8f, 3.8f, 0.3f, -3.8f, -0.3f),
        Targets = At(0f, 7.8f),
        Props =
        [
            Prop.Crate(P(4.7f, -2.3f)), Prop.Crate(P(5.2f, -2.35f)), Prop.Barrel(P(5.75f, -2.3f)),
            Prop.Crate(P(2.3f, 5.6f)), Prop.Barrel(P(2.3f, 5.1f)),
        ],
    };
}
