using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class Mesh
{
    /// <summary>A box of <paramref name="size"/> metres centred on the origin, flat-shaded (four vertices per face).</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size / 2f;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two in-face directions: u across the face, v up it (or along z for the top and bottom).
            var v = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var u = Vector3.Cross(v, n);
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            int i0 = b.Add(c - du - dv, n, new Vector2(0, 0));
            int i1 = b.Add(c + du - dv, n, new Vector2(1, 0));
            int i2 = b.Add(c + du + dv, n, new Vector2(1, 1));
            int i3 = b.Add(c - du + dv, n, new Vector2(0, 1));
            b.Quad(i0, i1, i2, i3);
        }
        return b.Build("Box");
    }

    /// <summary>A cube with edges of <paramref name="size"/> metres centred on the origin.</summary>
    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>A UV sphere of <paramref name="radius"/> metres centred on the origin.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        rings = Math.Max(2, rings);
        var bands = new List<(float Theta, float Y)>();
        for (int r = 0; r <= rings; r++) bands.Add((MathF.PI * r / rings, 0f));
        return Revolve("Sphere", radius, segments, bands);
    }

    /// <summary>
    /// A capsule standing on the y axis, <paramref name="height"/> metres tall end to end (at least
    /// twice the radius) and <paramref name="radius"/> metres round, centred on the origin.
    /// </summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int ringsPerCap = 8)
    {
        ringsPerCap = Math.Max(1, ringsPerCap);
        float half = MathF.Max(0f, height / 2f - radius);
        var bands = new List<(float Theta, float Y)>();
        for (int r = 0; r <= ringsPerCap; r++) bands.Add((MathF.PI / 2f * r / ringsPerCap, half));
        for (int r = 0; r <= ringsPerCap; r++) bands.Add((MathF.PI / 2f + MathF.PI / 2f * r / ringsPerCap, -half));
        return Revolve("Capsule", radius, segments, bands);
    }

    /// <summary>A cylinder on the y axis, <paramref name="height"/> metres tall, with flat caps, centred on the origin.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24) =>
        Frustum("Cylinder", radius, radius, height, segments);

    /// <summary>A cone on the y axis: a base of <paramref name="radius"/> metres at −height/2, the tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24) =>
        Frustum("Cone", radius, 0f, height, segments);

    /// <summary>A flat grid in the xz plane facing +y, <paramref name="width"/> by <paramref name="depth"/> metres, centred on the origin.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int subdivisions = 1)
    {
        subdivisions = Math.Max(1, subdivisions);
        var b = new MeshBuilder();
        int row = subdivisions + 1;
        for (int z = 0; z <= subdivisions; z++)
        {
            for (int x = 0; x <= subdivisions; x++)
            {
                float u = (float)x / subdivisions, v = (float)z / subdivisions;
                b.Add(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }
        for (int z = 0; z < subdivisions; z++)
        {
            for (int x = 0; x < subdivisions; x++)
            {
                int i = z * row + x;
                b.Quad(i, i + 1, i + row + 1, i + row);
            }
        }
        return b.Build("Plane");
    }

    // Rings of a surface of revolution about y: each band is a polar angle from the top and a y offset (capsule halves).
    private static Mesh Revolve(string name, float radius, int segments, List<(float Theta, float Y)> bands)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        int row = segments + 1;
        for (int r = 0; r < bands.Count; r++)
        {
            var (theta, y) = bands[r];
            for (int s = 0; s <= segments; s++)
            {
                float phi = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Add(n * radius + new Vector3(0f, y, 0f), n, new Vector2((float)s / segments, 1f - (float)r / (bands.Count - 1)));
            }
        }
        for (int r = 0; r + 1 < bands.Count; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s;
                b.Quad(a, a + 1, a + row + 1, a + row);
            }
        }
        return b.Build(name);
    }

    // A cut cone from a bottom radius to a top radius (0 for a cone), sides smooth, caps flat.
    private static Mesh Frustum(string name, float bottom, float top, float height, int segments)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float y0 = -height / 2f, y1 = height / 2f;
        // The side normal leans up by the slope of the side.
        float slope = height > 0f ? (bottom - top) / height : 0f;
        for (int s = 0; s <= segments; s++)
        {
            float phi = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            var n = dir + new Vector3(0f, slope, 0f);
            float u = (float)s / segments;
            b.Add(dir * bottom + new Vector3(0f, y0, 0f), n, new Vector2(u, 0f));
            b.Add(dir * top + new Vector3(0f, y1, 0f), n, new Vector2(u, 1f));
        }
        for (int s = 0; s < segments; s++)
        {
            int i = s * 2;
            b.Quad(i, i + 2, i + 3, i + 1);
        }
        Cap(b, bottom, y0, -Vector3.UnitY, segments);
        if (top > 0f) Cap(b, top, y1, Vector3.UnitY, segments);
        return b.Build(name);
    }

    private static void Cap(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        int centre = b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int first = -1;
        for (int s = 0; s <= segments; s++)
        {
            float phi = 2f * MathF.PI * s / segments;
            var p = new Vector3(MathF.Cos(phi) * radius, y, MathF.Sin(phi) * radius);
            int i = b.Add(p, normal, new Vector2(0.5f + MathF.Cos(phi) / 2f, 0.5f + MathF.Sin(phi) / 2f));
            if (first >= 0) b.Triangle(centre, i - 1, i);
            first = i;
        }
    }
}
