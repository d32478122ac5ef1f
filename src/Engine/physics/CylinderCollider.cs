/*
 * Turns a radius, height and axis into a Jitter cylinder; the debug outline and the physics shape
 * take their dimensions from the same scaled size, so the two agree.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ArenaBrawl.Engine;

/// <summary>A cylinder collider <see cref="AxialCollider.Height"/> long along <see cref="AxialCollider.Direction"/>.</summary>
public sealed class CylinderCollider : AxialCollider
{
    internal override PhysicsDebugShapeKind DebugKind => PhysicsDebugShapeKind.Cylinder;

    internal override Vector3 DebugSize(Vector3 scale)
    {
        var (along, across) = AxisScale(scale, Direction);
        return new Vector3(Floor(Radius * across), Floor(Height * along), 0f);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axisRotation)
    {
        axisRotation = AxisRotation(Direction);
        var size = DebugSize(scale);
        // Jitter's constructor takes the height first, whereas the size vector keeps the radius in
        // X.
        return new CylinderShape(size.Y, size.X);
    }
}
