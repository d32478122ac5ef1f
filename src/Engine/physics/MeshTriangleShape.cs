using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ArenaBrawl.Engine;

/// <summary>
/// One triangle of a <see cref="MeshCollider"/>; Jitter's triangle-edge smoothing recognises it.
/// It also knows the four planes that bound it (its own and one through each edge, across it), so
/// that a box lying wholly beyond one of them is known to miss the triangle without a contact test.
/// </summary>
internal sealed class MeshTriangleShape : TriangleShape
{
    /// <summary>Metres a box must lie beyond a plane to count as missing the triangle, well above rounding.</summary>
    private const float Clearance = 1e-3f;

    private readonly Vector3[] _localNormals = new Vector3[4];
    private readonly float[] _localOffsets = new float[4];
    private readonly Vector3[] _normals = new Vector3[4];
    private readonly float[] _offsets = new float[4];
    private readonly bool _flat;
    private JQuaternion _placedAt;
    private JVector _placedPosition;
    private bool _placed;

    public MeshTriangleShape(Collider owner, TriangleMesh mesh, int index) : base(mesh, index)
    {
        Owner = owner;
        ref readonly var t = ref mesh.Indices[index];
        var a = mesh.Vertices[t.IndexA].ToNumerics();
        var b = mesh.Vertices[t.IndexB].ToNumerics();
        var c = mesh.Vertices[t.IndexC].ToNumerics();
        var face = Vector3.Cross(b - a, c - a);
        _flat = face.LengthSquared() < 1e-12f;
        if (_flat) return;
        face = Vector3.Normalize(face);
        SetPlane(0, face, a);
        SetPlane(1, Across(a, b, c, face), a);
        SetPlane(2, Across(b, c, a, face), b);
        SetPlane(3, Across(c, a, b, face), c);
    }

    public Collider Owner { get; }

    /// <summary>
    /// True when the box from <paramref name="min"/> to <paramref name="max"/> (world space) lies
    /// wholly on one side of the triangle's plane, or wholly outside one of its edges, by more than
    /// a millimetre: then no convex shape inside the box touches the triangle.
    /// </summary>
    public bool Misses(Vector3 min, Vector3 max)
    {
        if (_flat) return false;
        Place();
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        for (int i = 0; i < 4; i++)
        {
            var n = _normals[i];
            float reach = MathF.Abs(n.X) * half.X + MathF.Abs(n.Y) * half.Y + MathF.Abs(n.Z) * half.Z;
            float along = Vector3.Dot(n, centre) - _offsets[i];
            if (along - reach > Clearance) return true;
            if (i == 0 && along + reach < -Clearance) return true;
        }
        return false;
    }

    /// <summary>
    /// True when the ray from <paramref name="origin"/> along the unit <paramref name="direction"/>
    /// for <paramref name="length"/> metres stays more than a millimetre on one side of the
    /// triangle's plane, or outside one of its edges, all the way: then it cannot hit the triangle.
    /// </summary>
    public bool MissedBy(Vector3 origin, Vector3 direction, float length)
    {
        if (_flat) return false;
        Place();
        for (int i = 0; i < 4; i++)
        {
            var n = _normals[i];
            float start = Vector3.Dot(n, origin) - _offsets[i];
            float along = Vector3.Dot(n, direction) * length;
            if (MathF.Min(start, start + along) > Clearance) return true;
            if (i == 0 && MathF.Max(start, start + along) < -Clearance) return true;
        }
        return false;
    }

    // The unit vector in the triangle's plane at right angles to the edge from p to q, pointing away from r.
    private static Vector3 Across(Vector3 p, Vector3 q, Vector3 r, Vector3 face)
    {
        var across = Vector3.Cross(q - p, face);
        if (across.LengthSquared() < 1e-12f) return Vector3.Zero;
        across = Vector3.Normalize(across);
        return Vector3.Dot(across, r - p) > 0f ? -across : across;
    }

    private void SetPlane(int i, Vector3 normal, Vector3 through)
    {
        _localNormals[i] = normal;
        _localOffsets[i] = Vector3.Dot(normal, through);
    }

    // The planes follow the Jitter body, and are worked out again only when it has moved.
    private void Place()
    {
        ref var data = ref RigidBody.Data;
        if (_placed && data.Orientation == _placedAt && data.Position == _placedPosition) return;
        _placed = true;
        _placedAt = data.Orientation;
        _placedPosition = data.Position;
        var q = data.Orientation.ToNumerics();
        var at = data.Position.ToNumerics();
        for (int i = 0; i < 4; i++)
        {
            var n = Vector3.Transform(_localNormals[i], q);
            _normals[i] = n;
            _offsets[i] = _localOffsets[i] + Vector3.Dot(n, at);
        }
    }
}
