using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A boulder from a chute. It spins on a torque drawn when it is sent and rolls where the slope
/// and the spin take it; the first fighter it runs into is knocked out for 1 s and the boulder
/// bursts. One that falls below −5 bursts too, and so does one held still against scenery for
/// 3 s: a chute sends one every 2 s all match long, and resting boulders would pile up for good.
/// </summary>
public sealed class Boulder : ZPBehaviour
{
    /// <summary>Bound of the spin drawn at creation: z in ±3, x in [0.5, 6].</summary>
    public static float TORQUE_FORCE = 3f;

    private const float LowestHeight = -5f;
    private const float KnockSeconds = 1f;
    private const float MinimumSpin = 0.5f;
    private const float RestSpeed = 0.2f;
    private const float RestSeconds = 3f;

    private Vector3 _torque;
    private Body? _rigidbody;
    private float _still;
    private SceneObject? _effect;
    private readonly List<ParticleSystem> _effectSystems = new();

    /// <summary>The spin it was sent with, per kilogram.</summary>
    public Vector3 torque => _torque;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _rigidbody = GetComponent<Body>();
        DrawTorque();
    }

    /// <summary>Sent again from its chute: a new spin, at rest, active.</summary>
    public void Roll()
    {
        DrawTorque();
        _still = 0f;
        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.AngularVelocity = Vector3.Zero;
        }
        Object.SetActive(true);
    }

    private void DrawTorque()
    {
        float z = World.Random.Range(-TORQUE_FORCE, TORQUE_FORCE);
        float x = World.Random.Range(MinimumSpin, 2f * TORQUE_FORCE);
        _torque = new Vector3(x, 0f, z);
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (HazardSupport.AdShowing() || _rigidbody is null) return;
        _rigidbody.AddTorque(_torque * _rigidbody.Mass, ForceMode.Force);
        if (Node.Position.Y < LowestHeight)
        {
            Destroy();
            return;
        }
        _still = _rigidbody.Velocity.Length() < RestSpeed ? _still + Time.FixedDeltaTime : 0f;
        if (_still >= RestSeconds) Destroy();
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision)
    {
        if (HazardSupport.FighterOf(collision.Collider) is not { } fighter) return;
        HazardSupport.KnockOut(World, fighter, KnockSeconds, "Boulder");
        Destroy();
    }

    /// <summary>Bursts into its effect and leaves the arena (kept, inactive, for its chute to send again).</summary>
    public void Destroy()
    {
        HazardSupport.Replay(World, ref _effect, _effectSystems, ResourcesManager.BOULDER_EFFECT, Node.Position);
        Object.SetActive(false);
    }
}
