using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A canon's bomb. Flown by its canon, it then falls with gravity and 30 m/s² more; touching the
/// "Ground" it reddens, swells and blows up: every fighter within <see cref="EXPLOSION_RADIUS"/> is
/// thrown away from it and knocked out for 3 s. Spent, it is deactivated until its canon fires it again.
/// </summary>
public sealed class BombTrap : ZPBehaviour
{
    /// <summary>Blast radius, metres.</summary>
    public static float EXPLOSION_RADIUS = 2f;

    /// <summary>Push given to each fighter in the blast, newtons over one physics step, away from the bomb.</summary>
    public static float EXPLOSION_FORCE = 80000f;

    private const float ExtraFall = 30f;
    private const float KnockSeconds = 3f;
    private const float ReddenSeconds = 0.25f;
    private const float SwellScale = 0.65f;
    private const float SwellSeconds = 0.1f;
    private const float ShrinkScale = 0.35f;
    private const float ShrinkSeconds = 0.05f;

    /// <summary>Scene data: the colour the bomb turns before its blast.</summary>
    public Color colorRed = new(0.95f, 0.1f, 0.05f);

    private MeshRenderer? _meshRenderer;
    private Body? _rigidbody;
    private Color _color;
    private Vector3 _modelScale = Vector3.One;
    private bool _exploding;
    private readonly List<Collider> _inBlast = new();
    private readonly List<Character> _thrown = new();
    private Action? _drop;
    private Action? _blast;
    private Action? _shrink;
    private SceneObject? _explosion;
    private readonly List<ParticleSystem> _explosionSystems = new();
    private Func<Color>? _getColor;
    private Action<Color>? _setColor;

    /// <summary>Lets the bomb fall: its body stops being kinematic.</summary>
    public Action DropAction => _drop ??= Drop;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _meshRenderer = Object.GetComponentInChildren<MeshRenderer>();
        // Each bomb reddens on its own: the template's material is shared by every copy.
        if (_meshRenderer is not null)
        {
            _meshRenderer.Material = _meshRenderer.Material.Clone();
            _color = _meshRenderer.Material.Color;
        }
        _rigidbody = Object.GetComponentInChildren<Body>();
        if (Model() is { } model) _modelScale = model.LocalScale;
    }

    /// <summary>Ready to be fired again: whole, unreddened, kinematic and active.</summary>
    public void Rearm()
    {
        _exploding = false;
        if (_meshRenderer is not null) _meshRenderer.Material.Color = _color;
        if (Model() is { } model) model.LocalScale = _modelScale;
        if (_rigidbody is not null)
        {
            _rigidbody.IsKinematic = true;
            _rigidbody.Velocity = Vector3.Zero;
        }
        Object.SetActive(true);
    }

    /// <summary>The end of the flight: the bomb falls the rest of the way.</summary>
    public void Drop()
    {
        if (_rigidbody is not null) _rigidbody.IsKinematic = false;
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (HazardSupport.AdShowing() || _rigidbody is null || _rigidbody.IsKinematic) return;
        _rigidbody.AddForce(new Vector3(0f, -ExtraFall, 0f), ForceMode.Acceleration);
        // Falling some 20 m/s, a bomb goes most of its size in one step: the ground ahead of this
        // step's fall is looked for as well, so that a thin floor is never passed through unseen.
        float fall = -_rigidbody.Velocity.Y * Time.FixedDeltaTime;
        if (fall <= 0f) return;
        if (World.Physics.Raycast(Node.Position, -Vector3.UnitY, out var hit, fall + HazardTemplates.BombRadius, 1 << GameLayers.GroundLayer, includeTriggers: false))
        {
            Node.Position = hit.Point + new Vector3(0f, HazardTemplates.BombRadius, 0f);
            Explode();
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Layer == GameLayers.GroundLayer) Explode();
    }

    /// <summary>Reddens and swells the bomb for 0.15 s where it is, then blows it up.</summary>
    public void Explode()
    {
        if (_exploding) return;
        _exploding = true;
        // It blows up where it touched the ground rather than sinking through it meanwhile.
        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.IsKinematic = true;
        }
        if (_meshRenderer?.Material is { } material)
        {
            // The bomb's own material, read through the renderer rather than captured: a captured
            // local would cost a closure at every blast, though the accessors are made once.
            _getColor ??= () => _meshRenderer!.Material.Color;
            _setColor ??= c => _meshRenderer!.Material.Color = c;
            World.Tweens.Color(material, _getColor, _setColor, colorRed, ReddenSeconds).SetRecyclable();
        }
        _shrink ??= Shrink;
        (Model() ?? Node).TweenScale(_modelScale * SwellScale, SwellSeconds).SetRecyclable().OnComplete(_shrink);
    }

    private void Shrink()
    {
        _blast ??= Blast;
        (Model() ?? Node).TweenScale(_modelScale * ShrinkScale, ShrinkSeconds).SetRecyclable().OnComplete(_blast);
    }

    private void Blast()
    {
        var position = Node.Position;
        HazardSupport.Replay(World, ref _explosion, _explosionSystems, ResourcesManager.EXPLOSION_TEMPLATE, position);
        World.Physics.OverlapSphere(position, EXPLOSION_RADIUS, _inBlast);
        foreach (var collider in _inBlast)
        {
            if (collider.Object.GetComponentInChildren<Character>() is not { } fighter || _thrown.Contains(fighter)) continue;
            _thrown.Add(fighter);
        }
        _inBlast.Clear();
        foreach (var fighter in _thrown)
        {
            var away = fighter.Node.Position - position;
            var direction = away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
            fighter.LaunchJump(direction * EXPLOSION_FORCE);
            HazardSupport.KnockOut(World, fighter, KnockSeconds, "Canon");
            // The jump stops a bot's brain, and only a landing starts it again: a push that never
            // lifts the bot off the floor would leave it standing there for good.
            if (fighter.GetComponent<IAPlayer>() is { } brain) brain.InvokeCallback(KnockSeconds, brain.Relaunch);
        }
        _thrown.Clear();
        Object.SetActive(false);
    }

    private Node? Model() => Node.ChildCount > 0 ? Node.GetChild(0) : null;
}
