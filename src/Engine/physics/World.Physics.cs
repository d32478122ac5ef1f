namespace ArenaBrawl.Engine;

public sealed partial class World
{
    private PhysicsWorld? _physics;

    /// <summary>The physics of this world, made and plugged into the frame loop on first use.</summary>
    public PhysicsWorld Physics => _physics ??= AddSystem(new PhysicsWorld(this));
}
