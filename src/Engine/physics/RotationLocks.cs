namespace ArenaBrawl.Engine;

/// <summary>World axes about which a <see cref="Body"/> may not be turned by the simulation (code can still set its rotation).</summary>
[Flags]
public enum RotationLocks
{
    /// <summary>Free to turn about every axis.</summary>
    None = 0,

    /// <summary>No turning about the world x axis.</summary>
    X = 1,

    /// <summary>No turning about the world y (vertical) axis.</summary>
    Y = 2,

    /// <summary>No turning about the world z axis.</summary>
    Z = 4,

    /// <summary>An upright body: it may only turn about the vertical axis.</summary>
    Upright = X | Z,

    /// <summary>No turning at all.</summary>
    All = X | Y | Z,
}
