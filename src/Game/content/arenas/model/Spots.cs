using System.Numerics;

namespace ArenaBrawl;

/// <summary>Point layouts for arena definitions: rings, arcs and hand-placed lists.</summary>
internal static class Spots
{
    /// <summary><paramref name="count"/> points evenly on a circle of <paramref name="radius"/>, the first at <paramref name="turn"/> degrees from +z towards +x.</summary>
    public static Vector2[] Ring(int count, float radius, float turn = 0f, Vector2 centre = default)
    {
        var p = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = (turn + 360f * i / count) * MathF.PI / 180f;
            p[i] = centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
        }
        return p;
    }

    /// <summary>Points from (x, z) pairs.</summary>
    public static Vector2[] At(params float[] xz)
    {
        var p = new Vector2[xz.Length / 2];
        for (int i = 0; i < p.Length; i++) p[i] = new Vector2(xz[2 * i], xz[2 * i + 1]);
        return p;
    }

    /// <summary>The lists one after the other.</summary>
    public static Vector2[] Join(params Vector2[][] lists) => lists.SelectMany(l => l).ToArray();

    /// <summary>The point (x, z).</summary>
    public static Vector2 P(float x, float z) => new(x, z);
}
