using System.Numerics;
using ArenaBrawl.Engine;
using static ArenaBrawl.FighterBones;
using EngineColor = ArenaBrawl.Engine.Color;

namespace ArenaBrawl;

/// <summary>
/// The fighter's visible parts: rigid meshes hung on the bones, in the model's units. Torso, arms
/// and legs are the body and share one material (objects named <see cref="BodyPart"/>), which the
/// game replaces with the fighter's colour; the head is a big skin-coloured ball whose eyes and
/// nose face +z, so the high camera sees where a fighter looks; hands are skin, shoes dark.
/// </summary>
public static class FighterLook
{
    /// <summary>Name of every part object that takes the fighter's colour.</summary>
    public const string BodyPart = "Body";

    /// <summary>Colour of the body before the game gives the fighter its own.</summary>
    public static readonly EngineColor DefaultBodyColor = new(0.25f, 0.55f, 0.95f);

    internal static void Add(IReadOnlyDictionary<string, SceneObject> bones, SceneObject crown, SceneObject footStep)
    {
        var body = new Material(DefaultBodyColor, "FighterBody");
        var skin = new Material(new EngineColor(1f, 0.82f, 0.66f), "FighterSkin");
        var dark = new Material(new EngineColor(0.12f, 0.12f, 0.14f), "FighterDark");
        var white = new Material(EngineColor.White, "FighterEyeLight") { Shading = ShadingMode.Unlit };

        Part(bones[Hips], BodyPart, Mesh.Capsule(0.22f, 0.52f), body, new Vector3(0f, 0.08f, 0f));
        Part(bones[Spine2], BodyPart, Mesh.Capsule(0.27f, 0.62f), body, new Vector3(0f, 0.06f, 0f));
        Part(bones[Hips], "Belt", Mesh.Cylinder(0.225f, 0.07f), dark, new Vector3(0f, 0.1f, 0f));

        var head = bones[Head];
        Part(head, "Face", Mesh.Sphere(0.38f), skin, new Vector3(0f, 0.32f, 0f));
        foreach (float side in new[] { -1f, 1f })
        {
            Part(head, side < 0 ? "EyeLeft" : "EyeRight", Mesh.Sphere(0.075f, 12, 8), dark, new Vector3(0.13f * side, 0.38f, 0.31f));
            Part(head, side < 0 ? "GlintLeft" : "GlintRight", Mesh.Sphere(0.025f, 8, 6), white, new Vector3(0.13f * side + 0.02f, 0.41f, 0.375f));
        }
        Part(head, "Nose", Mesh.Sphere(0.06f, 12, 8), skin, new Vector3(0f, 0.28f, 0.38f));

        foreach (var (arm, fore, hand) in new[] { (LeftArm, LeftForeArm, LeftHand), (RightArm, RightForeArm, RightHand) })
        {
            Part(bones[arm], BodyPart, Mesh.Capsule(0.09f, 0.34f), body, new Vector3(0f, -0.135f, 0f));
            Part(bones[fore], BodyPart, Mesh.Capsule(0.08f, 0.3f), body, new Vector3(0f, -0.12f, 0f));
            Part(bones[hand], "Fist", Mesh.Sphere(0.1f, 12, 8), skin, new Vector3(0f, -0.04f, 0f));
        }
        foreach (var (upLeg, leg, foot) in new[] { (LeftUpLeg, LeftLeg, LeftFoot), (RightUpLeg, RightLeg, RightFoot) })
        {
            Part(bones[upLeg], BodyPart, Mesh.Capsule(0.115f, 0.44f), body, new Vector3(0f, -0.18f, 0f));
            Part(bones[leg], BodyPart, Mesh.Capsule(0.1f, 0.4f), body, new Vector3(0f, -0.17f, 0f));
            Part(bones[foot], "Shoe", Mesh.Box(new Vector3(0.2f, 0.12f, 0.32f)), dark, new Vector3(0f, -0.02f, 0.06f));
        }

        var gold = new Material(new EngineColor(1f, 0.78f, 0.15f), "Crown") { Emission = new EngineColor(0.25f, 0.18f, 0f) };
        Part(crown, "Band", Mesh.Cylinder(0.22f, 0.12f), gold, Vector3.Zero);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            Part(crown, $"Point{i}", Mesh.Cone(0.06f, 0.16f, 8), gold, new Vector3(0.19f * MathF.Sin(a), 0.13f, 0.19f * MathF.Cos(a)));
        }

        // Prints are ground sprites: the window draws every one of them in a single batch.
        foreach (var side in footStep.Node.Children)
        {
            var print = side.Object.AddChild("Print");
            print.Node.LocalPosition = new Vector3(0f, 0.01f, 0f);
            var sprite = print.AddComponent<SpriteRenderer>();
            sprite.Color = new EngineColor(0.1f, 0.1f, 0.1f, 0.5f);
            sprite.Size = new Vector2(0.2f, 0.34f);
        }
    }

    private static void Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var part = parent.AddChild(name);
        part.Node.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
