using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The arena's spiked ball. It rests harmless, spikes hidden, until a held weapon or a shot of a
/// living fighter touches it; then it is launched along that fighter's forward axis, its spikes
/// come out in the fighter's colour, and for 5 s it kills every other fighter it rolls into. Water
/// (or a fall out of the world) puts it back on its spot at once.
/// </summary>
public sealed class Shootable : ZPBehaviour
{
    private const float IdleRadius = 0.01f;
    private const float ArmedRadius = 0.017f;
    private const float HideSeconds = 0.7f;
    private const float ShowSeconds = 1f;
    private const float ArmedSeconds = 5f;
    private const float PushAcross = 500f;
    private const float PushUp = 200f;
    private const float DeathForce = 50f;
    private const string WaterTag = "Water";

    /// <summary>Armed and deadly.</summary>
    public bool canHit;

    /// <summary>The ball's body.</summary>
    public Body? rb;

    /// <summary>The arming fighter's <see cref="Character.id"/>; -1 while not armed.</summary>
    public int id = -1;

    /// <summary>Scene data: the spikes.</summary>
    public SceneObject? pointe;

    /// <summary>The ball's sphere collider, among its children.</summary>
    public SphereCollider? sphere;

    /// <summary>The spikes' full scale.</summary>
    public Vector3 pointsScale;

    /// <summary>The spikes' own colour.</summary>
    public Color col;

    /// <summary>The arming fighter; none while not armed.</summary>
    public Character? character;

    /// <summary>
    /// Scene data: the body's mass once launched, kilograms. Until its first launch the ball is held
    /// still by its template (heavy and unable to turn), so that fighters walking into it do not roll it away.
    /// </summary>
    public float launchedMass = 1f;

    private Material? _spikes;

    /// <inheritdoc />
    protected override void OnStart()
    {
        rb = GetComponent<Body>();
        sphere = Object.GetComponentInChildren<SphereCollider>();
        if (pointe is not null)
        {
            // Each ball takes its arming fighter's colour on its own: the template's material is shared.
            var renderers = pointe.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            if (renderers.Count > 0)
            {
                _spikes = renderers[0].Material.Clone();
                foreach (var r in renderers) r.Material = _spikes;
                col = _spikes.Color;
            }
            pointsScale = pointe.Node.LocalScale;
            pointe.Node.LocalScale = Vector3.Zero;
        }
        ResetBall();
    }

    /// <summary>Disarms the ball: small sphere, spikes shrinking away over 0.7 s and back to their colour, no arming fighter, no pending reset.</summary>
    public void ResetBall()
    {
        if (sphere is not null) sphere.Radius = IdleRadius;
        if (pointe is not null)
        {
            var spikes = pointe.Node;
            spikes.TweenKill();
            Scale(spikes, Vector3.Zero, HideSeconds, InExpo).OnComplete(() =>
            {
                if (_spikes is not null) _spikes.Color = col;
            });
        }
        canHit = false;
        id = -1;
        character = null;
        CancelInvoke();
    }

    /// <summary>
    /// Launches the ball along the blow <paramref name="hit"/> (only its x and z count; it always
    /// rises a little): spikes out over 1 s, deadly at once, disarmed again 5 s later.
    /// </summary>
    public void Shoot(Vector3 hit)
    {
        if (pointe is not null)
        {
            var spikes = pointe.Node;
            spikes.TweenKill();
            Scale(spikes, pointsScale, ShowSeconds, OutExpo).OnComplete(() =>
            {
                if (sphere is not null) sphere.Radius = ArmedRadius;
            });
        }
        canHit = true;
        if (rb is not null)
        {
            rb.RotationLocks = RotationLocks.None;
            rb.Mass = launchedMass;
            rb.AddForce(new Vector3(hit.X * PushAcross, PushUp, hit.Z * PushAcross), ForceMode.Force);
        }
        Invoke(nameof(ResetBall), ArmedSeconds);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(WaterTag))
        {
            BackToSpot();
            return;
        }
        if (other.AttachedBody is not { } body) return;
        if (body.GetComponent<Weapon>() is { } weapon && !canHit) ArmBy(weapon.character);
        if (other.Object.GetComponentInParent<Projectile>() is { } shot && !canHit) ArmBy(shot.character);
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Object.GetComponent<Character>() is { } victim && canHit && victim.id != id)
        {
            var at = collision.ContactCount > 0 ? collision.GetContact(0).Point : Node.Position;
            victim.Die(at, EngineObject.Alive(character) ? character.GetWeapon() : null, DeathForce);
        }
        if (collision.Object.GetComponentInParent<Projectile>() is { } shot && !canHit) ArmBy(shot.character);
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        // A ball knocked off an arena with no sea around it would be lost for the rest of the match.
        if (Node.Position.Y < Character.OUT_OF_WORLD_HEIGHT) BackToSpot();
    }

    // A dead fighter's weapon or shot hurts nobody, so it does not arm the ball either.
    private void ArmBy(Character? fighter)
    {
        if (!EngineObject.Alive(fighter) || !fighter.isAlive) return;
        Shoot(fighter.Node.Forward);
        id = fighter.id;
        if (_spikes is not null) _spikes.Color = fighter.infos.color;
        character = fighter;
    }

    private void BackToSpot()
    {
        if (Node.Parent is { } spot) Node.Position = spot.Position;
        if (pointe is not null)
        {
            pointe.Node.TweenKill();
            pointe.Node.LocalScale = Vector3.Zero;
        }
        ResetBall();
        if (rb is not null) rb.Velocity = Vector3.Zero;
    }

    private Tween Scale(Node node, Vector3 to, float seconds, Func<float, float> ease)
    {
        var from = node.LocalScale;
        return World.Tweens.Float(0f, 1f, seconds, t => node.LocalScale = Vector3.Lerp(from, to, ease(t))).SetTarget(node);
    }

    private static float InExpo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);

    private static float OutExpo(float t) => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
}
