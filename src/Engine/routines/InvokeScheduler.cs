/*
 * Holds pending calls in one list: Schedule appends to it, Cancel marks entries and Tick runs
 * those that are due. A method name becomes a delegate through two caches, a static one of
 * reflected methods per type and one of bound delegates on each behaviour. While Tick walks the
 * list, entries are only marked cancelled, never removed; Sweep then compacts the list and
 * recycles them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ArenaBrawl.Engine;

/// <summary>
/// Delayed and repeating calls of parameterless methods by name, in game time. Calls belong to the
/// behaviour that made them and are dropped when it is destroyed or its object deactivated.
/// </summary>
internal sealed class InvokeScheduler
{
    private const int MaxCatchUpPerFrame = 16;
    /// <summary>
    /// A failed search is cached as null too, so reflection is not repeated for a missing name.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly List<Entry> _entries = new();

    // Entries of finished and cancelled calls are kept for the next ones, and each behaviour keeps
    // its bound methods, so that a call scheduled in the steady state allocates nothing.
    private readonly Stack<Entry> _free = new();

    private readonly World _world;
    private bool _ticking;

    public InvokeScheduler(World world) => _world = world;

    public int Count => _entries.Count;

    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public string Name = "";
        public Action Call = null!;
        public double Due;
        public double Repeat;
        public bool Cancelled;
    }

    public void Schedule(Behaviour owner, string name, float delay, float repeat)
    {
        if (owner.Destroyed)
        {
            _world.Log.Warning($"Invoke '{name}' not scheduled: the {owner.GetType().Name} on '{owner.Object.Name}' is destroyed.");
            return;
        }
        var targets = owner.InvokeTargets ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (!targets.TryGetValue(name, out var call))
        {
            var method = Methods.GetOrAdd((owner.GetType(), name), static k => Find(k.Item1, k.Item2));
            if (method is null)
            {
                _world.Log.Error($"Invoke: {owner.GetType().Name} has no parameterless method '{name}'.");
                return;
            }
            call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
            targets.Add(name, call);
        }
        // Zero means a single call in Tick, so negative and NaN rates end up there.
        if (repeat < 0f || float.IsNaN(repeat)) repeat = 0f;
        var entry = _free.Count > 0 ? _free.Pop() : new Entry();
        entry.Owner = owner;
        entry.Name = name;
        entry.Call = call;
        entry.Due = _world.Time.GameTimeExact + Math.Max(0f, delay);
        entry.Repeat = repeat;
        entry.Cancelled = false;
        _entries.Add(entry);
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && (name is null || e.Name == name)) e.Cancelled = true;
        }
        // During a tick, sweeping would shift entries under Tick's index and recycle the one being
        // run; Tick sweeps at its end instead.
        if (!_ticking) Sweep();
    }

    public bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
        {
            if (!e.Cancelled && e.Owner == owner && (name is null || e.Name == name)) return true;
        }
        return false;
    }

    public void Tick()
    {
        if (_entries.Count == 0) return;
        _ticking = true;
        double now = _world.Time.GameTimeExact;
        // Fixed before the loop, so a call scheduled by a callback waits for the next Tick, even
        // with zero delay.
        int n = _entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = _entries[i];
            int runs = 0;
            // Repeats catch up on missed time: with Due 1.0, Repeat 0.25 and now 1.6 the call runs
            // three times and Due ends at 1.75.
            while (!e.Cancelled && e.Due <= now + 1e-9 && runs < MaxCatchUpPerFrame)
            {
                runs++;
                // Settled before the call, so a throwing repeat stays scheduled, and a single call
                // no longer counts as pending inside its own method.
                if (e.Repeat > 0) e.Due += e.Repeat;
                else e.Cancelled = true;
                try
                {
                    e.Call();
                }
                catch (Exception ex)
                {
                    _world.Log.Exception($"Invoke '{e.Name}' of {e.Owner.GetType().Name} on '{e.Owner.Object.Name}'", ex);
                }
            }
            // Still behind after 16 runs, a repeat drops its backlog and resumes one interval from
            // now.
            if (runs == MaxCatchUpPerFrame && e.Due <= now) e.Due = now + e.Repeat;
        }
        _ticking = false;
        Sweep();
    }

    // Drops the cancelled entries, in order, and keeps them for reuse without their references.
    private void Sweep()
    {
        int w = 0;
        for (int r = 0; r < _entries.Count; r++)
        {
            var e = _entries[r];
            if (!e.Cancelled)
            {
                _entries[w++] = e;
                continue;
            }
            e.Owner = null!;
            e.Call = null!;
            e.Name = "";
            _free.Push(e);
        }
        _entries.RemoveRange(w, _entries.Count - w);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // Walks up from the most derived type because reflection does not return a base class's
        // private methods through a derived type. A match that returns a value is passed over.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }
}
