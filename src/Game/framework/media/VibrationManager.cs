using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Haptics: nine named presets, a constant vibration and an intensity-driven impact, behind the
/// configuration's <c>Vibration</c> flag, the player's stored switch and a per-key throttle. On the
/// desktop they rumble the gamepad where the host can drive one; elsewhere nothing shakes, which
/// the configuration's <c>VibrationDebugLog</c> flag reports.
/// </summary>
public sealed partial class VibrationManager : BaseManager
{
    /// <summary>Throttle key → game time before which that key may not vibrate again.</summary>
    private readonly Dictionary<string, float> _vibrations = new(StringComparer.Ordinal);

    /// <inheritdoc />
    protected override void OnCreate() => Root.vibrationManager = this;

    public void SoftImpact(float delta = 0.03f, string key = "") => _VibrationCheck(HapticKind.SoftImpact, delta, "SoftImpact-" + key);

    public void LightImpact(float delta = 0.03f, string key = "") => _VibrationCheck(HapticKind.LightImpact, delta, "LightImpact-" + key);

    public void MediumImpact(float delta = 0.03f, string key = "") => _VibrationCheck(HapticKind.MediumImpact, delta, "MediumImpact-" + key);

    public void HeavyImpact(float delta = 0.03f, string key = "") => _VibrationCheck(HapticKind.HeavyImpact, delta, "HeavyImpact-" + key);

    public void RigidImpact(float delta = 0.03f, string key = "") => _VibrationCheck(HapticKind.RigidImpact, delta, "RigidImpact-" + key);

    public void Failure(float delta = 0.03f, string key = "") => _VibrationCheck(HapticKind.Failure, delta, "Failure-" + key);

    public void Selection(float delta = 0.03f, string key = "") => _VibrationCheck(HapticKind.Selection, delta, "Selection-" + key);

    public void Success(float delta = 0.03f, string key = "") => _VibrationCheck(HapticKind.Success, delta, "Success-" + key);

    public void Warning(float delta = 0.03f, string key = "") => _VibrationCheck(HapticKind.Warning, delta, "Warning-" + key);

    /// <summary>A constant vibration of <paramref name="amplitude"/> and <paramref name="frequency"/> (each 0 to 1) for <paramref name="duration"/> seconds, throttled under <paramref name="key"/> itself.</summary>
    public void CustomVibration(float amplitude, float frequency, float duration, float delta = 0.03f, string key = "") =>
        _VibrationCheck(HapticKind.Constant, delta, key, amplitude, frequency, duration);

    /// <summary>A heavy impact above 0.66, a medium one above 0.33, else a light one.</summary>
    public void SmartImpact(float impact, float delta = 0.03f, string key = "")
    {
        if (impact > 0.66f) HeavyImpact(delta, key);
        else if (impact > 0.33f) MediumImpact(delta, key);
        else LightImpact(delta, key);
    }

    /// <summary>Plays when the feature and the player's switch are on and the key is not throttled.</summary>
    public void _VibrationCheck(HapticKind kind, float delta, string key, float amplitude = 0f, float frequency = 0f, float duration = 0f)
    {
        if (!Root.zpConfig.Vibration || !Root.dataManager.GetVibration()) return;
        if (_vibrations.TryGetValue(key, out float until) && Time.GameTime < until) return;
        _Vibration(kind, delta, key, amplitude, frequency, duration);
    }

    /// <summary>Records the throttle time of the key, then plays.</summary>
    public void _Vibration(HapticKind kind, float delta, string key, float amplitude = 0f, float frequency = 0f, float duration = 0f)
    {
        _vibrations[key] = Time.GameTime + delta;
        var (low, high, seconds) = kind == HapticKind.Constant
            ? (amplitude * (1f - frequency), amplitude * frequency, duration)
            : Preset(kind);
        if (Haptics.Of(World).Rumble(low, high, seconds)) return;
        if (Root.zpConfig.VibrationDebugLog) World.Log.Info($"[Foundry] Vibration {kind}: no gamepad rumble to play it on.");
    }
}
