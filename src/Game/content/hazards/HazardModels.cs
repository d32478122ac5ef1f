using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Low-poly looks of the placed hazards and movers, in metres, standing on y = 0 and facing +z,
/// coloured in their vertices so that they share the arena's white material. Each is bold and
/// simple enough to read from the game camera: an iron canon on a red carriage, a stone chute
/// with a dark mouth, an iron grate ringed in orange, a red engine with a black funnel, a yellow
/// spring pad with an arrow towards where it throws.
/// </summary>
internal static class HazardModels
{
    private static readonly Color Iron = new(0.2f, 0.2f, 0.24f);
    private static readonly Color IronLight = new(0.34f, 0.34f, 0.38f);
    private static readonly Color Wood = new(0.62f, 0.24f, 0.16f);
    private static readonly Color WoodDark = new(0.42f, 0.16f, 0.1f);
    private static readonly Color Brass = new(0.92f, 0.72f, 0.25f);
    private static readonly Color Stone = new(0.62f, 0.58f, 0.52f);
    private static readonly Color StoneDark = new(0.4f, 0.37f, 0.34f);
    private static readonly Color Ember = new(1f, 0.45f, 0.1f);

    /// <summary>Size of the canon's carriage (its collider), metres.</summary>
    public static readonly Vector3 CarriageSize = new(0.5f, 0.3f, 0.6f);

    /// <summary>The carriage with its wheels.</summary>
    public static void Carriage(ShapeMesh m)
    {
        m.Box(new Vector3(0f, 0.17f, 0f), new Vector3(0.34f, 0.16f, 0.56f), 0f, Wood, Wood, WoodDark);
        foreach (float x in new[] { -0.21f, 0.21f })
        {
            foreach (float z in new[] { -0.17f, 0.17f })
            {
                using (m.Place(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.13f, z)))
                {
                    m.Frustum(Vector3.Zero, 0.13f, 0.13f, -0.04f, 0.04f, 8, WoodDark, WoodDark);
                }
            }
        }
    }

    /// <summary>The barrel, raised 30° towards +z, its mouth about 0.5 m up.</summary>
    public static void Barrel(ShapeMesh m)
    {
        using (m.Place(Matrix4x4.CreateRotationX(MathF.PI / 2f - MathF.PI / 6f) * Matrix4x4.CreateTranslation(0f, 0.3f, -0.05f)))
        {
            m.Frustum(new Vector3(0f, -0.22f, 0f), 0.15f, 0.12f, 0f, 0.62f, 10, Iron, IronLight);
            m.Frustum(new Vector3(0f, 0.3f, 0f), 0.15f, 0.15f, 0f, 0.08f, 10, Brass, Brass);
            m.Frustum(new Vector3(0f, -0.24f, 0f), 0.1f, 0.06f, -0.06f, 0f, 8, Iron, Iron);
            m.Disc(new Vector3(0f, 0.401f, 0f), 0.09f, 10, Vector3.UnitY, new Color(0.05f, 0.05f, 0.05f));
        }
    }

    /// <summary>Size of the chute (its footprint), metres.</summary>
    public static readonly Vector3 ChuteSize = new(1.4f, 1.1f, 0.9f);

    /// <summary>A stone gate with a dark mouth towards +z, boulders stacked on its top.</summary>
    public static void Chute(ShapeMesh m)
    {
        var s = ChuteSize;
        m.Box(new Vector3(-s.X / 2f + 0.15f, s.Y / 2f, 0f), new Vector3(0.3f, s.Y, s.Z), 0f, Stone, Stone, StoneDark);
        m.Box(new Vector3(s.X / 2f - 0.15f, s.Y / 2f, 0f), new Vector3(0.3f, s.Y, s.Z), 0f, Stone, Stone, StoneDark);
        m.Box(new Vector3(0f, s.Y - 0.12f, 0f), new Vector3(s.X, 0.24f, s.Z), 0f, Stone, new Color(0.7f, 0.66f, 0.6f), StoneDark);
        m.Box(new Vector3(0f, (s.Y - 0.24f) / 2f, -s.Z / 2f + 0.08f), new Vector3(s.X - 0.6f, s.Y - 0.24f, 0.16f), 0f,
            new Color(0.1f, 0.08f, 0.08f), new Color(0.1f, 0.08f, 0.08f));
        m.Ball(new Vector3(-0.3f, s.Y + 0.18f, -0.1f), 0.2f, StoneDark, 1f, 5);
        m.Ball(new Vector3(0.25f, s.Y + 0.16f, 0.05f), 0.18f, Stone, 1f, 6);
        // Warning stripes on the lintel.
        for (int i = 0; i < 3; i++)
            m.Box(new Vector3(-0.4f + i * 0.4f, s.Y - 0.12f, s.Z / 2f + 0.005f), new Vector3(0.18f, 0.2f, 0.01f), 0f, new Color(0.95f, 0.8f, 0.1f), new Color(0.95f, 0.8f, 0.1f));
    }

    /// <summary>Radius of the fire vent, metres.</summary>
    public const float VentRadius = 0.45f;

    /// <summary>A round iron grate flush with the floor, ringed in glowing orange.</summary>
    public static void Vent(ShapeMesh m)
    {
        m.Frustum(Vector3.Zero, VentRadius + 0.08f, VentRadius + 0.05f, 0f, 0.03f, 16, Ember, Ember);
        m.Frustum(Vector3.Zero, VentRadius, VentRadius, 0f, 0.035f, 16, Iron, new Color(0.15f, 0.12f, 0.12f));
        for (int i = -2; i <= 2; i++)
        {
            float half = MathF.Sqrt(VentRadius * VentRadius - (i * 0.15f) * (i * 0.15f)) * 0.9f;
            m.Box(new Vector3(i * 0.15f, 0.045f, 0f), new Vector3(0.05f, 0.02f, half * 2f), 0f, IronLight, IronLight);
        }
    }

    /// <summary>Size of the train's engine (its collider), metres.</summary>
    public static readonly Vector3 EngineSize = new(0.5f, 0.55f, 1.1f);

    /// <summary>A red steam engine facing +z: boiler, cab, black funnel, brass bell, wheels.</summary>
    public static void Engine(ShapeMesh m)
    {
        var red = new Color(0.85f, 0.15f, 0.12f);
        var redDark = new Color(0.55f, 0.08f, 0.06f);
        m.Box(new Vector3(0f, 0.12f, 0f), new Vector3(0.42f, 0.1f, 1.1f), 0f, Iron, Iron);
        using (m.Place(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.32f, 0.12f)))
        {
            m.Frustum(new Vector3(0f, -0.3f, 0f), 0.18f, 0.18f, 0f, 0.62f, 10, red, red);
            m.Frustum(new Vector3(0f, 0.32f, 0f), 0.12f, 0.12f, 0f, 0.02f, 10, Brass, Brass);
        }
        m.Box(new Vector3(0f, 0.38f, -0.36f), new Vector3(0.44f, 0.42f, 0.34f), 0f, red, redDark, redDark);
        m.Box(new Vector3(0f, 0.61f, -0.36f), new Vector3(0.5f, 0.05f, 0.4f), 0f, Iron, Iron);
        m.Frustum(new Vector3(0f, 0.45f, 0.32f), 0.06f, 0.1f, 0f, 0.22f, 8, Iron, Iron);
        m.Frustum(new Vector3(0f, 0.5f, 0.05f), 0.05f, 0.03f, 0f, 0.08f, 6, Brass, Brass);
        m.Box(new Vector3(0f, 0.14f, 0.58f), new Vector3(0.46f, 0.12f, 0.06f), 0f, new Color(0.95f, 0.8f, 0.1f), new Color(0.95f, 0.8f, 0.1f));
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            foreach (float z in new[] { -0.35f, 0f, 0.35f })
            {
                using (m.Place(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.11f, z)))
                {
                    m.Frustum(Vector3.Zero, 0.1f, 0.1f, -0.03f, 0.03f, 8, Iron, IronLight);
                }
            }
        }
    }

    /// <summary>Two rails and sleepers from <paramref name="a"/> to <paramref name="b"/> (x, z) at floor height <paramref name="y"/>.</summary>
    public static void Rails(ShapeMesh m, Vector2 a, Vector2 b, float y)
    {
        var along = b - a;
        float length = along.Length();
        if (length < 1e-3f) return;
        float yaw = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
        var mid = (a + b) / 2f;
        var dir = along / length;
        var side = new Vector2(dir.Y, -dir.X);
        var sleeper = new Color(0.45f, 0.3f, 0.18f);
        for (float t = 0.15f; t < length; t += 0.3f)
        {
            var p = a + dir * t;
            m.Box(new Vector3(p.X, y + 0.01f, p.Y), new Vector3(0.6f, 0.02f, 0.1f), yaw, sleeper, sleeper);
        }
        foreach (float s in new[] { -0.2f, 0.2f })
        {
            var p = mid + side * s;
            m.Box(new Vector3(p.X, y + 0.03f, p.Y), new Vector3(0.04f, 0.03f, length + 0.04f), yaw, IronLight, new Color(0.7f, 0.7f, 0.74f));
        }
    }

    /// <summary>Radius of the bounce pad, metres.</summary>
    public const float PadRadius = 0.38f;

    /// <summary>The pad's base: a dark ring on the floor with an arrow towards +z.</summary>
    public static void PadBase(ShapeMesh m)
    {
        m.Frustum(Vector3.Zero, PadRadius + 0.06f, PadRadius + 0.04f, 0f, 0.06f, 14, Iron, IronLight);
        var arrow = new Color(0.95f, 0.95f, 0.95f);
        int a = m.Add(new Vector3(0f, 0.065f, PadRadius + 0.35f), Vector3.UnitY, arrow);
        int b = m.Add(new Vector3(0.16f, 0.065f, PadRadius + 0.12f), Vector3.UnitY, arrow);
        int c = m.Add(new Vector3(-0.16f, 0.065f, PadRadius + 0.12f), Vector3.UnitY, arrow);
        m.Triangle(a, b, c);
        m.Triangle(a, c, b);
    }

    /// <summary>The pad's springy top, yellow with a red bull's-eye, which the "Bounce" clip squashes and flings.</summary>
    public static void PadTop(ShapeMesh m)
    {
        var yellow = new Color(1f, 0.85f, 0.15f);
        m.Frustum(Vector3.Zero, PadRadius, PadRadius - 0.04f, 0.06f, 0.14f, 14, new Color(0.85f, 0.6f, 0.1f), yellow);
        m.Disc(new Vector3(0f, 0.141f, 0f), 0.16f, 12, Vector3.UnitY, new Color(0.9f, 0.2f, 0.15f));
    }

    /// <summary>Radius of the carousel's plinth (its collider), metres.</summary>
    public const float CarouselRadius = 0.7f;

    /// <summary>The carousel's round plinth and centre pole.</summary>
    public static void CarouselPlinth(ShapeMesh m)
    {
        m.Frustum(Vector3.Zero, CarouselRadius, CarouselRadius - 0.05f, 0f, 0.2f, 16, WoodDark, Wood);
        m.Frustum(new Vector3(0f, 0.2f, 0f), 0.06f, 0.06f, 0f, 0.85f, 8, Brass, Brass);
    }

    /// <summary>The carousel's canopy (coloured apart, by its material) over the plinth.</summary>
    public static void CarouselCanopy(ShapeMesh m)
    {
        m.Frustum(new Vector3(0f, 1.05f, 0f), CarouselRadius + 0.05f, 0f, 0f, 0.35f, 12, Color.White, new Color(0.9f, 0.9f, 0.9f));
        m.Frustum(new Vector3(0f, 0.98f, 0f), CarouselRadius + 0.06f, CarouselRadius + 0.06f, 0f, 0.07f, 12, new Color(0.9f, 0.9f, 0.9f), Color.White);
    }

    /// <summary>One carousel horse on its pole (coloured apart, by its material).</summary>
    public static void Horse(ShapeMesh m)
    {
        m.Frustum(Vector3.Zero, 0.015f, 0.015f, 0.2f, 1f, 5, Color.White, Color.White);
        m.Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.1f, 0.12f, 0.28f), 0f, Color.White, Color.White);
        m.Box(new Vector3(0f, 0.62f, 0.13f), new Vector3(0.08f, 0.16f, 0.08f), 0f, Color.White, Color.White);
    }

    /// <summary>The beacon's stone pillar.</summary>
    public static void BeaconPillar(ShapeMesh m)
    {
        m.Frustum(Vector3.Zero, 0.3f, 0.22f, 0f, 0.9f, 8, StoneDark, Stone);
    }

    /// <summary>The beacon's brass ring round its top.</summary>
    public static void BeaconRing(ShapeMesh m)
    {
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            m.Box(new Vector3(MathF.Sin(a) * 0.32f, 1.15f, MathF.Cos(a) * 0.32f), new Vector3(0.06f, 0.5f, 0.06f), i * 90f, Brass, Brass);
        }
        m.Frustum(new Vector3(0f, 1.38f, 0f), 0.36f, 0.36f, 0f, 0.05f, 12, Brass, Brass);
    }

    /// <summary>The beacon's glowing crystal.</summary>
    public static void BeaconCrystal(ShapeMesh m)
    {
        var c = new Color(0.5f, 0.9f, 1f);
        m.Frustum(new Vector3(0f, 0f, 0f), 0.14f, 0f, 0f, 0.2f, 6, c, c);
        using (m.Place(Matrix4x4.CreateRotationX(MathF.PI)))
        {
            m.Frustum(Vector3.Zero, 0.14f, 0f, 0f, 0.2f, 6, c, c);
        }
    }

    /// <summary>A red target on the ground: a ring, a dot and four ticks, on transparency.</summary>
    public static Texture Marker()
    {
        const int size = 64;
        var t = new Texture(size, size, "BombMarker");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float ring = Band(r, 0.9f, 0.08f);
                float inner = Band(r, 0.55f, 0.05f) * 0.8f;
                float dot = Math.Clamp((0.16f - r) / 0.03f, 0f, 1f);
                float fill = r < 0.9f ? 0.25f : 0f;
                float a = MathF.Max(MathF.Max(ring, inner), MathF.Max(dot, fill));
                int i = (y * size + x) * 4;
                t.Pixels[i] = 255;
                t.Pixels[i + 1] = (byte)(40 + 60 * fill);
                t.Pixels[i + 2] = 30;
                t.Pixels[i + 3] = (byte)(255 * a);
            }
        }
        t.MarkChanged();
        return t;
    }

    private static float Band(float r, float at, float half) => Math.Clamp(1f - MathF.Abs(r - at) / half, 0f, 1f);
}
