using System.Diagnostics;

namespace ArenaBrawl.Desktop;

/// <summary>Opens web pages in the system's browser (the privacy policy from the settings window).</summary>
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
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { uri.AbsoluteUri }, UseShellExecute = false };
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"[Foundry] No browser could open {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
