/*
 * Builds one breakable prop as a template holding two versions of itself: an intact model with a
 * single solid box, and a hidden set of loose pieces that fill the same space. Build makes the
 * shared skeleton, lets the switch fill in sizes and shapes for the named prop, then hides the
 * pieces and hands both versions to the Destroyable. Part adds looks only, while Piece adds looks,
 * a body and a collider. Each prop stands on its root's origin, so heights count up from the
 * ground.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The breakable props, in metres (a fighter stands 0.55 tall), registered under "Props":
/// <code>
/// Crate          Destroyable, heavy body (fighters barely shove it)
/// ├─ Model       the intact look
/// ├─ Box         the solid box collider
/// └─ Fractures   hidden; pieces with their own light bodies and boxes, on "Ignore Raycast"
/// </code>
/// A crate splits into eight blocks, a barrel into staves and lids, a vase into shards. The pieces
/// weigh 8 kg, so the break's pushes of up to 1000 N over one step throw them at up to 2.5 m/s.
/// </summary>
internal static class PropTemplates
{
    public const string Folder = "Props";
    /// <summary>
    /// Crate and Barrel have their own case in Build; Vase is reached through the default. A name
    /// added here without a case would be built as a vase.
    /// </summary>
    public static readonly string[] Names = ["Crate", "Barrel", "Vase"];

    /// <summary>
    /// Fifty times a piece's mass, so a push that throws a piece at 2.5 m/s would move the whole
    /// prop at only 0.05 m/s.
    /// </summary>
    private const float PropMass = 400f;
    /// <summary>
    /// Throw speed is inversely proportional to this: 1000 N on 8 kg is 125 m/s², or 2.5 m/s after
    /// a step of 0.02 s. Doubling the mass halves it.
    /// </summary>
    private const float PieceMass = 8f;

    public static SceneObject Build(World world, string name, IReadOnlyList<SceneObject> pedestals, SceneObject? fx)
    {
        var wood = new Material(new Color(0.72f, 0.5f, 0.26f), "PropWood");
        var darkWood = new Material(new Color(0.45f, 0.29f, 0.14f), "PropDarkWood");
        var iron = new Material(new Color(0.3f, 0.3f, 0.33f), "PropIron");
        var clay = new Material(new Color(0.85f, 0.45f, 0.25f), "PropClay");
        var paint = new Material(new Color(0.95f, 0.9f, 0.75f), "PropPaint");

        var root = world.CreateTemplate(name);
        var destroyable = root.AddComponent<Destroyable>();
        root.AddComponent<Body>().Mass = PropMass;
        var model = root.AddChild("Model");
        // The collider sits on a child of the object that carries the body. Each case sets its
        // centre to half its height, which puts the base at y = 0.
        var box = root.AddChild("Box").AddComponent<BoxCollider>();
        var fractures = root.AddChild("Fractures");
        switch (name)
        {
            case "Crate":
                box.Size = new Vector3(0.4f);
                box.Center = new Vector3(0f, 0.2f, 0f);
                Part(model, "Body", Mesh.Box(0.4f), wood, new Vector3(0f, 0.2f, 0f));
                foreach (float y in new[] { 0.03f, 0.37f })
                    Part(model, "Band", Mesh.Box(new Vector3(0.42f, 0.05f, 0.42f)), darkWood, new Vector3(0f, y, 0f));
                for (int i = 0; i < 8; i++)
                {
                    // The bits of i pick the side on x, y and z, giving each of the eight corners
                    // once: i = 3 sets the first two, so the block goes to (0.1, 0.3, -0.1).
                    // Blocks of 0.19 at a spacing of 0.2 keep 0.01 between them, so they do not
                    // start out overlapping.
                    var corner = new Vector3((i & 1) == 0 ? -0.1f : 0.1f, (i & 2) == 0 ? 0.1f : 0.3f, (i & 4) == 0 ? -0.1f : 0.1f);
                    Piece(fractures, $"Block{i}", Mesh.Box(0.19f), i % 3 == 0 ? darkWood : wood, corner, Vector3.Zero, new Vector3(0.19f));
                }
                break;
            case "Barrel":
                box.Size = new Vector3(0.36f, 0.46f, 0.36f);
                box.Center = new Vector3(0f, 0.23f, 0f);
                Part(model, "Body", Mesh.Cylinder(0.18f, 0.46f, 10), wood, new Vector3(0f, 0.23f, 0f));
                foreach (float y in new[] { 0.07f, 0.39f })
                    Part(model, "Hoop", Mesh.Cylinder(0.19f, 0.04f, 10), iron, new Vector3(0f, y, 0f));
                for (int i = 0; i < 6; i++)
                {
                    // Staves stand in a ring, 60 degrees apart. The same angle is used as yaw,
                    // which turns each thin side outwards: i = 1 stands at about (0.13, 0.23,
                    // 0.075), turned by 60.
                    float a = i * 60f * MathF.PI / 180f;
                    var at = new Vector3(MathF.Sin(a) * 0.15f, 0.23f, MathF.Cos(a) * 0.15f);
                    Piece(fractures, $"Stave{i}", Mesh.Box(new Vector3(0.16f, 0.44f, 0.04f)), wood, at, new Vector3(0f, i * 60f, 0f),
                        new Vector3(0.16f, 0.44f, 0.04f));
                }
                // The lids are round but collide as flat boxes, 0.3 wide against a diameter of
                // 0.32.
                foreach (float y in new[] { 0.02f, 0.44f })
                    Piece(fractures, "Lid", Mesh.Cylinder(0.16f, 0.03f, 8), darkWood, new Vector3(0f, y, 0f), Vector3.Zero, new Vector3(0.3f, 0.03f, 0.3f));
                break;
            default:
                box.Size = new Vector3(0.3f, 0.45f, 0.3f);
                box.Center = new Vector3(0f, 0.225f, 0f);
                Part(model, "Belly", Mesh.Sphere(0.16f, 10, 7), clay, new Vector3(0f, 0.16f, 0f));
                Part(model, "Neck", Mesh.Cylinder(0.07f, 0.14f, 8), clay, new Vector3(0f, 0.34f, 0f));
                Part(model, "Lip", Mesh.Cylinder(0.1f, 0.03f, 8), paint, new Vector3(0f, 0.42f, 0f));
                Part(model, "Stripe", Mesh.Cylinder(0.165f, 0.04f, 10), paint, new Vector3(0f, 0.17f, 0f));
                for (int i = 0; i < 6; i++)
                {
                    float a = i * 60f * MathF.PI / 180f;
                    // Even shards sit at 0.1 and odd ones at 0.24, one shard height up, so clay
                    // and painted pieces form a lower and an upper ring of three.
                    var at = new Vector3(MathF.Sin(a) * 0.11f, 0.1f + (i % 2) * 0.14f, MathF.Cos(a) * 0.11f);
                    Piece(fractures, $"Shard{i}", Mesh.Box(new Vector3(0.12f, 0.14f, 0.03f)), i % 2 == 0 ? clay : paint, at,
                        new Vector3(0f, i * 60f, 15f), new Vector3(0.12f, 0.14f, 0.03f));
                }
                break;
        }
        // The pieces occupy the same space as the solid box, so they must stay inactive while the
        // prop is whole.
        fractures.SetActive(false);
        destroyable.model = model;
        destroyable.fractures = fractures;
        // Copied into a list of its own, so adding or removing entries there leaves the caller's
        // list alone; the pedestals themselves are shared.
        destroyable.weapons = new List<SceneObject>(pedestals);
        destroyable.fx = fx;
        return root;
    }

    private static void Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var part = parent.AddChild(name);
        part.Node.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>
    /// The collider size is passed separately because a mesh need not be a box. The angles are in
    /// degrees.
    /// </summary>
    private static void Piece(SceneObject fractures, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler, Vector3 size)
    {
        var piece = fractures.AddChild(name);
        piece.Layer = Layers.IgnoreRaycast;
        piece.Node.LocalPosition = position;
        piece.Node.LocalRotation = MathUtil.Euler(euler);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        piece.AddComponent<Body>().Mass = PieceMass;
        piece.AddComponent<BoxCollider>().Size = size;
    }
}
