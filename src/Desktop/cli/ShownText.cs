using System.Globalization;
using System.Text;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Puts text the user gave (an argument, a script token, a path) into an error line safely: in
/// single quotes, with control and formatting characters written as escapes so that no escape code
/// reaches the terminal, and cut to a length that fits on a line.
/// </summary>
public static class ShownText
{
    /// <summary>Longest part of the text shown, in characters, before "…" and the full length.</summary>
    public const int MaximumShown = 60;

    /// <summary>
    /// <paramref name="text"/> as <c>'text'</c>: a quote or a backslash in it gets a backslash, a
    /// control or invisible formatting character is written <c>\n</c>, <c>\t</c>, <c>\0</c> or
    /// <c>\u001b</c>; past <see cref="MaximumShown"/> characters it ends with "…' (N characters)".
    /// </summary>
    public static string Quote(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var shown = new StringBuilder(Math.Min(text.Length, MaximumShown) + 16).Append('\'');
        int count = Math.Min(text.Length, MaximumShown);
        for (int i = 0; i < count; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\'': shown.Append("\\'"); break;
                case '\\': shown.Append("\\\\"); break;
                case '\n': shown.Append("\\n"); break;
                case '\r': shown.Append("\\r"); break;
                case '\t': shown.Append("\\t"); break;
                case '\0': shown.Append("\\0"); break;
                default:
                    if (NeedsEscape(text, i)) shown.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else shown.Append(c);
                    break;
            }
        }
        shown.Append(text.Length > MaximumShown ? "…'" : "'");
        if (text.Length > MaximumShown) shown.Append(" (").Append(text.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        return shown.ToString();
    }

    /// <summary>
    /// <paramref name="text"/> as it is when it is short and plain (letters, digits and
    /// <c>-_./+:=,@</c>: an option name, an ordinary path), otherwise <see cref="Quote"/>d.
    /// </summary>
    public static string Plain(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0 || text.Length > MaximumShown) return Quote(text);
        foreach (char c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c) && "-_./+:=,@".IndexOf(c) < 0) return Quote(text);
        }
        return text;
    }

    // A surrogate pair cut by the length limit or left unpaired would print as garbage.
    private static bool NeedsEscape(string text, int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c)) return i + 1 >= Math.Min(text.Length, MaximumShown) || !char.IsLowSurrogate(text[i + 1]);
        if (char.IsLowSurrogate(c)) return i == 0 || !char.IsHighSurrogate(text[i - 1]);
        return CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
    }
}
