namespace ArenaBrawl.Desktop;

/// <summary>How the window is opened and run.</summary>
public sealed record WindowOptions
{
    /// <summary>
    /// Size of the window in pixels, kept for this run only; null opens it where the player last
    /// left it, or fitted to the monitor on a first launch (<see cref="WindowPlacement"/>).
    /// </summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Window title.</summary>
    public string Title { get; init; } = "ArenaBrawl";

    /// <summary>4× multisampling; turned off anyway on a software renderer.</summary>
    public bool Msaa { get; init; } = true;

    /// <summary>Wait for the display's refresh between frames.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Most frames per second; 0 for no cap.</summary>
    public int FpsCap { get; init; } = 60;

    /// <summary>PNG file the last frame of a run is saved to before closing; null saves none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Length of every frame in seconds instead of the measured one (0 measures): makes a
    /// screenshot after N frames show the same moment however fast the machine is.
    /// </summary>
    public float FixedFrameSeconds { get; init; }

    /// <summary>
    /// Draw the 3D scene at a lower resolution when frames are slower than the cap (or 60 per
    /// second without one), the interface staying sharp; off for runs with <see cref="FixedFrameSeconds"/>,
    /// whose pictures must not depend on the machine's speed.
    /// </summary>
    public bool AdaptiveResolution { get; init; } = true;

    /// <summary>Open the window hidden (it still draws and reads back).</summary>
    public bool Hidden { get; init; }

    /// <summary>Folder F12 screenshots go to (a "screenshots" folder is made inside it); null uses the working folder.</summary>
    public string? DataDirectory { get; init; }
}
