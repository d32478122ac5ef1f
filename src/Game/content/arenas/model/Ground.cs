using System.Numerics;

namespace ArenaBrawl;

/// <summary>
/// One piece of walkable floor: an outline (with optional holes) whose top is at
/// <paramref name="Height"/> metres. Pieces of one arena may overlap only at different heights (a
/// terrace standing on the island); the space between pieces is a gap fighters fall through.
/// </summary>
internal sealed record Ground(IReadOnlyList<Vector2> Outline, float Height = 0f)
{
    /// <summary>Holes cut through the piece (gaps); pools add their own.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Holes { get; init; } = [];

    /// <summary>How the piece is drawn below its top.</summary>
    public GroundKind Kind { get; init; } = GroundKind.Island;

    /// <summary>The pattern drawn on its top.</summary>
    public GroundPattern Pattern { get; init; } = GroundPattern.None;

    /// <summary>A raised terrace standing on the floor below it.</summary>
    public static Ground Terrace(IReadOnlyList<Vector2> outline, float height, GroundPattern pattern = GroundPattern.None) =>
        new(outline, height) { Kind = GroundKind.Terrace, Pattern = pattern };

    /// <summary>A plank bridge over a gap, <paramref name="width"/> metres wide, from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Ground Bridge(Vector2 a, Vector2 b, float width, float height = 0f)
    {
        var along = b - a;
        float yaw = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
        return new Ground(ArenaBrawl.Outline.Rect(width, along.Length(), (a + b) / 2f, yaw), height) { Kind = GroundKind.Bridge };
    }
}

/// <summary>How a floor piece is drawn below its top.</summary>
internal enum GroundKind
{
    /// <summary>Cliffs down into the sea.</summary>
    Island,

    /// <summary>Stone sides down to the floor it stands on.</summary>
    Terrace,

    /// <summary>A thin plank deck.</summary>
    Bridge,
}

/// <summary>Decoration drawn flat on a floor's top.</summary>
internal enum GroundPattern
{
    None,

    /// <summary>Concentric rings about the arena's centre.</summary>
    Rings,

    /// <summary>A checkerboard of square tiles.</summary>
    Checker,

    /// <summary>Scattered lighter patches (grass tufts, sand drifts).</summary>
    Patches,

    /// <summary>Parallel stripes along x (a mown lawn, a deck).</summary>
    Stripes,
}
