namespace ArenaBrawl.Engine;

/// <summary>What a path computed by <see cref="NavMesh.CalculatePath"/> reaches.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends at the goal (or at the surface point the goal stands on).</summary>
    Complete,

    /// <summary>The goal cannot be reached; the path ends at the reachable surface point nearest to it.</summary>
    Partial,

    /// <summary>No path: the start is not on a baked surface. The path has no corners.</summary>
    Invalid,
}
