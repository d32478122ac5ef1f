/*
 * Checks the animator as a component: being disabled and enabled, rebinding, reading and writing
 * parameters, coping with missing bones, and the errors a controller raises while it is built.
 * Most tests use the controller from Sweeping, whose looping clip turns the hips 90° in one
 * second, so the heading tells how much animation time has passed. Problems at run time are
 * reported as warnings and play goes on, whereas mistakes in building a controller throw.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Animation;

public class AnimatorTests
{
    private static AnimatorController Sweeping(out AnimationClip clip)
    {
        clip = AnimationScene.Sweep("Sweep", 90f, length: 1f, loop: true);
        var c = new AnimatorController("Sweeping");
        c.AddBool("Flag");
        c.AddInt("Count");
        c.AddLayer("Base").AddState("Sweep", clip);
        return c;
    }

    [Fact]
    public void Disabled_Animator_FreezesThePoseAndResumesWhereItStopped()
    {
        using var scene = new AnimationScene();
        var rig = scene.MakeRig(Sweeping(out _));
        var animator = rig.GetComponent<Animator>()!;
        scene.Steps(10);
        float at = AnimationScene.Yaw(rig);
        animator.Enabled = false;
        scene.Steps(20);
        // Exact equality is right here, because nothing writes the bones while the animator is
        // disabled. It has also left the animation system's count.
        Assert.Equal(at, AnimationScene.Yaw(rig));
        Assert.Equal(0, scene.World.GetSystem<AnimationSystem>()!.AnimatorCount);
        animator.Enabled = true;
        scene.Steps(10);
        // Two runs of ten 0.02 s steps make 0.4 s, and 0.4 × 90 = 36°. Had time run on while
        // disabled, 0.8 s would give 72°.
        Assert.Equal(36f, AnimationScene.Yaw(rig), 0.05f);
    }

    [Fact]
    public void Rebind_AfterAnimating_RestoresTheRestPoseAndRestartsTheDefaultState()
    {
        using var scene = new AnimationScene();
        var rig = scene.MakeRig(Sweeping(out _));
        var animator = rig.GetComponent<Animator>()!;
        animator.SetBool("Flag", true);
        scene.Steps(20);
        animator.Enabled = false;
        // Rebind acts at once, even on a disabled animator: no frame is stepped before the checks.
        // The expected pose is the one MakeRig gave the hips. Parameters keep their values, so
        // "Flag" is still set.
        animator.Rebind();
        Assert.Equal(Quaternion.Identity, rig.Node.Find(AnimationScene.Hips)!.LocalRotation);
        Assert.Equal(new Vector3(0, 1, 0), rig.Node.Find(AnimationScene.Hips)!.LocalPosition);
        Assert.Equal(0f, animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.True(animator.GetBool("Flag"));
    }

    [Fact]
    public void Parameters_ByNameAndById_ReachTheSameValue()
    {
        using var scene = new AnimationScene();
        var animator = scene.MakeRig(Sweeping(out _)).GetComponent<Animator>()!;
        int flag = Animator.StringToHash("Flag");
        animator.SetBool(flag, true);
        Assert.True(animator.GetBool("Flag"));
        animator.SetInteger("Count", 4);
        Assert.Equal(4, animator.GetInteger(Animator.StringToHash("Count")));
        Assert.Equal(Animator.StringToHash("Flag"), flag);
        // Parameter names are case-sensitive, so the two spellings must give different ids.
        Assert.NotEqual(Animator.StringToHash("flag"), flag);
        Assert.Empty(scene.Warnings);
    }

    [Fact]
    public void Parameters_UnknownOrOfAnotherKind_AreIgnoredWithOneWarningEach()
    {
        using var scene = new AnimationScene();
        var animator = scene.MakeRig(Sweeping(out _)).GetComponent<Animator>()!;
        // Five rounds repeat the same three mistakes: an unknown name, a float written to a bool
        // and an unknown state. Each may warn only once, and the bool must stay false.
        for (int i = 0; i < 5; i++)
        {
            animator.SetBool("Nope", true);
            animator.SetFloat("Flag", 1f);
            animator.Play("Nowhere");
        }
        Assert.False(animator.GetBool("Nope"));
        Assert.False(animator.GetBool("Flag"));
        Assert.Equal(3, scene.Warnings.Count);
        scene.Frames(3);
        Assert.Equal(3, scene.Warnings.Count);
    }

    [Fact]
    public void Animator_WithBonesMissingFromItsRig_AnimatesTheOthersAndWarnsOnce()
    {
        // The rig has no "Tail" bone. Its key is skipped in each of the 30 frames with a single
        // warning, while the hips still reach 45°.
        var clip = AnimationScene.Pose("Partial", 45f).AddRotationKey("Tail", 0f, Quaternion.Identity);
        var c = new AnimatorController("Partial");
        c.AddLayer("Base").AddState("Play", clip);
        using var scene = new AnimationScene();
        var rig = scene.MakeRig(c);
        scene.Frames(30);
        Assert.Equal(45f, AnimationScene.Yaw(rig), 0.01f);
        Assert.Single(scene.Warnings, w => w.Contains("'Tail'"));
    }

    [Fact]
    public void Controller_BuiltWrongly_IsRejectedWhileBuilding()
    {
        var c = new AnimatorController("Bad");
        c.AddBool("Moving");
        var layer = c.AddLayer("Base");
        // A state may have no clip, so null is accepted here; the second "Idle" below fails
        // because state names must be unique within the layer.
        var idle = layer.AddState("Idle", null);
        // Parameters of all kinds share one set of names, so a float cannot reuse the name of a
        // bool.
        Assert.Throws<ArgumentException>(() => c.AddFloat("Moving"));
        Assert.Throws<ArgumentException>(() => layer.AddState("Idle", null));
        Assert.Throws<ArgumentException>(() => idle.AddTransition(idle).When("Missing"));
        // A condition must suit the parameter's kind; greater-than does not apply to a bool.
        Assert.Throws<ArgumentException>(() => idle.AddTransition(idle).WhenGreater("Moving", 1f));
        // The slot has to be added to the controller before a state can use it.
        Assert.Throws<ArgumentException>(() => layer.AddSlotState("Attack", "Attack"));
        // A transition must stay within its layer, and `idle` belongs to "Base".
        Assert.Throws<ArgumentException>(() => c.AddLayer("Other").AddState("X", null).AddTransition(idle));
    }
}
