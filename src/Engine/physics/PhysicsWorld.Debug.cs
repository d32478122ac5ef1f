using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Lists the outline of every collider in the world as it is now, for the physics debug view
    /// (the host draws them). Writes to <paramref name="results"/> (cleared first) and returns the count.
    /// </summary>
    public int GetDebugShapes(List<PhysicsDebugShape> results)
    {
        results.Clear();
        Sync();
        foreach (var c in _colliders)
        {
            var rigid = c.Rigid!;
            var bodyRotation = rigid.Orientation.ToNumerics();
            var bodyPosition = rigid.Position.ToNumerics();
            var bodyPose = Matrix4x4.CreateFromQuaternion(bodyRotation) * Matrix4x4.CreateTranslation(bodyPosition);
            var centerOfMass = c.Owner?.LocalCenterOfMass ?? Vector3.Zero;
            Matrix4x4 transform;
            if (c.Shape is null)
            {
                transform = Matrix4x4.CreateTranslation(c.Center) * Matrix4x4.CreateScale(c.BuiltScale) *
                            Matrix4x4.CreateFromQuaternion(c.RelativeRotation) *
                            Matrix4x4.CreateTranslation(c.RelativePosition - centerOfMass) * bodyPose;
            }
            else
            {
                transform = Matrix4x4.CreateFromQuaternion(c.RelativeRotation * c.BuiltAxis) *
                            Matrix4x4.CreateTranslation(c.Shape.Translation.ToNumerics()) * bodyPose;
            }
            results.Add(new PhysicsDebugShape(c.DebugKind, transform, c.DebugSize(c.BuiltScale), c, c.IsTrigger,
                IsStatic: c.OwnsRigid, IsSleeping: !c.OwnsRigid && !rigid.IsActive));
        }
        return results.Count;
    }
}
