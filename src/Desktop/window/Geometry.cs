using System.Numerics;
using ArenaBrawl.Engine;
using Color = ArenaBrawl.Engine.Color;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Vertex data on the CPU on its way to the GPU: positions, normals, uvs, colours, the part index of
/// each vertex and 32-bit triangle indices. The merge helpers append engine meshes, transformed
/// (static scenery) or tagged with a part index (a fighter's parts).
/// </summary>
internal sealed class Geometry
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<Color> Colors = new();
    public readonly List<float> Parts = new();
    public readonly List<int> Indices = new();

    public int VertexCount => Positions.Count;

    public int TriangleCount => Indices.Count / 3;

    /// <summary>Appends the triangles of one sub-mesh of <paramref name="mesh"/>, tagged with <paramref name="part"/>.</summary>
    public void Append(Mesh mesh, SubMesh range, int part) => Append(mesh, range, part, null);

    /// <summary>Appends one sub-mesh transformed into world space by <paramref name="toWorld"/>.</summary>
    public void AppendTransformed(Mesh mesh, SubMesh range, Matrix4x4 toWorld) => Append(mesh, range, 0, toWorld);

    private void Append(Mesh mesh, SubMesh range, int part, Matrix4x4? toWorld)
    {
        var map = new int[mesh.VertexCount];
        Array.Fill(map, -1);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uvs;
        var col = mesh.Colors;
        Matrix4x4 normalMatrix = Matrix4x4.Identity;
        bool flip = false;
        if (toWorld is { } m)
        {
            Matrix4x4.Invert(m, out var inv);
            normalMatrix = Matrix4x4.Transpose(inv);
            flip = m.GetDeterminant() < 0f;
        }
        int end = Math.Min(mesh.Indices.Length, range.Start + range.Count);
        for (int t = range.Start; t + 2 < end; t += 3)
        {
            int a = Map(mesh.Indices[t]), b = Map(mesh.Indices[t + 1]), c = Map(mesh.Indices[t + 2]);
            Indices.Add(a);
            if (flip)
            {
                Indices.Add(c);
                Indices.Add(b);
            }
            else
            {
                Indices.Add(b);
                Indices.Add(c);
            }
        }

        int Map(int source)
        {
            int at = map[source];
            if (at >= 0) return at;
            at = Positions.Count;
            map[source] = at;
            if (toWorld is { } w)
            {
                Positions.Add(Vector3.Transform(v[source], w));
                var nn = Vector3.TransformNormal(n[source], normalMatrix);
                Normals.Add(nn.LengthSquared() > 1e-20f ? Vector3.Normalize(nn) : Vector3.UnitY);
            }
            else
            {
                Positions.Add(v[source]);
                Normals.Add(n[source]);
            }
            Uvs.Add(uv[source]);
            Colors.Add(col is null ? Color.White : col[source]);
            Parts.Add(part);
            return at;
        }
    }

    /// <summary>A sphere around every position (the box's centre and half diagonal).</summary>
    public (Vector3 Centre, float Radius) BoundingSphere()
    {
        if (Positions.Count == 0) return (Vector3.Zero, 0f);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return ((min + max) / 2f, Vector3.Distance(min, max) / 2f);
    }

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Colors.Clear();
        Parts.Clear();
        Indices.Clear();
    }
}
