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
        var glowObject = fx.AddChild("Glow");
        // A cone along the node's forward axis; turned to point up.
        glowObject.Node.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
        var glow = glowObject.AddComponent<ParticleSystem>();
        glow.EmissionRate = 18f;
        glow.Shape = ParticleShape.Cone;
        glow.ShapeRadius = 0.16f;
        glow.ShapeAngle = 8f;
        glow.StartLifetime = new FloatRange(0.7f, 1.1f);
        glow.StartSpeed = new FloatRange(0.25f, 0.45f);
        glow.StartSize = new FloatRange(0.05f, 0.1f);
        glow.EndSizeMultiplier = 0.3f;
        glow.StartColor = new Color(Math.Min(1f, c.R + 0.3f), Math.Min(1f, c.G + 0.3f), Math.Min(1f, c.B + 0.3f), 1f);
        glow.EndColor = c;
        glow.Additive = true;
        glow.MaxParticles = 24;

        var faintObject = fx.AddChild("Faint");
        faintObject.Node.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var faint = faintObject.AddComponent<ParticleSystem>();
        faint.EmissionRate = 3f;
        faint.Shape = ParticleShape.Sphere;
        faint.ShapeRadius = 0.05f;
        faint.StartLifetime = FloatRange.Constant(1.5f);
        faint.StartSpeed = FloatRange.Constant(0.02f);
        faint.StartSize = FloatRange.Constant(0.55f);
        faint.EndSizeMultiplier = 1.2f;
        faint.StartColor = c.WithAlpha(15f / 255f);
        faint.EndColor = c.WithAlpha(0f);
        faint.Additive = true;
        faint.MaxParticles = 6;
    }
}
