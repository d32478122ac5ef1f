/*
 * Draws the flag of a language in code: Build matches the exact upper-case code and hands over to
 * a method that layers shapes on a SpriteBuilder. Striped flags share Vertical and Horizontal,
 * while the other two have a method of their own. Shapes are laid down in call order and later
 * ones cover earlier ones, so the order of calls is part of the picture. Nothing is kept here, so
 * each matching call draws a new sprite.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The flags of the shipped languages, drawn as 90 × 60 pixel sprites (3:2, the proportion the language buttons expect).</summary>
internal static class LanguageFlags
{
    private const int W = 90;
    private const int H = 60;

    /// <summary>The flag of <paramref name="code"/>, or null for a language without one.</summary>
    public static Sprite? Build(string code) => code switch
    {
        "EN" => UnionFlag(),
        "FR" => Vertical(code, Hex("0055A4"), Color.White, Hex("EF4135")),
        "IT" => Vertical(code, Hex("009246"), Color.White, Hex("CE2B37")),
        "DE" => Horizontal(code, [Color.Black, Hex("DD0000"), Hex("FFCE00")], [1, 1, 1]),
        "ES" => Horizontal(code, [Hex("AA151B"), Hex("F1BF00"), Hex("AA151B")], [1, 2, 1]),
        "PT" => Portugal(),
        _ => null,
    };

    private static Sprite Vertical(string code, Color left, Color middle, Color right)
    {
        const float third = W / 3f;
        // The first two bands run a pixel into their right neighbour (0 to 31, 30 to 61, 60 to
        // 90), which is drawn later and covers the overlap, so no seam shows.
        return new SpriteBuilder(W, H)
            .RoundedRect(new Rect(0f, 0f, third + 1f, H), 0f, left)
            .RoundedRect(new Rect(third, 0f, third + 1f, H), 0f, middle)
            .RoundedRect(new Rect(2f * third, 0f, third, H), 0f, right)
            .Build("Flag" + code);
    }

    private static Sprite Horizontal(string code, Color[] bands, int[] weights)
    {
        var b = new SpriteBuilder(W, H);
        // Weights 1, 2, 1 give a unit of 15 pixels and bands 15, 30 and 15 high; each band needs
        // its own weight.
        float unit = (float)H / weights.Sum();
        float y = 0f;
        for (int i = 0; i < bands.Length; i++)
        {
            float height = weights[i] * unit;
            // Each band overlaps the next by a pixel so no seam shows between them.
            b.RoundedRect(new Rect(0f, y, W, height + (i < bands.Length - 1 ? 1f : 0f)), 0f, bands[i]);
            y += height;
        }
        return b.Build("Flag" + code);
    }

    private static Sprite UnionFlag()
    {
        var blue = Hex("012169");
        var red = Hex("C8102E");
        var corners = new[] { (Vector2.Zero, new Vector2(W, H)), (new Vector2(W, 0f), new Vector2(0f, H)) };
        var b = new SpriteBuilder(W, H).RoundedRect(new Rect(0f, 0f, W, H), 0f, blue);
        foreach (var (from, to) in corners) b.Line(from, to, H / 5f, Color.White);
        // Red needs a second pass: in a single one, the white of the second diagonal would cut the
        // red of the first where they cross.
        foreach (var (from, to) in corners) b.Line(from, to, H / 15f, red);
        return b
            .RoundedRect(new Rect(0f, H * 2f / 6f, W, H / 3f), 0f, Color.White)
            .RoundedRect(new Rect(W / 2f - H / 6f, 0f, H / 3f, H), 0f, Color.White)
            .RoundedRect(new Rect(0f, H * 2f / 5f, W, H / 5f), 0f, red)
            .RoundedRect(new Rect(W / 2f - H / 10f, 0f, H / 5f, H), 0f, red)
            .Build("FlagEN");
    }

    private static Sprite Portugal()
    {
        const float split = W * 2f / 5f;
        // The middle of the disc and of both shield rectangles, on the seam at x = 36; white 12 ×
        // 14.4 under red 8.4 × 10.8 leaves a rim of 1.8 pixels.
        var centre = new Vector2(split, H / 2f);
        return new SpriteBuilder(W, H)
            .RoundedRect(new Rect(0f, 0f, split + 1f, H), 0f, Hex("006600"))
            .RoundedRect(new Rect(split, 0f, W - split, H), 0f, Hex("FF0000"))
            .Circle(centre, H * 0.26f, Hex("FFE900"))
            .RoundedRect(new Rect(centre.X - H * 0.1f, centre.Y - H * 0.12f, H * 0.2f, H * 0.24f), H * 0.05f, Color.White)
            .RoundedRect(new Rect(centre.X - H * 0.07f, centre.Y - H * 0.09f, H * 0.14f, H * 0.18f), H * 0.03f, Hex("FF0000"))
            .Build("FlagPT");
    }

    /// <summary>
    /// Text that does not parse gives Color.Clear, not an exception.
    /// </summary>
    private static Color Hex(string rgb) => Color.TryParseHex("#" + rgb, out var c) ? c : Color.Clear;
}
