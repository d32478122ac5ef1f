using System.Text.Json;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The translation tables, loaded once at creation: every text asset of the folder "I18n" is the
/// table of the language its name gives (a JSON object from key to text), filled under it by the
/// base table "I18nBase/" + code when there is one (the language's own texts win). English is the
/// base language: a key that a table lacks answers the English text, then the key itself.
/// </summary>
public sealed class I18nResourcesManager : Behaviour
{
    /// <summary>Built-in resource folder of the language tables.</summary>
    public const string FOLDER = "I18n";

    /// <summary>Built-in resource folder of the base tables, one per language code.</summary>
    public const string BASE_FOLDER = "I18nBase";

    /// <summary>Built-in resource path of the flags, followed by the language code.</summary>
    public const string SPRITE_PATH = "Sprites/I18n/";

    /// <summary>The language every other one falls back to, and the one used when the stored language has no table.</summary>
    public const string BASE_LANGUAGE = "EN";

    internal const string TAG = "[ZPManager.i18nManager] ";

    // Labels look keys up again on every language change; one line per missing pair is enough.
    private readonly HashSet<(string Lang, string Key)> _reported = new();

    /// <summary>The loaded tables: language code → key → text, in the order the tables were registered.</summary>
    public Dictionary<string, Dictionary<string, string>> i18ns = new(StringComparer.Ordinal);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        foreach (var (name, asset) in AResourcesManager.LoadDictionary<TextAsset>(FOLDER))
        {
            string code = name.ToUpperInvariant();
            if (Parse(asset) is not { } table) continue;
            if (AResourcesManager.Load<TextAsset>(BASE_FOLDER + "/" + name) is { } baseAsset && Parse(baseAsset) is { } baseTable)
            {
                foreach (var (key, text) in baseTable) table.TryAdd(key, text);
            }
            i18ns[code] = table;
        }
        if (!i18ns.ContainsKey(BASE_LANGUAGE))
            World.Log.Warning(TAG + "No " + BASE_LANGUAGE + " table is loaded; texts without a translation show their keys.");
    }

    /// <summary>The table of <paramref name="lang"/>, or null when none is loaded.</summary>
    public Dictionary<string, string>? GetStrings(string? lang) =>
        lang is not null && i18ns.TryGetValue(lang.ToUpperInvariant(), out var table) ? table : null;

    /// <summary>
    /// The text of <paramref name="key"/> in <paramref name="lang"/>. Without a table for the language
    /// the key itself, silently. A key that the table lacks or leaves empty gives one warning per
    /// language and key (naming <paramref name="debugObject"/> when given) and the base language's
    /// text, or the key itself when that has none either.
    /// </summary>
    public string GetString(string key, string? lang, object? debugObject = null)
    {
        key ??= "";
        var table = GetStrings(lang);
        if (table is null) return key;
        if (table.TryGetValue(key, out string? text) && !string.IsNullOrEmpty(text)) return text;
        if (table.Count > 0 && _reported.Add((lang!.ToUpperInvariant(), key)))
        {
            World.Log.Warning(TAG + "Couldn't find the " + lang + " translation for \"" + key + "\""
                + (debugObject is null ? "" : " (" + debugObject + ")"));
        }
        var baseTable = GetStrings(BASE_LANGUAGE);
        return baseTable is not null && baseTable.TryGetValue(key, out string? baseText) && !string.IsNullOrEmpty(baseText) ? baseText : key;
    }

    /// <summary>The flag of <paramref name="lang"/> from <see cref="SPRITE_PATH"/>, or null when there is none.</summary>
    public Sprite? GetSprite(string? lang) =>
        string.IsNullOrEmpty(lang) ? null : AResourcesManager.Load<Sprite>(SPRITE_PATH + lang.ToUpperInvariant());

    private Dictionary<string, string>? Parse(TextAsset asset)
    {
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string?>>(asset.text);
            if (read is null) throw new JsonException("the text is null");
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, text) in read)
                if (text is not null) table[key] = text;
            return table;
        }
        catch (JsonException e)
        {
            World.Log.Warning(TAG + "The table '" + asset.name + "' is not a JSON object of texts and is skipped (" + e.Message + ")");
            return null;
        }
    }
}
