using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ArenaBrawl.Engine;

/// <summary>
/// A rigid body: the colliders on its object and below it (down to the next body) move with it as
/// one compound. Dynamic bodies are moved by the simulation and write their pose back to the node
/// after each step; kinematic ones move only when code moves them (<see cref="MovePosition"/>,
/// <see cref="MoveRotation"/> or the node) and push dynamic bodies out of the way. A body that is
/// moved, pushed or given a force never stays asleep.
/// </summary>
public sealed partial class Body : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _friction = 0.5f;
    private float _bounciness;
    private bool _continuous;
    private RotationLocks _locks;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    [NotCopied] internal int Id;
    [NotCopied] internal PhysicsWorld? Physics;
    [NotCopied] internal RigidBody? Rigid;
    [NotCopied] internal readonly List<Collider> Attached = new();
    [NotCopied] internal uint SyncedVersion;
    [NotCopied] internal int SyncIndex;
    [NotCopied] internal Vector3 LocalCenterOfMass;
    [NotCopied] internal int Depth;
    [NotCopied] internal bool QueuedDirty;
    [NotCopied] internal bool MassDirty;

    /// <summary>Mass in kilograms (default 1). Values at or below zero are logged and ignored.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                World.Log.Warning($"Body on '{Name}': mass {value} is not positive; it stays {_mass}.");
                return;
            }
            if (_mass == value) return;
            _mass = value;
            MarkMassDirty();
        }
    }

    /// <summary>
    /// A kinematic body ignores forces, gravity and contacts; it goes where code puts it and pushes
    /// dynamic bodies as it goes. Switching keeps its joints; switching to kinematic stops the body.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            ApplySettings();
            // The simulation carries a kinematic body along with whatever velocity it keeps: a
            // fighter made kinematic while still turning a little would turn on for ever, and
            // drag every bone below it out of its sleep at each step.
            if (value) Stop();
            MarkMassDirty();
        }
    }

    /// <summary>Whether the world's gravity pulls this body (default true).</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; ApplySettings(); }
    }

    /// <summary>Linear drag in 1/s: each step the velocity loses drag·Δt of itself (default 0).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = NonNegative(value, nameof(Drag), _drag); ApplySettings(); }
    }

    /// <summary>Angular drag in 1/s, as <see cref="Drag"/> for spin (default 0.05).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = NonNegative(value, nameof(AngularDrag), _angularDrag); ApplySettings(); }
    }

    /// <summary>Friction coefficient against anything it touches; the larger of two bodies' values is used (default 0.5; static colliders add none).</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = NonNegative(value, nameof(Friction), _friction); ApplySettings(); }
    }

    /// <summary>Bounciness in [0, 1]; the larger of two bodies' values is used (default 0).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = Math.Clamp(NonNegative(value, nameof(Bounciness), _bounciness), 0f, 1f); ApplySettings(); }
    }

    /// <summary>Sweeps fast motion so that small quick bodies (arrows) do not pass through thin ones; costs extra.</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set { _continuous = value; ApplySettings(); }
    }

    /// <summary>Axes the simulation may not turn the body about; <see cref="RotationLocks.Upright"/> keeps a fighter standing.</summary>
    public RotationLocks RotationLocks
    {
        get => _locks;
        set { _locks = value; ApplySettings(); }
    }

    /// <summary>Velocity in m/s, world space; zero while asleep. Setting it wakes the body.</summary>
    public Vector3 Velocity
    {
        get => Rigid is null ? _velocity : Rigid.IsActive ? Rigid.Velocity.ToNumerics() : Vector3.Zero;
        set
        {
            _velocity = value;
            if (Rigid is null) return;
            Rigid.Velocity = value.ToJitter();
            if (_isKinematic) Physics!.MarkPosesStale();
        }
    }

    /// <summary>Angular velocity in radians per second about a world axis; zero while asleep. Setting it wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid is null ? _angularVelocity : Rigid.IsActive ? Rigid.AngularVelocity.ToNumerics() : Vector3.Zero;
        set
        {
            _angularVelocity = value;
            if (Rigid is null) return;
            Rigid.AngularVelocity = value.ToJitter();
            if (_isKinematic) Physics!.MarkPosesStale();
        }
    }

    /// <summary>True while the simulation has put the body to sleep (it rests and costs nothing).</summary>
    public bool IsSleeping => Rigid is not null && !Rigid.IsActive;

    /// <summary>Centre of mass in the node's local space (set from the colliders at the next sync), metres.</summary>
    public Vector3 CenterOfMass => LocalCenterOfMass;

    /// <summary>Centre of mass in world space, metres.</summary>
    public Vector3 WorldCenterOfMass => Node.Position + Vector3.Transform(LocalCenterOfMass, Node.Rotation);

    /// <summary>Wakes the body for at least the next step.</summary>
    public void WakeUp() => Rigid?.SetActivationState(true);

    /// <summary>Puts the body to sleep at the next step; anything that moves or pushes it wakes it again.</summary>
    public void Sleep() => Rigid?.SetActivationState(false);

    /// <inheritdoc />
    protected internal override void OnEnable() => World.Physics.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Physics?.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnDestroy() => Physics?.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnParentChanged() => Physics?.MarkDirty(this);

    internal bool IsDynamic => !_isKinematic;

    private void Stop()
    {
        _velocity = _angularVelocity = Vector3.Zero;
        if (Rigid is null) return;
        Rigid.Velocity = JVector.Zero;
        Rigid.AngularVelocity = JVector.Zero;
    }

    private void MarkMassDirty()
    {
        MassDirty = true;
        Physics?.MarkDirty(this);
    }

    private float NonNegative(float value, string what, float keep)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        World.Log.Warning($"Body on '{Name}': {what} {value} is not a non-negative number; it stays {keep}.");
        return keep;
    }
}
