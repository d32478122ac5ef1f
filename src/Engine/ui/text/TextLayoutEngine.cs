using System.Numerics;
using System.Text;

namespace ArenaBrawl.Engine;

/// <summary>
/// Breaks styled spans into lines: words wrap at blanks when they would pass the width, a word
/// longer than a whole line breaks between characters, "\n" always breaks, blanks at the start
/// of a wrapped line are dropped. Positions come out relative to the block's top-left corner
/// (y up, so lines go to negative y).
/// </summary>
internal static class TextLayoutEngine
{
    private enum PieceKind
    {
        Word,
        Space,
        Break,
    }

    private readonly record struct Piece(PieceKind Kind, int Span, int Start, int Length, float Width, int CharIndex);

    private sealed class LineBuilder
    {
        public readonly List<TextSegment> Segments = new();
        public float X;
        public float ContentWidth;
        public int FirstChar = -1;
        public int EndChar;
    }

    public readonly record struct Settings(float FontSize, float SizeScale, float MaxWidth, float LineSpacing);

    public static TextLayout Layout(List<TextSpan> spans, Settings settings, IFontMetrics metrics)
    {
        var sizes = new float[spans.Count];
        for (int i = 0; i < spans.Count; i++) sizes[i] = (spans[i].Size ?? settings.FontSize) * settings.SizeScale;
        float baseSize = settings.FontSize * settings.SizeScale;
        var pieces = Split(spans, sizes, metrics);
        var plain = new StringBuilder();
        foreach (var s in spans) plain.Append(s.Text);

        var lines = new List<LineBuilder> { new() };
        bool softStart = false;
        float max = settings.MaxWidth;
        int p = 0;
        while (p < pieces.Count)
        {
            var piece = pieces[p];
            var line = lines[^1];
            switch (piece.Kind)
            {
                case PieceKind.Break:
                    line.EndChar = piece.CharIndex;
                    line.FirstChar = line.FirstChar < 0 ? piece.CharIndex : line.FirstChar;
                    lines.Add(new LineBuilder { FirstChar = piece.CharIndex + 1, EndChar = piece.CharIndex + 1 });
                    softStart = false;
                    p++;
                    continue;
                case PieceKind.Space:
                    if (!(softStart && line.Segments.Count == 0)) Place(line, piece, spans, sizes);
                    p++;
                    continue;
            }
            // A word: every consecutive word piece, across style changes.
            int end = p;
            float width = 0f;
            while (end < pieces.Count && pieces[end].Kind == PieceKind.Word)
            {
                width += pieces[end].Width;
                end++;
            }
            if (line.ContentWidth > 0f && line.X + width > max + 0.01f)
            {
                line = NewSoftLine(lines);
                softStart = true;
            }
            if (width > max + 0.01f)
            {
                for (int k = p; k < end; k++) PlaceByCharacters(lines, pieces[k], spans, sizes, metrics, max);
            }
            else
            {
                for (int k = p; k < end; k++) Place(line, pieces[k], spans, sizes);
                line.ContentWidth = line.X;
            }
            p = end;
        }

        return Finish(lines, spans, sizes, baseSize, settings, metrics, plain.ToString());
    }

    private static LineBuilder NewSoftLine(List<LineBuilder> lines)
    {
        var line = new LineBuilder();
        lines.Add(line);
        return line;
    }

    private static void Place(LineBuilder line, Piece piece, List<TextSpan> spans, float[] sizes)
    {
        var span = spans[piece.Span];
        string text = span.Text.Substring(piece.Start, piece.Length);
        if (line.FirstChar < 0) line.FirstChar = piece.CharIndex;
        line.EndChar = piece.CharIndex + piece.Length;
        var last = line.Segments.Count > 0 ? line.Segments[^1] : default;
        if (line.Segments.Count > 0 && SameStyle(last, span, sizes[piece.Span]) && last.CharIndex + last.Text.Length == piece.CharIndex)
        {
            line.Segments[^1] = last with { Text = last.Text + text, Width = last.Width + piece.Width };
        }
        else
        {
            line.Segments.Add(new TextSegment(text, new Vector2(line.X, 0f), sizes[piece.Span], span.Bold, span.Color, 0, piece.CharIndex, piece.Width));
        }
        line.X += piece.Width;
        if (piece.Kind == PieceKind.Word) line.ContentWidth = line.X;
    }

    private static void PlaceByCharacters(List<LineBuilder> lines, Piece piece, List<TextSpan> spans, float[] sizes, IFontMetrics metrics, float max)
    {
        var span = spans[piece.Span];
        for (int c = 0; c < piece.Length; c++)
        {
            float w = metrics.MeasureWidth(span.Text.AsSpan(piece.Start + c, 1), sizes[piece.Span], span.Bold);
            var line = lines[^1];
            if (line.ContentWidth > 0f && line.X + w > max + 0.01f) line = NewSoftLine(lines);
            Place(line, new Piece(PieceKind.Word, piece.Span, piece.Start + c, 1, w, piece.CharIndex + c), spans, sizes);
        }
    }

    private static bool SameStyle(TextSegment s, TextSpan span, float size) =>
        s.Bold == span.Bold && s.Color == span.Color && s.Size == size;

    private static List<Piece> Split(List<TextSpan> spans, float[] sizes, IFontMetrics metrics)
    {
        var pieces = new List<Piece>();
        int charIndex = 0;
        for (int si = 0; si < spans.Count; si++)
        {
            string t = spans[si].Text;
            int i = 0;
            while (i < t.Length)
            {
                char c = t[i];
                PieceKind kind = c == '\n' ? PieceKind.Break : c == ' ' ? PieceKind.Space : PieceKind.Word;
                int j = i + 1;
                if (kind != PieceKind.Break)
                {
                    while (j < t.Length && Kind(t[j]) == kind) j++;
                }
                float w = kind == PieceKind.Break ? 0f : metrics.MeasureWidth(t.AsSpan(i, j - i), sizes[si], spans[si].Bold);
                pieces.Add(new Piece(kind, si, i, j - i, w, charIndex + i));
                i = j;
            }
            charIndex += t.Length;
        }
        return pieces;

        static PieceKind Kind(char c) => c == '\n' ? PieceKind.Break : c == ' ' ? PieceKind.Space : PieceKind.Word;
    }

    private static TextLayout Finish(List<LineBuilder> lines, List<TextSpan> spans, float[] sizes, float baseSize, Settings settings,
        IFontMetrics metrics, string plain)
    {
        var segments = new List<TextSegment>();
        var outLines = new List<TextLine>();
        float y = 0f;
        float widest = 0f;
        float spacing = settings.LineSpacing;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float tallest = metrics.LineHeight(baseSize);
            if (line.Segments.Count > 0)
            {
                tallest = 0f;
                foreach (var s in line.Segments) tallest = Math.Max(tallest, metrics.LineHeight(s.Size));
            }
            foreach (var s in line.Segments)
            {
                // Bottoms line up so that a bigger word does not lift the rest of the line.
                float drop = tallest - metrics.LineHeight(s.Size);
                segments.Add(s with { Position = new Vector2(s.Position.X, y - drop), Line = li });
            }
            int first = line.FirstChar < 0 ? (li > 0 ? outLines[^1].EndChar : 0) : line.FirstChar;
            outLines.Add(new TextLine(0f, y, line.ContentWidth, tallest, first, Math.Max(first, line.EndChar)));
            widest = Math.Max(widest, line.ContentWidth);
            y -= tallest * (li + 1 < lines.Count ? spacing : 1f);
        }
        return new TextLayout(segments, outLines, baseSize, widest, -y, plain);
    }
}
