using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class NavAgent
{
    /// <summary>A corner counts as passed once the agent is this near it, metres across.</summary>
    private const float CornerReach = 0.1f;

    /// <summary>After a replan the agent waits this long (game seconds) before it may replan again.</summary>
    private const float ReplanPause = 0.2f;

    [NotCopied] internal NavSurfaceData? Data;
    [NotCopied] internal int Span = -1;
    [NotCopied] internal Vector3 Position;
    [NotCopied] internal Vector3 Planned;
    [NotCopied] internal bool Active;
    [NotCopied] internal int Order;
    [NotCopied] internal float Blocked;
    [NotCopied] internal NavAgent? YieldTo;
    [NotCopied] internal float Yielding;
    [NotCopied] private uint _writtenPose;
    [NotCopied] private int _meshVersion = -1;
    [NotCopied] private float _sinceReplan = ReplanPause;

    /// <summary>The agent's stand on the surface is worked out again at its next update.</summary>
    private void Forget() => Data = null;

    /// <summary>Stage one of an update: find the agent on the surface, compute a pending path, and the velocity its path asks for.</summary>
    internal void Prepare(float dt)
    {
        var mesh = World.NavMesh;
        Position = Node.Position;
        if (Data is null || Node.PoseVersion != _writtenPose || mesh.Version != _meshVersion || Data.Surface.Data != Data)
        {
            _meshVersion = mesh.Version;
            Active = mesh.Locate(Position, endpoint: false, out var data, out Span, out var onSurface);
            Data = Active ? data : null;
            if (Active) Position = onSurface;
        }
        if (!Active)
        {
            Blocked = 0f;
            YieldTo = null;
            _velocity = Vector3.Zero;
            DesiredVelocity = Vector3.Zero;
            Planned = Vector3.Zero;
            return;
        }
        _sinceReplan += dt;
        if (_pathPending)
        {
            _pathPending = false;
            _target = _pendingTarget;
            mesh.CalculatePath(Position, _target, Path, UseLinks);
            _corner = Math.Min(1, Math.Max(0, Path.CornerCount - 1));
            CurrentLink = null;
        }
        DesiredVelocity = HasPath && !IsStopped ? Steer(dt) : Vector3.Zero;
        Planned = DesiredVelocity;
    }

    private Vector3 Steer(float dt)
    {
        var path = _path!;
        if (CurrentLink is not null) return Vector3.Zero;
        int last = path.CornerCount - 1;
        while (_corner < last && path.LinkAt(_corner) is null && Across(Position, path.GetCorner(_corner)) <= CornerReach) _corner++;
        if (_corner < last && path.LinkAt(_corner) is { } link && Across(Position, path.GetCorner(_corner)) <= CornerReach)
        {
            CurrentLink = link;
            return Vector3.Zero;
        }
        if (_corner < last && path.LinkAt(_corner) is null && Sees(path.GetCorner(_corner + 1)))
        {
            _corner++;
        }
        else if (!Sees(path.GetCorner(_corner)) && _sinceReplan >= ReplanPause)
        {
            // Pushed out of sight of the next corner (by others, or the scenery was re-baked): plan
            // again from here to what was asked for, which a re-bake may have made reachable.
            _sinceReplan = 0f;
            World.NavMesh.CalculatePath(Position, _target, path, UseLinks);
            if (!HasPath) return Vector3.Zero;
            last = path.CornerCount - 1;
            _corner = Math.Min(1, last);
        }
        // A link's start is where the walk stops, as the path's end is.
        int stop = LegEnd();
        float remaining = stop == last ? RemainingFrom(Position) - _stoppingDistance : RemainingTo(Position, stop);
        if (remaining <= 1e-3f) return Vector3.Zero;
        var toCorner = path.GetCorner(_corner) - Position;
        toCorner.Y = 0f;
        float across = toCorner.Length();
        if (across < 1e-5f) return Vector3.Zero;
        float speed = _speed;
        if (AutoBraking) speed = MathF.Min(speed, MathF.Sqrt(2f * _acceleration * remaining));
        // On the last leg, never step past the point where the agent is meant to stop.
        if (_corner == stop && dt > 0f) speed = MathF.Min(speed, remaining / dt);
        return toCorner / across * speed;
    }

    /// <summary>Stage three: reach the avoidance's velocity within the acceleration and move over the surface.</summary>
    internal void Move(float dt)
    {
        if (!Active) return;
        var change = Planned - _velocity;
        float limit = _acceleration * dt;
        if (change.LengthSquared() > limit * limit) change = Vector3.Normalize(change) * limit;
        var velocity = _velocity + change;
        var offset = velocity * dt;
        // Braking is bounded by the acceleration, so the last step may be shortened to stop on the mark.
        if (HasPath && _corner == LegEnd() && !IsStopped)
        {
            int stop = LegEnd();
            float left = stop == _path!.CornerCount - 1 ? RemainingFrom(Position) - _stoppingDistance : RemainingTo(Position, stop);
            float step = offset.Length();
            if (step > left) offset *= MathF.Max(left, 0f) / step;
        }
        var before = Position;
        Slide(offset);
        _velocity = (Position - before) / dt;
        _velocity.Y = 0f;
        float wish = DesiredVelocity.Length();
        Blocked = wish > 0.1f && _velocity.Length() < 0.25f * wish ? Blocked + dt : 0f;
    }

    /// <summary>Moves <see cref="Position"/> by <paramref name="offset"/> across the surface; where the full move would leave it, the move along one axis that still fits.</summary>
    internal void Slide(Vector3 offset)
    {
        var data = Data!;
        float x = Position.X + offset.X, z = Position.Z + offset.Z;
        if (data.Walk(Span, Position.X, Position.Z, x, z, out int end))
        {
            Place(end, x, z);
            return;
        }
        bool alongX = data.Walk(Span, Position.X, Position.Z, x, Position.Z, out int endX);
        bool alongZ = data.Walk(Span, Position.X, Position.Z, Position.X, z, out int endZ);
        if (alongX && (!alongZ || MathF.Abs(offset.X) >= MathF.Abs(offset.Z))) Place(endX, x, Position.Z);
        else if (alongZ) Place(endZ, Position.X, z);
    }

    private void Place(int span, float x, float z)
    {
        Span = span;
        Position = new Vector3(x, Data!.HeightAt(span, x, z), z);
    }

    /// <summary>Stage five: write the new position and heading to the node.</summary>
    internal void Commit(float dt)
    {
        if (!Active) return;
        var node = Node;
        if (node.Position != Position)
        {
            node.Position = Position;
            StandBody();
        }
        float speed = new Vector2(_velocity.X, _velocity.Z).Length();
        if (UpdateRotation && speed > 0.05f)
        {
            var forward = node.Forward;
            float heading = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
            float wanted = MathF.Atan2(_velocity.X, _velocity.Z) * MathUtil.Rad2Deg;
            float turn = Math.Clamp(MathUtil.DeltaAngle(heading, wanted), -_angularSpeed * dt, _angularSpeed * dt);
            if (turn != 0f) node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (heading + turn) * MathUtil.Deg2Rad);
        }
        _writtenPose = node.PoseVersion;
    }

    // The agent holds the node on the surface, so a body it carries stands there: were its fall
    // kept, gravity would build it up behind every snap back to the surface until one step's drop
    // took the body out of the agent's reach, faster than the floor could stop it.
    private void StandBody()
    {
        if (Object.GetComponent<Body>() is not { IsKinematic: false } body) return;
        var velocity = body.Velocity;
        if (velocity.Y < 0f) body.Velocity = velocity with { Y = 0f };
    }

    private bool Sees(Vector3 point) => Data!.Walk(Span, Position.X, Position.Z, point.X, point.Z, out _);

    private static float Across(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
