/*
 * Drives the settings window as a player would, mostly by clicking controls by name and stepping
 * frames, then compares the controls with the managers behind them. It covers the language list,
 * the sound and vibration switches with their sliders, the version line that leads to the debug
 * window, the privacy link and the scaling on wide screens. Controls and managers must agree in
 * both directions: a change on screen reaches the stored setting, and a stored setting shows on
 * screen after a restart.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Screens;

[Collection("Game")]
public sealed class SettingsWindowTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test case, used by tests whose settings must be kept on disk.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "arenabrawl-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void Languages_EnglishReusesTheTemplate_EveryOtherLanguageGetsItsOwnButton_AndAChoiceClosesTheList()
    {
        using var run = ScreenConfig.Start();
        var window = ScreenConfig.Open(run);
        var languages = run.Root.i18nManager.GetLanguages().ToArray();

        Assert.True(window.bLang!.Object.ActiveSelf);
        // The selectors are sorted into the manager's order before comparing, so this checks for
        // missing, extra or duplicate languages and not for the order of the buttons.
        Assert.Equal(languages, window.langSelectors.Select(s => s.lang).OrderBy(l => Array.IndexOf(languages, l)));
        Assert.Equal("bLangEN", window.langSelectors[0].Object.Name);
        Assert.Equal("EN", window.langSelectors[0].lang);
        Assert.All(window.langSelectors.Skip(1), s => Assert.Same(window.langsContent!.Node, s.Object.Node.Parent));

        ScreenConfig.Click(run, "bLang");
        Assert.True(window.langsContent!.ActiveSelf);
        // The list and the ordinary buttons take turns: opening one hides the other, and choosing
        // a language swaps them back.
        Assert.False(window.buttonsParent!.ActiveSelf);

        ScreenConfig.Click(run, "bLangDE");
        Assert.Equal("DE", run.Root.i18nManager.GetLanguage());
        Assert.Same(run.Root.i18nManager.GetLangSprite("DE"), window.iLang!.Sprite);
        Assert.Equal("Deutsch", window.tLang!.Content);
        Assert.True(window.buttonsParent.ActiveSelf);
        Assert.False(window.langsContent.ActiveSelf);
    }

    [Fact]
    public void OneLanguageAndNoSwitches_HideTheLanguageButtonAndTheSwitchesCard()
    {
        // Boots with an empty configuration instead of using ScreenConfig.Start, which always
        // turns both sound switches on.
        using var run = TestMatch.Boot(before: w => w.Resources.Register(ZPConfig.RESOURCE_PATH, new TextAsset(ZPConfig.RESOURCE_PATH, "{}")));
        run.Host.StepFrames(1);
        var tables = run.Root.i18nManager.i18NResourcesManager.i18ns;
        // ToList copies the codes first, so the table is not changed while its keys are being
        // enumerated.
        foreach (string code in tables.Keys.Where(k => k != "EN").ToList()) tables.Remove(code);
        var manager = run.Root.settingManager;
        // The window made at boot was set up while all languages were present, so a second one is
        // created and initialised after the tables are cut down to English.
        var window = run.World.Instantiate(manager.defaultSettingsWindowTemplate!, manager.Object).GetComponentInChildren<SettingsWindow>(true)!;

        window.Init();

        Assert.False(window.bLang!.Object.ActiveSelf);
        Assert.Single(window.langSelectors);
        Assert.False(window.soundEffectsParent!.ActiveSelf);
        Assert.False(window.soundMusicParent!.ActiveSelf);
        Assert.False(window.bVibration!.Object.ActiveSelf);
        // The card itself goes too once none of its switches is shown.
        Assert.False(window.panelBts!.ActiveSelf);
    }

    [Fact]
    public void LanguageChosenInTheSettingsWindow_ChangesTheHomeScreensTexts()
    {
        using var run = ScreenConfig.Start();
        ScreenConfig.Open(run);
        // The same Text object is read again after the change, so the home screen has to update
        // its label in place.
        var play = run.Game.menuHome.bPlay!.Object.Find("Label")!.GetComponent<Text>()!;
        Assert.Equal("PLAY", play.Content);

        ScreenConfig.Click(run, "bLang");
        ScreenConfig.Click(run, "bLangFR");
        ScreenConfig.Click(run, "bSettingsClose");

        Assert.Equal("JOUER", play.Content);
        Assert.False(ScreenConfig.Window(run).Object.ActiveSelf);
        Assert.Equal("FR", run.Root.dataManager.GetLanguage());
    }

    /// <summary>
    /// The limit itself is excluded: presses 0.25 s apart open the window, presses 0.3 s apart do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.3f, false)]
    [InlineData(0.6f, false)]
    public void VersionPressedTwice_OpensTheDebugWindowOnlyWithinThreeTenthsOfARealSecond_EvenWithTheGameFrozen(float gap, bool opens)
    {
        using var run = ScreenConfig.Start();
        var window = ScreenConfig.Open(run);
        // Scaled time stands still from here on, so the gap between presses can only be measured
        // in unscaled time.
        run.World.Time.TimeScale = 0f;

        ScreenConfig.Click(run, "bVersion");
        Assert.False(window.debugWindow!.Object.ActiveSelf);
        // The second Click steps one frame of its own before the press is handled. Taking that
        // frame off here puts the two presses exactly the given gap apart.
        run.Host.StepSeconds(gap - run.Host.FrameSeconds);
        ScreenConfig.Click(run, "bVersion");

        Assert.Equal(opens, window.debugWindow.Object.ActiveSelf);
    }

    /// <summary>
    /// At this point the clock reads less than the double press time. A last press time that
    /// started at zero would make the very first press look like a second one.
    /// </summary>
    [Fact]
    public void VersionPressedOnceRightAfterStart_DoesNotOpenTheDebugWindow()
    {
        using var run = ScreenConfig.Start();
        var window = ScreenConfig.Window(run);
        window.Show();

        window.OnVersionPressed();

        // Confirms that the press really fell in that early span; later on, the test would pass
        // without proving anything.
        Assert.True(run.World.Time.UnscaledTime < SettingsWindow.DOUBLE_PRESS_TIME);
        Assert.False(window.debugWindow!.Object.ActiveSelf);
    }

    [Fact]
    public void VersionLine_ShowsBothVersions_AndTheSampleWhenThePlayerHasOne()
    {
        // The sample is added in brackets only when there is one, so an empty sample leaves no
        // stray brackets.
        Assert.Equal("v1.2.3  sdk" + ZPConfig.VERSION, SettingsWindow.VersionText("1.2.3", ""));
        Assert.Equal("v1.2.3  sdk" + ZPConfig.VERSION + " (1-big)", SettingsWindow.VersionText("1.2.3", "1-big"));

        // Forcing the sample makes the suffix predictable. Only the end of the line is compared
        // below, which leaves the application's own version out of it.
        using var run = ScreenConfig.Start("\"ABSamples\": [\"big\"], \"ABForcedSample\": \"big\"", options: new BootOptions { DevelopmentBuild = true });
        var window = ScreenConfig.Open(run);
        Assert.EndsWith("sdk" + ZPConfig.VERSION + " (1-big)", window.tVersion!.Content);
    }

    [Fact]
    public void MusicSliderAtZero_SwitchesMusicOff_AndTheToggleOnRestoresFullVolume()
    {
        using var run = ScreenConfig.Start();
        var window = ScreenConfig.Open(run);
        var sound = run.Root.soundManager;

        // The slider runs to 10 for full volume, so 4 gives 0.4. The comparison allows for float
        // rounding.
        window.sSoundMusic!.Value = 4f;
        Assert.Equal(0.4f, sound.GetMusicVolume(), 5);
        Assert.True(window.bSoundMusic!.IsOn);

        window.sSoundMusic.Value = 0f;
        Assert.False(window.bSoundMusic.IsOn);
        Assert.False(sound.IsMusicEnabled());
        Assert.Equal(0f, sound.GetMusicVolume());
        // The switch's graphic marks the off state: its alpha is 1 when off and 0 when on.
        Assert.Equal(1f, window.bSoundMusic.Graphic!.RendererAlpha);

        ScreenConfig.Click(run, "bSoundMusic");
        Assert.True(sound.IsMusicEnabled());
        // Switching on by the toggle goes to full volume and does not return to the earlier 4.
        Assert.Equal(10f, window.sSoundMusic.Value);
        Assert.Equal(1f, sound.GetMusicVolume());
        Assert.Equal(0f, window.bSoundMusic.Graphic.RendererAlpha);
    }

    [Fact]
    public void EffectsSliderDraggedUpFromZero_SwitchesEffectsOnAtTheDraggedVolume_NotAtFullVolume()
    {
        using var run = ScreenConfig.Start();
        var window = ScreenConfig.Open(run);
        var sound = run.Root.soundManager;
        ScreenConfig.Click(run, "bSoundEffect");
        Assert.False(sound.AreEffectsEnabled());
        Assert.Equal(0f, window.sSoundEffect!.Value);

        // Leaving zero also flips the toggle on, and the toggle by itself would set the slider to
        // 10. The dragged 3 has to survive that.
        window.sSoundEffect.Value = 3f;

        Assert.True(window.bSoundEffect!.IsOn);
        Assert.True(sound.AreEffectsEnabled());
        Assert.Equal(3f, window.sSoundEffect.Value);
        Assert.Equal(0.3f, sound.GetEffectsVolume(), 5);
    }

    [Fact]
    public void MusicSwitchedOff_StaysOffAfterARestart_WithItsSwitchAndSliderShowingIt()
    {
        // Closing the first run before the second boots means the switch state must be read back
        // from the data folder.
        using (var run = ScreenConfig.Start(dataDir: _dataDir))
        {
            ScreenConfig.Open(run);
            ScreenConfig.Click(run, "bSoundMusic");
            ScreenConfig.Click(run, "bCloseBlackBG");
            Assert.False(run.Root.soundManager.IsMusicEnabled());
        }

        using var again = ScreenConfig.Start(dataDir: _dataDir);
        var window = ScreenConfig.Open(again);
        Assert.False(again.Root.soundManager.IsMusicEnabled());
        // Being off must also show in CanMusic, not just in the switch.
        Assert.False(again.Root.soundManager.CanMusic());
        Assert.False(window.bSoundMusic!.IsOn);
        Assert.Equal(1f, window.bSoundMusic.Graphic!.RendererAlpha);
        Assert.Equal(0f, window.sSoundMusic!.Value);
        Assert.True(window.bSoundEffect!.IsOn);
    }

    [Fact]
    public void Vibration_HiddenWhenTheConfigurationHasNone_OtherwiseStartsStoredAndStoresEachChange()
    {
        using (var run = ScreenConfig.Start())
        {
            var hidden = ScreenConfig.Open(run).bVibration!;
            Assert.False(hidden.Object.ActiveSelf);
            // Flips the hidden toggle from code: without vibration in the configuration, its
            // changes must not reach the stored setting, which stays on.
            hidden.IsOn = !hidden.IsOn;
            Assert.True(run.Root.dataManager.GetVibration());
        }

        using var shown = ScreenConfig.Start("\"Vibration\": true", dataDir: _dataDir);
        var window = ScreenConfig.Open(shown);
        Assert.True(window.bVibration!.Object.ActiveSelf);
        Assert.True(window.bVibration.IsOn);

        ScreenConfig.Click(shown, "bVibration");

        Assert.False(shown.Root.dataManager.GetVibration());
        Assert.Equal(1f, window.bVibration.Graphic!.RendererAlpha);
    }

    [Fact]
    public void PrivacyButton_OpensThePrivacyPageInTheBrowser()
    {
        var opened = new List<string>();
        // Opened addresses go into the list instead of a browser, so the test can check that
        // exactly one was handed over.
        using var run = ScreenConfig.Start(options: new BootOptions { OpenUrl = opened.Add });
        ScreenConfig.Open(run);

        ScreenConfig.Click(run, "bDataPrivacy");

        Assert.Equal([AdsManager.DATA_PRIVACY_URL], opened);
        Assert.True(WebPage.IsWebAddress(AdsManager.DATA_PRIVACY_URL));
    }

    [Fact]
    public void WiderThanHighScreen_BlendsTheWindowsScalerTowardsTheHeight()
    {
        using var run = ScreenConfig.Start();
        var window = ScreenConfig.Window(run);
        var scaler = window.GetComponentInParent<Canvas>()!;
        Assert.Equal(0f, scaler.MatchWidthOrHeight);

        // Width now exceeds height. Show comes after the resize, and the blend is then read from
        // the parent canvas, not from the window itself.
        run.World.Screen.Resize(1920, 1080);
        window.Show();

        Assert.Equal(SettingsWindow.LANDSCAPE_MATCH, scaler.MatchWidthOrHeight);
    }
}
