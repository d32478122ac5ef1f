using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class IAPlayer
{
    private const float ArrivalTolerance = 0.01f;

    /// <summary>
    /// Takes a new decision. The first two are always a wander; from the third an unarmed bot
    /// fetches a weapon one time in five, from the sixth an armed bot chases one time in four; all
    /// else is a wander. The state passes through <see cref="States.None"/>, so the entry action
    /// runs even when the goal stays the same (a new random point for a second wander).
    /// </summary>
    public void ChangeState()
    {
        _orders++;
        bool armed = character?.HasWeapon() ?? false;
        var random = World.Random;
        var next = States.Move;
        if (!armed && _orders >= 3 && random.Range(0, 5) == 0) next = States.Search;
        else if (armed && _orders >= 6 && random.Range(0, 4) == 0) next = States.Chase;
        state = States.None;
        state = next;
    }

    /// <summary>
    /// Whether the current goal still holds: not once a fetched weapon is in hand, the chased
    /// fighter is dead, the wander point is reached or a chase of the player's fighter has run
    /// past its deadline; nor when there is nothing left to go for.
    /// </summary>
    public bool ContinueState()
    {
        if (EngineObject.Alive(_weaponTarget) && character is not null && character.HasWeapon())
        {
            _weaponTarget = null;
            return false;
        }
        bool hasTarget = EngineObject.Alive(_target);
        if (!EngineObject.Alive(_weaponTarget) && !hasTarget && _state != States.Move) return false;
        if (hasTarget && !_target!.isAlive) return false;
        if (_state == States.Move && ReachedSpotPosition()) return false;
        if (_state == States.Chase && _playerChaseTimer != 0f && Time.GameTime >= _playerChaseTimer && hasTarget && _target!.IsPlayer())
        {
            _playerChaseTimer = 0f;
            return false;
        }
        return true;
    }

    /// <summary>True once the agent has arrived: no path being computed, no distance left beyond its stopping distance, and at rest.</summary>
    public bool ReachedSpotPosition()
    {
        if (_navAgent is null) return true;
        if (_navAgent.PathPending && !_navAgent.IsStopped) return false;
        // The distance left is summed in floats: an agent standing on its mark still has a
        // rounding error of it, which must not count as distance to go.
        if (_navAgent.RemainingDistance > _navAgent.StoppingDistance + ArrivalTolerance) return false;
        if (_navAgent.HasPath && _navAgent.Velocity.LengthSquared() != 0f) return false;
        return true;
    }

    /// <summary>
    /// Chooses the nearest other living fighter as the chase target (the player's fighter like any
    /// other; ties keep the arena's order), or none. A chase of the player's fighter gets a
    /// deadline of 3 to 6 s, so that a bot does not trail a faster player for the whole match. The
    /// agent leaves the target's agent out of its avoidance until the next decision.
    /// </summary>
    public void SaveClosestCharacter()
    {
        _target = null;
        _playerChaseTimer = 0f;
        if (GAME?.map is not { } map || !EngineObject.Alive(map)) return;
        var here = Node.Position;
        float best = float.PositiveInfinity;
        foreach (var other in map.GetCharactersAlive())
        {
            if (ReferenceEquals(other, character)) continue;
            float d = Vector3.Distance(here, other.Node.Position);
            if (d >= best) continue;
            best = d;
            _target = other;
        }
        if (_target is not null && _target.IsPlayer()) _playerChaseTimer = Time.GameTime + World.Random.Range(MIN_CHASE_TIME, MAX_CHASE_TIME);
        // Stepping aside from the very fighter it chases, the bot would pass it shoulder to shoulder,
        // just out of reach of a weapon held in the right hand, and circle it for seconds.
        if (_navAgent is not null) _navAgent.IgnoredAgent = _target?.GetComponent<NavAgent>();
    }

    /// <summary>
    /// Chooses the nearest pedestal of the weapon supply that still holds its weapon (ties keep the
    /// supply's order), or none; the way there is set at the next physics step. Pedestals that came
    /// out of broken props are not in the supply's list, so bots never go for them.
    /// </summary>
    public void SaveClosestAvailableWeapon()
    {
        _weaponTarget = null;
        _isSearching = false;
        if (GAME?.map is not { } map || !EngineObject.Alive(map) || GAME.weaponsGeneration is not { } supply) return;
        var here = Node.Position;
        float best = float.PositiveInfinity;
        // The supply's list is read in place, so a decision leaves no filtered copy behind.
        var socles = supply.weaponSocles;
        for (int i = 0; i < socles.Count; i++)
        {
            var socle = socles[i];
            if (!Map.IsAvailable(socle)) continue;
            float d = Vector3.Distance(here, socle.Node.Position);
            if (d >= best) continue;
            best = d;
            _weaponTarget = socle;
        }
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (GAME is not { state: Game.States.Playing } g || zpManager.adsManager.IsInterstitialOrRewardedVisible()) return;
        if (character is null || _navAgent is null) return;
        if (!character.isAlive && g.gameMode == Game.GameMode.ROYAL)
        {
            Destroy(this);
            return;
        }
        if (_crossing is { } link && !ApproachWall(link)) return;
        if (!character.isControlable)
        {
            if (IsOnActiveMesh) _navAgent.ResetPath();
            return;
        }
        if (!IsOnActiveMesh) return;
        if (_navAgent.CurrentLink is { Owner: ClimbLink climb })
        {
            BeginCrossing(climb);
            return;
        }
        if (KeepClearOfTrains()) return;
        // The agent holds the fighter on the floor; the body must not gather speed of its own
        // meanwhile, or gravity piles up under it until it drops through the floor.
        if (character.body is { } body) body.Velocity = Vector3.Zero;
        ExtraRotation();
        if (!ContinueState())
        {
            ChangeState();
            return;
        }
        if (_state == States.Chase && EngineObject.Alive(_target))
        {
            float now = Time.GameTime;
            if (!ReachedSpotPosition() && now < _refreshChase) return;
            _refreshChase = now + REFRESH_TIMER;
            // A target off every walkable surface (falling out of the world) gives no way there.
            if (!SetDestination(_target.Node.Position)) ChangeState();
            return;
        }
        if (_state == States.Search && _weaponTarget is not null)
        {
            if (!EngineObject.Alive(_weaponTarget) || !_weaponTarget.hasWeapon)
            {
                SaveClosestAvailableWeapon();
                return;
            }
            if (_isSearching) return;
            _isSearching = true;
            if (!SetDestination(_weaponTarget.Node.Position)) ChangeState();
        }
    }
}
