using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The template every fighter is copied from: a toy-like humanoid of rigid parts
/// (<see cref="FighterLook"/>) on a skeleton of <see cref="FighterBones"/>, animated by the
/// <see cref="FighterController"/>, made a fighter of the game by <see cref="FighterGameParts"/>. Layout:
/// <code>
/// Fighter (scale 0.25)  body (see <see cref="FighterRagdoll.FighterMass"/>) and capsule
/// ├─ Model            animator; the bones hang here, "mixamorig:Hips" is the ragdoll root (<see cref="FighterRagdoll"/>)
/// │   └─ mixamorig:Hips … mixamorig:Spine2 (weaponPos in front) … mixamorig:Head (HatPos, Crown)
/// ├─ GroundCheck      origin of the floor ray, just above the soles
/// ├─ FootStep         hidden print template: Left, Right
/// ├─ TrailsDeath      hidden
/// └─ Pseudo           the name tag (<see cref="FighterTag"/>): Text
/// </code>
/// </summary>
public static class FighterTemplate
{
    /// <summary>Resource path of the template.</summary>
    public const string Path = "Characters/Fighter";

    /// <summary>Uniform scale of the fighter object; a giant is three times this.</summary>
    public const float Scale = 0.25f;

    public const string Model = "Model";
    public const string GroundCheck = "GroundCheck";
    public const string Crown = "Crown";
    public const string HatPos = "HatPos";
    public const string WeaponPos = "weaponPos";
    public const string FootStep = "FootStep";
    public const string FootStepLeft = "Left";
    public const string FootStepRight = "Right";
    public const string TrailsDeath = "TrailsDeath";
    public const string NameTag = "Pseudo";

    /// <summary>
    /// Registers the fighter's clips (under <see cref="FighterClips.Folder"/>), its controller
    /// (at <see cref="FighterController.Path"/>) and the template (at <see cref="Path"/>, built on first load).
    /// </summary>
    public static void Register(World world)
    {
        var clips = new FighterClips();
        clips.Register(world.Resources);
        var controller = FighterController.Build(clips);
        world.Resources.Register(FighterController.Path, controller);
        world.Resources.Register(Path, () => Build(world, controller));
    }

    /// <summary>Builds the template (kept outside every scene; instantiate it to make a fighter).</summary>
    public static SceneObject Build(World world, AnimatorController controller)
    {
        var root = world.CreateTemplate("Fighter");
        root.Node.LocalScale = new Vector3(Scale);

        var model = root.AddChild(Model);
        var bones = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var (name, parent, offset) in FighterBones.All)
        {
            var bone = (parent is null ? model : bones[parent]).AddChild(name);
            bone.Node.LocalPosition = offset;
            bones[name] = bone;
        }
        model.AddComponent<Animator>().Controller = controller;
        FighterRagdoll.Add(bones);

        // The fighter's own body: upright, feet at the object's origin.
        var body = root.AddComponent<Body>();
        body.Mass = FighterRagdoll.FighterMass;
        body.RotationLocks = RotationLocks.Upright;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.36f;
        capsule.Height = 2.3f;
        capsule.Center = new Vector3(0f, 1.15f, 0f);

        var head = bones[FighterBones.Head];
        Place(head, HatPos, new Vector3(0f, 0.62f, 0f));
        Place(head, Crown, new Vector3(0f, 0.7f, 0f)).SetActive(false);
        Place(bones[FighterBones.Spine2], WeaponPos, new Vector3(0f, 0.05f, 0.45f));

        Place(root, GroundCheck, new Vector3(0f, 0.1f, 0f));
        var prints = Place(root, FootStep, Vector3.Zero);
        Place(prints, FootStepLeft, new Vector3(-0.15f, 0f, 0f));
        Place(prints, FootStepRight, new Vector3(0.15f, 0f, 0f));
        prints.SetActive(false);
        Place(root, TrailsDeath, new Vector3(0f, 1.1f, 0f)).SetActive(false);
        Place(root, NameTag, new Vector3(0f, 3f, 0f));
        FighterLook.Add(bones, head.FindRecursive(Crown)!, prints);
        FighterTag.Add(world, root);
        FighterGameParts.Add(world, root, bones, controller);
        return root;
    }

    private static SceneObject Place(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = parent.AddChild(name);
        child.Node.LocalPosition = localPosition;
        return child;
    }
}
