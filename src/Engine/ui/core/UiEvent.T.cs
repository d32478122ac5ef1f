namespace ArenaBrawl.Engine;

/// <summary>
/// A list of callbacks taking one value (a toggle's state, a slider's value, a text). Listeners
/// added or removed while the event runs take effect from the next run. Not copied by
/// instantiation: a copy starts empty.
/// </summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = Array.Empty<Action<T>>();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Length;

    /// <summary>Adds a listener at the end; the same callback may be added more than once.</summary>
    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    /// <summary>Removes the last added occurrence of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action<T> listener)
    {
        int i = Array.LastIndexOf(_listeners, listener);
        if (i < 0) return;
        _listeners = [.. _listeners[..i], .. _listeners[(i + 1)..]];
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    /// <summary>Runs every listener with <paramref name="value"/>; an exception stops the run and reaches the caller.</summary>
    public void Invoke(T value)
    {
        foreach (var l in _listeners) l(value);
    }

    internal void Raise(T value, Logger log, string context)
    {
        foreach (var l in _listeners)
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                log.Exception(context, e);
            }
        }
    }
}
