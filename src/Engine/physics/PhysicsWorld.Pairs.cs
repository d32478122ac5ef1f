using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Two colliders that overlap (trigger) or touch (solid), keyed by their ids.</summary>
    private struct Pair
    {
        public Collider A;
        public Collider B;
        public Body? OwnerA;
        public Body? OwnerB;
        public int GenerationA;
        public int GenerationB;
        public long Seen;
        public bool Trigger;
        public bool Entered;
    }

    private enum EventKind
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct PairEvent(ulong Key, EventKind Kind, bool Trigger, Collider A, Collider B, Body? OwnerA, Body? OwnerB);

    private readonly Dictionary<ulong, Pair> _pairs = new(256);
    private readonly List<ulong> _pairRemovals = new(64);
    private readonly List<PairEvent> _events = new(256);
    private readonly Dictionary<ulong, int> _ignoredBodies = new();
    private readonly HashSet<ulong> _ignoredColliders = new();

    /// <summary>
    /// Stops (or restarts) collisions and trigger notifications between two colliders, whatever
    /// their layers. Lasts until undone, also across disabling them.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        MarkDirty(a);
        MarkDirty(b);
        var key = PairKey(a.Id, b.Id);
        if (ignore) _ignoredColliders.Add(key);
        else _ignoredColliders.Remove(key);
        a.Rigid?.SetActivationState(true);
        b.Rigid?.SetActivationState(true);
    }

    private static ulong PairKey(int a, int b) =>
        a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a;

    private void IgnoreBodies(Body a, Body b, bool ignore)
    {
        var key = PairKey(a.Id, b.Id);
        ref int count = ref CollectionsMarshal.GetValueRefOrAddDefault(_ignoredBodies, key, out _);
        count += ignore ? 1 : -1;
        if (count <= 0) _ignoredBodies.Remove(key);
    }

    private void Touch(Collider a, Collider b, bool trigger)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, PairKey(a.Id, b.Id), out bool exists);
        if (!exists)
        {
            pair.A = a;
            pair.B = b;
            pair.OwnerA = a.Owner;
            pair.OwnerB = b.Owner;
            pair.GenerationA = a.Generation;
            pair.GenerationB = b.Generation;
            pair.Trigger = trigger;
        }
        pair.Seen = StepCount;
    }

    /// <summary>Solid pairs of this step: every arbiter with a live contact, visited once from one of our bodies.</summary>
    private void CollectContacts()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rigid = _bodies[i].Rigid!;
            foreach (var arbiter in rigid.Contacts)
            {
                if (arbiter.Body1 != rigid && arbiter.Body1.Tag is Body) continue;
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
                if (!_shapeOwners.TryGetValue(data.Key.Key1, out var a) || !_shapeOwners.TryGetValue(data.Key.Key2, out var b)) continue;
                Touch(a, b, trigger: false);
            }
        }
    }

    /// <summary>Turns this step's pair set into enter, stay and exit events, in pair order.</summary>
    private void BuildEvents()
    {
        _events.Clear();
        _pairRemovals.Clear();
        foreach (var entry in _pairs)
        {
            ref var p = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, entry.Key);
            bool same = p.GenerationA == p.A.Generation && p.GenerationB == p.B.Generation;
            bool seen = p.Seen == StepCount;
            if (!seen && same && p.Trigger && Dormant(p))
            {
                p.Seen = StepCount;
                seen = true;
            }
            if (same && seen)
            {
                _events.Add(new PairEvent(entry.Key, p.Entered ? EventKind.Stay : EventKind.Enter, p.Trigger, p.A, p.B, p.OwnerA, p.OwnerB));
                p.Entered = true;
                p.OwnerA = p.A.Owner ?? p.OwnerA;
                p.OwnerB = p.B.Owner ?? p.OwnerB;
                continue;
            }
            if (p.Entered) _events.Add(new PairEvent(entry.Key, EventKind.Exit, p.Trigger, p.A, p.B, p.OwnerA, p.OwnerB));
            if (seen && p.A.IsAttached && p.B.IsAttached)
            {
                // One side went away and came back between two steps: it left, and now it enters again.
                p.GenerationA = p.A.Generation;
                p.GenerationB = p.B.Generation;
                p.OwnerA = p.A.Owner;
                p.OwnerB = p.B.Owner;
                p.Entered = true;
                _events.Add(new PairEvent(entry.Key, EventKind.Enter, p.Trigger, p.A, p.B, p.OwnerA, p.OwnerB));
                continue;
            }
            _pairRemovals.Add(entry.Key);
        }
        foreach (var key in _pairRemovals) _pairs.Remove(key);
        // Exits before enters of the same pair; otherwise by pair, so that every run delivers in one order.
        CollectionsMarshal.AsSpan(_events).Sort(static (x, y) => x.Key != y.Key ? x.Key.CompareTo(y.Key) : ((int)y.Kind).CompareTo((int)x.Kind));
    }

    /// <summary>
    /// Jitter stops testing a pair while neither body is awake (a body resting in a static trigger,
    /// a weapon held still): such a pair still overlaps.
    /// </summary>
    private static bool Dormant(in Pair p) =>
        p.A.IsAttached && p.B.IsAttached && !(p.A.Owner?.ActiveBeforeStep ?? false) && !(p.B.Owner?.ActiveBeforeStep ?? false);

    /// <summary>Jitter's hooks into pair testing: layers, ignored pairs and joined bones before the narrow phase; triggers after it.</summary>
    private sealed class Filters : INarrowPhaseFilter, IBroadPhaseFilter
    {
        private readonly PhysicsWorld _physics;
        private readonly INarrowPhaseFilter? _edges;

        public Filters(PhysicsWorld physics, INarrowPhaseFilter? edges)
        {
            _physics = physics;
            _edges = edges;
        }

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is RigidBodyShape { RigidBody: { } bodyA } && proxyB is RigidBodyShape { RigidBody: { } bodyB } &&
                !Tested(ref bodyA.Data, ref bodyB.Data)) return false;
            var a = ColliderShape.OwnerOf(proxyA);
            var b = ColliderShape.OwnerOf(proxyB);
            if (a is null || b is null) return true;
            if (!_physics.Layers.Collides(a.Object.Layer, b.Object.Layer)) return false;
            if (_physics._ignoredColliders.Count > 0 && _physics._ignoredColliders.Contains(PairKey(a.Id, b.Id))) return false;
            if (_physics._ignoredBodies.Count > 0 && a.Owner is not null && b.Owner is not null &&
                _physics._ignoredBodies.ContainsKey(PairKey(a.Owner.Id, b.Owner.Id))) return false;
            if (Apart(proxyA, proxyB)) return false;
            if (!a.IsTrigger && !b.IsTrigger) return true;
            var shapeA = (RigidBodyShape)proxyA;
            var shapeB = (RigidBodyShape)proxyB;
            // Swept bodies go through Jitter's own test, whose trigger pairs the narrow-phase filter records.
            if (shapeA.RigidBody.EnableCcd || shapeB.RigidBody.EnableCcd) return true;
            if (Overlap(shapeA, shapeB)) _physics.Touch(a, b, trigger: true);
            return false;
        }

        // Jitter's own test of a pair, with the same shapes in the same order, but without the
        // deep-penetration refinement that only contact points need: a trigger deep in a fighter
        // (a held weapon's) paid for it every step to learn what the first part already tells.
        private static bool Overlap(RigidBodyShape shapeA, RigidBodyShape shapeB)
        {
            if (shapeB.ShapeId < shapeA.ShapeId) (shapeA, shapeB) = (shapeB, shapeA);
            ref var dataA = ref shapeA.RigidBody.Data;
            ref var dataB = ref shapeB.RigidBody.Data;
            return NarrowPhase.MprEpa(in shapeA, in shapeB, in dataA.Orientation, in dataB.Orientation, in dataA.Position, in dataB.Position,
                out _, out _, out _, out _, epaThreshold: float.MaxValue);
        }

        // A box overlaps the padded boxes of many triangles of a floor it stands on, and Jitter's
        // contact test of each costs more than telling that the shape's box lies beyond one of the
        // triangle's planes, which it does for all but the triangles the shape really touches.
        // Swept (continuous) bodies are left to Jitter: their box is this step's, not the sweep's.
        private static bool Apart(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is MeshTriangleShape triangle) return Misses(triangle, proxyB);
            return proxyB is MeshTriangleShape other && Misses(other, proxyA);
        }

        private static bool Misses(MeshTriangleShape triangle, IDynamicTreeProxy proxy) =>
            proxy is RigidBodyShape { RigidBody: { EnableCcd: false } } shape and not TriangleShape &&
            triangle.Misses(shape.WorldBoundingBox.Min.ToNumerics(), shape.WorldBoundingBox.Max.ToNumerics());

        // Jitter asks about every pair whose boxes overlap, and then goes on only when one of its
        // bodies is awake and one is dynamic: the others need no look at layers or ignored pairs.
        private static bool Tested(ref RigidBodyData a, ref RigidBodyData b) =>
            (a.IsActive || b.IsActive) && (a.MotionType == MotionType.Dynamic || b.MotionType == MotionType.Dynamic);

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            var a = ColliderShape.OwnerOf(shapeA);
            var b = ColliderShape.OwnerOf(shapeB);
            if (a is not null && b is not null && (a.IsTrigger || b.IsTrigger))
            {
                _physics.Touch(a, b, trigger: true);
                return false;
            }
            // Jitter's own filter smooths contacts on the inner edges of triangle meshes.
            return _edges is null || _edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        }
    }
}
