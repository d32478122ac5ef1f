using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Carries its node round a closed path of points at a steady speed, facing the way it goes. The
/// points are in the space of the node's parent (world space without one). A node with a
/// <see cref="Body"/> is moved through the body each physics step, so that it pushes and touches
/// what it meets; one without is moved every physics step directly. Game time: a time scale of 0 stops it.
/// </summary>
public sealed class PathFollower : Behaviour
{
    /// <summary>Corners of the closed path, at least two; the node goes from the last back to the first.</summary>
    public Vector3[] Points { get; set; } = [];

    /// <summary>Metres per second along the path.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Whether it moves; it stays where it is while false.</summary>
    public bool Running { get; set; } = true;

    /// <summary>Metres travelled from the first point, in [0, <see cref="Length"/>).</summary>
    public float Distance { get; set; }

    [NotCopied] private float[] _cumulative = [];
    [NotCopied] private Body? _body;

    /// <summary>Length of the closed path in metres.</summary>
    public float Length => Points.Length < 2 ? 0f : Cumulative()[^1];

    /// <inheritdoc />
    protected internal override void OnCreate() => _body = Object.GetComponent<Body>();

    /// <inheritdoc />
    protected internal override void OnFixedStep()
    {
        if (!Running || Points.Length < 2) return;
        float length = Length;
        if (!(length > 0f)) return;
        Distance = ((Distance + Speed * Time.FixedDeltaTime) % length + length) % length;
        var (at, heading) = Sample(Distance);
        var parent = Node.Parent;
        var world = parent is null ? at : parent.TransformPoint(at);
        var direction = parent is null ? heading : parent.TransformDirection(heading);
        var rotation = direction.LengthSquared() > 1e-8f ? LookAlong(direction) : Node.Rotation;
        if (_body is not null)
        {
            _body.MovePosition(world);
            _body.MoveRotation(rotation);
        }
        else
        {
            Node.SetPositionAndRotation(world, rotation);
        }
    }

    /// <summary>Point and unit direction of travel at <paramref name="distance"/> metres along the path, in the parent's space.</summary>
    public (Vector3 Point, Vector3 Direction) Sample(float distance)
    {
        var sums = Cumulative();
        int n = Points.Length;
        for (int i = 0; i < n; i++)
        {
            if (distance > sums[i + 1] && i < n - 1) continue;
            var a = Points[i];
            var b = Points[(i + 1) % n];
            float segment = sums[i + 1] - sums[i];
            float t = segment > 0f ? Math.Clamp((distance - sums[i]) / segment, 0f, 1f) : 0f;
            var along = b - a;
            return (Vector3.Lerp(a, b, t), along.LengthSquared() > 1e-12f ? Vector3.Normalize(along) : Vector3.Zero);
        }
        return (Points[0], Vector3.Zero);
    }

    // Running lengths from the first point to each corner, the last entry being the whole loop.
    private float[] Cumulative()
    {
        int n = Points.Length;
        if (_cumulative.Length == n + 1) return _cumulative;
        _cumulative = new float[n + 1];
        for (int i = 0; i < n; i++) _cumulative[i + 1] = _cumulative[i] + Vector3.Distance(Points[i], Points[(i + 1) % n]);
        return _cumulative;
    }

    private static Quaternion LookAlong(Vector3 direction)
    {
        float yaw = MathF.Atan2(direction.X, direction.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }
}
