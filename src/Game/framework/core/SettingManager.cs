using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>Creates the one settings window under itself at start and shows it on request.</summary>
public sealed class SettingManager : BaseManager
{
    /// <summary>The built-in settings window template, assigned in the root template.</summary>
    public SceneObject? defaultSettingsWindowTemplate;

    /// <summary>The window made from the template.</summary>
    public SettingsWindow? settingsWindow;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var root = Root;
        root.settingManager = this;
        var config = root.zpConfig;
        var template = config.overrideSettingsWindow && EngineObject.Alive(config.newSettingsWindowTemplate)
            ? config.newSettingsWindowTemplate
            : defaultSettingsWindowTemplate;
        if (!EngineObject.Alive(template))
        {
            World.Log.Error("[Foundry] No settings window template; the settings window is not available.");
            return;
        }
        var copy = World.Instantiate(template, Object);
        settingsWindow = copy.GetComponentInChildren<SettingsWindow>(includeInactive: true);
        if (settingsWindow is null)
        {
            World.Log.Error($"[Foundry] The settings window template '{template.Name}' has no SettingsWindow.");
            return;
        }
        settingsWindow.Init();
    }

    /// <summary>Shows the settings window (the home screen's settings button).</summary>
    public void Show() => settingsWindow?.Show();
}
