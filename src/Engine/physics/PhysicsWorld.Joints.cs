/*
 * Keeps the Jitter constraints of ragdoll joints in step with the bodies they connect. Marking a
 * joint only lists it and raises a flag; a later rebuild compares each listed joint with the two
 * bodies it was built from, takes apart what no longer fits and builds what is now possible. Each
 * rebuild ends by recomputing which bodies are joined to a dynamic one, since that depends on the
 * joints just made or removed.
 */
using Jitter2.Dynamics.Constraints;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<RagdollJoint> _joints = new();
    private bool _jointsDirty;
    private bool _partnersDirty;

    internal void MarkDirty(RagdollJoint joint)
    {
        // A joint marked repeatedly is listed once, and stays listed while disabled so that a
        // later rebuild can make it again.
        if (!joint.Registered)
        {
            joint.Registered = true;
            _joints.Add(joint);
        }
        _jointsDirty = true;
    }

    /// <summary>Makes joints whose two bodies now exist and takes apart those that lost one.</summary>
    private void RebuildJoints()
    {
        _jointsDirty = false;
        // Runs backwards because destroyed joints are removed from the list during the scan.
        for (int i = _joints.Count - 1; i >= 0; i--)
        {
            var joint = _joints[i];
            var self = joint.IsActiveAndEnabled ? joint.GetComponent<Body>() : null;
            var other = joint.IsActiveAndEnabled ? joint.ConnectedBody : null;
            bool wanted = self?.Rigid is not null && other?.Rigid is not null && self != other && !other.IsDestroyed;
            // A changed partner or an invalid socket forces a teardown, and the next step can
            // build the joint again in the same pass.
            if (joint.IsBuilt && (!wanted || joint.BuiltSelf != self || joint.BuiltOther != other || !joint.Socket!.IsValid))
            {
                TakeApart(joint);
            }
            if (wanted && !joint.IsBuilt) Build(joint, self!, other!);
            if (joint.IsDestroyed)
            {
                joint.Registered = false;
                _joints.RemoveAt(i);
            }
        }
        FindDynamicPartners();
    }

    /// <summary>Marks the bodies joined to a dynamic body: the solver reads their poses even while they are kinematic.</summary>
    private void FindDynamicPartners()
    {
        _partnersDirty = false;
        _posesStale = true;
        // Clears every flag before setting any, because one body may belong to several joints.
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].JoinedToDynamic = false;
        for (int i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            if (!joint.IsBuilt) continue;
            if (joint.BuiltSelf!.IsDynamic) joint.BuiltOther!.JoinedToDynamic = true;
            if (joint.BuiltOther!.IsDynamic) joint.BuiltSelf.JoinedToDynamic = true;
        }
    }

    private void Build(RagdollJoint joint, Body self, Body other)
    {
        // Jitter measures the joint from the two bodies' poses, which a kinematic bone without
        // colliders may not have followed.
        if (self.Node.PoseVersion != self.SyncedVersion) self.TeleportFromNode();
        if (other.Node.PoseVersion != other.SyncedVersion) other.TeleportFromNode();
        var anchor = self.Node.TransformPoint(joint.Anchor).ToJitter();
        // An axis shorter than about 1e-6 has no usable direction to normalize, so the node's up
        // direction replaces it.
        var axis = joint.Axis.LengthSquared() > 1e-12f ? self.Node.TransformDirection(System.Numerics.Vector3.Normalize(joint.Axis)) : self.Node.Up;
        var jAxis = axis.ToJitter();
        // The clamps keep low <= 0 <= high: a high twist limit of -10 becomes 0, and a swing of 0
        // becomes 0.5 degrees.
        float swing = Math.Clamp(joint.SwingLimit, 0.5f, 180f);
        float low = Math.Clamp(joint.LowTwistLimit, -180f, 0f);
        float high = Math.Clamp(joint.HighTwistLimit, 0f, 180f);
        joint.Socket = _jitter.CreateConstraint<BallSocket>(other.Rigid!, self.Rigid!);
        joint.Socket.Initialize(anchor);
        joint.Cone = _jitter.CreateConstraint<ConeLimit>(other.Rigid!, self.Rigid!);
        joint.Cone.Initialize(jAxis, AngularLimit.FromDegree(0f, swing));
        joint.Twist = _jitter.CreateConstraint<TwistAngle>(other.Rigid!, self.Rigid!);
        joint.Twist.Initialize(jAxis, jAxis, AngularLimit.FromDegree(low, high));
        joint.BuiltSelf = self;
        joint.BuiltOther = other;
        // Remembers the choice made now, so that teardown undoes exactly this even if
        // EnableCollision changes meanwhile.
        joint.BuiltIgnoring = !joint.EnableCollision;
        if (joint.BuiltIgnoring) IgnoreBodies(self, other, ignore: true);
    }

    private void TakeApart(RagdollJoint joint)
    {
        Remove(joint.Socket);
        Remove(joint.Cone);
        Remove(joint.Twist);
        if (joint.BuiltIgnoring && joint.BuiltSelf is not null && joint.BuiltOther is not null)
        {
            IgnoreBodies(joint.BuiltSelf, joint.BuiltOther, ignore: false);
        }
        joint.Socket = null;
        joint.Cone = null;
        joint.Twist = null;
        joint.BuiltSelf = null;
        joint.BuiltOther = null;
        joint.BuiltIgnoring = false;
    }

    private void Remove(Constraint? constraint)
    {
        // A body that left the world took its constraints with it.
        if (constraint is not null && constraint.IsValid) _jitter.Remove(constraint);
    }
}
