namespace ArenaBrawl;

/// <summary>
/// The bonus state of one fighter: which pre-match bonuses protect it or change its weapons. So
/// far the plain flags the fighter's combat reads and clears; applying the bonuses when the match
/// starts (armour shown, giant size, speed, minis) is not built yet.
/// </summary>
public sealed class BonusBehaviour : ZPBehaviour
{
    /// <summary>The armour absorbs the next deadly hit.</summary>
    public bool armorBonus { get; set; }

    /// <summary>The giant absorbs the next deadly hit.</summary>
    public bool giantBonus { get; set; }

    /// <summary>Every weapon copy the fighter equips is 1.5 times larger.</summary>
    public bool biggerWeapons { get; set; }

    /// <summary>The fighter takes the weapon of every fighter it kills.</summary>
    public bool stealWeapon { get; set; }

    /// <summary>The fighter's size against a normal fighter's: its object's x scale × 4 (1 normally, 3 for a fresh giant).</summary>
    public float GiantScale() => Node.LocalScale.X * 4f;
}
