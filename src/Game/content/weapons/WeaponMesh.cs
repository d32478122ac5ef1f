using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Flat blades for the weapon models: an outline drawn in the blade's plane, extruded into a
/// slab. The outline's u runs along the weapon (the hand's +z) and v across it (the hand's +y, the
/// cutting edge usually at −v); the slab is <c>thickness</c> thick along the hand's x. The outline
/// is filled as a fan from its centroid, so it must be star-shaped about that point.
/// </summary>
internal static class WeaponMesh
{
    public static Mesh Blade(string name, float thickness, params Vector2[] outline)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        float h = thickness / 2f;
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        centre /= outline.Length;

        foreach (float side in new[] { 1f, -1f })
        {
            var n = new Vector3(side, 0f, 0f);
            int c = Add(positions, normals, At(centre, side * h), n);
            int first = positions.Count;
            foreach (var p in outline) Add(positions, normals, At(p, side * h), n);
            for (int i = 0; i < outline.Length; i++)
                Triangle(positions, normals, indices, c, first + i, first + (i + 1) % outline.Length);
        }
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var along = b - a;
            var outward = new Vector2(along.Y, -along.X);
            if (Vector2.Dot(outward, (a + b) / 2f - centre) < 0f) outward = -outward;
            var n = new Vector3(0f, outward.Y, outward.X);
            int i0 = Add(positions, normals, At(a, h), n);
            int i1 = Add(positions, normals, At(b, h), n);
            int i2 = Add(positions, normals, At(b, -h), n);
            int i3 = Add(positions, normals, At(a, -h), n);
            Triangle(positions, normals, indices, i0, i1, i2);
            Triangle(positions, normals, indices, i0, i2, i3);
        }
        var mesh = new Mesh(name);
        mesh.SetData(positions.ToArray(), indices.ToArray(), normals.ToArray());
        return mesh;
    }

    private static Vector3 At(Vector2 p, float x) => new(x, p.Y, p.X);

    private static int Add(List<Vector3> positions, List<Vector3> normals, Vector3 p, Vector3 n)
    {
        positions.Add(p);
        normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        return positions.Count - 1;
    }

    // Wound to face along the normals, as the engine's own shapes are.
    private static void Triangle(List<Vector3> positions, List<Vector3> normals, List<int> indices, int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
