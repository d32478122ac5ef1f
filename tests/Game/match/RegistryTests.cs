/*
 * Covers what game objects get from ZPBehaviour: the static slots such as CAM and GAME, delayed
 * callbacks, and the destroy notification that is skipped on quitting. The slots are static and
 * outlive a single world, so they are cleared around each test.
 */
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Match;

[Collection("Game")]
public sealed class RegistryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this constructor and Dispose run before and
    /// after every one of them.
    /// </summary>
    public RegistryTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void Registry_TwoOfOneType_TheEarlierRootThenTheDepthFirstDescendantWins()
    {
        Cam? deepInFirstBranch = null;
        using var host = HeadlessHost.Create(boot: world =>
        {
            // Both roots are built inactive and switched on only when complete, so the order in
            // which components are added does not decide which Cam wins.
            var first = Inactive(world, "First");
            first.AddChild("A").AddChild("A1").AddComponent<Cam>();
            deepInFirstBranch = first.FindRecursive("A1")!.GetComponent<Cam>();
            first.AddChild("B").AddComponent<Cam>();
            var second = Inactive(world, "Second");
            second.AddComponent<Cam>();
            first.SetActive(true);
            second.SetActive(true);
        });

        // A1 lies deeper than B but comes first depth-first, because its parent A was added before
        // B.
        Assert.Same(deepInFirstBranch, ZPBehaviour.CAM);
    }

    [Fact]
    public void Registry_DestroyedSlot_IsFilledAgainByTheNextCreationStep()
    {
        using var run = TestMatch.Boot().Home();
        var oldCam = ZPBehaviour.CAM!;
        var game = ZPBehaviour.GAME;
        run.World.DestroyImmediate(oldCam.Object);

        var replacement = run.World.CreateObject("NewCam").AddComponent<Cam>();

        Assert.Same(replacement, ZPBehaviour.CAM);
        // Refilling the empty CAM slot must leave a slot that is still occupied alone.
        Assert.Same(game, ZPBehaviour.GAME);
    }

    [Fact]
    public void InvokeCallback_GameTimeWaitsOutAPauseAndRealTimeDoesNot()
    {
        using var run = TestMatch.Boot().Home();
        var calls = new List<string>();
        run.Game.InvokeCallback(0.5f, () => calls.Add("game"));
        run.Game.InvokeCallback(0.5f, () => calls.Add("real"), unscaleTIme: true);
        // Even a zero delay does not call back at once: the list is still empty on the next line.
        run.Game.InvokeCallback(0f, () => calls.Add("zero"));
        Assert.Empty(calls);

        // At time scale 0, one real second completes the zero and real-time waits, while the
        // game-time wait makes no progress.
        run.World.Time.TimeScale = 0f;
        run.Host.StepSeconds(1f);
        Assert.Equal(["zero", "real"], calls);

        run.World.Time.TimeScale = 1f;
        // The full 0.5 s of game time is still due after the pause, and 0.6 s covers it.
        run.Host.StepSeconds(0.6f);
        Assert.Equal(["zero", "real", "game"], calls);
    }

    [Fact]
    public void InvokeCallback_OwnerDestroyedBeforeTheWaitEnds_NeverCalls()
    {
        using var run = TestMatch.Boot().Home();
        var owner = run.World.CreateObject("Owner").AddComponent<Character>();
        bool called = false;
        owner.InvokeCallback(0.1f, () => called = true);

        // The callback belongs to its owner, so destroying the owner during the 0.1 s wait cancels
        // it.
        run.World.DestroyImmediate(owner.Object);
        run.Host.StepSeconds(0.5f);

        Assert.False(called);
    }

    [Fact]
    public void DestroyNotification_WhileQuitting_SkipsOnDestroyNotQuitting()
    {
        using var host = HeadlessHost.Create();
        var kept = host.World.CreateObject("Kept").AddComponent<CountsDestroys>();
        var destroyed = host.World.CreateObject("Destroyed").AddComponent<CountsDestroys>();

        host.World.DestroyImmediate(destroyed.Object);
        // Quit comes after the explicit destroy, so one component is destroyed in normal running
        // and the other only sees the shutdown.
        host.World.Quit();

        Assert.Equal(1, destroyed.NotQuitting);
        Assert.Equal(0, kept.NotQuitting);
        Assert.True(kept.isQuitting);
    }

    private static SceneObject Inactive(World world, string name)
    {
        var o = world.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    private sealed class CountsDestroys : ZPBehaviour
    {
        public int NotQuitting;

        protected override void OnDestroyNotQuitting() => NotQuitting++;
    }
}
