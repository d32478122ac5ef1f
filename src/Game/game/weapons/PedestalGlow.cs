namespace ArenaBrawl;

/// <summary>The colour a weapon kind's pedestal glows in.</summary>
internal enum PedestalGlow
{
    /// <summary>The colours the pedestal template was made with.</summary>
    Own,

    /// <summary><see cref="WeaponGlow.BLUE"/>.</summary>
    Blue,

    /// <summary><see cref="WeaponGlow.ORANGE"/>.</summary>
    Orange,
}
