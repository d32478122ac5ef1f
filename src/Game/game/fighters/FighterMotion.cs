using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The fighter's motion: the heading it runs and turns to, its speed, control, the arena boundary,
/// the floor test, falls and landings, jumps and throws onto a spot, and the way back from the water.
/// </summary>
public sealed partial class FighterMotion : FighterPart
{
    private const float ForwardRayLift = 0.1f;

    /// <summary>Current running speed, units per second.</summary>
    public float speed;

    /// <summary>Input and the physics step may move the fighter.</summary>
    public bool isControlable;

    private bool _isFalling;
    private float _angle;
    private float _joystickAngle;
    private int _whatIsGround = 1 << Layers.Default;
    [NotCopied] private SceneObject? _dust;

    // A shield's steady-steering reward, this fighter's alone: written to the shared speed it
    // would also speed up every bot on the arena.
    private float _boost;

    // The pre-match bonuses' speed (rollers, giant): this fighter's alone as well, and kept through
    // weapon changes, which reset the shield's boost.
    private float _bonusSpeed;

    /// <summary>True while the fighter has no floor under it.</summary>
    public bool isFalling => _isFalling;

    /// <summary>True while input asks the fighter to run; a knock-out or a pick-up stops it without touching the animation.</summary>
    public bool isMoving { get; internal set; }

    /// <summary>The heading, in degrees about the vertical axis, that the fighter runs and turns to.</summary>
    public float angle => _angle;

    /// <summary>The last heading given to <see cref="Move"/>, degrees.</summary>
    public float joystickAngle => _joystickAngle;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        int ground = World.Physics.Layers.NameToLayer(GameLayers.GROUND);
        if (ground >= 0) _whatIsGround |= 1 << ground;
        // Walls are floor too: a fighter stands on a wall's top it has climbed.
        int wall = World.Physics.Layers.NameToLayer(GameLayers.WALL);
        if (wall >= 0) _whatIsGround |= 1 << wall;
        Character.SPEED = Character.INITIAL_SPEED = 1.75f;
    }

    /// <summary>Takes control away on every change of the match state and gives it back when the match plays.</summary>
    public void GameStateChanged(Game.States state)
    {
        isControlable = false;
        if (state != Game.States.Playing) return;
        character.foots?.Launch();
        isControlable = true;
        if (character.isBot) character.animation.SetAnimationBool("Moving", true);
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
        if (!character.isAlive || !isControlable) return;
        isMoving = true;
        character.animation.SetAnimationBool("Moving", true);
        if (character.animation.CanTakeHeading()) _angle = angle;
    }

    /// <summary>Stops asking the fighter to run; it brakes over the next physics steps.</summary>
    public void StopMove()
    {
        character.animation.SetAnimationBool("Moving", false);
        isMoving = false;
    }

    /// <summary>One physics step of a controllable fighter's run: speed up or brake, move unless <paramref name="blocked"/>, turn.</summary>
    public void Run(bool blocked)
    {
        float dt = Time.FixedDeltaTime;
        // A bot walked by its agent runs, when it runs, the way the agent turned it, not along a
        // heading it was never given (after a knock-out it would fight its agent towards +z).
        if (character.brain is { } brain && EngineObject.Alive(brain) && brain.IsOnActiveMesh) _angle = Node.EulerAngles.Y;
        speed += isMoving ? Character.SPEED_ACCELERATION : -3f * Character.SPEED_ACCELERATION;
        speed = Math.Clamp(speed, 0f, GetSpeed());
        if (speed == 0f || body is not { } rigidbody) return;
        if (!blocked) rigidbody.MovePosition(Node.Position + HeadingDirection() * (speed * dt));
        rigidbody.MoveRotation(RotateTowards(Node.Rotation, Heading(_angle), Character.SPEED_ROTATION));
    }

    /// <summary>
    /// Holds the fighter inside the arena: when this step's run would take it past the arena
    /// radius, it is put back onto the circle instead and the answer is true (blocked). A fighter
    /// below <see cref="Character.OUT_OF_WORLD_HEIGHT"/> dies, with no killer. On an arena without
    /// a border nothing is held in and nobody dies of a fall: a fighter below the world is put
    /// back at its start point, as the water does, so that no match waits for ever on a fighter
    /// lost below it.
    /// </summary>
    public bool MapLimits()
    {
        var map = GAME?.map;
        if (!EngineObject.Alive(map)) return false;
        if (map.noBorder)
        {
            if (character.isOutOfWorld && character.isAlive)
            {
                World.Log.Warning($"[Character] '{Name}' fell below the world at {Node.Position}; back to its start point.");
                BackFromFall();
            }
            return false;
        }
        character.vitals.DieIfOutOfWorld();
        float r = map.GetMapRadius();
        var position = Node.Position;
        var ahead = HeadingDirection() * (speed * Time.FixedDeltaTime);
        float d = new Vector2(position.X + ahead.X, position.Z + ahead.Z).Length();
        if (d <= r) return false;
        var held = position * (r / d);
        if (body is { } rigidbody) rigidbody.MovePosition(held);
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
        var feet = character.groundCheck?.Position ?? Node.Position;
        bool floor = physics.Raycast(feet, -Vector3.UnitY, Character.CHECK_FLOOR_DISTANCE, _whatIsGround, includeTriggers: false)
            || physics.Raycast(Node.Position + new Vector3(0f, ForwardRayLift, 0f), Node.Forward, Character.CHECK_FLOOR_DISTANCE / 5f,
                _whatIsGround, includeTriggers: false);
        if (!floor)
        {
            if (!_isFalling && canJump) LaunchJump(Vector3.Zero);
            _isFalling = true;
            character.animation.SetAnimationBool("Falling", true);
            return;
        }
        if (_isFalling) Land();
        _isFalling = false;
        character.animation.SetAnimationBool("Falling", false);
    }

    /// <summary>This fighter's base speed: the shared <see cref="Character.SPEED"/> plus its bonuses' speed.</summary>
    public float GetBaseSpeed() => Character.SPEED + _bonusSpeed;

    /// <summary>Adds <paramref name="b"/> (units per second) to this fighter's bonus speed; other fighters keep theirs.</summary>
    public void AddBonusSpeed(float b) => _bonusSpeed += b;

    /// <summary>The running speed this fighter may reach: its base speed plus its own boost, × 1.25 for the player, × the held weapon's speed factor.</summary>
    public float GetSpeed()
    {
        float s = GetBaseSpeed() + _boost;
        if (character.IsPlayer()) s *= Character.PLAYER_SPEED_MULTIPLIER;
        if (character.armory.GetWeapon() is { } weapon) s *= weapon.speedDelta;
        return s;
    }

    /// <summary>Sets the speed shared by every fighter.</summary>
    public void SetSpeed(float value) => Character.SPEED = value;

    /// <summary>This fighter's base speed becomes <see cref="Character.INITIAL_SPEED"/> + <paramref name="b"/> (units per second); other fighters keep theirs.</summary>
    public void Boost(float b)
    {
        Character.SPEED = Character.INITIAL_SPEED;
        _boost = b;
    }

    private void Land()
    {
        var brain = character.brain;
        if (EngineObject.Alive(brain)) brain.InvokeCallback(0.25f, brain.Relaunch);
        if (character.fxJumpImpact is not null && GAME?.trash is { } trash && EngineObject.Alive(trash)) Dust(trash.Object);
        if (character.IsPlayer()) PlaySound("Landing");
        if (body is { } rigidbody) rigidbody.Velocity = Vector3.Zero;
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
        _dust = World.Instantiate(character.fxJumpImpact!, Node.Position, rotation, trash);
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
}
