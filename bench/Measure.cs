using System.Diagnostics;

namespace ArenaBrawl.Bench;

/// <summary>Timing helpers: medians of many short samples after a warm-up, so figures are stable.</summary>
public static class Measure
{
    /// <summary>Median duration of <paramref name="action"/> in microseconds over <paramref name="samples"/> runs.</summary>
    public static double MedianMicroseconds(Action action, int warmup, int samples)
    {
        // The JIT promotes hot code to its optimised tier only after a quiet spell of about 100 ms,
        // so warm up for a second of wall time as well as a count, or the figure measures tier 0.
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < warmup || Stopwatch.GetElapsedTime(start).TotalSeconds < 1.0; i++) action();
        var times = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>Bytes allocated on this thread per run of <paramref name="action"/>, averaged over <paramref name="runs"/>.</summary>
    public static double AllocatedBytesPerRun(Action action, int runs)
    {
        action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < runs; i++) action();
        long after = GC.GetAllocatedBytesForCurrentThread();
        return (after - before) / (double)runs;
    }
}
