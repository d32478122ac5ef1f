namespace ArenaBrawl.Engine;

/// <summary>
/// The result of laying out a text: its segments, its lines, the font size used (best fit may
/// shrink it) and the size of the block in canvas units. Owned by the text that made it, which
/// refills it when its content, a setting or its rectangle changes: read it before changing the text.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextSegment> _segments = new();
    private readonly List<TextLine> _lines = new();

    internal TextLayout()
    {
    }

    /// <summary>The pieces to draw, in reading order.</summary>
    public IReadOnlyList<TextSegment> Segments => _segments;

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The font size in canvas units the text was laid out at.</summary>
    public float FontSize { get; private set; }

    /// <summary>Width of the widest line in canvas units.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines in canvas units.</summary>
    public float Height { get; private set; }

    /// <summary>The text with its markup removed (malformed tags stay as written).</summary>
    public string PlainText { get; private set; } = "";

    internal List<TextSegment> SegmentBuffer => _segments;

    internal List<TextLine> LineBuffer => _lines;

    internal void SetBlock(float fontSize, float width, float height, string plainText)
    {
        FontSize = fontSize;
        Width = width;
        Height = height;
        PlainText = plainText;
    }
}
