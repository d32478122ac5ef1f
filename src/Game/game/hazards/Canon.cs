using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A bomb-firing canon. Made while the match plays, it fires at once and then every 7 s: a bomb
/// leaves its mouth and lands 4.5 s later at a random point within <see cref="MAP_RADIUS"/> of the
/// arena's centre, where a marker fades in on the ground meanwhile. A canon that already exists
/// when play starts never fires. Its bombs are kept and fired again once spent.
/// </summary>
public sealed class Canon : ZPBehaviour
{
    /// <summary>Radius of the disc round the world origin where the bombs land, metres.</summary>
    public static float MAP_RADIUS = 7f;

    private const float Period = 7f;
    private const float FlightSeconds = 4.5f;
    private const float RayHeight = 10f;
    private const float MarkerLift = 0.1f;
    private const float DropHeight = 5f;
    private const float JumpHeight = 2f;

    /// <summary>Scene data: the landing marker on the ground.</summary>
    public SpriteRenderer? target;

    /// <summary>Scene data: what counts as ground for the landing point.</summary>
    public int layerGround;

    private readonly List<BombTrap> _bombs = new();
    private Func<float>? _markerAlpha;
    private Action<float>? _setMarkerAlpha;
    private Action? _hideMarker;

    /// <summary>Where the last bomb lands.</summary>
    public Vector3 landing { get; private set; }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        Launch();
    }

    /// <summary>Starts firing, only when the match plays at this moment.</summary>
    public void Launch()
    {
        if (GAME is not { state: Game.States.Playing }) return;
        InvokeRepeating(nameof(Shoot), 0f, Period);
    }

    /// <inheritdoc />
    protected override void OnDisable() => CancelInvoke(nameof(Shoot));

    /// <summary>Fires one bomb at a random point of the disc and shows where it will land.</summary>
    public void Shoot()
    {
        if (HazardSupport.Trash() is not { } trash) return;
        var p = World.Random.InsideUnitCircle();
        float x = p.X * MAP_RADIUS, z = p.Y * MAP_RADIUS;
        float y = World.Physics.Raycast(new Vector3(x, RayHeight, z), -Vector3.UnitY, out var hit, float.PositiveInfinity, layerGround, includeTriggers: false)
            ? hit.Point.Y + MarkerLift
            : RayHeight;
        landing = new Vector3(x, y, z);
        ShowMarker();
        if (Bomb(trash) is not { } bomb) return;
        bomb.Node.TweenJump(landing + new Vector3(0f, DropHeight, 0f), JumpHeight, 1, FlightSeconds).SetRecyclable().OnComplete(bomb.DropAction);
    }

    private void ShowMarker()
    {
        if (target is null) return;
        var marker = target;
        marker.Color = marker.Color.WithAlpha(0f);
        marker.Enabled = true;
        marker.Node.Position = landing;
        // The accessors read the field rather than capture the local: a captured local would cost
        // a closure at every shot, though the accessors themselves are made once.
        _markerAlpha ??= () => target!.Color.A;
        _setMarkerAlpha ??= a => target!.Color = target.Color.WithAlpha(a);
        _hideMarker ??= () => target!.Enabled = false;
        World.Tweens.Fade(marker, _markerAlpha, _setMarkerAlpha, 1f, FlightSeconds).SetRecyclable().OnComplete(_hideMarker);
    }

    // A spent bomb of this canon is fired again; a new one is made only when all are in flight.
    private BombTrap? Bomb(SceneObject trash)
    {
        foreach (var spent in _bombs)
        {
            if (!EngineObject.Alive(spent) || spent.Object.ActiveSelf) continue;
            spent.Node.SetPositionAndRotation(Node.Position, Quaternion.Identity);
            spent.Rearm();
            return spent;
        }
        if (resourcesManager.GetTemplate(ResourcesManager.BOMB_TEMPLATE) is not { } template) return null;
        var bomb = World.Instantiate(template, Node.Position, Quaternion.Identity, trash).GetComponent<BombTrap>();
        if (bomb is not null) _bombs.Add(bomb);
        return bomb;
    }
}
