namespace ArenaBrawl.Engine;

public abstract partial class Tween
{
    // Frame lengths summed in floating point can fall a hair short of a round duration; without
    // this slack a tween of 0.3 s stepped by 0.1 s would need a fourth frame to arrive.
    private const double EndTolerance = 1e-5;

    private double _position;
    private bool _started;
    private bool _doneInSequence;
    private bool _atStart;

    internal Action? CompleteCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Seconds since the tween's first update, delay included.</summary>
    internal double Position => _position;

    /// <summary>True when the tween has begun and shows anything but its rewound start.</summary>
    internal bool NeedsRewind => _started && !_atStart;

    /// <summary>Seconds of the whole run: delay plus every cycle (infinite for an endless loop).</summary>
    internal double TotalLength =>
        Duration <= 0f ? _delay : _loops < 0 ? double.PositiveInfinity : _delay + (double)Duration * _loops;

    /// <summary>Seconds the tween takes inside a sequence, where it may not loop forever.</summary>
    internal float SpanInSequence => Duration <= 0f ? _delay : _delay + Duration * _loops;

    private void ResetPlayback()
    {
        _position = 0.0;
        _started = false;
        _doneInSequence = false;
        _atStart = false;
    }

    /// <summary>Advances a tween that runs on its own by <paramref name="seconds"/> of its clock.</summary>
    internal void Tick(float seconds)
    {
        if (Target is IEngineObject target && target.IsDestroyed)
        {
            Stop();
            return;
        }
        if (_paused) return;
        try
        {
            double next = _position + seconds;
            double end = TotalLength;
            if (next >= end - EndTolerance)
            {
                MoveTo(end);
                Finish();
            }
            else
            {
                MoveTo(next);
            }
        }
        catch (Exception e)
        {
            _manager.Log.Exception($"Tween{TargetLabel()} failed and was killed", e);
            Stop();
        }
    }

    /// <summary>
    /// Shows the tween at <paramref name="position"/> seconds (delay included). Before the delay ends
    /// nothing is shown, unless the tween has begun before: then it shows its start.
    /// </summary>
    internal void MoveTo(double position)
    {
        _position = position;
        _atStart = false;
        double t = position - _delay;
        if (t < 0.0)
        {
            if (!_started) return;
            t = 0.0;
        }
        if (!_started)
        {
            _started = true;
            OnBegin();
        }
        int cycle = 0;
        float progress = 1f;
        if (Duration > 0f)
        {
            // A cycle's end belongs to that cycle, so a tween that stops on a boundary shows its end value.
            cycle = t <= 0.0 ? 0 : (int)Math.Min(Math.Ceiling(t / Duration) - 1.0, int.MaxValue - 1);
            if (_loops > 0 && cycle >= _loops) cycle = _loops - 1;
            progress = (float)Math.Clamp((t - (double)cycle * Duration) / Duration, 0.0, 1.0);
        }
        if (LoopType == LoopType.Yoyo && (cycle & 1) == 1) progress = 1f - progress;
        Apply(EaseFunctions.Evaluate(Ease, progress), cycle);
        if (!_stopped) Invoke(UpdateCallback, "OnUpdate");
    }

    /// <summary>Puts a begun tween back to its start values without callbacks of its own (sequence loops and rewinds).</summary>
    internal void Rewind()
    {
        _doneInSequence = false;
        if (!_started) return;
        OnRewind();
        _position = 0.0;
        _atStart = true;
    }

    /// <summary>Shows a begun tween at its start; a sequence rewinds its parts instead.</summary>
    private protected virtual void OnRewind() => MoveTo(0.0);

    /// <summary>Called by the sequence each time it shows this tween at <paramref name="position"/> of its span.</summary>
    internal void MarkSequencePosition(float position, float span)
    {
        if (position < span)
        {
            _doneInSequence = false;
        }
        else if (!_doneInSequence)
        {
            _doneInSequence = true;
            Invoke(CompleteCallback, "OnComplete");
        }
    }

    /// <summary>Stops for good without completion: kill callback, and every part of a sequence with it.</summary>
    internal void Stop()
    {
        if (_stopped) return;
        _stopped = true;
        OnStopped();
        Invoke(KillCallback, "OnKill");
    }

    private protected void Invoke(Action? callback, string hook)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _manager.Log.Exception($"Tween.{hook}{TargetLabel()}", e);
        }
    }

    private void Finish()
    {
        if (_stopped) return;
        _stopped = true;
        Invoke(CompleteCallback, "OnComplete");
        OnStopped();
        Invoke(KillCallback, "OnKill");
    }

    private double CompletionPosition()
    {
        if (_loops > 0 || Duration <= 0f) return TotalLength;
        double cycles = Math.Max(1.0, Math.Ceiling(Math.Max(0.0, _position - _delay) / Duration));
        return _delay + cycles * Duration;
    }
}
