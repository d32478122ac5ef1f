using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace ArenaBrawl.Engine;

/// <summary>
/// A ball-and-socket joint for ragdolls between the <see cref="Body"/> on this object (a bone) and
/// <see cref="ConnectedBody"/> (its parent bone), with a swing cone and a twist range about
/// <see cref="Axis"/>. The two joined bodies do not collide with each other. Limits are measured
/// from the pose the two bodies have when the joint is first made (the bind pose of a template).
/// Settings are read when the joint is made; change them before it becomes active.
/// </summary>
public sealed class RagdollJoint : Component
{
    /// <summary>The parent bone's body; null leaves the joint inactive.</summary>
    public Body? ConnectedBody;

    /// <summary>Joint point in this node's local space, metres (default its origin).</summary>
    public Vector3 Anchor;

    /// <summary>Twist axis and centre of the swing cone, in this node's local space (default up the bone, +y).</summary>
    public Vector3 Axis = Vector3.UnitY;

    /// <summary>Largest angle in degrees between the two bones' axes, in (0, 180] (default 45).</summary>
    public float SwingLimit = 45f;

    /// <summary>Least twist about the axis in degrees, in [-180, 0] (default -30).</summary>
    public float LowTwistLimit = -30f;

    /// <summary>Most twist about the axis in degrees, in [0, 180] (default 30).</summary>
    public float HighTwistLimit = 30f;

    /// <summary>Whether the two joined bodies still collide with each other (default false).</summary>
    public bool EnableCollision;

    [NotCopied] internal Body? BuiltSelf;
    [NotCopied] internal Body? BuiltOther;
    [NotCopied] internal BallSocket? Socket;
    [NotCopied] internal ConeLimit? Cone;
    [NotCopied] internal TwistAngle? Twist;
    [NotCopied] internal bool Registered;
    [NotCopied] internal bool BuiltIgnoring;

    /// <summary>True while the joint holds its two bodies together.</summary>
    public bool IsBuilt => Socket is not null;

    /// <inheritdoc />
    protected internal override void OnEnable() => World.Physics.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => World.Physics.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnDestroy() => World.Physics.MarkDirty(this);
}
