namespace ArenaBrawl;

/// <summary>The player's pre-match bonus state. The bonuses themselves are not built yet.</summary>
public sealed class BonusManager : ZPBehaviour
{
    /// <summary>The bonuses.</summary>
    public enum Bonus
    {
        None = 0,
        Armor = 1,
        Speed = 2,
        Giant = 3,
        Weapon = 4,
        Minis = 5,
        BigWeapon = 6,
        StealWeapon = 7,
        Count = 8,
    }
}
