using System.Globalization;

namespace ArenaBrawl;

/// <summary>
/// Decimal texts of whole numbers for the screens that rewrite a number many times a second
/// (places, kills, countdowns). The texts of −999 to 999 are made once, when the class is first
/// used, so that showing one again allocates nothing; other numbers are written on each call.
/// </summary>
public static class NumberText
{
    private const int Cached = 999;

    private static readonly string[] Small =
        Enumerable.Range(-Cached, 2 * Cached + 1).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary><paramref name="n"/> in decimal, without grouping.</summary>
    public static string Of(int n) => n is >= -Cached and <= Cached ? Small[n + Cached] : n.ToString(CultureInfo.InvariantCulture);
}
