/*
 * These tests cover calls scheduled by method name: one-shot and repeating, cancelled, failing,
 * misnamed, and dropped when their owner goes away. Caller counts what is run, and Ping also
 * stores the frame number so that timing can be checked. Time passes only through the fixture's
 * frames, 1/60 s long unless a test chooses otherwise, so delays turn into frame counts.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class InvokeTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly Caller _caller;

    public InvokeTests() => _caller = _f.Spawn<Caller>("caller");

    public void Dispose() => _f.Dispose();

    private sealed class Caller : Behaviour
    {
        public readonly List<int> PingFrames = new();
        public int Pongs;
        public int Agains;
        public Action? DuringUpdate;

        public void Ping() => PingFrames.Add(Time.FrameCount);

        private void Pong() => Pongs++;

        /// <summary>
        /// Schedules itself again with no delay. The new call must wait for the next frame, or the
        /// timed stage would not end.
        /// </summary>
        private void Again()
        {
            Agains++;
            Invoke(nameof(Again), 0f);
        }

        private void Boom() => throw new InvalidOperationException("boom");

        protected internal override void OnUpdate() => DuringUpdate?.Invoke();
    }

    [Fact]
    public void Invoke_ByName_CallsOnceAfterTheDelayInGameTime()
    {
        // Half a second is 30 frames: nothing after 29, one call on frame 30, and the 40 frames
        // that follow bring no second one.
        _caller.Invoke(nameof(Caller.Ping), 0.5f);
        Assert.True(_caller.IsInvoking(nameof(Caller.Ping)));
        Assert.True(_caller.IsInvoking());

        _f.Frames(29);
        Assert.Empty(_caller.PingFrames);
        _f.Frames(40);

        Assert.Equal([30], _caller.PingFrames);
        Assert.False(_caller.IsInvoking());
    }

    /// <summary>
    /// The first row spans 2 s with calls at 0.51, 0.76, 1.01, 1.26, 1.51 and 1.76, six in all. The
    /// second has 0.1 s frames and a 0.05 s rate, so one frame makes two calls: 20 in 1 s. The
    /// third runs from 0 to 0.99 in steps of 0.03, which is 34.
    /// </summary>
    [Theory]
    [InlineData(60f, 120, 0.51f, 0.25f, 6)]
    [InlineData(10f, 10, 0.025f, 0.05f, 20)]
    [InlineData(10f, 10, 0f, 0.03f, 34)]
    [InlineData(60f, 60, 0.3f, 0f, 1)]
    public void InvokeRepeating_OverASpan_CallsOncePerRateEvenWhenFramesAreLonger(float fps, int frames, float delay, float rate,
        int calls)
    {
        _caller.InvokeRepeating(nameof(Caller.Ping), delay, rate);

        _f.Frames(frames, 1f / fps);

        Assert.Equal(calls, _caller.PingFrames.Count);
        // A rate of 0 means a single call, after which nothing is pending.
        Assert.Equal(rate > 0f, _caller.IsInvoking(nameof(Caller.Ping)));
    }

    [Fact]
    public void Invoke_ZeroDelay_IsNeverCalledInsideTheInvokeCall()
    {
        int duringUpdate = -1;
        _caller.Invoke(nameof(Caller.Ping), 0f);
        Assert.Empty(_caller.PingFrames);
        _f.Frame();
        Assert.Equal([1], _caller.PingFrames);

        _caller.DuringUpdate = () =>
        {
            _caller.Invoke(nameof(Caller.Ping), 0f);
            // Read straight after the Invoke: the count is still 1, from frame 1. The new Ping
            // runs later in this same frame, hence [1, 2].
            duringUpdate = _caller.PingFrames.Count;
            _caller.DuringUpdate = null;
        };
        _caller.Invoke("Again", 0f);
        _f.Frames(3);

        Assert.Equal(1, duringUpdate);
        Assert.Equal([1, 2], _caller.PingFrames);
        // One call per frame over three frames, although each call schedules another with no
        // delay.
        Assert.Equal(3, _caller.Agains);
    }

    [Fact]
    public void CancelInvoke_OneNameOrAll_DropsThePendingCalls()
    {
        _caller.InvokeRepeating(nameof(Caller.Ping), 0.1f, 0.1f);
        _caller.InvokeRepeating("Pong", 0.1f, 0.1f);

        _caller.CancelInvoke(nameof(Caller.Ping));
        Assert.False(_caller.IsInvoking(nameof(Caller.Ping)));
        Assert.True(_caller.IsInvoking("Pong"));
        _f.Frames(30);
        Assert.Empty(_caller.PingFrames);
        // Thirty frames make 0.5 s, so calls at 0.1, 0.2, 0.3, 0.4 and 0.5.
        Assert.Equal(5, _caller.Pongs);

        _caller.Invoke(nameof(Caller.Ping), 1f);
        _caller.CancelInvoke();
        Assert.False(_caller.IsInvoking());
        // Runs past the cancelled call's 1 s delay as well as many of Pong's intervals.
        _f.Frames(90);
        Assert.Empty(_caller.PingFrames);
        Assert.Equal(5, _caller.Pongs);
    }

    [Fact]
    public void Invoke_UnknownName_IsLoggedAndNothingIsScheduled()
    {
        _caller.Invoke("Missing", 0f);
        // "Pings" is not a method of Caller, so the repeating form must log an error too, giving
        // two in all.
        _caller.InvokeRepeating(nameof(Caller.Ping) + "s", 0f, 1f);

        Assert.False(_caller.IsInvoking());
        Assert.Equal(2, _f.Log.ErrorCount);
        Assert.Contains(_f.Lines, l => l.Contains("Caller") && l.Contains("'Missing'"));
    }

    [Fact]
    public void InvokedMethodThrowing_IsLoggedAndTheRepeatGoesOn()
    {
        _caller.InvokeRepeating("Boom", 0.05f, 0.1f);

        _f.Frames(30);

        // Calls at 0.05, 0.15, 0.25, 0.35 and 0.45 s within the 0.5 s run. Each logs its exception
        // and leaves the repeat scheduled.
        Assert.Equal(5, _f.Lines.Count(l => l.Contains("Invoke 'Boom'") && l.Contains("boom")));
        Assert.True(_caller.IsInvoking("Boom"));
    }

    [Theory]
    [InlineData("deactivate self")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("destroy component")]
    public void PendingCalls_OwnerDestroyedOrDeactivated_AreDropped(string how)
    {
        var parent = _f.World.CreateObject("parent");
        var caller = _f.Spawn<Caller>("c", parent);
        caller.InvokeRepeating(nameof(Caller.Ping), 0.1f, 0.1f);
        // Seven frames are about 0.117 s: past the first call at 0.1 but short of the second at
        // 0.2.
        _f.Frames(7);
        Assert.Single(caller.PingFrames);

        switch (how)
        {
            case "deactivate self": caller.Object.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": _f.World.Destroy(caller.Object); break;
            case "destroy component": _f.World.DestroyImmediate(caller); break;
        }
        _f.Frames(30);
        // Activating the owner again must not bring the dropped calls back.
        parent.SetActive(true);
        caller.Object.SetActive(true);
        _f.Frames(30);

        Assert.Single(caller.PingFrames);
        // Counts the pending calls of the whole world, so a leftover entry would show even if it
        // no longer ran.
        Assert.Equal(0, _f.World.Invokes.Count);
    }

    [Fact]
    public void Invoke_OnADestroyedBehaviour_IsRefusedWithAWarning()
    {
        _f.World.DestroyImmediate(_caller);

        _caller.Invoke(nameof(Caller.Ping), 0f);
        _caller.InvokeRepeating(nameof(Caller.Ping), 0f, 0.1f);
        _f.Frames(10);

        Assert.Empty(_caller.PingFrames);
        Assert.False(_caller.IsInvoking());
        // One warning for each of the two refused calls.
        Assert.Equal(2, _f.Log.WarningCount);
    }
}
