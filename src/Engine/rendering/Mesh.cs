using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Triangle geometry in local space: positions, normals, texture coordinates, optional vertex
/// colours and indices, split into sub-meshes (one per material of a renderer). Front faces wind
/// so that cross(b − a, c − a) points out along the normal. Pure data: the window host uploads it
/// on first use and again whenever <see cref="Version"/> changes. A mesh is an asset: renderers and
/// their copies share it.
/// </summary>
public sealed partial class Mesh
{
    private SubMesh[] _subMeshes = Array.Empty<SubMesh>();

    /// <summary>Makes an empty mesh.</summary>
    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>Name, for logs and the stats overlay.</summary>
    public string Name { get; set; }

    /// <summary>Vertex positions in local metres.</summary>
    public Vector3[] Vertices { get; private set; } = Array.Empty<Vector3>();

    /// <summary>Unit normals, one per vertex.</summary>
    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();

    /// <summary>Texture coordinates, one per vertex (u right, v up).</summary>
    public Vector2[] Uvs { get; private set; } = Array.Empty<Vector2>();

    /// <summary>Optional per-vertex colours multiplied with the material colour; null when absent.</summary>
    public Color[]? Colors { get; private set; }

    /// <summary>Triangle indices into the vertex arrays, three per triangle.</summary>
    public int[] Indices { get; private set; } = Array.Empty<int>();

    /// <summary>Index ranges drawn with the renderer's materials, in order (one covering everything unless set).</summary>
    public IReadOnlyList<SubMesh> SubMeshes => _subMeshes;

    /// <summary>Increases on every change of the data; the host re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => Vertices.Length;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Smallest corner of the local bounding box.</summary>
    public Vector3 BoundsMin { get; private set; }

    /// <summary>Largest corner of the local bounding box.</summary>
    public Vector3 BoundsMax { get; private set; }

    /// <summary>
    /// Replaces the geometry. Normals and uvs may be null (normals are then computed from the
    /// triangles, uvs set to zero); every given array must have one entry per vertex and every index
    /// must name a vertex. The sub-meshes are reset to one covering all indices.
    /// </summary>
    /// <exception cref="ArgumentException">The arrays do not fit together.</exception>
    public void SetData(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        int n = vertices.Length;
        if (normals is not null && normals.Length != n) throw new ArgumentException($"Mesh '{Name}': {normals.Length} normals for {n} vertices.");
        if (uvs is not null && uvs.Length != n) throw new ArgumentException($"Mesh '{Name}': {uvs.Length} uvs for {n} vertices.");
        if (colors is not null && colors.Length != n) throw new ArgumentException($"Mesh '{Name}': {colors.Length} colours for {n} vertices.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': {indices.Length} indices is not a whole number of triangles.");
        foreach (int i in indices)
        {
            if ((uint)i >= (uint)n) throw new ArgumentException($"Mesh '{Name}': index {i} outside {n} vertices.");
        }
        Vertices = vertices;
        Indices = indices;
        Uvs = uvs ?? new Vector2[n];
        Colors = colors;
        Normals = normals ?? ComputeNormals(vertices, indices);
        _subMeshes = new[] { new SubMesh(0, indices.Length) };
        ComputeBounds();
        Version++;
    }

    /// <summary>Splits the index list into ranges, one per material; each must lie inside it and hold whole triangles.</summary>
    /// <exception cref="ArgumentException">A range does not fit.</exception>
    public void SetSubMeshes(params SubMesh[] subMeshes)
    {
        foreach (var s in subMeshes)
        {
            if (s.Start < 0 || s.Count < 0 || s.Start + s.Count > Indices.Length || s.Start % 3 != 0 || s.Count % 3 != 0)
            {
                throw new ArgumentException($"Mesh '{Name}': sub-mesh {s} does not fit {Indices.Length} indices.");
            }
        }
        _subMeshes = subMeshes.Length == 0 ? new[] { new SubMesh(0, Indices.Length) } : (SubMesh[])subMeshes.Clone();
        Version++;
    }

    /// <summary>Recomputes smooth normals from the triangles (area-weighted).</summary>
    public void RecalculateNormals()
    {
        Normals = ComputeNormals(Vertices, Indices);
        Version++;
    }

    /// <summary>Marks the data as changed after its arrays were edited in place.</summary>
    public void MarkChanged()
    {
        ComputeBounds();
        Version++;
    }

    private static Vector3[] ComputeNormals(Vector3[] v, int[] idx)
    {
        var n = new Vector3[v.Length];
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            var face = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            n[idx[t]] += face;
            n[idx[t + 1]] += face;
            n[idx[t + 2]] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    private void ComputeBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Vertices)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <inheritdoc />
    public override string ToString() => $"Mesh({Name}, {VertexCount} vertices, {TriangleCount} triangles)";
}
