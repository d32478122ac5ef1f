using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A train running round its track: its path follower (scene data) sets off when the match plays
/// and stops again when play ends; a fighter it runs into is knocked out for 1.5 s. Bots ask it
/// whether a point lies in the strip it sweeps (<see cref="OnTrack"/>) and when it passes there
/// (<see cref="Passing"/>), so as to keep clear while it comes by.
/// </summary>
public sealed class Train : ZPBehaviour
{
    private const float KnockSeconds = 1.5f;

    /// <summary>A fighter nearer the track's middle line than half the train's width plus this is in its way, metres.</summary>
    private const float SideClearance = 0.25f;

    private PathFollower? _follower;
    private Vector3[] _track = [];
    private float[] _along = [];
    private float _halfWidth;
    private float _halfLength;

    /// <summary>Half the width of the strip along the track that a fighter must be out of when the train passes, metres.</summary>
    public float halfWidth => _halfWidth;

    /// <summary>True while the train runs round its track.</summary>
    public bool running => _follower is { Running: true, Speed: > 0f } && _along.Length > 0;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _follower = GetComponent<PathFollower>();
        var box = GetComponent<BoxCollider>();
        var size = box?.Size ?? Vector3.One;
        _halfWidth = size.X / 2f + SideClearance;
        _halfLength = size.Z / 2f;
        if (GAME is { } g) g.onStateChanged += Run;
        Run(GAME?.state ?? Game.States.None);
    }

    /// <inheritdoc />
    protected override void OnDestroyNotQuitting()
    {
        base.OnDestroyNotQuitting();
        if (GAME is { } g) g.onStateChanged -= Run;
    }

    private void Run(Game.States state)
    {
        if (_follower is null) return;
        _follower.Running = state == Game.States.Playing;
        if (_follower.Running && _along.Length == 0) MeasureTrack();
    }

    /// <summary>Whether <paramref name="point"/> lies in the train's strip; <paramref name="along"/> is then how far round the track its nearest point is, metres.</summary>
    public bool OnTrack(Vector3 point, out float along)
    {
        along = 0f;
        float best = _halfWidth * _halfWidth;
        bool found = false;
        int n = _track.Length;
        for (int i = 0; i < n; i++)
        {
            var a = _track[i];
            var b = _track[(i + 1) % n];
            var ab = new Vector2(b.X - a.X, b.Z - a.Z);
            var ap = new Vector2(point.X - a.X, point.Z - a.Z);
            float t = ab.LengthSquared() > 1e-8f ? Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            float d = (ap - ab * t).LengthSquared();
            if (d > best) continue;
            best = d;
            along = _along[i] + t * ab.Length();
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Seconds of game time from now until the train's body comes within the strip's half width of
    /// the track point <paramref name="along"/> metres round, and until it is past it again; the
    /// first is 0 while it is there now.
    /// </summary>
    public (float Arrive, float Leave) Passing(float along)
    {
        if (_follower is not { } follower || !running) return (float.PositiveInfinity, float.PositiveInfinity);
        float length = _along[^1];
        float speed = follower.Speed;
        float reach = _halfLength + _halfWidth;
        // How far the train's middle still has to go to get there, round the loop.
        float gap = ((along - follower.Distance) % length + length) % length;
        if (gap <= reach) return (0f, (gap + reach) / speed);
        if (gap >= length - reach) return (0f, (reach - (length - gap)) / speed);
        return ((gap - reach) / speed, (gap + reach) / speed);
    }

    // The track in world space and the running length at each corner, once its place is settled.
    private void MeasureTrack()
    {
        if (_follower is not { Points.Length: >= 2 } follower) return;
        var parent = Node.Parent;
        int n = follower.Points.Length;
        _track = new Vector3[n];
        _along = new float[n + 1];
        for (int i = 0; i < n; i++) _track[i] = parent is null ? follower.Points[i] : parent.TransformPoint(follower.Points[i]);
        for (int i = 0; i < n; i++) _along[i + 1] = _along[i] + Vector3.Distance(follower.Points[i], follower.Points[(i + 1) % n]);
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision)
    {
        if (HazardSupport.FighterOf(collision.Collider) is { } fighter) HazardSupport.KnockOut(World, fighter, KnockSeconds, "Train");
    }
}
