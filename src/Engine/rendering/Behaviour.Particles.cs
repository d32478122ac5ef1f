namespace ArenaBrawl.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// A particle of a <see cref="ParticleSystem"/> on this object met <paramref name="other"/> (a
    /// solid collider on a layer of the system's <see cref="ParticleSystem.CollisionMask"/>) and died
    /// there. Called while the particles are simulated, after the after-per-frame hooks; not sent while disabled.
    /// </summary>
    protected internal virtual void OnParticleCollision(Collider other) { }
}
