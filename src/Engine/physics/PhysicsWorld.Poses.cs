using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    // Bits over _bodies and _colliders by SyncIndex: what the listed nodes carry, walked in list order.
    private ulong[] _movedBodies = [];
    private ulong[] _movedColliders = [];
    private bool _indexesStale = true;

    /// <summary>
    /// Every body and collider whose node moved: bodies are put where their nodes are, colliders
    /// follow their nodes within their bodies. After a change of structure, or when a body that
    /// nothing read may be read again.
    /// </summary>
    private void SyncAllPoses()
    {
        PoseScans++;
        PoseChecks += _bodies.Count + _colliders.Count;
        DropPhysicsMoves();
        for (int i = 0; i < _bodies.Count; i++) FollowNode(_bodies[i]);
        for (int i = 0; i < _colliders.Count; i++) FollowNode(_colliders[i]);
        RebuildRescaled();
    }

    /// <summary>
    /// As <see cref="SyncAllPoses"/> for only the bodies and colliders on the nodes listed as moved
    /// (<see cref="World.PhysicsMoves"/>), in the same order a whole pass takes them: bodies parents
    /// first, then colliders.
    /// </summary>
    private void SyncMovedPoses()
    {
        if (_indexesStale) Reindex();
        var moves = _world.PhysicsMoves;
        for (int m = 0; m < moves.Count; m++)
        {
            var node = moves[m];
            node.PhysicsMoveListed = false;
            var comps = node.Object.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case Body { Rigid: not null } b when b.Physics == this:
                        _movedBodies[b.SyncIndex >> 6] |= 1UL << b.SyncIndex;
                        break;
                    case Collider { IsAttached: true } c when c.Physics == this:
                        _movedColliders[c.SyncIndex >> 6] |= 1UL << c.SyncIndex;
                        break;
                }
            }
        }
        moves.Clear();
        for (int w = 0; w < _movedBodies.Length; w++)
        {
            for (ulong bits = _movedBodies[w]; bits != 0; bits &= bits - 1)
            {
                PoseChecks++;
                FollowNode(_bodies[(w << 6) + BitOperations.TrailingZeroCount(bits)]);
            }
            _movedBodies[w] = 0;
        }
        for (int w = 0; w < _movedColliders.Length; w++)
        {
            for (ulong bits = _movedColliders[w]; bits != 0; bits &= bits - 1)
            {
                PoseChecks++;
                FollowNode(_colliders[(w << 6) + BitOperations.TrailingZeroCount(bits)]);
            }
            _movedColliders[w] = 0;
        }
        RebuildRescaled();
    }

    private void DropPhysicsMoves()
    {
        var moves = _world.PhysicsMoves;
        for (int i = 0; i < moves.Count; i++) moves[i].PhysicsMoveListed = false;
        moves.Clear();
    }

    private void Reindex()
    {
        _indexesStale = false;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].SyncIndex = i;
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].SyncIndex = i;
        int bodyWords = (_bodies.Count + 63) >> 6, colliderWords = (_colliders.Count + 63) >> 6;
        if (_movedBodies.Length < bodyWords) _movedBodies = new ulong[bodyWords * 2];
        if (_movedColliders.Length < colliderWords) _movedColliders = new ulong[colliderWords * 2];
    }

    private void FollowNode(Body b)
    {
        if (b.Node.PoseVersion != b.SyncedVersion && !b.PoseUnused) b.TeleportFromNode();
    }

    // A collider whose scale changed, or that has no shape yet, is built afresh in its body.
    private void RebuildRescaled()
    {
        if (_rebuildScratch.Count == 0) return;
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

    private readonly List<Collider> _rebuildScratch = new();

    private void FollowNode(Collider c)
    {
        if (c.Node.PoseVersion == c.SyncedVersion) return;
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
