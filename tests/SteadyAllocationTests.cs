/*
 * Checks that SteadyAllocation.Bytes keeps reporting work that allocates in every run, and settles
 * at zero once allocation stops.
 */
namespace ArenaBrawl.Tests;

/// <summary>The measure every zero-allocation test relies on: it must settle, never excuse.</summary>
public class SteadyAllocationTests
{
    private object? _kept;

    [Fact]
    public void Work_AllocatingInEveryRun_IsReportedWithItsBytes()
    {
        long bytes = SteadyAllocation.Bytes(() => _kept = new byte[1000]);

        Assert.InRange(bytes, 1000, 1200);
    }

    [Fact]
    public void Work_AllocatingOnlyInItsFirstRuns_SettlesAtNothing()
    {
        int runs = 0;

        long bytes = SteadyAllocation.Bytes(w =>
        {
            // The sizes 1000, 2000 and 3000 differ, so no early pair agrees; runs four and five
            // both allocate nothing.
            if (runs++ < 3) _kept = new byte[1000 * (w + 1)];
        }, out int windows);

        Assert.Equal(0, bytes);
        Assert.Equal(5, windows);
    }
}
