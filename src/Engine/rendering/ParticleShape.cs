namespace ArenaBrawl.Engine;

/// <summary>Where new particles start and which way they fly, relative to the system's node.</summary>
public enum ParticleShape
{
    /// <summary>From the node's position along its forward axis.</summary>
    Point,

    /// <summary>From inside a sphere of the shape radius, outwards in every direction.</summary>
    Sphere,

    /// <summary>From inside the upper half of a sphere (along the node's up axis), outwards.</summary>
    Hemisphere,

    /// <summary>From a disc of the shape radius, within the shape angle of the node's forward axis.</summary>
    Cone,
}
