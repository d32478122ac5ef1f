using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Keeps a label in the current language: at creation the label's text becomes its key, the text
/// is replaced by the key's translation, and every language change translates it again. A copy
/// of a label keeps the key of its original, even when the original already shows a translation.
/// </summary>
public sealed class I18nElement : BaseManager
{
    private string _key = "";
    private Text? _text;

    /// <summary>The lookup key (empty until the creation step has read it from the label).</summary>
    public string key => _key;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _text = GetComponent<Text>();
        if (_text is null)
        {
            World.Log.Error(I18nResourcesManager.TAG + "Text component not found for translation (" + Object.Name + ")");
            return;
        }
        if (_key.Length == 0) _key = _text.Content;
        if (Manager is not { } manager)
        {
            World.Log.Warning(I18nResourcesManager.TAG + "No localisation is running; '" + Object.Name + "' keeps its text.");
            return;
        }
        UpdateText();
        manager.AddElement(this);
    }

    /// <summary>Shows the translation of the key in the current language.</summary>
    public void UpdateText()
    {
        if (_text is not null && Manager is { } manager) _text.Content = manager.GetString(_key, Object);
    }

    /// <summary>Gives the label another key (a button that reads "Next" or "Retry") and shows its translation.</summary>
    public void SetKey(string? newKey)
    {
        _key = newKey ?? "";
        UpdateText();
    }

    /// <inheritdoc />
    public override void OnDestroyNotQuitting() => Manager?.DelElement(this);

    private static I18nManager? Manager
    {
        get
        {
            var manager = ZPManager.instance?.i18nManager;
            return EngineObject.Alive(manager) ? manager : null;
        }
    }
}
