using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The effects of weapons and hits, spawned by name through the asset catalogue: "Activate" (a
/// fighter takes a weapon: a ring of gold sparks), "KnockEffect" (stars circling a knocked-out
/// head until the knock-out stops them), "Blood" (a spray of drops; the game tints it with the
/// victim's colour), "BreakArmor" (bright shards of a lost bonus), and the win effect (confetti
/// over the last victim); plus "PropBreak", the dust where a broken prop drops its weapon. Each
/// removes itself once its particles are gone.
/// </summary>
public static class CombatEffects
{
    public const string WIN = "Win";
    public const string PROP_BREAK = "PropBreak";

    /// <summary>The catalogue entries of every combat effect, by the catalogue's names.</summary>
    public static Dictionary[] Templates(World world) =>
    [
        Entry(ResourcesManager.ACTIVATE_EFFECT, Activate(world)),
        Entry(ResourcesManager.KNOCK_EFFECT, Knock(world)),
        Entry(ResourcesManager.BLOOD_TEMPLATE, Blood(world)),
        Entry(ResourcesManager.BREAK_EFFECT, BreakArmor(world)),
        Entry(WIN, Win(world)),
        Entry(PROP_BREAK, PropBreak(world)),
    ];

    public static SceneObject Activate(World world) => Burst(world, ResourcesManager.ACTIVATE_EFFECT, p =>
    {
        p.Bursts = [new ParticleBurst(0f, 24)];
        p.WithStart(ParticleShape.Hemisphere, 0.15f, lifetime: new(0.35f, 0.6f), speed: new(0.8f, 1.6f), size: new(0.03f, 0.06f))
            .WithFade(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.7f, 0.1f, 0f));
        p.Drag = 3f;
        p.Additive = true;
    });

    public static SceneObject Knock(World world) => ParticleSetup.Effect(world, ResourcesManager.KNOCK_EFFECT, root =>
    {
        root.Node.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var stars = root.AddComponent<ParticleSystem>()
            .WithStart(ParticleShape.Sphere, 0.35f, lifetime: new(0.5f, 0.8f), speed: FloatRange.Constant(0.15f), size: new(0.12f, 0.2f))
            .WithFade(new Color(1f, 0.9f, 0.2f), new Color(1f, 1f, 0.6f, 0f));
        stars.EmissionRate = 8f;
        // It follows the head it hangs on.
        stars.WorldSpace = false;
        stars.Additive = true;
        stars.MaxParticles = 12;
    });

    public static SceneObject Blood(World world) => Burst(world, ResourcesManager.BLOOD_TEMPLATE, p =>
    {
        p.Bursts = [new ParticleBurst(0f, 30)];
        p.WithStart(ParticleShape.Sphere, 0.05f, lifetime: new(0.5f, 0.9f), speed: new(1f, 2.2f), size: new(0.03f, 0.07f))
            .WithFade(new Color(0.8f, 0.05f, 0.05f), new Color(0.5f, 0.02f, 0.02f, 0f));
        p.GravityModifier = 1f;
    });

    public static SceneObject BreakArmor(World world) => Burst(world, ResourcesManager.BREAK_EFFECT, p =>
    {
        p.Bursts = [new ParticleBurst(0f, 20)];
        p.WithStart(ParticleShape.Sphere, 0.2f, lifetime: new(0.4f, 0.7f), speed: new(1.2f, 2f), size: new(0.05f, 0.09f))
            .WithFade(new Color(0.7f, 0.9f, 1f), new Color(0.3f, 0.6f, 1f, 0f));
        p.EndSizeMultiplier = 0.4f;
        p.Drag = 2f;
        p.Additive = true;
    });

    public static SceneObject Win(World world) => Burst(world, WIN, p =>
    {
        p.Bursts = [new ParticleBurst(0f, 60), new ParticleBurst(0.4f, 40)];
        p.Duration = 0.5f;
        p.WithStart(ParticleShape.Cone, 0.1f, lifetime: new(1.2f, 2f), speed: new(2.5f, 4f), size: new(0.05f, 0.1f))
            .WithFade(new Color(1f, 0.85f, 0.2f), new Color(1f, 0.3f, 0.6f, 0f));
        p.ShapeAngle = 35f;
        p.GravityModifier = 0.5f;
        p.Drag = 1f;
    }, pointUp: true);

    public static SceneObject PropBreak(World world) => Burst(world, PROP_BREAK, p =>
    {
        p.Bursts = [new ParticleBurst(0f, 16)];
        p.WithStart(ParticleShape.Hemisphere, 0.2f, lifetime: new(0.4f, 0.8f), speed: new(0.4f, 0.9f), size: new(0.08f, 0.14f))
            .WithFade(new Color(0.85f, 0.78f, 0.65f, 0.8f), new Color(0.85f, 0.78f, 0.65f, 0f));
        p.EndSizeMultiplier = 2.2f;
        p.Drag = 3f;
    });

    private static SceneObject Burst(World world, string name, Action<ParticleSystem> configure, bool pointUp = false) =>
        ParticleSetup.Effect(world, name, root =>
        {
            var particles = (pointUp ? root.AddPointingUp("Particles") : root).AddComponent<ParticleSystem>();
            particles.Looping = false;
            particles.Duration = 0.1f;
            particles.EmissionRate = 0f;
            particles.MaxParticles = 100;
            configure(particles);
        });

    private static Dictionary Entry(string name, SceneObject template) => new() { name = name, template = template };
}
