namespace ArenaBrawl.Engine;

/// <summary>
/// Something a routine can yield to be resumed later. Yielding null waits for the next frame;
/// yielding another routine or an enumerator waits until it has finished. A wait holds no state of
/// its own, so one instance may be kept and yielded by many routines at once.
/// </summary>
public abstract class Wait
{
    /// <summary>
    /// True when the routine may resume; called once per frame after the per-frame step.
    /// <paramref name="gameStart"/> and <paramref name="realStart"/> are the game and real clocks
    /// (seconds) when the routine yielded this wait.
    /// </summary>
    internal abstract bool IsDone(Time time, double gameStart, double realStart);
}

/// <summary>Waits a number of game seconds (stopped while the time scale is 0).</summary>
public sealed class WaitSeconds : Wait
{
    /// <summary>Waits <paramref name="seconds"/> of game time.</summary>
    public WaitSeconds(float seconds) => Seconds = seconds;

    /// <summary>Length of the wait in game seconds.</summary>
    public float Seconds { get; }

    internal override bool IsDone(Time time, double gameStart, double realStart) =>
        time.GameTimeExact >= gameStart + Seconds - 1e-9;
}

/// <summary>Waits a number of real seconds, unaffected by the time scale.</summary>
public sealed class WaitRealSeconds : Wait
{
    /// <summary>Waits <paramref name="seconds"/> of real time.</summary>
    public WaitRealSeconds(float seconds) => Seconds = seconds;

    /// <summary>Length of the wait in real seconds.</summary>
    public float Seconds { get; }

    internal override bool IsDone(Time time, double gameStart, double realStart) =>
        time.UnscaledTimeExact >= realStart + Seconds - 1e-9;
}

/// <summary>Waits until a condition holds (tested once per frame).</summary>
public sealed class WaitUntil : Wait
{
    private readonly Func<bool> _condition;

    /// <summary>Resumes on the first frame where <paramref name="condition"/> returns true.</summary>
    public WaitUntil(Func<bool> condition) => _condition = condition;

    internal override bool IsDone(Time time, double gameStart, double realStart) => _condition();
}

/// <summary>Waits while a condition holds (tested once per frame).</summary>
public sealed class WaitWhile : Wait
{
    private readonly Func<bool> _condition;

    /// <summary>Resumes on the first frame where <paramref name="condition"/> returns false.</summary>
    public WaitWhile(Func<bool> condition) => _condition = condition;

    internal override bool IsDone(Time time, double gameStart, double realStart) => !_condition();
}
