using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A scene to look at the weapons in, from the game camera's height and angle: the thirteen kinds
/// in rows of four, each on its pedestal beside a fighter swinging it in its attack clip, and a crate, a barrel and a vase that break one after another.
/// </summary>
public static class WeaponShowcase
{
    private const float Spacing = 1.3f;
    private const int Columns = 4;
    private const float ViewPitch = 55f;
    private const float ViewDistance = 12.5f;

    /// <summary>Builds the scene into the active scene of <paramref name="world"/>, adding the content it needs.</summary>
    public static void Build(World world)
    {
        if (!world.Resources.Contains(FighterTemplate.Path)) FighterTemplate.Register(world);
        WeaponContent.Register(world);
        GameLayers.Register(world);
        var render = RenderWorld.Of(world);
        render.Settings.SkyColor = new Color(0.5f, 0.72f, 0.95f);
        render.Settings.AmbientColor = new Color(0.35f, 0.35f, 0.4f);

        var ground = world.CreateObject("Ground");
        ground.Layer = GameLayers.GroundLayer;
        ground.Node.Position = new Vector3(0f, -0.25f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(16f, 0.5f, 16f);
        var top = ground.AddChild("Top");
        top.Node.LocalPosition = new Vector3(0f, 0.25f, 0f);
        var grass = top.AddComponent<MeshRenderer>();
        grass.Mesh = Mesh.Plane(16f, 16f);
        grass.Material = new Material(new Color(0.55f, 0.75f, 0.45f), "Grass");

        // The game's view: 55° down, 12.5 m back, a 64° field of view, looking towards −z.
        float pitch = ViewPitch * MathF.PI / 180f;
        var forward = new Vector3(0f, -MathF.Sin(pitch), -MathF.Cos(pitch));
        var cam = world.CreateObject("Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Node.Position = -forward * ViewDistance;
        cam.Node.LocalRotation = MathUtil.LookRotation(forward, Vector3.UnitY);
        cam.AddComponent<Camera>().FieldOfView = 64f;
        var sun = world.CreateObject("Sun");
        sun.Node.LocalRotation = MathUtil.LookRotation(new Vector3(-0.4f, -1f, -0.5f), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1.1f;

        var fighter = world.Resources.Load<SceneObject>(FighterTemplate.Path)!;
        var pedestals = WeaponContent.Pedestals(world);
        for (int i = 0; i < WeaponKinds.All.Count; i++)
        {
            var kind = WeaponKinds.All[i];
            // Rows of four, left to right as the camera (looking along −z) shows them: +x is on the left.
            var cell = new Vector3((Columns - 1) / 2f * Spacing - i % Columns * Spacing, 0f, (i / Columns - 1.5f) * Spacing);
            world.Instantiate(pedestals[i], cell + new Vector3(-0.3f, 0f, 0f), Quaternion.Identity);
            Armed(world, fighter, world.Resources.Load<SceneObject>($"{WeaponContent.HeldFolder}/{kind.Name}")!, cell + new Vector3(0.3f, 0f, 0f));
        }
        for (int i = 0; i < PropTemplates.Names.Length; i++)
        {
            var prop = world.Instantiate(world.Resources.Load<SceneObject>($"{PropTemplates.Folder}/{PropTemplates.Names[i]}")!,
                new Vector3(1.3f - 1.3f * i, 0f, 3.4f), Quaternion.Identity);
            prop.AddComponent<BreakLater>().seconds = 1f + i;
        }
    }

    private static void Armed(World world, SceneObject template, SceneObject held, Vector3 at)
    {
        // Facing the camera (+z), so the swings show from the front.
        var fighter = world.Instantiate(template, at, Quaternion.Identity);
        var weapon = held.GetComponent<Weapon>()!;
        var hands = weapon.weaponPosition switch
        {
            Weapon.WeaponPosition.Left => new[] { FighterBones.LeftHand },
            Weapon.WeaponPosition.Both => new[] { FighterBones.LeftHand, FighterBones.RightHand },
            _ => new[] { FighterBones.RightHand },
        };
        foreach (var hand in hands) world.Instantiate(held, fighter.FindRecursive(hand)!).Name = Character.WEAPON_NAME;
        var animator = fighter.GetComponentInChildren<Animator>()!;
        animator.Override = new AnimatorOverride(animator.Controller!);
        animator.Override["Attack"] = weapon.animationClip;
        animator.SetBool("Moving", true);
        animator.SetLayerWeight(FighterController.LegsLayer, 1f);
    }

    /// <summary>Breaks its prop after a while, as a held weapon would.</summary>
    private sealed class BreakLater : Behaviour
    {
        public float seconds;

        protected override void OnUpdate()
        {
            seconds -= Time.DeltaTime;
            if (seconds > 0f || GetComponent<Destroyable>() is not { canHit: true } prop) return;
            prop.canHit = false;
            prop.Shoot();
        }
    }
}
