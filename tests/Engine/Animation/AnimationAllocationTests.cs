/*
 * Runs thirteen rigs through state changes, blends, a second layer and clip events, and expects no
 * allocation once they have settled. Each Swinger drives the Animator on its own object and counts
 * the events that come back from the Run clip.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Animation;

public class AnimationAllocationTests
{
    private sealed class Swinger : Behaviour
    {
        private static readonly int Moving = Animator.StringToHash("Moving");
        private Animator _animator = null!;
        public int Blows;
        public int Beat;

        protected internal override void OnCreate() => _animator = GetComponent<Animator>()!;

        protected internal override void OnUpdate()
        {
            // Moving flips every 15 frames, so a full idle and run cycle takes 30 frames, or half
            // a second.
            if (++Beat % 15 == 0) _animator.SetBool(Moving, !_animator.GetBool(Moving));
            _animator.SetLayerWeight(1, _animator.GetCurrentClip(0)!.Name.StartsWith("Run", StringComparison.Ordinal) ? 1f : 0f);
        }

        public void Blow() => Blows++;

        public void BlowWith(float strength) => Blows += strength > 0f ? 1 : 0;
    }

    [Fact]
    public void SteadyState_TwoLayersTransitionsAndEvents_AllocatesNothing()
    {
        var c = new AnimatorController("Steady");
        c.AddBool("Moving");
        var body = c.AddLayer("Body");
        var idle = body.AddState("Idle", AnimationScene.Pose("Idle", 0f));
        var run = body.AddState("Run", AnimationScene.Sweep("RunSwing", 90f, length: 0.25f, loop: true)
            .AddEvent(0.1f, nameof(Swinger.Blow))
            .AddEvent(new AnimationEvent(0.2f, nameof(Swinger.BlowWith)) { FloatParameter = 1f }));
        idle.AddTransition(run, 0.1f).When("Moving");
        run.AddTransition(idle, 0.1f).WhenNot("Moving");
        c.AddLayer("Legs", 0f).AddState("Legs", AnimationScene.Pose("Legs", 30f, AnimationScene.Arm));
        using var scene = new AnimationScene();
        var swingers = new List<Swinger>();
        for (int i = 0; i < 13; i++)
        {
            var rig = scene.MakeRig(c);
            var s = rig.AddComponent<Swinger>();
            // Different starting beats spread the flips: rig 0 first flips on frame 15, rig 12 on
            // frame 3.
            s.Beat = i;
            swingers.Add(s);
        }
        scene.Frames(240);
        int blows = swingers.Sum(s => s.Blows);

        long allocated = SteadyAllocation.Bytes(() => scene.Frames(120));

        Assert.Equal(0, allocated);
        // The measured 120 frames hold four cycles for each rig; more blows than before show that
        // events were still firing, so the zero was not won by idleness.
        Assert.True(swingers.Sum(s => s.Blows) > blows);
    }
}
