using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A lightning strike: particles that fall from the sky; each fighter one of them meets is knocked
/// out for 0.5 s. When all its particles are spent the strike goes out, kept for its generator to strike again.
/// </summary>
public sealed class Thunder : ZPBehaviour
{
    private const float KnockSeconds = 0.5f;

    private readonly List<ParticleSystem> _systems = new();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        Object.GetComponentsInChildren(_systems, includeInactive: true);
    }

    /// <summary>Strikes again from where it now is.</summary>
    public void Strike()
    {
        Object.SetActive(true);
        foreach (var system in _systems)
        {
            system.Clear();
            system.Play();
        }
    }

    /// <inheritdoc />
    protected override void OnParticleCollision(Collider other)
    {
        if (HazardSupport.FighterOf(other) is { } fighter) HazardSupport.KnockOut(World, fighter, KnockSeconds, "Lightning");
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        foreach (var system in _systems)
        {
            if (EngineObject.Alive(system) && system.IsAlive) return;
        }
        Object.SetActive(false);
    }
}
