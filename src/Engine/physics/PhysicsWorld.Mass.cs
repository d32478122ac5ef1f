using System.Numerics;
using Jitter2.LinearMath;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Puts the body's centre of mass at the centroid of its solid colliders (unit density; triggers
    /// and meshes weigh nothing) and scales their inertia to the body's mass. Jitter turns a body
    /// about its position, so the Jitter body sits at that centre and the shapes are shifted to match.
    /// </summary>
    private void RebuildMass(Body b)
    {
        b.MassDirty = false;
        var rigid = b.Rigid!;
        var oldCenter = b.LocalCenterOfMass;
        float volume = 0f;
        var weighted = Vector3.Zero;
        bool hasMesh = false;
        foreach (var c in b.Attached)
        {
            hasMesh |= c.Triangles is not null;
            if (c.Shape is null || c.IsTrigger) continue;
            c.Shape.CalculateMassInertia(out _, out var com, out float m);
            volume += m;
            weighted += (com.ToNumerics() + oldCenter) * m;
        }
        var center = volume > 0f && !hasMesh ? weighted / volume : Vector3.Zero;
        if (center != oldCenter)
        {
            var shift = (oldCenter - center).ToJitter();
            foreach (var c in b.Attached)
            {
                if (c.Shape is null) continue;
                c.Shape.Translation += shift;
            }
            b.LocalCenterOfMass = center;
            b.TeleportFromNode();
        }

        var inertia = JSymmetricMatrix.Zero;
        foreach (var c in b.Attached)
        {
            if (c.Shape is null || c.IsTrigger) continue;
            c.Shape.CalculateMassInertia(out var shapeInertia, out _, out _);
            inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
        }
        float mass = b.Mass;
        // A body with no solid collider turns like a ball of half a metre.
        inertia = volume > 0f ? JSymmetricMatrix.Multiply(inertia, mass / volume) : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * mass);
        if (!JSymmetricMatrix.Inverse(inertia, out _))
        {
            _log.Warning($"Body on '{b.Name}': its colliders give no usable inertia; it turns like a ball.");
            inertia = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * mass);
        }
        rigid.SetMassInertia(inertia, mass);
        b.SetTurnRadiusSquared(MathF.Max(inertia.M11, MathF.Max(inertia.M22, inertia.M33)) / mass);
        rigid.SetActivationState(true);
    }
}
