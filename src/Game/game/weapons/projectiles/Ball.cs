using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The bat's shot: a ball that rolls across the arena. The first fighter other than the shooter it
/// hits is knocked out for 2 s if it is the player's fighter and killed if it is a bot; then the
/// ball is spent and shrinks away. It lives at most 3.5 s after the shot.
/// </summary>
public sealed class Ball : Projectile
{
    private const float Lifetime = 3.5f;
    private const float ShrinkDelay = 1.5f;
    private const float ShrinkSeconds = 1f;
    private const float KnockSeconds = 2f;
    private const float KillSpeedShare = 0.3f;
    private const float DeathForce = 30f;

    private bool _canKnock;
    private bool _isShot;
    // Newtons over one physics step: 6.25 m/s for the template's 3.2 kg.
    private float _force = 1000f;
    private Vector3 _initialVelocity;
    private Vector3 _offset = new(1f, 1f, 0f);

    /// <summary>True from the shot until the ball has hit a fighter.</summary>
    public bool canKnock => _canKnock;

    /// <summary>
    /// Pushes the ball along <paramref name="direction"/>, or without one along its offset minus
    /// its forward axis. A bot is killed only while the ball keeps 30 % of the speed it had before
    /// this push, which a ball made for the shot, still at rest, always does.
    /// </summary>
    public override void Shoot(Vector3? direction)
    {
        _canKnock = true;
        MoveToTrash();
        _isShot = true;
        var push = direction ?? _offset - Node.Forward;
        if (_rigidbody is not null)
        {
            _initialVelocity = _rigidbody.Velocity;
            _rigidbody.AddForce(push * _force, ForceMode.Force);
        }
        InvokeCallback(Lifetime, () => Destroy(Object));
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!_isShot || !_canKnock) return;
        if (collision.Object.GetComponent<Character>() is not { } victim || ReferenceEquals(victim, character)) return;
        float speed = _rigidbody?.Velocity.Length() ?? 0f;
        if (!victim.IsPlayer() && speed >= KillSpeedShare * _initialVelocity.Length())
        {
            var at = collision.ContactCount > 0 ? collision.GetContact(0).Point : Node.Position;
            victim.Die(at, EngineObject.Alive(character) ? character.GetWeapon() : null, DeathForce);
        }
        else victim.KnockOut(KnockSeconds);
        _canKnock = false;
        Node.TweenScale(Vector3.Zero, ShrinkSeconds).SetDelay(ShrinkDelay).SetEase(Ease.InElastic).OnComplete(() => Destroy(Object));
    }
}
