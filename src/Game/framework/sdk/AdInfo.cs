namespace ArenaBrawl;

/// <summary>
/// What a mediation SDK tells about one ad it loaded or showed: the ad unit, the format's label
/// ("INTER", "REWARDED", "BANNER"), the network that filled it and where, the creative, and the
/// revenue of its impression in US dollars (0 until it was shown).
/// </summary>
public sealed record AdInfo(
    string AdUnitIdentifier,
    string AdFormat,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    string CreativeIdentifier,
    double Revenue);
