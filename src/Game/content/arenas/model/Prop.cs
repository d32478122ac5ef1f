using System.Numerics;

namespace ArenaBrawl;

/// <summary>
/// A breakable prop standing on the floor at <see cref="At"/>, turned by <see cref="Yaw"/> degrees.
/// It is whole at the start of every match and breaks for good under the first held weapon that
/// touches it, dropping a weapon pedestal where it stood.
/// </summary>
internal sealed record Prop(PropKind Kind, Vector2 At, float Yaw = 0f)
{
    /// <summary>A crate at <paramref name="at"/> (x, z).</summary>
    public static Prop Crate(Vector2 at, float yaw = 0f) => new(PropKind.Crate, at, yaw);

    /// <summary>A barrel at <paramref name="at"/> (x, z).</summary>
    public static Prop Barrel(Vector2 at, float yaw = 0f) => new(PropKind.Barrel, at, yaw);

    /// <summary>A vase at <paramref name="at"/> (x, z).</summary>
    public static Prop Vase(Vector2 at, float yaw = 0f) => new(PropKind.Vase, at, yaw);
}

/// <summary>The prop templates under "Props/", by name.</summary>
internal enum PropKind
{
    Crate,
    Barrel,
    Vase,
}
