/*
 * Fills a given world with one fixed scene for timing the renderer, so that runs can be compared.
 * Build sets fog, camera and lights, then hands over to helpers for the arena, the fighters, the
 * spark emitters and the interface. Meshes and most materials are made once and passed to many
 * renderers. After Build returns, movement comes from the Wander component on each fighter's root
 * and from the particle systems, both advancing as the world runs frames.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// A synthetic scene of a match's size for the render figures: an arena of 200 static meshes in
/// five materials and a sea, 13 fighters of 16 moving parts each with a name tag and a blob shadow (the first with a ring), four particle
/// systems keeping about 400 particles alive, a sun, two point lights and a spot light, and a HUD
/// of 40 interface elements (score rows, buttons, a timer, a joystick).
/// </summary>
public static class MatchScene
{
    /// <summary>
    /// ArenaMeshes includes the floor but not the sea. The 16 parts follow from the list in
    /// BuildFighter: 4 central ones plus 6 for each of two sides, so a change to that list has to
    /// be matched here.
    /// </summary>
    public const int Fighters = 13, PartsPerFighter = 16, ArenaMeshes = 200, Particles = 400;

    private static readonly Texture MarkerRing = Texture.SoftCircle(64);

    /// <summary>
    /// Adds to the world without clearing anything, so it expects a fresh one; a second call would
    /// lay a second scene over the first.
    /// </summary>
    public static void Build(World world)
    {
        var render = RenderWorld.Of(world);
        render.Settings.FogEnabled = true;
        render.Settings.FogDensity = 0.012f;

        var cam = world.CreateObject("Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Node.LocalPosition = new Vector3(0f, 16f, 15f);
        // From height 16 and z 15 to a point at z 1 the view drops 16 over a run of 14, about 49
        // degrees downward.
        cam.Node.LookAt(new Vector3(0f, 0f, 1f));
        cam.AddComponent<Camera>().FieldOfView = 55f;

        var sun = world.CreateObject("Sun");
        sun.Node.LocalRotation = MathUtil.LookRotation(new Vector3(0.4f, -1f, 0.3f), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        AddLight(world, LightType.Point, new Vector3(-6f, 3f, 0f), new Color(1f, 0.6f, 0.3f));
        AddLight(world, LightType.Point, new Vector3(6f, 3f, -4f), new Color(0.3f, 0.6f, 1f));
        // The spot hangs straight above its target, so the usual Y up vector would be parallel to
        // the view direction and leave the roll undefined; Z is given instead.
        AddLight(world, LightType.Spot, new Vector3(0f, 8f, 0f), Color.White).Node.LookAt(Vector3.Zero, Vector3.UnitZ);

        BuildArena(world);
        // These meshes and the skin material are created outside the loop and shared by all the
        // fighters; the shirt is the one material made anew for each.
        var body = new[] { Mesh.Box(new Vector3(0.6f, 0.7f, 0.35f)), Mesh.Box(new Vector3(0.5f, 0.3f, 0.3f)) };
        // Low-poly parts, as a phone game's fighters are: about 900 triangles a fighter.
        var limb = Mesh.Capsule(0.1f, 0.5f, 8, 2);
        var head = Mesh.Sphere(0.22f, 12, 8);
        var hand = Mesh.Sphere(0.1f, 6, 4);
        var foot = Mesh.Box(new Vector3(0.14f, 0.1f, 0.28f));
        var hat = Mesh.Cone(0.25f, 0.3f, 12);
        var skin = new Material(new Color(0.95f, 0.75f, 0.6f));
        for (int f = 0; f < Fighters; f++)
        {
            // Spaces the fighters evenly on a circle of radius 7. The cast matters: integer
            // division would give 0 for every f and stack them all at (0, 0, 7), the place of
            // fighter 0.
            float a = f / (float)Fighters * MathF.PI * 2f;
            var shirt = new Material(new Color(0.5f + 0.5f * MathF.Sin(a), 0.5f + 0.5f * MathF.Cos(a), 0.4f));
            BuildFighter(world, f, new Vector3(MathF.Sin(a) * 7f, 0f, MathF.Cos(a) * 7f), body, limb, head, hand, foot, hat, skin, shirt);
        }
        // Gives x of -6, -2, 2 and 6 with z alternating between -2 and 2.
        for (int i = 0; i < 4; i++) BuildSparks(world, new Vector3(-6f + i * 4f, 0.5f, -2f + (i % 2) * 4f));
        BuildHud(world);
    }

    private static void BuildHud(World world)
    {
        var canvas = world.CreateCanvas("Hud").Object;
        var panel = new Color(0.1f, 0.1f, 0.15f, 0.6f);
        for (int row = 0; row < 13; row++)
        {
            // Rows are 70 high at a pitch of 80, which leaves gaps of 10; the last, row 12, sits
            // at -60 - 960 = -1020.
            var bar = canvas.AddUiChild($"Row{row}", new Vector2(0f, 1f), new Vector2(420f, 70f), new Vector2(230f, -60f - row * 80f));
            bar.AddComponent<Image>().Color = panel;
            var label = bar.AddUiChild("Name", new Vector2(0.5f), new Vector2(400f, 60f), Vector2.Zero).AddComponent<Text>();
            label.Content = $"<color=#FFD030>{row + 1}.</color> Fighter {row + 1}   {100 - row * 7}";
            label.FontSize = 40;
            label.Color = Color.White;
        }
        foreach (var (name, x) in new[] { ("Pause", -120f), ("Jump", 120f) })
        {
            var button = canvas.AddUiChild(name, new Vector2(0.5f, 0f), new Vector2(200f, 200f), new Vector2(x, 200f));
            button.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.5f);
            button.AddComponent<Button>();
        }
        var timer = canvas.AddUiChild("Timer", new Vector2(0.5f, 1f), new Vector2(400f, 120f), new Vector2(0f, -80f)).AddComponent<Text>();
        timer.Content = "1:23";
        timer.FontSize = 96;
        timer.Bold = true;
        timer.Color = Color.White;
        var stick = canvas.AddUiChild("Joystick", new Vector2(0f, 0f), new Vector2(360f, 360f), new Vector2(300f, 300f));
        stick.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.3f);
        for (int i = 0; i < 8; i++)
        {
            var icon = canvas.AddUiChild($"Icon{i}", new Vector2(1f, 1f), new Vector2(90f, 90f), new Vector2(-70f, -80f - i * 110f));
            icon.AddComponent<Image>().Color = new Color(0.9f, 0.5f + i * 0.05f, 0.2f, 0.9f);
        }
    }

    /// <summary>
    /// Range and angle are set whatever the type, and the light is returned so that the caller can
    /// still aim it.
    /// </summary>
    private static Light AddLight(World world, LightType type, Vector3 position, Color color)
    {
        var o = world.CreateObject(type.ToString());
        o.Node.LocalPosition = position;
        var l = o.AddComponent<Light>();
        l.Type = type;
        l.Color = color;
        l.Range = 12f;
        l.SpotAngle = 50f;
        return l;
    }

    private static void BuildArena(World world)
    {
        var root = world.CreateObject("Arena");
        var materials = new[]
        {
            new Material(new Color(0.55f, 0.6f, 0.5f)), new Material(new Color(0.6f, 0.45f, 0.3f)),
            new Material(new Color(0.4f, 0.4f, 0.45f)), new Material(new Color(0.8f, 0.7f, 0.3f)),
            new Material(new Color(0.3f, 0.5f, 0.3f)),
        };
        var meshes = new[] { Mesh.Box(1f), Mesh.Cylinder(0.5f, 2f, 12), Mesh.Box(new Vector3(4f, 1f, 0.5f)), Mesh.Sphere(0.6f, 12, 8) };
        Static(root, "Floor", Mesh.Plane(24f, 24f, 4), Vector3.Zero, materials[0]);
        // The fixed seed repeats the same layout. Each prop draws x, z and then yaw, so an extra
        // draw in the loop would shift every later prop.
        var rng = new RandomSource(5);
        // Starts at 1 because the floor is the first of the ArenaMeshes. With 4 meshes and 5
        // materials the two remainders run through all 20 pairings; prop 7 gets mesh 3 and
        // material 2.
        for (int i = 1; i < ArenaMeshes; i++)
        {
            var p = new Vector3(rng.Range(-11f, 11f), 0.5f, rng.Range(-11f, 11f));
            var o = Static(root, $"Prop{i}", meshes[i % meshes.Length], p, materials[i % materials.Length]);
            o.Node.LocalRotation = MathUtil.Euler(0f, rng.Range(0f, 360f), 0f);
        }
        var sea = world.CreateObject("Sea");
        sea.Node.LocalPosition = new Vector3(0f, -0.6f, 0f);
        var seaRenderer = sea.AddComponent<MeshRenderer>();
        seaRenderer.Mesh = Mesh.Plane(80f, 80f, 40);
        seaRenderer.Material = new Material(new Color(0.1f, 0.35f, 0.6f)) { Shading = ShadingMode.Sea };
        seaRenderer.IsStatic = true;
    }

    private static SceneObject Static(SceneObject root, string name, Mesh mesh, Vector3 position, Material material)
    {
        var o = root.AddChild(name);
        o.Node.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.IsStatic = true;
        return o;
    }

    /// <summary>
    /// All parts are direct children of the root, not a jointed chain. Wander relies on this, as it
    /// looks through the root's children and picks them by name.
    /// </summary>
    private static void BuildFighter(World world, int index, Vector3 at, Mesh[] body, Mesh limb, Mesh head, Mesh hand, Mesh foot, Mesh hat, Material skin, Material shirt)
    {
        var root = world.CreateObject($"Fighter{index}");
        root.Node.LocalPosition = at;
        var parts = new List<(string, Mesh, Vector3, Material)>
        {
            ("Chest", body[0], new Vector3(0f, 1.25f, 0f), shirt), ("Hips", body[1], new Vector3(0f, 0.8f, 0f), shirt),
            ("Head", head, new Vector3(0f, 1.82f, 0f), skin), ("Hat", hat, new Vector3(0f, 2.1f, 0f), shirt),
        };
        // The sign mirrors each limb across x = 0, and Wander later reads it back from the part's
        // position to swing the two sides in opposition.
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(("UpperArm", limb, new Vector3(side * 0.42f, 1.35f, 0f), shirt));
            parts.Add(("ForeArm", limb, new Vector3(side * 0.42f, 0.95f, 0f), skin));
            parts.Add(("Hand", hand, new Vector3(side * 0.42f, 0.7f, 0f), skin));
            parts.Add(("Thigh", limb, new Vector3(side * 0.15f, 0.55f, 0f), shirt));
            parts.Add(("Shin", limb, new Vector3(side * 0.15f, 0.22f, 0f), skin));
            parts.Add(("Foot", foot, new Vector3(side * 0.15f, 0.05f, 0.06f), shirt));
        }
        foreach (var (name, mesh, pos, material) in parts)
        {
            var part = root.AddChild(name);
            part.Node.LocalPosition = pos;
            var r = part.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Material = material;
        }
        var tag = root.AddChild("NameTag").AddComponent<TextMesh>();
        tag.Text = $"Fighter {index + 1}";
        tag.Offset = new Vector3(0f, 2.6f, 0f);
        tag.MinimumPixels = 20f;
        // The game's ground marks: a blob shadow under every fighter, and a ring in its own texture under the player's.
        var shadow = root.AddChild("Shadow").AddComponent<SpriteRenderer>();
        shadow.Color = new Color(0f, 0f, 0f, 0.45f);
        shadow.Size = new Vector2(0.6f);
        if (index == 0)
        {
            tag.Priority = 1;
            var ring = root.AddChild("Marker").AddComponent<SpriteRenderer>();
            ring.Sprite = MarkerRing;
            ring.Size = new Vector2(0.8f);
            ring.SortingOrder = 1;
        }
        // The index shifts each fighter's clock by whole seconds, so neighbours are 30 degrees
        // apart in heading and out of step; fighter 3 starts at 90 degrees.
        root.AddComponent<Wander>().Phase = index;
    }

    private static void BuildSparks(World world, Vector3 at)
    {
        var o = world.CreateObject("Sparks");
        o.Node.LocalPosition = at;
        o.Node.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
        var ps = o.AddComponent<ParticleSystem>();
        ps.StartLifetime = FloatRange.Constant(1f);
        // Each system emits 100 a second and each particle lives 1 second, so about 100 stay alive
        // per system once the first second has passed. The divisor must match the number of
        // BuildSparks calls in Build.
        ps.EmissionRate = Particles / 4f;
        ps.StartSize = new FloatRange(0.1f, 0.25f);
        ps.GravityModifier = 0.5f;
        ps.StartColor = new Color(1f, 0.7f, 0.2f);
        ps.Additive = true;
    }

    /// <summary>Walks the fighter round in a circle and swings its limbs, so every part moves every frame.</summary>
    private sealed class Wander : Behaviour
    {
        public float Phase;

        protected internal override void OnUpdate()
        {
            float t = Time.GameTime + Phase;
            // Heading is computed afresh from time while position accumulates. At 30 degrees and 2
            // units a second, a lap takes 12 seconds on a circle of radius about 3.8.
            Node.LocalRotation = MathUtil.Euler(0f, t * 30f, 0f);
            Node.Translate(new Vector3(0f, 0f, 2f * Time.DeltaTime));
            float swing = MathF.Sin(t * 6f) * 35f;
            foreach (var child in Node.Children)
            {
                // At a swing of 35 the limbs at negative x turn to -35 and the others to 35.
                // Forearms, hands, shins and feet do not follow, being siblings; they move with
                // the root alone.
                if (child.Object.Name is "UpperArm" or "Thigh") child.LocalRotation = MathUtil.Euler(swing * MathF.Sign(child.LocalPosition.X), 0f, 0f);
            }
        }
    }
}
