using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The effects of shots and shields, spawned by name through the asset catalogue: "SmallExplosion"
/// (a thrown bomb's blast: an orange fireball and smoke about a metre across), "Explosion" (a bomb
/// trap's blast, twice as wide) and "Block" (white sparks where a shield stops a blow). Each
/// removes itself once its particles are gone.
/// </summary>
public static class ShotEffects
{
    /// <summary>The catalogue entries of these effects, by the catalogue's names.</summary>
    public static Dictionary[] Templates(World world) =>
    [
        new() { name = ResourcesManager.SMALL_EXPLOSION_TEMPLATE, template = Blast(world, ResourcesManager.SMALL_EXPLOSION_TEMPLATE, 1f) },
        new() { name = ResourcesManager.EXPLOSION_TEMPLATE, template = Blast(world, ResourcesManager.EXPLOSION_TEMPLATE, 2f) },
        new() { name = ResourcesManager.BLOCK_EFFECT, template = Block(world) },
    ];

    /// <summary>A fireball and its smoke, reaching about <paramref name="radius"/> metres.</summary>
    public static SceneObject Blast(World world, string name, float radius)
    {
        var root = world.CreateTemplate(name);
        var fire = Burst(root, 40);
        fire.Shape = ParticleShape.Sphere;
        fire.ShapeRadius = 0.1f * radius;
        fire.StartLifetime = new FloatRange(0.25f, 0.45f);
        fire.StartSpeed = new FloatRange(1.5f * radius, 3f * radius);
        fire.StartSize = new FloatRange(0.15f * radius, 0.3f * radius);
        fire.EndSizeMultiplier = 1.8f;
        fire.StartColor = new Color(1f, 0.85f, 0.3f);
        fire.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        fire.Drag = 5f;
        fire.Additive = true;
        var smoke = Burst(root.AddChild("Smoke"), 16);
        smoke.Shape = ParticleShape.Hemisphere;
        smoke.ShapeRadius = 0.2f * radius;
        smoke.StartLifetime = new FloatRange(0.6f, 1f);
        smoke.StartSpeed = new FloatRange(0.3f * radius, 0.7f * radius);
        smoke.StartSize = new FloatRange(0.2f * radius, 0.35f * radius);
        smoke.EndSizeMultiplier = 2f;
        smoke.StartColor = new Color(0.35f, 0.33f, 0.32f, 0.8f);
        smoke.EndColor = new Color(0.5f, 0.5f, 0.5f, 0f);
        smoke.Drag = 2f;
        root.AddComponent<ParticlesDone>();
        return root;
    }

    /// <summary>A short spray of bright sparks.</summary>
    public static SceneObject Block(World world)
    {
        var root = world.CreateTemplate(ResourcesManager.BLOCK_EFFECT);
        var sparks = Burst(root, 18);
        sparks.Shape = ParticleShape.Hemisphere;
        sparks.ShapeRadius = 0.05f;
        sparks.StartLifetime = new FloatRange(0.2f, 0.35f);
        sparks.StartSpeed = new FloatRange(1.5f, 2.5f);
        sparks.StartSize = new FloatRange(0.03f, 0.05f);
        sparks.StartColor = new Color(1f, 1f, 0.85f);
        sparks.EndColor = new Color(0.6f, 0.8f, 1f, 0f);
        sparks.Drag = 4f;
        sparks.Additive = true;
        root.AddComponent<ParticlesDone>();
        return root;
    }

    private static ParticleSystem Burst(SceneObject holder, int count)
    {
        var particles = holder.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = 0.1f;
        particles.EmissionRate = 0f;
        particles.Bursts = [new ParticleBurst(0f, count)];
        particles.MaxParticles = count;
        return particles;
    }
}
