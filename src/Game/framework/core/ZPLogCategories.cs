namespace ArenaBrawl;

/// <summary>Optional log categories of the framework; builds that are not test builds clear them at start.</summary>
[Flags]
public enum ZPLogCategories
{
    /// <summary>No optional category.</summary>
    None = 0,

    /// <summary>Resource-loader logs.</summary>
    FDResourceLoad = 1,

    /// <summary>Back-end request logs.</summary>
    FDRequests = 2,

    /// <summary>Verbose logging of the ad mediation SDK.</summary>
    AdMediation = 4,
}
