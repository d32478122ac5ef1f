using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace ArenaBrawl.Engine;

public abstract partial class Collider
{
    /// <summary>The world-space box around the collider as the physics world holds it now; an empty box at the node while it is not in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            Physics?.Sync();
            var rigid = Rigid;
            if (rigid is null) return new Bounds(Node.Position, Node.Position);
            Bounds? all = null;
            for (int i = 0; i < ShapeCount; i++)
            {
                var shape = ShapeAt(i);
                shape.CalculateBoundingBox(rigid.Orientation, rigid.Position, out var box);
                var b = box.ToBounds();
                all = all is null ? b : all.Value.Encapsulate(b);
            }
            return all ?? new Bounds(Node.Position, Node.Position);
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/> (world space, metres); the position itself when it is inside or the collider is not in the world.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        Physics?.Sync();
        var rigid = Rigid;
        if (rigid is null) return position;
        var point = SupportPrimitives.CreatePoint();
        var origin = position.ToJitter();
        float best = float.MaxValue;
        var nearest = position;
        for (int i = 0; i < ShapeCount; i++)
        {
            var shape = ShapeAt(i);
            var offset = rigid.Position - origin;
            if (!NarrowPhase.Distance(point, shape, rigid.Orientation, offset, out _, out var onShape, out _, out float distance))
            {
                return position;
            }
            if (distance < best)
            {
                best = distance;
                nearest = (onShape + origin).ToNumerics();
            }
        }
        return nearest;
    }

    // Indexed rather than an iterator: hits ask for bounds and nearest points many times a second.
    private int ShapeCount => (Shape is null ? 0 : 1) + (Triangles?.Length ?? 0);

    private RigidBodyShape ShapeAt(int i)
    {
        if (Shape is null) return Triangles![i];
        return i == 0 ? Shape : Triangles![i - 1];
    }
}
