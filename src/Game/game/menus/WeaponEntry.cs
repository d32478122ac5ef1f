using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// What the power screen keeps of a weapon the player killed with: its statistics name, its kind,
/// its icon and the kills its power needs. Kept apart from the weapon itself, which may be gone
/// (dropped, replaced) by the time the match ends.
/// </summary>
public sealed record WeaponEntry(string weaponName, Weapon.WeaponType weaponType, Sprite? iconWeapon, int killToUnlockSpell)
{
    /// <summary>The entry of <paramref name="weapon"/>.</summary>
    public static WeaponEntry Of(Weapon weapon) => new(weapon.weaponName, weapon.weaponType, weapon.iconWeapon, weapon.killToUnlockSpell);
}
