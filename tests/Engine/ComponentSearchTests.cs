/*
 * These tests check searches for components on one object, down its subtree, up its ancestors and
 * across the world. xUnit builds the class anew for each test, so the constructor's tree is fresh
 * every time and a test may add or destroy components freely. Expected results are compared by
 * reference and in order.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class ComponentSearchTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly SceneObject _root;
    private readonly Tagged _rootTag;
    private readonly Tagged _deep;
    private readonly Tagged _inactive;
    private readonly Tagged _late;

    // root[Tagged] → a → a1[Tagged "deep"];  root → b (inactive)[Tagged];  root → c[Tagged "late"]
    public ComponentSearchTests()
    {
        _root = _f.World.CreateObject("root");
        _rootTag = _root.AddComponent<Tagged>();
        var a = _f.World.CreateObject("a", _root);
        _deep = _f.Spawn<Tagged>("a1", a);
        _inactive = _f.Spawn<Tagged>("b", _root);
        // Deactivated only after its component was added, so the includeInactive searches have
        // something to find.
        _inactive.Object.SetActive(false);
        _late = _f.Spawn<Tagged>("c", _root);
    }

    public void Dispose() => _f.Dispose();

    private sealed class Tagged : Behaviour;

    private sealed class Other : Behaviour;

    [Fact]
    public void GetComponentInChildren_SearchesDepthFirstAndSkipsInactiveUnlessAsked()
    {
        Assert.Same(_rootTag, _root.GetComponentInChildren<Tagged>());
        Assert.Same(_deep, _root.Find("a")!.GetComponentInChildren<Tagged>());
        // The object the search starts from gets no exemption: being inactive itself, it yields
        // null.
        Assert.Null(_inactive.Object.GetComponentInChildren<Tagged>());
        Assert.Same(_inactive, _inactive.Object.GetComponentInChildren<Tagged>(includeInactive: true));
        Assert.Null(_root.GetComponentInChildren<Other>());

        Assert.Equal([_rootTag, _deep, _late], _root.GetComponentsInChildren<Tagged>());
        Assert.Equal([_rootTag, _deep, _inactive, _late], _root.GetComponentsInChildren<Tagged>(includeInactive: true));
    }

    [Fact]
    public void GetComponentInParent_FindsTheNearestFromItselfUp()
    {
        // Only the root carries this type, so the search from a1 must climb past a, which has no
        // components added.
        var other = _root.AddComponent<Other>();

        Assert.Same(_deep, _deep.GetComponentInParent<Tagged>());
        Assert.Same(other, _deep.GetComponentInParent<Other>());
        Assert.Same(_rootTag, _root.Find("a")!.GetComponentInParent<Tagged>());
        Assert.Null(_root.GetComponentInParent<Recorder>());
    }

    [Fact]
    public void GetComponent_AfterDestroyImmediate_NoLongerFindsIt()
    {
        // Added last, yet expected first below: results follow the tree's order and not the order
        // of creation, and the root comes before its descendants.
        var second = _root.AddComponent<Tagged>();
        _f.World.DestroyImmediate(_rootTag);

        Assert.Same(second, _root.GetComponent<Tagged>());
        Assert.Equal([second, _deep, _late], _root.GetComponentsInChildren<Tagged>());
        Assert.Equal([second, _deep, _late], _f.World.FindObjectsOfType<Tagged>());
    }
}
