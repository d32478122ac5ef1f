namespace ArenaBrawl.Engine;

/// <summary>How a content size fitter sets one dimension.</summary>
public enum FitMode
{
    /// <summary>Left as it is.</summary>
    Unconstrained,

    /// <summary>Set to the content's preferred size.</summary>
    PreferredSize,
}
