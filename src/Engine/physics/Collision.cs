using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A solid contact as one side sees it, passed to <see cref="Behaviour.OnCollisionEnter"/> and its
/// siblings. The physics world reuses the instance for every notification: read it during the
/// call and copy what you keep.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] _points = new ContactPoint[MaxContacts];

    internal const int MaxContacts = 8;

    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The body of the other collider, or null when it is static.</summary>
    public Body? Body { get; private set; }

    /// <summary>The scene object of the other collider.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>The collider on this side.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>Velocity of this side's body minus the other's just before the step, m/s (what the impact was).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Total impulse the contact gave this side during the step, N·s.</summary>
    public Vector3 Impulse { get; internal set; }

    /// <summary>Number of contact points (0 for an exit).</summary>
    public int ContactCount { get; internal set; }

    /// <summary>The contact points of this step.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => _points.AsSpan(0, ContactCount);

    /// <summary>Contact point <paramref name="index"/> in [0, <see cref="ContactCount"/>).</summary>
    public ContactPoint GetContact(int index) => _points[index];

    internal void Reset(Collider self, Collider other, Body? selfBody, Body? otherBody)
    {
        ThisCollider = self;
        Collider = other;
        Body = otherBody;
        var selfVelocity = selfBody?.VelocityBeforeStep ?? Vector3.Zero;
        var otherVelocity = otherBody?.VelocityBeforeStep ?? Vector3.Zero;
        RelativeVelocity = selfVelocity - otherVelocity;
        Impulse = Vector3.Zero;
        ContactCount = 0;
    }

    internal void Add(in ContactPoint point)
    {
        if (ContactCount < MaxContacts) _points[ContactCount++] = point;
    }
}
