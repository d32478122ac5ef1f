/*
 * Checks the animator's state machine: transitions by condition, trigger and exit time, direct
 * play by name, blend trees and playback speed. Several tests share the three-state controller
 * from MakeController; the others build a small one for their case. Parameters are set between
 * frames and normally take effect when the next frame is stepped. Results are read from the state
 * name, the clip name or the hips' heading.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Animation;

public class AnimatorStateMachineTests
{
    /// <summary>
    /// The three clips hold the hips at 0°, 90° and −90°, so the heading alone tells which one
    /// shows. They are shared between tests and should not be changed by one. Run and Hop have
    /// names that differ from their states' names, which keeps clip lookups and state lookups
    /// apart.
    /// </summary>
    private static readonly AnimationClip Idle = AnimationScene.Pose("Idle", 0f);
    private static readonly AnimationClip Run = AnimationScene.Pose("RunFast", 90f);
    private static readonly AnimationClip Hop = AnimationScene.Pose("JumpHop", -90f, length: 0.5f, loop: false);

    // Idle ⇄ RunFast on "Moving" (0.25 s blend); any state → JumpHop on the "Jump" trigger, back to Idle at its end.
    private static AnimatorController MakeController()
    {
        var c = new AnimatorController("Test");
        c.AddBool("Moving");
        c.AddTrigger("Jump");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", Idle);
        var run = layer.AddState("Run", Run);
        var jump = layer.AddState("Jump", Hop);
        idle.AddTransition(run, 0.25f).When("Moving");
        run.AddTransition(idle, 0.25f).WhenNot("Moving");
        // Starting from any state with no blend, this shows the jump in the same frame that takes
        // the trigger.
        layer.AddAnyStateTransition(jump, 0f).When("Jump");
        // Exit time counts in passes of the clip, so 1 is the end of the 0.5 s hop. No condition
        // is needed besides it.
        jump.AddTransition(idle, 0f).AtExitTime(1f);
        return c;
    }

    private static string CurrentClipName(Animator a) => a.GetCurrentClip(0)?.Name ?? "";

    [Fact]
    public void CurrentClip_DuringATransition_IsTheStateBeingLeftUntilTheBlendEnds()
    {
        using var scene = new AnimationScene();
        var rig = scene.MakeRig(MakeController());
        var animator = rig.GetComponent<Animator>()!;
        scene.Frames(5);
        animator.SetBool("Moving", true);
        // This is 0.1 s into a 0.25 s blend, so both clips still contribute to the pose.
        scene.Frame(0.1f);
        Assert.True(animator.IsInTransition(0));
        Assert.StartsWith("Idle", CurrentClipName(animator));
        Assert.False(CurrentClipName(animator).StartsWith("Run", StringComparison.Ordinal));
        var next = new List<AnimatorClipInfo>();
        Assert.Equal(1, animator.GetNextClips(0, next));
        Assert.Equal("RunFast", next[0].Clip.Name);
        // The pose is part way between the two clips.
        Assert.InRange(AnimationScene.Yaw(rig), 5f, 85f);

        // These two frames bring the total to 0.3 s, past the 0.25 s blend. Only then does the run
        // become the current state.
        scene.Frame(0.1f);
        scene.Frame(0.1f);
        Assert.False(animator.IsInTransition(0));
        Assert.StartsWith("Run", CurrentClipName(animator));
        Assert.Equal(90f, AnimationScene.Yaw(rig), 0.01f);
    }

    [Fact]
    public void Trigger_TakenByATransition_IsConsumedAndPlaysTheStateOnce()
    {
        using var scene = new AnimationScene();
        var rig = scene.MakeRig(MakeController());
        var animator = rig.GetComponent<Animator>()!;
        scene.Frames(3);
        animator.SetTrigger("Jump");
        // For a trigger, GetBool tells whether it is still waiting to be taken.
        Assert.True(animator.GetBool("Jump"));
        scene.Frames(1);
        Assert.False(animator.GetBool("Jump"));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Jump"));
        int jumpFrames = 0;
        // Two seconds leave room for several hops, so a trigger that was not consumed would show
        // as extra jump frames.
        for (int i = 0; i < 120; i++)
        {
            scene.Frames(1);
            if (animator.GetCurrentStateInfo(0).IsName("Jump")) jumpFrames++;
        }
        // One pass of the half-second clip, then back to idle for good.
        Assert.InRange(jumpFrames, 28, 31);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Trigger_SetWhereNoTransitionTestsIt_WaitsUntilOneCanTakeIt()
    {
        var c = new AnimatorController("Wait");
        c.AddTrigger("Go");
        var layer = c.AddLayer("Base");
        var first = layer.AddState("First", AnimationScene.Pose("First", 0f, length: 0.5f, loop: false));
        var second = layer.AddState("Second", Idle);
        var third = layer.AddState("Third", Run);
        first.AddTransition(second, 0f).AtExitTime();
        second.AddTransition(third, 0f).When("Go");
        using var scene = new AnimationScene();
        var animator = scene.MakeRig(c).GetComponent<Animator>()!;
        // Set while First plays, whose only transition does not test "Go". The trigger has to stay
        // set until Second is reached.
        animator.SetTrigger("Go");
        scene.Frames(10);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("First"));
        Assert.True(animator.GetBool("Go"));
        // After 40 frames, about 0.67 s, the 0.5 s first clip is over, Second has been entered and
        // its transition has used the trigger.
        scene.Frames(30);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Third"));
        Assert.False(animator.GetBool("Go"));
    }

    [Fact]
    public void Play_AStateByName_SwitchesAtOnceAndCancelsATransition()
    {
        using var scene = new AnimationScene();
        var rig = scene.MakeRig(MakeController());
        var animator = rig.GetComponent<Animator>()!;
        scene.Frames(2);
        animator.SetBool("Moving", true);
        scene.Frames(2);
        Assert.True(animator.IsInTransition(0));
        // Play changes the state without waiting for a frame, as the next two asserts show. The
        // bones follow when the next frame is stepped.
        animator.Play("Jump");
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("JumpHop", CurrentClipName(animator));
        scene.Frames(1);
        Assert.Equal(-90f, AnimationScene.Yaw(rig), 0.01f);
    }

    [Fact]
    public void BlendTree_OnAFloat_PicksOrBlendsTheNeighbouringClips()
    {
        var c = new AnimatorController("Blend");
        c.AddFloat("JumpAnim");
        // The thresholds are added as 1, 0, 2 on purpose of the test: the tree must find
        // neighbours by value, not by the order they were added.
        var tree = new BlendTree("JumpAnim")
            .Add(1f, AnimationScene.Pose("Jump1", 30f))
            .Add(0f, AnimationScene.Pose("Jump0", 0f))
            .Add(2f, AnimationScene.Pose("Jump2", 90f));
        c.AddLayer("Base").AddBlendState("Jump", tree);
        using var scene = new AnimationScene();
        var rig = scene.MakeRig(c);
        var animator = rig.GetComponent<Animator>()!;
        var clips = new List<AnimatorClipInfo>();
        // Values outside the range take the nearest end, so −1 shows 0° and 5 shows 90°. At 1.5
        // the clips at 1 and 2 share equally: (30 + 90) / 2 = 60°, and the lower one is reported
        // as current.
        foreach (var (value, yaw, first) in new[] { (-1f, 0f, "Jump0"), (1f, 30f, "Jump1"), (1.5f, 60f, "Jump1"), (5f, 90f, "Jump2") })
        {
            animator.SetFloat("JumpAnim", value);
            scene.Frames(1);
            Assert.Equal(yaw, AnimationScene.Yaw(rig), 0.5f);
            Assert.Equal(first, animator.GetCurrentClip(0)!.Name);
            Assert.Equal(1f, SumWeights(animator, clips), 1e-4f);
        }
    }

    private static float SumWeights(Animator a, List<AnimatorClipInfo> clips)
    {
        // The list is reused for each row, so the call has to replace its contents; appended
        // entries would push the sum above 1.
        a.GetCurrentClips(0, clips);
        return clips.Sum(c => c.Weight);
    }

    [Fact]
    public void Speed_OfAnimatorAndStateParameter_ScaleHowFastTheStatePlays()
    {
        var c = new AnimatorController("Speed");
        c.AddFloat("WalkSpeed", 1f);
        c.AddLayer("Base").AddState("Run", AnimationScene.Sweep("RunSweep", 90f, length: 2f, loop: true)).WithSpeedParameter("WalkSpeed");
        using var scene = new AnimationScene();
        var animator = scene.MakeRig(c).GetComponent<Animator>()!;
        animator.SetFloat("WalkSpeed", 2f);
        animator.Speed = 1.5f;
        scene.Steps(25);
        // 0.5 s × 2 × 1.5 over a 2 s clip.
        Assert.Equal(0.75f, animator.GetCurrentStateInfo(0).NormalizedTime, 1e-3f);
        animator.Speed = 0f;
        // At speed 0 another half second passes without moving the state's time.
        scene.Steps(25);
        Assert.Equal(0.75f, animator.GetCurrentStateInfo(0).NormalizedTime, 1e-3f);
    }

    [Fact]
    public void ExitTime_OnALoopingState_IsTestedEachTimeThePassReachesIt()
    {
        var c = new AnimatorController("Exit");
        c.AddBool("Leave");
        var layer = c.AddLayer("Base");
        var loop = layer.AddState("Loop", AnimationScene.Pose("Loop", 0f));
        var done = layer.AddState("Done", Run);
        // Both must hold in the same frame: the pass reaches 0.5 and "Leave" is set.
        loop.AddTransition(done, 0f).AtExitTime(0.5f).When("Leave");
        using var scene = new AnimationScene();
        var animator = scene.MakeRig(c).GetComponent<Animator>()!;
        scene.Steps(40);
        animator.SetBool("Leave", true);
        // At 0.8 the exit point of this pass is behind; the next one comes at 1.5.
        scene.Steps(30);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Loop"));
        scene.Steps(10);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Done"));
    }
}
