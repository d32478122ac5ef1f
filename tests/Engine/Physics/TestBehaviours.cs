/*
 * Supplies helper behaviours that physics tests attach to scene objects. PhysicsRecorder turns
 * engine callbacks into a list of strings in order of arrival, which tests count or search after
 * stepping; Walker pushes a body along from its fixed-step callback.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

/// <summary>Writes down every trigger and contact notification it receives, as "Kind:OtherName".</summary>
internal sealed class PhysicsRecorder : Behaviour
{
    public readonly List<string> Events = new();
    public ContactPoint? LastContact;
    public Body? LastOtherBody;
    public Vector3 LastRelativeVelocity;

    /// <summary>
    /// The colon is part of the prefix, so one kind cannot match another that merely starts with
    /// the same letters.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("TriggerEnter:" + other.Name);

    protected internal override void OnTriggerStay(Collider other) => Events.Add("TriggerStay:" + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Events.Add("TriggerExit:" + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add("CollisionEnter:" + collision.Collider.Name);
        // A collision may carry no contact points; LastContact then keeps its earlier value, or
        // null.
        if (collision.ContactCount > 0) LastContact = collision.GetContact(0);
        LastOtherBody = collision.Body;
        LastRelativeVelocity = collision.RelativeVelocity;
    }

    protected internal override void OnCollisionStay(Collision collision)
    {
        Events.Add("CollisionStay:" + collision.Collider.Name);
        if (collision.ContactCount > 0) LastContact = collision.GetContact(0);
    }

    protected internal override void OnCollisionExit(Collision collision) => Events.Add("CollisionExit:" + collision.Collider.Name);
}

/// <summary>Moves its body by <see cref="Body.MovePosition"/> at a constant velocity, every physics step.</summary>
internal sealed class Walker : Behaviour
{
    /// <summary>
    /// Must be set before the first physics step with a non-zero Velocity. While Velocity is zero,
    /// OnFixedStep does not touch it.
    /// </summary>
    public Body Body = null!;
    public Vector3 Velocity = Vector3.Zero;

    protected internal override void OnFixedStep()
    {
        if (Velocity != Vector3.Zero) Body.MovePosition(Body.Node.Position + Velocity * Time.FixedDeltaTime);
    }
}
