namespace ArenaBrawl.Engine;

/// <summary>How a world is made: its random seed, data folder and logger.</summary>
public sealed record WorldOptions
{
    /// <summary>Seed of the world's one random source.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>Folder of the settings store; null keeps settings in memory only.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The logger to use; null makes one that writes to standard error.</summary>
    public Logger? Logger { get; init; }

    /// <summary>Screen size in pixels that the world reports before a host sets it.</summary>
    public int ScreenWidth { get; init; } = 1248;

    /// <summary>Screen height in pixels that the world reports before a host sets it.</summary>
    public int ScreenHeight { get; init; } = 2688;
}
