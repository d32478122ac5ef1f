using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A line of text in the world that always faces the camera (name tags over fighters), centred on
/// its node's position plus <see cref="Offset"/>. Drawn after the scene, on top of it.
/// </summary>
public sealed class TextMesh : Component
{
    /// <summary>The text; empty draws nothing.</summary>
    public string Text { get; set; } = "";

    /// <summary>Colour of the letters.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line of text in metres at the text's distance.</summary>
    public float CharacterSize { get; set; } = 0.35f;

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
