using System.Globalization;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class SettingsDebugWindow
{
    /// <summary>The highest time scale the debug window accepts.</summary>
    public const float MAX_TIME_SCALE = 10f;

    /// <summary>
    /// Adds an entry that opens the value window with <paramref name="currentValue"/>'s text (empty
    /// without one); its OK gives the typed text to <paramref name="onValidate"/>. Null when the
    /// application has no debug window.
    /// </summary>
    public static Button? AddInputCustomDebug(string title, Action<string>? onValidate, CurrentValueSetter? currentValue = null) =>
        AddInputCustomDebug(title, onValidate is null ? null : text =>
        {
            onValidate(text);
            return true;
        }, currentValue);

    /// <summary>
    /// Adds an entry whose value window stays open, its text red, while <paramref name="onValidate"/>
    /// refuses the typed text (answers false). Null when the application has no debug window.
    /// </summary>
    public static Button? AddInputCustomDebug(string title, Func<string, bool>? onValidate, CurrentValueSetter? currentValue = null)
        => Current is { } window ? window.AddInput(title, onValidate, currentValue) : NoWindow(title);

    /// <summary>Adds an entry that runs <paramref name="onClick"/> when pressed. Null when the application has no debug window.</summary>
    public static Button? AddDirectCustomDebug(string title, Action? onClick)
    {
        if (Current is not { } window) return NoWindow(title);
        var button = window.CreateEntry(title);
        if (onClick is not null) button?.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Reads a debug entry's typed number: invariant culture, finite, within [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static bool TryParseValue(string text, float min, float max, out float value)
    {
        if (!float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return false;
        return float.IsFinite(value) && value >= min && value <= max;
    }

    /// <summary>A number as a debug entry shows it: invariant culture, shortest form that reads back the same.</summary>
    public static string ShowValue(float value) => value.ToString(CultureInfo.InvariantCulture);

    private Button? AddInput(string title, Func<string, bool>? onValidate, CurrentValueSetter? currentValue)
    {
        var button = CreateEntry(title);
        button?.OnClick.AddListener(() => OpenValueWindow(title, onValidate, currentValue));
        return button;
    }

    private Button? CreateEntry(string title)
    {
        if (pfDebugButton is null || cheatsContent is null)
        {
            World.Log.Warning("[Foundry] The debug window has no entry template; '" + title + "' is not added.");
            return null;
        }
        var button = World.Instantiate(pfDebugButton, cheatsContent);
        button.Object.Name = "Debug " + title;
        button.OnClick.RemoveAllListeners();
        if (button.Object.FindRecursive("Label")?.GetComponent<Text>() is { } label) label.Content = title;
        button.Object.SetActive(true);
        return button;
    }

    private void OpenValueWindow(string title, Func<string, bool>? onValidate, CurrentValueSetter? currentValue)
    {
        customInputWindow?.SetActive(true);
        if (customInputTitle is not null) customInputTitle.Content = title;
        if (customInput is not null)
        {
            customInput.Text = currentValue?.Invoke() ?? "";
            Ink(customInput, inkColor);
        }
        _currentInputAction = onValidate;
    }

    private void AddBuiltInEntries()
    {
        var root = ZPManager.instance!;
        var ads = root.adsManager;
        AddInput("Change Interstitial Delay", text =>
        {
            if (!TryParseValue(text, 0f, float.MaxValue, out float delay)) return false;
            ads.delayInterstitialOverride = delay;
            return true;
        }, () => ShowValue(ads.delayInterstitialOverride >= 0f ? ads.delayInterstitialOverride : root.zpConfig.InterstitialInterval));
        AddInput("Change Timescale", text =>
        {
            if (!TryParseValue(text, 0f, MAX_TIME_SCALE, out float scale)) return false;
            Time.TimeScale = scale;
            return true;
        }, () => ShowValue(Time.TimeScale));
    }

    private static Button? NoWindow(string title)
    {
        if (GameStatics.IsBound) GameStatics.World.Log.Warning("[Foundry] There is no debug window; '" + title + "' is not added.");
        return null;
    }
}
