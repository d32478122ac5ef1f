using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// An image for the interface: a size in pixels, an optional nine-slice border and RGBA pixels
/// (straight alpha, row 0 at the top). A drawn sprite is described as shapes (see
/// <see cref="SpriteBuilder"/>) and rasterised on first use, once; a sprite never changes after it
/// is made, so the host uploads it as a texture once and may key its cache on the instance.
/// Safe to share between objects and worlds.
/// </summary>
public sealed class Sprite
{
    private readonly Lazy<byte[]> _pixels;

    private Sprite(string name, int width, int height, SpriteBorder border, float pixelsPerUnit, Func<byte[]> pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        _pixels = new Lazy<byte[]>(pixels, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>A name for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Edges that keep their size when a sliced image stretches, in pixels.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Pixels per canvas unit at the sprite's native size (1: one pixel is one canvas unit).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Native size in canvas units.</summary>
    public Vector2 NativeSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>True once the pixels have been produced.</summary>
    public bool IsRasterized => _pixels.IsValueCreated;

    /// <summary>RGBA bytes, four per pixel, row 0 at the top; rasterised on the first call and kept.</summary>
    public ReadOnlySpan<byte> GetPixels() => _pixels.Value;

    /// <summary>The colour of one pixel (x from the left, y from the top).</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
        var px = _pixels.Value;
        int i = (y * Width + x) * 4;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    /// <summary>
    /// A sprite from ready pixels (generated images). <paramref name="rgba"/> must hold
    /// width × height × 4 bytes; anything else gives a transparent sprite and a log line.
    /// </summary>
    public static Sprite FromPixels(string name, int width, int height, byte[] rgba, SpriteBorder border = default,
        float pixelsPerUnit = 1f, Logger? log = null)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var copy = rgba.Length == width * height * 4 ? (byte[])rgba.Clone() : null;
        if (copy is null)
        {
            log?.Warning($"Sprite '{name}': {rgba.Length} bytes do not make {width} x {height} RGBA pixels; it is transparent.");
            copy = new byte[width * height * 4];
        }
        return new Sprite(name, width, height, border, SafePpu(pixelsPerUnit), () => copy);
    }

    internal static Sprite FromShapes(string name, int width, int height, SpriteBorder border, float pixelsPerUnit, SpriteShape[] shapes) =>
        new(name, width, height, border, SafePpu(pixelsPerUnit), () => SpriteRasterizer.Rasterize(width, height, shapes));

    private static float SafePpu(float ppu) => ppu > 0f && float.IsFinite(ppu) ? ppu : 1f;

    /// <inheritdoc />
    public override string ToString() => $"Sprite({Name}, {Width}x{Height})";
}
