using System.Numerics;

namespace ArenaBrawl;

/// <summary>
/// A hazard or a mover placed on the arena at <see cref="At"/> (x, z), turned by <see cref="Yaw"/>
/// degrees. Canons come in only once the match plays; the rest stand from the arena's creation.
/// </summary>
internal sealed record Hazard(HazardKind Kind, Vector2 At, float Yaw = 0f)
{
    /// <summary>A bouncer's landing spot (x, z).</summary>
    public Vector2 To { get; init; }

    /// <summary>A bouncer's hop height, metres.</summary>
    public float Strength { get; init; } = 3f;

    /// <summary>A train's closed track, corners (x, z).</summary>
    public IReadOnlyList<Vector2> Track { get; init; } = [];

    /// <summary>A train's speed in metres per second; a turning mover's rate in degrees per second.</summary>
    public float Speed { get; init; }

    /// <summary>A canon on its carriage at <paramref name="at"/>, its mouth turned to <paramref name="yaw"/>; it fires from the start of play.</summary>
    public static Hazard Canon(Vector2 at, float yaw) => new(HazardKind.Canon, at, yaw);

    /// <summary>A boulder chute at the arena's edge, its boulders rolling out along +z.</summary>
    public static Hazard Chute(Vector2 at) => new(HazardKind.Chute, at);

    /// <summary>Lightning over the whole arena.</summary>
    public static Hazard Lightning() => new(HazardKind.Lightning, default);

    /// <summary>A fire vent in the floor.</summary>
    public static Hazard Vent(Vector2 at) => new(HazardKind.Vent, at);

    /// <summary>A train round <paramref name="track"/> at <paramref name="speed"/> metres per second, on its rails.</summary>
    public static Hazard Train(float speed, params Vector2[] track) => new(HazardKind.Train, track[0]) { Track = track, Speed = speed };

    /// <summary>A bounce pad at <paramref name="at"/> that throws fighters onto <paramref name="to"/>.</summary>
    public static Hazard Bouncer(Vector2 at, Vector2 to, float strength = 3f) =>
        new(HazardKind.Bouncer, at, MathF.Atan2(to.X - at.X, to.Y - at.Y) * 180f / MathF.PI) { To = to, Strength = strength };

    /// <summary>A carousel of scenery on its round plinth, whose canopy and horses turn at <paramref name="speed"/> degrees per second once play starts; the canopy takes a random colour, the horses copy it.</summary>
    public static Hazard Carousel(Vector2 at, float speed = 40f) => new(HazardKind.Carousel, at) { Speed = speed };

    /// <summary>A beacon of scenery on its pillar: its crystal tumbles from the arena's creation, its ring turns once play starts.</summary>
    public static Hazard Beacon(Vector2 at, float speed = 60f) => new(HazardKind.Beacon, at) { Speed = speed };
}

/// <summary>The hazards and movers the builder can place.</summary>
internal enum HazardKind
{
    Canon,
    Chute,
    Lightning,
    Vent,
    Train,
    Bouncer,
    Carousel,
    Beacon,
}
