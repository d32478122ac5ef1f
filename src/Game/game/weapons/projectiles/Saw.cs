using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The saw thrower's shot: a saw blade that runs along its forward axis at 10 units per second,
/// climbs any "Climbable" wall it meets at the same speed and runs on over the top. It keeps
/// going through the fighters it kills (its trigger hits them by their own rules) and lives 5 s
/// after the shot.
/// </summary>
public sealed class Saw : Projectile
{
    private const float Speed = 10f;
    private const float Lifetime = 5f;
    private const float ClimbRayMargin = 0.5f;
    private const string ClimbableTag = "Climbable";

    private bool _isShot;
    private float _climbReach;

    /// <summary>Climbing a wall now.</summary>
    public bool clim;

    /// <summary>The saw thrower it was made under.</summary>
    public Weapon? weapon;

    /// <summary>Touching a climbable wall.</summary>
    public bool climbable;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        weapon = Object.GetComponentInParent<Weapon>();
    }

    /// <summary>Releases the saw: it drops to the floor standing on its edge and runs along <paramref name="direction"/> (its own forward axis without one).</summary>
    public override void Shoot(Vector3? direction)
    {
        MoveToTrash();
        _isShot = true;
        // The hand holds the thrower as the attack pose has it, rolled or tilted; the blade stands
        // upright and runs the way its shooter faces.
        var heading = (direction ?? Node.Forward) with { Y = 0f };
        if (heading.LengthSquared() > 1e-6f) Node.Rotation = MathUtil.LookRotation(Vector3.Normalize(heading), Vector3.UnitY);
        // A saw that runs off the arena would fall for ever, and one caught in a pool or against a
        // wall would push there for the rest of the match; like an arrow it goes after 5 s.
        InvokeCallback(Lifetime, () => Destroy(Object));
        if (_rigidbody is null) return;
        _rigidbody.IsKinematic = false;
        _rigidbody.UseGravity = true;
    }

    /// <summary>
    /// Starts climbing: gravity off and the saw stops; each later physics step it rises while a
    /// ray just below its origin, along its forward axis, still finds the climbable wall.
    /// </summary>
    public void StartClimb()
    {
        clim = true;
        _climbReach = Node.LocalScale.X;
        if (_rigidbody is null) return;
        _rigidbody.UseGravity = false;
        _rigidbody.Velocity = Vector3.Zero;
    }

    /// <inheritdoc />
    /// <remarks>
    /// The saw is driven by its velocity, set every step, rather than by position moves: walls then
    /// stop it by ordinary contacts, which its contact handlers hear, and a fighter it knocks on its
    /// way does not turn it off its line.
    /// </remarks>
    protected override void OnFixedStep()
    {
        if (!_isShot || _rigidbody is null) return;
        if (clim && !Climb()) return;
        _rigidbody.Velocity = Node.Forward * Speed + Vector3.UnitY * _rigidbody.Velocity.Y;
    }

    // One step of the climb: up while the wall is still in front, else the climb ends (true) and
    // the saw runs on in this same step, from where it is rather than flying on up.
    private bool Climb()
    {
        var origin = Node.Position - Vector3.UnitY * (_climbReach / 10f);
        if (World.Physics.Raycast(origin, Node.Forward, out var hit, _climbReach + ClimbRayMargin) && hit.Object.CompareTag(ClimbableTag))
        {
            _rigidbody!.Velocity = Vector3.UnitY * Speed;
            return false;
        }
        _rigidbody!.Velocity = Vector3.Zero;
        _rigidbody.UseGravity = true;
        clim = false;
        return true;
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!clim && collision.Object.CompareTag(ClimbableTag)) climbable = true;
    }

    /// <inheritdoc />
    protected override void OnCollisionStay(Collision collision)
    {
        if (!clim && climbable && collision.Object.CompareTag(ClimbableTag)) StartClimb();
    }

    /// <inheritdoc />
    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.Object.CompareTag(ClimbableTag)) climbable = false;
    }
}
