using System.Numerics;
using ArenaBrawl.Engine;
using EngineColor = ArenaBrawl.Engine.Color;

namespace ArenaBrawl;

/// <summary>
/// A small scene to look at the fighter in: on a patch of ground under a high camera, one fighter
/// runs, one runs and punches (an unarmed punch put into its "Attack" slot through its override),
/// and one is knocked down at 0.5 s and lies as a ragdoll. It drives the fighters the way the game
/// will: the legs layer on while a "Run" clip plays; on death the animation stops, the fighter's
/// own body holds still, the ragdoll comes on and the chest takes the push.
/// </summary>
public static class FighterShowcase
{
    /// <summary>Builds the scene into the active scene of <paramref name="world"/>, adding what it needs to the world.</summary>
    public static void Build(World world)
    {
        if (!world.Resources.Contains(FighterTemplate.Path)) FighterTemplate.Register(world);
        var render = RenderWorld.Of(world);
        render.Settings.SkyColor = new EngineColor(0.5f, 0.72f, 0.95f);
        render.Settings.AmbientColor = new EngineColor(0.35f, 0.35f, 0.4f);

        var ground = world.CreateObject("Ground");
        ground.Node.Position = new Vector3(0f, -0.25f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.5f, 8f);
        var top = ground.AddChild("Top");
        top.Node.LocalPosition = new Vector3(0f, 0.25f, 0f);
        var grass = top.AddComponent<MeshRenderer>();
        grass.Mesh = Mesh.Plane(8f, 8f);
        grass.Material = new Material(new EngineColor(0.55f, 0.75f, 0.45f), "Grass");

        var cam = world.CreateObject("Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Node.Position = new Vector3(0f, 2.6f, 2.2f);
        cam.Node.LookAt(new Vector3(0f, 0.15f, -0.35f));
        cam.AddComponent<Camera>().FieldOfView = 40f;

        var sun = world.CreateObject("Sun");
        sun.Node.LocalRotation = MathUtil.LookRotation(new Vector3(-0.4f, -1f, -0.5f), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1.1f;

        var template = world.Resources.Load<SceneObject>(FighterTemplate.Path)!;
        Fighter(world, template, "Runner", new Vector3(0.22f, 0f, 0.35f), 20f, new EngineColor(0.2f, 0.5f, 0.95f), Role.Run);
        Fighter(world, template, "Puncher", new Vector3(-0.22f, 0f, 0.35f), -20f, new EngineColor(0.95f, 0.3f, 0.25f), Role.Punch);
        Fighter(world, template, "Fallen", new Vector3(0.1f, 0f, -1.9f), 170f, new EngineColor(0.95f, 0.8f, 0.2f), Role.Fall);
    }

    private enum Role
    {
        Run,
        Punch,
        Fall,
    }

    private static void Fighter(World world, SceneObject template, string name, Vector3 at, float heading, EngineColor color, Role role)
    {
        var fighter = world.Instantiate(template, at, MathUtil.Euler(0f, heading, 0f));
        fighter.Name = name;
        var paint = new Material(color, name);
        foreach (var part in fighter.GetComponentsInChildren<MeshRenderer>())
        {
            if (part.Object.Name == FighterLook.BodyPart) part.Material = paint;
        }
        var animator = fighter.GetComponentInChildren<Animator>()!;
        animator.Override = new AnimatorOverride(animator.Controller!);
        if (role == Role.Punch) animator.Override["Attack"] = Punch();
        fighter.AddComponent<ShowcaseDriver>().Falls = role == Role.Fall;
    }

    // Jab right, jab left; the clip name carries the "Run" prefix of every clip of the running state.
    private static AnimationClip Punch()
    {
        const float t = 0.5f;
        return new FighterClipBuilder("RunPunch", t, loop: true)
            .Swing(FighterBones.Spine2, new Vector3(0f, 25f, 0f))
            .Turn(FighterBones.RightArm, 0f, -20f, 0f, 15f).Turn(FighterBones.RightArm, 0.12f, -95f, 0f, 5f)
            .Turn(FighterBones.RightArm, 0.25f, -20f, 0f, 15f).Turn(FighterBones.RightArm, t, -20f, 0f, 15f)
            .Turn(FighterBones.RightForeArm, 0f, -110f).Turn(FighterBones.RightForeArm, 0.12f, -5f)
            .Turn(FighterBones.RightForeArm, 0.25f, -110f).Turn(FighterBones.RightForeArm, t, -110f)
            .Turn(FighterBones.LeftArm, 0f, -20f, 0f, -15f).Turn(FighterBones.LeftArm, 0.25f, -20f, 0f, -15f)
            .Turn(FighterBones.LeftArm, 0.37f, -95f, 0f, -5f).Turn(FighterBones.LeftArm, t, -20f, 0f, -15f)
            .Turn(FighterBones.LeftForeArm, 0f, -110f).Turn(FighterBones.LeftForeArm, 0.25f, -110f)
            .Turn(FighterBones.LeftForeArm, 0.37f, -5f).Turn(FighterBones.LeftForeArm, t, -110f)
            .Clip;
    }

    private sealed class ShowcaseDriver : Behaviour
    {
        private Animator _animator = null!;
        private float _age;
        public bool Falls;

        protected override void OnCreate() => _animator = GetComponentInChildren<Animator>()!;

        protected override void OnUpdate()
        {
            if (!_animator.Enabled) return;
            _animator.SetBool("Moving", true);
            bool running = _animator.GetCurrentClip(0)?.Name.StartsWith("Run", StringComparison.Ordinal) ?? false;
            _animator.SetLayerWeight(FighterController.LegsLayer, running ? 1f : 0f);
            _age += Time.DeltaTime;
            if (Falls && _age >= 0.5f) KnockDown();
        }

        private void KnockDown()
        {
            _animator.Enabled = false;
            GetComponent<Collider>()!.Enabled = false;
            GetComponent<Body>()!.IsKinematic = true;
            var ragdoll = Object.FindRecursive(FighterBones.Hips)!;
            foreach (var b in ragdoll.GetComponentsInChildren<Body>())
            {
                b.Velocity = Vector3.Zero;
                b.IsKinematic = false;
                b.UseGravity = true;
            }
            foreach (var c in ragdoll.GetComponentsInChildren<Collider>()) c.Enabled = true;
            var chest = Object.FindRecursive(FighterBones.Spine2)!.GetComponent<Body>()!;
            chest.AddRelativeForce((-Vector3.UnitZ + Vector3.UnitY) * 30f, ForceMode.Impulse);
        }
    }
}
