namespace ArenaBrawl.Engine;

public sealed partial class Sequence
{
    private const float BeforeStart = -1f;

    private float _lastTime = BeforeStart;
    private int _cycle = -1;

    private protected override void OnBegin() => _locked = true;

    private protected override void Apply(float eased, int cycle)
    {
        float to = Math.Clamp(eased, 0f, 1f) * Duration;
        if (cycle != _cycle)
        {
            if (_cycle >= 0)
            {
                bool wasBackward = LoopType == LoopType.Yoyo && (_cycle & 1) == 1;
                Seek(wasBackward ? 0f : Duration);
                if (LoopType != LoopType.Yoyo) RewindParts();
            }
            _cycle = cycle;
        }
        Seek(to);
    }

    private protected override void OnRewind()
    {
        RewindParts();
        _cycle = -1;
    }

    private protected override void OnStopped()
    {
        for (int i = 0; i < _items.Count; i++) _items[i].Tween?.Stop();
    }

    /// <summary>Shows the timeline at <paramref name="to"/> seconds, coming from where it was last shown.</summary>
    private void Seek(float to)
    {
        float from = _lastTime;
        // Parts now ahead of the time go back to their start, latest first, so that earlier parts
        // animating the same value win.
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween is { } ahead && to < item.Start && ahead.NeedsRewind && !IsGone(ahead)) ahead.Rewind();
        }
        // A callback may kill this sequence; nothing more is shown after that.
        for (int i = 0; i < _items.Count && IsActive; i++)
        {
            var item = _items[i];
            if (item.Tween is not { } part)
            {
                if (Crossed(item.Start, from, to)) Invoke(item.Callback, "sequence callback");
                continue;
            }
            float local = to - item.Start;
            if (local < 0f || IsGone(part)) continue;
            float clamped = Math.Min(local, item.Span);
            if (part.HasStarted && part.Position == clamped) continue;
            part.MoveTo(clamped);
            part.MarkSequencePosition(clamped, item.Span);
        }
        _lastTime = to;
    }

    private void RewindParts()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            if (_items[i].Tween is { NeedsRewind: true } part && !IsGone(part)) part.Rewind();
        }
        _lastTime = BeforeStart;
    }

    private static bool Crossed(float at, float from, float to) =>
        to > from ? at > from && at <= to : to < from && at >= to && at < from;

    // A part whose target was destroyed is left alone, like a tween on its own would be.
    private static bool IsGone(Tween part) => part.Target is IEngineObject target && target.IsDestroyed;
}
