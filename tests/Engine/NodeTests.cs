/*
 * Pins down how a scene node combines its local pose with its parents' poses, converts angles, and
 * keeps its place in the hierarchy. xUnit creates a new instance of the class for each test case,
 * so each case gets its own fixture and world, which Dispose tears down. Nodes mostly come from
 * Make, which creates an object in that world, optionally under a parent. The tests then change
 * one side of a pose or one link in the tree and read the other side back, often after an earlier
 * read, so a stale value would show.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using static ArenaBrawl.Tests.Engine.EngineFixture;

namespace ArenaBrawl.Tests.Engine;

public class NodeTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Without a parent the object becomes a root of the active scene, which the tests on root
    /// order rely on.
    /// </summary>
    private Node Make(string name, Node? parent = null) => _f.World.CreateObject(name, parent?.Object).Node;

    [Fact]
    public void WorldPose_ThroughRotatedAndScaledParents_ComposesScaleRotationThenPosition()
    {
        var parent = Make("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = Make("child", parent);
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalEulerAngles = new Vector3(0, 30, 0);
        child.LocalScale = new Vector3(1, 2, 3);
        var grandchild = Make("grandchild", child);
        grandchild.LocalPosition = new Vector3(0, 0, 1);

        // (1, 0, 0) is scaled by 2 to (2, 0, 0), turned 90° about Y to (0, 0, -2), then moved by
        // (10, 0, 0).
        AssertNear(new Vector3(10, 0, -2), child.Position);
        Assert.Equal(120f, child.EulerAngles.Y, 3);
        AssertNear(new Vector3(MathF.Sin(120 * MathUtil.Deg2Rad), 0, MathF.Cos(120 * MathUtil.Deg2Rad)), child.Forward);
        AssertNear(new Vector3(2, 4, 6), child.LossyScale);
        // (0, 0, 1) scaled by 3, turned 30°, moved by (1, 0, 0), then scaled by 2, turned 90°, moved by (10, 0, 0).
        AssertNear(new Vector3(10 + 3f * MathF.Sqrt(3), 0, -2 - 3f), grandchild.Position);

        // Setting a world position solves for the local one: the offset from the parent is (0, 4,
        // 0), the turn about Y leaves it alone, and dividing by the scale 2 gives (0, 2, 0).
        child.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(0, 2, 0), child.LocalPosition);
        AssertNear(new Vector3(10, 4, 0), child.Position);

        // Under a parent turned 90°, facing the world's forward takes a local turn of -90°, which
        // reads back as 270°.
        child.Rotation = Quaternion.Identity;
        Assert.Equal(270f, child.LocalEulerAngles.Y, 3);

        // The child's world position was already read, so it must follow a later move of its
        // parent: local (0, 2, 0) times 2 gives (0, 4, 0).
        parent.LocalPosition = Vector3.Zero;
        AssertNear(new Vector3(0, 4, 0), child.Position);
    }

    [Fact]
    public void Directions_PitchedParent_FollowTheWorldRotation()
    {
        var parent = Make("parent");
        // A pitch of 90° tips forward down to -Y and up over to +Z, and leaves right alone. The
        // child has no turn of its own, so its directions come wholly from the parent.
        parent.EulerAngles = new Vector3(90, 0, 0);
        var child = Make("child", parent);

        AssertNear(new Vector3(0, -1, 0), child.Forward);
        AssertNear(new Vector3(0, 0, 1), child.Up);
        AssertNear(Vector3.UnitX, child.Right);
    }

    [Fact]
    public void LookAtTranslateAndRotate_MoveAndTurnInTheEnginesAxes()
    {
        var n = Make("n");
        n.LocalPosition = new Vector3(1, 0, 1);

        n.LookAt(new Vector3(5, 0, 1));
        AssertNear(Vector3.UnitX, n.Forward);
        AssertNear(Vector3.UnitY, n.Up);
        Assert.Equal(90f, n.EulerAngles.Y, 3);

        // By default the offset is in the node's own axes. The node faces +X, so 2 forward takes x
        // from 1 to 3.
        n.Translate(new Vector3(0, 0, 2));
        AssertNear(new Vector3(3, 0, 1), n.Position);
        n.Translate(new Vector3(0, 0, 2), inWorldSpace: true);
        AssertNear(new Vector3(3, 0, 3), n.Position);

        // The heading goes from 90° to 180°, and the next call, which takes Euler angles, brings
        // it back to 0°.
        n.Rotate(Vector3.UnitY, 90f);
        AssertNear(new Vector3(0, 0, -1), n.Forward);
        n.Rotate(new Vector3(0, -180, 0));
        AssertNear(Vector3.UnitZ, n.Forward);

        // From (3, 0, 3) this target is almost straight overhead, where the view direction nearly
        // lines up with the up axis and little is left to derive a right axis from. The 0.001
        // offset in z tilts the result by about 0.0001, within the wider tolerance.
        n.LookAt(new Vector3(3, 10, 3.001f));
        AssertNear(new Vector3(0, 1, 0), n.Forward, 1e-3f);
    }

    [Fact]
    public void CreateObject_WithANodeWhosePoseWasAlreadyRead_PlacesItUnderTheParent()
    {
        var parent = Make("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        var node = new Node { LocalPosition = new Vector3(1, 0, 0) };
        // Reading the position before the node has a parent matters: a world pose kept from this
        // read would still give x = 1 afterwards instead of 10 + 1 = 11.
        AssertNear(new Vector3(1, 0, 0), node.Position);

        _f.World.CreateObject("child", parent.Object, node);

        AssertNear(new Vector3(11, 0, 0), node.Position);
    }

    /// <summary>
    /// After the heading, each row gives x and z of forward, (sin, cos), and then of right, (cos,
    /// -sin). A positive heading therefore turns from +Z towards +X.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, -1f)]
    [InlineData(180f, 0f, -1f, -1f, 0f)]
    [InlineData(-90f, -1f, 0f, 0f, 1f)]
    [InlineData(30f, 0.5f, 0.8660254f, 0.8660254f, -0.5f)]
    public void Heading_TurnsForwardToSinCos(float heading, float fx, float fz, float rx, float rz)
    {
        var n = Make("n");
        n.EulerAngles = new Vector3(0, heading, 0);

        AssertNear(new Vector3(fx, 0, fz), n.Forward);
        AssertNear(new Vector3(rx, 0, rz), n.Right);
        AssertNear(Vector3.UnitY, n.Up);
    }

    [Fact]
    public void Euler_AppliesZThenXThenY()
    {
        var v = new Vector3(0.3f, -0.4f, 0.8f);
        // The innermost Transform acts first, so the vector is turned by Z, then X, then Y,
        // although Euler takes its arguments in the order x, y, z.
        var stepwise = Vector3.Transform(Vector3.Transform(Vector3.Transform(v, MathUtil.Euler(0, 0, 50)), MathUtil.Euler(20, 0, 0)),
            MathUtil.Euler(0, 70, 0));
        AssertNear(stepwise, Vector3.Transform(v, MathUtil.Euler(20, 70, 50)));
    }

    /// <summary>
    /// Expected angles are the inputs wrapped into 0 to 360, so -30 becomes 330 and 370 becomes 10.
    /// At a pitch of exactly ±90°, yaw and roll turn about the same line and can't be told apart;
    /// those rows have zero roll, and the whole turn must come back as yaw.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(-30f, -45f, -10f, 330f, 315f, 350f)]
    [InlineData(0f, 370f, -370f, 0f, 10f, 350f)]
    [InlineData(89.8f, 30f, 20f, 89.8f, 30f, 20f)]
    [InlineData(89.5f, -100f, 5f, 89.5f, 260f, 5f)]
    [InlineData(-89.8f, 30f, 20f, 270.2f, 30f, 20f)]
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    [InlineData(-90f, 200f, 0f, 270f, 200f, 0f)]
    public void LocalEulerAngles_RoundTrip_ReadsBackEachAngleInRange(float x, float y, float z, float ex, float ey, float ez)
    {
        var n = Make("n");
        n.LocalEulerAngles = new Vector3(x, y, z);
        var read = n.LocalEulerAngles;

        // The upper bound rules out 360 itself, which must read as 0.
        foreach (float a in new[] { read.X, read.Y, read.Z }) Assert.InRange(a, 0f, 359.9999f);
        // DeltaAngle measures the short way round, so a reading just under 360 still counts as
        // close to 0.
        Assert.Equal(0f, MathUtil.DeltaAngle(ex, read.X), 2);
        Assert.Equal(0f, MathUtil.DeltaAngle(ey, read.Y), 2);
        Assert.Equal(0f, MathUtil.DeltaAngle(ez, read.Z), 2);
    }

    /// <summary>
    /// These inputs need not come back angle by angle: a pitch of 120° is the same rotation as (60,
    /// 180, 180), and at ±90° different pairs of yaw and roll give one rotation. So only the
    /// rotations are compared.
    /// </summary>
    [Theory]
    [InlineData(120f, 0f, 0f)]
    [InlineData(89.99f, 30f, 20f)]
    [InlineData(-89.99f, 250f, 120f)]
    [InlineData(90f, 10f, 40f)]
    [InlineData(-90f, 10f, 40f)]
    [InlineData(200f, -30f, 700f)]
    public void EulerAngles_AnyInput_ReadBackGivesTheSameRotation(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var read = MathUtil.ToEuler(q);

        foreach (float a in new[] { read.X, read.Y, read.Z }) Assert.InRange(a, 0f, 359.9999f);
        AssertSameRotation(q, MathUtil.Euler(read), 1e-3f);
    }

    // A child under a moved and turned parent, reparented under a moved, turned and scaled
    // "b"; answers the child with its world and local pose from before the move.
    private Node Reparent(bool keepWorldPose, out Node b, out (Vector3 Position, Quaternion Rotation, Vector3 LocalPosition, Quaternion LocalRotation) before)
    {
        var a = Make("a");
        a.LocalPosition = new Vector3(1, 2, 3);
        a.LocalEulerAngles = new Vector3(0, 45, 0);
        var child = Make("child", a);
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalEulerAngles = new Vector3(0, 10, 0);
        // This parent differs from "a" in position, turn and scale, so a conversion that left out
        // any one of them would show in the child's pose.
        b = Make("b");
        b.LocalPosition = new Vector3(-5, 0, 0);
        b.LocalEulerAngles = new Vector3(0, 90, 0);
        b.LocalScale = new Vector3(2, 2, 2);
        before = (child.Position, child.Rotation, child.LocalPosition, child.LocalRotation);

        child.SetParent(b, keepWorldPose);
        return child;
    }

    [Fact]
    public void SetParent_KeepingTheWorldPose_KeepsWhereTheChildIsAndUndoesTheNewParentsScale()
    {
        var child = Reparent(keepWorldPose: true, out var b, out var before);

        Assert.Same(b, child.Parent);
        AssertNear(before.Position, child.Position);
        AssertSameRotation(before.Rotation, child.Rotation);
        AssertNear(Vector3.One, child.LossyScale);
        // The new parent's scale of 2 has to be cancelled by 0.5 for the child to keep its world
        // scale of 1.
        AssertNear(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);
    }

    [Fact]
    public void SetParent_NotKeepingTheWorldPose_KeepsTheLocalPoseUnderTheNewParent()
    {
        var child = Reparent(keepWorldPose: false, out var b, out var before);

        Assert.Same(b, child.Parent);
        AssertNear(before.LocalPosition, child.LocalPosition);
        AssertSameRotation(before.LocalRotation, child.LocalRotation);
        // The unchanged local position (1, 0, 0) now goes through b: doubled, turned 90° and moved
        // by (-5, 0, 0), it lands at (-5, 0, -2).
        AssertNear(b.TransformPoint(before.LocalPosition), child.Position);
        AssertNear(new Vector3(2, 2, 2), child.LossyScale);
    }

    [Fact]
    public void SetParent_Null_MakesARootAtTheSameWorldPose()
    {
        var a = Make("a");
        a.LocalPosition = new Vector3(3, 0, 0);
        a.LocalScale = new Vector3(2, 2, 2);
        var child = Make("child", a);
        child.LocalPosition = new Vector3(1, 0, 0);

        // Called without the second argument, SetParent keeps the world pose: x = 3 + 2 * 1 = 5,
        // and the old parent's scale of 2 moves into the child's local scale. The new root goes to
        // the end of the root list.
        child.SetParent(null);

        Assert.Null(child.Parent);
        Assert.Equal(["a", "child"], _f.World.Scenes.ActiveScene.RootObjects.Select(o => o.Name));
        AssertNear(new Vector3(5, 0, 0), child.LocalPosition);
        AssertNear(new Vector3(2, 2, 2), child.LocalScale);
        Assert.Equal(0, a.ChildCount);
    }

    [Fact]
    public void SiblingIndex_Moves_ReorderChildrenAndRoots()
    {
        var p = Make("p");
        var a = Make("a", p);
        var b = Make("b", p);
        var c = Make("c", p);
        string Order() => string.Concat(p.Children.Select(n => n.Object.Name));

        Assert.Equal([0, 1, 2], new[] { a.SiblingIndex, b.SiblingIndex, c.SiblingIndex });
        // Setting an index takes the node out and puts it back at that place, while the others
        // keep their order: abc becomes cab.
        c.SiblingIndex = 0;
        Assert.Equal("cab", Order());
        a.SetAsLastSibling();
        Assert.Equal("cba", Order());
        // An index past the end counts as the last place, so cba becomes cab.
        b.SiblingIndex = 99;
        Assert.Equal("cab", Order());
        b.SetAsFirstSibling();
        Assert.Equal("bca", Order());
        Assert.Same(c, p.GetChild(1));

        var q = Make("q");
        var r = Make("r");
        // Roots are ordered among the scene's roots in the same way; putting r first pushes q from
        // index 1 to 2.
        r.SetAsFirstSibling();
        Assert.Equal(["r", "p", "q"], _f.World.Scenes.ActiveScene.RootObjects.Select(o => o.Name));
        Assert.Equal(2, q.SiblingIndex);
    }

    [Fact]
    public void Find_PathAndRecursive_FindDescendantsIncludingInactiveOnes()
    {
        var root = Make("root");
        var body = Make("Body", root);
        var head = Make("Head", body);
        var deep = Make("Hand", Make("Arm", body));
        var shallow = Make("Hand", root);
        // Turning Body off also makes everything below it inactive, and the lookups must still
        // reach those nodes.
        body.Object.SetActive(false);

        Assert.Same(head, root.Find("Body/Head"));
        Assert.Same(deep, root.Find("Body/Arm/Hand"));
        Assert.Null(root.Find("Body/Nope"));
        // Find matches one level per path part, so a bare name reaches only direct children.
        Assert.Null(root.Find("Head"));
        // The search goes depth first in child order: Body's branch is searched before root's
        // second child, so the deeper Hand wins over the one directly under root.
        Assert.Same(deep, root.FindRecursive("Hand"));
        Assert.Same(head.Object, root.Object.FindRecursive("Head"));
        Assert.Null(root.FindRecursive("Tail"));
        Assert.Same(shallow, root.FindChild("Hand"));
    }

    [Fact]
    public void SetParent_UnderItselfOrADescendant_IsRefusedAndChangesNothing()
    {
        var a = Make("a");
        var b = Make("b", a);
        var c = Make("c", b);

        // Since c is below a, this would close the chain into a loop. The checks after it show
        // that the refusal leaves every parent link as it was.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(c));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));

        Assert.Null(a.Parent);
        Assert.Same(b, c.Parent);
        Assert.Same(a, b.Parent);
        Assert.True(c.IsChildOf(a));
        Assert.Same(a, c.Root);
    }
}
