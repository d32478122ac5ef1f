/*
 * Tells behaviours about collisions and triggers once a fixed step is done. Each pair event is
 * delivered twice, once from each collider's side. For a side, the listening behaviours on the
 * collider's object and on its body's object are gathered, the shared Collision is filled from
 * Jitter's arbiters for solid contacts, and the callbacks run in turn. The receiver list, the
 * component scratch list and the Collision are reused between deliveries, so one side must finish
 * before the next begins.
 */
using System.Numerics;
using System.Reflection;
using Jitter2.Dynamics;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<Type, bool> _listens = new();
    private readonly List<Behaviour> _receivers = new();
    private readonly List<Behaviour> _componentScratch = new();
    private readonly Collision _collision = new();

    /// <inheritdoc />
    protected internal override void OnAfterFixedStep()
    {
        if (_disposed) return;
        BuildEvents();
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            DeliverSide(e, e.A, e.OwnerA, e.B, e.OwnerB);
            DeliverSide(e, e.B, e.OwnerB, e.A, e.OwnerA);
        }
    }

    private void DeliverSide(in PairEvent e, Collider self, Body? selfBody, Collider other, Body? otherBody)
    {
        _receivers.Clear();
        Gather(self.Object);
        // Behaviours beside the body also hear about colliders on other objects that belong to it;
        // the comparison stops them being called twice when both share one object.
        if (selfBody is not null && selfBody.Object != self.Object) Gather(selfBody.Object);
        if (_receivers.Count == 0) return;
        if (!e.Trigger)
        {
            _collision.Reset(self, other, selfBody, otherBody);
            // An exit keeps the zero contacts and zero impulse that Reset left.
            if (e.Kind != EventKind.Exit) GatherContacts(self, other, _collision);
        }
        for (int i = 0; i < _receivers.Count; i++)
        {
            var b = _receivers[i];
            // Checked again because an earlier callback in this loop may have disabled this
            // behaviour.
            if (!b.IsActiveAndEnabled) continue;
            // Caught per receiver, so one failing callback does not keep the event from the
            // others.
            try
            {
                Call(b, e.Kind, e.Trigger, other);
            }
            catch (Exception ex)
            {
                _log.Exception($"{b.GetType().Name}.{(e.Trigger ? "OnTrigger" : "OnCollision")}{e.Kind} on '{b.Object.Name}'", ex);
            }
        }
        _receivers.Clear();
    }

    private void Call(Behaviour b, EventKind kind, bool trigger, Collider other)
    {
        switch (kind, trigger)
        {
            case (EventKind.Enter, true): b.OnTriggerEnter(other); break;
            case (EventKind.Stay, true): b.OnTriggerStay(other); break;
            case (EventKind.Exit, true): b.OnTriggerExit(other); break;
            case (EventKind.Enter, false): b.OnCollisionEnter(_collision); break;
            case (EventKind.Stay, false): b.OnCollisionStay(_collision); break;
            default: b.OnCollisionExit(_collision); break;
        }
    }

    private void Gather(SceneObject o)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        _componentScratch.Clear();
        o.GetComponents(_componentScratch);
        foreach (var b in _componentScratch)
        {
            if (b.IsActiveAndEnabled && Listens(b.GetType())) _receivers.Add(b);
        }
        _componentScratch.Clear();
    }

    /// <summary>
    /// Reflection runs once per type and the answer is cached. Overriding any one of the six
    /// callbacks is enough, so a type that only overrides OnTriggerEnter is gathered for solid
    /// contacts too.
    /// </summary>
    private bool Listens(Type type)
    {
        if (_listens.TryGetValue(type, out bool yes)) return yes;
        yes = Overrides(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider)) ||
              Overrides(type, nameof(Behaviour.OnTriggerStay), typeof(Collider)) ||
              Overrides(type, nameof(Behaviour.OnTriggerExit), typeof(Collider)) ||
              Overrides(type, nameof(Behaviour.OnCollisionEnter), typeof(Collision)) ||
              Overrides(type, nameof(Behaviour.OnCollisionStay), typeof(Collision)) ||
              Overrides(type, nameof(Behaviour.OnCollisionExit), typeof(Collision));
        _listens[type] = yes;
        return yes;
    }

    private static bool Overrides(Type type, string name, Type parameter)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { parameter });
        // The lookup finds the most derived version; if Behaviour itself declares it, nothing was
        // overridden.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>The contact points between two colliders, from the arbiters of the body holding <paramref name="self"/> (or the other's).</summary>
    private void GatherContacts(Collider self, Collider other, Collision into)
    {
        var rigid = self.Rigid ?? other.Rigid;
        if (rigid is null) return;
        var impulse = Vector3.Zero;
        foreach (var arbiter in rigid.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            // The arbiters cover everything this body touches, so each is matched to the pair by
            // its shape ids. The scan goes on after a match, adding up points and impulse when
            // several arbiters belong to the same two colliders.
            if (!_shapeOwners.TryGetValue(data.Key.Key1, out var first) || !_shapeOwners.TryGetValue(data.Key.Key2, out var second)) continue;
            bool selfFirst;
            if (first == self && second == other) selfFirst = true;
            else if (first == other && second == self) selfFirst = false;
            else continue;
            var p1 = arbiter.Body1.Position.ToNumerics();
            var p2 = arbiter.Body2.Position.ToNumerics();
            // Each of the four contact slots has a bit here, and only slots whose bit is set are
            // read.
            uint mask = data.UsageMask;
            if ((mask & ContactData.MaskContact0) != 0) AddPoint(ref data.Contact0, p1, p2, selfFirst, self, other, into, ref impulse);
            if ((mask & ContactData.MaskContact1) != 0) AddPoint(ref data.Contact1, p1, p2, selfFirst, self, other, into, ref impulse);
            if ((mask & ContactData.MaskContact2) != 0) AddPoint(ref data.Contact2, p1, p2, selfFirst, self, other, into, ref impulse);
            if ((mask & ContactData.MaskContact3) != 0) AddPoint(ref data.Contact3, p1, p2, selfFirst, self, other, into, ref impulse);
        }
        into.Impulse = impulse;
    }

    private static void AddPoint(ref ContactData.Contact contact, Vector3 body1, Vector3 body2, bool selfFirst,
        Collider self, Collider other, Collision into, ref Vector3 impulse)
    {
        var point1 = body1 + contact.RelativePosition1.ToNumerics();
        var point2 = body2 + contact.RelativePosition2.ToNumerics();
        // Jitter's normal points from the first body to the second.
        var normal = contact.Normal.ToNumerics();
        // With the normal along +y, point1 at height 1.02 and point2 at 1.00, depth is 0.02: the
        // separation becomes -0.02 and the reported point lies at 1.01.
        float depth = Vector3.Dot(point1 - point2, normal);
        var towardSelf = selfFirst ? -normal : normal;
        // Summed before the point is stored, so the total still counts points that Add drops once
        // the Collision holds its maximum of 8.
        impulse += towardSelf * contact.Impulse;
        into.Add(new ContactPoint((point1 + point2) * 0.5f, towardSelf, -depth, self, other));
    }
}
