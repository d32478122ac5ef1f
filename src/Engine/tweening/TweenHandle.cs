namespace ArenaBrawl.Engine;

/// <summary>
/// A reference to one tween that stays true to it when its object is recycled: once the tween has
/// stopped and its object stands for a later tween, the handle reads inactive and its calls do
/// nothing, instead of reaching the later tween. The default handle refers to no tween.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _generation;

    internal TweenHandle(Tween tween, int generation)
    {
        _tween = tween;
        _generation = generation;
    }

    /// <summary>True while the tween this handle was taken from is active.</summary>
    public bool IsActive => Current is { IsActive: true };

    /// <summary>True while the tween this handle was taken from is active and not paused.</summary>
    public bool IsPlaying => Current is { IsPlaying: true };

    /// <summary><see cref="Tween.Kill"/> of the tween, when it is still the one this handle was taken from.</summary>
    public void Kill(bool complete = false) => Current?.Kill(complete);

    /// <summary><see cref="Tween.Complete"/> of the tween, when it is still the one this handle was taken from.</summary>
    public void Complete() => Current?.Complete();

    private Tween? Current => _tween is { } t && t.Generation == _generation ? t : null;
}
