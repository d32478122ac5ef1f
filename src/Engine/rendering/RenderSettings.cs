namespace ArenaBrawl.Engine;

/// <summary>The world's light and atmosphere: ambient light, sky, fog and which light is the sun. Read by the host every frame.</summary>
public sealed class RenderSettings
{
    /// <summary>Light reaching every surface from all around, linear colour (soft ambient).</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    /// <summary>Colour of the sky: the background of cameras without their own clear colour and the default fog colour.</summary>
    public Color SkyColor { get; set; } = new(0.53f, 0.75f, 0.92f);

    /// <summary>Whether distant surfaces fade into the fog colour.</summary>
    public bool FogEnabled { get; set; }

    /// <summary>Fog colour; null uses <see cref="SkyColor"/>.</summary>
    public Color? FogColor { get; set; }

    /// <summary>Fog density per metre (exponential squared: visibility exp(−(density × distance)²)).</summary>
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>The sun; null lets the brightest enabled directional light be the sun.</summary>
    public Light? Sun { get; set; }

    /// <summary>The fog colour in effect.</summary>
    public Color EffectiveFogColor => FogColor ?? SkyColor;
}
