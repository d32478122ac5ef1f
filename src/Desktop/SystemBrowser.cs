using System.ComponentModel;
using System.Diagnostics;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Opens web pages in the system's browser (the privacy policy, the store page) through the
/// platform's opener program, started directly (never through a shell) with the address as its
/// one argument.
/// </summary>
public static class SystemBrowser
{
    /// <summary>
    /// Opens <paramref name="url"/>, an absolute http or https address; anything else is refused
    /// with a log line, so no other kind of address or command ever reaches the system's opener.
    /// </summary>
    public static void Open(string url, Engine.Logger log)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            log.Warning($"[Foundry] Not a web address, not opened: '{url}'.");
            return;
        }
        var start = new ProcessStartInfo { FileName = Opener(), UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning($"[Foundry] No browser could open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    private static string Opener()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
