using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The two particle effects of a pedestal, in the order <see cref="WeaponGlow"/> expects: the glow
/// (sparks rising round the weapon, lightening to its colour) and the faint glow (a large soft halo
/// at a very low alpha). Both start in <see cref="WeaponTemplates.OwnGlow"/>; the weapon supply
/// turns most of them blue or orange.
/// </summary>
internal static class SocleGlow
{
    public static void Add(SceneObject fx)
    {
        var c = WeaponTemplates.OwnGlow;
        var glow = fx.AddPointingUp("Glow").AddComponent<ParticleSystem>()
            .WithStart(ParticleShape.Cone, 0.16f, lifetime: new(0.7f, 1.1f), speed: new(0.25f, 0.45f), size: new(0.05f, 0.1f))
            .WithFade(new Color(Math.Min(1f, c.R + 0.3f), Math.Min(1f, c.G + 0.3f), Math.Min(1f, c.B + 0.3f), 1f), c);
        glow.EmissionRate = 18f;
        glow.ShapeAngle = 8f;
        glow.EndSizeMultiplier = 0.3f;
        glow.Additive = true;
        glow.MaxParticles = 24;

        var faintObject = fx.AddChild("Faint");
        faintObject.Node.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var faint = faintObject.AddComponent<ParticleSystem>()
            .WithStart(ParticleShape.Sphere, 0.05f, lifetime: FloatRange.Constant(1.5f), speed: FloatRange.Constant(0.02f), size: FloatRange.Constant(0.55f))
            .WithFade(c.WithAlpha(15f / 255f), c.WithAlpha(0f));
        faint.EmissionRate = 3f;
        faint.EndSizeMultiplier = 1.2f;
        faint.Additive = true;
        faint.MaxParticles = 6;
    }
}
