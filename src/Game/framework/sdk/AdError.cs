namespace ArenaBrawl;

/// <summary>Why a load or a display failed: an SDK error code and a sentence for the log.</summary>
public sealed record AdError(int Code, string Message)
{
    /// <summary>The network had no ad to give.</summary>
    public const int NO_FILL = 204;

    /// <summary>The network could not be reached or answered badly.</summary>
    public const int NETWORK_ERROR = -1000;

    /// <summary>A show was asked of an ad unit with no ad loaded.</summary>
    public const int AD_NOT_READY = -24;

    /// <summary>A loaded ad could not be put on screen.</summary>
    public const int DISPLAY_FAILED = -23;
}
