namespace ArenaBrawl.Engine;

/// <summary>
/// A light at its node, shining along the node's forward (+z) axis for directional and spot lights.
/// The window draws one sun (see <see cref="RenderWorld.Sun"/>) and a handful of the nearest point
/// and spot lights per frame.
/// </summary>
public sealed class Light : Component
{
    /// <summary>Directional, point or spot.</summary>
    public LightType Type { get; set; } = LightType.Point;

    /// <summary>Colour of the light, linear.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier (1 for an ordinary light; 0 is off).</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in metres at which a point or spot light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening angle of a spot light's cone in degrees, in (0, 179].</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.Of(World).Track(this, true);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.Of(World).Track(this, false);
}
