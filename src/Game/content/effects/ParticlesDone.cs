using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Removes an effect once all of its particle systems have stopped and their last particles have
/// faded, whether they ran out by themselves or were stopped (a knock-out's stars), so that
/// spent effects never pile up under fighters or in the match's trash.
/// </summary>
public sealed class ParticlesDone : ZPBehaviour
{
    private readonly List<ParticleSystem> _systems = new();

    /// <inheritdoc />
    protected override void OnStart() => Object.GetComponentsInChildren(_systems, includeInactive: true);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        foreach (var system in _systems)
        {
            if (EngineObject.Alive(system) && system.IsAlive) return;
        }
        Destroy(Object);
    }
}
