using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The crossbow's shot: it flies straight without gravity and sticks into the first thing it
/// enters that is not its shooter, a weapon, another shot, the floor or a check volume, then
/// shrinks away in a second. It lives at most 5 s after the shot.
/// </summary>
public sealed class Arrow : Projectile
{
    private const float Lifetime = 5f;
    private const float ShrinkSeconds = 1f;
    private const string WeaponTag = "Weapon";
    private const string CheckLayer = "Check";

    private bool _isShot;
    // Newtons over one physics step: 12.5 m/s for the template's 1.6 kg.
    private float _force = 1000f;
    private Node[] _cantTouch = [];

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        // Made under the shooter's hand: its whole tree (body, hands, weapons, this arrow) is out of reach.
        var shooter = Object.GetComponentInParent<Character>();
        if (shooter is null) return;
        _cantTouch = new Node[CountTree(shooter.Node)];
        FillTree(shooter.Node, _cantTouch, 0);
    }

    // A shot is made several times a second in a match: the shooter's tree goes straight into an
    // array of its size, with no list or closure to throw away.
    private static int CountTree(Node node)
    {
        int count = 1;
        for (int i = 0; i < node.ChildCount; i++) count += CountTree(node.GetChild(i));
        return count;
    }

    private static int FillTree(Node node, Node[] into, int at)
    {
        into[at++] = node;
        for (int i = 0; i < node.ChildCount; i++) at = FillTree(node.GetChild(i), into, at);
        return at;
    }

    /// <summary>Flies along <paramref name="direction"/>; without one (an error) it flies along its own forward axis.</summary>
    public override void Shoot(Vector3? direction)
    {
        if (direction is null) World.Log.Error($"[Arrow] '{Name}' was shot without a direction; it flies along its own forward axis.");
        MoveToTrash();
        _isShot = true;
        // It points the way it flies, whatever the hand's pose at the shot.
        if (direction is { } d && d.LengthSquared() > 1e-6f) Node.Rotation = MathUtil.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
        if (_rigidbody is not null)
        {
            _rigidbody.IsKinematic = false;
            _rigidbody.UseGravity = false;
            _rigidbody.AddForce((direction ?? Node.Forward) * _force, ForceMode.Force);
        }
        InvokeCallback(Lifetime, () => Destroy(Object));
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isShot || _collider is not { Enabled: true } || Ignores(other.Object)) return;
        if (_rigidbody is not null) _rigidbody.IsKinematic = true;
        _collider.Enabled = false;
        Node.SetParent(other.Node);
        Node.TweenScale(Vector3.Zero, ShrinkSeconds).SetEase(Ease.InElastic).OnComplete(() => Destroy(Object));
    }

    // Another shot is passed by: two arrows that meet would otherwise each stick into the other.
    private bool Ignores(SceneObject other)
    {
        if (other.CompareTag(WeaponTag) || other.GetComponentInParent<Projectile>() is not null) return true;
        var layers = World.Physics.Layers;
        int layer = other.Layer;
        if (layer == GameLayers.WeaponLayer || layer == GameLayers.GroundLayer || layer == layers.NameToLayer(CheckLayer)) return true;
        return Array.IndexOf(_cantTouch, other.Node) >= 0;
    }
}
