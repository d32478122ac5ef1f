/*
 * Checks the fighter template, its animator controller and its clips against the names that game
 * code looks up. Each test boots its own headless host through MakeHost, which registers the
 * template beside an AnimationSystem, and all but the controller test then Spawn a fighter from
 * it. The animation tests set parameters on the fighter's Animator, step frames so that the state
 * machine can react, and read the clip playing on layer 0. Two of them also collect log warnings
 * and require that there are none.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Content;

public class FighterTemplateTests
{
    /// <summary>
    /// With a list, the sink adds each message of Warning level or above to it while the host runs,
    /// so the caller checks it after the last step. Without one the messages are dropped.
    /// </summary>
    private static HeadlessHost MakeHost(List<string>? warnings = null)
    {
        var log = new Logger { MinimumLevel = LogLevel.Warning };
        log.AddSink((_, m) => warnings?.Add(m));
        return HeadlessHost.Create(logger: log, boot: w =>
        {
            w.AddSystem(new AnimationSystem());
            FighterTemplate.Register(w);
        });
    }

    private static SceneObject Spawn(HeadlessHost host) =>
        host.World.Instantiate(host.World.Resources.Load<SceneObject>(FighterTemplate.Path)!);

    [Fact]
    public void Template_HasTheNamedBonesAndChildrenTheFighterLooksFor()
    {
        using var host = MakeHost();
        var fighter = Spawn(host);
        // PathOf is joined to the model's name, so a bone under the wrong parent fails here even
        // if its name exists elsewhere. The lookups further down go by name alone.
        foreach (var (bone, _, _) in FighterBones.All)
        {
            Assert.NotNull(fighter.Node.Find(FighterTemplate.Model + "/" + FighterBones.PathOf(bone)));
        }
        foreach (var name in new[] { "mixamorig:RightHand", "mixamorig:LeftHand", "mixamorig:Head", "mixamorig:Spine2" })
        {
            Assert.NotNull(fighter.FindRecursive(name));
        }
        // Crown, footprints and death trail must exist but start switched off, so these lines also
        // rely on FindRecursive returning inactive objects.
        Assert.False(fighter.FindRecursive(FighterTemplate.Crown)!.ActiveSelf);
        var prints = fighter.FindRecursive(FighterTemplate.FootStep)!;
        Assert.False(prints.ActiveSelf);
        Assert.Equal(2, prints.Node.ChildCount);
        Assert.False(fighter.FindRecursive(FighterTemplate.TrailsDeath)!.ActiveSelf);
        foreach (var name in new[] { FighterTemplate.GroundCheck, FighterTemplate.HatPos, FighterTemplate.WeaponPos, FighterTemplate.NameTag })
        {
            Assert.NotNull(fighter.FindRecursive(name));
        }
        Assert.NotNull(fighter.GetComponentInChildren<Animator>());
        Assert.Equal(fighter.FindRecursive(FighterBones.Hips)!.Parent, fighter.FindRecursive(FighterTemplate.Model));
    }

    [Fact]
    public void Controller_HasTheNamesGameCodeUses()
    {
        using var host = MakeHost();
        var c = host.World.Resources.Load<AnimatorController>(FighterController.Path)!;
        var expected = new Dictionary<string, AnimatorParameterType>
        {
            ["Moving"] = AnimatorParameterType.Bool,
            ["Falling"] = AnimatorParameterType.Bool,
            ["Climbing"] = AnimatorParameterType.Bool,
            ["Jump"] = AnimatorParameterType.Trigger,
            ["JumpAnim"] = AnimatorParameterType.Float,
            ["WalkSpeed"] = AnimatorParameterType.Float,
            ["NewWeapon"] = AnimatorParameterType.Trigger,
        };
        // Compared as whole dictionaries: a missing, extra or retyped parameter fails, while the
        // order of the parameters does not matter.
        Assert.Equal(expected, c.Parameters.ToDictionary(p => p.Name, p => p.Type));
        Assert.Equal(["Attack", "RunLegs"], c.Slots);
        Assert.Equal(2, c.Layers.Count);
        Assert.Equal(0f, c.Layers[FighterController.LegsLayer].DefaultWeight);
        Assert.NotNull(c.Layers[0].FindState("Jumps"));
        Assert.StartsWith("Run", c.GetSlotDefault(c.FindSlot("Attack"))!.Name);
        // Both lists are sorted, so order is ignored: the clips registered under the folder must
        // be the ones FighterClips builds, with none missing and none extra.
        Assert.Equal(new FighterClips().All.Select(clip => clip.Name).Order(),
            host.World.Resources.LoadAll<AnimationClip>(FighterClips.Folder).Select(clip => clip.Name).Order());
    }

    [Fact]
    public void EveryState_PlayedOnTheFighter_FindsAllTheBonesItsClipsAnimate()
    {
        var warnings = new List<string>();
        using var host = MakeHost(warnings);
        var animator = Spawn(host).GetComponentInChildren<Animator>()!;
        // This layer's default weight is 0, so it is raised to 1 to give its clips a part in the
        // pose too.
        animator.SetLayerWeight(FighterController.LegsLayer, 1f);
        foreach (var state in animator.Controller!.Layers[0].States)
        {
            // Each of these values selects a different jump variant, so no variant escapes the
            // check for missing bones.
            foreach (float jumpAnim in new[] { 0f, 1f / 3f, 2f / 3f, 1f })
            {
                animator.SetFloat("JumpAnim", jumpAnim);
                animator.Play(state.Name);
                host.StepFrames(2);
            }
        }
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("Moving", "Run")]
    [InlineData("Falling", "Falling")]
    [InlineData("Climbing", "Climbing")]
    [InlineData("Jump", "Jump")]
    [InlineData("NewWeapon", "NewWeapon")]
    public void Fighter_DrivenByEachParameter_PlaysAClipWithTheNameGameCodeTests(string parameter, string prefix)
    {
        var warnings = new List<string>();
        using var host = MakeHost(warnings);
        var animator = Spawn(host).GetComponentInChildren<Animator>()!;
        // Lets the fighter settle in its default state first, so that the clip read later is a
        // reaction to the parameter.
        host.StepFrames(10);
        if (parameter is "Jump" or "NewWeapon") animator.SetTrigger(parameter);
        else animator.SetBool(parameter, true);
        // A jumping fighter is in the air, so Falling is held as well. After 20 frames the clip
        // must still be a Jump variant and not have given way to Falling.
        if (parameter == "Jump") animator.SetBool("Falling", true);
        host.StepFrames(20);
        Assert.StartsWith(prefix, animator.GetCurrentClip(0)!.Name);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The variants lie a third apart, at 0, 1/3, 2/3 and 1. The last case, 4/3, is past the top
    /// and must stay on JumpSpin, not wrap round to JumpTuck.
    /// </summary>
    [Theory]
    [InlineData(0f, "JumpTuck")]
    [InlineData(1f / 3f, "JumpStar")]
    [InlineData(2f / 3f, "JumpPike")]
    [InlineData(1f, "JumpSpin")]
    [InlineData(4f / 3f, "JumpSpin")]
    public void Jump_WithEachJumpAnimValue_PlaysOneVariant(float jumpAnim, string clip)
    {
        using var host = MakeHost();
        var animator = Spawn(host).GetComponentInChildren<Animator>()!;
        animator.SetFloat("JumpAnim", jumpAnim);
        animator.SetTrigger("Jump");
        animator.SetBool("Falling", true);
        host.StepFrames(10);
        var clips = new List<AnimatorClipInfo>();
        // At a variant's exact value the neighbouring clips must have dropped out of the blend,
        // hence a count of 1.
        Assert.Equal(1, animator.GetCurrentClips(0, clips));
        Assert.Equal(clip, clips[0].Clip.Name);
    }

    /// <summary>
    /// Moving stays true from start to end, so the run is what the fighter must return to, both
    /// after the fall and after the climb.
    /// </summary>
    [Fact]
    public void Fighter_LandingWhileRunning_GoesBackToTheRunAndClimbEndsInJumps()
    {
        using var host = MakeHost();
        var animator = Spawn(host).GetComponentInChildren<Animator>()!;
        animator.SetBool("Moving", true);
        animator.SetBool("Falling", true);
        host.StepFrames(30);
        Assert.Equal("Falling", animator.GetCurrentClip(0)!.Name);
        animator.SetBool("Falling", false);
        host.StepFrames(30);
        Assert.StartsWith("Run", animator.GetCurrentClip(0)!.Name);

        animator.SetBool("Climbing", true);
        host.StepFrames(10);
        animator.SetBool("Climbing", false);
        host.StepFrames(5);
        Assert.Equal("Jumps", animator.GetCurrentClip(0)!.Name);
        // Restarts the state so that the 60 frames count from its beginning. No parameter changes
        // meanwhile, so it has to end by itself.
        animator.Play("Jumps");
        host.StepFrames(60);
        Assert.StartsWith("Run", animator.GetCurrentClip(0)!.Name);
    }

    [Fact]
    public void Look_BodyPartsShareTheMaterialToRecolourAndTheFaceLooksForward()
    {
        using var host = MakeHost();
        var fighter = Spawn(host);
        host.StepFrames(1);
        var renderers = fighter.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.All(renderers, r => Assert.NotNull(r.Mesh));
        var body = renderers.Where(r => r.Object.Name == FighterLook.BodyPart).ToList();
        // Torso, hips and four parts on each side.
        Assert.Equal(10, body.Count);
        // Distinct leaves one entry only if all ten parts use the same material, which is what
        // lets one colour change reach the whole body.
        Assert.Single(body.Select(r => r.Material).Distinct());
        Assert.Equal(FighterLook.DefaultBodyColor, body[0].Material.Color);

        var face = fighter.FindRecursive("Face")!.Node;
        foreach (var eye in new[] { "EyeLeft", "EyeRight", "Nose" })
        {
            // Projecting the offset on the fighter's forward axis gives how far the feature sticks
            // out in front of the face's centre. A head turned backwards would give a negative
            // value.
            var offset = fighter.FindRecursive(eye)!.Node.Position - face.Position;
            Assert.True(Vector3.Dot(offset, fighter.Node.Forward) > 0.05f, $"{eye} is not on the front of the head");
        }
    }
}
