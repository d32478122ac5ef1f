namespace ArenaBrawl.Engine;

/// <summary>Colours at positions in [0, 1], blended linearly between neighbours; before the first key the first colour, after the last the last.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <summary>A gradient through <paramref name="keys"/> (positions in [0, 1], in any order); none gives white.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        _keys = keys.Length == 0 ? [(0f, Color.White)] : keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>The colour at <paramref name="t"/> (clamped to [0, 1]).</summary>
    public Color Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (int i = 1; i < _keys.Length; i++)
        {
            var (time, color) = _keys[i];
            if (t > time) continue;
            var (before, from) = _keys[i - 1];
            float span = time - before;
            return Color.Lerp(from, color, span > 0f ? (t - before) / span : 1f);
        }
        return _keys[^1].Color;
    }
}
