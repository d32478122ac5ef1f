namespace ArenaBrawl;

/// <summary>
/// The match's bonus store: which pre-match bonuses the player holds. The offer panel fills it,
/// the home screen carries it over to the next match, and the player's fighter reads it when the
/// match begins to play.
/// </summary>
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

    private readonly bool[] _bonusList = new bool[(int)Bonus.Count];

    /// <summary>True when <paramref name="bonus"/> is held.</summary>
    public bool GetBonus(Bonus bonus) => IsKind(bonus) && _bonusList[(int)bonus];

    /// <summary>Marks <paramref name="bonus"/> held; <see cref="Bonus.None"/> and values outside the kinds hold nothing.</summary>
    public void SetBonus(Bonus bonus)
    {
        if (IsKind(bonus)) _bonusList[(int)bonus] = true;
    }

    /// <summary>Clears every bonus.</summary>
    public void ResetBonuses() => Array.Clear(_bonusList);

    /// <summary>
    /// Scans the kinds in order: the first held one goes to <paramref name="prevBonus"/> (when it
    /// is still <see cref="Bonus.None"/>), the next to <paramref name="prevBonus2"/>, and the scan
    /// stops there with true. Otherwise true when <paramref name="prevBonus"/> names a bonus.
    /// Callers pass both as <see cref="Bonus.None"/>.
    /// </summary>
    public bool HasBonus(ref Bonus prevBonus, ref Bonus prevBonus2)
    {
        for (int i = 0; i < _bonusList.Length; i++)
        {
            if (!_bonusList[i]) continue;
            if (prevBonus == Bonus.None) prevBonus = (Bonus)i;
            else
            {
                prevBonus2 = (Bonus)i;
                return true;
            }
        }
        return prevBonus != Bonus.None;
    }

    private static bool IsKind(Bonus bonus) => bonus > Bonus.None && bonus < Bonus.Count;
}
