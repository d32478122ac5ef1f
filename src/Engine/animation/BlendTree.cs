namespace ArenaBrawl.Engine;

/// <summary>
/// A one-dimensional blend of clips on one float parameter: at a value between two thresholds the
/// two neighbouring clips blend linearly; below the first or above the last threshold that clip
/// plays alone. The clips share one normalized time, so they stay in step.
/// </summary>
public sealed class BlendTree
{
    private readonly List<BlendTreeChild> _children = new();

    /// <summary>Makes an empty tree on the float parameter named <paramref name="parameter"/>.</summary>
    public BlendTree(string parameter) => Parameter = parameter;

    /// <summary>Name of the float parameter that picks the blend.</summary>
    public string Parameter { get; }

    /// <summary>The clips sorted by threshold.</summary>
    public IReadOnlyList<BlendTreeChild> Children => _children;

    /// <summary>Adds a clip at <paramref name="threshold"/> (kept in threshold order); returns this tree.</summary>
    public BlendTree Add(float threshold, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int i = _children.Count;
        while (i > 0 && _children[i - 1].Threshold > threshold) i--;
        _children.Insert(i, new BlendTreeChild(threshold, clip));
        return this;
    }

    // The one or two children that play at value, as indexes and the weight of the second.
    internal void Pick(float value, out int first, out int second, out float secondWeight)
    {
        int n = _children.Count;
        first = second = -1;
        secondWeight = 0f;
        if (n == 0) return;
        if (!(value > _children[0].Threshold))
        {
            first = 0;
            return;
        }
        if (value >= _children[n - 1].Threshold)
        {
            first = n - 1;
            return;
        }
        int i = 0;
        while (_children[i + 1].Threshold <= value) i++;
        float span = _children[i + 1].Threshold - _children[i].Threshold;
        float t = span > 0f ? (value - _children[i].Threshold) / span : 1f;
        first = i;
        if (t <= 0f) return;
        if (t >= 1f)
        {
            first = i + 1;
            return;
        }
        second = i + 1;
        secondWeight = t;
    }
}
