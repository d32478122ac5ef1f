namespace ArenaBrawl;

public sealed partial class VibrationManager
{
    // Each preset as gamepad rumble: the heavy (low-frequency) motor, the light (high-frequency)
    // one, and seconds. Impacts grow from a tick of the light motor to both at full; notices run
    // longer so they read as a message rather than a blow.
    private static (float Low, float High, float Seconds) Preset(HapticKind kind) => kind switch
    {
        HapticKind.Selection => (0f, 0.25f, 0.02f),
        HapticKind.Success => (0.3f, 0.6f, 0.12f),
        HapticKind.Warning => (0.5f, 0.4f, 0.18f),
        HapticKind.Failure => (0.8f, 0.5f, 0.3f),
        HapticKind.LightImpact => (0.1f, 0.35f, 0.04f),
        HapticKind.MediumImpact => (0.35f, 0.6f, 0.07f),
        HapticKind.HeavyImpact => (0.8f, 0.9f, 0.1f),
        HapticKind.RigidImpact => (0f, 1f, 0.03f),
        HapticKind.SoftImpact => (0.4f, 0.1f, 0.06f),
        _ => (0f, 0f, 0f),
    };
}
