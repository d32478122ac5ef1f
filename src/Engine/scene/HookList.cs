namespace ArenaBrawl.Engine;

/// <summary>
/// An ordered list of behaviours for one per-frame hook. Removal leaves a hole that is compacted
/// after the iteration in progress, and behaviours added during an iteration wait for the next one,
/// so that hooks may enable, disable or destroy anything while the list is walked.
/// </summary>
internal sealed class HookList
{
    private readonly int _slot;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private int _iterating;

    public HookList(int slot) => _slot = slot;

    public int Count => _count - _holes;

    public void Add(Behaviour b)
    {
        if (b.HookIndex[_slot] >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        b.HookIndex[_slot] = _count;
        _items[_count++] = b;
    }

    public void Remove(Behaviour b)
    {
        int i = b.HookIndex[_slot];
        if (i < 0) return;
        _items[i] = null;
        b.HookIndex[_slot] = -1;
        _holes++;
    }

    /// <summary>Runs <paramref name="call"/> on every started behaviour present when the walk began.</summary>
    public void Run(Action<Behaviour> call, Logger log, string hookName)
    {
        // Holes left by removals are closed once per walk, so destroying many objects stays linear.
        if (_iterating == 0 && _holes > 0) Compact();
        _iterating++;
        int n = _count;
        for (int i = 0; i < n; i++)
        {
            var b = _items[i];
            if (b is null || !b.Started) continue;
            try
            {
                call(b);
            }
            catch (Exception e)
            {
                log.Exception($"{b.GetType().Name}.{hookName} on '{b.Object.Name}'", e);
            }
        }
        _iterating--;
        if (_iterating == 0 && _holes > 0) Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var b = _items[r];
            if (b is null) continue;
            b.HookIndex[_slot] = w;
            _items[w++] = b;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
