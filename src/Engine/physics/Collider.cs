using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A solid or trigger volume on a scene object. It belongs to the nearest active <see cref="Body"/>
/// on its object or up the hierarchy (several colliders of one body form one compound); with none
/// it is static and follows its node. The node's scale applies. Enabling, disabling, activating,
/// re-parenting and destroying are seen by the physics world before the next step and the next
/// query of the same frame.
/// </summary>
public abstract partial class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    [NotCopied] internal int Id;
    [NotCopied] internal PhysicsWorld? Physics;
    [NotCopied] internal Body? Owner;
    [NotCopied] internal RigidBody? Rigid;
    [NotCopied] internal bool OwnsRigid;
    [NotCopied] internal ColliderShape? Shape;
    [NotCopied] internal MeshTriangleShape[]? Triangles;
    [NotCopied] internal uint SyncedVersion;
    [NotCopied] internal int SyncIndex;
    [NotCopied] internal Vector3 BuiltScale;
    [NotCopied] internal Quaternion BuiltAxis = Quaternion.Identity;
    [NotCopied] internal Vector3 RelativePosition;
    [NotCopied] internal Quaternion RelativeRotation = Quaternion.Identity;
    [NotCopied] internal bool QueuedDirty;
    [NotCopied] internal bool ShapeDirty;
    [NotCopied] internal int Generation;

    /// <summary>
    /// A trigger reports overlaps (enter, stay, exit) instead of colliding, and is left out of the
    /// body's mass. Changing it takes effect at the next step or query.
    /// </summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            MarkChanged();
        }
    }

    /// <summary>Offset of the shape's centre from the node, in the node's local space (scaled with it), metres.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center == value) return;
            _center = value;
            MarkChanged();
        }
    }

    /// <summary>
    /// The body this collider belongs to: the nearest active and enabled <see cref="Body"/> on its
    /// object or an ancestor, or null when it is static.
    /// </summary>
    public Body? AttachedBody
    {
        get
        {
            for (var n = Node; n is not null; n = n.Parent)
            {
                var comps = n.Object.Components;
                for (int i = 0; i < comps.Count; i++)
                {
                    if (comps[i] is Body b && b.IsActiveAndEnabled) return b;
                }
            }
            return null;
        }
    }

    /// <summary>True while the physics world holds this collider (active, enabled and not destroyed, after the next sync).</summary>
    internal bool IsAttached => Rigid is not null;

    /// <summary>Makes the Jitter primitive for the current size at the node's <paramref name="scale"/>, centred on its origin; null for meshes.</summary>
    internal abstract RigidBodyShape? CreatePrimitive(Vector3 scale, out Quaternion axisRotation);

    /// <summary>Outline kind and size for the debug view at the node's <paramref name="scale"/>.</summary>
    internal abstract PhysicsDebugShapeKind DebugKind { get; }

    internal abstract Vector3 DebugSize(Vector3 scale);

    /// <summary>Size or kind changed: the shape is rebuilt at the next step or query.</summary>
    protected void MarkChanged()
    {
        ShapeDirty = true;
        Physics?.MarkDirty(this);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => World.Physics.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Physics?.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnDestroy() => Physics?.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnParentChanged() => Physics?.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnLayerChanged() => Physics?.WakeFor(this);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
