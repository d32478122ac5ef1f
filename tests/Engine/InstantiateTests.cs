/*
 * These tests cover copying templates and live objects: which references are redirected into the
 * copy, which data is duplicated, which hooks run and where the copy is placed. MakeFighter builds
 * a template whose Wiring and Partner components point at each other, at their own tree and at an
 * object outside it. The tests copy it and compare the fields of the copy with those of the
 * source. Recorder components supply the journal entries for the tests about hooks.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using static ArenaBrawl.Tests.Engine.EngineFixture;

namespace ArenaBrawl.Tests.Engine;

public class InstantiateTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A copy gets its own instance of this class, with its own Levels array, and a Target inside
    /// the copied tree is redirected as well.
    /// </summary>
    [Serializable]
    public sealed class Stats
    {
        public int Health;
        public int[] Levels = [];
        public SceneObject? Target;
    }

    /// <summary>
    /// Holds one field for each kind of value the copying has to handle: references inside and
    /// outside the tree, arrays, lists, a nested class, and fields that must not be carried over.
    /// </summary>
    private sealed class Wiring : Behaviour
    {
        public SceneObject? Self;
        public Node? HandNode;
        public Partner? Partner;
        public SceneObject? Outside;
        public Partner?[] Partners = [];
        public List<SceneObject> Objects = new();
        public int[] Values = [];
        public List<int> Numbers = new();
        public Stats Stats = new();
        /// <summary>
        /// Declared as plain object but given a component. It must still be redirected, so the
        /// value decides and not the declared type.
        /// </summary>
        public object? Loose;
        /// <summary>
        /// A copy keeps the initializer's 7 although the template holds 99.
        /// </summary>
        [NotCopied] public int Cache = 7;
        /// <summary>
        /// Not carried over: the copy's table stays empty although the template's has an entry.
        /// </summary>
        public Dictionary<string, int> Table = new();
        public Component? CopiedFrom;
        public bool SourceWasInMap;

        protected internal override void OnCopied(Component source, CloneMap map)
        {
            // The source holds null and false in these two fields, so the values set here last
            // only because the hook runs after the fields have been copied.
            CopiedFrom = source;
            SourceWasInMap = map.Contains(source) && map.Remap(source) == this;
        }
    }

    private sealed class Partner : Behaviour
    {
        public Wiring? Back;
    }

    /// <summary>
    /// Builds Fighter with a child Hand. Wiring sits on the root and Partner on the child, so their
    /// references cross levels in both directions.
    /// </summary>
    private (SceneObject Template, Wiring Wiring, Partner Partner, SceneObject Outside) MakeFighter()
    {
        var outside = _f.World.CreateObject("Arena");
        var template = _f.World.CreateTemplate("Fighter");
        var hand = template.AddChild("Hand");
        var wiring = template.AddComponent<Wiring>();
        var partner = hand.AddComponent<Partner>();
        wiring.Self = template;
        wiring.HandNode = hand.Node;
        wiring.Partner = partner;
        wiring.Outside = outside;
        // The null entry checks that empty slots keep their place in the copied array.
        wiring.Partners = [partner, null];
        wiring.Objects = [template, outside];
        wiring.Values = [1, 2, 3];
        wiring.Numbers = [4, 5];
        wiring.Stats = new Stats { Health = 5, Levels = [1, 2], Target = hand };
        wiring.Loose = partner;
        wiring.Cache = 99;
        wiring.Table["a"] = 1;
        // Closes a loop between the two components, so the copying must cope with references that
        // lead back to where they began.
        partner.Back = wiring;
        return (template, wiring, partner, outside);
    }

    [Fact]
    public void Instantiate_Template_RemapsReferencesIntoTheCopyAndKeepsOutsideOnes()
    {
        var (template, wiring, partner, outside) = MakeFighter();

        var copy = _f.World.Instantiate(template);

        var w = copy.GetComponent<Wiring>()!;
        var hand = copy.Find("Hand")!;
        var p = hand.GetComponent<Partner>()!;
        Assert.Equal("Fighter(Clone)", copy.Name);
        Assert.Equal("Hand", hand.Name);
        Assert.NotSame(wiring, w);
        Assert.NotSame(partner, p);
        Assert.Same(copy, w.Self);
        Assert.Same(hand.Node, w.HandNode);
        Assert.Same(p, w.Partner);
        Assert.Same(w, p.Back);
        // An object outside the copied tree has no counterpart, so the reference stays as it was.
        Assert.Same(outside, w.Outside);
        Assert.Same(p, w.Loose);
        Assert.NotSame(wiring.Partners, w.Partners);
        Assert.Equal([p, null], w.Partners);
        Assert.NotSame(wiring.Objects, w.Objects);
        Assert.Equal([copy, outside], w.Objects);
        Assert.Same(hand, w.Stats.Target);
        Assert.Equal(7, w.Cache);
        Assert.Empty(w.Table);
        Assert.Same(wiring, w.CopiedFrom);
        Assert.True(w.SourceWasInMap);
        // The template's own references must still point at the template, not at the copy.
        Assert.Same(template, wiring.Self);
        Assert.Same(partner, wiring.Partner);
    }

    [Fact]
    public void Instantiate_ValueArraysAndSerializableClasses_AreCopiesTheTemplateDoesNotShare()
    {
        var (template, wiring, _, _) = MakeFighter();

        var w = _f.World.Instantiate(template).GetComponent<Wiring>()!;
        // Each change is made to the copy alone; the template's values are then read back to show
        // that nothing is shared.
        w.Values[0] = 9;
        w.Numbers.Add(6);
        w.Stats.Health = 1;
        w.Stats.Levels[0] = 8;

        Assert.Equal([1, 2, 3], wiring.Values);
        Assert.Equal([4, 5], wiring.Numbers);
        Assert.Equal(5, wiring.Stats.Health);
        Assert.Equal([1, 2], wiring.Stats.Levels);
        Assert.NotSame(wiring.Stats, w.Stats);
    }

    [Fact]
    public void Instantiate_Tree_RunsEveryCreationBeforeAnyEnableAndEveryStartBeforeAnyStep()
    {
        var template = _f.World.CreateTemplate("T");
        template.AddComponent<Recorder>();
        var child = template.AddChild("A");
        child.AddComponent<Recorder>();
        child.AddChild("G").AddComponent<Recorder>();
        var off = template.AddChild("Off");
        off.AddComponent<Recorder>();
        off.SetActive(false);
        // Only the component is disabled here, not its object. It therefore gets Create with the
        // others, but no Enable and no Start, whereas the inactive Off object gets none of the
        // three.
        template.AddChild("Disabled").AddComponent<Recorder>().Enabled = false;
        _f.Frames(2);
        Assert.Empty(_f.Journal.Entries);

        var copy = _f.World.Instantiate(template);
        // Depth-first order within each group, with all the Create entries first. An OnEnable can
        // thus rely on the rest of the active tree having been created.
        Assert.Equal(
        [
            "T(Clone).Create", "A.Create", "G.Create", "Disabled.Create",
            "T(Clone).Enable", "A.Enable", "G.Enable",
        ], _f.Journal.Entries);
        _f.Journal.Clear();

        _f.Frame(0.02f);
        Assert.Equal(["T(Clone).Start", "A.Start", "G.Start"], _f.Journal.Entries.Take(3));
        Assert.Equal(3, _f.Journal.Entries.Count(e => e.EndsWith(".Start", StringComparison.Ordinal)));
        Assert.DoesNotContain(_f.Journal.Entries, e => e.StartsWith("Off.", StringComparison.Ordinal));

        _f.Journal.Clear();
        // The hooks held back run at once inside SetActive, without waiting for a frame.
        copy.Find("Off")!.SetActive(true);
        Assert.Equal(["Off.Create", "Off.Enable"], _f.Journal.Entries);
        // Activating the child of the copy must leave the template's child inactive.
        Assert.False(template.Find("Off")!.ActiveSelf);
    }

    [Fact]
    public void Template_NeverReceivesHooks()
    {
        var template = _f.World.CreateTemplate("T");
        var r = template.AddComponent<Recorder>();
        var child = template.AddChild("C");
        child.AddComponent<Recorder>();
        // Switching activity and enabled state would raise hooks on a live object; on a template
        // these changes must be silent.
        child.SetActive(false);
        child.SetActive(true);
        r.Enabled = false;
        r.Enabled = true;

        _f.Frames(3, 0.02f);
        // A copy placed under another template must be as silent as the template itself.
        _f.World.Instantiate(template, _f.World.CreateTemplate("Other"));
        _f.World.Quit();

        Assert.Empty(_f.Journal.Entries);
        Assert.False(template.ActiveInHierarchy);
        Assert.True(template.IsTemplate && child.IsTemplate);
    }

    [Fact]
    public void Instantiate_PoseAndParentOverloads_PlaceTheCopy()
    {
        var template = _f.World.CreateTemplate("T");
        template.Node.LocalPosition = new Vector3(1, 2, 3);
        template.Node.LocalEulerAngles = new Vector3(0, 30, 0);
        var parent = _f.World.CreateObject("parent");
        // Moved and turned so that local and world poses differ; otherwise the checks below could
        // not tell them apart.
        parent.Node.LocalPosition = new Vector3(10, 0, 0);
        parent.Node.LocalEulerAngles = new Vector3(0, 90, 0);
        var at = new Vector3(5, 0, 5);
        var facing = MathUtil.Euler(0, 45, 0);

        var plain = _f.World.Instantiate(template);
        var placed = _f.World.Instantiate(template, at, facing);
        var under = _f.World.Instantiate(template, parent);
        // The given position and rotation are in world space even with a parent: the copy must end
        // at (5, 0, 5) although its parent stands at (10, 0, 0).
        var placedUnder = _f.World.Instantiate(template, at, facing, parent);

        AssertNear(new Vector3(1, 2, 3), plain.Node.Position);
        Assert.Same(_f.World.Scenes.ActiveScene, plain.Scene);
        AssertNear(at, placed.Node.Position);
        AssertSameRotation(facing, placed.Node.Rotation);
        Assert.Same(parent, under.Parent);
        // Without a given pose the template's local one is kept, now relative to the parent.
        AssertNear(new Vector3(1, 2, 3), under.Node.LocalPosition);
        Assert.Equal(30f, under.Node.LocalEulerAngles.Y, 3);
        Assert.Same(parent, placedUnder.Parent);
        AssertNear(at, placedUnder.Node.Position);
        AssertSameRotation(facing, placedUnder.Node.Rotation);
        // Only the two copies made without a parent are scene roots, and they follow the older
        // parent object.
        Assert.Equal(["parent", "T(Clone)", "T(Clone)"], _f.World.Scenes.ActiveScene.RootObjects.Select(o => o.Name));
    }

    [Fact]
    public void Instantiate_LiveObject_CopiesItsStateAtItsWorldPose()
    {
        var holder = _f.World.CreateObject("holder");
        holder.Node.LocalPosition = new Vector3(0, 0, 10);
        holder.Node.LocalEulerAngles = new Vector3(0, 90, 0);
        var live = _f.Spawn<Recorder>("live", holder);
        // With the holder's offset and quarter turn this lies 2 units to the side of (0, 0, 10). A
        // copy that merely kept the local pose would land at (0, 0, 2) instead.
        live.Node.LocalPosition = new Vector3(0, 0, 2);
        live.Object.Tag = "Player";
        live.Object.Layer = 5;
        var wiring = live.Object.AddComponent<Wiring>();
        wiring.Self = live.Object;
        wiring.Values = [3];
        _f.Frame();
        _f.Journal.Clear();

        var copy = _f.World.Instantiate(live.Object);

        Assert.Equal("live(Clone)", copy.Name);
        // Copying without a parent does not attach the copy to the source's parent; it becomes a
        // root at the same world pose.
        Assert.Null(copy.Parent);
        Assert.Equal(("Player", 5), (copy.Tag, copy.Layer));
        AssertNear(live.Node.Position, copy.Node.Position);
        AssertSameRotation(live.Node.Rotation, copy.Node.Rotation);
        Assert.Same(copy, copy.GetComponent<Wiring>()!.Self);
        Assert.Equal([3], copy.GetComponent<Wiring>()!.Values);
        Assert.Equal(["live(Clone).Create", "live(Clone).Enable"], _f.Journal.Entries);

        live.Object.SetActive(false);
        _f.Journal.Clear();
        // With a parent given, the local pose is kept instead of the world pose. The copy is
        // inactive like its source, so not even Create runs.
        var inactiveCopy = _f.World.Instantiate(live.Object, holder);
        Assert.False(inactiveCopy.ActiveSelf);
        AssertNear(new Vector3(0, 0, 2), inactiveCopy.Node.LocalPosition);
        Assert.Empty(_f.Journal.Entries);
    }

    [Fact]
    public void InstantiateComponent_ReturnsTheMatchingComponentOfTheCopy()
    {
        var (template, wiring, partner, _) = MakeFighter();
        // Puts a second component on the object, so that the returned one has to be the right
        // match.
        template.AddComponent<Recorder>();

        var w = _f.World.Instantiate(wiring);
        // Partner sits on Hand, so only Hand is copied.
        var p = _f.World.Instantiate(partner, new Vector3(1, 0, 0), Quaternion.Identity);

        Assert.Equal("Fighter(Clone)", w.Object.Name);
        Assert.Same(w.Object.GetComponent<Wiring>(), w);
        Assert.Equal("Hand(Clone)", p.Object.Name);
        Assert.Same(p.Object.GetComponent<Partner>(), p);
        // Wiring lies on the parent, outside the copied part, so Back still points at the
        // template's component.
        Assert.Same(wiring, p.Back);
        AssertNear(new Vector3(1, 0, 0), p.Node.Position);
    }
}
