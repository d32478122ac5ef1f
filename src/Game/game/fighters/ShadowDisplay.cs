using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A blob shadow kept on the ground below its owner, smaller the higher the owner is: a copy of
/// <see cref="shadow"/> under the owner, placed on every fifth frame where a ray straight down
/// meets the ground. The player's fighter also gets a ring in its colour in the shadow's copy,
/// the marker that tells it from every bot at a glance.
/// </summary>
public sealed class ShadowDisplay : ZPBehaviour
{
    /// <summary>Name of the ring under the shadow's copy, shown under the player's fighter only.</summary>
    public const string MARKER_NAME = "Marker";

    private const int RefreshFrames = 5;
    private const float Lift = 0.02f;

    // The ray starts this far above the owner: a fighter's feet sink a little into the floor's
    // surface, and a ray that starts under a surface does not meet it.
    private const float RayLift = 0.25f;

    // Frames counted since the component was last enabled; the ray is cast on every fifth.
    private int _refresh;
    private Node? _shadow;
    private int _layerMask;

    /// <summary>Largest shadow scale.</summary>
    public float maxSize = 1f;

    /// <summary>Longest ground ray, metres.</summary>
    public float maxDistance = 10f;

    /// <summary>The shadow object's template.</summary>
    public SceneObject? shadow;

    private Color? _markerColor;

    /// <summary>The shadow's copy under the owner, or null before the first frame.</summary>
    public Node? shadowInstance => _shadow;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _layerMask |= 1 << Layers.Default;
        // The arenas' floors are on "Ground": without it the shadow would find no floor to lie on.
        int ground = World.Physics.Layers.NameToLayer(GameLayers.GROUND);
        if (ground >= 0) _layerMask |= 1 << ground;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (shadow is null) return;
        _shadow = World.Instantiate(shadow, Object).Node;
        _shadow.LocalScale = Vector3.Zero;
        ApplyMarker();
    }

    /// <summary>Shows the ring in <paramref name="color"/> under the owner, or hides it (null).</summary>
    public void ShowMarker(Color? color)
    {
        _markerColor = color;
        ApplyMarker();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (ZPManager.instance is { } root && root.adsManager.IsInterstitialOrRewardedVisible()) return;
        _refresh += 1;
        if (_refresh % RefreshFrames != 0 || _shadow is null) return;
        var origin = Node.Position + new Vector3(0f, RayLift, 0f);
        if (World.Physics.Raycast(origin, -Vector3.UnitY, out var hit, maxDistance + RayLift, _layerMask, includeTriggers: false))
        {
            _shadow.Position = hit.Point + new Vector3(0f, Lift, 0f);
            _shadow.LocalScale = new Vector3(ScaleAt(MathF.Max(0f, hit.Distance - RayLift)));
        }
        else _shadow.LocalScale = Vector3.Zero;
    }

    /// <summary>The shadow's scale at <paramref name="distance"/> metres above the ground: 1 / distance, at most <see cref="maxSize"/>.</summary>
    public float ScaleAt(float distance) => MathF.Min(maxSize, 1f / distance);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        _shadow?.Object.SetActive(true);
        _refresh = 0;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        _shadow?.Object.SetActive(false);
    }

    private void ApplyMarker()
    {
        if (_shadow?.Object.Find(MARKER_NAME) is not { } marker) return;
        marker.SetActive(_markerColor is not null);
        if (_markerColor is { } c && marker.GetComponent<SpriteRenderer>() is { } ring) ring.Color = c;
    }
}
