using System.Numerics;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Geometry uploaded to the GPU as one or more raylib meshes (raylib indexes with 16 bits, so a
/// large piece of geometry is cut into chunks of at most 65535 vertices). Owned by the renderer's
/// caches; <see cref="Dispose"/> frees the GPU buffers.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxChunkVertices = 65535;
    private readonly List<Raylib_cs.Mesh> _chunks = new();

    public IReadOnlyList<Raylib_cs.Mesh> Chunks => _chunks;

    /// <summary>Centre of a sphere around the geometry, in the space it was built in.</summary>
    public Vector3 Centre { get; private set; }

    /// <summary>Radius of that sphere in metres.</summary>
    public float Radius { get; private set; }

    /// <summary>Frame number of the last draw, for evicting what is no longer used.</summary>
    public long LastUsedFrame { get; set; }

    public static GpuMesh Upload(Geometry g)
    {
        var gpu = new GpuMesh();
        (gpu.Centre, gpu.Radius) = g.BoundingSphere();
        var remap = new int[g.VertexCount];
        int start = 0;
        while (start < g.Indices.Count)
        {
            // Take whole triangles until the chunk's vertex budget is spent.
            Array.Fill(remap, -1);
            var vertices = new List<int>();
            var indices = new List<int>();
            int t = start;
            for (; t + 2 < g.Indices.Count; t += 3)
            {
                int fresh = 0;
                for (int k = 0; k < 3; k++) if (remap[g.Indices[t + k]] < 0) fresh++;
                if (vertices.Count + fresh > MaxChunkVertices) break;
                for (int k = 0; k < 3; k++)
                {
                    int src = g.Indices[t + k];
                    if (remap[src] < 0)
                    {
                        remap[src] = vertices.Count;
                        vertices.Add(src);
                    }
                    indices.Add(remap[src]);
                }
            }
            gpu._chunks.Add(UploadChunk(g, vertices, indices));
            start = t;
        }
        return gpu;
    }

    private static Raylib_cs.Mesh UploadChunk(Geometry g, List<int> vertices, List<int> indices)
    {
        var mesh = new Raylib_cs.Mesh(vertices.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocTexCoords2();
        mesh.AllocColors();
        mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var uv2 = mesh.TexCoords2As<Vector2>();
        var col = mesh.ColorsAs<Raylib_cs.Color>();
        var idx = mesh.IndicesAs<ushort>();
        for (int i = 0; i < vertices.Count; i++)
        {
            int s = vertices[i];
            pos[i] = g.Positions[s];
            nor[i] = g.Normals[s];
            // Mesh v runs up, texture rows run down from the top.
            uv[i] = new Vector2(g.Uvs[s].X, 1f - g.Uvs[s].Y);
            uv2[i] = new Vector2(g.Parts[s], 0f);
            col[i] = RaylibConvert.ToRaylib(g.Colors[s]);
        }
        for (int i = 0; i < indices.Count; i++) idx[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in _chunks) Raylib.UnloadMesh(m);
        _chunks.Clear();
    }
}
