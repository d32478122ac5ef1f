namespace ArenaBrawl.Engine;

/// <summary>
/// How a surface looks: colour (alpha included), blending, shading, emission and an optional
/// texture. An asset shared by every renderer that holds it; changing it (a tween of its colour)
/// changes them all, so give a renderer its own with <see cref="Clone"/> to change just one.
/// The host reads it every frame.
/// </summary>
public sealed class Material
{
    /// <summary>Makes a material of <paramref name="color"/> (white when omitted).</summary>
    public Material(Color? color = null, string name = "Material")
    {
        Color = color ?? Color.White;
        Name = name;
    }

    /// <summary>Name, for logs.</summary>
    public string Name { get; set; }

    /// <summary>Base colour, linear, multiplied with the texture and vertex colours; alpha is used by the blended modes.</summary>
    public Color Color { get; set; }

    /// <summary>Light the surface gives off by itself, added after lighting (black for none).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Blending with what is behind.</summary>
    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>Reaction to light.</summary>
    public ShadingMode Shading { get; set; } = ShadingMode.Lit;

    /// <summary>Optional texture multiplied with the colour; null for plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Drawn from both sides (thin planes, flags) when true; back faces are culled otherwise.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Order among transparent surfaces at the same distance; higher draws later (on top).</summary>
    public int RenderQueue { get; set; }

    /// <summary>True when drawn in the transparent pass (alpha or additive blending).</summary>
    public bool IsTransparent => Blend != BlendMode.Opaque;

    /// <summary>A copy with the same values (the texture is shared).</summary>
    public Material Clone() => (Material)MemberwiseClone();

    /// <inheritdoc />
    public override string ToString() => $"Material({Name})";
}
