using System.Globalization;
using System.Text;

namespace ArenaBrawl;

/// <summary>
/// Whether a player name is free of forbidden words. A name is refused when one of its words is a
/// forbidden word or begins with one ("fucking", "shitlord"), also under the obvious disguises:
/// capitals, accents, digits and signs for letters ("Sh1t"), letters held ("fuuuck"), letters
/// spread out ("f.u.c.k") and words run together by capitals ("BadShit"). A forbidden word inside
/// another word ("Reputable", "Scunthorpe") is not refused.
/// </summary>
public static class NameCheck
{
    /// <summary>True when <paramref name="name"/> holds none of <paramref name="forbidden"/>.</summary>
    public static bool IsClean(string name, IReadOnlyList<string> forbidden)
    {
        if (forbidden.Count == 0 || name.Length == 0) return true;
        var words = Words(name);
        words.Add(Squeezed(name));
        foreach (string word in words)
        {
            if (word.Length == 0) continue;
            string held = Unheld(word);
            foreach (string entry in forbidden)
            {
                string bad = Normal(entry);
                if (bad.Length == 0) continue;
                if (Matches(word, bad) || Matches(held, Unheld(bad))) return false;
            }
        }
        return true;
    }

    private static bool Matches(string word, string bad) => word.StartsWith(bad, StringComparison.Ordinal);

    // Words split at anything that is not a letter or a digit standing for one, and where a
    // capital follows a small letter.
    private static List<string> Words(string name)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        char previous = ' ';
        foreach (char c in name)
        {
            bool letter = char.IsLetter(c) || LeetLetter(c) != '\0';
            if (!letter || (char.IsUpper(c) && char.IsLower(previous)))
            {
                if (current.Length > 0) words.Add(Normal(current.ToString()));
                current.Clear();
            }
            if (letter) current.Append(c);
            previous = c;
        }
        if (current.Length > 0) words.Add(Normal(current.ToString()));
        return words;
    }

    // The whole name with every separator taken out: "f.u.c.k" and "f u c k" read as one word.
    private static string Squeezed(string name)
    {
        var sb = new StringBuilder();
        foreach (char c in name)
        {
            if (char.IsLetter(c) || LeetLetter(c) != '\0') sb.Append(c);
        }
        return Normal(sb.ToString());
    }

    // Small letters without accents, digits and signs read as the letters they stand for.
    private static string Normal(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (char c in text.Normalize(NormalizationForm.FormD))
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark) continue;
            char leet = LeetLetter(c);
            sb.Append(leet != '\0' ? leet : char.ToLowerInvariant(c));
        }
        return sb.ToString();
    }

    private static char LeetLetter(char c) => c switch
    {
        '0' => 'o', '1' => 'i', '3' => 'e', '4' => 'a', '5' => 's', '7' => 't', '@' => 'a', '$' => 's', '!' => 'i',
        _ => '\0',
    };

    // Letters held longer than once count once: "fuuuck" and "fuck" are the same word.
    private static string Unheld(string word)
    {
        var sb = new StringBuilder(word.Length);
        foreach (char c in word)
        {
            if (sb.Length == 0 || sb[^1] != c) sb.Append(c);
        }
        return sb.ToString();
    }
}
