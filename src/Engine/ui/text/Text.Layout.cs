using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class Text
{
    private readonly record struct LayoutKey(string Content, int FontSize, bool BestFit, int MinSize, int MaxSize, bool Wrap,
        bool Rich, bool Bold, float LineSpacing, UiAlignment Alignment, Vector2 Size, IFontMetrics Metrics);

    [NotCopied] private LayoutKey _key;
    [NotCopied] private TextLayout? _layout;
    [NotCopied] private List<TextSpan>? _spans;
    [NotCopied] private string? _spansFor;
    [NotCopied] private bool _spansRich;
    [NotCopied] private LayoutKey _preferredKey;
    [NotCopied] private TextLayout? _preferred;

    /// <summary>
    /// The text laid out in its rectangle as it is now: segments placed by alignment, in local
    /// canvas units (y up). Cached until the text, a setting, the rectangle size or the metrics change.
    /// </summary>
    public TextLayout GetLayout()
    {
        var size = Rect?.Size ?? Vector2.Zero;
        var key = Key(size);
        if (_layout is not null && key == _key) return _layout;
        _key = key;
        _layout = Place(FitLayout(size), size);
        return _layout;
    }

    /// <summary>
    /// Where the caret before character <paramref name="index"/> (of the text with its markup
    /// removed) stands: its bottom point in local canvas units and the line's height.
    /// </summary>
    public (Vector2 Bottom, float Height) GetCaretPosition(int index)
    {
        var layout = GetLayout();
        if (layout.Lines.Count == 0) return (Vector2.Zero, 0f);
        index = Math.Clamp(index, 0, layout.PlainText.Length);
        int li = 0;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            if (index >= layout.Lines[i].FirstChar) li = i;
        }
        var line = layout.Lines[li];
        float x = line.Left;
        foreach (var s in layout.Segments)
        {
            if (s.Line != li) continue;
            int end = s.CharIndex + s.Text.Length;
            if (index >= end)
            {
                x = s.Position.X + s.Width;
                continue;
            }
            if (index > s.CharIndex)
            {
                x = s.Position.X + Metrics().MeasureWidth(s.Text.AsSpan(0, index - s.CharIndex), s.Size, s.Bold);
            }
            else
            {
                x = s.Position.X;
            }
            break;
        }
        return (new Vector2(x, line.Top - line.Height), line.Height);
    }

    /// <summary>The character index (of the text without markup) nearest to a local point, for placing a caret by pointer.</summary>
    public int GetCharacterIndexAt(Vector2 local)
    {
        var layout = GetLayout();
        if (layout.Lines.Count == 0) return 0;
        int li = layout.Lines.Count - 1;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            if (local.Y >= layout.Lines[i].Top - layout.Lines[i].Height)
            {
                li = i;
                break;
            }
        }
        var line = layout.Lines[li];
        int best = line.FirstChar;
        float bestDistance = float.MaxValue;
        for (int c = line.FirstChar; c <= line.EndChar; c++)
        {
            float d = MathF.Abs(GetCaretPosition(c).Bottom.X - local.X);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }
        return best;
    }

    // Layout at the plain font size for a given width (layout groups ask for it at every pass).
    private TextLayout Preferred(float width)
    {
        var key = Key(new Vector2(width, 0f)) with { BestFit = false };
        if (_preferred is not null && key == _preferredKey) return _preferred;
        _preferredKey = key;
        _preferred = LayoutFor(width, _fontSize);
        return _preferred;
    }

    private LayoutKey Key(Vector2 size) =>
        new(_content, _fontSize, BestFit, _minSize, _maxSize, Wrap, RichText, Bold, _lineSpacing, Alignment, size, Metrics());

    private IFontMetrics Metrics() => World.GetSystem<UiSystem>()?.FontMetrics ?? FallbackFontMetrics.Instance;

    private List<TextSpan> Spans()
    {
        if (_spans is null || !ReferenceEquals(_spansFor, _content) || _spansRich != RichText)
        {
            _spans = ArenaBrawl.Engine.RichText.Parse(_content, RichText);
            _spansFor = _content;
            _spansRich = RichText;
        }
        return _spans;
    }

    private TextLayout LayoutFor(float width, int fontSize)
    {
        var spans = Spans();
        if (Bold) spans = spans.ConvertAll(s => s with { Bold = true });
        var settings = new TextLayoutEngine.Settings(fontSize, 1f, width, _lineSpacing);
        if (fontSize != _fontSize) settings = settings with { FontSize = _fontSize, SizeScale = fontSize / (float)_fontSize };
        return TextLayoutEngine.Layout(spans, settings, Metrics());
    }

    private TextLayout FitLayout(Vector2 size)
    {
        float width = Wrap ? size.X : float.PositiveInfinity;
        if (!BestFit) return LayoutFor(width, _fontSize);
        int lo = Math.Min(_minSize, _maxSize), hi = Math.Max(_minSize, _maxSize);
        TextLayout? best = null;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var candidate = LayoutFor(width, mid);
            if (candidate.Width <= size.X + 0.01f && candidate.Height <= size.Y + 0.01f)
            {
                best = candidate;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best ?? LayoutFor(width, Math.Min(_minSize, _maxSize));
    }

    // Moves the block from its own top-left origin into the rectangle by the alignment.
    private TextLayout Place(TextLayout block, Vector2 size)
    {
        var area = Rect?.Rect ?? default;
        float h = Alignment.Horizontal();
        float v = Alignment.Vertical();
        float top = area.YMax - (size.Y - block.Height) * (1f - v);
        var lineLeft = new float[block.Lines.Count];
        var lines = new List<TextLine>(block.Lines.Count);
        for (int i = 0; i < block.Lines.Count; i++)
        {
            var l = block.Lines[i];
            lineLeft[i] = area.X + (size.X - l.Width) * h;
            lines.Add(l with { Left = lineLeft[i], Top = top + l.Top });
        }
        var segments = new List<TextSegment>(block.Segments.Count);
        foreach (var s in block.Segments)
        {
            segments.Add(s with { Position = new Vector2(lineLeft[s.Line] + s.Position.X, top + s.Position.Y) });
        }
        return new TextLayout(segments, lines, block.FontSize, block.Width, block.Height, block.PlainText);
    }
}
