/*
 * Decides whether the characters between a '<' and its '>' form a tag, and which one, on behalf of
 * Tokenize. TryTag hands back a token with zero start and length, which Tokenize then fills in;
 * false leaves the characters as literal text. Open and end tags are paired later in Match, so an
 * end tag accepted here may still show as written.
 */
using System.Globalization;

namespace ArenaBrawl.Engine;

public static partial class RichText
{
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
        // Zero is refused along with -1, so "=red" has no key and stays text. Blanks are not
        // trimmed, so "color = red" fails on its key.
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
            // Negating size > 0 also turns away NaN, and the upper bound stops infinity.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || !(size > 0f) || size > 10000f) return false;
            tag = new Token(0, 0, true, false, TagKind.Size, default, size);
            return true;
        }
        return false;

        static Token Close(TagKind kind) => new(0, 0, true, true, kind, default, 0f);
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        // The length test keeps a lone quote from counting as both ends.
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
        // Clear marks an unknown name, so no name above may map to it; hex values return earlier
        // and skip this test.
        return color != Color.Clear;
    }
}
