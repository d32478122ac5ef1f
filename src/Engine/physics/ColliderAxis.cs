namespace ArenaBrawl.Engine;

/// <summary>The local axis a capsule or cylinder collider runs along.</summary>
public enum ColliderAxis
{
    /// <summary>Along local x.</summary>
    X,

    /// <summary>Along local y (the default).</summary>
    Y,

    /// <summary>Along local z.</summary>
    Z,
}
