using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ArenaBrawl.Engine;

/// <summary>A box collider: <see cref="Size"/> is the full size in the node's local space, metres.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full size along each local axis before the node's scale, metres (default 1, 1, 1).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            value = CheckedSize(value, nameof(Size));
            if (_size == value) return;
            _size = value;
            MarkChanged();
        }
    }

    internal override PhysicsDebugShapeKind DebugKind => PhysicsDebugShapeKind.Box;

    internal override Vector3 DebugSize(Vector3 scale) => Vector3.Max(Vector3.Abs(_size * scale), new Vector3(0.001f));

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axisRotation)
    {
        axisRotation = Quaternion.Identity;
        var s = DebugSize(scale);
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
