using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ArenaBrawl.Engine;

/// <summary>A sphere collider; the node's largest scale component scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius before the node's scale, metres (default 0.5).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            value = CheckedSize(value, nameof(Radius));
            if (_radius == value) return;
            _radius = value;
            MarkChanged();
        }
    }

    internal override PhysicsDebugShapeKind DebugKind => PhysicsDebugShapeKind.Sphere;

    internal override Vector3 DebugSize(Vector3 scale) => new(Floor(_radius * MaxAbs(scale)), 0f, 0f);

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axisRotation)
    {
        axisRotation = Quaternion.Identity;
        return new SphereShape(DebugSize(scale).X);
    }
}
