using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Builds the two templates of a kind. The held template (under "Weapons"), copied into a hand:
/// <code>
/// Axe            Weapon, kinematic body
/// └─ Model       the model in hand units, scaled 1.5 (the bigger-weapons bonus scales this first child)
///    ├─ …         parts
///    ├─ Striker   partToScale, with the trigger box
///    └─ ProjectileSpot   shooting kinds only
/// </code>
/// The pedestal template (under "WeaponSocles"), stood on a spot or dropped by a prop:
/// <code>
/// AxeGrabbable   WeaponSocle
/// ├─ Socle       the stand (its parts after Fx)
/// │  └─ Fx       fxWeapon: Glow (first child), Faint (second child)
/// └─ Weapon      the grabbable Weapon (same clip as the held one), kinematic body, trigger sphere
///    └─ Model    the same model, in world size, tilted up
/// </code>
/// Every weapon object is tagged and layered "Weapon".
/// </summary>
internal static class WeaponTemplates
{
    /// <summary>Seconds between a pedestal's weapon being taken and the pedestal being replaced.</summary>
    public const float PedestalTimer = 5f;

    /// <summary>The glow of the pedestals that keep their own colours (neither blue nor orange).</summary>
    public static readonly Color OwnGlow = new(0.35f, 0.95f, 0.45f, 1f);

    // Weapons are drawn larger than life, so that the high game camera (12.5 m away, where a
    // fighter is 0.55 m tall) shows each one's shape: half the fighter's height in the hand, and
    // larger still on a pedestal.
    private const float HeldScale = 1.5f;
    private const float LyingScale = 0.45f;
    private static readonly Vector3 LyingPosition = new(0f, 0.35f, 0f);
    private static readonly Vector3 LyingTilt = new(-60f, 35f, 0f);
    private const float GrabRadius = 0.25f;

    public static SceneObject Held(World world, WeaponKind kind, AnimationClip clip, Sprite icon, WeaponPalette palette)
    {
        var root = world.CreateTemplate(kind.Name);
        AddBody(root);
        var weapon = root.AddComponent<Weapon>();
        Fill(weapon, kind, clip, icon);
        ShotTemplates.Equip(world, weapon, kind, palette);
        var modelObject = root.AddChild("Model");
        modelObject.Node.LocalScale = new Vector3(HeldScale);
        var model = new WeaponModel(modelObject, palette, collider: true);
        kind.Model(model);
        weapon.partToScale = model.Striking?.Node;
        weapon.projectileSpot = model.Spot?.Node;
        MarkWeapon(root);
        return root;
    }

    public static SceneObject Pedestal(World world, WeaponKind kind, AnimationClip clip, Sprite icon, WeaponPalette palette)
    {
        var root = world.CreateTemplate(kind.Pedestal);
        var socle = root.AddComponent<WeaponSocle>();
        socle.timer = PedestalTimer;
        socle.weaponLabel = kind.Name;

        // The glow's place is fixed: the first child of the first child of the first child.
        var stand = root.AddChild("Socle");
        var fx = stand.AddChild("Fx");
        fx.Node.LocalPosition = new Vector3(0f, 0.08f, 0f);
        SocleGlow.Add(fx);
        socle.fxWeapon = fx;
        AddPart(stand, "Base", Mesh.Cylinder(0.16f, 0.06f, 8), palette.Stone, new Vector3(0f, 0.03f, 0f));
        AddPart(stand, "Top", Mesh.Cylinder(0.13f, 0.02f, 8), palette.StoneTop, new Vector3(0f, 0.07f, 0f));

        var grab = root.AddChild("Weapon");
        AddBody(grab);
        var weapon = grab.AddComponent<Weapon>();
        Fill(weapon, kind, clip, icon);
        weapon.weaponSocle = socle;
        var sphere = grab.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = GrabRadius;
        sphere.Center = LyingPosition;
        var modelObject = grab.AddChild("Model");
        modelObject.Node.LocalPosition = LyingPosition;
        modelObject.Node.LocalRotation = MathUtil.Euler(LyingTilt);
        modelObject.Node.LocalScale = new Vector3(LyingScale);
        var model = new WeaponModel(modelObject, palette, collider: false);
        kind.Model(model);
        // Centre the model on the glow: the grip is at the model's origin, the weapon's middle further out.
        modelObject.Node.LocalPosition -= Vector3.Transform(new Vector3(0f, 0f, MiddleOf(modelObject)), modelObject.Node.LocalRotation);
        socle.weapon = weapon;
        MarkWeapon(grab);
        return root;
    }

    private static void Fill(Weapon weapon, WeaponKind kind, AnimationClip clip, Sprite icon)
    {
        weapon.weaponType = kind.Type;
        weapon.weaponName = kind.Name;
        weapon.weaponPosition = kind.Position;
        weapon.animationClip = clip;
        weapon.animationSpeed = kind.AnimationSpeed;
        weapon.speedDelta = kind.SpeedDelta;
        weapon.zoom = kind.Zoom;
        weapon.powerCd = kind.PowerCd;
        weapon.killToUnlockSpell = kind.KillsToUnlock;
        weapon.weaponAction = kind.Shoots ? nameof(Weapon.ShootProjectile) : "";
        weapon.iconWeapon = icon;
    }

    private static void AddBody(SceneObject o)
    {
        var body = o.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
    }

    private static void AddPart(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var part = parent.AddChild(name);
        part.Node.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    // Half way along the weapon's axis between its nearest and farthest part, in model units times the lying scale.
    private static float MiddleOf(SceneObject model)
    {
        float near = float.MaxValue, far = float.MinValue;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            float z = model.Node.InverseTransformPoint(renderer.Node.Position).Z;
            near = MathF.Min(near, z);
            far = MathF.Max(far, z);
        }
        return near > far ? 0f : (near + far) / 2f * LyingScale;
    }

    private static void MarkWeapon(SceneObject root) => root.VisitTree(o =>
    {
        o.Tag = "Weapon";
        o.Layer = GameLayers.WeaponLayer;
    });
}
