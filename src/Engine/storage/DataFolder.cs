using System.Runtime.InteropServices;

namespace ArenaBrawl.Engine;

/// <summary>
/// Where a desktop game keeps its per-user data (settings, saves) by the conventions of each
/// system. Pure: reads the environment, creates nothing. A host option such as <c>--data-dir</c>
/// takes precedence over it; that choice is the host's.
/// </summary>
public static class DataFolder
{
    /// <summary>
    /// The per-user data folder for <paramref name="appName"/> on this system: on Linux and other
    /// Unix systems <c>$XDG_DATA_HOME/appName</c>, or <c>~/.local/share/appName</c> when
    /// XDG_DATA_HOME is unset or not an absolute path; on Windows <c>%APPDATA%\appName</c>; on macOS
    /// <c>~/Library/Application Support/appName</c>. The folder may not exist yet.
    /// </summary>
    public static string Default(string appName = "ArenaBrawl") =>
        Default(appName, CurrentPlatform(), Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    /// <summary>
    /// <see cref="Default(string)"/> for the given platform, with environment variables read
    /// through <paramref name="environment"/> and system folders through <paramref name="systemFolder"/>.
    /// </summary>
    internal static string Default(string appName, OSPlatform platform, Func<string, string?> environment,
        Func<Environment.SpecialFolder, string> systemFolder)
    {
        ArgumentNullException.ThrowIfNull(appName);
        if (platform == OSPlatform.Windows)
            return Path.Combine(OrTemp(systemFolder(Environment.SpecialFolder.ApplicationData)), appName);

        string home = OrTemp(systemFolder(Environment.SpecialFolder.UserProfile));
        if (platform == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", appName);

        // The XDG rules say a relative value is invalid and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        string dataHome = xdg is not null && xdg.StartsWith('/')
            ? xdg
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, appName);
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    // A service account may have no profile folder; a temporary folder still lets the game start.
    private static string OrTemp(string folder) => string.IsNullOrEmpty(folder) ? Path.GetTempPath() : folder;
}
