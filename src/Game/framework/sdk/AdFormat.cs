namespace ArenaBrawl;

/// <summary>The ad formats an ad mediation SDK serves.</summary>
public enum AdFormat
{
    Interstitial = 0,
    Rewarded = 1,
    Banner = 2,
}
