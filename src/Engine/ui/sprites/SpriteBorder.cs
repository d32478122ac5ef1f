namespace ArenaBrawl.Engine;

/// <summary>Widths in sprite pixels of a sprite's four edges that keep their size when a sliced image stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The same border on every edge.</summary>
    public static SpriteBorder All(float width) => new(width, width, width, width);

    /// <summary>True when every edge is zero.</summary>
    public bool IsZero => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}
