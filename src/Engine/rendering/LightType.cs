namespace ArenaBrawl.Engine;

/// <summary>The kind of a light.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the light's forward axis (the sun); position and range do not matter.</summary>
    Directional,

    /// <summary>Light from the node's position in every direction, fading to nothing at the range.</summary>
    Point,

    /// <summary>A cone of light from the node's position along its forward axis (the lightning warning).</summary>
    Spot,
}
