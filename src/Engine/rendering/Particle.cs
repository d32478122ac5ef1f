using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>One live particle: position (world metres, or local to the system's node in local space), velocity in metres per second, age and lifetime in seconds, starting size in metres.</summary>
public struct Particle
{
    /// <summary>Position in metres.</summary>
    public Vector3 Position;

    /// <summary>Velocity in metres per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Size (quad width) in metres when emitted.</summary>
    public float StartSize;

    /// <summary>Fraction of its life used, in [0, 1].</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
