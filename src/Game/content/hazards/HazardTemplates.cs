using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The short-lived things of the hazards, spawned by name through the asset catalogue (a fighter
/// stands 0.55 tall):
/// <code>
/// Bomb           BombTrap, kinematic body (1 kg) with a trigger ball of 0.22 m, no rotation
/// └─ Model       black iron ball, a brass band and a lit fuse
/// Boulder        Boulder, body (60 kg) with a ball collider of 0.3 m, on "Default": grey stone, two orange bands
/// BoulderEffect  grey grit and dust where a boulder burst
/// Thunder        Thunder: a falling bolt of white-blue particles that collide with fighters and the ground
/// └─ Flash       sparks on the ground, 10 m below, when the bolt gets there
/// </code>
/// The bomb's blast is the catalogue's "Explosion".
/// </summary>
public static class HazardTemplates
{
    public const float BombRadius = 0.22f;
    public const float BoulderRadius = 0.3f;
    private const float BoulderMass = 60f;
    private const float BoltPull = 4f;
    private const float StrikeDrop = 10f;
    // Seconds the bolt takes to fall those 10 m at four times gravity.
    private const float BoltFall = 0.7f;

    /// <summary>The catalogue entries, by the catalogue's names.</summary>
    public static Dictionary[] Templates(World world) =>
    [
        new() { name = ResourcesManager.BOMB_TEMPLATE, template = Bomb(world) },
        new() { name = ResourcesManager.BOULDER_TEMPLATE, template = Boulder(world) },
        new() { name = ResourcesManager.BOULDER_EFFECT, template = BoulderEffect(world) },
        new() { name = ResourcesManager.THUNDER_TEMPLATE, template = Thunder(world) },
    ];

    public static SceneObject Bomb(World world)
    {
        var root = world.CreateTemplate(ResourcesManager.BOMB_TEMPLATE);
        var trap = root.AddComponent<BombTrap>();
        trap.colorRed = new Color(1f, 0.15f, 0.08f);
        var body = root.AddComponent<Body>();
        body.Mass = 1f;
        body.IsKinematic = true;
        body.UseGravity = true;
        var ball = root.AddComponent<SphereCollider>();
        ball.Radius = BombRadius;
        ball.IsTrigger = true;
        var model = root.AddChild("Model");
        var look = new ShapeMesh();
        var iron = new Color(0.16f, 0.16f, 0.2f);
        look.Ball(Vector3.Zero, BombRadius, iron, 1f, 3, 0.04f, new Color(0.08f, 0.08f, 0.1f));
        look.Frustum(new Vector3(0f, BombRadius * 0.55f, 0f), BombRadius * 0.86f, BombRadius * 0.86f, 0f, 0.05f, 12, new Color(0.85f, 0.65f, 0.2f), new Color(0.95f, 0.78f, 0.3f));
        look.Frustum(new Vector3(0f, BombRadius * 0.9f, 0f), 0.05f, 0.05f, 0f, 0.08f, 6, new Color(0.3f, 0.3f, 0.32f), new Color(0.35f, 0.35f, 0.37f));
        look.Frustum(new Vector3(0f, BombRadius * 0.9f + 0.08f, 0f), 0.015f, 0.015f, 0f, 0.1f, 4, new Color(0.7f, 0.55f, 0.35f), new Color(0.75f, 0.6f, 0.4f));
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = look.ToMesh("Bomb");
        renderer.Material = new Material(Color.White, "Bomb");
        var fuse = model.AddChild("Fuse");
        fuse.Node.LocalPosition = new Vector3(0f, BombRadius * 0.9f + 0.2f, 0f);
        var sparks = fuse.AddComponent<ParticleSystem>()
            .WithStart(ParticleShape.Sphere, 0.02f, lifetime: new(0.15f, 0.3f), speed: new(0.3f, 0.8f), size: new(0.04f, 0.08f))
            .WithFade(new Color(1f, 0.9f, 0.4f), new Color(1f, 0.3f, 0.05f, 0f));
        sparks.EmissionRate = 30f;
        sparks.Additive = true;
        sparks.MaxParticles = 16;
        return root;
    }

    public static SceneObject Boulder(World world)
    {
        var root = world.CreateTemplate(ResourcesManager.BOULDER_TEMPLATE);
        root.AddComponent<Boulder>();
        root.AddComponent<Body>().Mass = BoulderMass;
        root.AddComponent<SphereCollider>().Radius = BoulderRadius;
        var look = new ShapeMesh();
        look.Ball(Vector3.Zero, BoulderRadius, new Color(0.58f, 0.52f, 0.46f), 1f, 11, 0.14f, new Color(0.38f, 0.33f, 0.3f));
        // Two orange bands round it show the roll and tell it from the scenery's rocks.
        var band = new Color(0.95f, 0.5f, 0.15f);
        look.Frustum(new Vector3(0f, -0.04f, 0f), BoulderRadius * 0.97f, BoulderRadius * 0.97f, 0f, 0.08f, 10, band, band);
        using (look.Place(Matrix4x4.CreateRotationZ(MathF.PI / 2f)))
        {
            look.Frustum(new Vector3(0f, -0.04f, 0f), BoulderRadius * 0.97f, BoulderRadius * 0.97f, 0f, 0.08f, 10, band, band);
        }
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = look.ToMesh("Boulder");
        renderer.Material = new Material(Color.White, "Boulder");
        return root;
    }

    public static SceneObject BoulderEffect(World world) => ParticleSetup.Effect(world, ResourcesManager.BOULDER_EFFECT, root =>
    {
        var grit = root.AddBurst(24)
            .WithStart(ParticleShape.Hemisphere, 0.2f, lifetime: new(0.4f, 0.8f), speed: new(1.2f, 2.4f), size: new(0.06f, 0.12f))
            .WithFade(new Color(0.55f, 0.5f, 0.45f), new Color(0.45f, 0.4f, 0.36f, 0f));
        grit.GravityModifier = 1f;
        var dust = root.AddChild("Dust").AddBurst(12)
            .WithStart(ParticleShape.Hemisphere, 0.3f, lifetime: new(0.6f, 1f), speed: new(0.3f, 0.6f), size: new(0.25f, 0.4f))
            .WithFade(new Color(0.8f, 0.75f, 0.68f, 0.7f), new Color(0.8f, 0.75f, 0.68f, 0f));
        dust.EndSizeMultiplier = 2f;
        dust.Drag = 2f;
    });

    /// <summary>A bolt falling 10 m straight down from its node (where the warning light was).</summary>
    public static SceneObject Thunder(World world)
    {
        var root = world.CreateTemplate(ResourcesManager.THUNDER_TEMPLATE);
        root.AddComponent<Thunder>();
        var bolt = root.AddComponent<ParticleSystem>();
        bolt.Looping = false;
        bolt.Duration = 0.3f;
        // Dense over the bright middle of the warning's lit disc (a 12° cone from 10 m up is about
        // two metres across the ground), so that whoever stands in its heart is struck.
        bolt.EmissionRate = 420f;
        bolt.WithStart(ParticleShape.Sphere, 0.45f, lifetime: FloatRange.Constant(1f), speed: FloatRange.Constant(0f), size: new(0.45f, 0.8f))
            .WithFade(Color.White, new Color(0.5f, 0.7f, 1f, 0.6f));
        // Pulled down at four times gravity, the bolt reaches the ground 10 m below in about 0.7 s.
        bolt.GravityModifier = BoltPull;
        bolt.Additive = true;
        bolt.MaxParticles = 160;
        bolt.CollisionMask = 1 << GameLayers.GroundLayer | 1 << GameLayers.CharacterLayer | 1 << GameLayers.WallLayer;
        // The flash where the bolt meets the ground (10 m below, when it gets there).
        var flash = root.AddChild("Flash");
        flash.Node.LocalPosition = new Vector3(0f, -StrikeDrop, 0f);
        var sparks = flash.AddBurst(40, at: BoltFall, duration: 1f)
            .WithStart(ParticleShape.Hemisphere, 0.4f, lifetime: new(0.25f, 0.45f), speed: new(2f, 3.5f), size: new(0.12f, 0.25f))
            .WithFade(new Color(1f, 1f, 0.75f), new Color(0.5f, 0.7f, 1f, 0f));
        sparks.Drag = 3f;
        sparks.Additive = true;
        return root;
    }
}
