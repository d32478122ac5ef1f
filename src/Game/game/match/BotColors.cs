using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The colours the bots of an arena wear: every colour of the table that a player tells clearly
/// from the player's own, so that no bot can pass for the player's fighter at a glance.
/// </summary>
public static class BotColors
{
    /// <summary>
    /// Smallest difference between the player's colour and a bot's (CIE76 ΔE in L*a*b*): blue and
    /// teal, red and pink, green and light green lie below it; different hues lie well above.
    /// </summary>
    public const float MIN_DIFFERENCE = 50f;

    /// <summary>
    /// The entries of <paramref name="table"/> other than <paramref name="player"/> that differ from it
    /// by at least <see cref="MIN_DIFFERENCE"/>; when none does, every other entry; with a one-colour
    /// table, that colour.
    /// </summary>
    public static Color[] For(Color[] table, int player)
    {
        var own = table[player];
        var clear = table.Where((c, k) => k != player && Difference(c, own) >= MIN_DIFFERENCE).ToArray();
        if (clear.Length > 0) return clear;
        var others = table.Where((_, k) => k != player).ToArray();
        return others.Length > 0 ? others : [own];
    }

    /// <summary>How different two colours look: the distance of their sRGB values in CIE L*a*b* (D65).</summary>
    public static float Difference(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    private static (float L, float A, float B) Lab(Color c)
    {
        float r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        float fx = F(x), fy = F(y), fz = F(z);
        return (116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));

        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((Math.Clamp(v, 0f, 1f) + 0.055f) / 1.055f, 2.4f);
    }
}
