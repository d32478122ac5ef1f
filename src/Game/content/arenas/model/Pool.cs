using System.Numerics;

namespace ArenaBrawl;

/// <summary>
/// A sunken basin of water cut into the floor piece under its centre: a round one of
/// <see cref="Radius"/> metres, or a rectangle <see cref="Size"/> turned by <see cref="Yaw"/> degrees
/// when the size is set. Its water volume is tagged "Water": a fighter that drops in goes back to its start.
/// </summary>
internal sealed record Pool(Vector2 Centre, float Radius = 0f)
{
    /// <summary>Width (x) and depth (z) of a rectangular pool; zero for a round one.</summary>
    public Vector2 Size { get; init; }

    /// <summary>Turn of a rectangular pool, degrees.</summary>
    public float Yaw { get; init; }

    /// <summary>A round pool.</summary>
    public static Pool Round(Vector2 centre, float radius) => new(centre, radius);

    /// <summary>A rectangular pool (a channel, a moat).</summary>
    public static Pool Rect(Vector2 centre, float width, float depth, float yaw = 0f) =>
        new(centre) { Size = new Vector2(width, depth), Yaw = yaw };

    /// <summary>The outline of the basin.</summary>
    public IReadOnlyList<Vector2> Outline() =>
        Size == Vector2.Zero ? ArenaBrawl.Outline.Circle(Radius, Centre, 40) : ArenaBrawl.Outline.Rect(Size.X, Size.Y, Centre, Yaw);
}
