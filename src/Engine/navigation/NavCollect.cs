namespace ArenaBrawl.Engine;

/// <summary>Which static colliders a <see cref="NavSurface"/> bakes from.</summary>
public enum NavCollect
{
    /// <summary>The colliders on the surface's object and its descendants (an arena's own scenery).</summary>
    Children,

    /// <summary>Every static collider in the active and persistent scenes.</summary>
    All,
}
