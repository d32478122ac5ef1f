/*
 * Turns styled spans into placed lines and segments by way of shared buffers. Layout fixes the
 * size of each span, Split cuts the spans into measured word, blank and break pieces, the main
 * loop places those into line builders, and Finish stacks the lines into the TextLayout. Split
 * measures with the sizes, so they come first, and the old plain text is read before Finish
 * replaces it. Character indices count in the joined text without markup, so that Finish can slice
 * runs out of it. Calls on one engine must not overlap, as each refills the same buffers.
 */
using System.Numerics;
using System.Text;

namespace ArenaBrawl.Engine;

/// <summary>
/// Breaks styled spans into lines: words wrap at blanks when they would pass the width, a word
/// longer than a whole line breaks between characters, "\n" always breaks, blanks at the start
/// of a wrapped line are dropped. Positions come out relative to the block's top-left corner
/// (y up, so lines go to negative y). One engine belongs to one text and keeps its working
/// buffers, and a layout it refills keeps the strings of segments that read the same, so laying
/// out again allocates only for text that is new.
/// </summary>
internal sealed partial class TextLayoutEngine
{
    private readonly List<Piece> _pieces = new();
    /// <summary>
    /// A pool: builders at _lineCount and beyond are left over from earlier layouts.
    /// </summary>
    private readonly List<LineBuilder> _lines = new();
    private readonly StringBuilder _plain = new();
    /// <summary>
    /// Final font size by span index; it may be longer than the span list.
    /// </summary>
    private float[] _sizes = [];
    private int _lineCount;

    /// <summary>
    /// An infinite MaxWidth leaves "\n" as the only line break.
    /// </summary>
    public readonly record struct Settings(float FontSize, float SizeScale, float MaxWidth, float LineSpacing);

    /// <summary>Lays <paramref name="spans"/> out into <paramref name="into"/>, replacing what it held.</summary>
    public void Layout(List<TextSpan> spans, Settings settings, IFontMetrics metrics, TextLayout into)
    {
        if (_sizes.Length < spans.Count) _sizes = new float[Math.Max(spans.Count, _sizes.Length * 2)];
        // Sizes set by tags scale with best fit: font size 40 tried at 30 gives a scale of 0.75,
        // so a span of size 20 is laid out at 15.
        for (int i = 0; i < spans.Count; i++) _sizes[i] = (spans[i].Size ?? settings.FontSize) * settings.SizeScale;
        float baseSize = settings.FontSize * settings.SizeScale;
        Split(spans, metrics);
        string plain = PlainText(spans, into.PlainText);

        _lineCount = 0;
        NewLine();
        bool softStart = false;
        float max = settings.MaxWidth;
        int p = 0;
        while (p < _pieces.Count)
        {
            var piece = _pieces[p];
            var line = _lines[_lineCount - 1];
            switch (piece.Kind)
            {
                case PieceKind.Break:
                    // The line ends at the "\n" and the next starts after it: "ab\n" gives a first
                    // line from 0 to 2 and an empty second one at 3, where a caret can stand.
                    line.EndChar = piece.CharIndex;
                    line.FirstChar = line.FirstChar < 0 ? piece.CharIndex : line.FirstChar;
                    var next = NewLine();
                    next.FirstChar = piece.CharIndex + 1;
                    next.EndChar = piece.CharIndex + 1;
                    softStart = false;
                    p++;
                    continue;
                case PieceKind.Space:
                    if (!(softStart && line.Runs.Count == 0)) Place(line, piece, spans);
                    p++;
                    continue;
            }
            // A word: every consecutive word piece, across style changes.
            int end = p;
            float width = 0f;
            while (end < _pieces.Count && _pieces[end].Kind == PieceKind.Word)
            {
                width += _pieces[end].Width;
                end++;
            }
            // X includes blanks after the last word: with X 60, a word of 45 and max 100, 105 is
            // too wide and the word moves down. A line without a word yet takes it regardless, as
            // a new line would gain nothing. The 0.01 absorbs rounding in summed widths.
            if (line.ContentWidth > 0f && line.X + width > max + 0.01f)
            {
                line = NewLine();
                softStart = true;
            }
            // PlaceByCharacters may add lines, which leaves the local line behind; the next turn
            // of the loop fetches the current one again.
            if (width > max + 0.01f)
            {
                for (int k = p; k < end; k++) PlaceByCharacters(_pieces[k], spans, metrics, max);
            }
            else
            {
                for (int k = p; k < end; k++) Place(line, _pieces[k], spans);
                line.ContentWidth = line.X;
            }
            p = end;
        }

        Finish(baseSize, settings, metrics, plain, into);
    }

    /// <summary>
    /// Hands out a pooled builder, which must be reset because it can still hold runs from an
    /// earlier layout.
    /// </summary>
    private LineBuilder NewLine()
    {
        if (_lineCount == _lines.Count) _lines.Add(new LineBuilder());
        var line = _lines[_lineCount++];
        line.Reset();
        return line;
    }

    /// <summary>
    /// Appends a piece at X without checking the width; callers wrap first. A piece that follows
    /// the last run in the same style extends it, even from another span, so "one two" in one style
    /// ends as a single segment.
    /// </summary>
    private void Place(LineBuilder line, Piece piece, List<TextSpan> spans)
    {
        var span = spans[piece.Span];
        float size = _sizes[piece.Span];
        if (line.FirstChar < 0) line.FirstChar = piece.CharIndex;
        line.EndChar = piece.CharIndex + piece.Length;
        int last = line.Runs.Count - 1;
        if (last >= 0 && line.Runs[last].Continues(span, size, piece.CharIndex))
        {
            var run = line.Runs[last];
            line.Runs[last] = run with { Length = run.Length + piece.Length, Width = run.Width + piece.Width };
        }
        else
        {
            line.Runs.Add(new Run(piece.CharIndex, piece.Length, line.X, piece.Width, size, span.Bold, span.Color));
        }
        line.X += piece.Width;
        // Trailing blanks move X but not ContentWidth, so they do not count when the line is
        // aligned or the block measured: "ab " with widths 40 and 10 has X 50 and ContentWidth 40.
        if (piece.Kind == PieceKind.Word) line.ContentWidth = line.X;
    }

    /// <summary>
    /// Measures one character at a time and wraps before the one that would pass max: at 30 each
    /// and max 100, three fit on a line. A line without content accepts its character even if that
    /// is wider than max, so each step makes progress.
    /// </summary>
    private void PlaceByCharacters(Piece piece, List<TextSpan> spans, IFontMetrics metrics, float max)
    {
        var span = spans[piece.Span];
        for (int c = 0; c < piece.Length; c++)
        {
            float w = metrics.MeasureWidth(span.Text.AsSpan(piece.Start + c, 1), _sizes[piece.Span], span.Bold);
            var line = _lines[_lineCount - 1];
            if (line.ContentWidth > 0f && line.X + w > max + 0.01f) line = NewLine();
            Place(line, new Piece(PieceKind.Word, piece.Span, piece.Start + c, 1, w, piece.CharIndex + c), spans);
        }
    }

    /// <summary>
    /// Start counts within the span and CharIndex across all spans. A word that changes style
    /// midway becomes adjacent Word pieces, which Layout joins again when it decides on wrapping.
    /// </summary>
    private void Split(List<TextSpan> spans, IFontMetrics metrics)
    {
        _pieces.Clear();
        int charIndex = 0;
        for (int si = 0; si < spans.Count; si++)
        {
            string t = spans[si].Text;
            int i = 0;
            while (i < t.Length)
            {
                PieceKind kind = Kind(t[i]);
                int j = i + 1;
                // Breaks are not grouped, so "\n\n" gives two pieces and thus an empty line
                // between them.
                if (kind != PieceKind.Break)
                {
                    while (j < t.Length && Kind(t[j]) == kind) j++;
                }
                float w = kind == PieceKind.Break ? 0f : metrics.MeasureWidth(t.AsSpan(i, j - i), _sizes[si], spans[si].Bold);
                _pieces.Add(new Piece(kind, si, i, j - i, w, charIndex + i));
                i = j;
            }
            charIndex += t.Length;
        }

        // Only the plain space allows wrapping; a tab or no-break space is part of a word.
        static PieceKind Kind(char c) => c == '\n' ? PieceKind.Break : c == ' ' ? PieceKind.Space : PieceKind.Word;
    }

    // The spans' characters in one string: the span's own when there is one, the previous
    // layout's when it reads the same.
    private string PlainText(List<TextSpan> spans, string previous)
    {
        if (spans.Count == 0) return "";
        if (spans.Count == 1) return spans[0].Text;
        _plain.Clear();
        foreach (var s in spans) _plain.Append(s.Text);
        return _plain.Equals(previous.AsSpan()) ? previous : _plain.ToString();
    }

    /// <summary>
    /// Segments are overwritten in place, not cleared first, so that Slice can reuse the old string
    /// at the same position. Lines get a left edge of 0; the owning text shifts everything into its
    /// rectangle afterwards.
    /// </summary>
    private void Finish(float baseSize, Settings settings, IFontMetrics metrics, string plain, TextLayout into)
    {
        var segments = into.SegmentBuffer;
        var outLines = into.LineBuffer;
        int written = 0;
        outLines.Clear();
        float y = 0f;
        float widest = 0f;
        float spacing = settings.LineSpacing;
        for (int li = 0; li < _lineCount; li++)
        {
            var line = _lines[li];
            // A line without runs, as from empty text or a double break, takes the height of the
            // base size.
            float tallest = metrics.LineHeight(baseSize);
            if (line.Runs.Count > 0)
            {
                tallest = 0f;
                foreach (var r in line.Runs) tallest = Math.Max(tallest, metrics.LineHeight(r.Size));
            }
            foreach (var r in line.Runs)
            {
                // Bottoms line up so that a bigger word does not lift the rest of the line.
                float drop = tallest - metrics.LineHeight(r.Size);
                // With line heights 48 and 24 the smaller run drops by 24, so both end 48 below
                // the line's top.
                string? before = written < segments.Count ? segments[written].Text : null;
                var segment = new TextSegment(Slice(plain, r.CharIndex, r.Length, before), new Vector2(r.X, y - drop), r.Size, r.Bold, r.Color, li,
                    r.CharIndex, r.Width);
                if (written < segments.Count) segments[written] = segment;
                else segments.Add(segment);
                written++;
            }
            // FirstChar is still -1 when nothing was placed, as with empty text, whose single line
            // then starts at 0.
            int first = line.FirstChar < 0 ? (li > 0 ? outLines[^1].EndChar : 0) : line.FirstChar;
            outLines.Add(new TextLine(0f, y, line.ContentWidth, tallest, first, Math.Max(first, line.EndChar)));
            widest = Math.Max(widest, line.ContentWidth);
            // Spacing applies between lines only: three lines of 48 at spacing 1.5 make 72 + 72 +
            // 48 = 192.
            y -= tallest * (li + 1 < _lineCount ? spacing : 1f);
        }
        // Drops segments left from a longer previous layout.
        segments.RemoveRange(written, segments.Count - written);
        into.SetBlock(baseSize, widest, -y, plain);
    }

    private static string Slice(string plain, int start, int length, string? before)
    {
        if (start == 0 && length == plain.Length) return plain;
        var chars = plain.AsSpan(start, length);
        return before is not null && chars.SequenceEqual(before) ? before : new string(chars);
    }
}
