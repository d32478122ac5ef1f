namespace ArenaBrawl.Engine;

/// <summary>The path rules of <see cref="Resources"/>: '/' separators, case-sensitive, no empty, "." or ".." segment.</summary>
internal static class ResourcePath
{
    /// <summary>The normalised path, or an exception naming the fault: content paths are ours, so a bad one is a bug.</summary>
    public static string ForRegistration(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string normal = path.Replace('\\', '/');
        if (normal.Length == 0) throw new ArgumentException("A resource path must not be empty.", nameof(path));
        foreach (var segment in normal.Split('/'))
        {
            if (segment.Length == 0)
                throw new ArgumentException($"Resource path '{path}' has an empty segment (a leading, trailing or doubled '/').", nameof(path));
            if (segment is "." or "..")
                throw new ArgumentException($"Resource path '{path}' has a '{segment}' segment.", nameof(path));
        }
        return normal;
    }

    /// <summary>The normalised form used to look a path up; a malformed one simply finds nothing.</summary>
    public static string ForLookup(string? path) => path?.Replace('\\', '/') ?? "";
}
