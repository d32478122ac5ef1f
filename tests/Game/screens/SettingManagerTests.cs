/*
 * Checks which settings window the manager creates at boot, by registering a root template whose
 * configuration does or does not ask for a replacement, and does or does not supply one.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Screens;

[Collection("Game")]
public sealed class SettingManagerTests
{
    private sealed class ReplacementWindow : SettingsWindow
    {
        public int inits;

        public override void Init()
        {
            // Counts the calls, so the test can tell that the replacement was initialised exactly
            // once and not merely created.
            inits++;
            base.Init();
        }
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void ReplacementWindow_IsUsedOnlyWhenTheConfigurationAsksForItAndHasIt(bool overrides, bool present, bool replaced)
    {
        using var run = TestMatch.Boot(before: w => w.Resources.Register(ZPBootstrapper.ROOT_TEMPLATE_PATH, () =>
        {
            // Alters the configuration on the template before any root is made from it.
            var root = RootTemplate.Build(w);
            var config = root.GetComponent<ZPManager>()!.zpConfig;
            config.overrideSettingsWindow = overrides;
            if (present)
            {
                var template = w.CreateTemplate("ReplacementCanvas", new RectNode());
                template.AddComponent<Canvas>();
                template.AddStretchedChild("Replacement").AddComponent<ReplacementWindow>();
                config.newSettingsWindowTemplate = template;
            }
            return root;
        }));
        run.Host.StepFrames(1);

        var window = run.Root.settingManager.settingsWindow!;
        Assert.Equal(replaced, window is ReplacementWindow { inits: 1 });
        // The window lies two levels below the manager, because the template's canvas node sits
        // between them.
        Assert.Same(run.Root.settingManager.Object.Node, window.Object.Node.Parent!.Parent);
        Assert.False(window.Object.ActiveSelf);

        run.Root.settingManager.Show();
        Assert.True(window.Object.ActiveSelf);
    }
}
