using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ArenaBrawl.Engine;

/// <summary>
/// The Jitter shape of a convex collider: its primitive placed in the frame of the Jitter body
/// that holds it. Jitter hands these back in filters and queries, so they carry their collider.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape primitive, in JVector translation, in JMatrix rotation)
        : base(primitive, translation, rotation) => Owner = owner;

    public Collider Owner { get; }

    /// <summary>The collider behind a Jitter proxy, or null for a proxy that is not one of ours.</summary>
    public static Collider? OwnerOf(IDynamicTreeProxy? proxy) => proxy switch
    {
        ColliderShape s => s.Owner,
        MeshTriangleShape t => t.Owner,
        _ => null,
    };
}
