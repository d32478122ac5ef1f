/*
 * These tests cover queued, delayed and immediate destruction of objects and single components. A
 * Recorder writes its hooks to the fixture's journal, and the tests compare that list with the
 * expected order. Most clear the journal after the setup, so that only the hooks caused by the
 * destruction are left to compare. A queued request is carried out by running a frame, while an
 * immediate one needs none.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class DestroyTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Destroy_DuringAFrame_HappensAtItsEndAndTheObjectStaysUsableUntilThen()
    {
        // Spawned before the killer, so its Update has already run when the request comes. The
        // LateUpdate expected after that shows that a queued object still gets its hooks.
        var victim = _f.Spawn<Recorder>("victim");
        var killer = _f.Spawn<Recorder>("killer");
        // Uses up the Start hooks, which would otherwise appear in the journal compared below.
        _f.Frame();
        bool aliveAfterRequest = false;
        killer.DuringUpdate = () =>
        {
            _f.World.Destroy(victim.Object);
            aliveAfterRequest = EngineObject.Alive(victim.Object) && victim.Object.IsDestroyQueued;
            // Clears itself so that the request is made once.
            killer.DuringUpdate = null;
        };
        _f.Journal.Clear();

        _f.Frame();

        Assert.True(aliveAfterRequest);
        Assert.Equal(["Update", "LateUpdate", "Disable", "Destroy"], _f.Journal.Of("victim"));
        Assert.True(victim.Object.IsDestroyed && victim.IsDestroyed && victim.Node.IsDestroyed);
        Assert.False(EngineObject.Alive(victim.Object));
        Assert.False(EngineObject.Alive(victim));
        Assert.False(EngineObject.Alive(null));
        Assert.Null(_f.World.Find("victim"));
        Assert.DoesNotContain(victim.Object, _f.World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Destroy_WithDelay_WaitsThatManyGameSeconds()
    {
        var o = _f.Spawn<Recorder>("o").Object;
        // At 60 frames a second this is due on frame 30. After 29 frames, about 0.483 s, the
        // object lives; 60 frames at time scale 0 add nothing; one more normal frame reaches 0.5
        // s.
        _f.World.Destroy(o, 0.5f);

        _f.Frames(29);
        Assert.True(EngineObject.Alive(o));
        _f.World.Time.TimeScale = 0f;
        _f.Frames(60);
        Assert.True(EngineObject.Alive(o));
        _f.World.Time.TimeScale = 1f;
        _f.Frame();
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void DestroyImmediate_Parent_DestroysTheSubtreeWithHooksOnce()
    {
        var parent = _f.Spawn<Recorder>("parent");
        var child = _f.Spawn<Recorder>("child", parent.Object);
        var inactive = _f.Spawn<Recorder>("inactive", child.Object);
        inactive.Object.SetActive(false);
        var holder = _f.World.CreateObject("holder");
        // A surviving parent, so that the test can see the destroyed object leave its parent's
        // child list.
        parent.Node.SetParent(holder.Node);
        _f.Journal.Clear();

        // Four overlapping requests: one queued, one immediate that overtakes it, a repeat, and
        // one for a child component already gone with its parent. The hooks must still run once.
        _f.World.Destroy(parent.Object);
        _f.World.DestroyImmediate(parent.Object);
        _f.World.DestroyImmediate(parent.Object);
        _f.World.Destroy(child);
        _f.Frame();

        // The whole subtree is disabled before any of it is destroyed. The inactive object was
        // created while active, so it gets Destroy, but no second Disable.
        Assert.Equal(["parent.Disable", "child.Disable", "parent.Destroy", "child.Destroy", "inactive.Destroy"], _f.Journal.Entries);
        Assert.True(inactive.Object.IsDestroyed);
        Assert.Equal(0, holder.Node.ChildCount);
        Assert.True(EngineObject.Alive(holder));
        Assert.Equal(1, _f.World.CountObjects());
    }

    [Fact]
    public void DestroyComponent_RemovesOnlyThatComponent()
    {
        var o = _f.World.CreateObject("o");
        var first = o.AddComponent<Recorder>();
        var second = o.AddComponent<Recorder>();
        var never = _f.World.CreateObject("off");
        never.SetActive(false);
        // Added to an inactive object, so its Create hook has not run; destroying it must
        // therefore write no Destroy entry.
        var uncreated = never.AddComponent<Recorder>();
        _f.Frame();
        _f.Journal.Clear();

        _f.World.Destroy(first);
        // The request is only queued, so the component is still found, and it takes part in the
        // next frame's Update and LateUpdate.
        Assert.Same(first, o.GetComponent<Recorder>());
        _f.Frame();
        _f.World.DestroyImmediate(uncreated);

        Assert.True(first.IsDestroyed);
        Assert.Same(second, o.GetComponent<Recorder>());
        Assert.Equal([second], o.Components);
        Assert.True(EngineObject.Alive(o));
        Assert.Equal(["o.Update", "o.Update", "o.LateUpdate", "o.LateUpdate", "o.Disable", "o.Destroy"],
            _f.Journal.Entries);
        Assert.Empty(never.Components);
    }

    [Fact]
    public void Destroy_InsideItsOwnHook_DoesNotDisturbTheOthers()
    {
        var selfKiller = _f.Spawn<Recorder>("self");
        var after = _f.Spawn<Recorder>("after");
        _f.Frame();
        // Removes the object while the Update hooks are being walked. It must get no LateUpdate,
        // and the behaviour after it must still be updated in both frames.
        selfKiller.DuringUpdate = () => _f.World.DestroyImmediate(selfKiller.Object);
        _f.Journal.Clear();

        _f.Frames(2);

        Assert.Equal(["Update", "Disable", "Destroy"], _f.Journal.Of("self"));
        Assert.Equal(2, _f.Journal.Of("after").Count(h => h == "Update"));
        Assert.Equal(0, _f.Log.ErrorCount);
    }
}
