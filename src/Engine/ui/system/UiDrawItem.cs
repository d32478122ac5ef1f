using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// One graphic to draw this frame, in back-to-front order: the graphic, the matrix from its local
/// canvas units to window pixels (press feedback included) and the colour multiplier from its
/// control's tint, canvas groups and disabled dimming. Valid until the next layout pass.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Matrix3x2 LocalToScreen, Color Multiplier)
{
    internal bool BlocksPointer { get; init; } = true;

    /// <summary>A colour of the graphic (its own, or a text segment's) times the multiplier: what to draw with.</summary>
    public Color Apply(Color color) =>
        new(color.R * Multiplier.R, color.G * Multiplier.G, color.B * Multiplier.B, color.A * Multiplier.A);
}
