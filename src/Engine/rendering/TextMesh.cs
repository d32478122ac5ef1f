using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A line of text in the world that always faces the camera (name tags over fighters), centred on
/// its node's position plus <see cref="Offset"/>. Drawn after the scene, on top of it, every text
/// of a frame in one batch. The node's local scale (y) multiplies the drawn size, so that scale
/// tweens pop and shrink it; at scale 0 it is not drawn. Where two texts would cover each other on
/// the screen, the one of lower <see cref="Priority"/> (then the farther one) is drawn smaller and
/// faded, so that the nearer stays readable.
/// </summary>
public sealed class TextMesh : Component
{
    /// <summary>The text; empty draws nothing.</summary>
    public string Text { get; set; } = "";

    /// <summary>Colour of the letters.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line of text in metres at the text's distance.</summary>
    public float CharacterSize { get; set; } = 0.35f;

    /// <summary>
    /// Smallest letter height on the screen in pixels at local scale 1, however far the text is, so
    /// that it stays readable on small or distant views; 0 for none.
    /// </summary>
    public float MinimumPixels { get; set; }

    /// <summary>Texts of higher priority keep their place and full look when texts overlap, and are drawn on top.</summary>
    public int Priority { get; set; }

    /// <summary>Outline drawn around the letters for readability; null for none.</summary>
    public Color? OutlineColor { get; set; } = new Color(0f, 0f, 0f, 0.8f);

    /// <summary>World-space offset from the node's position to the text's centre, in metres.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The world position of the text's centre.</summary>
    public Vector3 Anchor => Node.Position + Offset;

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.Of(World).Track(this, true);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.Of(World).Track(this, false);
}
