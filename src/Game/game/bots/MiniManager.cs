using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The spots on a fighter's body where minis cling; a mini takes its spot by becoming its child.</summary>
public sealed class MiniManager : ZPBehaviour
{
    /// <summary>The cling spots.</summary>
    public Node[] spots = [];

    /// <summary>The first spot no mini holds (none of its own children), or none.</summary>
    public Node? GetEmptySpot()
    {
        foreach (var spot in spots)
        {
            if (spot.ChildCount == 0) return spot;
        }
        return null;
    }
}
