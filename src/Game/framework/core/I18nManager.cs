using System.Globalization;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Translates the texts of the whole game by key into the current language, keeps the registered
/// labels in that language, and chooses the language on a first launch from the device's. The
/// language is persisted by the data store; a stored code without a table reads as English.
/// </summary>
public sealed class I18nManager : BaseManager
{
    /// <summary>The loaded tables, assigned in the root template.</summary>
    public I18nResourcesManager i18NResourcesManager = null!;

    private readonly List<I18nElement> _elements = new();
    private readonly HashSet<string> _badFormats = new(StringComparer.Ordinal);

    /// <summary>Raised once after every language change, after the labels show the new language.</summary>
    public event Action? onChange;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Root.i18nManager = this;
        InitLanguage();
    }

    /// <summary>
    /// The text of <paramref name="key"/> in the current language (<see cref="GetLanguage"/>), the
    /// English text when the language lacks it, else the key itself; never fails.
    /// </summary>
    public string GetString(string key, object? debugObject = null)
    {
        string answer = i18NResourcesManager.GetString(key, GetLanguage(), debugObject);
        return string.IsNullOrEmpty(answer) ? key ?? "" : answer;
    }

    /// <summary>
    /// The text of <paramref name="key"/> with its "{0}", "{1}" … filled from <paramref name="args"/>
    /// (numbers written without grouping or local digits). A translation whose placeholders do not
    /// fit gives one warning per key and the English text filled instead, or the key filled.
    /// </summary>
    public string Format(string key, params object?[] args)
    {
        if (TryFormat(GetString(key), args, out string text)) return text;
        if (_badFormats.Add(key))
            World.Log.Warning(I18nResourcesManager.TAG + "The " + GetLanguage() + " translation for \"" + key + "\" does not fit its values.");
        string english = i18NResourcesManager.GetString(key, I18nResourcesManager.BASE_LANGUAGE);
        return TryFormat(english, args, out text) || TryFormat(key, args, out text) ? text : key;
    }

    /// <summary>The stored language code when a table is loaded for it, else "EN".</summary>
    public string GetLanguage()
    {
        string stored = Root.dataManager.GetLanguage();
        return i18NResourcesManager.GetStrings(stored) is null ? I18nResourcesManager.BASE_LANGUAGE : stored.ToUpperInvariant();
    }

    /// <summary>
    /// Stores <paramref name="lang"/> (upper-cased) as the language, shows every registered label in
    /// it, then raises <see cref="onChange"/>. An empty code is refused with a warning.
    /// </summary>
    public void SetLanguage(string? lang)
    {
        if (string.IsNullOrWhiteSpace(lang))
        {
            World.Log.Warning(I18nResourcesManager.TAG + "No language given; the language stays " + GetLanguage() + ".");
            return;
        }
        Root.dataManager.SetLanguage(lang.Trim().ToUpperInvariant());
        // A label may unregister while the others refresh; walk a copy.
        foreach (var element in _elements.ToArray())
            if (EngineObject.Alive(element)) element.UpdateText();
        onChange?.Invoke();
    }

    /// <summary>The codes of the loaded tables, in table order.</summary>
    public IReadOnlyCollection<string> GetLanguages() => i18NResourcesManager.i18ns.Keys;

    /// <summary>The flag of <paramref name="lang"/>, or null when there is none.</summary>
    public Sprite? GetLangSprite(string? lang) => i18NResourcesManager.GetSprite(lang);

    /// <summary>The flag of the current language.</summary>
    public Sprite? GetCurrentSprite() => GetLangSprite(GetLanguage());

    /// <summary>Registers a label to refresh on language changes (once, however often it is added).</summary>
    public void AddElement(I18nElement element)
    {
        if (!_elements.Contains(element)) _elements.Add(element);
    }

    /// <summary>Unregisters a label.</summary>
    public void DelElement(I18nElement element) => _elements.Remove(element);

    /// <summary>
    /// On a first launch (no stored language) stores the language of the device, read through the
    /// boot options; afterwards the stored choice stays, whatever the device says.
    /// </summary>
    public void InitLanguage()
    {
        if (Root.dataManager.HasLanguage()) return;
        SetLanguage(SystemLanguage.ToCode(GameStatics.ReadSystemLanguage()));
    }

    private static bool TryFormat(string format, object?[] args, out string text)
    {
        try
        {
            text = string.Format(CultureInfo.InvariantCulture, format, args);
            return true;
        }
        catch (FormatException)
        {
            text = "";
            return false;
        }
    }
}
