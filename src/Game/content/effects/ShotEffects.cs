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
    public static SceneObject Blast(World world, string name, float radius) => ParticleSetup.Effect(world, name, root =>
    {
        var fire = root.AddBurst(40)
            .WithStart(ParticleShape.Sphere, 0.1f * radius,
                lifetime: new(0.25f, 0.45f), speed: new(1.5f * radius, 3f * radius), size: new(0.15f * radius, 0.3f * radius))
            .WithFade(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.3f, 0.05f, 0f));
        fire.EndSizeMultiplier = 1.8f;
        fire.Drag = 5f;
        fire.Additive = true;
        var smoke = root.AddChild("Smoke").AddBurst(16)
            .WithStart(ParticleShape.Hemisphere, 0.2f * radius,
                lifetime: new(0.6f, 1f), speed: new(0.3f * radius, 0.7f * radius), size: new(0.2f * radius, 0.35f * radius))
            .WithFade(new Color(0.35f, 0.33f, 0.32f, 0.8f), new Color(0.5f, 0.5f, 0.5f, 0f));
        smoke.EndSizeMultiplier = 2f;
        smoke.Drag = 2f;
    });

    /// <summary>A short spray of bright sparks.</summary>
    public static SceneObject Block(World world) => ParticleSetup.Effect(world, ResourcesManager.BLOCK_EFFECT, root =>
    {
        var sparks = root.AddBurst(18)
            .WithStart(ParticleShape.Hemisphere, 0.05f, lifetime: new(0.2f, 0.35f), speed: new(1.5f, 2.5f), size: new(0.03f, 0.05f))
            .WithFade(new Color(1f, 1f, 0.85f), new Color(0.6f, 0.8f, 1f, 0f));
        sparks.Drag = 4f;
        sparks.Additive = true;
    });
}
