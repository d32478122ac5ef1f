namespace ArenaBrawl.Engine;

/// <summary>A motor the host can shake: a gamepad's rumble. Implemented by the host, called on the main thread.</summary>
public interface IRumbleDevice
{
    /// <summary>
    /// Shakes the low-frequency (heavy) motor at <paramref name="lowMotor"/> and the high-frequency
    /// (light) one at <paramref name="highMotor"/>, each in [0, 1], for <paramref name="seconds"/>,
    /// replacing a rumble in progress. False when nothing could be shaken (no pad connected).
    /// </summary>
    bool Rumble(float lowMotor, float highMotor, float seconds);
}
