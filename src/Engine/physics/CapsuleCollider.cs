using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ArenaBrawl.Engine;

/// <summary>
/// A capsule collider: a cylinder of <see cref="AxialCollider.Radius"/> with half-sphere caps,
/// <see cref="AxialCollider.Height"/> long from tip to tip (never below twice the radius).
/// </summary>
public sealed class CapsuleCollider : AxialCollider
{
    internal override PhysicsDebugShapeKind DebugKind => PhysicsDebugShapeKind.Capsule;

    internal override Vector3 DebugSize(Vector3 scale)
    {
        var (along, across) = AxisScale(scale, Direction);
        float r = Floor(Radius * across);
        return new Vector3(r, MathF.Max(Height * along, 2f * r), 0f);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axisRotation)
    {
        axisRotation = AxisRotation(Direction);
        var size = DebugSize(scale);
        return new CapsuleShape(size.X, size.Y - 2f * size.X);
    }
}
