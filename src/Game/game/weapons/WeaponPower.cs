namespace ArenaBrawl;

/// <summary>What a weapon kind's power does while it runs.</summary>
internal enum WeaponPower
{
    /// <summary>No power (a weapon of no kind).</summary>
    None,

    /// <summary>The striking part grows to 1.7 times.</summary>
    GrowBlade,

    /// <summary>The shield grows to 2 times and the holder shows its death trails.</summary>
    GrowShield,

    /// <summary>The holder runs twice as fast.</summary>
    Sprint,

    /// <summary>The holder spins and dashes forwards.</summary>
    Spin,

    /// <summary>Shots are twice as large.</summary>
    BigShots,

    /// <summary>Thrown bombs home onto a target.</summary>
    HomingBombs,
}
