using static ArenaBrawl.Weapon;

namespace ArenaBrawl;

/// <summary>
/// One weapon kind as data: what the held template, its attack clip and its pedestal are made of.
/// <see cref="SoundKey"/> follows the clip's prefix and is what the weapon's sound tables read;
/// <see cref="Pedestal"/> is the pedestal template's name, which the glow colour tables read;
/// <see cref="Name"/> is the statistics key (the pedestal's label too).
/// </summary>
internal sealed record WeaponKind(
    WeaponType Type,
    string Name,
    string SoundKey,
    string Pedestal,
    WeaponPosition Position,
    WeaponMotion Motion,
    float ClipLength,
    float BlowAt,
    float AnimationSpeed,
    float SpeedDelta,
    float Zoom,
    float PowerCd,
    int KillsToUnlock,
    bool Shoots,
    Action<WeaponModel> Model);

/// <summary>
/// The thirteen kinds, in weapon-type order, which is also the order of the weapon supply's list:
/// a weapon id is its type's number. Clip lengths of the shooting kinds are their reload times
/// (one shot per loop, at the blow). Heavy kinds run a little slower, light ones faster.
/// </summary>
internal static class WeaponKinds
{
    public static readonly IReadOnlyList<WeaponKind> All =
    [
        new(WeaponType.Axe, "Axe", "Axe", "AxeGrabbable", WeaponPosition.Right, WeaponMotion.Chop,
            0.8f, 0.48f, 1f, 1f, 1.2f, 6f, 10, false, WeaponModels.Axe),
        new(WeaponType.ChainSaw, "ChainSaw", "ChainSaw", "ChainsawGrabbable", WeaponPosition.Right, WeaponMotion.Saw,
            0.5f, 0.25f, 1f, 1f, 1.2f, 5f, 10, false, WeaponModels.ChainSaw),
        new(WeaponType.CrossBow, "CrossBow", "Bow", "CrossbowGrabbable", WeaponPosition.Right, WeaponMotion.Aim,
            1.1f, 0.4f, 1f, 1f, 2f, 6f, 15, true, WeaponModels.CrossBow),
        new(WeaponType.Hammer, "Hammer", "Hammer", "HammerGabbable", WeaponPosition.Right, WeaponMotion.Chop,
            0.95f, 0.58f, 0.85f, 0.9f, 1.3f, 5f, 10, false, WeaponModels.Hammer),
        new(WeaponType.Katana, "Katana", "Swords", "KatanaGrabbable", WeaponPosition.Right, WeaponMotion.Slash,
            0.6f, 0.36f, 1.1f, 1.1f, 1.3f, 1f, 12, false, WeaponModels.Katana),
        new(WeaponType.Knife, "Knife", "Knife", "KnifeGrabbable", WeaponPosition.Both, WeaponMotion.DualThrust,
            0.5f, 0.3f, 1.3f, 1.2f, 1f, 5f, 8, false, WeaponModels.Knife),
        new(WeaponType.Spear, "Spear", "Spear", "SpearGrabbable", WeaponPosition.Right, WeaponMotion.Thrust,
            0.75f, 0.45f, 1f, 0.95f, 1.6f, 6f, 10, false, WeaponModels.Spear),
        new(WeaponType.Bomb, "Bomb", "Bomb", "BombGrabbable", WeaponPosition.Right, WeaponMotion.Throw,
            1.2f, 0.7f, 1f, 1f, 2f, 8f, 15, true, WeaponModels.Bomb),
        new(WeaponType.Bat, "Bat", "Bat", "BatGrabbable", WeaponPosition.Right, WeaponMotion.Swing,
            0.9f, 0.55f, 1f, 1f, 1.6f, 6f, 12, true, WeaponModels.Bat),
        new(WeaponType.Shield, "Shield", "Shield", "ShieldGrabbable", WeaponPosition.Left, WeaponMotion.Bash,
            0.7f, 0.42f, 1f, 1.05f, 1.2f, 6f, 12, false, WeaponModels.Shield),
        new(WeaponType.Mass, "Mass", "Massue", "MassueGrabbable", WeaponPosition.Right, WeaponMotion.Chop,
            0.85f, 0.52f, 0.9f, 0.9f, 1.3f, 5f, 10, false, WeaponModels.Mass),
        new(WeaponType.SawThrower, "SawThrower", "LanceScie", "LanceScieGrabbable", WeaponPosition.Right, WeaponMotion.Aim,
            1.2f, 0.45f, 1f, 0.95f, 2f, 6f, 15, true, WeaponModels.SawThrower),
        new(WeaponType.Scissor, "Scissor", "Scissor", "ScissorGrabbable", WeaponPosition.Right, WeaponMotion.Thrust,
            0.6f, 0.36f, 1.1f, 1f, 1.2f, 6f, 8, false, WeaponModels.Scissor),
    ];
}
