namespace ArenaBrawl.Tests;

/// <summary>
/// Measures what a repeated piece of work allocates on the calling thread once it is in its steady
/// state. A fixed warm-up is not enough: the JIT replaces hot methods with optimised code on a
/// background thread, later on a busy machine, and the change-over can land in a measured window.
/// So the window runs again until two runs in a row allocate the same number of bytes; a real
/// allocation repeats in every window and stays in the answer.
/// </summary>
internal static class SteadyAllocation
{
    private const int MaxWindows = 12;

    /// <summary>Bytes the last of the runs of <paramref name="window"/> allocated, once two runs in a row agree.</summary>
    public static long Bytes(Action window) => Bytes(_ => window(), out _);

    /// <summary>
    /// As <see cref="Bytes(Action)"/>, handing each run its index (0 for the first) and answering in
    /// <paramref name="windows"/> how many runs there were, for tests that check what the work did.
    /// </summary>
    public static long Bytes(Action<int> window, out int windows)
    {
        long previous = Run(window, 0);
        for (windows = 1; windows < MaxWindows; windows++)
        {
            long bytes = Run(window, windows);
            if (bytes == previous)
            {
                windows++;
                return bytes;
            }
            previous = bytes;
        }
        return previous;
    }

    private static long Run(Action<int> window, int index)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        window(index);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
