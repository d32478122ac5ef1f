using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class Text
{
    private readonly record struct LayoutKey(string Content, int FontSize, bool BestFit, int MinSize, int MaxSize, bool Wrap,
        bool Rich, bool Bold, float LineSpacing, UiAlignment Alignment, Vector2 Size, IFontMetrics Metrics);

    // Layouts and their working buffers are kept and refilled, so that a text whose content
    // changes (a timer, a score) lays out again without allocating beyond its new words.
    [NotCopied] private TextLayoutEngine? _engine;
    [NotCopied] private RichText.Scratch? _scratch;
    [NotCopied] private LayoutKey _key;
    [NotCopied] private TextLayout? _layout;
    [NotCopied] private TextLayout? _spare;
    [NotCopied] private List<TextSpan>? _spans;
    [NotCopied] private string? _spansFor;
    [NotCopied] private bool _spansRich;
    [NotCopied] private bool _spansBold;
    [NotCopied] private LayoutKey _lineKey;
    [NotCopied] private TextLayout? _line;
    [NotCopied] private LayoutKey _wrappedKey;
    [NotCopied] private TextLayout? _wrapped;

    /// <summary>
    /// The text laid out in its rectangle as it is now: segments placed by alignment, in local
    /// canvas units (y up). Cached until the text, a setting, the rectangle size or the metrics
    /// change; then the same object may be refilled, so read it before changing the text.
    /// </summary>
    public TextLayout GetLayout()
    {
        var size = Rect?.Size ?? Vector2.Zero;
        var key = Key(size);
        if (_layout is not null && key == _key) return _layout;
        _key = key;
        var block = FitLayout(size);
        Place(block, size);
        return block;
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

    // Layout at the plain font size for a given width (layout groups ask for it at every pass):
    // one kept for a single line and one for the current width, as both are asked for in turn.
    private TextLayout Preferred(float width)
    {
        var key = Key(new Vector2(width, 0f)) with { BestFit = false };
        bool line = float.IsPositiveInfinity(width);
        ref var slot = ref line ? ref _line : ref _wrapped;
        ref var slotKey = ref line ? ref _lineKey : ref _wrappedKey;
        if (slot is not null && key == slotKey) return slot;
        slotKey = key;
        slot ??= new TextLayout();
        LayoutFor(width, _fontSize, slot);
        return slot;
    }

    private LayoutKey Key(Vector2 size) =>
        new(_content, _fontSize, BestFit, _minSize, _maxSize, Wrap, RichText, Bold, _lineSpacing, Alignment, size, Metrics());

    private IFontMetrics Metrics() => World.GetSystem<UiSystem>()?.FontMetrics ?? FallbackFontMetrics.Instance;

    private List<TextSpan> Spans()
    {
        if (_spans is null || !ReferenceEquals(_spansFor, _content) || _spansRich != RichText || _spansBold != Bold)
        {
            _spans ??= new List<TextSpan>();
            ArenaBrawl.Engine.RichText.Parse(_content, RichText, Bold, _spans, _scratch ??= new RichText.Scratch());
            _spansFor = _content;
            _spansRich = RichText;
            _spansBold = Bold;
        }
        return _spans;
    }

    private void LayoutFor(float width, int fontSize, TextLayout into)
    {
        var settings = new TextLayoutEngine.Settings(fontSize, 1f, width, _lineSpacing);
        if (fontSize != _fontSize) settings = settings with { FontSize = _fontSize, SizeScale = fontSize / (float)_fontSize };
        (_engine ??= new TextLayoutEngine()).Layout(Spans(), settings, Metrics(), into);
    }

    // Best fit tries sizes into two layouts in turn, keeping the largest that fits in _layout.
    private TextLayout FitLayout(Vector2 size)
    {
        _layout ??= new TextLayout();
        float width = Wrap ? size.X : float.PositiveInfinity;
        if (!BestFit)
        {
            LayoutFor(width, _fontSize, _layout);
            return _layout;
        }
        _spare ??= new TextLayout();
        int lo = Math.Min(_minSize, _maxSize), hi = Math.Max(_minSize, _maxSize);
        TextLayout? best = null;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var candidate = ReferenceEquals(best, _layout) ? _spare : _layout;
            LayoutFor(width, mid, candidate);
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
        if (best is null)
        {
            best = _layout;
            LayoutFor(width, Math.Min(_minSize, _maxSize), best);
        }
        if (!ReferenceEquals(best, _layout)) (_layout, _spare) = (_spare, _layout);
        return _layout;
    }

    // Moves the block from its own top-left origin into the rectangle by the alignment.
    private void Place(TextLayout block, Vector2 size)
    {
        var area = Rect?.Rect ?? default;
        float h = Alignment.Horizontal();
        float v = Alignment.Vertical();
        float top = area.YMax - (size.Y - block.Height) * (1f - v);
        var lines = block.LineBuffer;
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            lines[i] = l with { Left = area.X + (size.X - l.Width) * h, Top = top + l.Top };
        }
        var segments = block.SegmentBuffer;
        for (int i = 0; i < segments.Count; i++)
        {
            var s = segments[i];
            segments[i] = s with { Position = new Vector2(lines[s.Line].Left + s.Position.X, top + s.Position.Y) };
        }
    }
}
