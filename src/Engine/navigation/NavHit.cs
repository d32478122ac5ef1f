using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>A point found on a baked navigation surface. World space, metres.</summary>
/// <param name="Position">The point on the surface.</param>
/// <param name="Distance">Distance from the queried point to <paramref name="Position"/>.</param>
/// <param name="Surface">The surface the point lies on; null when nothing was found.</param>
public readonly record struct NavHit(Vector3 Position, float Distance, NavSurface? Surface)
{
    /// <summary>True when a surface point was found.</summary>
    public bool Hit => Surface is not null;
}
