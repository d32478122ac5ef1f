using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<Body> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Body> _dirtyBodies = new();
    private readonly List<Collider> _dirtyColliders = new();
    private readonly List<Collider> _colliderScratch = new();
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private bool _orderDirty;
    private bool _posesStale = true;

    internal void MarkDirty(Collider c)
    {
        if (c.Physics is null)
        {
            c.Physics = this;
            c.Id = NextId();
        }
        if (c.QueuedDirty) return;
        c.QueuedDirty = true;
        _dirtyColliders.Add(c);
    }

    internal void MarkDirty(Body b)
    {
        if (b.Physics is null)
        {
            b.Physics = this;
            b.Id = NextId();
        }
        if (b.QueuedDirty) return;
        b.QueuedDirty = true;
        _dirtyBodies.Add(b);
    }

    /// <summary>A layer change: let the pairs of its body be tested again at the next step.</summary>
    internal void WakeFor(Collider c) => c.Rigid?.SetActivationState(true);

    /// <summary>
    /// Brings the physics world in step with the scene: components that were enabled, disabled,
    /// re-parented, resized or destroyed, and nodes that code moved. Runs before every step and query.
    /// </summary>
    internal void Sync()
    {
        if (_disposed) return;
        if (_dirtyBodies.Count > 0 || _dirtyColliders.Count > 0 || _massDirty.Count > 0)
        {
            ApplyStructure();
            _posesStale = true;
        }
        if (_partnersDirty) FindDynamicPartners();
        if (_posesStale)
        {
            _posesStale = false;
            SyncAllPoses();
        }
        else if (_world.PhysicsMoves.Count > 0)
        {
            // Most queries of a step come after one another with no listed node moved in between.
            SyncMovedPoses();
        }
        if (_jointsDirty) RebuildJoints();
    }

    /// <summary>
    /// Makes the next sync look at every body's pose although no listed node moved: a velocity was set,
    /// which makes a kinematic body that was left where it was follow its node again. (A move
    /// needs none: it reaches its target from wherever the Jitter body is.)
    /// </summary>
    internal void MarkPosesStale() => _posesStale = true;

    private readonly List<Body> _massDirty = new();

    private void ApplyStructure()
    {
        // Bodies first, so that colliders find the bodies that now exist.
        // A body switched between kinematic and dynamic changes which of its partners' poses matter.
        _partnersDirty |= _dirtyBodies.Count > 0;
        for (int i = 0; i < _dirtyBodies.Count; i++)
        {
            var b = _dirtyBodies[i];
            b.QueuedDirty = false;
            bool live = b.IsActiveAndEnabled;
            if (live && b.Rigid is null) CreateRigid(b);
            else if (!live && b.Rigid is not null) RemoveRigid(b);
            else if (live)
            {
                MarkSubtreeColliders(b.Object);
                _orderDirty = true;
            }
            if (b.MassDirty && b.Rigid is not null) QueueMass(b);
        }
        _dirtyBodies.Clear();

        for (int i = 0; i < _dirtyColliders.Count; i++)
        {
            var c = _dirtyColliders[i];
            c.QueuedDirty = false;
            bool live = c.IsActiveAndEnabled;
            var owner = live ? FindOwner(c) : null;
            if (c.IsAttached)
            {
                if (live && owner == c.Owner && !c.ShapeDirty) continue;
                // A collider that is rebuilt or changes body stays in its pairs; only one that goes away ends them.
                Detach(c, gone: !live);
            }
            c.ShapeDirty = false;
            if (live) Attach(c, owner);
        }
        _dirtyColliders.Clear();

        for (int i = 0; i < _massDirty.Count; i++)
        {
            var b = _massDirty[i];
            if (b.Rigid is not null) RebuildMass(b);
        }
        _massDirty.Clear();

        if (_orderDirty) SortBodies();
    }

    private void CreateRigid(Body b)
    {
        var rigid = _jitter.CreateRigidBody();
        rigid.Tag = b;
        b.Rigid = rigid;
        b.LocalCenterOfMass = Vector3.Zero;
        b.PlaceNewRigid();
        _bodies.Add(b);
        b.Node.PhysicsCarried++;
        _indexesStale = true;
        _orderDirty = true;
        _jointsDirty = true;
        QueueMass(b);
        MarkSubtreeColliders(b.Object);
    }

    private void RemoveRigid(Body b)
    {
        while (b.Attached.Count > 0)
        {
            var c = b.Attached[^1];
            Detach(c, gone: false);
            MarkDirty(c);
        }
        b.RememberRigidState();
        _jitter.Remove(b.Rigid!);
        b.Rigid = null;
        _bodies.Remove(b);
        b.Node.PhysicsCarried--;
        _indexesStale = true;
        _jointsDirty = true;
    }

    private void QueueMass(Body b)
    {
        b.MassDirty = true;
        if (!_massDirty.Contains(b)) _massDirty.Add(b);
    }

    private void MarkSubtreeColliders(SceneObject root)
    {
        _colliderScratch.Clear();
        root.GetComponentsInChildren(_colliderScratch);
        foreach (var c in _colliderScratch) MarkDirty(c);
        _colliderScratch.Clear();
    }

    /// <summary>The nearest live body on the collider's object or up its hierarchy.</summary>
    private static Body? FindOwner(Collider c)
    {
        for (var n = c.Node; n is not null; n = n.Parent)
        {
            var comps = n.Object.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Body b && b.Rigid is not null && b.IsActiveAndEnabled) return b;
            }
        }
        return null;
    }

    private void SortBodies()
    {
        _orderDirty = false;
        foreach (var b in _bodies)
        {
            int depth = 0;
            for (var n = b.Node.Parent; n is not null; n = n.Parent) depth++;
            b.Depth = depth;
        }
        // Parents are written back before their children, so that a child's world pose is final.
        _bodies.Sort(static (x, y) => x.Depth != y.Depth ? x.Depth.CompareTo(y.Depth) : x.Id.CompareTo(y.Id));
        _indexesStale = true;
    }
}
