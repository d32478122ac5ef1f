/*
 * Assembles one small creature from primitive meshes and writes its animation in code. Build makes
 * the node tree with its navigation and physics parts, adds an animator driven by the result of
 * Controller, then hands the skin renderers and the body node to the MiniMoy component. The clips
 * reach nodes by path, so the child names given in Build and the path constants must change
 * together. The looping clips take their keys from Cycle, which samples sine and cosine at even
 * steps, while Attach plays once and sets its keys by hand.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The "MiniMoy" template of the minis bonus: a low-poly round creature about a third of a
/// fighter's height (faceted body, pointed ears, big eyes, two feet), with its navigation agent,
/// a trigger volume that finds enemies, a limp body (kept still until released) and its
/// animations "Run", "Attach" and the clinging "Attack" loop, driven by "Moving", "Attach" and
/// "Attack". The body colour is set per mini at creation.
/// <code>
/// MiniMoy          MiniMoy, NavAgent, trigger sphere
/// └─ Model         animator
///     └─ Body      limp body (kinematic sphere), recoloured: Belly, EarL, EarR, EyeL, EyeR
///         └─ FootL, FootR
/// </code>
/// </summary>
public static class MiniTemplate
{
    private const string Model = "Model";
    private const string Body = "Body";
    /// <summary>
    /// Paths start below the node that holds the animator, so Model itself is left out of them.
    /// </summary>
    private const string EarL = "Body/EarL";
    private const string EarR = "Body/EarR";
    private const string FootL = "Body/FootL";
    private const string FootR = "Body/FootR";

    /// <summary>
    /// Position keys replace the local position instead of adding to it, so each one is written as
    /// BodyRest plus an offset. The height equals the shell's radius, which puts the bottom of the
    /// sphere at the model's origin.
    /// </summary>
    private static readonly Vector3 BodyRest = new(0f, 0.075f, 0f);

    /// <summary>Builds the template (kept outside every scene).</summary>
    public static SceneObject Build(World world)
    {
        var root = world.CreateTemplate(ResourcesManager.MINI_MOY);
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = 0.05f;
        agent.Acceleration = 20f;
        agent.StoppingDistance = 0.15f;
        // The agent starts switched off, so a copy does not navigate until something enables it.
        agent.Enabled = false;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.14f;
        trigger.Center = new Vector3(0f, 0.08f, 0f);

        var model = root.AddChild(Model);
        var skin = new Material(new Color(0.2f, 0.55f, 0.9f), "MiniBody");
        var belly = new Material(new Color(1f, 0.93f, 0.82f), "MiniBelly");
        var dark = new Material(new Color(0.1f, 0.1f, 0.12f), "MiniDark");
        var glint = new Material(Color.White, "MiniGlint") { Shading = ShadingMode.Unlit };

        var body = model.AddChild(Body);
        body.Node.LocalPosition = BodyRest;
        // Collects just the parts that wear the skin material: the shell, two ear cones and two
        // paws. Belly, eyes and glints stay out of the list and so keep their own colours.
        var meshes = new List<MeshRenderer> { Part(body, "Shell", Mesh.Sphere(0.075f, 7, 5), skin, Vector3.Zero, Vector3.One) };
        Part(body, "Belly", Mesh.Sphere(0.05f, 7, 4), belly, new Vector3(0f, -0.012f, 0.04f), new Vector3(1f, 1f, 0.6f));
        // The sign mirrors x positions and the ear tilt: -1 builds the left side, 1 the right.
        foreach (int side in new[] { -1, 1 })
        {
            var ear = body.AddChild(side < 0 ? "EarL" : "EarR");
            ear.Node.LocalPosition = new Vector3(0.04f * side, 0.055f, 0f);
            // 0.45 radians is about 26 degrees, the same outward tilt the Idle and Run clips key
            // for the ears; change them together or the ears shift when a clip starts.
            ear.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f * side);
            meshes.Add(Part(ear, "Cone", Mesh.Cone(0.025f, 0.06f, 4), skin, new Vector3(0f, 0.02f, 0f), Vector3.One));
            Part(body, side < 0 ? "EyeL" : "EyeR", Mesh.Sphere(0.018f, 6, 4), dark, new Vector3(0.028f * side, 0.018f, 0.062f), Vector3.One);
            // The 0.006 is not multiplied by side, so both highlights sit off-centre in the same
            // direction, as if lit by one light.
            Part(body, side < 0 ? "GlintL" : "GlintR", Mesh.Sphere(0.006f, 5, 3), glint, new Vector3(0.028f * side + 0.006f, 0.026f, 0.077f), Vector3.One);
            var foot = body.AddChild(side < 0 ? "FootL" : "FootR");
            foot.Node.LocalPosition = new Vector3(0.035f * side, -0.06f, 0.01f);
            meshes.Add(Part(foot, "Paw", Mesh.Box(new Vector3(0.035f, 0.025f, 0.05f)), skin, Vector3.Zero, Vector3.One));
        }
        var limp = body.AddComponent<Body>();
        limp.Mass = 0.2f;
        limp.IsKinematic = true;
        body.AddComponent<SphereCollider>().Radius = 0.075f;

        model.AddComponent<Animator>().Controller = Controller();
        var mini = root.AddComponent<MiniMoy>();
        mini.meshes = [.. meshes];
        // The limp part is the Body node, not the root, which carries the agent and the trigger.
        mini.ragdoll = body.Node;
        return root;
    }

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("MiniMoy");
        c.AddBool("Moving");
        c.AddBool("Attack");
        c.AddTrigger("Attach");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", Idle());
        var run = layer.AddState("Run", Run());
        var attach = layer.AddState("Attach", Attach());
        var attack = layer.AddState("Attack", Attack());
        // Attach can start from whichever state is playing, Run included.
        layer.AddAnyStateTransition(attach, 0.05f).When("Attach");
        idle.AddTransition(run, 0.1f).When("Moving");
        run.AddTransition(idle, 0.15f).WhenNot("Moving");
        // Both exits wait for the clip's end. With Attack set the mini goes on to cling; the exit
        // below has no condition, so it is the way out when Attack is not set.
        attach.AddTransition(attack, 0.05f).AtExitTime(1f).When("Attack");
        attach.AddTransition(idle, 0.1f).AtExitTime(1f);
        // With Attack off and Moving on, this transition and the next both qualify, so the
        // stricter one comes first.
        attack.AddTransition(run, 0.1f).WhenNot("Attack").When("Moving");
        attack.AddTransition(idle, 0.1f).WhenNot("Attack");
        return c;
    }

    // A slow breath and an ear twitch.
    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("MiniIdle", 1.4f, loop: true);
        Cycle(clip, 1.4f, 1, t => clip.AddPositionKey(Body, t.Time, BodyRest + new Vector3(0f, 0.004f * t.Sin, 0f)));
        Cycle(clip, 1.4f, 1, t => clip.AddRotationKey(EarL, t.Time, new Vector3(0f, 0f, 26f + 6f * t.Sin)));
        // Cosine puts this ear a quarter cycle away from the left one, so the two do not twitch in
        // unison.
        Cycle(clip, 1.4f, 1, t => clip.AddRotationKey(EarR, t.Time, new Vector3(0f, 0f, -26f + 6f * t.Cos)));
        return clip;
    }

    // Quick hops with the feet paddling and the ears flapping behind.
    private static AnimationClip Run()
    {
        const float length = 0.36f;
        var clip = new AnimationClip("MiniRun", length, loop: true);
        // The absolute value turns each sine cycle into two hops, so two cycles give four hops of
        // 0.09 s per loop, each peaking 0.02 above rest.
        Cycle(clip, length, 2, t => clip.AddPositionKey(Body, t.Time, BodyRest + new Vector3(0f, 0.02f * MathF.Abs(t.Sin), 0f)));
        Cycle(clip, length, 1, t => clip.AddRotationKey(Body, t.Time, new Vector3(12f, 6f * t.Sin, 0f)));
        Cycle(clip, length, 1, t => clip.AddRotationKey(FootL, t.Time, new Vector3(50f * t.Sin, 0f, 0f)));
        Cycle(clip, length, 1, t => clip.AddRotationKey(FootR, t.Time, new Vector3(-50f * t.Sin, 0f, 0f)));
        Cycle(clip, length, 2, t => clip.AddRotationKey(EarL, t.Time, new Vector3(-30f + 15f * t.Sin, 0f, 26f)));
        Cycle(clip, length, 2, t => clip.AddRotationKey(EarR, t.Time, new Vector3(-30f + 15f * t.Sin, 0f, -26f)));
        return clip;
    }

    // A leap: a squash, a stretch up and a tuck.
    private static AnimationClip Attach()
    {
        var clip = new AnimationClip("MiniAttach", 0.3f, loop: false);
        clip.AddPositionKey(Body, 0f, BodyRest);
        clip.AddPositionKey(Body, 0.1f, BodyRest + new Vector3(0f, -0.015f, 0f));
        clip.AddPositionKey(Body, 0.2f, BodyRest + new Vector3(0f, 0.04f, 0f));
        clip.AddPositionKey(Body, 0.3f, BodyRest);
        clip.AddRotationKey(Body, 0f, Vector3.Zero);
        clip.AddRotationKey(Body, 0.2f, new Vector3(-25f, 0f, 0f));
        // Ends pitched forward by 20 degrees, close to the 25 at which Attack begins, so the short
        // blend has little to cover.
        clip.AddRotationKey(Body, 0.3f, new Vector3(20f, 0f, 0f));
        return clip;
    }

    // Clinging: a fast gnawing shake with the feet kicking.
    private static AnimationClip Attack()
    {
        const float length = 0.24f;
        var clip = new AnimationClip("MiniAttack", length, loop: true);
        // Pitch runs from 13 to 37 degrees while roll swings 10 each way a quarter cycle apart, so
        // the body circles rather than just nodding.
        Cycle(clip, length, 1, t => clip.AddRotationKey(Body, t.Time, new Vector3(25f + 12f * t.Sin, 0f, 10f * t.Cos)));
        Cycle(clip, length, 1, t => clip.AddRotationKey(FootL, t.Time, new Vector3(-60f + 30f * t.Sin, 0f, 0f)));
        Cycle(clip, length, 1, t => clip.AddRotationKey(FootR, t.Time, new Vector3(-60f - 30f * t.Sin, 0f, 0f)));
        return clip;
    }

    /// <summary>
    /// One sample of a cycle: the key's time in seconds with the sine and cosine of its phase.
    /// </summary>
    private readonly record struct Key(float Time, float Sin, float Cos);

    /// <summary>
    /// Calls add at evenly spaced times, both ends included. Length 0.36 with 2 cycles gives 17
    /// calls, 0.0225 s and 45 degrees apart. Cycles must be at least 1, since zero would make the
    /// time 0/0.
    /// </summary>
    private static void Cycle(AnimationClip clip, float length, int cycles, Action<Key> add)
    {
        const int keysPerCycle = 8;
        int keys = keysPerCycle * cycles;
        // The inclusive bound adds a key at the full length, where whole cycles return to the
        // starting phase, so a loop closes without a jump.
        for (int i = 0; i <= keys; i++)
        {
            // Multiplying by the float length first keeps the division in floating point; i / keys
            // alone would be integer division and give 0 until the last key.
            float t = length * i / keys;
            float a = 2f * MathF.PI * cycles * t / length;
            add(new Key(t, MathF.Sin(a), MathF.Cos(a)));
        }
    }

    /// <summary>
    /// Scale goes on the new child alone, so flattening the belly leaves the body and its other
    /// children unstretched. The renderer is returned for callers that collect it for recolouring.
    /// </summary>
    private static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = parent.AddChild(name);
        part.Node.LocalPosition = position;
        part.Node.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
