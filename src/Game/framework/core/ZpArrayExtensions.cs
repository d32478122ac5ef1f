using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>Shuffles and filters of arrays.</summary>
public static class ZpArrayExtensions
{
    /// <summary>A shuffled copy; the input array is left as it is.</summary>
    public static T[] Random<T>(this T[] array)
    {
        var copy = (T[])array.Clone();
        return copy.RandomSelf();
    }

    /// <summary>
    /// Shuffles the array in place (Fisher–Yates) and returns it. Draws from the world's one random
    /// source, so a seeded run shuffles the same way every time.
    /// </summary>
    public static T[] RandomSelf<T>(this T[] array)
    {
        var random = GameStatics.World.Random;
        for (int n = array.Length; n >= 2; n--)
        {
            int k = random.Range(0, n);
            (array[n - 1], array[k]) = (array[k], array[n - 1]);
        }
        return array;
    }

    /// <summary>The components whose enabled flag is set, in order.</summary>
    public static T[] RemoveDisable<T>(this T[] components) where T : Component =>
        Array.FindAll(components, c => c.Enabled);
}
