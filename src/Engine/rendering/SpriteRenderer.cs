using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A flat textured quad lying in its node's local xz plane, facing the node's up axis: markers,
/// rings and blob shadows on the ground. Drawn after the opaque pass, blended, a hair above the
/// surface it lies on so that it never flickers into it.
/// </summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The image; null draws a soft round spot.</summary>
    public Texture? Sprite { get; set; }

    /// <summary>Colour multiplied with the image, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Size in metres along the node's local x and z axes (before the node's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Added to what is below instead of mixed by alpha (glows).</summary>
    public bool Additive { get; set; }

    /// <summary>Order among sprites; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.Of(World).Track(this, true);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.Of(World).Track(this, false);
}
