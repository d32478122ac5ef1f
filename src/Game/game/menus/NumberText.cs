using System.Globalization;

namespace ArenaBrawl;

/// <summary>
/// Decimal texts of whole numbers for the screens that rewrite a number many times a second
/// (places, kills, countdowns). The texts of 0 to 999 are made once, when the class is first used,
/// so that showing one again allocates nothing; other numbers are written on each call.
/// </summary>
public static class NumberText
{
    private const int Cached = 1000;

    private static readonly string[] Small = Enumerable.Range(0, Cached).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary><paramref name="n"/> in decimal, without grouping.</summary>
    public static string Of(int n) => (uint)n < Cached ? Small[n] : n.ToString(CultureInfo.InvariantCulture);
}
