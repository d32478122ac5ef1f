/*
 * Checks how upper layers blend over the base layer and how an override swaps the clip in a named
 * slot for one animator. The clips turn bones to known headings, so the tests read the blend or
 * the chosen clip from a bone's yaw. The override tests build their controller with
 * SlotController, whose only state plays whatever clip the "Attack" slot holds.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Animation;

public class AnimatorLayerAndOverrideTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    public void LayerWeight_OfAnUpperLayer_BlendsItsBonesOverTheBaseAndLeavesTheOthers(float weight, float hipsYaw)
    {
        var c = new AnimatorController("Layers");
        c.AddLayer("Base").AddState("Idle", new AnimationClip("Idle", 1f, true)
            .AddRotationKey(AnimationScene.Hips, 0f, new System.Numerics.Vector3(0, 0, 0))
            .AddRotationKey(AnimationScene.Arm, 0f, new System.Numerics.Vector3(0, 20, 0)));
        // The upper clip has keys for the hips only. At weight 0.5 the hips show 0.5 × 90 = 45°,
        // while the arm keeps the base layer's 20° at every weight.
        c.AddLayer("Legs", defaultWeight: 0f).AddState("Legs", AnimationScene.Pose("RunLegs", 90f));
        using var scene = new AnimationScene();
        var rig = scene.MakeRig(c);
        var animator = rig.GetComponent<Animator>()!;
        Assert.Equal(0f, animator.GetLayerWeight(1));
        animator.SetLayerWeight(1, weight);
        scene.Frames(2);
        Assert.Equal(hipsYaw, AnimationScene.Yaw(rig), 0.01f);
        Assert.Equal(20f, AnimationScene.Yaw(rig, AnimationScene.Arm), 0.01f);
    }

    [Fact]
    public void LayerWeight_Zero_SilencesThatLayersEvents()
    {
        var c = new AnimatorController("Quiet");
        c.AddLayer("Base").AddState("Idle", AnimationScene.Pose("Idle", 0f));
        c.AddLayer("Upper", defaultWeight: 0f).AddState("Swing", AnimationScene.Pose("Swing", 10f).AddEvent(0.5f, nameof(Counter.Tick)));
        using var scene = new AnimationScene();
        var rig = scene.MakeRig(c);
        var counter = rig.AddComponent<Counter>();
        scene.Frames(120);
        Assert.Equal(0, counter.Ticks);
        rig.GetComponent<Animator>()!.SetLayerWeight(1, 1f);
        scene.Frames(120);
        // The two new seconds hold two passes, one tick each. Events passed over at weight 0 are
        // not made up for later.
        Assert.Equal(2, counter.Ticks);
    }

    private sealed class Counter : Behaviour
    {
        public int Ticks;

        public void Tick() => Ticks++;
    }

    /// <summary>
    /// The given clip plays in the slot until an override sets another.
    /// </summary>
    private static AnimatorController SlotController(AnimationClip defaultAttack)
    {
        var c = new AnimatorController("Slots");
        c.AddSlot("Attack", defaultAttack);
        c.AddLayer("Base").AddSlotState("Run", "Attack");
        return c;
    }

    [Fact]
    public void Override_OnTwoCopiesOfATemplate_GivesEachItsOwnAttackClip()
    {
        var walk = AnimationScene.Pose("RunWalk", 0f);
        var axe = AnimationScene.Pose("RunAxe", 60f);
        var spear = AnimationScene.Pose("RunSpear", -60f);
        using var scene = new AnimationScene();
        var template = scene.MakeRig(SlotController(walk), template: true);
        var animator = template.GetComponent<Animator>()!;
        // The override is set on the template, and each instantiated copy must get one of its own;
        // a shared one would let the second clip set replace the first on both copies.
        animator.Override = new AnimatorOverride(animator.Controller!);
        var a = scene.World.Instantiate(template);
        var b = scene.World.Instantiate(template);
        var oa = a.GetComponent<Animator>()!.Override!;
        var ob = b.GetComponent<Animator>()!.Override!;
        Assert.NotSame(oa, ob);
        oa["Attack"] = axe;
        Assert.True(ob.TrySetClip("Attack", spear));
        scene.Frames(2);
        Assert.Equal((60f, -60f), (AnimationScene.Yaw(a), AnimationScene.Yaw(b)), new YawComparer());
        Assert.Equal("RunAxe", a.GetComponent<Animator>()!.GetCurrentClip(0)!.Name);
        Assert.Equal("RunSpear", b.GetComponent<Animator>()!.GetCurrentClip(0)!.Name);
        // Setting clips on the copies leaves the template's slot at its default.
        Assert.Same(walk, animator.Override["Attack"]);

        // Null clears the override, so the slot falls back to the walk clip at 0°. A slot name the
        // controller lacks is refused: TrySetClip returns false and the indexer gives null.
        oa["Attack"] = null;
        scene.Frames(1);
        Assert.Equal(0f, AnimationScene.Yaw(a), 0.01f);
        Assert.False(oa.TrySetClip("Kick", axe));
        Assert.Null(oa["Kick"]);
    }

    private sealed class YawComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.01f;

        /// <summary>
        /// Values within the tolerance count as equal and so must have equal hash codes; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void Override_ChangedWhileTheSlotPlays_KeepsTheNormalizedTime()
    {
        var c = SlotController(AnimationScene.Sweep("RunA", 90f, length: 1f, loop: true));
        using var scene = new AnimationScene();
        var rig = scene.MakeRig(c);
        var animator = rig.GetComponent<Animator>()!;
        animator.Override = new AnimatorOverride(c);
        scene.Steps(10);
        // The swap keeps the fraction 0.2, not the seconds. Keeping the seconds would end at (0.2
        // + 0.2) / 2 = 0.2 and restarting at 0.1, so 0.3 tells the three apart.
        animator.Override["Attack"] = AnimationScene.Sweep("RunB", -90f, length: 2f, loop: true);
        scene.Steps(10);
        // 0.2 s of the 1 s clip, then 0.2 s of the 2 s clip: 0.3 of a pass, showing 0.3 × −90°.
        Assert.Equal(0.3f, animator.GetCurrentStateInfo(0).NormalizedTime, 1e-3f);
        Assert.Equal(-27f, AnimationScene.Yaw(rig), 0.05f);
    }
}
