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
        var dust = root.AddBurst(14)
            .WithStart(ParticleShape.Cone, 0.08f, lifetime: new(0.35f, 0.6f), speed: new(0.7f, 1.3f), size: new(0.06f, 0.11f))
            .WithFade(new Color(0.93f, 0.9f, 0.84f, 0.85f), new Color(0.93f, 0.9f, 0.84f, 0f));
        dust.ShapeAngle = 84f;
        dust.EndSizeMultiplier = 2.6f;
        dust.GravityModifier = -0.04f;
        dust.Drag = 4f;
        return root;
    }
}
