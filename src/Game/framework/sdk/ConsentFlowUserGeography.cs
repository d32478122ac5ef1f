namespace ArenaBrawl;

/// <summary>Where a mediation SDK places the user for its consent flow.</summary>
public enum ConsentFlowUserGeography
{
    Unknown = 0,
    Gdpr = 1,
    Other = 2,
}
