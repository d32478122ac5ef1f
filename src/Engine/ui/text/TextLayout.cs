namespace ArenaBrawl.Engine;

/// <summary>The result of laying out a text: its segments, its lines, the font size used (best fit may shrink it) and the size of the block in canvas units.</summary>
public sealed class TextLayout
{
    internal TextLayout(IReadOnlyList<TextSegment> segments, IReadOnlyList<TextLine> lines, float fontSize, float width, float height, string plainText)
    {
        Segments = segments;
        Lines = lines;
        FontSize = fontSize;
        Width = width;
        Height = height;
        PlainText = plainText;
    }

    /// <summary>The pieces to draw, in reading order.</summary>
    public IReadOnlyList<TextSegment> Segments { get; }

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The font size in canvas units the text was laid out at.</summary>
    public float FontSize { get; }

    /// <summary>Width of the widest line in canvas units.</summary>
    public float Width { get; }

    /// <summary>Height of all lines in canvas units.</summary>
    public float Height { get; }

    /// <summary>The text with its markup removed (malformed tags stay as written).</summary>
    public string PlainText { get; }
}
