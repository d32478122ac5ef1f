using System.Globalization;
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
public static class RichText
{
    private const string NoParseOpen = "<noparse>";
    private const string NoParseClose = "</noparse>";

    private enum TagKind
    {
        Color,
        Bold,
        Size,
    }

    private readonly record struct Token(int Start, int Length, bool IsTag, bool IsClose, TagKind Kind, Color Color, float Size);

    /// <summary>Splits <paramref name="text"/> into styled spans; without <paramref name="rich"/> the whole text is one plain span.</summary>
    public static List<TextSpan> Parse(string? text, bool rich = true, bool bold = false)
    {
        var spans = new List<TextSpan>();
        text ??= "";
        if (!rich || text.IndexOf('<') < 0)
        {
            if (text.Length > 0) spans.Add(new TextSpan(text, null, bold, null));
            return spans;
        }
        var tokens = Tokenize(text);
        var matched = Match(tokens);
        Build(text, tokens, matched, bold, spans);
        return spans;
    }

    /// <summary>The text with its well-formed markup removed.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (var s in Parse(text)) sb.Append(s.Text);
        return sb.ToString();
    }

    private static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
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
        return tokens;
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

    private static bool TryTag(ReadOnlySpan<char> body, out Token tag)
    {
        tag = default;
        if (body.Length == 0) return false;
        if (body[0] == '/')
        {
            var name = body[1..];
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) tag = Close(TagKind.Bold);
            else if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) tag = Close(TagKind.Color);
            else if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) tag = Close(TagKind.Size);
            else return false;
            return true;
        }
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            tag = new Token(0, 0, true, false, TagKind.Bold, default, 0f);
            return true;
        }
        int eq = body.IndexOf('=');
        if (eq <= 0) return false;
        var key = body[..eq];
        var value = Unquote(body[(eq + 1)..]);
        if (key.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryColor(value, out var c)) return false;
            tag = new Token(0, 0, true, false, TagKind.Color, c, 0f);
            return true;
        }
        if (key.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || !(size > 0f) || size > 10000f) return false;
            tag = new Token(0, 0, true, false, TagKind.Size, default, size);
            return true;
        }
        return false;

        static Token Close(TagKind kind) => new(0, 0, true, true, kind, default, 0f);
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) return v[1..^1];
        return v;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        color = value.ToString().ToLowerInvariant() switch
        {
            "red" => Color.Red,
            "green" => new Color(0f, 0.5f, 0f),
            "lime" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "white" => Color.White,
            "black" => Color.Black,
            "grey" or "gray" => Color.Gray,
            "orange" => new Color(1f, 0.647f, 0f),
            "cyan" => new Color(0f, 1f, 1f),
            "magenta" => new Color(1f, 0f, 1f),
            "purple" => new Color(0.5f, 0f, 0.5f),
            _ => Color.Clear,
        };
        return color != Color.Clear;
    }

    // A tag counts only when its end tag closes it in order; everything else stays text.
    private static bool[] Match(List<Token> tokens)
    {
        var matched = new bool[tokens.Count];
        var open = new Stack<int>();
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
        return matched;
    }

    private static void Build(string text, List<Token> tokens, bool[] matched, bool baseBold, List<TextSpan> spans)
    {
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0;
        var sb = new StringBuilder();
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

        void Flush()
        {
            if (sb.Length == 0) return;
            spans.Add(new TextSpan(sb.ToString(), spanColor, spanBold, spanSize));
            sb.Clear();
        }
    }
}
