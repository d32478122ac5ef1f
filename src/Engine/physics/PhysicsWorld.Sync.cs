using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<Body> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Body> _dirtyBodies = new();
    private readonly List<Collider> _dirtyColliders = new();
    private readonly List<Collider> _colliderScratch = new();
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private bool _orderDirty;

    internal void MarkDirty(Collider c)
    {
        if (c.Physics is null)
        {
            c.Physics = this;
            c.Id = NextId();
        }
        if (c.QueuedDirty) return;
        c.QueuedDirty = true;
        _dirtyColliders.Add(c);
    }

    internal void MarkDirty(Body b)
    {
        if (b.Physics is null)
        {
            b.Physics = this;
            b.Id = NextId();
        }
        if (b.QueuedDirty) return;
        b.QueuedDirty = true;
        _dirtyBodies.Add(b);
    }

    /// <summary>A layer change: let the pairs of its body be tested again at the next step.</summary>
    internal void WakeFor(Collider c) => c.Rigid?.SetActivationState(true);

    /// <summary>
    /// Brings the physics world in step with the scene: components that were enabled, disabled,
    /// re-parented, resized or destroyed, and nodes that code moved. Runs before every step and query.
    /// </summary>
    internal void Sync()
    {
        if (_disposed) return;
        if (_dirtyBodies.Count > 0 || _dirtyColliders.Count > 0 || _massDirty.Count > 0) ApplyStructure();
        SyncPoses();
        if (_jointsDirty) RebuildJoints();
    }

    /// <summary>Nodes moved by code: bodies are put where their nodes are, colliders follow their nodes within their bodies.</summary>
    private void SyncPoses()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Node.PoseVersion != b.SyncedVersion) b.TeleportFromNode();
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Node.PoseVersion != c.SyncedVersion) FollowNode(c);
        }
        if (_rebuildScratch.Count > 0)
        {
            foreach (var c in _rebuildScratch)
            {
                var owner = c.Owner;
                Detach(c, gone: false);
                Attach(c, owner);
            }
            _rebuildScratch.Clear();
            for (int i = 0; i < _massDirty.Count; i++)
            {
                if (_massDirty[i].Rigid is not null) RebuildMass(_massDirty[i]);
            }
            _massDirty.Clear();
        }
    }

    private readonly List<Collider> _rebuildScratch = new();

    private void FollowNode(Collider c)
    {
        c.SyncedVersion = c.Node.PoseVersion;
        var rigid = c.Rigid!;
        if (c.OwnsRigid)
        {
            var position = c.Node.Position.ToJitter();
            var orientation = c.Node.Rotation.ToJitter();
            if (rigid.Orientation != orientation) rigid.Orientation = orientation;
            if (rigid.Position != position) rigid.Position = position;
        }
        MeasureRelative(c, out var relPosition, out var relRotation, out var scale);
        if (scale != c.BuiltScale)
        {
            _rebuildScratch.Add(c);
            return;
        }
        if (relPosition == c.RelativePosition && relRotation == c.RelativeRotation) return;
        c.RelativePosition = relPosition;
        c.RelativeRotation = relRotation;
        if (c.Shape is null)
        {
            _rebuildScratch.Add(c);
            return;
        }
        Place(c, c.BuiltAxis, c.Owner?.LocalCenterOfMass ?? Vector3.Zero, out var translation, out var rotation);
        c.Shape.Transformation = rotation;
        c.Shape.Translation = translation;
        _jitter.DynamicTree.Update(c.Shape);
        rigid.SetActivationState(true);
    }

    private readonly List<Body> _massDirty = new();

    private void ApplyStructure()
    {
        // Bodies first, so that colliders find the bodies that now exist.
        for (int i = 0; i < _dirtyBodies.Count; i++)
        {
            var b = _dirtyBodies[i];
            b.QueuedDirty = false;
            bool live = b.IsActiveAndEnabled;
            if (live && b.Rigid is null) CreateRigid(b);
            else if (!live && b.Rigid is not null) RemoveRigid(b);
            else if (live)
            {
                MarkSubtreeColliders(b.Object);
                _orderDirty = true;
            }
            if (b.MassDirty && b.Rigid is not null) QueueMass(b);
        }
        _dirtyBodies.Clear();

        for (int i = 0; i < _dirtyColliders.Count; i++)
        {
            var c = _dirtyColliders[i];
            c.QueuedDirty = false;
            bool live = c.IsActiveAndEnabled;
            var owner = live ? FindOwner(c) : null;
            if (c.IsAttached)
            {
                if (live && owner == c.Owner && !c.ShapeDirty) continue;
                // A collider that is rebuilt or changes body stays in its pairs; only one that goes away ends them.
                Detach(c, gone: !live);
            }
            c.ShapeDirty = false;
            if (live) Attach(c, owner);
        }
        _dirtyColliders.Clear();

        for (int i = 0; i < _massDirty.Count; i++)
        {
            var b = _massDirty[i];
            if (b.Rigid is not null) RebuildMass(b);
        }
        _massDirty.Clear();

        if (_orderDirty) SortBodies();
    }

    private void CreateRigid(Body b)
    {
        var rigid = _jitter.CreateRigidBody();
        rigid.Tag = b;
        b.Rigid = rigid;
        b.LocalCenterOfMass = Vector3.Zero;
        b.PlaceNewRigid();
        _bodies.Add(b);
        _orderDirty = true;
        _jointsDirty = true;
        QueueMass(b);
        MarkSubtreeColliders(b.Object);
    }

    private void RemoveRigid(Body b)
    {
        while (b.Attached.Count > 0)
        {
            var c = b.Attached[^1];
            Detach(c, gone: false);
            MarkDirty(c);
        }
        b.RememberRigidState();
        _jitter.Remove(b.Rigid!);
        b.Rigid = null;
        _bodies.Remove(b);
        _jointsDirty = true;
    }

    private void QueueMass(Body b)
    {
        b.MassDirty = true;
        if (!_massDirty.Contains(b)) _massDirty.Add(b);
    }

    private void MarkSubtreeColliders(SceneObject root)
    {
        _colliderScratch.Clear();
        root.GetComponentsInChildren(_colliderScratch);
        foreach (var c in _colliderScratch) MarkDirty(c);
        _colliderScratch.Clear();
    }

    /// <summary>The nearest live body on the collider's object or up its hierarchy.</summary>
    private static Body? FindOwner(Collider c)
    {
        for (var n = c.Node; n is not null; n = n.Parent)
        {
            var comps = n.Object.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Body b && b.Rigid is not null && b.IsActiveAndEnabled) return b;
            }
        }
        return null;
    }

    private void Attach(Collider c, Body? owner)
    {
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
        c.Owner = owner;
        c.Rigid = rigid;
        c.OwnsRigid = owner is null;
        MeasureRelative(c, out c.RelativePosition, out c.RelativeRotation, out c.BuiltScale);
        c.SyncedVersion = c.Node.PoseVersion;
        var offset = owner?.LocalCenterOfMass ?? Vector3.Zero;
        if (c is MeshCollider mesh) AddTriangles(mesh, rigid, offset);
        else AddPrimitive(c, rigid, offset);
        _colliders.Add(c);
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
            var local = (vertices[i] + mesh.Center) * mesh.BuiltScale;
            placed[i] = (mesh.RelativePosition + Vector3.Transform(local, mesh.RelativeRotation) - offset).ToJitter();
        }
        var triangles = new int[indices.Count];
        for (int i = 0; i < triangles.Length; i++) triangles[i] = indices[i];
        var built = new TriangleMesh(placed, triangles, ignoreDegenerated: true);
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
            c.Owner.Attached.Remove(c);
            QueueMass(c.Owner);
        }
        c.Owner = null;
        c.Rigid = null;
        c.OwnsRigid = false;
        if (gone) c.Generation++;
        _colliders.Remove(c);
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
        var inverse = Quaternion.Conjugate(owner.Node.Rotation);
        position = Vector3.Transform(c.Node.Position - owner.Node.Position, inverse);
        rotation = Quaternion.Normalize(inverse * c.Node.Rotation);
    }

    /// <summary>Where a convex shape sits in its Jitter body: node-relative pose, centre, axis, less the centre of mass.</summary>
    private static void Place(Collider c, Quaternion axis, Vector3 centerOfMass, out JVector translation, out JMatrix rotation)
    {
        var center = c.RelativePosition + Vector3.Transform(c.Center * c.BuiltScale, c.RelativeRotation);
        translation = (center - centerOfMass).ToJitter();
        rotation = JitterConvert.RotationMatrix(c.RelativeRotation * axis);
    }

    private void SortBodies()
    {
        _orderDirty = false;
        foreach (var b in _bodies)
        {
            int depth = 0;
            for (var n = b.Node.Parent; n is not null; n = n.Parent) depth++;
            b.Depth = depth;
        }
        // Parents are written back before their children, so that a child's world pose is final.
        _bodies.Sort(static (x, y) => x.Depth != y.Depth ? x.Depth.CompareTo(y.Depth) : x.Id.CompareTo(y.Id));
    }
}
