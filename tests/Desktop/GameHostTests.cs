/*
 * Tests the frame loop in GameHost through RecordingHost, which overrides its hooks to write their
 * names to a journal. One test compares the whole journal, which fixes the order of the hooks
 * within a frame; the other counts frames to see which condition ends a run. Frame time is a
 * constant 0.02 s, so neither test depends on the real clock.
 */
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Desktop;

public class GameHostTests
{
    [Fact]
    public void Run_EachFrame_HostInputThenScriptThenHostThenWorldThenOutput()
    {
        using var world = new World(new WorldOptions { Logger = new Logger() });
        using var host = new RecordingHost();
        host.Attach(world);
        // The probe writes "update" from inside the world's frame, which places the world's own
        // work between the host's hooks in the journal.
        world.CreateObject("Probe").AddComponent<StickProbe>().Host = host;
        Assert.True(InputScript.TryParse("0 stick 1 0\n", "test", out var script, out _));
        host.Script = new ScriptPlayer(script);

        Assert.Equal(2, host.Run(new FrameLimit(2)));

        // The stick reads 1 before the world's first update, so the script is applied ahead of it.
        // It still reads 1 in the second frame, though the script has only one action. The second
        // frame is announced as the last because the limit is 2.
        Assert.Equal(
        [
            "before frame", "input", "before world stick 1", "update", "after world",
            "before last frame", "input", "before world stick 1", "update", "after world",
            "after run",
        ], host.Journal);
    }

    [Theory]
    [InlineData("stop", 3)]
    [InlineData("quit", 3)]
    [InlineData("script", 2)]
    public void Run_EndsAtTheFirstOfLimitQuitHostStopAndScriptEnd(string end, int expectedFrames)
    {
        using var world = new World(new WorldOptions { Logger = new Logger() });
        using var host = new RecordingHost();
        host.Attach(world);
        // At 0.02 s a frame, the script's last action falls in the second frame.
        Assert.True(InputScript.TryParse("0.03 release\n", "test", out var script, out _));
        host.Script = new ScriptPlayer(script);
        // Stop and quit are requested after the third world frame, so that frame counts and no
        // fourth begins: three frames out of a limit of ten.
        host.AfterFrame = frame =>
        {
            if (frame == 3 && end == "stop") host.Stop = true;
            if (frame == 3 && end == "quit") world.RequestQuit();
        };

        // The script ends the run only in its own case; in the other two it also finishes in frame
        // two, but the run goes on to frame three.
        int frames = host.Run(new FrameLimit(10, UntilScriptEnds: end == "script"));

        Assert.Equal(expectedFrames, frames);
        Assert.Equal(expectedFrames, world.Time.FrameCount);
        Assert.Equal(1, host.Journal.Count(e => e == "after run"));
    }

    private sealed class RecordingHost : GameHost
    {
        /// <summary>
        /// Counts finished world frames; it is raised before the callback, so AfterFrame gets 1 for
        /// the first frame.
        /// </summary>
        private int _frames;

        public List<string> Journal { get; } = new();

        public bool Stop;

        public Action<int>? AfterFrame;

        protected override float NextFrameSeconds() => 0.02f;

        protected override float ReportedFps(int frames, double realSeconds) => 50f;

        protected override bool StopRequested => Stop;

        protected override void BeforeFrame(bool isLast) => Journal.Add(isLast ? "before last frame" : "before frame");

        protected override void ReadInput(World world) => Journal.Add("input");

        protected override void BeforeWorldFrame(World world) => Journal.Add($"before world stick {world.Input.Stick.X}");

        protected override void AfterWorldFrame(World world)
        {
            Journal.Add("after world");
            AfterFrame?.Invoke(++_frames);
        }

        protected override void AfterRun() => Journal.Add("after run");

        public override void Dispose() { }
    }

    /// <summary>
    /// The host is set after the component is added, which is early enough because OnUpdate first
    /// reads it once the run has begun.
    /// </summary>
    private sealed class StickProbe : Behaviour
    {
        public RecordingHost Host = null!;

        protected internal override void OnUpdate() => Host.Journal.Add("update");
    }
}
