using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The brain of a computer-driven fighter. It never moves the fighter's body itself: it steers the
/// fighter's navigation agent towards a random wander point of the arena (<see cref="States.Move"/>),
/// the nearest other living fighter (<see cref="States.Chase"/>) or the nearest pedestal that still
/// holds a weapon (<see cref="States.Search"/>), and takes a new decision whenever the goal no
/// longer holds or the bot has not moved for a second. The arena adds it to every bot through the
/// fighter's <see cref="Character.SetIA"/>; jumps, throws and climbs switch the agent off and on
/// through <see cref="Stop"/> and <see cref="Launch"/>.
/// </summary>
public sealed partial class IAPlayer : ZPBehaviour
{
    /// <summary>The brain's goals.</summary>
    public enum States
    {
        None = 0,
        Idle = 1,
        Move = 2,
        Chase = 3,
        Search = 4,
    }

    /// <summary>Turning rate towards the path, per second of game time.</summary>
    public const float EXTRA_ROTATION = 5f;

    /// <summary>Seconds of game time between two re-aims of a chase at its moving target.</summary>
    public const float REFRESH_TIMER = 1f;

    /// <summary>Shortest chase of the player's fighter, seconds of game time.</summary>
    public const float MIN_CHASE_TIME = 3f;

    /// <summary>Longest chase of the player's fighter, seconds of game time.</summary>
    public const float MAX_CHASE_TIME = 6f;

    private const float AgentSpeedFactor = 0.9f;
    private const float SlowFactor = 0.2f;
    private const float UnstickPeriod = 1f;
    private const float UnstickDistance = 0.5f;

    private States _state = States.Idle;
    private bool _isSearching;
    private float _refreshChase;
    private float _playerChaseTimer;
    private int _orders;
    private Vector3 _lastPos;
    private NavAgent? _navAgent;
    private WeaponSocle? _weaponTarget;
    private Character? _target;
    private readonly NavPath _path = new();
    private Action? _relaunch;

    /// <summary>The current goal; setting a different one runs its entry action.</summary>
    public States state
    {
        get => _state;
        set
        {
            if (_state == value) return;
            _state = value;
            Enter(value);
        }
    }

    /// <summary>The fighter this brain drives, found on the same object at creation.</summary>
    public Character? character { get; set; }

    /// <summary>Decisions taken so far; it only grows.</summary>
    internal int orders => _orders;

    /// <summary>The fighter being chased, if any.</summary>
    internal Character? target => _target;

    /// <summary>The pedestal being fetched, if any.</summary>
    internal WeaponSocle? weaponTarget => _weaponTarget;

    /// <summary>The deadline of a chase of the player's fighter, game time; 0 for none.</summary>
    internal float playerChaseTimer => _playerChaseTimer;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        character = GetComponent<Character>();
        _navAgent = GetComponent<NavAgent>();
        if (character is null || _navAgent is null)
        {
            World.Log.Error($"[IAPlayer] '{Name}' has no {(character is null ? "Character" : "NavAgent")}; this bot will not think.");
        }
        // Bots plan over the climbs of the arena's bake.
        if (_navAgent is not null) _navAgent.UseLinks = true;
        ResetSpeed();
        if (GAME is { } g) g.onStateChanged += OnGameStateChanged;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        CancelInvoke(nameof(UnblockWhenSteady));
        if (GAME is { } g) g.onStateChanged -= OnGameStateChanged;
    }

    /// <summary>Starts thinking when the match begins to play: the agent goes to work, a first decision, and the unstick check every second.</summary>
    public void OnGameStateChanged(Game.States newState)
    {
        if (newState != Game.States.Playing) return;
        FindTrains();
        Launch(0.25f);
        ChangeState();
        CancelInvoke(nameof(UnblockWhenSteady));
        InvokeRepeating(nameof(UnblockWhenSteady), UnstickPeriod, UnstickPeriod);
    }

    /// <summary>Called by the fighter after a respawn: the agent back on at base speed, and a fresh wander.</summary>
    public void RespawnReset()
    {
        if (_navAgent is not null) _navAgent.Enabled = true;
        ResetSpeed();
        state = States.None;
        state = States.Move;
    }

    /// <summary>Agent speed := 0.9 × the fighters' shared base speed.</summary>
    public void ResetSpeed()
    {
        if (_navAgent is not null) _navAgent.Speed = AgentSpeedFactor * Character.SPEED;
    }

    /// <summary>Lowers the agent speed by 0.2 × the fighters' base speed; calls add up, down to a standstill.</summary>
    public void Slow()
    {
        if (_navAgent is not null) _navAgent.Speed = MathF.Max(0f, _navAgent.Speed - SlowFactor * Character.SPEED);
    }

    /// <summary>Gives back one <see cref="Slow"/>, never above the normal speed: several minis may slow one bot, and each gives back its own share.</summary>
    public void Unslow()
    {
        if (_navAgent is not null) _navAgent.Speed = MathF.Min(AgentSpeedFactor * Character.SPEED, _navAgent.Speed + SlowFactor * Character.SPEED);
    }

    /// <summary>
    /// The unstick check, every second of play whatever the goal: a bot that has moved less than
    /// 0.5 since the last check takes a new decision, unless it is waiting for a train to pass.
    /// </summary>
    public void UnblockWhenSteady()
    {
        var position = Node.Position;
        // Waiting for a train is no being stuck: a new goal would only find new rails to wait at.
        if (!_heldForTrain && _lastPos.LengthSquared() > 1e-10f && Vector3.Distance(position, _lastPos) < UnstickDistance) ChangeState();
        _lastPos = position;
    }

    private void Enter(States value)
    {
        // Only a chase walks straight at another fighter; every other goal steps aside from all.
        if (_navAgent is not null) _navAgent.IgnoredAgent = null;
        switch (value)
        {
            case States.Idle:
                character?.StopMove();
                break;
            case States.Move:
                if (IsOnActiveMesh && GAME?.map is { } map && EngineObject.Alive(map)) SetDestination(map.GetRandomPosition());
                break;
            case States.Chase:
                SaveClosestCharacter();
                break;
            case States.Search:
                SaveClosestAvailableWeapon();
                break;
        }
    }
}
