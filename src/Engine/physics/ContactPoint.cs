using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// One point of a solid contact, seen from one side. World space, metres; <see cref="Normal"/>
/// points from the other collider towards this one; <see cref="Separation"/> is negative while the
/// two overlap.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);
