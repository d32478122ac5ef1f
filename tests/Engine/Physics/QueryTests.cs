/*
 * Checks the ray and overlap queries of the physics world, along with a collider's bounds and
 * closest point. Most tests place unit boxes or fighters at round coordinates, so each expected
 * distance is the centre's coordinate minus a half size or radius. Many run no step before
 * querying, since queries must see the scene graph as it is at the moment of the call. Layer masks
 * are built as 1 shifted by the layer number.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

public class QueryTests
{
    private const int FloorLayer = 8;
    private const int FighterLayer = 9;

    [Fact]
    public void FloorRay_FromRestingFighterFeet_HitsTheFloorLayerAndMissesATrigger()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor(layer: FloorLayer);
        var puddle = scene.StaticBox("Puddle", new Vector3(0f, 0.05f, 0f), new Vector3(3f, 0.1f, 3f));
        // The puddle shares the floor's layer and reaches 0.1 above it, so only the trigger flag
        // can tell the two apart.
        puddle.IsTrigger = true;
        puddle.Object.Layer = FloorLayer;
        var fighter = scene.Fighter("Fighter", Vector3.Zero, layer: FighterLayer);
        scene.Steps(60);
        int floorMask = 1 << FloorLayer;
        var feet = fighter.Node.Position;

        // The fighter's node is at its feet, so this ray starts practically on the floor and
        // inside the puddle; the floor must still be found, at nearly zero distance.
        Assert.True(scene.Physics.Raycast(feet, -Vector3.UnitY, out var hit, 0.45f, floorMask, includeTriggers: false));
        Assert.Same(floor, hit.Collider);
        Assert.InRange(hit.Distance, 0f, 0.02f);
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f);
        Assert.Null(hit.Body);

        // From 0.2 up, the puddle's top is about 0.1 away and the floor about 0.2, so with
        // triggers included, as they are by default, the puddle is nearest.
        Assert.True(scene.Physics.Raycast(feet + Vector3.UnitY * 0.2f, -Vector3.UnitY, out var withTriggers, 0.45f, floorMask));
        Assert.Same(puddle, withTriggers.Collider);

        // This ray ends about 0.05 above the floor. Only the puddle's top, 0.4 away, lies within
        // reach, and it is excluded.
        Assert.False(scene.Physics.Raycast(feet + Vector3.UnitY * 0.5f, -Vector3.UnitY, 0.45f, floorMask, includeTriggers: false));
        // With only the fighter's own layer in the mask, a ray leaving its feet downwards must not
        // report its own capsule.
        Assert.False(scene.Physics.Raycast(feet, -Vector3.UnitY, 0.45f, 1 << FighterLayer));
    }

    [Fact]
    public void Raycast_StartingDeepInsideACollider_DoesNotHitIt()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var fighter = scene.Fighter("Fighter", Vector3.Zero);
        var other = scene.Fighter("Other", new Vector3(0f, 0f, 3f));
        // 1.2 above the feet is on the axis of the capsule, 0.4 from its side, so the ray starts
        // well inside it.
        var chest = fighter.Node.Position + new Vector3(0f, 1.2f, 0f);
        Assert.True(scene.Physics.Raycast(chest, Vector3.UnitZ, out var hit, 10f));
        Assert.Same(other.Object, hit.Object);
        // The other fighter's axis is 3 away and its surface 0.4 nearer, giving 2.6.
        Assert.Equal(3f - 0.4f, hit.Distance, 3);
        Assert.Same(other, hit.Body);
    }

    [Fact]
    public void Queries_SeeObjectsCreatedMovedOrDisabledThisFrame_WithoutAStep()
    {
        using var scene = new PhysicsScene();
        // Steps once while the scene is empty, so the box is added to a physics world that has
        // already run.
        scene.Steps(1);
        var box = scene.StaticBox("Box", new Vector3(0f, 0f, 5f), Vector3.One);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(4.5f, hit.Distance, 3);

        box.Node.Position = new Vector3(0f, 0f, 8f);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10f));
        Assert.Equal(7.5f, hit.Distance, 3);

        // Each way of taking the box out is checked by itself: the component's Enabled flag, the
        // object's active state and then destruction. The box is brought back in between, so that
        // each miss has a single cause.
        box.Enabled = false;
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        box.Enabled = true;
        box.Object.SetActive(false);
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        box.Object.SetActive(true);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        scene.World.DestroyImmediate(box.Object);
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
    }

    [Fact]
    public void RaycastAll_ListsEachColliderOnceNearestFirst_WithinMaskAndLength()
    {
        using var scene = new PhysicsScene();
        // Created out of order along the ray, so that a correct result cannot come from creation
        // order.
        scene.StaticBox("Far", new Vector3(0f, 0f, 9f), Vector3.One);
        scene.StaticBox("Near", new Vector3(0f, 0f, 3f), Vector3.One);
        scene.StaticBox("Middle", new Vector3(0f, 0f, 6f), Vector3.One);
        var hidden = scene.StaticBox("Hidden", new Vector3(0f, 0f, 4.5f), Vector3.One);
        hidden.Object.Layer = Layers.IgnoreRaycast;
        var trigger = scene.StaticBox("Trigger", new Vector3(0f, 0f, 7.5f), Vector3.One);
        trigger.IsTrigger = true;
        var hits = new List<RaycastHit>();

        // The default mask leaves out the IgnoreRaycast layer, so Hidden at 4.5 is missing, while
        // Trigger is listed.
        scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 20f);
        Assert.Equal(new[] { "Near", "Middle", "Trigger", "Far" }, hits.Select(h => h.Object.Name));
        Assert.Equal(new[] { 2.5f, 5.5f, 7f, 8.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));

        // The same list is passed again and must hold only the new hits. A length of 8 drops Far
        // at 8.5; Trigger, at 7, is in reach and goes only because of the flag.
        scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 8f, includeTriggers: false);
        Assert.Equal(new[] { "Near", "Middle" }, hits.Select(h => h.Object.Name));

        // Layers.Everything also covers the IgnoreRaycast layer, so Hidden joins the other four.
        Assert.Equal(5, scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, Layers.Everything).Length);
    }

    [Fact]
    public void RaycastAll_MeshCrossedTwice_ListsItOnceAtItsNearestHit_AndNothingPastTheEnd()
    {
        using var scene = new PhysicsScene();
        var decks = scene.World.CreateObject("Decks");
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        foreach (float y in new[] { 1f, 3f })
        {
            // Indices count from the start of the whole vertex list, so each deck's triangles are
            // offset by the vertices already added: 0 for the first deck, 4 for the second.
            int first = vertices.Count;
            vertices.AddRange(new[] { new Vector3(-2f, y, -2f), new Vector3(2f, y, -2f), new Vector3(-2f, y, 2f), new Vector3(2f, y, 2f) });
            indices.AddRange(new[] { first, first + 2, first + 1, first + 1, first + 2, first + 3 });
        }
        decks.AddComponent<MeshCollider>().SetMesh(vertices.ToArray(), indices.ToArray());
        // Its top face is at -1, exactly 6 below the ray's start at 5, which makes the ray's end
        // inclusive. Beyond has its top at -3.5, out of reach.
        scene.StaticBox("AtTheEnd", new Vector3(0f, -1.5f, 0f), Vector3.One);
        scene.StaticBox("Beyond", new Vector3(0f, -4f, 0f), Vector3.One);
        var hits = new List<RaycastHit>();

        // The offset 0.3, 0.2 keeps the ray off the diagonal that each deck's two triangles share.
        // It crosses the decks at distances 2 and 4, and only 2 may be listed.
        scene.Physics.RaycastAll(new Vector3(0.3f, 5f, 0.2f), -Vector3.UnitY, hits, 6f);
        Assert.Equal(new[] { "Decks", "AtTheEnd" }, hits.Select(h => h.Object.Name));
        Assert.Equal(new[] { 2f, 6f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(Vector3.UnitY, hits[0].Normal);
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    public void OverlapSphere_Radius2_FindsAFighterByDistanceToItsCollider(float gap, bool found)
    {
        using var scene = new PhysicsScene();
        scene.Floor(layer: FloorLayer);
        // The capsule's axis is 0.4 behind its surface.
        var fighter = scene.Fighter("Fighter", new Vector3(gap + 0.4f, 0f, 0f), layer: FighterLayer);
        scene.Steps(2);
        var centre = new Vector3(0f, 0.9f, 0f);
        // The centre is level with the middle of the capsule, so the nearest surface is exactly
        // gap away. At 1.9 the axis is 2.3 away, so a test against the node or axis would wrongly
        // miss it.
        var hits = scene.Physics.OverlapSphere(centre, 2f, 1 << FighterLayer);
        Assert.Equal(found, hits.Contains(fighter.Object.GetComponent<Collider>()));
        Assert.Equal(found ? 1 : 0, hits.Length);
        // The floor is 0.9 below the centre and so within the radius; only the mask kept it out of
        // the result above.
        Assert.Contains(scene.Physics.OverlapSphere(centre, 2f, Layers.Everything), c => c.Object.Layer == FloorLayer);
    }

    [Fact]
    public void Raycasts_WithANodeMovedBetweenThem_SeeEachMoveAtOnce()
    {
        using var scene = new PhysicsScene();
        var carrier = scene.World.CreateObject("Carrier");
        var post = scene.World.CreateObject("Post", carrier);
        post.AddComponent<BoxCollider>();
        var ball = scene.Ball("Ball", new Vector3(0f, 0f, 5f));
        ball.UseGravity = false;
        // From here on no step runs, so each later hit or miss depends on the query picking up the
        // node's move itself.
        scene.Steps(2);
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f));

        // Moves only the parent; the collider on the child must follow, leaving nothing at the old
        // place.
        carrier.Node.Position = new Vector3(3f, 0f, 0f);
        Assert.False(scene.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f));
        Assert.True(scene.Physics.Raycast(new Vector3(3f, 10f, 0f), -Vector3.UnitY, 20f));
        post.Node.LocalPosition = new Vector3(0f, 0f, -3f);
        Assert.True(scene.Physics.Raycast(new Vector3(3f, 10f, -3f), -Vector3.UnitY, out var hit, 20f));
        Assert.Equal("Post", hit.Object.Name);

        // The ball covers the same case for a collider with a dynamic body.
        ball.Node.Position = new Vector3(-4f, 0f, 0f);
        Assert.True(scene.Physics.Raycast(new Vector3(-4f, 10f, 0f), -Vector3.UnitY, out hit, 20f));
        Assert.Equal("Ball", hit.Object.Name);
    }

    [Fact]
    public void OverlapSphere_RadiusZero_FindsTheCollidersHoldingTheCentre()
    {
        using var scene = new PhysicsScene();
        var box = scene.StaticBox("Box", Vector3.Zero, Vector3.One);
        scene.StaticBox("Aside", new Vector3(3f, 0f, 0f), Vector3.One);
        Assert.Equal(new Collider[] { box }, scene.Physics.OverlapSphere(new Vector3(0.2f, 0.1f, 0f), 0f));
        // 1.5 lies in the gap between Box, which ends at 0.5, and Aside, which begins at 2.5.
        Assert.Empty(scene.Physics.OverlapSphere(new Vector3(1.5f, 0f, 0f), 0f));
        // A zero radius is a valid point query, so nothing is logged, unlike the NaN radius in
        // BadQueries_AreLoggedAndFindNothing.
        Assert.Empty(scene.Lines);
    }

    [Fact]
    public void OverlapSphere_SkipsTriggersWhenAsked()
    {
        using var scene = new PhysicsScene();
        var zone = scene.StaticBox("Zone", Vector3.Zero, Vector3.One);
        zone.IsTrigger = true;
        // Triggers are included unless the caller opts out.
        Assert.Single(scene.Physics.OverlapSphere(Vector3.Zero, 1f));
        Assert.Empty(scene.Physics.OverlapSphere(Vector3.Zero, 1f, includeTriggers: false));
    }

    [Fact]
    public void Collider_BoundsAndClosestPoint_FollowTheScaledNode()
    {
        using var scene = new PhysicsScene();
        var box = scene.StaticBox("Box", new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 1f));
        box.Node.LocalScale = new Vector3(2f, 1f, 1f);
        box.Center = new Vector3(0.5f, 0f, 0f);
        // Scaled size 2 × 2 × 1 around a centre moved 0.5 · 2 along x.
        var bounds = box.Bounds;
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 2.5f), bounds.Min) < 1e-3f, $"min {bounds.Min}");
        Assert.True(Vector3.Distance(new Vector3(3f, 3f, 3.5f), bounds.Max) < 1e-3f, $"max {bounds.Max}");
        // Only x lies outside the box, so it is clamped from 10 to the face at 3 while y and z
        // stay as they are.
        var closest = box.ClosestPoint(new Vector3(10f, 2f, 3f));
        Assert.True(Vector3.Distance(new Vector3(3f, 2f, 3f), closest) < 1e-3f, $"closest {closest}");
        // A point inside the collider comes back unchanged.
        Assert.Equal(new Vector3(2f, 2f, 3f), box.ClosestPoint(new Vector3(2f, 2f, 3f)));
    }

    [Fact]
    public void BadQueries_AreLoggedAndFindNothing()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Box", Vector3.Zero, Vector3.One);
        Assert.False(scene.Physics.Raycast(new Vector3(0, 0, -5), Vector3.Zero, 10f));
        Assert.Empty(scene.Physics.OverlapSphere(Vector3.Zero, float.NaN));
        // One line for the ray without a direction and one for the NaN radius; neither call
        // throws.
        Assert.Equal(2, scene.Lines.Count);
    }
}
