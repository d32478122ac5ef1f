/*
 * Checks how colliders and bodies stay matched while objects are instantiated, reparented,
 * disabled or given a mesh. The tests change the scene graph, run steps so that the physics world
 * takes the change in, and then compare AttachedBody, the body and collider counts, node positions
 * and ray hits. Expected positions follow from the 0.02 s step, so changing a step count means
 * working out the numbers again.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

public class LifecycleTests
{
    [Fact]
    public void Instantiate_Template_GivesEachCopyItsOwnBody()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var template = scene.World.CreateTemplate("Crate");
        template.AddComponent<BoxCollider>();
        var fist = template.AddChild("Fist");
        fist.Node.LocalPosition = new Vector3(0f, 0f, 0.8f);
        var fistCollider = fist.AddComponent<SphereCollider>();
        fistCollider.Radius = 0.2f;
        // As a trigger the fist still counts as a collider, but it does not hold the crate up or
        // push anything.
        fistCollider.IsTrigger = true;
        template.AddComponent<Body>().Mass = 5f;
        var a = scene.World.Instantiate(template, new Vector3(0f, 3f, 0f), Quaternion.Identity);
        var b = scene.World.Instantiate(template, new Vector3(4f, 6f, 0f), Quaternion.Identity);
        scene.Steps(1);
        Assert.Equal(2, scene.Physics.BodyCount);
        // One floor plus a box and a fist for each of the two copies makes 5; the template itself
        // adds neither bodies nor colliders.
        Assert.Equal(5, scene.Physics.ColliderCount);
        scene.Steps(150);
        // A unit box at rest on a floor at height 0 has its centre at 0.5, whichever height the
        // copy was dropped from.
        Assert.InRange(a.Node.Position.Y, 0.45f, 0.55f);
        Assert.InRange(b.Node.Position.Y, 0.45f, 0.55f);
        Assert.Equal(4f, b.Node.Position.X, 2);
        Assert.Same(b.GetComponent<Body>(), b.Find("Fist")!.GetComponent<SphereCollider>()!.AttachedBody);
    }

    [Fact]
    public void Reparenting_MovesAColliderIntoAndOutOfABody()
    {
        using var scene = new PhysicsScene();
        var cart = scene.Ball("Cart", new Vector3(0f, 10f, 0f));
        cart.UseGravity = false;
        var plank = scene.StaticBox("Plank", new Vector3(3f, 10f, 0f), Vector3.One);
        scene.Steps(1);
        Assert.Null(plank.AttachedBody);
        // Says that BodyCount is 1: the cart counts, while the plank, a collider without a body,
        // does not.
        Assert.Equal(2, scene.Physics.BodyCount + 1);

        // SetParent keeps the world pose. Had the local position been kept instead, the plank
        // would jump to height 20 and the ray below, which starts at 15, would miss it.
        plank.Node.SetParent(cart.Node);
        cart.Velocity = new Vector3(0f, 0f, 5f);
        scene.Steps(10);
        Assert.Same(cart, plank.AttachedBody);
        // 10 steps of 0.02 s at speed 5 carry the cart, and the plank with it, 1 unit along z.
        Assert.Equal(1f, plank.Node.Position.Z, 2);
        // The plank's top is at 10.5, so a ray from 15 meets it after 4.5; the hit shows that the
        // collision shape moved along with the node.
        Assert.True(scene.Physics.Raycast(new Vector3(3f, 15f, 1f), -Vector3.UnitY, 10f));

        plank.Node.SetParent(null);
        scene.Steps(10);
        Assert.Null(plank.AttachedBody);
        Assert.Equal(1f, plank.Node.Position.Z, 2);
        // The cart goes on to about z = 2 while the released plank stays at 1, so the two are
        // truly separate.
        Assert.True(cart.Node.Position.Z > 1.9f);
    }

    [Fact]
    public void DisablingTheBody_LeavesItsCollidersStaticWhereTheyAre()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", new Vector3(0f, 10f, 0f));
        scene.Steps(10);
        ball.Enabled = false;
        // Taken after the body is disabled and before more steps run, so the exact comparison
        // below catches even a tiny drift.
        var at = ball.Node.Position;
        scene.Steps(20);
        Assert.Equal(at, ball.Node.Position);
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out var hit, 30f));
        // The collider still answers rays but no longer belongs to a body, just like static
        // geometry.
        Assert.Null(hit.Body);
        ball.Enabled = true;
        scene.Steps(5);
        Assert.True(ball.Node.Position.Y < at.Y - 0.05f);
        Assert.Same(ball, ball.Object.GetComponent<Collider>()!.AttachedBody);
    }

    [Fact]
    public void MeshFloor_HoldsBodiesAndAnswersRays()
    {
        using var scene = new PhysicsScene();
        var arena = scene.World.CreateObject("Arena");
        arena.Node.Position = new Vector3(0f, 1f, 0f);
        var mesh = arena.AddComponent<MeshCollider>();
        // Both triangles are wound so that the cross product of their edges points up, towards the
        // ball and the ray. The vertices lie at local height 0, so the surface is at world height
        // 1 through the node.
        mesh.SetMesh(
            new[] { new Vector3(-10, 0, -10), new Vector3(10, 0, -10), new Vector3(10, 0, 10), new Vector3(-10, 0, 10) },
            new[] { 0, 2, 1, 0, 3, 2 });
        var ball = scene.Ball("Ball", new Vector3(2f, 3f, 1f));
        scene.Steps(100);
        // Resting height is 1 plus the ball's radius of 0.25; the range lets the ball sink
        // slightly into the mesh.
        Assert.InRange(ball.Node.Position.Y, 1.22f, 1.26f);
        Assert.True(scene.Physics.Raycast(new Vector3(-3f, 5f, 2f), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(mesh, hit.Collider);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(2, mesh.TriangleCount);
    }

    [Fact]
    public void MeshUnderADynamicBody_IsLoggedAndLeftOut()
    {
        using var scene = new PhysicsScene();
        var o = scene.World.CreateObject("Rock");
        o.AddComponent<MeshCollider>().SetMesh(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { 0, 1, 2 });
        o.AddComponent<Body>();
        scene.Steps(1);
        Assert.Equal(0, scene.Physics.ColliderCount);
        // The scene's logger keeps warnings and above, so this line is the report about the mesh
        // that was left out.
        Assert.Single(scene.Lines);
    }

    [Fact]
    public void DebugShapes_DescribeEveryColliderInWorldSpace()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Box", new Vector3(1f, 2f, 3f), new Vector3(2f, 1f, 1f));
        var fighter = scene.Fighter("Fighter", new Vector3(5f, 0f, 0f));
        fighter.UseGravity = false;
        var trigger = fighter.Object.AddChild("Reach").AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        var shapes = new List<PhysicsDebugShape>();
        // No step has run yet, so the shapes must come from the scene as it stands now.
        scene.Physics.GetDebugShapes(shapes);
        Assert.Equal(3, shapes.Count);
        var box = shapes.Single(s => s.Kind == PhysicsDebugShapeKind.Box);
        Assert.Equal(new Vector3(2f, 1f, 1f), box.Size);
        Assert.True(box.IsStatic);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), box.Transform.Translation) < 1e-4f);
        var capsule = shapes.Single(s => s.Kind == PhysicsDebugShapeKind.Capsule);
        // For a capsule, Size holds radius, height and an unused 0, not the extents of a box.
        Assert.Equal(new Vector3(0.4f, 1.8f, 0f), capsule.Size);
        Assert.True(Vector3.Distance(new Vector3(5f, 0.9f, 0f), capsule.Transform.Translation) < 1e-4f, $"{capsule.Transform.Translation}");
        Assert.True(shapes.Single(s => s.Kind == PhysicsDebugShapeKind.Sphere).IsTrigger);
    }
}
