namespace ArenaBrawl.Desktop;

/// <summary>
/// Where the game keeps its data when --data-dir is not given. Stands in for the engine's data
/// folder rule until the settings store provides it; the rule is the same.
/// </summary>
internal static class PlatformDataFolder
{
    /// <summary>
    /// Windows: %APPDATA%\ArenaBrawl; macOS: ~/Library/Application Support/ArenaBrawl; elsewhere
    /// $XDG_DATA_HOME/ArenaBrawl, or ~/.local/share/ArenaBrawl when that is unset or not absolute.
    /// </summary>
    public static string Resolve()
    {
        const string app = "ArenaBrawl";
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), app);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", app);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, app)
            : Path.Combine(home, ".local", "share", app);
    }
}
