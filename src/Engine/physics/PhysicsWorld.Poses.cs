using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Nodes moved by code: bodies are put where their nodes are, colliders follow their nodes within their bodies.</summary>
    private void SyncPoses()
    {
        PoseScans++;
        PoseChecks += _bodies.Count + _colliders.Count;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Node.PoseVersion != b.SyncedVersion && !b.PoseUnused) b.TeleportFromNode();
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Node.PoseVersion != c.SyncedVersion) FollowNode(c);
        }
        if (_rebuildScratch.Count > 0)
        {
            foreach (var c in _rebuildScratch)
            {
                var owner = c.Owner;
                Detach(c, gone: false);
                Attach(c, owner);
            }
            _rebuildScratch.Clear();
            for (int i = 0; i < _massDirty.Count; i++)
            {
                if (_massDirty[i].Rigid is not null) RebuildMass(_massDirty[i]);
            }
            _massDirty.Clear();
        }
    }

    private readonly List<Collider> _rebuildScratch = new();

    private void FollowNode(Collider c)
    {
        c.SyncedVersion = c.Node.PoseVersion;
        var rigid = c.Rigid!;
        if (c.OwnsRigid)
        {
            var position = c.Node.Position.ToJitter();
            var orientation = c.Node.Rotation.ToJitter();
            if (rigid.Orientation != orientation) rigid.Orientation = orientation;
            if (rigid.Position != position) rigid.Position = position;
        }
        MeasureRelative(c, out var relPosition, out var relRotation, out var scale);
        if (scale != c.BuiltScale)
        {
            _rebuildScratch.Add(c);
            return;
        }
        if (relPosition == c.RelativePosition && relRotation == c.RelativeRotation) return;
        c.RelativePosition = relPosition;
        c.RelativeRotation = relRotation;
        if (c.Shape is null)
        {
            _rebuildScratch.Add(c);
            return;
        }
        Place(c, c.BuiltAxis, c.Owner?.LocalCenterOfMass ?? Vector3.Zero, out var translation, out var rotation);
        c.Shape.Transformation = rotation;
        c.Shape.Translation = translation;
        Refit(c.Shape);
        rigid.SetActivationState(true);
    }

    /// <summary>Refits the shapes of a body that was moved outside a step.</summary>
    internal void Refit(RigidBody rigid)
    {
        foreach (var shape in rigid.Shapes) Refit(shape);
    }

    // As a step does for a moving shape: one that still lies in its node's expanded box keeps its
    // place in the tree and its pairs, and only one that left it is inserted afresh.
    private void Refit(RigidBodyShape shape)
    {
        var tree = _jitter.DynamicTree;
        shape.UpdateWorldBoundingBox();
        if (!tree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox)) tree.Update(shape);
    }
}
