using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Screens;

/// <summary>Boots the game with a configuration asset of the shipped sound switches plus the given JSON members.</summary>
internal static class ScreenConfig
{
    public static TestMatch Start(string members = "", string? dataDir = null, BootOptions? options = null)
    {
        string json = "{\"SoundEffect\": true, \"SoundMusic\": true" + (members.Length > 0 ? ", " + members : "") + "}";
        return TestMatch.Boot(dataDir, options,
            before: w => w.Resources.Register(ZPConfig.RESOURCE_PATH, new TextAsset(ZPConfig.RESOURCE_PATH, json)));
    }

    public static SettingsWindow Window(TestMatch run) => run.Root.settingManager.settingsWindow!;

    /// <summary>Opens the settings window from the home screen's settings button, as a player does.</summary>
    public static SettingsWindow Open(TestMatch run)
    {
        run.Host.StepFrames(2);
        run.World.Input.RequestClick("bSetting");
        run.Host.StepFrames(1);
        return Window(run);
    }

    public static void Click(TestMatch run, string name, int frames = 1)
    {
        run.World.Input.RequestClick(name);
        run.Host.StepFrames(frames);
    }
}
