using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ArenaBrawl.Engine;

/// <summary>
/// A cylinder collider <see cref="Height"/> long along <see cref="Direction"/>. The scale along the
/// axis scales the height; the largest scale across it scales the radius.
/// </summary>
public sealed class CylinderCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private ColliderAxis _direction = ColliderAxis.Y;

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

    /// <summary>Height before the node's scale, metres (default 2).</summary>
    public float Height
    {
        get => _height;
        set
        {
            value = CheckedSize(value, nameof(Height));
            if (_height == value) return;
            _height = value;
            MarkChanged();
        }
    }

    /// <summary>The local axis the cylinder runs along (default y).</summary>
    public ColliderAxis Direction
    {
        get => _direction;
        set
        {
            if (_direction == value) return;
            _direction = value;
            MarkChanged();
        }
    }

    internal override PhysicsDebugShapeKind DebugKind => PhysicsDebugShapeKind.Cylinder;

    internal override Vector3 DebugSize(Vector3 scale)
    {
        var (along, across) = AxisScale(scale, _direction);
        return new Vector3(Floor(_radius * across), Floor(_height * along), 0f);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axisRotation)
    {
        axisRotation = AxisRotation(_direction);
        var size = DebugSize(scale);
        return new CylinderShape(size.Y, size.X);
    }
}
