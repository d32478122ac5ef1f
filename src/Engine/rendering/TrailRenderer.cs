using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A ribbon behind a moving node (a swung weapon, a flying projectile): the node's positions of
/// the last <see cref="Time"/> game seconds, recorded after the after-per-frame hooks, drawn as a
/// strip facing the camera whose width and colour run from the start (at the node) to the end.
/// </summary>
public sealed class TrailRenderer : Component
{
    [NotCopied] private readonly List<TrailPoint> _points = new();

    /// <summary>Seconds of game time a point stays in the trail.</summary>
    public float Time { get; set; } = 0.4f;

    /// <summary>Width in metres at the node.</summary>
    public float StartWidth { get; set; } = 0.25f;

    /// <summary>Width in metres at the oldest point.</summary>
    public float EndWidth { get; set; }

    /// <summary>Colour at the node.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the oldest point.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>A new point is recorded once the node has moved this many metres from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new points are recorded; old ones fade out either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Added to what is behind instead of mixed by alpha.</summary>
    public bool Additive { get; set; }

    /// <summary>The recorded points, oldest first (the node's current position is not among them).</summary>
    public IReadOnlyList<TrailPoint> Points => _points;

    /// <summary>Forgets every point.</summary>
    public void Clear() => _points.Clear();

    /// <summary>Fraction of the trail's life a point of <paramref name="pointTime"/> has used at <paramref name="now"/>, in [0, 1].</summary>
    public float AgeFraction(float pointTime, float now) => Time > 0f ? Math.Clamp((now - pointTime) / Time, 0f, 1f) : 1f;

    internal void Step(float now)
    {
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Time >= Time) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
        if (!Emitting) return;
        var here = Node.Position;
        if (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].Position, here) >= MinVertexDistance * MinVertexDistance)
        {
            _points.Add(new TrailPoint(here, now));
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.Of(World).Track(this, true);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        RenderWorld.Of(World).Track(this, false);
        _points.Clear();
    }
}
