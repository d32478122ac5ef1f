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

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    /// <summary>The behaviour that owns the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; private set; }

    internal void Stop()
    {
        IsFinished = true;
        _top = null;
        _outer?.Clear();
        _waitingOn = null;
    }

    /// <summary>Advances if its wait is over. Returns false once finished.</summary>
    internal bool Tick(Time time, Logger log, bool first)
    {
        if (IsFinished) return false;
        if (!first)
        {
            if (time.FrameCount <= _yieldFrame) return true;
            if (!WaitIsOver(time)) return true;
        }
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

    private bool WaitIsOver(Time time) => _waitingOn switch
    {
        null => true,
        Wait w => w.IsDone(time, _yieldGameTime, _yieldRealTime),
        Routine r => r.IsFinished,
        _ => true,
    };
}
