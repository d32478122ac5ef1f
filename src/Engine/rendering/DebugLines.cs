using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Line segments in world space with colours, filled by debug views and drawn by the host on top of the scene. Owned by the host; cleared every frame.</summary>
public sealed class DebugLines
{
    private readonly List<(Vector3 From, Vector3 To, Color Color)> _lines = new();

    /// <summary>The segments of this frame.</summary>
    public IReadOnlyList<(Vector3 From, Vector3 To, Color Color)> Lines => _lines;

    /// <summary>Adds one segment.</summary>
    public void Line(Vector3 from, Vector3 to, Color color) => _lines.Add((from, to, color));

    /// <summary>Adds the twelve edges of a box given by its centre, half sizes and rotation.</summary>
    public void Box(Vector3 centre, Vector3 halfSize, Quaternion rotation, Color color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -halfSize.X : halfSize.X, (i & 2) == 0 ? -halfSize.Y : halfSize.Y, (i & 4) == 0 ? -halfSize.Z : halfSize.Z);
            c[i] = centre + Vector3.Transform(local, rotation);
        }
        for (int i = 0; i < 8; i++)
        {
            for (int bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0) Line(c[i], c[i | bit], color);
            }
        }
    }

    /// <summary>Adds three circles of a sphere.</summary>
    public void Sphere(Vector3 centre, float radius, Color color, int segments = 16)
    {
        for (int s = 0; s < segments; s++)
        {
            float a0 = 2f * MathF.PI * s / segments, a1 = 2f * MathF.PI * (s + 1) / segments;
            var (c0, s0, c1, s1) = (MathF.Cos(a0) * radius, MathF.Sin(a0) * radius, MathF.Cos(a1) * radius, MathF.Sin(a1) * radius);
            Line(centre + new Vector3(c0, s0, 0), centre + new Vector3(c1, s1, 0), color);
            Line(centre + new Vector3(c0, 0, s0), centre + new Vector3(c1, 0, s1), color);
            Line(centre + new Vector3(0, c0, s0), centre + new Vector3(0, c1, s1), color);
        }
    }

    /// <summary>Removes every segment.</summary>
    public void Clear() => _lines.Clear();
}
