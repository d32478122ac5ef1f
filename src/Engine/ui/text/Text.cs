namespace ArenaBrawl.Engine;

/// <summary>
/// A text drawn inside its object's rectangle: font size in canvas units, alignment, word
/// wrapping, best fit (the largest whole size between <see cref="MinSize"/> and
/// <see cref="MaxSize"/> that fits the rectangle), line spacing, colour and rich-text markup
/// (see <see cref="RichText"/>; malformed tags show as written). Lines that do not fit overflow
/// the rectangle. Measurement comes from the host's font (see <see cref="UiSystem.FontMetrics"/>)
/// or, without a window, from <see cref="FallbackFontMetrics"/>. Laid out lazily and cached.
/// </summary>
public sealed partial class Text : Graphic, ILayoutElement
{
    private string _content = "";
    private int _fontSize = 40;
    private int _minSize = 10;
    private int _maxSize = 40;
    private float _lineSpacing = 1f;

    /// <summary>Makes a text in the usual dark grey.</summary>
    public Text() => Color = new Color(50f / 255f, 50f / 255f, 50f / 255f);

    /// <summary>
    /// The text, with markup when <see cref="RichText"/> is set; null becomes empty. Setting the
    /// text it already shows changes nothing, so the layout and its parsed markup are kept.
    /// </summary>
    public string Content
    {
        get => _content;
        set
        {
            value ??= "";
            if (!string.Equals(_content, value, StringComparison.Ordinal)) _content = value;
        }
    }

    /// <summary>Font size in canvas units (at least 1).</summary>
    public int FontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1, value);
    }

    /// <summary>Where the block of lines sits in the rectangle, and how each line is aligned.</summary>
    public UiAlignment Alignment { get; set; } = UiAlignment.UpperLeft;

    /// <summary>When true (the default) lines wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>When true the size is chosen between <see cref="MinSize"/> and <see cref="MaxSize"/> to fit the rectangle.</summary>
    public bool BestFit { get; set; }

    /// <summary>Smallest size best fit may choose (at least 1).</summary>
    public int MinSize
    {
        get => _minSize;
        set => _minSize = Math.Max(1, value);
    }

    /// <summary>Largest size best fit may choose.</summary>
    public int MaxSize
    {
        get => _maxSize;
        set => _maxSize = Math.Max(1, value);
    }

    /// <summary>Multiplier of the distance between lines (1 = the font's own; at least 0).</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>When true (the default) markup tags style the text; when false they show as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Bold for the whole text (markup can also make parts bold).</summary>
    public bool Bold { get; set; }

    /// <summary>Width of the text on one line at <see cref="FontSize"/>, in canvas units.</summary>
    public float PreferredWidth => Preferred(float.PositiveInfinity).Width;

    /// <summary>Height of the text wrapped to the current width (when wrapping) at <see cref="FontSize"/>, in canvas units.</summary>
    public float PreferredHeight => Preferred(Wrap ? Rect?.Size.X ?? float.PositiveInfinity : float.PositiveInfinity).Height;

    /// <summary>The colour a segment is drawn in before group alpha: its tag colour with the text's alpha applied, or the text's colour.</summary>
    public Color SegmentColor(in TextSegment segment)
    {
        var c = Color;
        if (segment.Color is not { } tag) return c;
        return tag with { A = tag.A * c.A };
    }
}
