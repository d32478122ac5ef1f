namespace ArenaBrawl.Engine;

/// <summary>
/// Built-in resources: content registers assets under paths such as "Maps/Map3" or
/// "Sounds/Effects/Hit"; the game loads them by path. Paths use '/' between segments ('\' is
/// read as '/'), are case-sensitive and have no leading or trailing slash. Registering a path
/// again replaces its asset silently and keeps its place in the registration order, so content can
/// override a default. Owned by the engine world; main thread only.
/// </summary>
public sealed class Resources
{
    private readonly Logger _log;
    private readonly Dictionary<string, ResourceEntry> _byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<ResourceEntry>> _byFolder = new(StringComparer.Ordinal);

    /// <summary>Makes an empty registry that reports type mismatches and failed factories to <paramref name="log"/>.</summary>
    public Resources(Logger log)
    {
        _log = log;
    }

    /// <summary>Number of registered paths.</summary>
    public int Count => _byPath.Count;

    /// <summary>Registers a ready asset under <paramref name="path"/>, replacing any earlier one.</summary>
    /// <exception cref="ArgumentException">The path is empty or has an empty, "." or ".." segment.</exception>
    public void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Store(ResourcePath.ForRegistration(path), asset.GetType(), asset, null);
    }

    /// <summary>
    /// Registers an asset made on first load: <paramref name="factory"/> runs once, on the thread of
    /// that load, and its result is cached for every later load. Replaces any earlier asset.
    /// </summary>
    /// <exception cref="ArgumentException">The path is empty or has an empty, "." or ".." segment.</exception>
    public void Register<T>(string path, Func<T> factory) where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        Store(ResourcePath.ForRegistration(path), typeof(T), null, factory);
    }

    /// <summary>True when an asset is registered under <paramref name="path"/> (no lazy asset is made).</summary>
    public bool Contains(string path) => _byPath.ContainsKey(ResourcePath.ForLookup(path));

    /// <summary>
    /// The asset under <paramref name="path"/> as a <typeparamref name="T"/>; null when nothing is
    /// registered there, and null with one warning when the asset is of another type.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        if (!_byPath.TryGetValue(ResourcePath.ForLookup(path), out var entry)) return null;
        object? asset = Materialize(entry);
        if (asset is T typed) return typed;
        if (asset != null)
            _log.Warning($"[Resources] '{entry.Path}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>
    /// The numbered series prefix+"0", prefix+"1", … up to the first number that does not load as a
    /// <typeparamref name="T"/> ("Maps/Map" gives Map0 … Map17 when Map18 is missing). A new list.
    /// </summary>
    public List<T> LoadSeries<T>(string prefix) where T : class
    {
        var series = new List<T>();
        while (Load<T>(prefix + series.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } item)
            series.Add(item);
        return series;
    }

    /// <summary>
    /// Every <typeparamref name="T"/> directly in <paramref name="folder"/> (sub-folders excluded),
    /// in registration order; "" is the top level. Assets of other types are skipped quietly. A new list.
    /// </summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var found = new List<T>();
        foreach (var entry in EntriesIn(folder))
            if (LoadIfCompatible<T>(entry) is { } asset) found.Add(asset);
        return found;
    }

    /// <summary>
    /// Like <see cref="LoadAll{T}"/>, keyed by asset name (the last path segment). A new dictionary.
    /// </summary>
    public Dictionary<string, T> LoadAllByName<T>(string folder) where T : class
    {
        var found = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var entry in EntriesIn(folder))
            if (LoadIfCompatible<T>(entry) is { } asset) found[entry.Name] = asset;
        return found;
    }

    private void Store(string path, Type declaredType, object? asset, Func<object>? factory)
    {
        if (_byPath.TryGetValue(path, out var existing))
        {
            existing.Replace(declaredType, asset, factory);
            return;
        }
        var entry = new ResourceEntry(path, declaredType, asset, factory);
        _byPath.Add(path, entry);
        if (!_byFolder.TryGetValue(entry.Folder, out var inFolder))
            _byFolder.Add(entry.Folder, inFolder = new List<ResourceEntry>());
        inFolder.Add(entry);
    }

    private List<ResourceEntry> EntriesIn(string folder) =>
        _byFolder.TryGetValue(ResourcePath.ForLookup(folder).TrimEnd('/'), out var entries) ? entries : [];

    private T? LoadIfCompatible<T>(ResourceEntry entry) where T : class
    {
        // A lazy asset whose declared type can never be a T stays unmade.
        if (!entry.IsMade && !typeof(T).IsAssignableFrom(entry.DeclaredType) && !entry.DeclaredType.IsAssignableFrom(typeof(T)))
            return null;
        return Materialize(entry) as T;
    }

    private object? Materialize(ResourceEntry entry)
    {
        if (entry.IsMade) return entry.Asset;
        try
        {
            object? made = entry.Make();
            if (made == null) _log.Error($"[Resources] The factory for '{entry.Path}' returned null.");
            return made;
        }
        catch (Exception exception)
        {
            _log.Exception($"[Resources] The factory for '{entry.Path}' failed", exception);
            return null;
        }
    }
}
