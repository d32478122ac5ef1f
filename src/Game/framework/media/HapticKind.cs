namespace ArenaBrawl;

/// <summary>The haptics library's preset kinds by their numbers; <see cref="Constant"/> (-1) selects the custom constant vibration.</summary>
public enum HapticKind
{
    Constant = -1,
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
}
