using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ArenaBrawl.Engine;

public sealed partial class Body
{
    [NotCopied] internal bool ActiveBeforeStep;
    [NotCopied] internal Vector3 VelocityBeforeStep;
    [NotCopied] private bool _movedThisStep;
    [NotCopied] private bool _turnedThisStep;
    [NotCopied] private Vector3 _ownVelocity;
    [NotCopied] private Vector3 _ownAngularVelocity;
    [NotCopied] private Vector3 _gravityThisStep;
    [NotCopied] private Vector3 _moveVelocity;
    [NotCopied] private Vector3 _turnVelocity;
    [NotCopied] internal bool JoinedToDynamic;

    /// <summary>
    /// Nothing reads the Jitter body's pose: kinematic, no collider, no move asked for, not moving
    /// and joined to no dynamic body (a fighter's bone while the animation drives it). Such a body
    /// is left where it was until one of these changes.
    /// </summary>
    internal bool PoseUnused
    {
        get
        {
            if (!_isKinematic || Attached.Count > 0 || JoinedToDynamic || _hasMove || _hasTurn) return false;
            var rigid = Rigid!;
            return rigid.Velocity == JVector.Zero && rigid.AngularVelocity == JVector.Zero;
        }
    }

    /// <summary>Copies the settings onto the Jitter body (after creation and whenever one changes).</summary>
    internal void ApplySettings()
    {
        var rigid = Rigid;
        if (rigid is null) return;
        rigid.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        rigid.AffectedByGravity = _useGravity;
        float dt = World.Time.FixedDeltaTime;
        rigid.Damping = (Math.Clamp(_drag * dt, 0f, 1f), Math.Clamp(_angularDrag * dt, 0f, 1f));
        rigid.Friction = _friction;
        rigid.Restitution = _bounciness;
        rigid.EnableCcd = _continuous;
        var axes = MotionAxes.Linear;
        if ((_locks & RotationLocks.X) == 0) axes |= MotionAxes.AngularX;
        if ((_locks & RotationLocks.Y) == 0) axes |= MotionAxes.AngularY;
        if ((_locks & RotationLocks.Z) == 0) axes |= MotionAxes.AngularZ;
        rigid.AllowedMotion = axes;
        ApplySleep();
    }

    /// <summary>Puts the new Jitter body where the node is, with the velocity the component holds.</summary>
    internal void PlaceNewRigid()
    {
        var rigid = Rigid!;
        ApplySettings();
        TeleportFromNode();
        if (!_isKinematic || _velocity != Vector3.Zero) rigid.Velocity = _velocity.ToJitter();
        if (!_isKinematic || _angularVelocity != Vector3.Zero) rigid.AngularVelocity = _angularVelocity.ToJitter();
    }

    /// <summary>Keeps what the component knows once the Jitter body goes away.</summary>
    internal void RememberRigidState()
    {
        if (Rigid is null) return;
        _velocity = Rigid.Velocity.ToNumerics();
        _angularVelocity = Rigid.AngularVelocity.ToNumerics();
    }

    /// <summary>
    /// Puts the Jitter body where the node is and wakes it. Jitter's own pose setters re-insert the
    /// shapes in the broad phase twice, with boxes so tight that the next step re-inserts them
    /// again; a body moved a little, as agents move their nodes every frame, only needs what a
    /// step does for a moving body: its world inertia, its contacts' cache and its boxes refitted.
    /// </summary>
    internal void TeleportFromNode()
    {
        var rigid = Rigid!;
        var q = Node.Rotation;
        var orientation = q.ToJitter();
        var position = (Node.Position + Vector3.Transform(LocalCenterOfMass, q)).ToJitter();
        SyncedVersion = Node.PoseVersion;
        ref var data = ref rigid.Data;
        bool turned = data.Orientation != orientation;
        if (!turned && data.Position == position) return;
        data.Orientation = orientation;
        data.Position = position;
        // Engine bodies never lock a linear axis, so the mass vector holds the inverse mass itself.
        if (turned && data.MotionType == MotionType.Dynamic) rigid.SetMassInertia(rigid.InverseInertia, data.InverseMassVector.X, setAsInverse: true);
        rigid.ClearContactCache();
        Physics!.Refit(rigid);
        rigid.SetActivationState(true);
    }

    /// <summary>Before the world step: queued forces become velocity; moves become the velocity that reaches their target.</summary>
    internal void PreStep(float dt)
    {
        var rigid = Rigid!;
        ActiveBeforeStep = rigid.IsActive;
        VelocityBeforeStep = rigid.Velocity.ToNumerics();
        if (!_isKinematic)
        {
            if (_linearImpulse != Vector3.Zero) rigid.Velocity = (VelocityBeforeStep + _linearImpulse / _mass).ToJitter();
            if (_angularImpulse != Vector3.Zero || _angularVelocityChange != Vector3.Zero)
            {
                var inverseInertia = rigid.Data.InverseInertiaWorld;
                var change = JVector.Transform(_angularImpulse.ToJitter(), inverseInertia).ToNumerics() + _angularVelocityChange;
                rigid.AngularVelocity = (rigid.AngularVelocity.ToNumerics() + change).ToJitter();
            }
        }
        _linearImpulse = _angularImpulse = _angularVelocityChange = Vector3.Zero;
        _movedThisStep = _hasMove;
        _turnedThisStep = _hasTurn;
        _hasMove = _hasTurn = false;
        if (!_movedThisStep && !_turnedThisStep) return;

        _ownVelocity = rigid.Velocity.ToNumerics();
        _ownAngularVelocity = rigid.AngularVelocity.ToNumerics();
        _gravityThisStep = _isKinematic ? Vector3.Zero : rigid.Data.DeltaVelocity.ToNumerics();
        var current = rigid.Orientation.ToNumerics();
        var target = _turnedThisStep ? _turnTarget : current;
        _moveVelocity = _movedThisStep
            ? (_moveTarget + Vector3.Transform(LocalCenterOfMass, target) - rigid.Position.ToNumerics()) / dt
            : Vector3.Zero;
        _turnVelocity = _turnedThisStep ? TurnVelocity(current, target, dt) : Vector3.Zero;
        rigid.Velocity = (_ownVelocity + _moveVelocity).ToJitter();
        rigid.AngularVelocity = (_ownAngularVelocity + _turnVelocity).ToJitter();
        rigid.SetActivationState(true);
    }

    /// <summary>
    /// After the world step: the move's velocity is taken out again so that only the body's own
    /// motion carries on. Whatever walls and friction took from the move is the move's loss, not
    /// the body's: a fighter that walks into a wall neither bounces back nor keeps sliding.
    /// </summary>
    internal void PostStep(Span<Vector3> scratch)
    {
        if (!_movedThisStep && !_turnedThisStep) return;
        var rigid = Rigid!;
        if (_isKinematic)
        {
            rigid.Velocity = _ownVelocity.ToJitter();
            rigid.AngularVelocity = _ownAngularVelocity.ToJitter();
            return;
        }
        var (linearDamping, angularDamping) = rigid.Damping;
        if (_movedThisStep)
        {
            var move = BlockedMoveRemoved(rigid, _moveVelocity, scratch);
            var velocity = rigid.Velocity.ToNumerics() - (1f - linearDamping) * move;
            rigid.Velocity = KeepOwnAlong(velocity, move, _ownVelocity + _gravityThisStep).ToJitter();
        }
        if (_turnedThisStep)
        {
            var spin = rigid.AngularVelocity.ToNumerics() - (1f - angularDamping) * _turnVelocity;
            rigid.AngularVelocity = KeepOwnAlong(spin, _turnVelocity, _ownAngularVelocity).ToJitter();
        }
    }

    internal bool NeedsWriteBack()
    {
        var rigid = Rigid!;
        if (rigid.MotionType == MotionType.Dynamic) return rigid.IsActive || ActiveBeforeStep;
        return _movedThisStep || _turnedThisStep || rigid.Velocity != JVector.Zero || rigid.AngularVelocity != JVector.Zero;
    }

    internal void WriteBack()
    {
        var rigid = Rigid!;
        var q = rigid.Orientation.ToNumerics();
        Node.SetPositionAndRotation(rigid.Position.ToNumerics() - Vector3.Transform(LocalCenterOfMass, q), q);
        SyncedVersion = Node.PoseVersion;
    }
}
