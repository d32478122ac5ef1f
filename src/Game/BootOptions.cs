namespace ArenaBrawl;

/// <summary>How the game is started: the build flags that make a test build.</summary>
public sealed record BootOptions
{
    /// <summary>Installed as a development build (the command line's <c>--dev</c>).</summary>
    public bool DevelopmentBuild { get; init; }

    /// <summary>The program was compiled as a debug build; defaults to this assembly's own configuration.</summary>
    public bool DebugBuild { get; init; } = IsDebugAssembly;

    private static bool IsDebugAssembly
    {
        get
        {
#if DEBUG
            return true;
#else
            return false;
#endif
        }
    }
}
