namespace ArenaBrawl.Engine;

/// <summary>A tween of one value read and written through delegates; the start is read when the delay ends, unless it was given.</summary>
internal sealed class ValueTween<T, TMath> : Tween where TMath : ITweenMath<T>
{
    private Func<T>? _get;
    private Action<T> _set = null!;
    private T _end = default!;
    private T _start = default!;

    public ValueTween(TweenManager manager) : base(manager, 0f) { }

    public ValueTween<T, TMath> Init(Func<T>? get, T start, Action<T> set, T end, float duration)
    {
        Reuse(duration);
        _get = get;
        _start = start;
        _set = set;
        _end = end;
        return this;
    }

    private protected override void OnRetired()
    {
        _get = null;
        _set = null!;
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
