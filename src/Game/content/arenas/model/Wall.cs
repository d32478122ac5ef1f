using System.Numerics;

namespace ArenaBrawl;

/// <summary>
/// A wall standing on the floor: straight from <see cref="From"/> to <see cref="To"/>, or, when
/// <see cref="ArcRadius"/> is above 0, an arc round <see cref="From"/> between the angles in
/// <see cref="To"/> (x = from, y = to, degrees counter-clockwise from +x). Walls are on the layer
/// "Wall": the camera fades those that hide the player's fighter, fighters stand on their tops and
/// arrows stick in them.
/// </summary>
internal sealed record Wall(Vector2 From, Vector2 To, float Height = 0.8f, float Thickness = 0.3f, float Base = 0f)
{
    /// <summary>
    /// Thickness of a climbable wall, metres: a climb finds the wall's top a third of a metre in
    /// from where the fighter touches it, so a thinner wall would show it the floor behind instead.
    /// </summary>
    public const float ClimbableThickness = 0.45f;

    /// <summary>Fighters may climb it (tagged "Climbable"); give it <see cref="ClimbableThickness"/>.</summary>
    public bool Climbable { get; init; }

    /// <summary>Radius of an arc wall in metres; 0 for a straight one.</summary>
    public float ArcRadius { get; init; }

    /// <summary>A straight wall.</summary>
    public static Wall Line(Vector2 from, Vector2 to, float height = 0.8f, float thickness = 0.3f, float baseHeight = 0f) =>
        new(from, to, height, thickness, baseHeight);

    /// <summary>An arc wall of <paramref name="radius"/> metres round <paramref name="centre"/> from <paramref name="fromDeg"/> to <paramref name="toDeg"/>.</summary>
    public static Wall Arc(float radius, float fromDeg, float toDeg, float height = 0.8f, float thickness = 0.3f, Vector2 centre = default, float baseHeight = 0f) =>
        new(centre, new Vector2(fromDeg, toDeg), height, thickness, baseHeight) { ArcRadius = radius };

    /// <summary>A square pillar of <paramref name="size"/> metres.</summary>
    public static Wall Pillar(Vector2 at, float size = 0.6f, float height = 1.1f, float baseHeight = 0f) =>
        new(at - new Vector2(0f, size / 2f), at + new Vector2(0f, size / 2f), height, size, baseHeight);
}
