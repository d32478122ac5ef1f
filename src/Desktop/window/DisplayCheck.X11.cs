using System.Runtime.InteropServices;

namespace ArenaBrawl.Desktop;

internal static partial class DisplayCheck
{
    // A port that takes the connection and never answers would hold the X handshake for ever.
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Opens and closes an X connection to <paramref name="display"/> as the window would (the X
    /// handshake with the user's authorisation), giving up after <paramref name="timeout"/>. When it
    /// fails, <paramref name="why"/> says so in a few words that finish a sentence.
    /// </summary>
    public static bool Connects(string display, TimeSpan timeout, out string why)
    {
        int result = -1;
        var attempt = new Thread(() => result = Handshake(display)) { IsBackground = true, Name = "X display check" };
        bool done;
        string serverSays;
        using (var capture = new StandardErrorCapture())
        {
            attempt.Start();
            done = attempt.Join(timeout);
            serverSays = capture.Finish();
        }
        if (!done)
        {
            why = "gave no X greeting in time (is it an X server?)";
            return false;
        }
        string detail = serverSays.Length > 0 ? serverSays : "no authorisation for it, or not an X server";
        why = result switch
        {
            0 => "",
            NoLibrary => "the X client library (libxcb) is not installed",
            ScreenMissing => "has no such screen",
            _ => $"refused the connection ({detail})",
        };
        return result == 0;
    }

    private const int ConnectionError = 1;
    private const int ScreenMissing = 6;
    private const int NoLibrary = -2;

    private static int Handshake(string display)
    {
        try
        {
            nint connection = xcb_connect(display, out _);
            if (connection == 0) return ConnectionError;
            int error = xcb_connection_has_error(connection);
            xcb_disconnect(connection);
            return error;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return NoLibrary;
        }
    }

    [LibraryImport("libxcb.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint xcb_connect(string displayName, out int screen);

    [LibraryImport("libxcb.so.1")]
    private static partial int xcb_connection_has_error(nint connection);

    [LibraryImport("libxcb.so.1")]
    private static partial void xcb_disconnect(nint connection);
}
