namespace ArenaBrawl.Engine;

/// <summary>
/// A tween made of tweens, pauses and callbacks placed on one timeline of seconds. It runs, eases,
/// loops, completes and is killed like any tween; the tweens in it no longer run on their own and
/// are controlled only through it (and are not found by <see cref="TweenManager.Kill"/>). Each
/// part reads its start values when the timeline first reaches it; a part whose target is destroyed
/// is skipped while the sequence goes on (unless its own target is destroyed). Incremental loops of
/// a sequence play like Restart. Build the whole timeline before the sequence's first update (and
/// before adding it to another sequence); changes after that are ignored with a warning.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private float _lastPlaced;
    private bool _locked;

    internal Sequence(TweenManager manager) : base(manager, 0f) { }

    /// <summary>Places <paramref name="tween"/> (with its delay and loops) at the current end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Adopt(tween, nameof(Append))) Place(Duration, tween);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at the start of the last tween, interval or callback added, so they run together.</summary>
    public Sequence Join(Tween tween)
    {
        if (Adopt(tween, nameof(Join))) Place(_lastPlaced, tween);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at <paramref name="at"/> seconds of the timeline, overlapping whatever is there.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (Adopt(tween, nameof(Insert))) Place(ValidSeconds(at, "insert time"), tween);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at the start and moves everything already on the timeline later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Adopt(tween, nameof(Prepend))) return this;
        float span = tween.SpanInSequence;
        for (int i = 0; i < _items.Count; i++) _items[i] = _items[i] with { Start = _items[i].Start + span };
        _items.Insert(0, new SequenceItem(0f, span, tween, null));
        Duration += span;
        _lastPlaced = 0f;
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!Editable(nameof(AppendInterval))) return this;
        _lastPlaced = Duration;
        Duration += ValidSeconds(seconds, "interval");
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end (exceptions are logged).</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline passes <paramref name="at"/> seconds, in either direction (exceptions are logged).</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!Editable(nameof(InsertCallback))) return this;
        at = ValidSeconds(at, "callback time");
        AddSorted(new SequenceItem(at, 0f, null, callback));
        _lastPlaced = at;
        Duration = Math.Max(Duration, at);
        return this;
    }

    private void Place(float start, Tween tween)
    {
        float span = tween.SpanInSequence;
        AddSorted(new SequenceItem(start, span, tween, null));
        _lastPlaced = start;
        Duration = Math.Max(Duration, start + span);
    }

    // Items stay in order of start time (stable), so a pass over the list visits them in timeline order.
    private void AddSorted(SequenceItem item)
    {
        int i = _items.Count;
        while (i > 0 && _items[i - 1].Start > item.Start) i--;
        _items.Insert(i, item);
    }

    private bool Editable(string what)
    {
        // A parent sequence placed this one by its length when it was added, so that length is final.
        if (!_locked && IsActive && !HasStarted && Parent is null) return true;
        Manager.Log.Warning($"Sequence.{what} ignored: the sequence has already started, stopped or been added to another sequence.");
        return false;
    }

    private bool Adopt(Tween tween, string what)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!Editable(what)) return false;
        string? problem = null;
        if (tween.Manager != Manager) problem = "it belongs to another world";
        else if (tween.Parent is not null) problem = "it is already part of a sequence";
        else if (!tween.IsActive) problem = "it has already stopped";
        else if (tween.HasStarted) problem = "it has already started";
        else if (IsSelfOrAncestor(tween)) problem = "the sequence is inside it";
        if (problem is not null)
        {
            Manager.Log.Warning($"Sequence.{what} ignored: {problem}.");
            return false;
        }
        if (tween.Loops < 0)
        {
            Manager.Log.Warning($"Sequence.{what}: a tween in a sequence cannot loop forever; it plays once.");
            tween.SetLoopsCore(1, tween.LoopType);
        }
        tween.Parent = this;
        return true;
    }

    private bool IsSelfOrAncestor(Tween candidate)
    {
        for (Tween? t = this; t is not null; t = t.Parent)
        {
            if (t == candidate) return true;
        }
        return false;
    }
}
