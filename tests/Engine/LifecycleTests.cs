/*
 * These tests fix when a behaviour's hooks run, from creation through enabling, starting and
 * per-frame updates to quitting. Most spawn Recorders, change activity, parent or enabled state,
 * and compare the journal with the expected list. Create, Enable and Disable are written during
 * the call that causes them, whereas Start and the update hooks need a frame. Other tests throw or
 * destroy behaviours inside hooks to check that the rest still get theirs.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class LifecycleTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Fails in three hooks. Create and Update are noted before the throw, so the journal shows
    /// that they were reached; Start is visible only in the log.
    /// </summary>
    private sealed class Thrower : Recorder
    {
        protected internal override void OnCreate()
        {
            Note("Create");
            throw new InvalidOperationException("create failed");
        }

        protected internal override void OnStart() => throw new InvalidOperationException("start failed");

        protected internal override void OnUpdate()
        {
            Note("Update");
            throw new InvalidOperationException("update failed");
        }
    }

    [Fact]
    public void AddComponent_ActiveObject_CreatesOnceAndFollowsSetActive()
    {
        var r = _f.Spawn<Recorder>("a");
        Assert.Equal(["Create", "Enable"], _f.Journal.Of("a"));

        r.Object.SetActive(false);
        r.Object.SetActive(true);
        // From here activity and enabled state overlap: this line gives Disable, the two SetActive
        // calls give nothing while the component is disabled, and enabling it again gives the last
        // Enable. Create is not repeated.
        r.Enabled = false;
        r.Object.SetActive(false);
        r.Object.SetActive(true);
        r.Enabled = true;

        Assert.Equal(["Create", "Enable", "Disable", "Enable", "Disable", "Enable"], _f.Journal.Of("a"));
        Assert.True(r.IsActiveAndEnabled);
    }

    [Fact]
    public void Create_InactiveInHierarchy_WaitsUntilTheObjectIsFirstActivated()
    {
        var parent = _f.World.CreateObject("parent");
        parent.SetActive(false);
        // Inactive by its own flag and not yet under the parent, for the second half of the test.
        var own = _f.World.CreateObject("own");
        own.SetActive(false);
        own.AddComponent<Recorder>();
        parent.AddComponent<Recorder>();
        _f.Spawn<Recorder>("child", parent);
        // Two levels down, with an object without components between, so activation has to pass
        // through it.
        var grandchild = _f.Spawn<Recorder>("grandchild", _f.World.CreateObject("middle", parent));
        _f.Frames(2);
        Assert.Empty(_f.Journal.Entries);
        Assert.False(grandchild.Object.ActiveInHierarchy);

        parent.SetActive(true);

        // All Create entries come before the first Enable, parents before children.
        Assert.Equal(
            ["parent.Create", "child.Create", "grandchild.Create", "parent.Enable", "child.Enable", "grandchild.Enable"],
            _f.Journal.Entries);
        _f.Journal.Clear();
        // Moving under an active parent is not enough, because the object's own flag is still off.
        // Setting that flag runs both hooks.
        own.Node.SetParent(parent.Node);
        Assert.Empty(_f.Journal.Entries);
        own.SetActive(true);
        Assert.Equal(["own.Create", "own.Enable"], _f.Journal.Entries);
    }

    [Fact]
    public void Reparent_UnderAnInactiveParent_DisablesAndBackUnderAnActiveOneEnables()
    {
        var inactive = _f.World.CreateObject("inactive");
        inactive.SetActive(false);
        var r = _f.Spawn<Recorder>("r");

        r.Node.SetParent(inactive.Node);
        Assert.False(r.IsActiveAndEnabled);
        // A null parent makes the object a root again, so the inactive ancestor no longer counts
        // and Enable runs.
        r.Node.SetParent(null);

        Assert.Equal(["Create", "Enable", "Disable", "Enable"], _f.Journal.Of("r"));
    }

    [Fact]
    public void FirstFrame_RunsBeforeTheFirstFixedStepAndUpdateAndOnlyOnce()
    {
        _f.Spawn<Recorder>("a");
        _f.Journal.Clear();
        _f.Journal.RecordFixedSteps = true;

        // Frames of 0.02 s each hold one fixed step, so the expected list has one FixedStep per
        // frame. Start appears only in the first.
        _f.Frame(0.02f);
        _f.Frame(0.02f);

        Assert.Equal(["Start", "FixedStep", "Update", "LateUpdate", "FixedStep", "Update", "LateUpdate"], _f.Journal.Of("a"));
    }

    [Fact]
    public void DisabledBehaviour_GetsNoPerFrameHooksAndStartsWhenEnabled()
    {
        var r = _f.Spawn<Recorder>("a");
        // Disabled before its first frame, so Start is still owed. It must run in the first frame
        // after enabling, ahead of FixedStep.
        r.Enabled = false;
        _f.Journal.Clear();
        _f.Journal.RecordFixedSteps = true;

        _f.Frames(3, 0.02f);
        Assert.Empty(_f.Journal.Entries);

        // Enable is written by this assignment; the other hooks expected below come from the frame
        // that follows.
        r.Enabled = true;
        _f.Frame(0.02f);
        Assert.Equal(["Enable", "Start", "FixedStep", "Update", "LateUpdate"], _f.Journal.Of("a"));
    }

    [Fact]
    public void HookWalk_BehavioursChangedDuringUpdate_SkipsTheRemovedAndKeepsTheOrder()
    {
        var first = _f.Spawn<Recorder>("first");
        var victim = _f.Spawn<Recorder>("victim");
        var sleeper = _f.Spawn<Recorder>("sleeper");
        var dormant = _f.Spawn<Recorder>("dormant");
        var last = _f.Spawn<Recorder>("last");
        dormant.Enabled = false;
        // Gets the Start hooks of the enabled behaviours out of the way and leaves dormant's still
        // owed.
        _f.Frame();
        // Changes the set of behaviours while it is being walked: one destroyed, one disabled, one
        // enabled and one added, all after the behaviour now running.
        first.DuringUpdate = () =>
        {
            _f.World.DestroyImmediate(victim.Object);
            sleeper.Enabled = false;
            dormant.Enabled = true;
            _f.Spawn<Recorder>("newcomer");
            first.DuringUpdate = null;
        };
        // The last behaviour removes itself in its own hook, checking the end of the walk.
        last.DuringUpdate = () => _f.World.DestroyImmediate(last.Object);
        _f.Journal.Clear();

        _f.Frame();
        // The dot in the suffix keeps LateUpdate entries out of the list.
        var updates = _f.Journal.Entries.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)).ToList();
        // Removals count at once: victim and sleeper are skipped. Additions wait: dormant and
        // newcomer get their first Update in the next frame.
        Assert.Equal(["first.Update", "last.Update"], updates);
        Assert.Equal(0, _f.Log.ErrorCount);

        _f.Journal.Clear();
        _f.Frame();
        Assert.Equal(["first.Update", "dormant.Update", "newcomer.Update"],
            _f.Journal.Entries.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)));
        Assert.Contains("dormant.Start", _f.Journal.Entries);
        Assert.Contains("newcomer.Start", _f.Journal.Entries);
    }

    /// <summary>
    /// Destroys only its own component, not the object, from whichever hook DestroyIn names.
    /// </summary>
    private sealed class SelfDestroyer : Behaviour
    {
        public string DestroyIn = "";

        protected internal override void OnCreate() => DestroyIf("Create");

        protected internal override void OnEnable() => DestroyIf("Enable");

        protected internal override void OnDisable() => DestroyIf("Disable");

        private void DestroyIf(string hook)
        {
            if (DestroyIn == hook) World.DestroyImmediate(this);
        }
    }

    [Theory]
    [InlineData("Create")]
    [InlineData("Enable")]
    [InlineData("Disable")]
    public void ComponentDestroyingItselfInALifecycleHook_LeavesItsSiblingsNotificationsIntact(string hook)
    {
        var o = _f.World.CreateObject("o");
        // Keeps the hooks from running while the components are added, so that DestroyIn can be
        // set before Create.
        o.SetActive(false);
        // Added ahead of the Recorder, so its removal happens before the sibling has been notified
        // and could make the walk miss it.
        var destroyer = o.AddComponent<SelfDestroyer>();
        o.AddComponent<Recorder>();
        destroyer.DestroyIn = hook;

        o.SetActive(true);
        _f.Frame();
        o.SetActive(false);
        _f.Frame();

        Assert.True(destroyer.IsDestroyed);
        // The sibling's list is the same whichever hook does the destroying.
        Assert.Equal(["Create", "Enable", "Start", "Update", "LateUpdate", "Disable"], _f.Journal.Of("o"));
    }

    [Fact]
    public void HookException_IsLoggedAndTheLoopGoesOn()
    {
        _f.Spawn<Thrower>("bad");
        _f.Spawn<Recorder>("good");

        _f.Frames(2);

        // A behaviour whose Create and Start both threw is still updated in each frame, and so is
        // its neighbour.
        Assert.Equal(2, _f.Journal.Of("bad").Count(h => h == "Update"));
        Assert.Equal(2, _f.Journal.Of("good").Count(h => h == "Update"));
        // One error from Create, one from Start and two from Update, one per frame.
        Assert.Equal(4, _f.Log.ErrorCount);
        Assert.Contains(_f.Lines, l => l.Contains("Thrower.OnCreate on 'bad'") && l.Contains("create failed"));
        Assert.Contains(_f.Lines, l => l.Contains("Thrower.OnStart on 'bad'"));
        Assert.Equal(2, _f.Lines.Count(l => l.Contains("Thrower.OnUpdate on 'bad'")));
    }

    [Fact]
    public void Quit_NotifiesEveryCreatedBehaviourThenDestroysEverything()
    {
        var a = _f.Spawn<Recorder>("a");
        var persistent = _f.Spawn<Recorder>("p");
        // Moves the object out of the way of scene changes; Quit must reach it all the same.
        persistent.Object.DontDestroyOnLoad();
        var inactive = _f.Spawn<Recorder>("i");
        inactive.Object.SetActive(false);
        _f.Journal.Clear();

        _f.World.Quit();

        // Takes entries only up to the first that is not a Quit, so finding all three here shows
        // that nothing is disabled or destroyed before everyone has been told.
        var quits = _f.Journal.Entries.TakeWhile(e => e.EndsWith(".Quit", StringComparison.Ordinal)).ToList();
        // The persistent object comes first although it was spawned after a. The inactive one is
        // included because it had been created.
        Assert.Equal(["p.Quit", "a.Quit", "i.Quit"], quits);
        Assert.Equal(["Quit", "Disable", "Destroy"], _f.Journal.Of("a"));
        // No Disable here, since deactivating the object had already run it before the journal was
        // cleared.
        Assert.Equal(["Quit", "Destroy"], _f.Journal.Of("i"));
        Assert.Equal(["Quit", "Disable", "Destroy"], _f.Journal.Of("p"));
        Assert.True(a.IsDestroyed && persistent.IsDestroyed && inactive.IsDestroyed);
        Assert.True(_f.World.QuitRequested);
        Assert.Equal(0, _f.World.CountObjects());
    }
}
