namespace ArenaBrawl.Engine;

/// <summary>
/// Pairs every object, node and component of an original tree with its copy during one
/// instantiation, so that references into the tree can be pointed at the copies.
/// </summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    internal readonly List<(Component Source, Component Copy)> Pairs = new();

    internal void Clear()
    {
        _map.Clear();
        Pairs.Clear();
    }

    /// <summary>The copy of <paramref name="original"/> when it belongs to the copied tree; otherwise the original itself.</summary>
    public T? Remap<T>(T? original) where T : class
    {
        if (original is null) return null;
        return _map.TryGetValue(original, out var copy) ? (T)copy : original;
    }

    /// <summary>True when <paramref name="original"/> is part of the copied tree.</summary>
    public bool Contains(object original) => _map.ContainsKey(original);
}
