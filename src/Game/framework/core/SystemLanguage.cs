using System.Globalization;

namespace ArenaBrawl;

/// <summary>
/// The device's language as the localisation's two-letter codes: reading it from the process
/// (the locale of messages, else the UI culture) and mapping a locale or culture name such as
/// "ca_ES.UTF-8", "pt-BR" or "sr@latin" to the table code of its language.
/// </summary>
public static class SystemLanguage
{
    private static readonly Dictionary<string, string> Codes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "AF", ["ar"] = "AR",
        ["eu"] = "ES", ["ca"] = "ES", ["es"] = "ES",
        ["be"] = "RU", ["ru"] = "RU", ["uk"] = "RU",
        ["bg"] = "BG", ["zh"] = "ZH", ["cs"] = "CS", ["da"] = "DA", ["nl"] = "NL", ["et"] = "ET",
        ["fo"] = "FO", ["fi"] = "FI", ["fr"] = "FR", ["de"] = "DE", ["el"] = "EL",
        ["he"] = "IW", ["iw"] = "IW", ["hu"] = "HU", ["is"] = "IS", ["id"] = "IN", ["in"] = "IN",
        ["it"] = "IT", ["ja"] = "JA", ["ko"] = "KO", ["lv"] = "LV", ["lt"] = "LT",
        ["no"] = "NO", ["nb"] = "NO", ["nn"] = "NO", ["pl"] = "PL", ["pt"] = "PT", ["ro"] = "RO",
        ["sh"] = "SH", ["sr"] = "SH", ["hr"] = "SH", ["bs"] = "SH",
        ["sk"] = "SK", ["sl"] = "SL", ["sv"] = "SV", ["th"] = "TH", ["tr"] = "TR", ["vi"] = "VI",
    };

    /// <summary>
    /// The process's language: the locale of messages as POSIX orders it, the first of
    /// <c>LC_ALL</c>, <c>LC_MESSAGES</c> and <c>LANG</c> that is set and not empty, else the name
    /// of the current UI culture (empty for the invariant culture).
    /// </summary>
    public static string Read() => Read(Environment.GetEnvironmentVariable);

    /// <summary><see cref="Read()"/> with the environment read through <paramref name="environment"/>.</summary>
    public static string Read(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        foreach (string name in LocaleVariables)
        {
            string? locale = environment(name);
            if (!string.IsNullOrWhiteSpace(locale)) return locale;
        }
        return CultureInfo.CurrentUICulture.Name;
    }

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The table code of a locale or culture name: its language part (before any '_', '-', '.' or
    /// '@') mapped to the code of that language; English, Hindi, "C", empty and every language
    /// without a code give "EN".
    /// </summary>
    public static string ToCode(string? systemLanguage)
    {
        if (string.IsNullOrWhiteSpace(systemLanguage)) return I18nResourcesManager.BASE_LANGUAGE;
        string language = systemLanguage.Trim();
        int end = language.IndexOfAny(['_', '-', '.', '@']);
        if (end >= 0) language = language[..end];
        return Codes.TryGetValue(language, out string? code) ? code : I18nResourcesManager.BASE_LANGUAGE;
    }
}
