namespace ArenaBrawl.Engine;

/// <summary>How a looping tween begins each cycle after the first.</summary>
public enum LoopType
{
    /// <summary>Every cycle runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Cycles alternate direction: start to end, then end back to start.</summary>
    Yoyo,

    /// <summary>Every cycle continues from where the last one ended by the same change (start to end, end to end + change …).</summary>
    Incremental,
}
