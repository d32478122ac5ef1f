/*
 * Exercises the debug window that hangs off the settings window: the code prompt in front of it,
 * the choice of an A/B sample, the value entries, entries added by game code, and the search for
 * adjustable numbers. OpenDebug goes through the home screen's settings button and then activates
 * the debug window itself. Tests of what lies behind the prompt call SetDebugWindowOpened first,
 * which must happen before the window opens. Tests that depend on stored values boot on a data
 * folder of their own, removed in Dispose.
 */
using System.Globalization;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Screens;

[Collection("Game")]
public sealed class SettingsDebugWindowTests : IDisposable
{
    /// <summary>
    /// The code and the back-end id differ on purpose, so that typing the id can be shown to be
    /// refused.
    /// </summary>
    private const string Code = "\"debugUnlockCode\": \"tester-42\", \"gameZpId\": \"backend-7\"";

    /// <summary>
    /// xUnit creates a new instance for each test case, so the GUID keeps stored values of one case
    /// away from the next.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "arenabrawl-debug-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that never boot on this folder leave it uncreated, and Delete would throw for a
        // missing directory.
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>
    /// Activates the debug window directly rather than by a double press on the version, so these
    /// tests do not depend on press timing.
    /// </summary>
    private static SettingsDebugWindow OpenDebug(TestMatch run)
    {
        var window = ScreenConfig.Open(run);
        window.debugWindow!.Object.SetActive(true);
        run.Host.StepFrames(1);
        return window.debugWindow;
    }

    /// <summary>
    /// Clicks the field first so that it has the focus when the text arrives, and gives the click
    /// and the typing a frame each.
    /// </summary>
    private static void Type(TestMatch run, string field, string text)
    {
        ScreenConfig.Click(run, field);
        run.World.Input.Type(text);
        run.Host.StepFrames(1);
    }

    /// <summary>
    /// Tries the back-end id, the right code short of its last character, and no input at all.
    /// </summary>
    [Theory]
    [InlineData("backend-7")]
    [InlineData("tester-4")]
    [InlineData("")]
    public void WrongCode_OnlyTurnsTheTypedTextRed_AndTheBackEndIdIsNotTheCode(string typed)
    {
        using var run = ScreenConfig.Start(Code);
        var debug = OpenDebug(run);
        Assert.True(debug.pwdPopup!.ActiveSelf);
        Assert.False(debug.cheatsWindow!.ActiveSelf);

        if (typed.Length > 0) Type(run, "pwdInput", typed);
        ScreenConfig.Click(run, "bPwdOk");

        Assert.True(debug.pwdPopup.ActiveSelf);
        Assert.False(run.Root.dataManager.GetDebugWindowOpened());
        Assert.Equal(debug.refusedColor, debug.pwdInput!.TextComponent!.Color);
        // The red lasts only until the next edit: one more character brings the normal ink colour
        // back.
        Type(run, "pwdInput", "x");
        Assert.Equal(debug.inkColor, debug.pwdInput.TextComponent.Color);
    }

    /// <summary>
    /// Nothing is typed, so the input and the unset code are both empty and a plain comparison
    /// would match. The missing code has to be refused in its own right.
    /// </summary>
    [Fact]
    public void NoConfiguredCode_UnlocksNothing_NotEvenAnEmptyCode()
    {
        using var run = ScreenConfig.Start();
        Assert.Equal("", run.Root.zpConfig.debugUnlockCode);
        var debug = OpenDebug(run);

        ScreenConfig.Click(run, "bPwdOk");

        Assert.False(debug.IsPasswordValid());
        Assert.False(run.Root.dataManager.GetDebugWindowOpened());
    }

    [Fact]
    public void CorrectCode_UnlocksOnce_AndAfterARestartTheWindowOpensOnItsMainView()
    {
        // The block disposes the first run before the second boots, so the unlocked state can only
        // come back through the data folder.
        using (var run = ScreenConfig.Start(Code, _dataDir))
        {
            var debug = OpenDebug(run);
            Assert.True(debug.pwdInput!.IsPassword);
            Type(run, "pwdInput", "tester-42");
            ScreenConfig.Click(run, "bPwdOk");
            Assert.False(debug.pwdPopup!.ActiveSelf);
            Assert.True(debug.cheatsWindow!.ActiveSelf);
        }

        using var again = ScreenConfig.Start(Code, _dataDir);
        var reopened = OpenDebug(again);
        Assert.False(reopened.pwdPopup!.ActiveSelf);
        Assert.True(reopened.cheatsWindow!.ActiveSelf);
    }

    [Fact]
    public void NoConfiguredSamples_LeaveTheSampleButtonInert()
    {
        using var run = ScreenConfig.Start();
        run.Root.dataManager.SetDebugWindowOpened();
        var debug = OpenDebug(run);
        Assert.False(debug.bChooseAB!.Interactable);

        ScreenConfig.Click(run, "bChooseAB");

        Assert.False(debug.abInputWindow!.ActiveSelf);
        Assert.Empty(debug.abDropdown!.Options);
    }

    [Fact]
    public void ChoosingControl_DeletesEveryStoredValue_StoresTheConvertedSample_AndQuits()
    {
        using var run = ScreenConfig.Start("\"ABSamples\": [\"big\", \"fast\"]", _dataDir);
        run.Root.dataManager.SetDebugWindowOpened();
        // A level and a skin are stored beforehand so that there is something for the wipe to
        // delete.
        ADataManager.SetInt(DataManager.LEVEL, 12);
        run.Data.UnlockSkin(3);
        var debug = OpenDebug(run);
        // The list puts control ahead of the configured samples, which makes it the option already
        // selected when OK is pressed without touching the dropdown.
        Assert.Equal(["control", "big", "fast"], debug.abDropdown!.Options.Select(o => o.Text));

        ScreenConfig.Click(run, "bChooseAB");
        Assert.True(debug.abInputWindow!.ActiveSelf);
        // With zero frames the click is only queued; the step that follows is the single frame in
        // which it is handled.
        ScreenConfig.Click(run, "bAbOk", frames: 0);
        run.Host.StepFrames(1);

        Assert.True(run.World.QuitRequested);
        // One key remains, so the wipe has to come before the sample is stored. In the other order
        // the choice itself would be deleted.
        Assert.Equal([ADataManager.GetKey(ZPDataManager.AB_PLAYER_SAMPLE)], run.World.Prefs.Keys);
        Assert.Equal("1-control", run.Root.dataManager.GetPlayerSample());
    }

    /// <summary>
    /// Both ends of the range count as valid, surrounding spaces are tolerated and an exponent is
    /// read, so 1e1 gives 10. Refused rows expect 1, the scale the game was already running at.
    /// </summary>
    [Theory]
    [InlineData("2.5", true, 2.5f)]
    [InlineData(" 0 ", true, 0f)]
    [InlineData("10", true, 10f)]
    [InlineData("1e1", true, 10f)]
    [InlineData("10.5", false, 1f)]
    [InlineData("-1", false, 1f)]
    [InlineData("NaN", false, 1f)]
    [InlineData("Infinity", false, 1f)]
    [InlineData("1,5", false, 1f)]
    [InlineData("fast", false, 1f)]
    public void ChangeTimescale_TakesOnlyFiniteInvariantNumbersFromZeroToTen_ElseKeepsTheWindowOpenInRed(string text, bool taken, float scale)
    {
        var culture = CultureInfo.CurrentCulture;
        // French writes decimals with a comma. A parser that followed the current culture would
        // refuse 2.5 and accept 1,5, the reverse of what the cases expect.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            using var run = ScreenConfig.Start();
            run.Root.dataManager.SetDebugWindowOpened();
            var debug = OpenDebug(run);
            ScreenConfig.Click(run, "Debug Change Timescale");
            Assert.True(debug.customInputWindow!.ActiveSelf);
            Assert.Equal("1", debug.customInput!.Text);

            debug.customInput.Text = text;
            ScreenConfig.Click(run, "bInputOk");

            Assert.Equal(scale, run.World.Time.TimeScale);
            Assert.Equal(!taken, debug.customInputWindow.ActiveSelf);
            if (!taken) Assert.Equal(debug.refusedColor, debug.customInput.TextComponent!.Color);
        }
        finally
        {
            // Put back even when an assertion fails, since tests run later on this thread would
            // otherwise inherit the French culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Refused rows expect -1, the value the override holds while no delay has been taken. Zero is
    /// a real delay and must be accepted.
    /// </summary>
    [Theory]
    [InlineData("0", true, 0f)]
    [InlineData("45.5", true, 45.5f)]
    [InlineData("-3", false, -1f)]
    [InlineData("∞", false, -1f)]
    [InlineData("-Infinity", false, -1f)]
    public void ChangeInterstitialDelay_ShowsTheIntervalUntilOverridden_AndTakesOnlyFiniteDelaysFromZero(string text, bool taken, float over)
    {
        using var run = ScreenConfig.Start("\"InterstitialInterval\": 35");
        run.Root.dataManager.SetDebugWindowOpened();
        var debug = OpenDebug(run);
        ScreenConfig.Click(run, "Debug Change Interstitial Delay");
        // Without an override the field shows the configured interval, here 35. After 45.5 is
        // accepted, reopening the entry shows 45.5 instead.
        Assert.Equal("35", debug.customInput!.Text);

        debug.customInput.Text = text;
        ScreenConfig.Click(run, "bInputOk");

        Assert.Equal(over, run.Root.adsManager.delayInterstitialOverride);
        Assert.Equal(!taken, debug.customInputWindow!.ActiveSelf);
        // A refusal stores no new delay, so there is nothing to read back.
        if (!taken) return;
        ScreenConfig.Click(run, "Debug Change Interstitial Delay");
        Assert.Equal(text, debug.customInput.Text);
    }

    [Fact]
    public void GameCodeEntries_AreLabelledButtons_ThatRunTheirActionOrOpenTheValueWindowWithTheCurrentValue()
    {
        using var run = ScreenConfig.Start();
        run.Root.dataManager.SetDebugWindowOpened();
        var debug = OpenDebug(run);
        int clicks = 0;
        string? applied = null;

        // Entries are added while the debug window is open and become buttons named "Debug " plus
        // their label, which is how the clicks below find them.
        var direct = SettingsDebugWindow.AddDirectCustomDebug("Poke", () => clicks++)!;
        var input = SettingsDebugWindow.AddInputCustomDebug("Name", t => applied = t, () => "Ann")!;
        // The cast gives the null a type for choosing the overload. With neither an action nor a
        // current value, the entry opens an empty field and OK just closes it.
        var bare = SettingsDebugWindow.AddInputCustomDebug("Bare", (Action<string>?)null)!;
        run.Host.StepFrames(1);

        Assert.Same(debug.cheatsContent!.Node, direct.Object.Node.Parent);
        Assert.Equal("Poke", direct.Object.FindRecursive("Label")!.GetComponent<Text>()!.Content);
        ScreenConfig.Click(run, "Debug Poke");
        Assert.Equal(1, clicks);

        ScreenConfig.Click(run, "Debug Name");
        Assert.Equal("Ann", debug.customInput!.Text);
        Assert.Equal("Name", debug.customInputTitle!.Content);
        debug.customInput.Text = "Bo";
        ScreenConfig.Click(run, "bInputOk");
        Assert.Equal("Bo", applied);
        Assert.False(debug.customInputWindow!.ActiveSelf);

        ScreenConfig.Click(run, "Debug Bare");
        Assert.Equal("", debug.customInput.Text);
        ScreenConfig.Click(run, "bInputOk");
        Assert.False(debug.customInputWindow.ActiveSelf);
        Assert.Same(bare.Object.Node.Parent, input.Object.Node.Parent);
    }

    [Fact]
    public void AdNetworkStatusButton_IsInertWhileTheAdServiceOffersNoStatusScreen()
    {
        using var run = ScreenConfig.Start();
        run.Root.dataManager.SetDebugWindowOpened();
        var debug = OpenDebug(run);

        // The button's state follows from this lookup: no action under the known names on the ads
        // manager means the button is not interactable.
        Assert.False(DebugOffers.HasAction(run.Root.adsManager, DebugOffers.MediationDebuggerNames));
        Assert.False(debug.bMediationDebugger!.Interactable);
    }

    /// <summary>
    /// Mixes float and double, and has one member, ecpm, whose name matches neither search word of
    /// the wide search and so must keep its 5.0.
    /// </summary>
    private sealed class FormatSettings
    {
        public float loadFailureRate = 0.02f;
        public float fillRate = 1f;
        public double ecpm = 5.0;
    }

    private sealed class NetworkSettings
    {
        public FormatSettings interstitial = new();
        public FormatSettings rewarded = new();
    }

    private sealed class Network
    {
        public NetworkSettings settings = new();
        /// <summary>
        /// Points back at its owner in the test, forming a cycle that the search has to survive.
        /// </summary>
        public Network? self;
        /// <summary>
        /// A property rather than a field, so the search is shown to cover both.
        /// </summary>
        public double BidFailureRate { get; set; } = 0.1;
    }

    private sealed class Service
    {
        public Network network = new();
    }

    [Fact]
    public void OfferedNumbers_AreFoundOnTheServiceAndTheObjectsItHolds_WithinTheDepth_AndWrittenThere()
    {
        var service = new Service();
        service.network.self = service.network;

        // Depth counts steps from the service: network is 1, settings 2, and the two formats 3.
        // The null entry in the list must be skipped.
        var rates = DebugOffers.FindNumbers([null, service], 3, "failurerate", "fillrate");
        foreach (var rate in rates) rate.Value = 0.5;

        // Names match regardless of case and by part of the name. The network's own number appears
        // once despite the self reference, followed by two numbers from each format.
        Assert.Equal(["BidFailureRate", "loadFailureRate", "fillRate", "loadFailureRate", "fillRate"], rates.Select(r => r.Member));
        Assert.Equal(0.5f, service.network.settings.rewarded.fillRate);
        Assert.Equal(0.5f, service.network.settings.interstitial.loadFailureRate);
        Assert.Equal(0.5, service.network.BidFailureRate);
        Assert.Equal(5.0, service.network.settings.interstitial.ecpm);
        // One step reaches only the network, where BidFailureRate is the sole number containing
        // "rate"; the formats lie two steps further down.
        Assert.Single(DebugOffers.FindNumbers([service], 1, "rate"));
    }
}
