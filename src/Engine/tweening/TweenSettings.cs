namespace ArenaBrawl.Engine;

/// <summary>
/// Fluent settings of a tween; each returns the tween itself (with its own type, so a sequence stays
/// a sequence) for chaining: <c>node.TweenMove(p, 0.5f).SetEase(Ease.OutQuad).OnComplete(Done)</c>.
/// Make them right after creating the tween: delay and loops are fixed once it starts.
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the curve of every cycle (Linear by default); takes effect at the next update.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> (game or real, as the tween runs) before the tween reads its start values and begins.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelayCore(seconds);
        return tween;
    }

    /// <summary>Runs <paramref name="loops"/> cycles (-1: forever; 0 counts as 1), each begun as <paramref name="type"/> says.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.SetLoopsCore(loops, type);
        return tween;
    }

    /// <summary>
    /// Calls <paramref name="callback"/> once when the tween reaches its end (by running or by
    /// <see cref="Tween.Complete"/>), never when it is killed. Replaces an earlier one; exceptions are logged.
    /// </summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Calls <paramref name="callback"/> each time the tween has applied new values. Replaces an earlier one; exceptions are logged.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>
    /// Calls <paramref name="callback"/> once when the tween stops for good: after completing, when
    /// killed, or when its target was destroyed. Replaces an earlier one; exceptions are logged.
    /// </summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    /// <summary>
    /// Ties the tween to <paramref name="target"/> for <see cref="TweenManager.Kill"/> and
    /// <see cref="TweenManager.Complete"/>; when the target is an engine object that gets destroyed,
    /// the tween is killed at its next update without completion.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Makes the tween advance by real seconds (true) or by game seconds (false, the default).</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.IsRealTime = realTime;
        return tween;
    }

    /// <summary>
    /// Lets the manager reuse the tween's object for a later tween once this one has stopped, so that
    /// tweens made again and again allocate nothing. Only for a tween whose handle is not kept past
    /// its end: keep its <see cref="Tween.Handle"/> instead. A tween inside a sequence, and a
    /// sequence, are never reused.
    /// </summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable = true) where T : Tween
    {
        tween.Recyclable = recyclable;
        return tween;
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public static T Pause<T>(this T tween) where T : Tween
    {
        tween.SetPausedCore(true);
        return tween;
    }

    /// <summary>Lets a paused tween go on from where it was held.</summary>
    public static T Play<T>(this T tween) where T : Tween
    {
        tween.SetPausedCore(false);
        return tween;
    }
}
