namespace ArenaBrawl.Engine;

/// <summary>
/// The rules a text field applies to what is typed, pasted or assigned into it, for text that
/// reaches the screen by another way (a name read back from the settings store).
/// </summary>
public static class TypedText
{
    /// <summary><paramref name="text"/> without its control characters and line breaks; the same string when it has none.</summary>
    public static string Clean(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        bool ok = true;
        foreach (char c in text)
        {
            if (char.IsControl(c))
            {
                ok = false;
                break;
            }
        }
        if (ok) return text;
        var sb = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!char.IsControl(c)) sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>The first <paramref name="length"/> UTF-16 units of <paramref name="text"/>, never ending in half of a surrogate pair.</summary>
    public static string Clip(string text, int length)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length <= length) return text;
        if (length > 0 && char.IsHighSurrogate(text[length - 1])) length--;
        return text[..Math.Max(0, length)];
    }
}
