namespace ArenaBrawl.Engine;

public sealed partial class World
{
    /// <summary>
    /// Increases whenever code sets the pose of any node of this world (its own or a new parent).
    /// Systems that mirror poses elsewhere compare it to know, at one glance, that nothing moved
    /// since they last looked; the physics asks before each of the many queries of a step.
    /// </summary>
    internal uint PoseChanges;
}
