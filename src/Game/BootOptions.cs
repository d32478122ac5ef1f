namespace ArenaBrawl;

/// <summary>How the game is started: the build flags that make a test build, and where the device's language comes from.</summary>
public sealed record BootOptions
{
    /// <summary>Installed as a development build (the command line's <c>--dev</c>).</summary>
    public bool DevelopmentBuild { get; init; }

    /// <summary>The program was compiled as a debug build; defaults to this assembly's own configuration.</summary>
    public bool DebugBuild { get; init; } = IsDebugAssembly;

    /// <summary>
    /// Gives the device's language (a locale such as "fr_FR.UTF-8" or a culture name such as
    /// "fr-FR"), asked once, on a first launch, to choose the language. Null reads the process's own
    /// (<see cref="SystemLanguage.Read"/>).
    /// </summary>
    public Func<string?>? ReadSystemLanguage { get; init; }

    /// <summary>
    /// Base address of the back end for this run, ending in "/v" (the command line's
    /// <c>--backend</c>); replaces the configured production and development bases. Null keeps them.
    /// </summary>
    public string? BackendUrl { get; init; }

    /// <summary>The deferred deep link the attribution SDK reports on this run (<c>--deep-link</c>); null reads the stored one.</summary>
    public string? DeepLink { get; init; }

    /// <summary>The A/B sample a test build plays in (<c>--ab-sample</c>), replacing the configuration's forced sample; null keeps it.</summary>
    public string? ForcedSample { get; init; }
    /// <summary>Ads switched off (the command line's <c>--no-ads</c>): no ad SDK starts and every ad request answers at once.</summary>
    public bool NoAds { get; init; }

    /// <summary>Plays back the match that has just ended (the result screen's "Replay" button); null hides the button.</summary>
    public Action? ShowReplay { get; init; }

    /// <summary>Opens a web page in the system browser (the privacy policy); null only logs the address.</summary>
    public Action<string>? OpenUrl { get; init; }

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
