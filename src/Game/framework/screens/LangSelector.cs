using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>One button of the settings window's language list: the language's flag and its own name.</summary>
public sealed class LangSelector : Behaviour
{
    /// <summary>The key of every table's name of its own language.</summary>
    public const string NAME_KEY = "LANGUAGE_NAME";

    public Button? bLang;
    public Image? icon;

    /// <summary>Shows the language's name in that language; optional.</summary>
    public Text? tName;

    private string _lang = "";

    /// <summary>The language code this button chooses.</summary>
    public string lang => _lang;

    /// <summary>Binds the button to <paramref name="lang"/>: a click makes it the language, then runs <paramref name="onChoose"/>.</summary>
    public void Init(string lang, Action? onChoose)
    {
        _lang = lang;
        var i18n = ZPManager.instance!.i18nManager;
        if (icon is not null) icon.Sprite = i18n.GetLangSprite(lang);
        if (tName is not null)
        {
            string name = i18n.i18NResourcesManager.GetString(NAME_KEY, lang);
            tName.Content = string.IsNullOrEmpty(name) ? lang : name;
        }
        if (bLang is null) return;
        bLang.OnClick.RemoveAllListeners();
        bLang.OnClick.AddListener(() =>
        {
            i18n.SetLanguage(_lang);
            onChoose?.Invoke();
        });
    }
}
