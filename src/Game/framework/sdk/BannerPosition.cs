namespace ArenaBrawl;

/// <summary>Where a mediation SDK places a banner on the screen.</summary>
public enum BannerPosition
{
    BottomCenter = 0,
}
