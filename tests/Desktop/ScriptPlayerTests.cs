/*
 * Checks when ScriptPlayer applies the timed actions of an input script to a world on a headless
 * host. Each loop calls ApplyDue and then RunFrame, in that order, so that an action is seen by
 * the very frame it falls due in. One test freezes the game to show that a script still advances;
 * the other has InputProbe and ClickCounter record what each frame saw and compares that with
 * computed frame numbers.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Desktop;

public class ScriptPlayerTests
{
    /// <summary>
    /// Actions share the times 0.5, 1 and 1.5, so several must be applied in one frame.
    /// </summary>
    private const string Script =
        """
        0.5 stick 1 0
        0.5 click Play Button
        1 release
        1 hold W
        1.5 up W
        1.5 key Space
        2 quit
        """;

    [Fact]
    public void ApplyDue_WhileTheGameIsFrozen_RunsOnRealSecondsSoAnActionDuringAPauseStillComes()
    {
        using var host = HeadlessHost.Create(fps: 50f);
        var world = host.World;
        var button = world.CreateObject("Resume").AddComponent<ClickCounter>();
        Assert.True(InputScript.TryParse("1 click Resume\n", "test", out var script, out _));
        var player = new ScriptPlayer(script);
        // Ten frames of 1/50 s bring the script to 0.2 s before the freeze.
        for (int frame = 0; frame < 10; frame++)
        {
            player.ApplyDue(world, host.FrameSeconds);
            world.RunFrame(host.FrameSeconds);
        }
        world.Time.TimeScale = 0f;

        int frames = 0;
        // The limit ends the loop if the script never finishes while frozen.
        while (!player.Finished && frames < 1000)
        {
            player.ApplyDue(world, host.FrameSeconds);
            world.RunFrame(host.FrameSeconds);
            frames++;
        }

        // The click is due at 1 s, and the 0.8 s left after the first 0.2 s take 0.8 * 50 = 40
        // frames. Game time stays at 0.2 s meanwhile.
        Assert.Equal(40, frames);
        Assert.Single(button.ClickFrames);
        Assert.Equal(0.8, player.FrozenSeconds, 3);
        Assert.Equal(0.2, world.Time.GameTimeExact, 3);
    }

    [Theory]
    [InlineData(60f, 1f)]
    [InlineData(50f, 1f)]
    [InlineData(60f, 0.5f)]
    public void ApplyDue_OnHeadlessHost_AppliesEachActionInTheFirstFrameReachingItsTime(float fps, float timeScale)
    {
        using var host = HeadlessHost.Create(fps: fps);
        var world = host.World;
        world.Time.TimeScale = timeScale;
        var probe = world.CreateObject("Probe").AddComponent<InputProbe>();
        var button = world.CreateObject("Play Button").AddComponent<ClickCounter>();
        Assert.True(InputScript.TryParse(Script, "test", out var script, out _));
        var player = new ScriptPlayer(script);

        while (!world.QuitRequested)
        {
            player.ApplyDue(world, host.FrameSeconds);
            world.RunFrame(host.FrameSeconds);
        }

        // Script times are game seconds, so a slower time scale takes more frames: 0.5 s at 60 fps
        // is frame 30 at scale 1 and frame 60 at scale 0.5.
        int FrameOf(double gameSeconds) => (int)Math.Round(gameSeconds * fps / timeScale);
        int push = FrameOf(0.5), release = FrameOf(1), up = FrameOf(1.5);
        Assert.True(player.Finished);
        Assert.Equal(FrameOf(2), world.Time.FrameCount);
        Assert.Equal(Vector2.Zero, probe.At(push - 1).Stick);
        Assert.Equal(new Vector2(1, 0), probe.At(push).Stick);
        Assert.Equal(new[] { push }, probe.Frames.Where(f => f.Clicks.Contains("Play Button")).Select(f => f.Frame));
        Assert.Equal(new[] { push }, button.ClickFrames);
        Assert.Equal(new Vector2(1, 0), probe.At(release - 1).Stick);
        Assert.Equal(Vector2.Zero, probe.At(release).Stick);
        // W is held from the frame of its press up to, but not including, the frame of its
        // release: frames 60 to 89 at 60 fps and scale 1.
        Assert.Equal(Enumerable.Range(release, up - release), probe.Frames.Where(f => f.WHeld).Select(f => f.Frame));
        Assert.Equal(new[] { up }, probe.Frames.Where(f => f.SpaceTapped).Select(f => f.Frame));
    }

    private sealed record FrameInput(int Frame, Vector2 Stick, string[] Clicks, bool WHeld, bool SpaceTapped);

    private sealed class InputProbe : Behaviour
    {
        public List<FrameInput> Frames { get; } = new();

        /// <summary>
        /// Single throws if the frame was not recorded or was recorded twice, so a skipped or
        /// repeated update fails the test.
        /// </summary>
        public FrameInput At(int frame) => Frames.Single(f => f.Frame == frame);

        protected internal override void OnUpdate()
        {
            var input = World.Input;
            // ToArray copies the requests, so the record keeps what this frame saw even if the
            // input's collection changes later.
            Frames.Add(new FrameInput(Time.FrameCount, input.Stick, input.ClickRequests.ToArray(),
                input.IsKeyDown(Key.W), input.WasKeyPressed(Key.Space)));
        }
    }

    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public List<int> ClickFrames { get; } = new();

        public void OnPointerClick() => ClickFrames.Add(World.Time.FrameCount);
    }
}
