/*
 * Checks when clip events fire, how often, with which argument and on which behaviours. Setup puts
 * a clip into a one-state controller on a rig and adds a Receiver beside the Animator; the tests
 * then step frames and read the calls it recorded. Events name their target method by text, so a
 * receiver only needs a method of that name on the rig's object.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Animation;

public class AnimationEventTests
{
    private sealed class Receiver : Behaviour
    {
        /// <summary>
        /// Calls are kept in the order of arrival with the game time of each, so tests can check
        /// order, timing and argument from one list.
        /// </summary>
        public readonly List<(string Method, float At, object? Argument)> Calls = new();

        public void Hit() => Calls.Add((nameof(Hit), Time.GameTime, null));

        public void Say(string? text) => Calls.Add((nameof(Say), Time.GameTime, text));

        public void Count(int n) => Calls.Add((nameof(Count), Time.GameTime, n));

        public void Scale(float f) => Calls.Add((nameof(Scale), Time.GameTime, f));
    }

    private sealed class DisabledReceiver : Behaviour
    {
        public int Hits;

        public void Hit() => Hits++;
    }

    private static AnimationScene Setup(AnimationClip clip, out Receiver receiver)
    {
        var controller = new AnimatorController("Events");
        controller.AddLayer("Base").AddState("Play", clip);
        var scene = new AnimationScene();
        receiver = scene.MakeRig(controller).AddComponent<Receiver>();
        return scene;
    }

    [Theory]
    [InlineData(1f / 60f, 180)]
    [InlineData(0.3f, 10)]
    [InlineData(1f / 3f, 9)]
    public void Event_LoopingClipOverThreeSeconds_FiresOncePerPassWhateverTheFrameLength(float frame, int frames)
    {
        var clip = AnimationScene.Pose("Loop", 10f).AddEvent(0.5f, nameof(Receiver.Hit));
        using var scene = Setup(clip, out var receiver);
        for (int i = 0; i < frames; i++) scene.Frame(frame);
        // Each row covers three seconds of a one-second loop, with the event due at 0.5, 1.5 and
        // 2.5.
        Assert.Equal(3, receiver.Calls.Count);
        // Each call comes in the frame that reached the event's time of its pass, never before it.
        for (int k = 0; k < 3; k++)
        {
            // With 0.3 s frames the first call comes at 0.6, the end of the frame that passed 0.5.
            // The small margin absorbs rounding in the summed frame times.
            Assert.InRange(receiver.Calls[k].At, 0.5f + k - 1e-4f, 0.5f + k + frame + 1e-4f);
        }
    }

    [Fact]
    public void Event_LongFrameSkipsOverIt_FiresOnceAndNeverAgainOnAClipThatHolds()
    {
        var clip = AnimationScene.Sweep("Once", 90f, length: 0.5f).AddEvent(0.2f, nameof(Receiver.Hit));
        using var scene = Setup(clip, out var receiver);
        // One step goes from 0 to 0.3 and passes the event at 0.2 without landing on it.
        scene.Frame(0.3f);
        Assert.Single(receiver.Calls);
        // Another 18 seconds pass on a half-second clip that does not loop, so a repeat would show
        // up here.
        for (int i = 0; i < 60; i++) scene.Frame(0.3f);
        Assert.Single(receiver.Calls);
    }

    [Fact]
    public void Event_AtTimeZeroAndAtTheEnd_FireOnceEach()
    {
        var clip = AnimationScene.Sweep("Ends", 90f, length: 0.5f)
            .AddEvent(0f, nameof(Receiver.Hit))
            .AddEvent(0.5f, nameof(Receiver.Hit));
        using var scene = Setup(clip, out var receiver);
        // Two seconds run well past the clip's end, so the event at 0.5 must fire on arrival and
        // stay quiet while the last pose holds.
        scene.Frames(120);
        Assert.Equal(2, receiver.Calls.Count);
    }

    [Fact]
    public void Event_WithOneArgument_PassesTheValueThatFitsTheMethod()
    {
        var clip = AnimationScene.Pose("Args", 0f, length: 1f, loop: false)
            .AddEvent(new AnimationEvent(0.1f, nameof(Receiver.Say)) { StringParameter = "hello" })
            .AddEvent(new AnimationEvent(0.2f, nameof(Receiver.Count)) { IntParameter = 7 })
            .AddEvent(new AnimationEvent(0.3f, nameof(Receiver.Scale)) { FloatParameter = 2.5f });
        using var scene = Setup(clip, out var receiver);
        scene.Frames(30);
        // The parameter type of the named method decides which value of the event is passed: text
        // for Say, the whole number for Count, the float for Scale.
        Assert.Equal([("Say", "hello"), ("Count", 7), ("Scale", (object)2.5f)], receiver.Calls.Select(c => (c.Method, c.Argument)));
    }

    [Fact]
    public void Event_WithoutAReceiver_GivesOneWarningAndTheClipPlaysOn()
    {
        var clip = AnimationScene.Sweep("Lonely", 90f, loop: true).AddEvent(0.5f, "Missing");
        using var scene = Setup(clip, out _);
        scene.Frames(200);
        // In 200 frames, about 3.3 s, the event comes due three times, yet only one warning may be
        // logged, naming both method and clip.
        Assert.Single(scene.Warnings, w => w.Contains("'Missing'") && w.Contains("'Lonely'"));
        // The fourth pass is a third done, so the hips stand near 30°; zero would mean the clip
        // had stopped.
        Assert.NotEqual(0f, AnimationScene.Yaw(scene.World.Find("Rig")!));
    }

    [Fact]
    public void Event_OnADisabledBehaviour_IsNotDelivered()
    {
        var clip = AnimationScene.Pose("Loop", 0f).AddEvent(0.5f, nameof(DisabledReceiver.Hit));
        using var scene = Setup(clip, out var receiver);
        var rig = scene.World.Find("Rig")!;
        var off = rig.AddComponent<DisabledReceiver>();
        var on = rig.AddComponent<DisabledReceiver>();
        off.Enabled = false;
        scene.Frames(60);
        // Two components of one type share the rig and differ only in Enabled, so the count of 0
        // against 1 comes from that switch alone.
        Assert.Equal((0, 1), (off.Hits, on.Hits));
        Assert.Equal(1, receiver.Calls.Count(c => c.Method == nameof(Receiver.Hit)));
    }

    private sealed class Staged : Recorder
    {
        public void Blow() => Note("Event");
    }

    [Fact]
    public void Event_FiresInTheAnimationStage_AfterUpdateAndBeforeLateUpdate()
    {
        var controller = new AnimatorController("Order");
        // An event at time zero fires in the very first frame, so one frame is enough to see its
        // place between the hooks.
        controller.AddLayer("Base").AddState("Play", AnimationScene.Pose("Start", 0f).AddEvent(0f, nameof(Staged.Blow)));
        using var scene = new AnimationScene();
        var rig = scene.MakeRig(controller);
        rig.AddComponent<Staged>();
        scene.Fixture.Journal.Clear();
        scene.Frames(1);
        Assert.Equal(["Update", "Event", "LateUpdate"], scene.Fixture.Journal.Of("Rig").Where(e => e is "Update" or "Event" or "LateUpdate"));
    }
}
