using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The shots of the shooting kinds, given to their held templates, and the shield's behaviour. A
/// shot is made under the weapon's shot point, so it is built in the weapon model's units and
/// shares the hand's scale (a 0.75-unit arrow is 0.28 m long in the world). Each is a body with its
/// colliders on the root and its look in a first child "Model", all on the "Ignore Raycast" layer
/// so that no fighter's floor ray stands on a shot. Names follow the weapon's shot-sound test:
/// "Arrow", "Baseball" (contains "ball"), "Bomb", and "Saw", which has no shot sound.
/// <para>
/// Masses, in kilograms, for the 1000 N push of the one-step shot (20 N·s): the arrow weighs 1.6
/// and flies at 12.5 m/s, a quarter of a metre a step, less than its trigger is long, so it
/// always overlaps what it passes. The ball is solid and must not get past a fighter's middle
/// between two steps (the physics would push it on through): it weighs 3.2 and leaves at
/// 6.25 m/s, 0.125 m a step, under its radius plus a fighter's (0.11 + 0.09 m). The saw's solid
/// rim only rides the floor and climbs walls; its larger trigger is what kills. The ball does not
/// bounce: a contact that a bounce ends within its own step reaches no contact handler.
/// </para>
/// </summary>
internal static class ShotTemplates
{
    public const string ArrowName = "Arrow";
    public const string BallName = "Baseball";
    public const string BombName = "Bomb";
    public const string SawName = "Saw";

    private const float ArrowMass = 1.6f;
    private const float BallMass = 3.2f;
    private const float BallRadius = 0.3f;
    private const float SawRadius = 0.28f;

    /// <summary>Gives <paramref name="weapon"/> (a held template of <paramref name="kind"/>) its shot, or the blocking kind its behaviour.</summary>
    public static void Equip(World world, Weapon weapon, WeaponKind kind, WeaponPalette palette)
    {
        if (kind.Shot is { } shot) weapon.projectile = shot(world, palette);
        if (kind.Blocks) weapon.Object.AddComponent<ShieldBehaviour>();
    }

    public static SceneObject Arrow(World world, WeaponPalette p)
    {
        var root = Shot(world, ArrowName, kinematic: true, ArrowMass);
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.12f, 0.12f, 0.8f);
        root.AddComponent<Arrow>();
        new WeaponModel(root.AddChild("Model"), p, collider: false)
            .Rod("Shaft", 0.018f, -0.36f, 0.3f, p.LightWood)
            .Part("Tip", Mesh.Cone(0.04f, 0.1f, 6), p.Steel, new Vector3(0f, 0f, 0.32f), new Vector3(90f, 0f, 0f))
            .Part("FeatherUp", Mesh.Box(new Vector3(0.01f, 0.08f, 0.14f)), p.Red, new Vector3(0f, 0.04f, -0.3f))
            .Part("FeatherSide", Mesh.Box(new Vector3(0.08f, 0.01f, 0.14f)), p.Red, new Vector3(0f, 0f, -0.3f));
        return Finish(root);
    }

    public static SceneObject Ball(World world, WeaponPalette p)
    {
        var root = Shot(world, BallName, kinematic: false, BallMass);
        root.AddComponent<SphereCollider>().Radius = BallRadius;
        root.AddComponent<Ball>();
        new WeaponModel(root.AddChild("Model"), p, collider: false)
            .Part("Leather", Mesh.Sphere(BallRadius, 10, 7), p.Edge, Vector3.Zero)
            .Part("Seam", Mesh.Cylinder(BallRadius + 0.005f, 0.03f, 10), p.Red, Vector3.Zero, new Vector3(0f, 0f, 90f));
        return Finish(root);
    }

    public static SceneObject Bomb(World world, WeaponPalette p)
    {
        var root = Shot(world, BombName, kinematic: true, 1f);
        root.AddComponent<SphereCollider>().Radius = 0.25f;
        var bomb = root.AddComponent<ExplosiveBomb>();
        // The swell of the fuse's end tweens the first child.
        new WeaponModel(root.AddChild("Model"), p, collider: false)
            .Part("Ball", Mesh.Sphere(0.25f, 10, 7), p.Black, Vector3.Zero)
            .Part("Cap", Mesh.Cylinder(0.09f, 0.08f, 8), p.DarkSteel, new Vector3(0f, 0.25f, 0f))
            .Part("Fuse", Mesh.Cylinder(0.02f, 0.14f, 6), p.LightWood, new Vector3(0f, 0.34f, 0f))
            .Part("Spark", Mesh.Sphere(0.05f, 6, 4), p.Spark, new Vector3(0f, 0.42f, 0f));
        var magnet = root.AddChild("FxMagnet");
        var glow = magnet.AddComponent<ParticleSystem>()
            .WithStart(ParticleShape.Sphere, 0.3f, lifetime: new(0.3f, 0.5f), speed: FloatRange.Constant(0.1f), size: new(0.03f, 0.05f))
            .WithFade(new Color(0.4f, 0.8f, 1f), new Color(0.6f, 0.3f, 1f, 0f));
        glow.EmissionRate = 20f;
        glow.WorldSpace = false;
        glow.Additive = true;
        glow.MaxParticles = 16;
        magnet.SetActive(false);
        bomb.fxMagnet = magnet;
        return Finish(root);
    }

    public static SceneObject Saw(World world, WeaponPalette p)
    {
        var root = Shot(world, SawName, kinematic: true, 1f);
        var body = root.GetComponent<Body>()!;
        body.RotationLocks = RotationLocks.All;
        body.Friction = 0f;
        // The origin is the blade's hub: the climbing ray starts just below it.
        root.AddComponent<SphereCollider>().Radius = SawRadius - 0.02f;
        var teeth = root.AddComponent<SphereCollider>();
        teeth.IsTrigger = true;
        teeth.Radius = SawRadius + 0.06f;
        root.AddComponent<Saw>();
        var look = new WeaponModel(root.AddChild("Model"), p, collider: false)
            .Part("Blade", Mesh.Cylinder(SawRadius, 0.04f, 12), p.Steel, Vector3.Zero, new Vector3(0f, 0f, 90f))
            .Part("Hub", Mesh.Cylinder(0.08f, 0.07f, 8), p.DarkSteel, Vector3.Zero, new Vector3(0f, 0f, 90f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            var outward = new Vector3(0f, MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f));
            look.Part($"Tooth{i}", Mesh.Cone(0.05f, 0.1f, 4), p.Edge, outward * 0.3f, new Vector3(a, 0f, 0f));
        }
        return Finish(root);
    }

    private static SceneObject Shot(World world, string name, bool kinematic, float mass)
    {
        var root = world.CreateTemplate(name);
        var body = root.AddComponent<Body>();
        body.Mass = mass;
        body.IsKinematic = kinematic;
        body.UseGravity = !kinematic;
        return root;
    }

    private static SceneObject Finish(SceneObject root)
    {
        root.VisitTree(o => o.Layer = Layers.IgnoreRaycast);
        return root;
    }
}
