using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class InvokeAllocationTests
{
    // Fires one call by name every frame, the way an attack clip's event hands the blow on.
    private sealed class Relay : Behaviour
    {
        public int Calls;
        private int _frames;

        // Every seventh call is cancelled before it runs, so that cancelled entries come back too.
        protected internal override void OnUpdate()
        {
            Invoke(nameof(Blow), 0f);
            if (++_frames % 7 == 0) CancelInvoke(nameof(Blow));
        }

        private void Blow() => Calls++;
    }

    [Fact]
    public void InvokeByName_EveryFrameAfterWarmUp_AllocatesNothing()
    {
        using var f = new EngineFixture();
        var relays = new List<Relay>();
        for (int i = 0; i < 20; i++) relays.Add(f.Spawn<Relay>($"relay{i}"));
        f.Frames(60);

        long allocated = SteadyAllocation.Bytes(_ => f.Frames(300), out int windows);

        Assert.Equal(0, allocated);
        // A call made in the per-frame hook runs in the same frame's timed stage, unless cancelled.
        int frames = 60 + 300 * windows;
        Assert.All(relays, r => Assert.Equal(frames - frames / 7, r.Calls));
    }
}
