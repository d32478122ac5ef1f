namespace ArenaBrawl.Engine;

/// <summary>
/// A list of callbacks with no argument (a button's click). Listeners added or removed while the
/// event runs take effect from the next run. Not copied by instantiation: a copy starts empty.
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = Array.Empty<Action>();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Length;

    /// <summary>Adds a listener at the end; the same callback may be added more than once.</summary>
    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    /// <summary>Removes the last added occurrence of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(_listeners, listener);
        if (i < 0) return;
        _listeners = [.. _listeners[..i], .. _listeners[(i + 1)..]];
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    /// <summary>Runs every listener in the order added; an exception stops the run and reaches the caller.</summary>
    public void Invoke()
    {
        foreach (var l in _listeners) l();
    }

    // The toolkit's own raise: one failing listener is logged and the others still run.
    internal void Raise(Logger log, string context)
    {
        foreach (var l in _listeners)
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                log.Exception(context, e);
            }
        }
    }
}
