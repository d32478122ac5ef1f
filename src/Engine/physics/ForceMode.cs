namespace ArenaBrawl.Engine;

/// <summary>How <see cref="Body.AddForce(System.Numerics.Vector3, ForceMode)"/> and its siblings turn a vector into a change of velocity at the next physics step.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting for one step: Δv = F·Δt / m.</summary>
    Force,

    /// <summary>An impulse in newton-seconds: Δv = J / m.</summary>
    Impulse,

    /// <summary>An acceleration in m/s² acting for one step, whatever the mass: Δv = a·Δt.</summary>
    Acceleration,

    /// <summary>A velocity change in m/s, whatever the mass: Δv = v.</summary>
    VelocityChange,
}
