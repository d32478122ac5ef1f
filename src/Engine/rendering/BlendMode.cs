namespace ArenaBrawl.Engine;

/// <summary>How a material's pixels combine with what is behind them.</summary>
public enum BlendMode
{
    /// <summary>Covers what is behind; drawn in the opaque pass and writes depth.</summary>
    Opaque,

    /// <summary>Mixed by alpha (see-through walls, fades); drawn after the opaque pass, back to front, without writing depth.</summary>
    Transparent,

    /// <summary>Added to what is behind (glows, sparks); drawn with the transparent pass.</summary>
    Additive,
}
