using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A mini of the minis bonus: it runs after the player's fighter on the navigation surface,
/// switches to an enemy it bumps into near the player and clings to one of the enemy's spots
/// (taking it: it becomes the spot's child), slowing that bot down. It lets go, and the bot gets
/// back the speed it took, as soon as the enemy dies or strays more than <see cref="MAX_DISTANCE"/> from
/// the player; it stands still while the player is knocked out and stops thinking once the
/// player's fighter is dead.
/// </summary>
public sealed class MiniMoy : ZPBehaviour
{
    /// <summary>The mini's goals.</summary>
    public enum States
    {
        None = 0,
        Idle = 1,
        Move = 2,
        Chase = 3,
    }

    /// <summary>Turning rate factor towards the path, per second.</summary>
    public static float EXTRA_ROTATION = 5f;

    /// <summary>Leash between the player's fighter and the chased enemy.</summary>
    public static float MAX_DISTANCE = 2f;

    /// <summary>Distance between the player's fighter and the enemy at which a mini clings.</summary>
    public static float MIN_DISTANCE = 0.5f;

    /// <summary>The mini runs this many times the player's base speed, so it keeps up with a boosted player.</summary>
    public const float SPEED_FACTOR = 1.3f;

    private const float GrabFactor = 15f;
    private const float RelaunchDelay = 0.25f;
    private const float RetryDelay = 0.15f;
    private const float RadiusGrowth = 0.25f;
    private const float NearestPointRadius = 0.1f;
    private const float MovingSpeed = 0.6f;
    private const string WeaponTag = "Weapon";
    private const string EnemyTag = "Enemy";

    /// <summary>The parts recoloured at creation.</summary>
    public MeshRenderer[] meshes = [];

    /// <summary>Root of the limp-body parts.</summary>
    public Node? ragdoll;

    private States _state = States.Idle;
    private Animator? _animator;
    private NavAgent? _navAgent;
    private Character? _target;
    private bool _isInit;
    private Node? _grabbing;
    private IAPlayer? _slowed;
    private bool _subscribed;
    private readonly NavPath _path = new();

    /// <summary>The current goal; <see cref="States.Move"/> targets the player's fighter, <see cref="States.Idle"/> stops.</summary>
    public States state
    {
        get => _state;
        set
        {
            if (_state == value) return;
            _state = value;
            if (value == States.Move) _target = PlayerFighter;
            else if (value == States.Idle) StopMove();
        }
    }

    /// <summary>The fighter followed or chased.</summary>
    public Character? target => _target;

    /// <summary>The enemy's spot this mini clings to, or none.</summary>
    public Node? grabbing => _grabbing;

    /// <summary>The navigation agent.</summary>
    public NavAgent? navAgent => _navAgent;

    private static Character? PlayerFighter => PLAYER?.character;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _animator = Object.GetComponentInChildren<Animator>(includeInactive: true);
        _navAgent = GetComponent<NavAgent>();
        if (_navAgent is not null) _navAgent.Speed = SPEED_FACTOR * (PlayerFighter?.GetBaseSpeed() ?? Character.SPEED);
        _animator?.SetBool("Attack", false);
        EnableRagdoll(false);
        SetColor();
        _target = PlayerFighter;
        if (GAME is { } g)
        {
            g.onStateChanged += OnGameStateChanged;
            _subscribed = true;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        CancelInvoke();
        if (_subscribed && GAME is { } g) g.onStateChanged -= OnGameStateChanged;
        _subscribed = false;
    }

    /// <summary>Subscribed to the match's state changes; the mini's work runs in its physics steps.</summary>
    public void OnGameStateChanged(Game.States state)
    {
    }

    /// <summary>
    /// One of red, green or blue at 220/255 (the player's colour's strongest channel, so that the
    /// minis read as the player's; any of the three without a player), the other two random in
    /// [20, 220)/255, on a material of this mini's own shared by every part in <see cref="meshes"/>.
    /// </summary>
    public void SetColor()
    {
        var random = World.Random;
        int main = random.Range(0, 3);
        if (PlayerFighter is { } player)
        {
            var p = player.infos.color;
            main = p.R >= p.G && p.R >= p.B ? 0 : p.G >= p.B ? 1 : 2;
        }
        Span<float> c = stackalloc float[3];
        for (int i = 0; i < 3; i++) c[i] = i == main ? 220f / 255f : random.Range(20, 220) / 255f;
        if (meshes.Length == 0 || meshes[0].Material is not { } shared) return;
        var material = shared.Clone();
        material.Color = new Color(c[0], c[1], c[2], 1f);
        foreach (var mesh in meshes) mesh.Material = material;
    }

    /// <summary>Stops the run animation.</summary>
    public void StopMove() => _animator?.SetBool("Moving", false);

    /// <summary>Follows the player's fighter again.</summary>
    public void FollowPlayer()
    {
        _state = States.None;
        state = States.Move;
        _target = PlayerFighter;
    }

    /// <summary>Halts the agent and switches it off.</summary>
    public void Stop()
    {
        if (_navAgent is null) return;
        if (IsOnActiveMesh) _navAgent.IsStopped = true;
        _navAgent.Enabled = false;
    }

    /// <summary>The limp body on (bodies move by physics, colliders on) or off (still, kinematic, no colliders); weapon parts are left alone.</summary>
    public void EnableRagdoll(bool on)
    {
        if (ragdoll is null) return;
        foreach (var body in ragdoll.Object.GetComponentsInChildren<Body>(includeInactive: true))
        {
            if (body.Object.CompareTag(WeaponTag)) continue;
            body.Velocity = Vector3.Zero;
            body.IsKinematic = !on;
            body.UseGravity = on;
        }
        foreach (var collider in ragdoll.Object.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (!collider.Object.CompareTag(WeaponTag)) collider.Enabled = on;
        }
    }

    /// <summary>
    /// Puts the agent back to work while the player's fighter lives: set down on the nearest
    /// walkable point within <paramref name="radius"/>, or tried again 0.15 s later 0.25 further out.
    /// </summary>
    public void Launch(float radius)
    {
        if (_navAgent is null || PlayerFighter is not { isAlive: true }) return;
        if (_navAgent.IsOnNavMesh)
        {
            _navAgent.Enabled = true;
            _navAgent.IsStopped = false;
            return;
        }
        if (World.NavMesh.SamplePosition(Node.Position, radius, out var hit))
        {
            Node.Position = hit.Position;
            _navAgent.Warp(hit.Position);
            _navAgent.Enabled = true;
            _navAgent.IsStopped = false;
            return;
        }
        InvokeCallback(RetryDelay, () => Launch(radius + RadiusGrowth));
    }

    /// <summary>True while the agent is enabled and stands on a baked surface.</summary>
    public bool IsOnActiveMesh => _navAgent is { IsActiveAndEnabled: true, IsOnNavMesh: true };

    /// <summary>Sends the agent to <paramref name="destination"/>: a complete path, else the nearest walkable point.</summary>
    public void SetDestination(Vector3 destination)
    {
        if (_navAgent is null || !IsOnActiveMesh) return;
        _navAgent.ResetPath();
        if (_navAgent.CalculatePath(destination, _path) && _path.Status == NavPathStatus.Complete)
        {
            _navAgent.SetPath(_path);
            return;
        }
        if (FindClosestNavPoint(destination, NearestPointRadius) is { } nearest) _navAgent.SetDestination(nearest);
    }

    /// <summary>The walkable point nearest <paramref name="destination"/> within the bot brain's search cap, or none.</summary>
    public Vector3? FindClosestNavPoint(Vector3 destination, float radius) =>
        World.NavMesh.SamplePosition(destination, MathF.Max(radius, IAPlayer.MAX_NAV_POINT_RADIUS), out var hit) ? hit.Position : null;

    /// <summary>Turns the mini towards the agent's next corner.</summary>
    public void ExtraRotation()
    {
        if (_navAgent is null || _grabbing is not null) return;
        var direction = _navAgent.SteeringTarget - Node.Position;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-10f) return;
        var look = MathUtil.LookRotation(direction, Vector3.UnitY);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, look, EXTRA_ROTATION * Time.FixedDeltaTime);
    }

    /// <summary>False when the target is set but dead; the target is then cleared.</summary>
    public bool ContinueState()
    {
        if (_target is null || (EngineObject.Alive(_target) && _target.isAlive)) return true;
        _target = null;
        return false;
    }

    /// <summary>Eases the clinging mini onto its spot.</summary>
    public void GrabEnemy()
    {
        if (_grabbing is null) return;
        float t = Math.Clamp(GrabFactor * Time.FixedDeltaTime, 0f, 1f);
        Node.LocalRotation = Quaternion.Slerp(Node.LocalRotation, Quaternion.Identity, t);
        Node.LocalPosition = Vector3.Lerp(Node.LocalPosition, Vector3.Zero, t);
    }

    /// <summary>Clings to a free spot of the target, if it has one: the spot is taken, the agent stops and the bot slows down.</summary>
    public void FindSpotOnEnemy()
    {
        if (_target is null || _target.GetComponent<MiniManager>() is not { } spots || spots.GetEmptySpot() is not { } spot) return;
        _animator?.SetTrigger("Attach");
        _animator?.SetBool("Attack", true);
        Stop();
        if (_target.brain is { } brain && EngineObject.Alive(brain))
        {
            brain.Slow();
            _slowed = brain;
        }
        Node.SetParent(spot);
        _grabbing = spot;
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        if (_target is not null && !ReferenceEquals(_target, PlayerFighter)) return;
        if (!other.Object.CompareTag(EnemyTag) || other.Object.GetComponent<Character>() is not { } enemy) return;
        if (enemy.IsPlayer()) return;
        _target = enemy;
        _state = States.Chase;
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (zpManager.adsManager.IsInterstitialOrRewardedVisible() || GAME is not { state: Game.States.Playing }) return;
        if (!_isInit)
        {
            _isInit = true;
            Launch(RelaunchDelay);
            FollowPlayer();
        }
        if (PlayerFighter is not { } player || !player.isAlive)
        {
            LetGo();
            Destroy(this);
            return;
        }
        GrabEnemy();
        if (!player.isControlable)
        {
            if (IsOnActiveMesh) _navAgent!.ResetPath();
            return;
        }
        if (!ContinueState())
        {
            // The enemy died: a mini on its body lets go at once rather than riding the corpse.
            LetGo();
            FollowPlayer();
        }
        ExtraRotation();
        _animator?.SetBool("Moving", _navAgent is { } agent && agent.Velocity.Length() > MovingSpeed && agent.RemainingDistance > agent.Radius);
        if (_state is not (States.Move or States.Chase) || _target is null) return;
        float d = Vector3.Distance(player.Node.Position, _target.Node.Position);
        if (d > MAX_DISTANCE || !_target.isAlive)
        {
            _animator?.Play("Run");
            LetGo();
            FollowPlayer();
            Launch(RelaunchDelay);
        }
        else if (d < MIN_DISTANCE && !ReferenceEquals(_target, player) && _grabbing is null)
        {
            FindSpotOnEnemy();
        }
        if (_grabbing is null) SetDestination(_target!.Node.Position);
    }

    // Leaves the spot (free for another mini), stands upright again and gives the bot its speed back.
    private void LetGo()
    {
        if (_grabbing is null) return;
        _grabbing = null;
        if (GAME?.trash is { } trash && EngineObject.Alive(trash)) Node.SetParent(trash);
        else Node.SetParent(null);
        Node.Rotation = Quaternion.Identity;
        _animator?.SetBool("Attack", false);
        if (_slowed is { } brain && EngineObject.Alive(brain)) brain.Unslow();
        _slowed = null;
        Launch(RelaunchDelay);
    }
}
