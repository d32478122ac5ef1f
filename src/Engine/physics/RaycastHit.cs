using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Where a ray met a collider. World space, metres.</summary>
/// <param name="Point">The hit point on the collider's surface.</param>
/// <param name="Normal">Unit surface normal at the hit, facing the ray.</param>
/// <param name="Distance">Distance from the ray's origin to the hit.</param>
/// <param name="Collider">The collider hit.</param>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The body the hit collider belongs to, or null for a static collider.</summary>
    public Body? Body => Collider.AttachedBody;

    /// <summary>The scene object of the hit collider.</summary>
    public SceneObject Object => Collider.Object;
}
