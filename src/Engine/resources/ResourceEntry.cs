namespace ArenaBrawl.Engine;

/// <summary>One registered path: its asset, or the factory that makes it on first load.</summary>
internal sealed class ResourceEntry
{
    private Func<object>? _factory;

    public ResourceEntry(string path, Type declaredType, object? asset, Func<object>? factory)
    {
        Path = path;
        int slash = path.LastIndexOf('/');
        Folder = slash < 0 ? "" : path[..slash];
        Name = path[(slash + 1)..];
        Replace(declaredType, asset, factory);
    }

    public string Path { get; }

    /// <summary>Everything before the last '/'; "" for a top-level asset.</summary>
    public string Folder { get; }

    /// <summary>The last path segment.</summary>
    public string Name { get; }

    /// <summary>The asset's type, or the factory's declared type while the asset is unmade.</summary>
    public Type DeclaredType { get; private set; } = typeof(object);

    public object? Asset { get; private set; }

    /// <summary>False until a lazy asset's factory has run; a failed factory counts as run.</summary>
    public bool IsMade => _factory == null;

    public void Replace(Type declaredType, object? asset, Func<object>? factory)
    {
        DeclaredType = declaredType;
        Asset = asset;
        _factory = factory;
    }

    /// <summary>Runs the factory once; a failure leaves the asset null so that it is reported once.</summary>
    public object? Make()
    {
        var factory = _factory!;
        _factory = null;
        Asset = factory();
        if (Asset != null) DeclaredType = Asset.GetType();
        return Asset;
    }
}
