namespace ArenaBrawl.Engine;

/// <summary>
/// Runs the tweens of one world. The world owns it and updates it once per frame after the timed
/// calls and routines: game-time tweens by the frame's game seconds, real-time tweens by its real
/// seconds. A tween made at any point starts at the next update; killing or completing tweens is
/// safe at any point, inside tween callbacks too. Callback exceptions are logged, never rethrown.
/// Recyclable tweens go back to the manager when they leave its lists, and new tweens of their
/// kind are made from them.
/// </summary>
public sealed partial class TweenManager
{
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _pending = new();
    private readonly Dictionary<Type, Stack<Tween>> _free = new();
    private bool _iterating;

    /// <summary>Makes a manager that logs through <paramref name="log"/>.</summary>
    public TweenManager(Logger log) => Log = log;

    /// <summary>Number of active tweens that run on their own (tweens inside sequences are not counted).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _running.Count; i++) if (RunsOnItsOwn(_running[i])) n++;
            for (int i = 0; i < _pending.Count; i++) if (RunsOnItsOwn(_pending[i])) n++;
            return n;
        }
    }

    internal Logger Log { get; }

    /// <summary>
    /// Advances every tween: by <paramref name="gameDeltaSeconds"/>, or by
    /// <paramref name="realDeltaSeconds"/> for real-time tweens. The world calls this once per frame.
    /// </summary>
    public void Update(float gameDeltaSeconds, float realDeltaSeconds)
    {
        if (_iterating)
        {
            Log.Warning("TweenManager.Update called from inside a tween callback; ignored.");
            return;
        }
        if (!(gameDeltaSeconds >= 0f)) gameDeltaSeconds = 0f;
        if (!(realDeltaSeconds >= 0f)) realDeltaSeconds = 0f;
        _iterating = true;
        try
        {
            if (_pending.Count > 0)
            {
                _running.AddRange(_pending);
                _pending.Clear();
            }
            // Tweens made in callbacks go to the pending list, so this list keeps its length.
            for (int i = 0; i < _running.Count; i++)
            {
                var t = _running[i];
                if (RunsOnItsOwn(t)) t.Tick(t.IsRealTime ? realDeltaSeconds : gameDeltaSeconds);
            }
        }
        finally
        {
            _iterating = false;
        }
        DropLeavers();
    }

    /// <summary>
    /// Kills every active tween whose target is <paramref name="target"/> (the same object); with
    /// <paramref name="complete"/> each first jumps to its end and fires completion. Tweens inside a
    /// sequence are reached only through the sequence's own target. Returns how many.
    /// </summary>
    public int Kill(object? target, bool complete = false)
    {
        if (target is null) return 0;
        return ForTarget(target, complete ? StopKind.Complete : StopKind.Kill);
    }

    /// <summary>Completes every active tween whose target is <paramref name="target"/> (each fires completion once). Returns how many.</summary>
    public int Complete(object? target) => target is null ? 0 : ForTarget(target, StopKind.Complete);

    /// <summary>True when an active tween has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object? target)
    {
        if (target is null) return false;
        for (int i = 0; i < _running.Count; i++) if (RunsOnItsOwn(_running[i]) && ReferenceEquals(_running[i].Target, target)) return true;
        for (int i = 0; i < _pending.Count; i++) if (RunsOnItsOwn(_pending[i]) && ReferenceEquals(_pending[i].Target, target)) return true;
        return false;
    }

    /// <summary>Kills every active tween, without completion. Returns how many.</summary>
    public int KillAll() => ForTarget(null, StopKind.Kill);

    /// <summary>Makes an empty sequence; it starts at the next update (an empty one completes there).</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    internal T Add<T>(T tween) where T : Tween
    {
        _pending.Add(tween);
        return tween;
    }

    /// <summary>A recycled tween of type <typeparamref name="T"/> when one is kept, else one <paramref name="make"/> makes.</summary>
    private T Rent<T>(Func<TweenManager, T> make) where T : Tween =>
        _free.TryGetValue(typeof(T), out var kept) && kept.Count > 0 ? (T)kept.Pop() : make(this);

    // Stopped tweens and those taken into sequences leave the running list; a stopped recyclable
    // one is kept for reuse only now, when no list holds it and no update can reach it again.
    private void DropLeavers()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (RunsOnItsOwn(t))
            {
                _running[kept++] = t;
                continue;
            }
            if (t.Recyclable && t.Parent is null && t is not ArenaBrawl.Engine.Sequence) Keep(t);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Keep(Tween t)
    {
        t.Retire();
        var type = t.GetType();
        if (!_free.TryGetValue(type, out var kept)) _free.Add(type, kept = new Stack<Tween>());
        kept.Push(t);
    }

    private static bool RunsOnItsOwn(Tween t) => t.IsActive && t.Parent is null;

    private enum StopKind { Kill, Complete }

    // A null target matches every tween. The counts are taken first: tweens made by the callbacks
    // fired here are appended and must survive this call; an update from those callbacks would
    // shift the lists under the loop, so it is refused like one from inside an update.
    private int ForTarget(object? target, StopKind kind)
    {
        int stopped = 0;
        int running = _running.Count, pending = _pending.Count;
        bool outer = !_iterating;
        _iterating = true;
        try
        {
            for (int i = 0; i < running; i++) stopped += StopIfMatch(_running[i], target, kind);
            for (int i = 0; i < pending; i++) stopped += StopIfMatch(_pending[i], target, kind);
        }
        finally
        {
            if (outer) _iterating = false;
        }
        return stopped;
    }

    private static int StopIfMatch(Tween t, object? target, StopKind kind)
    {
        if (!RunsOnItsOwn(t) || (target is not null && !ReferenceEquals(t.Target, target))) return 0;
        if (kind == StopKind.Complete) t.Complete();
        else t.Kill();
        return 1;
    }
}
