/*
 * Measures the managed memory the engine allocates once it has settled, and expects none. Each
 * test builds a world, runs its work once or for many frames so that buffers reach their size,
 * then hands the same work to SteadyAllocation. Further asserts prove that the measured work
 * really took place.
 */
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

        /// <summary>
        /// Reads the position after OnUpdate has turned the node, so the measured frames include
        /// transform reads that follow a change.
        /// </summary>
        protected internal override void OnLateUpdate() => _ = Node.Position;

        private void Beat() => Ticks++;

        public void Run()
        {
            // Beat is found by its name and repeats every 0.05 s, which is three frames of 1/60 s.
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

        long allocated = SteadyAllocation.Bytes(() => f.Frames(10));

        Assert.Equal(0, allocated);
        // OnUpdate alone adds one tick a frame, so 120 warm-up frames and 10 measured ones give
        // 130; fixed steps and routines only add to that.
        Assert.All(spinners, s => Assert.True(s.Ticks >= 130));
    }

    [Fact]
    public void ComponentSearchAndActivationToggles_AllocateNothing()
    {
        using var f = new EngineFixture();
        var root = f.World.CreateObject("root");
        var leaf = root;
        for (int i = 0; i < 4; i++) leaf = f.World.CreateObject($"level{i}", leaf);
        var target = leaf.AddComponent<Spinner>();
        var results = new List<Spinner>();
        f.Frame();
        bool allFound = true;

        void Search()
        {
            results.Clear();
            root.GetComponentsInChildren(results);
            // Results are gathered with &= instead of asserted here, so a miss in any run sticks
            // and no assert runs inside the measured code. The count of 5 is the root and its four
            // levels.
            allFound &= root.GetComponentInChildren<Spinner>() == target
                && root.GetComponentInChildren<Recorder>(includeInactive: true) is null
                && leaf.GetComponentInParent<Recorder>() is null
                && root.FindRecursive(leaf.Name) == leaf
                && f.World.Find(leaf.Name) == leaf
                && f.World.FindObjectOfType<Spinner>() == target
                && f.World.CountObjects() == 5;
            // Both switches end as they began, so the next run finds the target active again.
            root.SetActive(false);
            root.SetActive(true);
            target.Enabled = false;
            target.Enabled = true;
        }

        Search();
        long allocated = SteadyAllocation.Bytes(Search);

        Assert.Equal(0, allocated);
        Assert.True(allFound);
        Assert.Equal([target], results);
    }
}
