namespace ArenaBrawl;

/// <summary>Haptics. Registers with the root; a desktop has no vibration motor to drive.</summary>
public sealed class VibrationManager : BaseManager
{
    /// <inheritdoc />
    protected override void OnCreate() => Root.vibrationManager = this;
}
