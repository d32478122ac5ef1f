namespace ArenaBrawl.Engine;

/// <summary>
/// An RGBA image with 8 bits per channel, rows from the top: sprites, markers, particle shapes.
/// Pure data made by content (procedurally or from generated images); the window host uploads it on
/// first use and again when <see cref="Version"/> changes. Shared by every material that names it.
/// </summary>
public sealed class Texture
{
    /// <summary>Makes a texture of <paramref name="width"/> × <paramref name="height"/> pixels, all transparent black.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A side is below 1.</exception>
    public Texture(int width, int height, string name = "Texture")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>Name, for logs.</summary>
    public string Name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels as R, G, B, A bytes, row by row from the top; call <see cref="MarkChanged"/> after editing.</summary>
    public byte[] Pixels { get; }

    /// <summary>Smooth (bilinear) sampling when true, nearest pixel when false.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Increases on every change; the host re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Sets one pixel (ignored outside the image).</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
        Version++;
    }

    /// <summary>The colour of one pixel (transparent outside the image).</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Marks the pixels as changed after they were edited in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// A round soft spot, white, opaque in the middle and fading to transparent at the rim: the
    /// default particle and shadow shape.
    /// </summary>
    public static Texture SoftCircle(int size = 64)
    {
        var t = new Texture(size, size, "SoftCircle");
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (size / 2f);
                float a = Math.Clamp(1f - d, 0f, 1f);
                int i = (y * size + x) * 4;
                t.Pixels[i] = t.Pixels[i + 1] = t.Pixels[i + 2] = 255;
                t.Pixels[i + 3] = ToByte(a * a * (3f - 2f * a));
            }
        }
        return t;
    }

    private static byte ToByte(float c) => (byte)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
}
