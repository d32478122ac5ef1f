namespace ArenaBrawl.Engine;

public sealed partial class World
{
    /// <summary>
    /// Nodes that carry a body or collider of this world's physics and whose pose changed since the
    /// physics last took the list, each once. Only such nodes are listed: a moved interface element
    /// or an effect never makes the physics look at its poses. Owned by <see cref="PhysicsWorld"/>.
    /// </summary>
    internal readonly List<Node> PhysicsMoves = new();
}
