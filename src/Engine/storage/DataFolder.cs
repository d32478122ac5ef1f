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

    /// <summary>
    /// The data folder this run should use, or null for none (settings then live in memory). Like
    /// <see cref="Default(string)"/>, except that a home folder that does not exist is never
    /// replaced by a folder every user can write to: the account's home from the password database
    /// is used instead, with one warning, and when there is none the answer is null, with one error.
    /// </summary>
    public static string? Find(Logger log, string appName = "ArenaBrawl")
    {
        ArgumentNullException.ThrowIfNull(log);
        var choice = Choose(appName, CurrentPlatform(), Environment.GetEnvironmentVariable,
            folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify), AccountHome, Directory.Exists);
        if (choice.Warning is not null) log.Warning(choice.Warning);
        if (choice.Error is not null) log.Error(choice.Error);
        return choice.Folder;
    }

    /// <summary>
    /// What <see cref="Find"/> decides, with the environment, the system folders (unverified), the
    /// account's home from the password database and the file system's view of folders passed in.
    /// </summary>
    internal static (string? Folder, string? Warning, string? Error) Choose(string appName, OSPlatform platform,
        Func<string, string?> environment, Func<Environment.SpecialFolder, string> systemFolder,
        Func<string?> accountHome, Func<string, bool> folderExists)
    {
        ArgumentNullException.ThrowIfNull(appName);
        if (platform == OSPlatform.Windows)
            return (Default(appName, platform, environment, systemFolder), null, null);
        string? xdg = environment("XDG_DATA_HOME");
        if (platform != OSPlatform.OSX && xdg is not null && xdg.StartsWith('/'))
            return (Path.Combine(xdg, appName), null, null);

        string home = systemFolder(Environment.SpecialFolder.UserProfile);
        if (Path.IsPathFullyQualified(home) && folderExists(home))
            return (Default(appName, platform, environment, _ => home), null, null);

        string said = string.IsNullOrEmpty(home) ? "HOME is not set" : $"the home folder '{home}' (HOME) does not exist";
        if (accountHome() is { } own && own != home && Path.IsPathFullyQualified(own) && folderExists(own))
        {
            string folder = Default(appName, platform, environment, _ => own);
            return (folder, $"[Prefs] {char.ToUpperInvariant(said[0])}{said[1..]}; keeping settings in '{folder}', under the account's own home folder.", null);
        }
        return (null, null, $"[Prefs] {char.ToUpperInvariant(said[0])}{said[1..]} and the account has no home folder; " +
            "settings are kept in memory for this run and will not be saved (set HOME or pass --data-dir).");
    }

    // The home folder of the account running the game, as the system's password file gives it.
    private static string? AccountHome()
    {
        try
        {
            if (!File.Exists("/etc/passwd")) return null;
            string user = Environment.UserName;
            foreach (string line in File.ReadLines("/etc/passwd"))
            {
                var fields = line.Split(':');
                if (fields.Length >= 7 && fields[0] == user) return fields[5];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No readable password file: the caller falls back to memory and says so.
        }
        return null;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    // A service account may have no profile folder; a temporary folder still lets the game start.
    private static string OrTemp(string folder) => string.IsNullOrEmpty(folder) ? Path.GetTempPath() : folder;
}
