namespace ArenaBrawl.Engine;

/// <summary>
/// The world's haptic output: rumble requests passed to the host's <see cref="Device"/>, or
/// refused when the host has none. Components find it with <see cref="Of"/>.
/// </summary>
public sealed class Haptics : EngineSystem
{
    /// <summary>The haptics of <paramref name="world"/>, added on first use.</summary>
    public static Haptics Of(World world) => world.GetSystem<Haptics>() ?? world.AddSystem(new Haptics());

    /// <summary>The motor the host drives, or null where it can drive none (headless, a platform without rumble).</summary>
    public IRumbleDevice? Device { get; set; }

    /// <summary>Rumbles with both motors in [0, 1] for <paramref name="seconds"/>; false when there is no device or it could not shake.</summary>
    public bool Rumble(float lowMotor, float highMotor, float seconds) =>
        Device is { } device && seconds > 0f && device.Rumble(Math.Clamp(lowMotor, 0f, 1f), Math.Clamp(highMotor, 0f, 1f), seconds);
}
