using System.Text;

namespace ArenaBrawl.Engine;

/// <summary>
/// Parses the rich-text markup of texts: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> (or
/// a colour name such as red), <c>&lt;b&gt;</c> and <c>&lt;size=N&gt;</c>, each closed by its own end tag
/// and nestable. A tag that is unknown, has a bad value, is never closed or is closed out of order
/// is kept as plain text; parsing never fails. Text between <c>&lt;noparse&gt;</c> and the next
/// <c>&lt;/noparse&gt;</c> is shown exactly as written, so that text from outside (a player's name)
/// cannot add markup; a <c>&lt;noparse&gt;</c> without its end tag is itself plain text.
/// </summary>
public static partial class RichText
{
    private const string NoParseOpen = "<noparse>";
    private const string NoParseClose = "</noparse>";

    internal enum TagKind
    {
        Color,
        Bold,
        Size,
    }

    internal readonly record struct Token(int Start, int Length, bool IsTag, bool IsClose, TagKind Kind, Color Color, float Size);

    /// <summary>Splits <paramref name="text"/> into styled spans; without <paramref name="rich"/> the whole text is one plain span.</summary>
    public static List<TextSpan> Parse(string? text, bool rich = true, bool bold = false)
    {
        var spans = new List<TextSpan>();
        Parse(text, rich, bold, spans, new Scratch());
        return spans;
    }

    /// <summary>
    /// Parses into <paramref name="spans"/>, replacing what it held, with the working lists of
    /// <paramref name="scratch"/>; a span that reads as the one it replaces keeps its string.
    /// </summary>
    internal static void Parse(string? text, bool rich, bool bold, List<TextSpan> spans, Scratch scratch)
    {
        text ??= "";
        if (!rich || text.IndexOf('<') < 0)
        {
            spans.Clear();
            if (text.Length > 0) spans.Add(new TextSpan(text, null, bold, null));
            return;
        }
        Tokenize(text, scratch.Tokens);
        Match(scratch);
        Build(text, bold, spans, scratch);
    }

    /// <summary>The working lists of a parse, kept by a text so that parsing again allocates only for new words.</summary>
    internal sealed class Scratch
    {
        internal readonly List<Token> Tokens = new();
        internal readonly Stack<int> Open = new();
        internal readonly Stack<Color> Colors = new();
        internal readonly Stack<float> Sizes = new();
        internal readonly StringBuilder Text = new();
        internal bool[] Matched = [];
    }

    /// <summary>The text with its well-formed markup removed.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (var s in Parse(text)) sb.Append(s.Text);
        return sb.ToString();
    }

    private static void Tokenize(string text, List<Token> tokens)
    {
        tokens.Clear();
        int literalStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<')
            {
                i++;
                continue;
            }
            if (TryNoParse(text, i, out int innerLength))
            {
                if (i > literalStart) tokens.Add(new Token(literalStart, i - literalStart, false, false, default, default, 0f));
                if (innerLength > 0) tokens.Add(new Token(i + NoParseOpen.Length, innerLength, false, false, default, default, 0f));
                i += NoParseOpen.Length + innerLength + NoParseClose.Length;
                literalStart = i;
                continue;
            }
            int close = text.IndexOf('>', i + 1);
            if (close < 0) break;
            int nextOpen = text.IndexOf('<', i + 1);
            if (nextOpen >= 0 && nextOpen < close)
            {
                i = nextOpen;
                continue;
            }
            if (TryTag(text.AsSpan(i + 1, close - i - 1), out var tag))
            {
                if (i > literalStart) tokens.Add(new Token(literalStart, i - literalStart, false, false, default, default, 0f));
                tokens.Add(tag with { Start = i, Length = close - i + 1 });
                literalStart = close + 1;
            }
            i = close + 1;
        }
        if (literalStart < text.Length) tokens.Add(new Token(literalStart, text.Length - literalStart, false, false, default, default, 0f));
    }

    private static bool TryNoParse(string text, int at, out int innerLength)
    {
        innerLength = 0;
        if (!text.AsSpan(at).StartsWith(NoParseOpen, StringComparison.OrdinalIgnoreCase)) return false;
        int end = text.IndexOf(NoParseClose, at + NoParseOpen.Length, StringComparison.OrdinalIgnoreCase);
        if (end < 0) return false;
        innerLength = end - at - NoParseOpen.Length;
        return true;
    }

    // A tag counts only when its end tag closes it in order; everything else stays text.
    private static void Match(Scratch scratch)
    {
        var tokens = scratch.Tokens;
        if (scratch.Matched.Length < tokens.Count) scratch.Matched = new bool[Math.Max(tokens.Count, scratch.Matched.Length * 2)];
        var matched = scratch.Matched;
        Array.Clear(matched, 0, tokens.Count);
        var open = scratch.Open;
        open.Clear();
        for (int i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (!t.IsTag) continue;
            if (!t.IsClose)
            {
                open.Push(i);
                continue;
            }
            if (open.Count > 0 && tokens[open.Peek()].Kind == t.Kind)
            {
                matched[open.Pop()] = true;
                matched[i] = true;
            }
        }
    }

    private static void Build(string text, bool baseBold, List<TextSpan> spans, Scratch scratch)
    {
        var tokens = scratch.Tokens;
        var matched = scratch.Matched;
        var colors = scratch.Colors;
        var sizes = scratch.Sizes;
        colors.Clear();
        sizes.Clear();
        int bold = 0;
        var sb = scratch.Text;
        sb.Clear();
        int written = 0;
        Color? spanColor = null;
        bool spanBold = baseBold;
        float? spanSize = null;

        for (int i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.IsTag && matched[i])
            {
                Flush();
                switch (t.Kind)
                {
                    case TagKind.Bold:
                        bold += t.IsClose ? -1 : 1;
                        break;
                    case TagKind.Color when t.IsClose:
                        colors.Pop();
                        break;
                    case TagKind.Color:
                        colors.Push(t.Color);
                        break;
                    case TagKind.Size when t.IsClose:
                        sizes.Pop();
                        break;
                    default:
                        sizes.Push(t.Size);
                        break;
                }
                spanColor = colors.Count > 0 ? colors.Peek() : null;
                spanBold = baseBold || bold > 0;
                spanSize = sizes.Count > 0 ? sizes.Peek() : null;
                continue;
            }
            sb.Append(text, t.Start, t.Length);
        }
        Flush();
        spans.RemoveRange(written, spans.Count - written);

        void Flush()
        {
            if (sb.Length == 0) return;
            string? before = written < spans.Count ? spans[written].Text : null;
            var span = new TextSpan(before is not null && sb.Equals(before.AsSpan()) ? before : sb.ToString(), spanColor, spanBold, spanSize);
            if (written < spans.Count) spans[written] = span;
            else spans.Add(span);
            written++;
            sb.Clear();
        }
    }
}
