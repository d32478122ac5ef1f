using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The framework's settings window. Created hidden by the settings manager; closing only hides it.
/// Its toggles, sliders, language list and version line come with the UI toolkit.
/// </summary>
public class SettingsWindow : Behaviour
{
    /// <summary>The framework root, taken when the window is created.</summary>
    public ZPManager? zpManager;

    /// <summary>Builds the window once, right after the settings manager has created it; it starts hidden.</summary>
    public virtual void Init()
    {
        zpManager = ZPManager.instance;
        Object.SetActive(false);
    }

    /// <summary>Shows the window.</summary>
    public virtual void Show() => Object.SetActive(true);

    /// <summary>Hides the window.</summary>
    public virtual void Hide() => Object.SetActive(false);
}
