using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// An arena's colours, from five chosen ones: the ground, the cliffs, the walls, the sea and an
/// accent (flowers, glows, trims). The shades every builder needs are derived from them, so an
/// arena's look is five hex codes and a decoration set.
/// </summary>
internal sealed record ArenaPalette(Color Ground, Color Cliff, Color Wall, Color Sea, Color Accent, DecorSet Decor)
{
    /// <summary>From hex codes ("#RRGGBB").</summary>
    public static ArenaPalette Of(string ground, string cliff, string wall, string sea, string accent, DecorSet decor) =>
        new(Hex(ground), Hex(cliff), Hex(wall), Hex(sea), Hex(accent), decor);

    /// <summary>The second shade of ground patterns (tiles, rings).</summary>
    public Color GroundAlt => Shade(Ground, 0.9f);

    /// <summary>The light lip along the top of the island's cliffs.</summary>
    public Color Lip => Mix(Ground, Color.White, 0.25f);

    /// <summary>The cliff just under the water line.</summary>
    public Color CliffLow => Mix(Shade(Cliff, 0.55f), Sea, 0.35f);

    /// <summary>Tops of raised terraces: the ground turned towards the stone of the walls.</summary>
    public Color Terrace => Mix(Ground, Wall, 0.8f);

    /// <summary>Caps of walls.</summary>
    public Color WallTop => Mix(Wall, Color.White, 0.3f);

    /// <summary>The foot of walls, darkened as if by the shade of the ground.</summary>
    public Color WallLow => Shade(Wall, 0.72f);

    /// <summary>Bridges and planks.</summary>
    public Color Wood => Hex("#b07a4a");

    /// <summary>Sand of beaches.</summary>
    public Color Sand => Mix(Hex("#f2dca2"), Ground, 0.12f);

    /// <summary>Floor of pools, seen through their water.</summary>
    public Color PoolFloor => Shade(Mix(Sea, Cliff, 0.3f), 0.7f);

    /// <summary>Surface of pools, see-through.</summary>
    public Color PoolWater => Mix(Sea, Color.White, 0.25f).WithAlpha(0.72f);

    /// <summary>Colour multiplied by <paramref name="f"/>.</summary>
    public static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>A mix of two colours.</summary>
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>A colour from "#RRGGBB"; magenta for a bad code, so it shows.</summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : new Color(1f, 0f, 1f);
}
