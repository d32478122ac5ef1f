using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The skin screen's preview stage: a fighter of the game's look on a round podium, idling and
/// slowly turning, held in front of the camera so that it fills the top of the screen above the
/// skin panel whatever arena lies behind. The stage hangs under the camera's object and is
/// hidden until the skin screen opens.
/// </summary>
internal static class SkinStage
{
    /// <summary>Where the podium stands in the camera's frame (metres; the camera looks along +z).</summary>
    public static readonly Vector3 StagePosition = new(0f, 0.35f, 4.2f);

    /// <summary>Size of the preview fighter (the fighter's model units to metres).</summary>
    public const float ModelScale = 0.42f;

    private const float HeadToHat = 0.62f;

    /// <summary>
    /// Builds the hidden stage under <paramref name="camera"/> and returns it with the preview
    /// fighter's body parts (which take the chosen colour) and its hat anchor.
    /// </summary>
    public static (SceneObject Stage, MeshRenderer[] Body, Node HatPos) Build(World world, SceneObject camera)
    {
        var stage = camera.AddChild("SkinDisplay");
        stage.SetActive(false);
        stage.Node.LocalPosition = StagePosition;
        // Upright in the picture, whatever the camera's pitch.
        stage.Node.LocalRotation = Quaternion.Identity;

        var podium = stage.AddChild("Podium");
        podium.Node.LocalPosition = new Vector3(0f, -0.05f, 0f);
        podium.Node.LocalRotation = MathUtil.Euler(-12f, 0f, 0f);
        AddMesh(podium, "Top", Mesh.Cylinder(0.62f, 0.1f, 40), new Material(MenuStyle.Surface, "Podium"), Vector3.Zero);
        AddMesh(podium, "Rim", Mesh.Cylinder(0.66f, 0.06f, 40), new Material(MenuStyle.Gold, "PodiumRim"), new Vector3(0f, -0.06f, 0f));

        var turntable = stage.AddChild("Turntable");
        turntable.Node.LocalRotation = MathUtil.Euler(-12f, 180f, 0f);
        turntable.AddComponent<SkinStageSpin>();
        var model = turntable.AddChild(FighterTemplate.Model);
        model.Node.LocalScale = new Vector3(ModelScale);
        var bones = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var (name, parent, offset) in FighterBones.All)
        {
            var bone = (parent is null ? model : bones[parent]).AddChild(name);
            bone.Node.LocalPosition = offset;
            bones[name] = bone;
        }
        var hatPos = bones[FighterBones.Head].AddChild(FighterTemplate.HatPos);
        hatPos.Node.LocalPosition = new Vector3(0f, HeadToHat, 0f);
        // The look needs a crown and footprint slots; the preview shows neither.
        var crown = bones[FighterBones.Head].AddChild(FighterTemplate.Crown);
        crown.SetActive(false);
        var prints = model.AddChild(FighterTemplate.FootStep);
        prints.AddChild(FighterTemplate.FootStepLeft);
        prints.AddChild(FighterTemplate.FootStepRight);
        prints.SetActive(false);
        FighterLook.Add(bones, crown, prints);
        if (world.Resources.Load<AnimatorController>(FighterController.Path) is { } controller)
            model.AddComponent<Animator>().Controller = controller;

        var body = new List<MeshRenderer>();
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (part.Object.Name == FighterLook.BodyPart) body.Add(part);
        }
        return (stage, body.ToArray(), hatPos.Node);
    }

    private static void AddMesh(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = parent.AddChild(name);
        o.Node.LocalPosition = position;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
