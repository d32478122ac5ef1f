using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The thrown bomb. Its fuse starts when it is made (1 s, or 0.5 s for players of the
/// "throwing-bombs" sample, who also lob it forward instead of dropping it); it then swells,
/// shrinks and blows up, killing every fighter but its thrower within <see cref="EXPLOSION_RADIUS"/>
/// (the player's giant scale when the player threw it). A powered bomb weapon's bombs home onto
/// the nearest living bot at 2 units per second.
/// </summary>
public sealed class ExplosiveBomb : Projectile
{
    /// <summary>Blast radius of a bot's bomb, metres.</summary>
    public const float EXPLOSION_RADIUS = 1f;

    private const float Fuse = 1f;
    private const float SampleFuse = 0.5f;
    private const float ThrowSpeed = 5f;
    private const float HomingSpeed = 2f;
    private const float ReddenSeconds = 0.25f;
    private const float SwellScale = 1.2f;
    private const float SwellSeconds = 0.1f;
    private const float ShrinkScale = 0.85f;
    private const float ShrinkSeconds = 0.05f;
    private const float DeathForce = 90f;
    private const float SoundVolume = 0.8f;
    private const float SoundDistance = 50f;

    private Vector3 _initialScale;
    private MeshRenderer? _meshRenderer;
    private bool _isMagnet;
    private readonly List<Collider> _inBlast = new();

    /// <summary>Scene data: the colour the bomb turns before it blows up.</summary>
    public Color colorRed = new(0.95f, 0.1f, 0.05f);

    /// <summary>The fighter the bomb homes onto; none when homing found nobody.</summary>
    public Character? target;

    /// <summary>Scene data: shown while the bomb homes.</summary>
    public SceneObject? fxMagnet;

    /// <summary>True once <see cref="SetMagnetTarget"/> has turned homing on.</summary>
    public bool isMagnet => _isMagnet;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _initialScale = Node.LocalScale;
        _meshRenderer = Object.GetComponentInChildren<MeshRenderer>();
        // Each bomb reddens on its own: the template's material is shared by every copy.
        if (_meshRenderer is not null) _meshRenderer.Material = _meshRenderer.Material.Clone();
        _rigidbody = Object.GetComponentInChildren<Body>();
        InvokeCallback(game.AbThrowingBombs() ? SampleFuse : Fuse, Explode);
    }

    /// <summary>Releases the bomb: it falls from the hand, or, in the "throwing-bombs" sample, is lobbed along <paramref name="direction"/>.</summary>
    public override void Shoot(Vector3? direction)
    {
        MoveToTrash();
        if (_rigidbody is null) return;
        _rigidbody.IsKinematic = false;
        _rigidbody.UseGravity = true;
        if (game.AbThrowingBombs()) _rigidbody.AddForce((direction ?? Vector3.Zero) * ThrowSpeed + Vector3.UnitY, ForceMode.VelocityChange);
    }

    /// <summary>Turns homing on towards the living fighter nearest to the bomb, the player's own excepted; with none it homes onto nobody.</summary>
    public void SetMagnetTarget()
    {
        Character? nearest = null;
        float best = float.MaxValue;
        if (game.map is { } map && EngineObject.Alive(map))
        {
            foreach (var fighter in map.GetCharacters())
            {
                if (!EngineObject.Alive(fighter) || fighter.IsPlayer() || !fighter.isAlive) continue;
                float d = Vector3.DistanceSquared(fighter.Node.Position, Node.Position);
                if (d < best)
                {
                    best = d;
                    nearest = fighter;
                }
            }
        }
        target = nearest;
        _isMagnet = true;
        fxMagnet?.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_isMagnet || !EngineObject.Alive(target)) return;
        var to = target.Node.Position - Node.Position;
        float step = HomingSpeed * Time.DeltaTime;
        Node.Position = to.Length() <= step ? target.Node.Position : Node.Position + Vector3.Normalize(to) * step;
    }

    /// <summary>Reddens and swells the bomb for 0.15 s, then blows it up.</summary>
    public void Explode()
    {
        if (_meshRenderer?.Material is { } material)
        {
            World.Tweens.Color(material, () => material.Color, c => material.Color = c, colorRed, ReddenSeconds);
        }
        var model = Node.ChildCount > 0 ? Node.GetChild(0) : Node;
        World.Tweens.Sequence()
            .Append(model.TweenScale(_initialScale * SwellScale, SwellSeconds))
            .Append(model.TweenScale(_initialScale * ShrinkScale, ShrinkSeconds))
            .AppendCallback(Blast)
            .SetTarget(Node);
    }

    private void Blast()
    {
        var position = Node.Position;
        SceneObject? blast = null;
        if (GAME?.trash is { } trash && EngineObject.Alive(trash) && resourcesManager.GetTemplate(ResourcesManager.SMALL_EXPLOSION_TEMPLATE) is { } fx)
            blast = World.Instantiate(fx, position, Quaternion.Identity, trash.Object);

        bool byPlayer = EngineObject.Alive(character) && character.IsPlayer();
        float radius = byPlayer && character!.bonusBehaviour is { } bonus ? bonus.GiantScale() : EXPLOSION_RADIUS;
        var weapon = EngineObject.Alive(character) ? character.GetWeapon() : null;
        World.Physics.OverlapSphere(position, radius, _inBlast);
        foreach (var collider in _inBlast)
        {
            if (collider.Object.GetComponentInChildren<Character>() is not { } victim || ReferenceEquals(victim, character)) continue;
            victim.Die(collider.ClosestPoint(victim.Node.Position), weapon, DeathForce);
        }
        _inBlast.Clear();

        // The bomb goes out of play at once, which would cut a sound it carried: the blast sounds
        // from its effect, or from nowhere in particular when there is none.
        string key = RuntimeHelpers.GetHashCode(Object).ToString(CultureInfo.InvariantCulture);
        if (blast is not null) zpManager.soundManager.PlayEffect("Explosion", SoundVolume, 1f, blast.Node, SoundDistance, false, key, 0.03f);
        else zpManager.soundManager.PlayEffect("Explosion", SoundVolume, key, 0.03f);
        Object.SetActive(false);
        // A spent bomb is of no more use; removing it keeps a long match from piling them up under "Trash".
        Destroy(Object);
    }
}
