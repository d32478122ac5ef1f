/*
 * Adds colliders to the Jitter world as shapes and takes them out again, as ApplyStructure and
 * RemoveRigid ask. Attach uses the owner's rigid body or makes a static one, measures the
 * collider's pose relative to it, then builds one primitive or a set of triangles from those
 * stored values. Detach undoes this and must run before a collider is attached again. Both keep
 * _shapeOwners, _colliders, the owner's Attached list and the node's PhysicsCarried count in
 * agreement, and queue the owner's mass for rebuilding.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    private void Attach(Collider c, Body? owner)
    {
        // Returning here leaves the collider unattached. It gets another try when its body is next
        // marked dirty, since that marks the colliders below it too.
        if (c is MeshCollider && owner is { IsKinematic: false })
        {
            _log.Warning($"MeshCollider on '{c.Name}' is under the dynamic body of '{owner.Name}'; a triangle mesh can only be static or kinematic, so it is left out.");
            return;
        }
        RigidBody rigid;
        if (owner is null)
        {
            rigid = _jitter.CreateRigidBody();
            rigid.MotionType = MotionType.Static;
            rigid.Tag = c;
            rigid.Friction = 0f;
            rigid.Orientation = c.Node.Rotation.ToJitter();
            rigid.Position = c.Node.Position.ToJitter();
        }
        else
        {
            rigid = owner.Rigid!;
        }
        // Must be set before MeasureRelative, which reads c.Owner to choose the frame.
        c.Owner = owner;
        c.Rigid = rigid;
        c.OwnsRigid = owner is null;
        MeasureRelative(c, out c.RelativePosition, out c.RelativeRotation, out c.BuiltScale);
        c.SyncedVersion = c.Node.PoseVersion;
        // Shapes are placed relative to the centre of mass, so it is subtracted from their
        // positions; a static collider has none to subtract.
        var offset = owner?.LocalCenterOfMass ?? Vector3.Zero;
        if (c is MeshCollider mesh) AddTriangles(mesh, rigid, offset);
        else AddPrimitive(c, rigid, offset);
        _colliders.Add(c);
        c.SyncIndex = _colliders.Count - 1;
        c.Node.PhysicsCarried++;
        if (owner is not null)
        {
            owner.Attached.Add(c);
            QueueMass(owner);
        }
    }

    private void AddPrimitive(Collider c, RigidBody rigid, Vector3 offset)
    {
        var primitive = c.CreatePrimitive(c.BuiltScale, out var axis)!;
        c.BuiltAxis = axis;
        Place(c, axis, offset, out var translation, out var rotation);
        var shape = new ColliderShape(c, primitive, translation, rotation);
        c.Shape = shape;
        // Preserve leaves the body's mass alone; for an owned shape, QueueMass has it rebuilt
        // later in the same sync.
        rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
        _shapeOwners[shape.ShapeId] = c;
    }

    private void AddTriangles(MeshCollider mesh, RigidBody rigid, Vector3 offset)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var placed = new JVector[vertices.Count];
        for (int i = 0; i < placed.Length; i++)
        {
            // The centre is scaled with the vertex: on one axis, vertex 1, centre 0.5 and scale 2
            // give 3.
            var local = (vertices[i] + mesh.Center) * mesh.BuiltScale;
            placed[i] = (mesh.RelativePosition + Vector3.Transform(local, mesh.RelativeRotation) - offset).ToJitter();
        }
        var triangles = new int[indices.Count];
        for (int i = 0; i < triangles.Length; i++) triangles[i] = indices[i];
        var built = new TriangleMesh(placed, triangles, ignoreDegenerated: true);
        // Sized from the built mesh, because degenerate triangles were dropped and the source
        // index count may be too high.
        var shapes = new MeshTriangleShape[built.Indices.Length];
        for (int i = 0; i < shapes.Length; i++)
        {
            shapes[i] = new MeshTriangleShape(mesh, built, i);
            _shapeOwners[shapes[i].ShapeId] = mesh;
        }
        mesh.Triangles = shapes;
        rigid.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
    }

    private void Detach(Collider c, bool gone)
    {
        var rigid = c.Rigid!;
        if (c.Shape is not null)
        {
            // A static collider's shapes go with its whole rigid body below; only a shared body
            // must give them up singly.
            if (!c.OwnsRigid) rigid.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            _shapeOwners.Remove(c.Shape.ShapeId);
            c.Shape = null;
        }
        if (c.Triangles is not null)
        {
            if (!c.OwnsRigid) rigid.RemoveShapes(c.Triangles, MassInertiaUpdateMode.Preserve);
            foreach (var t in c.Triangles) _shapeOwners.Remove(t.ShapeId);
            c.Triangles = null;
        }
        if (c.OwnsRigid) _jitter.Remove(rigid);
        else rigid.SetActivationState(true);
        if (c.Owner is not null)
        {
            // RemoveRigid loops until this list is empty, so the removal is what ends it.
            c.Owner.Attached.Remove(c);
            QueueMass(c.Owner);
        }
        c.Owner = null;
        c.Rigid = null;
        c.OwnsRigid = false;
        if (gone) c.Generation++;
        _colliders.Remove(c);
        c.Node.PhysicsCarried--;
        // Removing from _colliders shifts the later entries, so their SyncIndex values no longer
        // match.
        _indexesStale = true;
    }

    /// <summary>
    /// The collider's pose in the frame of the Jitter body that holds it (the body's node, or for a
    /// static collider its own node) and its node's scale.
    /// </summary>
    private static void MeasureRelative(Collider c, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        scale = c.Node.LossyScale;
        var owner = c.Owner;
        if (owner is null || owner.Node == c.Node)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
            return;
        }
        // The conjugate undoes a unit rotation. With the owner turned 90 degrees about +y, a world
        // offset of (0, 0, 2) becomes (-2, 0, 0).
        var inverse = Quaternion.Conjugate(owner.Node.Rotation);
        position = Vector3.Transform(c.Node.Position - owner.Node.Position, inverse);
        rotation = Quaternion.Normalize(inverse * c.Node.Rotation);
    }

    /// <summary>Where a convex shape sits in its Jitter body: node-relative pose, centre, axis, less the centre of mass.</summary>
    private static void Place(Collider c, Quaternion axis, Vector3 centerOfMass, out JVector translation, out JMatrix rotation)
    {
        // Unrotated, relative height 1, centre 0.5, scale 2 and centre of mass 0.25 give 1 + 1 -
        // 0.25 = 1.75.
        var center = c.RelativePosition + Vector3.Transform(c.Center * c.BuiltScale, c.RelativeRotation);
        translation = (center - centerOfMass).ToJitter();
        // The axis rotation applies first, then the collider's own.
        rotation = JitterConvert.RotationMatrix(c.RelativeRotation * axis);
    }
}
