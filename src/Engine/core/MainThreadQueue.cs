namespace ArenaBrawl.Engine;

/// <summary>
/// Hands work from any thread to the main thread: <see cref="Post"/> is thread-safe, and the
/// engine loop calls <see cref="Drain"/> once per frame on the main thread. Owned by the engine world.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object _gate = new();
    private List<Action> _pending = new();
    // Swapped with _pending at each drain so that neither list is reallocated in steady state.
    private List<Action> _running = new();
    private bool _draining;

    /// <summary>Number of actions waiting for the next <see cref="Drain"/>.</summary>
    public int Count
    {
        get { lock (_gate) return _pending.Count; }
    }

    /// <summary>Queues <paramref name="action"/> to run on the main thread at the next drain. Any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate) _pending.Add(action);
    }

    /// <summary>
    /// Runs, on the calling thread and in posting order, every action queued before this call began;
    /// actions posted meanwhile wait for the next drain. An action that throws is logged to
    /// <paramref name="log"/> and the rest still run; nothing is rethrown. A drain started from
    /// inside a running action does nothing. The drain itself allocates nothing.
    /// </summary>
    public void Drain(Logger log)
    {
        if (_draining) return;
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            (_pending, _running) = (_running, _pending);
        }
        _draining = true;
        try
        {
            for (int i = 0; i < _running.Count; i++)
            {
                try
                {
                    _running[i]();
                }
                catch (Exception exception)
                {
                    log.Exception("[MainThreadQueue] A posted action failed", exception);
                }
            }
        }
        finally
        {
            _running.Clear();
            _draining = false;
        }
    }
}
