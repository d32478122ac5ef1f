using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The shield's own behaviour, on the shield weapon; it works only while the player's fighter holds
/// the shield. Steady steering earns speed: turns of at most <see cref="MAX_ANGLE"/> degrees a frame
/// raise the boost by 0.5 per second up to 2, a sharper turn or standing still drops it to 0.5. A
/// living fighter's weapon that comes into the shield is blocked: the player's fighter is
/// invincible for 0.3 s and the "Block" effect flashes.
/// </summary>
public sealed class ShieldBehaviour : ZPBehaviour
{
    /// <summary>Largest turn in degrees, from one frame to the next, that keeps the boost growing.</summary>
    public const float MAX_ANGLE = 45f;

    private const float BaseBoost = 0.5f;
    private const float MaxBoost = 2f;
    private const float BoostPerSecond = 0.5f;
    private const float BlockInvincibility = 0.3f;
    private const float BlockLift = 0.3f;

    private float _boost = BaseBoost;
    private float _previousAngle;
    private Weapon? _weapon;
    private Collider? _guard;
    private readonly List<Collider> _touching = new();
    private readonly List<Weapon> _inside = new();
    private readonly List<Weapon> _entering = new();

    /// <summary>The speed added to the shared running speed, units per second (0.5 to 2).</summary>
    public float boost => _boost;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _weapon = GetComponent<Weapon>();
        _guard = Object.GetComponentInChildren<Collider>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (PlayerOwner() is not { } owner || zpManager.adsManager.IsInterstitialOrRewardedVisible()) return;
        if (!owner.isMoving)
        {
            _boost = BaseBoost;
            return;
        }
        float j = owner.joystickAngle;
        float p = _previousAngle;
        float turn = j * p > 0f ? MathF.Abs(p - j)
            : MathF.Abs(p) <= 90f ? MathF.Abs(j) + MathF.Abs(p)
            : 180f - MathF.Abs(j) + (180f - MathF.Abs(p));
        _boost = turn > MAX_ANGLE ? BaseBoost : _boost + BoostPerSecond * Time.DeltaTime;
        _boost = Math.Clamp(_boost, 0f, MaxBoost);
        _previousAngle = j;
        owner.Boost(_boost);
    }

    /// <summary>
    /// Finds the weapons that came into the shield since the last step. Held weapons are kinematic
    /// bodies, and the physics world never tests two kinematic bodies against each other, so the
    /// shield looks for them itself. It does so before the world step, on the poses that step
    /// tests, so a blow that reaches the shield and the fighter in the same step is blocked first.
    /// </summary>
    protected override void OnFixedStep()
    {
        if (PlayerOwner() is not { } owner || !EngineObject.Alive(_guard) || !_guard.Enabled)
        {
            _inside.Clear();
            return;
        }
        var bounds = _guard.Bounds;
        float radius = GuardRadius(bounds);
        // A dropped shield has been scaled to nothing; it guards nothing until it is gone.
        if (!(radius > 0f))
        {
            _inside.Clear();
            return;
        }
        World.Physics.OverlapSphere(bounds.Center, radius, _touching, 1 << GameLayers.WeaponLayer);
        _entering.Clear();
        foreach (var collider in _touching)
        {
            if (collider.Object.GetComponentInParent<Weapon>() is not { } weapon || ReferenceEquals(weapon, _weapon)) continue;
            if (!_entering.Contains(weapon)) _entering.Add(weapon);
        }
        _touching.Clear();
        foreach (var weapon in _entering)
        {
            if (!_inside.Contains(weapon)) Block(owner, weapon);
        }
        _inside.Clear();
        _inside.AddRange(_entering);
    }

    private void Block(Character owner, Weapon weapon)
    {
        if (!EngineObject.Alive(weapon.character) || !weapon.character.isAlive) return;
        if (GAME?.trash is { } trash && EngineObject.Alive(trash) && resourcesManager.GetTemplate(ResourcesManager.BLOCK_EFFECT) is { } fx)
            World.Instantiate(fx, Node.Position + Vector3.UnitY * BlockLift, Node.Rotation, trash.Object);
        // A block never shortens invincibility already running (a rescue's 3 s).
        owner.timerInvicibility = MathF.Max(owner.timerInvicibility, BlockInvincibility);
    }

    // Half the board's width: the world box around a tilted board would reach well past it, over the holder's own body.
    private float GuardRadius(Bounds bounds)
    {
        if (_guard is not BoxCollider box) return MathF.Max(bounds.Extents.X, MathF.Max(bounds.Extents.Y, bounds.Extents.Z));
        var size = box.Size * box.Node.LossyScale;
        return 0.5f * MathF.Max(MathF.Abs(size.X), MathF.Max(MathF.Abs(size.Y), MathF.Abs(size.Z)));
    }

    private Character? PlayerOwner() =>
        _weapon?.character is { } owner && EngineObject.Alive(owner) && owner.IsPlayer() ? owner : null;
}
