using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Collects coloured vertices and triangles for scenery. Each triangle is wound to face along its
/// vertices' normals, so callers never think about winding. Gives an engine mesh for drawing and
/// the same triangles for a mesh collider.
/// </summary>
internal sealed partial class ShapeMesh
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;

    public bool IsEmpty => _indices.Count == 0;

    public int Add(Vector3 position, Vector3 normal, Color color)
    {
        position = Vector3.Transform(position, _transform);
        normal = Vector3.TransformNormal(normal, _transform);
        _positions.Add(position);
        _normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    /// <summary>
    /// Places what is added until the returned scope ends by <paramref name="place"/> (rotation and
    /// translation, no scale), after any placement already in force.
    /// </summary>
    public Placement Place(Matrix4x4 place)
    {
        var before = _transform;
        _transform = place * _transform;
        return new Placement(this, before);
    }

    /// <summary>The scope of a <see cref="Place"/>; disposing it restores the placement before.</summary>
    public readonly struct Placement(ShapeMesh mesh, Matrix4x4 before) : IDisposable
    {
        public void Dispose() => mesh._transform = before;
    }

    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (face.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) < 0f) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat polygon (with holes) at height <paramref name="y"/>, facing up or down.</summary>
    public void Polygon(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>> holes, float y, Color color, bool up = true) =>
        Polygon(outline, holes, y, _ => color, up);

    /// <summary>A flat polygon (with holes) at height <paramref name="y"/>, each corner coloured by where it is.</summary>
    public void Polygon(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>> holes, float y, Func<Vector2, Color> color, bool up = true)
    {
        var (points, triangles) = Triangulator.Triangulate(outline, holes);
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        int first = VertexCount;
        foreach (var p in points) Add(new Vector3(p.X, y, p.Y), normal, color(p));
        for (int t = 0; t + 2 < triangles.Count; t += 3) Triangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
    }

    /// <summary>
    /// A flat, upward fan from <paramref name="centre"/> to every corner of an outline that is
    /// star-shaped about it (a disc, a regular polygon, a soft star), coloured by where each corner is.
    /// </summary>
    public void Fan(IReadOnlyList<Vector2> outline, Vector2 centre, float y, Func<Vector2, Color> color)
    {
        int c = Add(new Vector3(centre.X, y, centre.Y), Vector3.UnitY, color(centre));
        int first = VertexCount;
        foreach (var p in outline) Add(new Vector3(p.X, y, p.Y), Vector3.UnitY, color(p));
        for (int i = 0; i < outline.Count; i++) Triangle(c, first + i, first + (i + 1) % outline.Count);
    }

    /// <summary>
    /// The upright band along a closed outline from <paramref name="bottom"/> to <paramref name="top"/>,
    /// facing outwards (or inwards for a hole), coloured from <paramref name="low"/> to <paramref name="high"/>.
    /// Corners sharper than about 35° get their own normals; gentler ones are smoothed.
    /// </summary>
    public void Band(IReadOnlyList<Vector2> outline, float bottom, float top, Color low, Color high, bool inwards = false)
    {
        int n = outline.Count;
        var ring = Outline.CounterClockwise(outline);
        for (int i = 0; i < n; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % n];
            var na = CornerNormal(ring, i, (a, b), inwards);
            var nb = CornerNormal(ring, (i + 1) % n, (a, b), inwards);
            int a0 = Add(new Vector3(a.X, bottom, a.Y), na, low);
            int b0 = Add(new Vector3(b.X, bottom, b.Y), nb, low);
            int b1 = Add(new Vector3(b.X, top, b.Y), nb, high);
            int a1 = Add(new Vector3(a.X, top, a.Y), na, high);
            Quad(a0, b0, b1, a1);
        }
    }

    /// <summary>Appends a box of <paramref name="size"/> centred on <paramref name="centre"/>, turned by <paramref name="yaw"/> degrees, with its own top colour.</summary>
    public void Box(Vector3 centre, Vector3 size, float yaw, Color side, Color top, Color? bottomShade = null)
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var h = size / 2f;
        var low = bottomShade ?? side;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY };
        foreach (var axis in axes)
        {
            var v = MathF.Abs(axis.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var u = Vector3.Cross(v, axis);
            var c = axis * h;
            var du = u * h;
            var dv = v * h;
            var n = Vector3.Transform(axis, rot);
            bool isTop = axis.Y > 0.5f;
            Vector3 P(Vector3 local) => centre + Vector3.Transform(local, rot);
            int i0 = Add(P(c - du - dv), n, isTop ? top : low);
            int i1 = Add(P(c + du - dv), n, isTop ? top : low);
            int i2 = Add(P(c + du + dv), n, isTop ? top : side);
            int i3 = Add(P(c - du + dv), n, isTop ? top : side);
            Quad(i0, i1, i2, i3);
        }
    }

    /// <summary>The engine mesh of what was added.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetData(_positions.ToArray(), _indices.ToArray(), _normals.ToArray(), null, _colors.ToArray());
        return mesh;
    }

    /// <summary>
    /// The triangles as collider data. Every corner is nudged across the ground by up to
    /// <see cref="ColliderNudge"/> metres (the same for corners at the same place, so no seam
    /// opens): a floor ray that lands exactly on the edge between two triangles misses both, and
    /// without the nudge the diagonals of rectangles and regular shapes run exactly through the
    /// round-numbered points where fighters start.
    /// </summary>
    public (Vector3[] Vertices, int[] Indices) ToCollider()
    {
        var v = new Vector3[_positions.Count];
        for (int i = 0; i < v.Length; i++)
        {
            var p = _positions[i];
            int key = (int)MathF.Round(p.X * 1000f) * 73856093 ^ (int)MathF.Round(p.Y * 1000f) * 19349663 ^ (int)MathF.Round(p.Z * 1000f) * 83492791;
            v[i] = p + new Vector3(Hash(key) - 0.5f, 0f, Hash(key ^ 0x5bd1e995) - 0.5f) * (2f * ColliderNudge);
        }
        return (v, _indices.ToArray());
    }

    /// <summary>Largest nudge of a collider corner, metres.</summary>
    public const float ColliderNudge = 0.002f;

    private static Vector3 CornerNormal(IReadOnlyList<Vector2> ring, int i, (Vector2 A, Vector2 B) edge, bool inwards)
    {
        int n = ring.Count;
        var prev = ring[(i + n - 1) % n];
        var here = ring[i];
        var next = ring[(i + 1) % n];
        var edgeNormal = Outward(edge.B - edge.A);
        var before = Outward(here - prev);
        var after = Outward(next - here);
        var smooth = before + after;
        var chosen = Vector2.Dot(before, after) > 0.82f && smooth.LengthSquared() > 1e-8f ? Vector2.Normalize(smooth) : edgeNormal;
        if (inwards) chosen = -chosen;
        return new Vector3(chosen.X, 0f, chosen.Y);
    }

    // For a counter-clockwise outline in (x, z) the outside is on the right of each edge.
    private static Vector2 Outward(Vector2 edge)
    {
        var o = new Vector2(edge.Y, -edge.X);
        return o.LengthSquared() > 1e-12f ? Vector2.Normalize(o) : Vector2.Zero;
    }
}
