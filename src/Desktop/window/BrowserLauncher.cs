using System.Diagnostics;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Opens a web address in the desktop's browser through the platform's opener program, started
/// directly (never through a shell) with the address as its one argument.
/// </summary>
public static class BrowserLauncher
{
    /// <summary>Starts the opener for <paramref name="address"/>; false when it could not be started.</summary>
    public static bool Open(string address)
    {
        var start = new ProcessStartInfo { FileName = Opener(), UseShellExecute = false };
        start.ArgumentList.Add(address);
        using var process = Process.Start(start);
        return process is not null;
    }

    private static string Opener()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
