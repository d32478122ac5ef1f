namespace ArenaBrawl.Engine;

/// <summary>A tween of one value read and written through delegates; the start is read when the delay ends, unless it was given.</summary>
internal sealed class ValueTween<T, TMath> : Tween where TMath : ITweenMath<T>
{
    private readonly Func<T>? _get;
    private readonly Action<T> _set;
    private readonly T _end;
    private T _start;

    public ValueTween(TweenManager manager, Func<T>? get, T start, Action<T> set, T end, float duration)
        : base(manager, duration)
    {
        _get = get;
        _start = start;
        _set = set;
        _end = end;
    }

    private protected override void OnBegin()
    {
        if (_get is not null) _start = _get();
    }

    private protected override void Apply(float eased, int cycle)
    {
        T value = TMath.Lerp(_start, _end, eased);
        if (LoopType == LoopType.Incremental && cycle > 0) value = TMath.Shift(value, _start, _end, cycle);
        _set(value);
    }
}
