/*
 * Checks which scene an object belongs to and what a scene load destroys, keeps and builds. The
 * constructor registers two builders, each making one root with a Recorder, and xUnit creates a
 * new instance per test, so no test sees another's world. Objects made before a load go into the
 * active scene. Tests then clear the fixture's journal, trigger the load and compare the callbacks
 * it recorded, so the order of clearing and loading matters.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class SceneTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public SceneTests()
    {
        _f.World.Scenes.Register("Arena", w => w.CreateObject("arenaRoot").AddComponent<Recorder>());
        _f.World.Scenes.Register("Menu", w => w.CreateObject("menuRoot").AddComponent<Recorder>());
    }

    public void Dispose() => _f.Dispose();

    private SceneManager Scenes => _f.World.Scenes;

    [Fact]
    public void CreateObject_Roots_KeepCreationOrderAndChildrenShareTheirRootsScene()
    {
        var a = _f.World.CreateObject("a");
        var b = _f.World.CreateObject("b");
        var child = _f.World.CreateObject("child", a);
        var template = _f.World.CreateTemplate("template");

        // The child is missing from the roots because it has a parent, and the template because it
        // belongs to no scene.
        Assert.Equal([a, b], Scenes.ActiveScene.RootObjects);
        Assert.Same(Scenes.ActiveScene, child.Scene);
        Assert.Null(template.Scene);
        Assert.Same(a, child.Parent);

        // Only the root is marked, yet the child's scene changes too, since a child takes its
        // scene from its root.
        a.DontDestroyOnLoad();
        Assert.Same(Scenes.PersistentScene, child.Scene);
        Assert.Equal([b], Scenes.ActiveScene.RootObjects);
        // Counts a, b and child: persistent objects are included, the template is not.
        Assert.Equal(3, _f.World.CountObjects());
    }

    [Fact]
    public void LoadSceneNow_DestroysTheOldScenesObjectsAndKeepsPersistentOnes()
    {
        Scenes.LoadSceneNow("Menu");
        var keeper = _f.Spawn<Recorder>("keeper");
        keeper.Object.DontDestroyOnLoad();
        var child = _f.Spawn<Recorder>("child", _f.World.CreateObject("parent"));
        var menuRoot = _f.World.Find("menuRoot")!;
        var loaded = new List<string>();
        Scenes.SceneLoaded += s => loaded.Add(s.Name);
        // Drops the creation callbacks, so the exact lists below hold only what the load caused.
        _f.Journal.Clear();

        Assert.True(Scenes.LoadSceneNow("Arena"));

        Assert.Equal("Arena", Scenes.ActiveScene.Name);
        Assert.Equal(["arenaRoot"], Scenes.ActiveScene.RootObjects.Select(o => o.Name));
        Assert.True(menuRoot.IsDestroyed && child.IsDestroyed);
        Assert.Equal(["Disable", "Destroy"], _f.Journal.Of("menuRoot"));
        Assert.Equal(["Disable", "Destroy"], _f.Journal.Of("child"));
        Assert.Empty(_f.Journal.Of("keeper"));
        Assert.True(EngineObject.Alive(keeper));
        Assert.Same(keeper.Object, _f.World.Find("keeper"));
        Assert.Equal(["Arena"], loaded);
    }

    [Fact]
    public void LoadSceneNow_DestroyHookDestroyingOtherRoots_StillDestroysEveryObject()
    {
        var roots = Enumerable.Range(0, 4).Select(i => _f.Spawn<Recorder>($"r{i}")).ToList();
        var killer = _f.World.CreateObject("killer").AddComponent<DestroysOthers>();
        // The killer destroys these roots from its own OnDestroy, while the load is still
        // destroying the same scene. Whichever side reaches a root first, it must record a single
        // Destroy.
        killer.Victims = roots.Select(r => r.Object).ToArray();

        Scenes.LoadSceneNow("Arena");

        Assert.All(roots, r => Assert.True(r.IsDestroyed));
        Assert.True(killer.IsDestroyed);
        Assert.All(roots, r => Assert.Single(_f.Journal.Of(r.Name), "Destroy"));
        Assert.Equal(0, _f.Log.ErrorCount);
    }

    [Fact]
    public void LoadScene_DuringAFrame_HappensAtTheEndOfThatFrame()
    {
        var r = _f.Spawn<Recorder>("old");
        // Gets any first-frame callbacks out of the way before the journal is cleared.
        _f.Frame();
        r.DuringUpdate = () => Scenes.LoadScene("Arena");
        _f.Journal.Clear();

        _f.Frame();

        // LateUpdate still runs after the request made in Update, and the old object is gone
        // before the new root is created.
        Assert.Equal(["old.Update", "old.LateUpdate", "old.Disable", "old.Destroy", "arenaRoot.Create", "arenaRoot.Enable"],
            _f.Journal.Entries);
        Assert.Equal("Arena", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void LoadScene_UnknownName_LogsAnErrorAndChangesNothing()
    {
        var o = _f.World.CreateObject("stays");

        Scenes.LoadScene("Nowhere");
        _f.Frame();
        Assert.False(Scenes.LoadSceneNow("Nowhere"));

        // One error from LoadScene and one from LoadSceneNow.
        Assert.Equal(2, _f.Log.ErrorCount);
        Assert.Contains(_f.Lines, l => l.Contains("'Nowhere'"));
        Assert.True(EngineObject.Alive(o));
        Assert.Equal("Untitled", Scenes.ActiveScene.Name);
    }

    private sealed class DestroysOthers : Behaviour
    {
        public SceneObject[] Victims = [];

        protected internal override void OnDestroy()
        {
            foreach (var v in Victims) World.DestroyImmediate(v);
        }
    }
}
