using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class Body
{
    [NotCopied] private Vector3 _linearImpulse;
    [NotCopied] private Vector3 _angularImpulse;
    [NotCopied] private Vector3 _angularVelocityChange;
    [NotCopied] private bool _hasMove;
    [NotCopied] private Vector3 _moveTarget;
    [NotCopied] private bool _hasTurn;
    [NotCopied] private Quaternion _turnTarget = Quaternion.Identity;

    /// <summary>
    /// Pushes the body through its centre of mass. The change of velocity shows after the next
    /// physics step: F·Δt/m for <see cref="ForceMode.Force"/>, J/m for an impulse, a·Δt for an
    /// acceleration, the vector itself for a velocity change. Kinematic bodies ignore it. Wakes the body.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, nameof(AddForce))) return;
        _linearImpulse += ToImpulse(force, mode);
    }

    /// <summary>As <see cref="AddForce"/> with the vector in the node's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Node.Rotation), mode);

    /// <summary>Pushes at a world point: the part off the centre of mass also spins the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, nameof(AddForceAtPosition)) || !Finite(position, nameof(AddForceAtPosition))) return;
        var impulse = ToImpulse(force, mode);
        _linearImpulse += impulse;
        _angularImpulse += Vector3.Cross(position - WorldCenterOfMass, impulse);
    }

    /// <summary>
    /// Turns the body about a world axis: a torque in N·m over one step, an angular impulse, an
    /// angular acceleration in rad/s² over one step, or an angular velocity change in rad/s (the
    /// last two ignore the inertia). Kinematic bodies ignore it.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque, nameof(AddTorque))) return;
        float dt = World.Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: _angularImpulse += torque * dt; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.Acceleration: _angularVelocityChange += torque * dt; break;
            default: _angularVelocityChange += torque; break;
        }
    }

    /// <summary>As <see cref="AddTorque"/> about an axis in the node's local space.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Node.Rotation), mode);

    /// <summary>
    /// Moves the node to a world position over the next step. The body travels there with the
    /// velocity that takes it, so it pushes what it meets and slides along walls; its own velocity
    /// (gravity, knocks) goes on on top. The last call before a step counts.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!Finite(position, nameof(MovePosition))) return;
        _hasMove = true;
        _moveTarget = position;
        // A body nothing read was left where it was; with a move asked for, the sync puts it at its node again.
        Node.ListPhysicsMove();
    }

    /// <summary>Turns the node to a world rotation over the next step, pushing what it meets; rotation locks still apply.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W) || rotation.LengthSquared() < 1e-12f)
        {
            World.Log.Warning($"Body on '{Name}': MoveRotation to {rotation} is not a rotation; ignored.");
            return;
        }
        _hasTurn = true;
        _turnTarget = Quaternion.Normalize(rotation);
        Node.ListPhysicsMove();
    }

    private Vector3 ToImpulse(Vector3 v, ForceMode mode) => mode switch
    {
        ForceMode.Force => v * World.Time.FixedDeltaTime,
        ForceMode.Impulse => v,
        ForceMode.Acceleration => v * (World.Time.FixedDeltaTime * _mass),
        _ => v * _mass,
    };

    private bool Finite(Vector3 v, string call)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        World.Log.Warning($"Body on '{Name}': {call} with {v} is not a finite vector; ignored.");
        return false;
    }
}
