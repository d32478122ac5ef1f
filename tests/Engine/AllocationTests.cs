using System.Collections;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class AllocationTests
{
    private sealed class Spinner : Behaviour
    {
        public int Ticks;

        protected internal override void OnUpdate()
        {
            Ticks++;
            Node.Rotate(new System.Numerics.Vector3(0, 1, 0));
        }

        protected internal override void OnFixedStep() => Ticks++;

        protected internal override void OnLateUpdate() => _ = Node.Position;

        private void Beat() => Ticks++;

        public void Run()
        {
            InvokeRepeating(nameof(Beat), 0f, 0.05f);
            StartRoutine(EveryFrame());
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void IdleFrame_HundredsOfBehaviours_AllocatesNothing()
    {
        using var f = new EngineFixture();
        var spinners = new List<Spinner>();
        for (int i = 0; i < 100; i++)
        {
            var root = f.World.CreateObject($"root{i}");
            spinners.Add(root.AddComponent<Spinner>());
            for (int c = 0; c < 3; c++) spinners.Add(f.Spawn<Spinner>($"child{c}", root));
        }
        spinners[0].Run();
        spinners[1].Run();
        f.Frames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Frames(10);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(spinners, s => Assert.True(s.Ticks >= 130));
    }
}
