namespace ArenaBrawl;

/// <summary>
/// The ad revenue an attribution SDK was told of for one ad format, network and ad unit: how many
/// impressions and how many US dollars they earned together.
/// </summary>
public sealed class AttributedAdRevenue
{
    /// <summary>The mediation SDK's label of the format ("INTER", "REWARDED", "BANNER").</summary>
    public string format = "";

    /// <summary>The network that filled the impressions.</summary>
    public string network = "";

    /// <summary>The ad unit the impressions were shown in.</summary>
    public string adUnit = "";

    /// <summary>Impressions reported.</summary>
    public int impressions;

    /// <summary>Their revenue, in US dollars.</summary>
    public double revenue;
}
