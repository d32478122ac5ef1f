/*
 * Paints shapes in list order into a float buffer, then converts it to bytes. Rasterize owns the
 * buffer and hands it to Draw once per shape, so a later shape covers or erases what earlier ones
 * left. Colours are divided by alpha and rounded only after the last shape, and BleedColour comes
 * after that because it works on the finished bytes. Nothing is kept between calls.
 */
using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Turns a list of shapes into straight-alpha RGBA bytes, row 0 at the top.</summary>
internal static class SpriteRasterizer
{
    public static byte[] Rasterize(int width, int height, IReadOnlyList<SpriteShape> shapes)
    {
        // Premultiplied accumulation keeps "source over" exact for soft edges.
        var buffer = new Vector4[width * height];
        foreach (var shape in shapes) Draw(shape, buffer, width, height);
        var bytes = new byte[width * height * 4];
        for (int i = 0; i < buffer.Length; i++)
        {
            var c = buffer[i];
            float a = c.W;
            // Untouched or fully erased pixels keep their zero bytes, which also avoids dividing
            // by zero.
            if (a <= 0f) continue;
            bytes[i * 4] = ToByte(c.X / a);
            bytes[i * 4 + 1] = ToByte(c.Y / a);
            bytes[i * 4 + 2] = ToByte(c.Z / a);
            bytes[i * 4 + 3] = ToByte(a);
        }
        BleedColour(bytes, width, height);
        return bytes;
    }

    private static void Draw(SpriteShape shape, Vector4[] buffer, int width, int height)
    {
        var b = shape.GrownBounds;
        // The box is clipped to the sprite, so a shape wholly outside gives an empty loop. For
        // example, -2.5 to 10.2 on a width of 8 becomes columns 0 to 7.
        int x0 = Math.Max(0, (int)MathF.Floor(b.X));
        int y0 = Math.Max(0, (int)MathF.Floor(b.Y));
        int x1 = Math.Min(width, (int)MathF.Ceiling(b.XMax));
        int y1 = Math.Min(height, (int)MathF.Ceiling(b.YMax));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float cover = shape.Coverage(p);
                if (cover <= 0f) continue;
                ref var dst = ref buffer[y * width + x];
                if (shape.Erase)
                {
                    // Scaling all four premultiplied parts together lowers alpha but keeps the
                    // colour that the later division recovers.
                    dst *= 1f - cover;
                    continue;
                }
                var colour = shape.Paint.At(p);
                float a = Math.Clamp(colour.A, 0f, 1f) * cover;
                var src = new Vector4(Math.Clamp(colour.R, 0f, 1f) * a, Math.Clamp(colour.G, 0f, 1f) * a, Math.Clamp(colour.B, 0f, 1f) * a, a);
                // White at alpha 0.5 over opaque black: 0.5 + 0 * 0.5 gives grey 0.5, and alpha is
                // 0.5 + 1 * 0.5 = 1.
                dst = src + dst * (1f - a);
            }
        }
    }

    // Fully transparent pixels take a neighbour's colour so that filtering at the edges does not darken them.
    private static void BleedColour(byte[] px, int width, int height)
    {
        // Reading from a copy keeps colours from spreading further than one pixel; alpha stays 0.
        var source = (byte[])px.Clone();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                if (source[i + 3] != 0) continue;
                for (int k = 0; k < 8; k++)
                {
                    int nx = x + Dx[k], ny = y + Dy[k];
                    if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
                    int j = (ny * width + nx) * 4;
                    if (source[j + 3] == 0) continue;
                    px[i] = source[j];
                    px[i + 1] = source[j + 1];
                    px[i + 2] = source[j + 2];
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Paired with Dy by index: the four side neighbours are tried before the diagonals.
    /// </summary>
    private static readonly int[] Dx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] Dy = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
