namespace ArenaBrawl.Engine;

/// <summary>
/// An animation of values over time and the handle game code keeps to control it. Tweens are made
/// by a world's <see cref="TweenManager"/> (or the extension methods built on it, such as
/// <see cref="NodeTweens"/>) and run from the next manager update on, until they complete or are
/// killed; afterwards the handle stays valid but inactive, unless the tween was made recyclable
/// (<see cref="TweenSettings.SetRecyclable"/>): then the object may stand for a later tween, and
/// only a <see cref="TweenHandle"/> taken from it keeps referring to this one. Settings are made
/// with the fluent methods of <see cref="TweenSettings"/>, right after creation. A tween added to a
/// <see cref="Sequence"/> is run by the sequence and is controlled through it.
/// </summary>
public abstract partial class Tween
{
    private readonly TweenManager _manager;
    private float _delay;
    private int _loops = 1;
    private bool _paused;
    private bool _stopped;

    private protected Tween(TweenManager manager, float duration)
    {
        _manager = manager;
        Duration = ValidSeconds(duration, "duration");
    }

    /// <summary>A handle that refers to this tween only, inert once the tween's object is recycled for another.</summary>
    public TweenHandle Handle => new(this, Generation);

    /// <summary>True when the manager may reuse this object for a later tween once this one has stopped.</summary>
    internal bool Recyclable { get; set; }

    /// <summary>Counts the tweens this object has stood for; a handle of an earlier one no longer matches.</summary>
    internal int Generation { get; private set; }

    /// <summary>Seconds of one cycle, without the delay and the loops.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the first cycle, in the tween's own time (game or real).</summary>
    public float Delay => _delay;

    /// <summary>Number of cycles; -1 loops forever.</summary>
    public int Loops => _loops;

    /// <summary>How each cycle after the first begins.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>Curve applied to the progress of every cycle.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>The object this tween animates, used by <see cref="TweenManager.Kill"/>; null when none was set.</summary>
    public object? Target { get; internal set; }

    /// <summary>True when the tween advances by real seconds and so keeps running while the time scale is 0.</summary>
    public bool IsRealTime { get; internal set; }

    /// <summary>Seconds played since the delay ended, loops included.</summary>
    public float Elapsed => (float)Math.Max(0.0, _position - _delay);

    /// <summary>True until the tween completes or is killed (for a tween in a sequence: as long as the sequence).</summary>
    public bool IsActive => !_stopped;

    /// <summary>True while the tween is active and not paused (also while its delay runs).</summary>
    public bool IsPlaying => !_stopped && !_paused;

    internal Sequence? Parent { get; set; }

    internal TweenManager Manager => _manager;

    internal bool HasStarted => _started || _position > 0.0;

    /// <summary>
    /// Stops the tween for good; it fires its kill callback but not its completion. With
    /// <paramref name="complete"/> it first jumps to its end value and fires completion. Safe inside
    /// any tween callback; does nothing on an inactive tween.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_stopped || !Controllable(nameof(Kill))) return;
        if (complete) Complete();
        else Stop();
    }

    /// <summary>
    /// Jumps to the end value now (for an endless loop: the end of the current cycle), fires the
    /// completion callback once and stops the tween. A tween still in its delay reads its start
    /// values first. Does nothing on an inactive tween.
    /// </summary>
    public void Complete()
    {
        if (_stopped || !Controllable(nameof(Complete))) return;
        try
        {
            MoveTo(CompletionPosition());
        }
        catch (Exception e)
        {
            _manager.Log.Exception($"Tween{TargetLabel()} could not reach its end", e);
        }
        Finish();
    }

    /// <summary>
    /// Makes a recycled object a new tween of <paramref name="duration"/> seconds with every setting
    /// at its default, as a newly made one has: nothing of the tween it stood for carries over.
    /// </summary>
    private protected void Reuse(float duration)
    {
        _delay = 0f;
        _loops = 1;
        _paused = false;
        _stopped = false;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        IsRealTime = false;
        Recyclable = false;
        ResetPlayback();
        Duration = ValidSeconds(duration, "duration");
    }

    /// <summary>Lets go of everything the stopped tween referred to and makes its handles stale; the manager then keeps the object for reuse.</summary>
    internal void Retire()
    {
        Generation++;
        Target = null;
        Parent = null;
        CompleteCallback = null;
        UpdateCallback = null;
        KillCallback = null;
        OnRetired();
    }

    /// <summary>Drops the references of a retired tween's own values.</summary>
    private protected virtual void OnRetired() { }

    internal void SetDelayCore(float seconds)
    {
        if (!Timeable(nameof(TweenSettings.SetDelay))) return;
        _delay = ValidSeconds(seconds, "delay");
    }

    internal void SetLoopsCore(int loops, LoopType type)
    {
        if (!Timeable(nameof(TweenSettings.SetLoops))) return;
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    internal void SetPausedCore(bool paused)
    {
        if (Controllable(paused ? nameof(TweenSettings.Pause) : nameof(TweenSettings.Play))) _paused = paused;
    }

    /// <summary>Called once, when the delay has ended and before the first value is applied: read start values here.</summary>
    private protected abstract void OnBegin();

    /// <summary>Shows the values at <paramref name="eased"/> progress of cycle <paramref name="cycle"/> (0-based).</summary>
    private protected abstract void Apply(float eased, int cycle);

    /// <summary>Called once when the tween stops for good, before its kill callback.</summary>
    private protected virtual void OnStopped() { }

    private protected float ValidSeconds(float seconds, string what)
    {
        if (float.IsFinite(seconds) && seconds >= 0f) return seconds;
        _manager.Log.Warning($"Tween {what} {seconds} is not a length of time; 0 is used.");
        return 0f;
    }

    private protected string TargetLabel() => Target is null ? "" : $" on {Target}";

    private bool Controllable(string what)
    {
        if (Parent is null) return true;
        _manager.Log.Warning($"Tween.{what} ignored: the tween is part of a sequence; control the sequence instead.");
        return false;
    }

    // A sequence places its tweens by their delay and loops when they are added, so those are fixed from then on.
    private bool Timeable(string what)
    {
        if (Parent is null && !HasStarted) return true;
        _manager.Log.Warning($"Tween.{what} ignored: the tween has already started or is part of a sequence.");
        return false;
    }
}
