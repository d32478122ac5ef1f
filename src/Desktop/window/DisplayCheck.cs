using System.Net.Sockets;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Tells before raylib is asked for a window whether there is a display to open it on: raylib
/// segfaults on Linux when DISPLAY is missing or unreachable, or when the server refuses the
/// client, and .NET cannot catch that. So the check opens and closes a real X connection first.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>True when a window can be tried; otherwise <paramref name="reason"/> is one sentence for the player.</summary>
    public static bool TryFind(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
                ? "No X display for the window: DISPLAY is not set (a Wayland session needs Xwayland); run with --headless to play without a window."
                : "No display for the window: DISPLAY is not set; run with --headless to play without a window.";
            return false;
        }
        if (!Reachable(display))
        {
            reason = $"The display '{display}' cannot be reached, so no window can be opened; run with --headless to play without a window.";
            return false;
        }
        if (Connects(display, ConnectTimeout, out string why)) return true;
        reason = $"The display '{display}' answers but {why}, so no window can be opened; run with --headless to play without a window.";
        return false;
    }

    /// <summary>Whether an X server answers at <paramref name="display"/> ("[host]:number[.screen]").</summary>
    public static bool Reachable(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        if (!int.TryParse(rest, out int number) || number < 0) return false;
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                string path = $"/tmp/.X11-unix/X{number}";
                using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                s.Connect(new UnixDomainSocketEndPoint(path));
                return true;
            }
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or IOException or AggregateException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
