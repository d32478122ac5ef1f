using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Lets a fighter climb scenery tagged "Climbable": running into such a wall within 40° of facing
/// it, more than 0.2 below its top, lifts the fighter straight up at <see cref="CLIMB_SPEED"/> and
/// sets it down on top, 0.125 in from the edge. Meanwhile its own physics step, its footprints,
/// its weapons' colliders, its capsule and gravity are off, and a bot's brain waits. The player
/// drops off by pushing the stick away from the wall; a bot climbs to the top.
/// </summary>
public sealed class ClimbBehaviour : ZPBehaviour
{
    /// <summary>Climbing speed, metres per second.</summary>
    public const float CLIMB_SPEED = 1.3f;

    /// <summary>The climbing animation ends this far below the top, metres.</summary>
    public const float END_HEIGHT = 0.5f;

    /// <summary>Largest angle, degrees, between the fighter's facing and the wall that still starts a climb.</summary>
    public const int MAX_ANGLE_TO_CLIMB = 40;

    private const string ClimbableTag = "Climbable";
    private const float TopClearance = 0.2f;
    private const float RayHeight = 50f;
    private const float RayLength = 65f;
    private const float StepIn = 0.125f;
    private const float DropOffAngle = 130f;
    private const float BrainDelay = 0.25f;

    /// <summary>A climb is under way.</summary>
    public bool _isClimbing;

    private Vector3 _moveOffset;
    private int _layerMask;
    private Body? _rigidbody;
    private Character? _character;
    private IAPlayer? _IAPlayer;
    private Collider? _collider;
    private float _top;
    private string _soundKey = "";
    private Action? _finish;
    private Action? _animationEnds;
    private Action? _resumeBrain;

    /// <summary>The height of the wall's top in the climb under way (or the last one).</summary>
    public float top => _top;

    /// <summary>The bot brain on the same object, if any; the fighter's <see cref="Character.SetIA"/> calls this.</summary>
    public void InitIA() => _IAPlayer = GetComponent<IAPlayer>();

    /// <inheritdoc />
    protected override void OnStart()
    {
        _rigidbody = GetComponent<Body>();
        _character = GetComponent<Character>();
        _collider = Object.GetComponentInChildren<Collider>(includeInactive: true);
        var layers = World.Physics.Layers;
        _layerMask = Layers.Everything;
        foreach (var name in new[] { "Coin", "Player", GameLayers.WEAPON, GameLayers.CHARACTER })
        {
            int layer = layers.NameToLayer(name);
            if (layer >= 0) _layerMask &= ~(1 << layer);
        }
        _soundKey = RuntimeHelpers.GetHashCode(Object).ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision) => Touch(collision);

    /// <inheritdoc />
    protected override void OnCollisionStay(Collision collision) => Touch(collision);

    // Every physics step of a contact, its first included.
    private void Touch(Collision collision)
    {
        if (_isClimbing || collision.ContactCount == 0 || !collision.Object.CompareTag(ClimbableTag)) return;
        var contact = collision.GetContact(0);
        TryClimb(contact.Point, contact.Normal);
    }

    /// <summary>Starts a climb at the contact point <paramref name="point"/> of a wall whose normal <paramref name="normal"/> points out of it; answers whether it started.</summary>
    public bool TryClimb(Vector3 point, Vector3 normal)
    {
        if (_rigidbody is null || _character is null || _isClimbing) return false;
        var origin = point + new Vector3(0f, RayHeight, 0f) - normal / 3f;
        _top = World.Physics.Raycast(origin, -Vector3.UnitY, out var hit, RayLength, _layerMask, includeTriggers: false) ? hit.Point.Y : 0f;
        float angle = Angle(Facing(), -normal);
        float height = Node.Position.Y;
        if (height >= _top - TopClearance || angle > MAX_ANGLE_TO_CLIMB) return false;

        _IAPlayer?.Stop();
        _moveOffset = normal * -StepIn;
        float d = MathF.Abs(_top - height);
        _isClimbing = true;
        _rigidbody.UseGravity = false;
        _rigidbody.Velocity = Vector3.Zero;
        if (_collider is not null) _collider.Enabled = false;
        _character.SetAnimationBool("Climbing", true);
        _character.PauseWeapon();

        var flat = new Vector3(normal.X, 0f, normal.Z);
        if (flat.LengthSquared() > 1e-8f)
        {
            // The backward axis onto the normal: the fighter looks into the wall.
            float yaw = MathF.Atan2(-flat.X, -flat.Z);
            _rigidbody.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        }
        Node.TweenKill();
        _finish ??= FinishClimb;
        Node.TweenMoveY(_top, d / CLIMB_SPEED).SetEase(Ease.Linear).OnComplete(_finish);
        _animationEnds ??= () => _character.SetAnimationBool("Climbing", false);
        InvokeCallback((d - END_HEIGHT) / CLIMB_SPEED, _animationEnds);
        return true;
    }

    private void FinishClimb()
    {
        _isClimbing = false;
        var p = Node.Position;
        Node.Position = new Vector3(p.X + _moveOffset.X, _top, p.Z + _moveOffset.Z);
        if (_rigidbody is not null)
        {
            _rigidbody.UseGravity = true;
            _rigidbody.Velocity = Vector3.Zero;
        }
        if (_collider is not null) _collider.Enabled = true;
        if (_IAPlayer is { } brain)
        {
            _resumeBrain ??= () => brain.Launch(BrainDelay);
            InvokeCallback(BrainDelay, _resumeBrain);
        }
        _character?.ResumeWeapon();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_isClimbing || _IAPlayer is not null || _character is null || HazardSupport.AdShowing()) return;
        var wall = Vector3.Normalize(_moveOffset);
        float h = _character.joystickAngle * (MathF.PI / 180f);
        var stick = new Vector3(MathF.Sin(h), 0f, MathF.Cos(h));
        if (Angle(wall, stick) <= DropOffAngle) return;
        CutClimb();
        _character.JumpBack();
        Node.Position -= _moveOffset;
    }

    /// <summary>Ends a climb where the fighter is: gravity, capsule and weapons back, the hop off the wall played.</summary>
    public void CutClimb()
    {
        _isClimbing = false;
        if (_rigidbody is not null)
        {
            _rigidbody.UseGravity = true;
            _rigidbody.Velocity = Vector3.Zero;
        }
        if (_collider is not null) _collider.Enabled = true;
        _character?.SetAnimationBool("Climbing", false);
        _character?.PlayAnimation("Jumps");
        Node.TweenKill();
        _character?.ResumeWeapon();
        if (_character is not null && _character.IsPlayer()) zpManager.soundManager.PlayEffect("Jumping", 1f, _soundKey, 0.03f);
    }

    // The player's fighter faces its heading: the wall's own push spins its capsule towards the
    // wall in the very step they meet, which would let a 50° run slip under the 40° limit. A bot's
    // brain turns it to face where it runs every step.
    private Vector3 Facing()
    {
        if (_IAPlayer is not null || _character is null) return Node.Forward;
        float h = _character.angle * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(h), 0f, MathF.Cos(h));
    }

    private static float Angle(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f)) * (180f / MathF.PI);
    }
}
