using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The particle settings the effect, hazard and pedestal templates share: an effect that removes
/// itself, a system that fires one burst and stops, a cone turned to fly up, where particles start
/// and how they move, and the colours they fade through. What a system sets besides (drag, gravity,
/// additive blending) it sets on itself.
/// </summary>
internal static class ParticleSetup
{
    /// <summary>The template <paramref name="name"/> with what <paramref name="build"/> puts on it, removed once its particles are gone.</summary>
    public static SceneObject Effect(World world, string name, Action<SceneObject> build)
    {
        var root = world.CreateTemplate(name);
        build(root);
        root.AddComponent<ParticlesDone>();
        return root;
    }

    /// <summary>
    /// Adds a system that fires <paramref name="count"/> particles <paramref name="at"/> seconds into
    /// a single cycle of <paramref name="duration"/> seconds, with room for just those.
    /// </summary>
    public static ParticleSystem AddBurst(this SceneObject holder, int count, float at = 0f, float duration = 0.1f)
    {
        var particles = holder.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = duration;
        particles.EmissionRate = 0f;
        particles.Bursts = [new ParticleBurst(at, count)];
        particles.MaxParticles = count;
        return particles;
    }

    /// <summary>A child for a cone of particles to fly up from: a cone flies along its node's forward axis.</summary>
    public static SceneObject AddPointingUp(this SceneObject parent, string name)
    {
        var child = parent.AddChild(name);
        child.Node.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
        return child;
    }

    /// <summary>
    /// Particles start in <paramref name="shape"/> of <paramref name="radius"/> metres, each living a
    /// <paramref name="lifetime"/> in seconds, leaving at a <paramref name="speed"/> in metres per
    /// second, a <paramref name="size"/> in metres across.
    /// </summary>
    public static ParticleSystem WithStart(this ParticleSystem particles, ParticleShape shape, float radius, FloatRange lifetime, FloatRange speed, FloatRange size)
    {
        particles.Shape = shape;
        particles.ShapeRadius = radius;
        particles.StartLifetime = lifetime;
        particles.StartSpeed = speed;
        particles.StartSize = size;
        return particles;
    }

    /// <summary>Particles are born <paramref name="from"/> and turn linearly <paramref name="to"/> over their lives.</summary>
    public static ParticleSystem WithFade(this ParticleSystem particles, Color from, Color to)
    {
        particles.StartColor = from;
        particles.EndColor = to;
        return particles;
    }
}
