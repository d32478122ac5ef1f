using System.Security.Cryptography;
using System.Text;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The testers' window inside the settings window, opened by a double press of the version line.
/// Locked by an unlock code until it is entered once on the device; then it offers forcing an A/B
/// sample (which wipes every stored value and quits), the ad network's own status screen, and a
/// list of debug entries that the framework and the game add.
/// </summary>
public sealed partial class SettingsDebugWindow : Behaviour
{
    public SceneObject? pwdPopup;
    public TextInput? pwdInput;
    public Button? bPwdCancel;
    public Button? bPwdOk;

    public SceneObject? cheatsWindow;
    public Button? bClose;
    public Button? bMediationDebugger;
    public Button? bChooseAB;
    public Button? pfDebugButton;
    public SceneObject? cheatsContent;

    public SceneObject? abInputWindow;
    public Dropdown? abDropdown;
    public Button? bAbCancel;
    public Button? bAbOk;

    public SceneObject? customInputWindow;

    /// <summary>Shows which entry the value window is for; optional.</summary>
    public Text? customInputTitle;
    public TextInput? customInput;
    public Button? bInputCancel;
    public Button? bInputOk;

    /// <summary>The colour of typed text that was accepted or not yet checked.</summary>
    public Color inkColor = Color.Black;

    /// <summary>The colour of a refused code or value.</summary>
    public Color refusedColor = new(0.94f, 0.24f, 0.24f);

    // What the value window's OK applies; it answers whether the text was taken.
    private Func<string, bool>? _currentInputAction;

    /// <summary>The debug window of the application's settings window, or null before the settings manager has made it.</summary>
    public static SettingsDebugWindow? Current => ZPManager.instance?.settingManager?.settingsWindow?.debugWindow;

    /// <inheritdoc />
    protected override void OnEnable() => Reset();

    /// <summary>Binds the buttons and adds the framework's own entries; the settings window calls it once.</summary>
    public void Init()
    {
        bClose?.OnClick.AddListener(Hide);
        bPwdCancel?.OnClick.AddListener(Hide);
        pwdInput?.OnValueChanged.AddListener(_ => Ink(pwdInput, inkColor));
        pwdInput?.OnSubmit.AddListener(_ => TryUnlock());
        bPwdOk?.OnClick.AddListener(TryUnlock);
        InitMediationDebugger();
        InitAbChooser();
        bInputCancel?.OnClick.AddListener(() => customInputWindow?.SetActive(false));
        customInput?.OnValueChanged.AddListener(_ => Ink(customInput, inkColor));
        customInput?.OnSubmit.AddListener(_ => ApplyInput());
        bInputOk?.OnClick.AddListener(ApplyInput);
        AddBuiltInEntries();
    }

    /// <summary>Shows the unlock popup while the window is locked on this device, else the main window; the A/B and value windows closed.</summary>
    public void Reset()
    {
        bool unlocked = ZPManager.instance?.dataManager.GetDebugWindowOpened() ?? false;
        pwdPopup?.SetActive(!unlocked);
        cheatsWindow?.SetActive(unlocked);
        abInputWindow?.SetActive(false);
        customInputWindow?.SetActive(false);
        if (!unlocked && pwdInput is not null)
        {
            pwdInput.Text = "";
            Ink(pwdInput, inkColor);
        }
    }

    /// <summary>Hides the whole window.</summary>
    public void Hide() => Object.SetActive(false);

    /// <summary>
    /// True when the typed code equals the configured unlock code. No code unlocks a window whose
    /// configured code is empty, and the comparison takes as long for a near miss as for a far one.
    /// </summary>
    public bool IsPasswordValid()
    {
        string expected = ZPManager.instance?.zpConfig.debugUnlockCode ?? "";
        string typed = pwdInput?.Text ?? "";
        if (expected.Length == 0) return false;
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(typed), Encoding.UTF8.GetBytes(expected));
    }

    private void TryUnlock()
    {
        if (!IsPasswordValid())
        {
            Ink(pwdInput, refusedColor);
            return;
        }
        ZPManager.instance!.dataManager.SetDebugWindowOpened(true);
        pwdPopup?.SetActive(false);
        cheatsWindow?.SetActive(true);
    }

    private void InitMediationDebugger()
    {
        if (bMediationDebugger is null) return;
        var ads = ZPManager.instance?.adsManager;
        bool offered = DebugOffers.HasAction(ads, DebugOffers.MediationDebuggerNames);
        bMediationDebugger.Interactable = offered;
        if (offered) bMediationDebugger.OnClick.AddListener(() => DebugOffers.Run(ads, DebugOffers.MediationDebuggerNames, World.Log));
    }

    private void InitAbChooser()
    {
        var root = ZPManager.instance;
        if (root is null || bChooseAB is null) return;
        var samples = root.zpConfig.ABSamples;
        bChooseAB.Interactable = samples.Length > 0;
        if (samples.Length == 0) return;
        if (abDropdown is not null)
        {
            abDropdown.ClearOptions();
            abDropdown.AddOptions(new[] { "control" }.Concat(samples));
        }
        bChooseAB.OnClick.AddListener(() => abInputWindow?.SetActive(true));
        bAbCancel?.OnClick.AddListener(() => abInputWindow?.SetActive(false));
        bAbOk?.OnClick.AddListener(ForceSample);
    }

    // The chosen sample applies to a fresh install: everything stored goes, the game's progress
    // included, and the application quits so that nothing still running holds the old sample.
    private void ForceSample()
    {
        var root = ZPManager.instance!;
        string chosen = abDropdown?.SelectedText ?? "control";
        ADataManager.DeleteAll(forceDeletion: true);
        root.abTestingManager.SetSample(root.abTestingManager.ConvertSample(chosen));
        World.Log.Info("[Foundry] The A/B sample is now " + root.abTestingManager.ConvertSample(chosen) + "; every stored value was deleted. Quitting.");
        World.RequestQuit();
    }

    private void ApplyInput()
    {
        if (customInput is null) return;
        if (_currentInputAction is { } apply && !Apply(apply, customInput.Text))
        {
            Ink(customInput, refusedColor);
            return;
        }
        customInputWindow?.SetActive(false);
    }

    private bool Apply(Func<string, bool> apply, string text)
    {
        try
        {
            return apply(text);
        }
        catch (Exception e)
        {
            World.Log.Exception("[Foundry] A debug entry refused '" + text + "'", e);
            return false;
        }
    }

    private static void Ink(TextInput? input, Color color)
    {
        if (input?.TextComponent is { } text) text.Color = color;
    }
}
