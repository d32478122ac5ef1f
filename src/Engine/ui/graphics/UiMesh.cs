using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Triangles built by an image for the host to draw: every three vertices make one triangle. Reused from frame to frame by its owner.</summary>
public sealed class UiMesh
{
    private readonly List<UiVertex> _vertices = new();

    /// <summary>The vertices, three per triangle.</summary>
    public IReadOnlyList<UiVertex> Vertices => _vertices;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _vertices.Count / 3;

    /// <summary>Removes every triangle.</summary>
    public void Clear() => _vertices.Clear();

    /// <summary>Adds one triangle.</summary>
    public void AddTriangle(UiVertex a, UiVertex b, UiVertex c)
    {
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
    }

    /// <summary>Adds an axis-aligned quad from the local rectangle <paramref name="area"/> with texture coordinates <paramref name="uv"/> (uv minimum = top left).</summary>
    public void AddQuad(Rect area, Rect uv)
    {
        if (area.Width <= 0f || area.Height <= 0f) return;
        var bl = new UiVertex(new Vector2(area.X, area.Y), new Vector2(uv.X, uv.YMax));
        var tl = new UiVertex(new Vector2(area.X, area.YMax), new Vector2(uv.X, uv.Y));
        var tr = new UiVertex(new Vector2(area.XMax, area.YMax), new Vector2(uv.XMax, uv.Y));
        var br = new UiVertex(new Vector2(area.XMax, area.Y), new Vector2(uv.XMax, uv.YMax));
        AddTriangle(bl, tl, tr);
        AddTriangle(bl, tr, br);
    }
}
