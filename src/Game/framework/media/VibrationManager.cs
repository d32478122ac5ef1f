using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Haptics, behind the configuration's feature flag, the player's switch and a per-key throttle.
/// A desktop has no vibration motor to drive, so a haptic that passes the gates is only traced
/// under the configuration's debug flag.
/// </summary>
public sealed class VibrationManager : BaseManager
{
    private readonly Dictionary<string, float> _vibrations = new(StringComparer.Ordinal);

    /// <inheritdoc />
    protected override void OnCreate() => Root.vibrationManager = this;

    /// <summary>A light impact; repeats of one key are throttled to one per <paramref name="delta"/> game seconds.</summary>
    public void LightImpact(float delta = 0.03f, string key = "") => _VibrationCheck("LightImpact-" + key, delta);

    private void _VibrationCheck(string throttleKey, float delta)
    {
        var root = Root;
        if (!root.zpConfig.Vibration || !root.dataManager.GetVibration()) return;
        float now = Time.GameTime;
        if (_vibrations.TryGetValue(throttleKey, out float next) && now < next) return;
        _vibrations[throttleKey] = now + delta;
        if (root.zpConfig.VibrationDebugLog) World.Log.Debug("[Foundry] Vibration " + throttleKey);
    }
}
