using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The puff of dust under a fighter that lands: one burst of soft pale puffs from a small disc that
/// fan out over the floor, drift up a little, grow and fade. The fighter spawns it turned 90° about
/// x, which lays the disc flat with its cone pointing into the floor, so the puffs leave almost
/// level. Each fighter keeps its own copy and replays it at every landing.
/// </summary>
public static class LandingDust
{
    /// <summary>Builds the template (kept outside every scene).</summary>
    public static SceneObject Build(World world)
    {
        var root = world.CreateTemplate("JumpImpact");
        var dust = root.AddComponent<ParticleSystem>();
        dust.Looping = false;
        dust.Duration = 0.1f;
        dust.EmissionRate = 0f;
        dust.Bursts = [new ParticleBurst(0f, 14)];
        dust.Shape = ParticleShape.Cone;
        dust.ShapeRadius = 0.08f;
        dust.ShapeAngle = 84f;
        dust.StartLifetime = new FloatRange(0.35f, 0.6f);
        dust.StartSpeed = new FloatRange(0.7f, 1.3f);
        dust.StartSize = new FloatRange(0.06f, 0.11f);
        dust.EndSizeMultiplier = 2.6f;
        dust.StartColor = new Color(0.93f, 0.9f, 0.84f, 0.85f);
        dust.EndColor = new Color(0.93f, 0.9f, 0.84f, 0f);
        dust.GravityModifier = -0.04f;
        dust.Drag = 4f;
        dust.MaxParticles = 14;
        return root;
    }
}
