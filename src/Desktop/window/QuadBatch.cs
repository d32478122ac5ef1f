using System.Numerics;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// One dynamic mesh of camera-facing or ground quads (particles, trail segments, ground sprites)
/// refilled every frame and drawn in one call. Grows when a frame needs more quads than it holds.
/// Owned by the scene renderer; <see cref="Dispose"/> frees the GPU buffers.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    private Vector3[] _positions = Array.Empty<Vector3>();
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private Raylib_cs.Color[] _colors = Array.Empty<Raylib_cs.Color>();
    private Raylib_cs.Mesh _mesh;
    private int _capacity;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a quad by its corners in order around it, (lower left, lower right, upper right, upper left of the image) with one colour per corner.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color ca, Raylib_cs.Color cb, Raylib_cs.Color cc, Raylib_cs.Color cd)
    {
        if (Count >= MaxQuads) return;
        if (Count * 4 + 4 > _positions.Length)
        {
            int quads = Math.Max(256, _positions.Length / 2);
            Array.Resize(ref _positions, quads * 4);
            Array.Resize(ref _uvs, quads * 4);
            Array.Resize(ref _colors, quads * 4);
        }
        int i = Count * 4;
        _positions[i] = a; _positions[i + 1] = b; _positions[i + 2] = c; _positions[i + 3] = d;
        // Texture rows run from the top, so the quad's lower edge samples the image's last row.
        _uvs[i] = new Vector2(0, 1); _uvs[i + 1] = new Vector2(1, 1); _uvs[i + 2] = new Vector2(1, 0); _uvs[i + 3] = new Vector2(0, 0);
        _colors[i] = ca; _colors[i + 1] = cb; _colors[i + 2] = cc; _colors[i + 3] = cd;
        Count++;
    }

    /// <summary>Adds a quad with one colour.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color color) => Add(a, b, c, d, color, color, color, color);

    /// <summary>Sends this frame's quads to the GPU and returns the mesh to draw (its triangle count set to the quads in use).</summary>
    public Raylib_cs.Mesh Upload()
    {
        if (Count > _capacity) Grow(Count);
        int n = Count * 4;
        fixed (Vector3* p = _positions) Raylib.UpdateMeshBuffer(_mesh, 0, p, n * sizeof(Vector3), 0);
        fixed (Vector2* t = _uvs) Raylib.UpdateMeshBuffer(_mesh, 1, t, n * sizeof(Vector2), 0);
        fixed (Raylib_cs.Color* c = _colors) Raylib.UpdateMeshBuffer(_mesh, 3, c, n * sizeof(Raylib_cs.Color), 0);
        var draw = _mesh;
        draw.TriangleCount = Count * 2;
        draw.VertexCount = n;
        return draw;
    }

    private void Grow(int quads)
    {
        if (_capacity > 0) Raylib.UnloadMesh(_mesh);
        _capacity = Math.Max(quads, Math.Max(256, _capacity * 2));
        int vertices = Math.Min(_capacity * 4, 65532);
        _capacity = vertices / 4;
        var mesh = new Raylib_cs.Mesh(vertices, _capacity * 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var idx = mesh.IndicesAs<ushort>();
        for (int q = 0; q < _capacity; q++)
        {
            int v = q * 4, k = q * 6;
            idx[k] = (ushort)v; idx[k + 1] = (ushort)(v + 1); idx[k + 2] = (ushort)(v + 2);
            idx[k + 3] = (ushort)v; idx[k + 4] = (ushort)(v + 2); idx[k + 5] = (ushort)(v + 3);
        }
        Raylib.UploadMesh(ref mesh, true);
        _mesh = mesh;
    }

    /// <summary>Most quads one draw can hold (16-bit indices).</summary>
    public const int MaxQuads = 65532 / 4;

    public void Dispose()
    {
        if (_capacity > 0) Raylib.UnloadMesh(_mesh);
        _capacity = 0;
    }
}
