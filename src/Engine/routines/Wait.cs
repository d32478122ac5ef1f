namespace ArenaBrawl.Engine;

/// <summary>
/// Something a routine can yield to be resumed later. Yielding null waits for the next frame;
/// yielding another routine or an enumerator waits until it has finished.
/// </summary>
public abstract class Wait
{
    /// <summary>True when the routine may resume; called once per frame after the per-frame step.</summary>
    internal abstract bool IsDone(Time time);

    internal virtual void Begin(Time time) { }
}

/// <summary>Waits a number of game seconds (stopped while the time scale is 0).</summary>
public sealed class WaitSeconds : Wait
{
    private double _until;

    /// <summary>Waits <paramref name="seconds"/> of game time.</summary>
    public WaitSeconds(float seconds) => Seconds = seconds;

    /// <summary>Length of the wait in game seconds.</summary>
    public float Seconds { get; }

    internal override void Begin(Time time) => _until = time.GameTimeExact + Seconds;

    internal override bool IsDone(Time time) => time.GameTimeExact >= _until - 1e-9;
}

/// <summary>Waits a number of real seconds, unaffected by the time scale.</summary>
public sealed class WaitRealSeconds : Wait
{
    private double _until;

    /// <summary>Waits <paramref name="seconds"/> of real time.</summary>
    public WaitRealSeconds(float seconds) => Seconds = seconds;

    /// <summary>Length of the wait in real seconds.</summary>
    public float Seconds { get; }

    internal override void Begin(Time time) => _until = time.UnscaledTimeExact + Seconds;

    internal override bool IsDone(Time time) => time.UnscaledTimeExact >= _until - 1e-9;
}

/// <summary>Waits until a condition holds (tested once per frame).</summary>
public sealed class WaitUntil : Wait
{
    private readonly Func<bool> _condition;

    /// <summary>Resumes on the first frame where <paramref name="condition"/> returns true.</summary>
    public WaitUntil(Func<bool> condition) => _condition = condition;

    internal override bool IsDone(Time time) => _condition();
}

/// <summary>Waits while a condition holds (tested once per frame).</summary>
public sealed class WaitWhile : Wait
{
    private readonly Func<bool> _condition;

    /// <summary>Resumes on the first frame where <paramref name="condition"/> returns false.</summary>
    public WaitWhile(Func<bool> condition) => _condition = condition;

    internal override bool IsDone(Time time) => !_condition();
}
