using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Character
{
    private const float ForwardRayLift = 0.1f;

    /// <summary>Takes control away on every change of the match state and gives it back when the match plays.</summary>
    public void GameStateChanged(Game.States state)
    {
        isControlable = false;
        if (state != Game.States.Playing) return;
        _foots?.Launch();
        isControlable = true;
        if (_isBot) SetAnimationBool("Moving", true);
        if (IsPlayer()) _timerInvicibility = 1.5f;
    }

    /// <summary>
    /// Asks the fighter to run along <paramref name="angle"/> degrees about the vertical axis (0
    /// faces +z). Called every frame while the stick is held; a fighter that is dead or not
    /// controllable only records the heading, and one busy with an attack or a knock-out keeps its
    /// old heading until it runs, jumps, falls or changes weapon again.
    /// </summary>
    public void Move(float angle)
    {
        _joystickAngle = angle;
        if (!isAlive || !isControlable) return;
        _isMoving = true;
        SetAnimationBool("Moving", true);
        if (CanTakeHeading()) _angle = angle;
    }

    /// <summary>Stops asking the fighter to run; it brakes over the next physics steps.</summary>
    public void StopMove()
    {
        SetAnimationBool("Moving", false);
        _isMoving = false;
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (GAME is not { state: Game.States.Playing } || zpManager.adsManager.IsInterstitialOrRewardedVisible()) return;
        bool blocked = MapLimits();
        if (!isAlive || isClimbing) return;
        CheckFloor();
        if (!isControlable) return;

        float dt = Time.FixedDeltaTime;
        // A bot walked by its agent runs, when it runs, the way the agent turned it, not along a
        // heading it was never given (after a knock-out it would fight its agent towards +z).
        if (EngineObject.Alive(_IAAgent) && _IAAgent.IsOnActiveMesh) _angle = Node.EulerAngles.Y;
        speed += _isMoving ? SPEED_ACCELERATION : -3f * SPEED_ACCELERATION;
        speed = Math.Clamp(speed, 0f, GetSpeed());
        if (speed != 0f && _rigidbody is not null)
        {
            if (!blocked) _rigidbody.MovePosition(Node.Position + HeadingDirection() * (speed * dt));
            _rigidbody.MoveRotation(RotateTowards(Node.Rotation, Heading(_angle), SPEED_ROTATION));
        }
        if (_timerInvicibility >= 0f) _timerInvicibility -= dt;
    }

    /// <summary>
    /// Holds the fighter inside the arena: when this step's run would take it past the arena
    /// radius, it is put back onto the circle instead and the answer is true (blocked). A fighter
    /// below <see cref="OUT_OF_WORLD_HEIGHT"/> dies, with no killer. On an arena without a border
    /// nothing is held in and nobody dies of a fall.
    /// </summary>
    public bool MapLimits()
    {
        var map = GAME?.map;
        if (!EngineObject.Alive(map) || map.noBorder) return false;
        if (isOutOfWorld) Die(_collider is null ? Node.Position : NearestPoint(_collider.Bounds), null);
        float r = map.GetMapRadius();
        var position = Node.Position;
        var ahead = HeadingDirection() * (speed * Time.FixedDeltaTime);
        float d = new Vector2(position.X + ahead.X, position.Z + ahead.Z).Length();
        if (d <= r) return false;
        var held = position * (r / d);
        if (_rigidbody is not null) _rigidbody.MovePosition(held);
        else Node.Position = held;
        return true;
    }

    /// <summary>
    /// Tests the floor: a short ray down from the feet, else a shorter one forwards (a wall right in
    /// front counts as floor, so walking into a ledge does not start a fall). Losing the floor
    /// starts a hop and the fall; finding it again after a fall lands the fighter.
    /// </summary>
    public void CheckFloor()
    {
        var physics = World.Physics;
        var feet = groundCheck?.Position ?? Node.Position;
        bool floor = physics.Raycast(feet, -Vector3.UnitY, CHECK_FLOOR_DISTANCE, _whatIsGround, includeTriggers: false)
            || physics.Raycast(Node.Position + new Vector3(0f, ForwardRayLift, 0f), Node.Forward, CHECK_FLOOR_DISTANCE / 5f,
                _whatIsGround, includeTriggers: false);
        if (!floor)
        {
            if (!_isFalling && _canJump) LaunchJump(Vector3.Zero);
            _isFalling = true;
            SetAnimationBool("Falling", true);
            return;
        }
        if (_isFalling) Land();
        _isFalling = false;
        SetAnimationBool("Falling", false);
    }

    private void Land()
    {
        var brain = _IAAgent;
        if (EngineObject.Alive(brain)) brain.InvokeCallback(0.25f, () => brain.Launch(0.25f));
        if (fxJumpImpact is not null && GAME?.trash is { } trash && EngineObject.Alive(trash)) Dust(trash.Object);
        if (IsPlayer()) PlaySound("Landing");
        if (_rigidbody is not null) _rigidbody.Velocity = Vector3.Zero;
    }

    // Each fighter raises its own puff of dust under the trash and replays it at every later
    // landing (live puffs stay where they are), so that landings make no garbage.
    private void Dust(SceneObject trash)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        if (EngineObject.Alive(_dust) && _dust.Parent == trash)
        {
            _dust.Node.SetPositionAndRotation(Node.Position, rotation);
            _dust.GetComponent<ParticleSystem>()?.Play();
            return;
        }
        _dust = World.Instantiate(fxJumpImpact!, Node.Position, rotation, trash);
    }

    private Vector3 HeadingDirection()
    {
        float a = _angle * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    private static Quaternion Heading(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f));

    // The shortest-arc turn from one rotation towards another by at most maxDegrees.
    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0f, 1f);
        float between = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        if (between <= maxDegrees || between < 1e-4f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / between);
    }

    private void PlaySound(string sound) => zpManager.soundManager.PlayEffect(sound, 1f, _soundKey, 0.03f);
}
