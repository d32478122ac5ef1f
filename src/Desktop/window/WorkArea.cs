using System.Runtime.InteropServices;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The part of a monitor that windows may use: the monitor less the panels and docks the desktop
/// keeps, as the window manager publishes it (X11's _NET_WORKAREA). Without a window manager that
/// says, the whole monitor.
/// </summary>
internal static partial class WorkArea
{
    private const nint AnyPropertyType = 0;
    private const int Success = 0;

    /// <summary>The usable part of <paramref name="monitor"/> (in screen pixels).</summary>
    public static ScreenArea Of(ScreenArea monitor)
    {
        if (!TryPublished(out var published)) return monitor;
        int left = Math.Max(monitor.X, published.X), top = Math.Max(monitor.Y, published.Y);
        int right = Math.Min(monitor.X + monitor.Width, published.X + published.Width);
        int bottom = Math.Min(monitor.Y + monitor.Height, published.Y + published.Height);
        // A work area that misses this monitor (another monitor's panel layout) says nothing about it.
        return right - left < WindowPlacement.MinimumSide || bottom - top < WindowPlacement.MinimumSide
            ? monitor
            : new ScreenArea(left, top, right - left, bottom - top);
    }

    private static bool TryPublished(out ScreenArea area)
    {
        area = default;
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0) return false;
            try
            {
                nint atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
                if (atom == 0) return false;
                int status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, AnyPropertyType,
                    out _, out int format, out nuint items, out _, out nint data);
                if (data == 0) return false;
                try
                {
                    if (status != Success || format != 32 || items < 4) return false;
                    // Format 32 comes back as C longs, pointer-sized on the 64-bit platforms this runs on.
                    area = new ScreenArea((int)Marshal.ReadIntPtr(data, 0), (int)Marshal.ReadIntPtr(data, nint.Size),
                        (int)Marshal.ReadIntPtr(data, 2 * nint.Size), (int)Marshal.ReadIntPtr(data, 3 * nint.Size));
                    return area.Width > 0 && area.Height > 0;
                }
                finally
                {
                    XFree(data);
                }
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint requestedType, out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
