using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// One point of a solid contact, seen from one side. World space, metres; <see cref="Normal"/>
/// points from the other collider towards this one; <see cref="Separation"/> is negative while the
/// two overlap.
/// </summary>
/// <param name="Point">Where the two touch, midway between their surfaces.</param>
/// <param name="Normal">Unit direction from the other collider towards this one.</param>
/// <param name="Separation">Distance between the surfaces along the normal; negative while they overlap.</param>
/// <param name="ThisCollider">The collider on this side.</param>
/// <param name="OtherCollider">The collider on the other side.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);
