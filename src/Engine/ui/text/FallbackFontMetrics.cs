namespace ArenaBrawl.Engine;

/// <summary>
/// Deterministic measurement for runs without a window: each character advances by a fixed
/// fraction of the font size close to a common sans-serif face (narrow for "il.", wide for "mw",
/// digits equal). Bold is 6 % wider. Lines are 1.2 sizes high. Immutable; safe to share.
/// </summary>
public sealed class FallbackFontMetrics : IFontMetrics
{
    /// <summary>The one instance (it holds no state).</summary>
    public static readonly FallbackFontMetrics Instance = new();

    private FallbackFontMetrics() { }

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold)
    {
        float sum = 0f;
        foreach (char c in text) sum += Advance(c);
        return sum * size * (bold ? 1.06f : 1f);
    }

    /// <inheritdoc />
    public float LineHeight(float size) => size * 1.2f;

    /// <summary>Advance of one character as a fraction of the font size.</summary>
    public static float Advance(char c) => c switch
    {
        ' ' => 0.28f,
        'i' or 'l' or 'j' or '!' or '.' or ',' or '\'' or ':' or ';' or '|' or 'I' => 0.26f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' or '"' => 0.36f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.84f,
        >= '0' and <= '9' => 0.56f,
        >= 'A' and <= 'Z' => 0.66f,
        >= 'a' and <= 'z' => 0.53f,
        _ when char.IsControl(c) => 0f,
        _ => 0.6f,
    };
}
