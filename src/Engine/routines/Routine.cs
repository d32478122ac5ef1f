using System.Collections;

namespace ArenaBrawl.Engine;

/// <summary>
/// A resumable routine started by a behaviour. It runs at once up to its first yield, then resumes
/// once per frame, after the per-frame step, when what it yielded is done; never in the frame it
/// yielded. It is owned by its behaviour and stops silently when that is destroyed or its object is
/// deactivated.
/// </summary>
public sealed class Routine
{
    // The enumerator running now, and below it (made only when one yields another) those that wait
    // for it: most routines never nest, so they cost no stack.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;
    private object? _waitingOn;
    private int _yieldFrame;
    private double _yieldGameTime;
    private double _yieldRealTime;

    // A delayed call is a routine that waits once and then calls: it needs no enumerator, and its
    // object is reused by the runner, since no caller ever holds it.
    private Action? _call;
    private float _callDelay;
    private bool _callInRealTime;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    private Routine(Behaviour owner) => Owner = owner;

    /// <summary>The behaviour that owns the routine.</summary>
    public Behaviour Owner { get; private set; }

    /// <summary>True for a delayed call, whose object the runner reuses once it has finished.</summary>
    internal bool IsDelayedCall { get; private set; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; private set; }

    internal void Stop()
    {
        IsFinished = true;
        _top = null;
        _outer?.Clear();
        _waitingOn = null;
        _call = null;
    }

    /// <summary>A delayed call of <paramref name="call"/> that waits from now as a routine yielding a wait of <paramref name="delay"/> seconds would.</summary>
    internal static Routine DelayedCall(Routine? reused, Behaviour owner, Action call, float delay, bool realTime, Time time)
    {
        var r = reused ?? new Routine(owner);
        r.Owner = owner;
        r.IsDelayedCall = true;
        r.IsFinished = false;
        r._call = call;
        r._callDelay = delay;
        r._callInRealTime = realTime;
        r._yieldFrame = time.FrameCount;
        r._yieldGameTime = time.GameTimeExact;
        r._yieldRealTime = time.UnscaledTimeExact;
        return r;
    }

    /// <summary>Lets go of the owner of a finished delayed call kept for reuse.</summary>
    internal void Release() => Owner = null!;

    /// <summary>Advances if its wait is over. Returns false once finished.</summary>
    internal bool Tick(Time time, Logger log, bool first)
    {
        if (IsFinished) return false;
        if (!first)
        {
            if (time.FrameCount <= _yieldFrame) return true;
            if (!WaitIsOver(time)) return true;
        }
        if (IsDelayedCall) return RunCall(log);
        _waitingOn = null;
        while (_top is { } top)
        {
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                log.Exception($"Routine of {Owner.GetType().Name} on '{Owner.Object.Name}'", e);
                Stop();
                return false;
            }
            if (IsFinished) return false;
            if (!moved)
            {
                _top = _outer is { Count: > 0 } ? _outer.Pop() : null;
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                (_outer ??= new Stack<IEnumerator>()).Push(top);
                _top = nested;
                continue;
            }
            _waitingOn = y;
            _yieldFrame = time.FrameCount;
            _yieldGameTime = time.GameTimeExact;
            _yieldRealTime = time.UnscaledTimeExact;
            return true;
        }
        IsFinished = true;
        return false;
    }

    private bool RunCall(Logger log)
    {
        var call = _call!;
        _call = null;
        try
        {
            call();
        }
        catch (Exception e)
        {
            log.Exception($"Routine of {Owner.GetType().Name} on '{Owner.Object.Name}'", e);
        }
        IsFinished = true;
        return false;
    }

    private bool WaitIsOver(Time time) => IsDelayedCall ? CallIsDue(time) : _waitingOn switch
    {
        null => true,
        Wait w => w.IsDone(time, _yieldGameTime, _yieldRealTime),
        Routine r => r.IsFinished,
        _ => true,
    };

    // The same tests as the waits of seconds, on the same float length.
    private bool CallIsDue(Time time) => _callInRealTime
        ? time.UnscaledTimeExact >= _yieldRealTime + _callDelay - 1e-9
        : time.GameTimeExact >= _yieldGameTime + _callDelay - 1e-9;
}
