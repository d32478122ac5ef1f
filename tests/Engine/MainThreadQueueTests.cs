/*
 * Checks how MainThreadQueue, which takes actions through Post and runs them in Drain, handles
 * order, exceptions, threads and allocation. The tests post closures that record what ran, drain
 * on the test's own thread and compare the record. Drain gets a logger, which counts an error when
 * an action throws.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class MainThreadQueueTests
{
    private readonly Logger _log = new();
    private readonly MainThreadQueue _queue = new();

    [Fact]
    public void Drain_QueuedActions_RunInOrderAndPostsDuringDrainWaitForTheNext()
    {
        var ran = new List<string>();
        _queue.Post(() => ran.Add("a"));
        // The nested post lands while the first drain is under way, so it stays out of that batch
        // and Count reads 1 afterwards.
        _queue.Post(() => { ran.Add("b"); _queue.Post(() => ran.Add("later")); });
        _queue.Post(() => ran.Add("c"));

        _queue.Drain(_log);
        Assert.Equal(["a", "b", "c"], ran);
        Assert.Equal(1, _queue.Count);

        _queue.Drain(_log);
        Assert.Equal(["a", "b", "c", "later"], ran);
        Assert.Equal(0, _queue.Count);
    }

    [Fact]
    public void Drain_ThrowingAction_IsLoggedAndTheRestStillRun()
    {
        var ran = new List<int>();
        _queue.Post(() => ran.Add(1));
        _queue.Post(() => throw new InvalidOperationException("broken"));
        _queue.Post(() => ran.Add(3));

        _queue.Drain(_log);

        Assert.Equal([1, 3], ran);
        Assert.Equal(1, _log.ErrorCount);
    }

    [Fact]
    public void Drain_PostsFromManyThreads_RunsEachOnceOnTheDrainingThread()
    {
        const int Threads = 4, PostsPerThread = 1000;
        int drainingThread = Environment.CurrentManagedThreadId;
        // Plain increments suffice while the actions run on the draining thread; a lost or
        // repeated action moves ran away from 4 * 1000 = 4000.
        int ran = 0, offThread = 0;
        var posters = Enumerable.Range(0, Threads).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < PostsPerThread; i++)
                _queue.Post(() =>
                {
                    ran++;
                    if (Environment.CurrentManagedThreadId != drainingThread) offThread++;
                });
        })).ToList();
        posters.ForEach(t => t.Start());
        // Draining while the posters run exercises the swap against concurrent posts.
        while (posters.Any(t => t.IsAlive)) _queue.Drain(_log);
        // The last posts may arrive after the loop's final drain has taken its batch, so one more
        // drain collects them before the count is checked.
        _queue.Drain(_log);

        Assert.Equal(Threads * PostsPerThread, ran);
        Assert.Equal(0, offThread);
    }

    [Fact]
    public void Drain_EmptyQueue_AllocatesNothing()
    {
        // One post and drain come first, so that first-use costs stay out of the measured bytes.
        _queue.Post(() => { });
        _queue.Drain(_log);
        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++) _queue.Drain(_log);
        });
        Assert.Equal(0, allocated);
    }
}
