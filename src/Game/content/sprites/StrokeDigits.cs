using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Numbers drawn as thick rounded strokes, for sprites that carry a figure (rank badges). Each
/// digit is a few polylines on a 10 × 16 grid, the stroke a fifth of the digit's width.
/// </summary>
internal static class StrokeDigits
{
    private const float GridWidth = 10f;
    private const float GridHeight = 16f;

    private static readonly Vector2[][][] Digits =
    [
        [[new(5, 0), new(9, 2.5f), new(9, 13.5f), new(5, 16), new(1, 13.5f), new(1, 2.5f), new(5, 0)]],
        [[new(2, 3.5f), new(6, 0), new(6, 16)], [new(2.5f, 16), new(9, 16)]],
        [[new(1, 3.5f), new(4, 0), new(7, 0), new(9, 3), new(9, 5.5f), new(1, 16), new(9, 16)]],
        [[new(1, 1), new(8.5f, 1), new(4.5f, 6.5f), new(7, 6.5f), new(9, 9), new(9, 13), new(6.5f, 16), new(3, 16), new(1, 14)]],
        [[new(7, 16), new(7, 0), new(1, 11), new(9.5f, 11)]],
        [[new(8.5f, 0), new(2, 0), new(1.5f, 7), new(6, 6), new(9, 8.5f), new(9, 13), new(6.5f, 16), new(3, 16), new(1, 14)]],
        [[new(8, 1), new(5, 0), new(2, 2), new(1, 6), new(1, 13), new(4, 16), new(6.5f, 16), new(9, 13.5f), new(9, 10), new(6.5f, 7.5f), new(4, 7.5f), new(1, 10)]],
        [[new(1, 0), new(9, 0), new(4, 16)]],
        [[new(5, 7.2f), new(8, 5.5f), new(8, 2), new(5, 0), new(2, 2), new(2, 5.5f), new(5, 7.2f), new(9, 10), new(9, 13.5f), new(5, 16), new(1, 13.5f), new(1, 10), new(5, 7.2f)]],
        [[new(9, 6), new(6, 8.5f), new(3.5f, 8.5f), new(1, 6), new(1, 2.5f), new(3.5f, 0), new(6.5f, 0), new(9, 3), new(9, 10), new(8, 14), new(5, 16), new(2, 15)]],
    ];

    /// <summary>
    /// Draws <paramref name="number"/> (0 or more) centred on <paramref name="centre"/>, digits
    /// <paramref name="height"/> pixels high, with <paramref name="paint"/>.
    /// </summary>
    public static void Draw(SpriteBuilder b, int number, Vector2 centre, float height, Paint paint)
    {
        string figures = Math.Max(0, number).ToString(System.Globalization.CultureInfo.InvariantCulture);
        float scale = height / GridHeight;
        float advance = (GridWidth + 3f) * scale;
        float total = figures.Length * advance - 3f * scale;
        var origin = new Vector2(centre.X - total * 0.5f, centre.Y - height * 0.5f);
        float width = GridWidth * scale * 0.22f;
        foreach (char c in figures)
        {
            foreach (var stroke in Digits[c - '0'])
            {
                var points = new Vector2[stroke.Length];
                for (int i = 0; i < stroke.Length; i++) points[i] = origin + stroke[i] * scale;
                b.StrokePolygon(points, width, paint, closed: false);
            }
            origin.X += advance;
        }
    }
}
