using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Walks its object's node over the baked navigation surfaces. While active and enabled the
/// world's <see cref="NavigationSystem"/> moves the node each frame (after the per-frame hooks) along
/// the smoothed path: it accelerates up to <see cref="Speed"/>, slows to stop at
/// <see cref="StoppingDistance"/> from the end, turns at <see cref="AngularSpeed"/>, keeps to the
/// surface and steps aside from other agents. The node is taken to stand on the floor (feet at
/// its position): a dynamic <see cref="Body"/> on the same object loses any downward velocity
/// when the agent puts the node back on the surface. Disabled, the agent drops its path and
/// leaves the node alone.
/// </summary>
public sealed partial class NavAgent : Component
{
    private float _speed = 3.5f;
    private float _angularSpeed = 120f;
    private float _acceleration = 8f;
    private float _stoppingDistance;
    private float _radius = 0.4f;
    [NotCopied] private NavPath? _path;
    [NotCopied] private int _corner;
    [NotCopied] private bool _pathPending;
    [NotCopied] private Vector3 _pendingTarget;
    [NotCopied] private Vector3 _target;
    [NotCopied] private Vector3 _velocity;
    [NotCopied] private bool _listed;

    /// <summary>Top speed along the path, metres per second of game time (default 3.5).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = Checked(value, _speed, nameof(Speed));
    }

    /// <summary>Fastest turn of the node towards its direction of travel, degrees per second (default 120).</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = Checked(value, _angularSpeed, nameof(AngularSpeed));
    }

    /// <summary>Largest change of velocity, metres per second squared, speeding up and braking alike (default 8).</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = Checked(value, _acceleration, nameof(Acceleration));
    }

    /// <summary>The agent comes to rest this far (metres, along the path) before the end of its path (default 0).</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = Checked(value, _stoppingDistance, nameof(StoppingDistance));
    }

    /// <summary>Radius other agents keep clear of, metres (default 0.4). Paths keep the surface's own baked radius from walls.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = Checked(value, _radius, nameof(Radius));
    }

    /// <summary>
    /// When true, paths may cross the surfaces' <see cref="NavLink"/>s (default false): the agent then
    /// stops at a link's start and waits there, <see cref="CurrentLink"/> set, until its owner crosses
    /// it (<see cref="CompleteLink"/>, or moves the node and sets a new path).
    /// </summary>
    public bool UseLinks { get; set; }

    /// <summary>The link of its path the agent stands at the start of, waiting to cross; null otherwise.</summary>
    [field: NotCopied]
    public NavLink? CurrentLink { get; private set; }

    /// <summary>When true (default) the agent turns its node about the vertical towards where it is going.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>When true (default) the agent brakes so as to stop at the end of its path; otherwise it runs in at speed.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>True holds the agent where it is (it brakes at <see cref="Acceleration"/>) while keeping its path.</summary>
    [field: NotCopied]
    public bool IsStopped { get; set; }

    /// <summary>Current velocity over the surface, metres per second (zero while disabled or off the surface).</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>The velocity the path asks for this frame, before avoidance and acceleration.</summary>
    [field: NotCopied]
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>True while the agent has a path to follow (it keeps it after arriving, until <see cref="ResetPath"/> or a new one).</summary>
    public bool HasPath => _path is not null && _path.CornerCount > 0;

    /// <summary>True from <see cref="SetDestination"/> until the path is computed, at the agent's next update.</summary>
    public bool PathPending => _pathPending;

    /// <summary>What the current path reaches (<see cref="NavPathStatus.Invalid"/> without one).</summary>
    public NavPathStatus PathStatus => HasPath ? _path!.Status : NavPathStatus.Invalid;

    /// <summary>Where the agent is going: the pending target, else the end of its path, else where it stands.</summary>
    public Vector3 Destination =>
        _pathPending ? _pendingTarget : HasPath ? _path!.GetCorner(_path.CornerCount - 1) : Node.Position;

    /// <summary>The corner of the path the agent is heading for now; where it stands without a path.</summary>
    public Vector3 SteeringTarget => HasPath ? _path!.GetCorner(_corner) : Node.Position;

    /// <summary>Distance left along the path from where the agent stands, metres (a link counts its straight length); 0 without a path.</summary>
    public float RemainingDistance => HasPath ? RemainingFrom(Node.Position) : 0f;

    /// <summary>True when the node stands on an active baked surface (within half a cell across and half the surface's agent height up or down).</summary>
    public bool IsOnNavMesh => World.NavMesh.Locate(Node.Position, endpoint: false, out _, out _, out _);

    private NavPath Path => _path ??= new NavPath();

    /// <summary>The corners of the path still ahead, the steering target first; valid until the path next changes.</summary>
    public ReadOnlySpan<Vector3> RemainingCorners => HasPath ? _path!.Corners[_corner..] : ReadOnlySpan<Vector3>.Empty;

    /// <summary>
    /// Asks for a path to <paramref name="target"/>; it is computed at the agent's next update
    /// (<see cref="PathPending"/> until then) and the agent follows the old path meanwhile. A target
    /// it cannot reach gives a partial path to the nearest reachable point. False, with a log line,
    /// when the agent is disabled or not on a surface.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || !IsOnNavMesh)
        {
            World.Log.Warning($"NavAgent on '{Name}': SetDestination({target}) needs an enabled agent standing on a navigation surface; ignored.");
            return false;
        }
        _pendingTarget = target;
        _pathPending = true;
        return true;
    }

    /// <summary>
    /// Crosses the link the agent waits at (<see cref="CurrentLink"/>): the node is put at the link's
    /// end and the agent walks on along its path. False when it waits at none.
    /// </summary>
    public bool CompleteLink()
    {
        if (CurrentLink is not { } link || !World.NavMesh.Locate(link.End, endpoint: true, out _, out _, out var onSurface)) return false;
        Node.Position = onSurface;
        _corner = Math.Min(_corner + 1, _path!.CornerCount - 1);
        CurrentLink = null;
        _velocity = Vector3.Zero;
        Forget();
        return true;
    }

    /// <summary>Follows a copy of <paramref name="path"/> from now on. False (and the current path kept) for a path without corners.</summary>
    public bool SetPath(NavPath path)
    {
        if (path.CornerCount == 0) return false;
        Path.CopyFrom(path);
        CurrentLink = null;
        _corner = Math.Min(1, path.CornerCount - 1);
        _target = path.GetCorner(path.CornerCount - 1);
        _pathPending = false;
        return true;
    }

    /// <summary>Drops the path and any pending request; the agent brakes to a stop.</summary>
    public void ResetPath()
    {
        _path?.Clear();
        _corner = 0;
        _pathPending = false;
        CurrentLink = null;
    }

    /// <summary>A path from where the agent stands to <paramref name="target"/>, as <see cref="NavMesh.CalculatePath"/>; the agent does not follow it.</summary>
    public bool CalculatePath(Vector3 target, NavPath path) => World.NavMesh.CalculatePath(Node.Position, target, path, UseLinks);

    /// <summary>
    /// Puts the node on the surface at <paramref name="position"/> (carried onto the floor within the
    /// agent radius and a cell), dropping the path and velocity. False, leaving everything as it was,
    /// when no surface is that near.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        if (!World.NavMesh.Locate(position, endpoint: true, out _, out _, out var onSurface)) return false;
        Node.Position = onSurface;
        ResetPath();
        _velocity = Vector3.Zero;
        Forget();
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _listed = true;
        World.Navigation.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (!_listed) return;
        _listed = false;
        World.Navigation.Remove(this);
        ResetPath();
        _velocity = Vector3.Zero;
        DesiredVelocity = Vector3.Zero;
        Forget();
    }

    private float RemainingFrom(Vector3 position) => RemainingTo(position, _path!.CornerCount - 1);

    private float RemainingTo(Vector3 position, int corner)
    {
        var path = _path!;
        float sum = Vector3.Distance(position, path.GetCorner(_corner));
        for (int i = _corner + 1; i <= corner; i++) sum += Vector3.Distance(path.GetCorner(i - 1), path.GetCorner(i));
        return sum;
    }

    /// <summary>The corner the agent walks to before it stops: the start of the next link of its path, else the end.</summary>
    private int LegEnd()
    {
        var path = _path!;
        int last = path.CornerCount - 1;
        for (int i = _corner; i < last; i++)
        {
            if (path.LinkAt(i) is not null) return i;
        }
        return last;
    }

    private float Checked(float value, float current, string name)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        World.Log.Warning($"NavAgent on '{Name}': {name} {value} is not a non-negative number; it stays {current}.");
        return current;
    }
}
