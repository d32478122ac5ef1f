using System.Numerics;
using ArenaBrawl.Engine;
using static ArenaBrawl.FighterBones;

namespace ArenaBrawl;

/// <summary>
/// What the bonuses put on a fighter, built into the fighter template hidden: a roller skate
/// on each shoe (a red cuff, four yellow wheels at its sides), steel armour on the chest (a breastplate
/// with a gold rim and two shoulder plates), and the four spots where minis cling (the back, both
/// shoulders, the hips' back), with the <see cref="MiniManager"/> that offers them.
/// </summary>
internal static class BonusGear
{
    public const string Rollers = "Rollers";
    public const string Armor = "Armor";

    internal static void Add(World world, SceneObject root, IReadOnlyDictionary<string, SceneObject> bones)
    {
        var bonus = root.GetComponent<BonusBehaviour>()!;
        var plate = new Material(Color.FromBytes(0xE0, 0x3A, 0x3A), "SkatePlate");
        var wheel = new Material(Color.FromBytes(0xFF, 0xD0, 0x3A), "SkateWheel");
        var rollers = new List<SceneObject>();
        foreach (string foot in new[] { LeftFoot, RightFoot })
        {
            var skate = bones[foot].AddChild(Rollers);
            // The soles stand on the floor, so the skate wraps the shoe: a cuff over it and quad
            // wheels at its sides, where the camera above sees them.
            Part(skate, "Cuff", Mesh.Box(new Vector3(0.25f, 0.09f, 0.37f)), plate, new Vector3(0f, 0.02f, 0.06f), Quaternion.Identity);
            var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            foreach (float x in new[] { -0.15f, 0.15f })
            {
                foreach (float z in new[] { -0.06f, 0.18f })
                    Part(skate, "Wheel", Mesh.Cylinder(0.06f, 0.05f, 8), wheel, new Vector3(x, -0.04f, z), axle);
            }
            skate.SetActive(false);
            rollers.Add(skate);
        }
        bonus.rollers = [.. rollers];
        bonus.rollerClip = world.Resources.Load<AnimationClip>(FighterClips.Folder + "/Skate");

        var steel = new Material(Color.FromBytes(0xC4, 0xCC, 0xD8), "Armor") { Emission = new Color(0.06f, 0.07f, 0.09f) };
        var rim = new Material(Color.FromBytes(0xFF, 0xC2, 0x2E), "ArmorRim") { Emission = new Color(0.2f, 0.14f, 0f) };
        var armor = bones[Spine2].AddChild(Armor);
        Part(armor, "Breastplate", Mesh.Cylinder(0.3f, 0.36f, 8), steel, new Vector3(0f, 0.1f, 0f), Quaternion.Identity);
        Part(armor, "Rim", Mesh.Cylinder(0.31f, 0.05f, 8), rim, new Vector3(0f, 0.27f, 0f), Quaternion.Identity);
        Part(armor, "Belt", Mesh.Cylinder(0.31f, 0.05f, 8), rim, new Vector3(0f, -0.07f, 0f), Quaternion.Identity);
        foreach (int side in new[] { -1, 1 })
            Part(armor, side < 0 ? "ShoulderLeft" : "ShoulderRight", Mesh.Sphere(0.15f, 8, 5), steel, new Vector3(0.3f * side, 0.3f, 0f),
                Quaternion.Identity);
        armor.SetActive(false);
        bonus.armor = armor;

        root.AddComponent<MiniManager>().spots =
        [
            Spot(bones[Spine2], "MiniSpotBack", new Vector3(0f, 0.1f, -0.3f), MathF.PI),
            Spot(bones[Spine2], "MiniSpotLeft", new Vector3(-0.3f, 0.3f, -0.05f), -MathF.PI / 2f),
            Spot(bones[Spine2], "MiniSpotRight", new Vector3(0.3f, 0.3f, -0.05f), MathF.PI / 2f),
            Spot(bones[Hips], "MiniSpotHips", new Vector3(0f, 0.05f, -0.25f), MathF.PI),
        ];
    }

    // A spot faces out of the body, so a mini clinging there faces away from it, hugging with its belly.
    private static Node Spot(SceneObject bone, string name, Vector3 position, float yaw)
    {
        var spot = bone.AddChild(name);
        spot.Node.LocalPosition = position;
        spot.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw + MathF.PI);
        return spot.Node;
    }

    private static void Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var part = parent.AddChild(name);
        part.Node.LocalPosition = position;
        part.Node.LocalRotation = rotation;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
