using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Small scenes built from engine parts alone, to look at in the window and to test its pixels
/// (chosen with --debug-scene NAME; they run headless too). "window-test": a red cube in the
/// middle of a blue sky, a sphere lit from the right, a see-through plane, a name tag, sparks and
/// a ground marker. "mirror-test": a red cube at +x and a blue one at −x seen by a camera looking
/// along +z, so red must show on the right. "effects-test": the sea, fog, a spot light on a
/// floor, a point light, a trail, a see-through wall and a bouncing ball with colliders (F9
/// shows them), to look at. "ui-panel": an interface panel with rich text, a slider and buttons
/// over a gradient, no 3D at all. "fighters": the game's fighter template running, punching and
/// lying as a ragdoll (<see cref="FighterShowcase"/>). "weapons": every weapon kind on its
/// pedestal and swung by a fighter, and the breakable props breaking (<see cref="WeaponShowcase"/>).
/// </summary>
public static partial class DebugScenes
{
    /// <summary>The scene names, as --debug-scene takes them.</summary>
    public static IReadOnlyList<string> Names { get; } =
        new[] { "window-test", "mirror-test", "effects-test", "ui-panel", "fighters", "weapons" }.Concat(ScreenScenes).Concat(PlayerScreenScenes).Concat(AdScenes)
            .Concat(ArenaScenes).Concat(BonusScenes).ToArray();

    /// <summary>Fills <paramref name="world"/> with the scene <paramref name="name"/>; false for an unknown name.</summary>
    public static bool Build(World world, string name)
    {
        switch (name)
        {
            case "window-test":
                BuildWindowTest(world);
                return true;
            case "mirror-test":
                BuildMirrorTest(world);
                return true;
            case "effects-test":
                BuildEffectsTest(world);
                return true;
            case "ui-panel":
                BuildUiPanel(world);
                return true;
            case "fighters":
                FighterShowcase.Build(world);
                return true;
            case "weapons":
                WeaponShowcase.Build(world);
                return true;
            case var screen when ScreenScenes.Contains(screen):
                BuildScreen(world, screen);
                return true;
            case var screen when PlayerScreenScenes.Contains(screen):
                BuildPlayerScreen(world, screen);
                return true;
            case var ad when AdScenes.Contains(ad):
                BuildAdScene(world, ad);
                return true;
            case var arena when ArenaScenes.Contains(arena):
                BuildArena(world, arena);
                return true;
            case var bonus when BonusScenes.Contains(bonus):
                BuildBonusScene(world, bonus);
                return true;
            default:
                return false;
        }
    }

    private static void BuildWindowTest(World world)
    {
        var render = RenderWorld.Of(world);
        render.Settings.SkyColor = new Color(0.45f, 0.68f, 0.95f);
        render.Settings.AmbientColor = new Color(0.25f, 0.25f, 0.3f);
        AddCamera(world, new Vector3(0f, 1f, -6f));
        // The sun shines from the +x side, so the sphere's right half (as seen) is the lit one.
        AddSun(world, new Vector3(-0.8f, -0.4f, 0.5f), 1.1f);

        var cube = AddMesh(world, "RedCube", Mesh.Box(1.3f), new Vector3(0f, 1f, 0f), new Material(new Color(0.9f, 0.1f, 0.1f)));
        cube.Node.LocalRotation = MathUtil.Euler(0f, 30f, 0f);
        AddMesh(world, "LitSphere", Mesh.Sphere(0.45f, 32, 20), new Vector3(0.5f, -0.75f, -1.5f), new Material(new Color(0.85f, 0.85f, 0.85f)));
        var glass = new Material(new Color(0.2f, 0.9f, 0.3f, 0.45f)) { Blend = BlendMode.Transparent, DoubleSided = true };
        var plane = AddMesh(world, "GlassPlane", Mesh.Plane(0.8f, 0.8f), new Vector3(-0.55f, -0.75f, -1.5f), glass);
        plane.Node.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);

        var tag = world.CreateObject("NameTag");
        tag.Node.LocalPosition = new Vector3(0f, 2.1f, 0f);
        tag.AddComponent<TextMesh>().Text = "Señor Cubé";

        var sparks = world.CreateObject("Sparks");
        sparks.Node.LocalPosition = new Vector3(0f, 1.8f, 0f);
        sparks.Node.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.StartColor = new Color(1f, 0.8f, 0.2f);
        ps.EndColor = new Color(1f, 0.3f, 0f, 0f);
        ps.StartSize = new FloatRange(0.08f, 0.16f);
        ps.EmissionRate = 40f;
        ps.GravityModifier = 0.3f;
        ps.Additive = true;

        var marker = world.CreateObject("Marker");
        marker.Node.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(2f, 2f);
        sprite.Color = new Color(0f, 0f, 0f, 0.5f);

        // A looping hum on the sparks and streamed music, so a run exercises the whole audio path.
        var hum = sparks.AddComponent<AudioSource>();
        hum.Clip = AudioClip.Tone("Hum", 220f, 0.5f, 0.2f);
        hum.Loop = true;
        hum.Spatial = true;
        hum.Play();
        var music = world.CreateObject("Music").AddComponent<AudioSource>();
        var tone = AudioClip.Tone("Music", 330f, 2f, 0.1f);
        music.Clip = new AudioClip("Music", tone.Samples, 1, tone.SampleRate, streamed: true);
        music.Loop = true;
        music.Play();
    }

    private static void BuildMirrorTest(World world)
    {
        RenderWorld.Of(world).Settings.SkyColor = new Color(0.1f, 0.1f, 0.1f);
        AddCamera(world, new Vector3(0f, 0f, -6f));
        AddSun(world, new Vector3(0.2f, -0.5f, 1f), 0.8f);
        AddMesh(world, "RedCube", Mesh.Box(0.8f), new Vector3(0.8f, 0f, 0f), new Material(new Color(1f, 0.05f, 0.05f)));
        AddMesh(world, "BlueCube", Mesh.Box(0.8f), new Vector3(-0.8f, 0f, 0f), new Material(new Color(0.05f, 0.1f, 1f)));
    }

    private static void BuildEffectsTest(World world)
    {
        var render = RenderWorld.Of(world);
        render.Settings.FogEnabled = true;
        render.Settings.FogDensity = 0.025f;
        AddCamera(world, new Vector3(0f, 6f, -10f));
        world.Find("Camera")!.Node.LookAt(new Vector3(0f, 0f, 2f));
        AddSun(world, new Vector3(0.3f, -1f, 0.5f), 0.5f);

        var sea = AddMesh(world, "Sea", Mesh.Plane(200f, 200f, 60), new Vector3(0f, -0.5f, 40f),
            new Material(new Color(0.1f, 0.35f, 0.6f)) { Shading = ShadingMode.Sea });
        sea.GetComponent<MeshRenderer>()!.IsStatic = true;
        var floor = AddMesh(world, "Floor", Mesh.Box(new Vector3(8f, 0.4f, 8f)), new Vector3(0f, -0.2f, 2f), new Material(new Color(0.6f, 0.6f, 0.6f)));
        floor.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.4f, 8f);
        var wall = new Material(new Color(0.3f, 0.6f, 1f, 0.35f)) { Blend = BlendMode.Transparent };
        AddMesh(world, "GlassWall", Mesh.Box(new Vector3(3f, 2f, 0.2f)), new Vector3(-1.5f, 1f, 0f), wall)
            .AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 0.2f);
        var ball = AddMesh(world, "Ball", Mesh.Sphere(0.4f), new Vector3(1f, 3f, 1f), new Material(new Color(0.9f, 0.4f, 0.1f)));
        ball.AddComponent<Body>();
        ball.AddComponent<SphereCollider>().Radius = 0.4f;

        var spot = world.CreateObject("Warning");
        spot.Node.LocalPosition = new Vector3(2f, 5f, 3f);
        spot.Node.LookAt(new Vector3(2f, 0f, 3f), Vector3.UnitZ);
        var light = spot.AddComponent<Light>();
        light.Type = LightType.Spot;
        light.Color = new Color(1f, 0.9f, 0.3f);
        light.Intensity = 2f;
        light.SpotAngle = 40f;
        var lamp = world.CreateObject("Lamp");
        lamp.Node.LocalPosition = new Vector3(-2.5f, 1f, 4f);
        var point = lamp.AddComponent<Light>();
        point.Color = new Color(1f, 0.3f, 0.2f);
        point.Intensity = 2f;
        point.Range = 4f;

        var comet = world.CreateObject("Comet");
        comet.AddComponent<Orbit>();
        var trail = comet.AddComponent<TrailRenderer>();
        trail.Time = 0.8f;
        trail.StartColor = new Color(1f, 0.9f, 0.5f);
        trail.Additive = true;
    }

    /// <summary>Flies its object round a circle above the floor.</summary>
    private sealed class Orbit : Behaviour
    {
        protected override void OnUpdate()
        {
            float t = Time.GameTime * 2f;
            Node.Position = new Vector3(MathF.Cos(t) * 2.5f, 1.5f + MathF.Sin(t * 2f) * 0.3f, 2f + MathF.Sin(t) * 2.5f);
        }
    }

    private static void AddCamera(World world, Vector3 position)
    {
        var cam = world.CreateObject("Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Node.LocalPosition = position;
        cam.AddComponent<Camera>().FieldOfView = 50f;
        cam.AddComponent<AudioListener>();
    }

    private static void AddSun(World world, Vector3 direction, float intensity)
    {
        var sun = world.CreateObject("Sun");
        sun.Node.LocalRotation = MathUtil.LookRotation(direction, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = intensity;
    }

    private static SceneObject AddMesh(World world, string name, Mesh mesh, Vector3 position, Material material)
    {
        var o = world.CreateObject(name);
        o.Node.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
