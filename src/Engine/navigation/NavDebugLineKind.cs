namespace ArenaBrawl.Engine;

/// <summary>What a <see cref="NavDebugLine"/> shows, so that the host can colour or filter it.</summary>
public enum NavDebugLineKind
{
    /// <summary>An edge between two walkable cells of a baked surface.</summary>
    Cell,

    /// <summary>An edge where a baked surface ends (walls, gaps, water, the eroded rim).</summary>
    Border,

    /// <summary>A segment of the path an agent is following, from the agent through its remaining corners.</summary>
    Path,

    /// <summary>An agent's outline (its avoidance radius) and its velocity over one second.</summary>
    Agent,
}
