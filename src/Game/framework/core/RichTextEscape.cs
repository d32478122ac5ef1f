using System.Text;

namespace ArenaBrawl;

/// <summary>
/// Makes text from outside the game (a name the player typed, a bot's nickname) safe to put into
/// rich text: every '&lt;' is wrapped in the parser's no-parse markers, so the name shows exactly
/// as written and can neither style itself nor close or break the markup around it. For rich
/// texts only; a plain text would show the markers.
/// </summary>
public static class RichTextEscape
{
    private const string EscapedOpen = "<noparse><</noparse>";

    /// <summary>The name with its tag characters escaped; null becomes empty.</summary>
    public static string Escape(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.IndexOf('<') < 0) return name ?? "";
        var sb = new StringBuilder(name.Length + 32);
        foreach (char c in name)
        {
            if (c == '<') sb.Append(EscapedOpen);
            else sb.Append(c);
        }
        return sb.ToString();
    }
}
